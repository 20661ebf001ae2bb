namespace Torvik.Engine;

/// <summary>Which part of the look direction a look parameter follows.</summary>
public enum PuppetLookAxis
{
    X,
    Y,
}
