namespace Torvik.Engine;

/// <summary>How far the decoding of a clip's picture or sound has come.</summary>
public enum VideoStreamState
{
    /// <summary>Nothing has arrived yet, and it is not known whether anything will.</summary>
    Starting,

    Running,

    /// <summary>Everything has arrived; what was decoded may still wait to be taken.</summary>
    Ended,

    /// <summary>The clip has no such track.</summary>
    Missing,

    Failed,
}
