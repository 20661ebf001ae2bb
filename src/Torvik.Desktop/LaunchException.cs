namespace Torvik.Desktop;

/// <summary>Something keeps the game from starting. The message is one line that says how to mend it.</summary>
public sealed class LaunchException(string message) : Exception(message);
