namespace Torvik.Engine;

/// <summary>Where a video player shows its picture.</summary>
public enum VideoRenderMode
{
    /// <summary>In front of everything that the target camera draws, fitted to its picture with black bars.</summary>
    CameraNearPlane,

    /// <summary>Nowhere: only the sound plays.</summary>
    None,
}
