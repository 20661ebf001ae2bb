namespace Torvik.Tests;

/// <summary>The base of the tests of music from prepared templates, which it prepares.</summary>
public abstract class PlaylistTest : AudioRootTest
{
    protected PlaylistTest()
    {
        music.PrepareMusic(null, "Bakery-Night");
        music.PrepareMusic(null, "Bakery-Rain");
        music.PrepareMusic("Seasons", "Port");
        music.PrepareMusic(null, "Quiet");
        StepsUntil(() => music.nowLoad == 0);
    }

    protected static PlaylistPlayer Player(string name) => SoundMaster.FindPlayer(name)!;

    protected static string? Song(string player) => Player(player).isPlaying ? Player(player).currentSong?.name : null;

    // A tween takes its first step in the frame in which it begins, so its levels may be a frame ahead.
    protected static void AssertVolumes(float day, float birds, float wind)
    {
        Assert.InRange(Player("Day").playlistVolume, day - 0.03f, day + 0.03f);
        Assert.InRange(Player("Birds").playlistVolume, birds - 0.03f, birds + 0.03f);
        Assert.InRange(Player("Wind").playlistVolume, wind - 0.03f, wind + 0.03f);
    }
}
