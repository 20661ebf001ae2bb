namespace Torvik.Engine;

/// <summary>
/// Brings sound to the package while its object exists: its child objects that carry a <see cref="SoundGroup"/> move
/// under the package's root, and its playlists become known to the players below it. Destroying it deletes those groups.
/// </summary>
public sealed class SoundGroupCreator : Component
{
    public List<Playlist> playlists = [];

    /// <summary>The names of its playlists, in their order.</summary>
    public IReadOnlyList<string> playlistNames => throw new NotImplementedException();
}
