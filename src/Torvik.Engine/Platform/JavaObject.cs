namespace Torvik.Engine;

/// <summary>A reference to an object on the Java side, held until <see cref="IJavaBridge.Release"/> lets it go.</summary>
/// <param name="handle">The bridge's own number for the reference.</param>
/// <param name="className">The Java class that the object was made or found as.</param>
public sealed record JavaObject(long handle, string className);
