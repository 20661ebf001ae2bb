namespace Torvik.Engine;

public sealed partial class SoundMaster
{
    /// <summary>Every player that has woken and is not destroyed, in the order of their waking; they need no root.</summary>
    private static readonly List<PlaylistPlayer> Players = [];

    public static void StopAllPlaylists()
    {
        for (int i = 0; i < Players.Count; i++)
            Players[i].StopPlaylist();
    }

    /// <summary>The registered playlist player on the object of that name, or none.</summary>
    public static PlaylistPlayer? FindPlayer(string objectName)
    {
        for (int i = 0; i < Players.Count; i++)
        {
            if (Players[i].name == objectName)
                return Players[i];
        }
        return null;
    }

    internal static void Register(PlaylistPlayer player) => Players.Add(player);

    internal static void Unregister(PlaylistPlayer player) => Players.Remove(player);
}
