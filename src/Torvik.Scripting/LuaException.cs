namespace Torvik.Scripting;

/// <summary>A chunk does not compile, or a script has asked the host for something that cannot be done.</summary>
public sealed class LuaException(string message) : Exception(message);
