namespace Torvik;

/// <summary>One source of an <see cref="AudioPlayer"/>: it is kept while it plays, loads or is paused.</summary>
public sealed class AudioSourceInfo
{
    public AudioSource? source;

    public bool pause;

    /// <summary>Its clip is still loading.</summary>
    public bool loading = true;
}
