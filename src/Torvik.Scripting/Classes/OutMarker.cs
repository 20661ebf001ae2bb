namespace Torvik.Scripting;

/// <summary>What a script passes in the place of an out parameter, whose value it gets as a further result.</summary>
public sealed class OutMarker;
