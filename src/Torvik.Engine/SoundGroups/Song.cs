namespace Torvik.Engine;

/// <summary>One clip of a playlist.</summary>
[Content]
public sealed class Song
{
    public string name = "";

    public AudioClip? clip;

    /// <summary>0 to 1.</summary>
    public float volume = 1;

    /// <summary>Plays the song again and again instead of moving on.</summary>
    public bool loop;
}
