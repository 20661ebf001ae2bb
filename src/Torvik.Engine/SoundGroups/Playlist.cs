namespace Torvik.Engine;

/// <summary>Songs that a player plays one after another.</summary>
[Content]
public sealed class Playlist
{
    public string name = "";

    public List<Song> songs = [];

    /// <summary>Starts again from the first song after the last.</summary>
    public bool loop = true;
}
