namespace Torvik;

/// <summary>A handler of an event with one argument.</summary>
public delegate void QEventHandler1(object? parm);
