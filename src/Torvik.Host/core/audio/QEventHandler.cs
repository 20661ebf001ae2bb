namespace Torvik;

/// <summary>A handler of an event without arguments.</summary>
public delegate void QEventHandler();
