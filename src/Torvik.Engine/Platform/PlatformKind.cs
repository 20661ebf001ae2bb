namespace Torvik.Engine;

/// <summary>The kinds of machine that game code tells apart.</summary>
public enum PlatformKind
{
    Desktop,
    Android,
    IOS,
}
