namespace Torvik.Engine;

/// <summary>Where a video player's sound goes.</summary>
public enum VideoAudioOutputMode
{
    /// <summary>Nowhere: the picture keeps its own time.</summary>
    None,

    /// <summary>Through the <see cref="AudioSource"/> given for track 0, and on through its mixer group.</summary>
    AudioSource,
}
