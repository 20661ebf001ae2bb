using System.Text.Json;
using Torvik.Pack;

namespace Torvik.Tests;

/// <summary>
/// The packed sample's sound, started as the program starts it: the audio root that the offline start makes and what
/// its Lua class prepares, the music of the bakery and of the loading tour, the bakery's voices and effect, and the
/// host's clicks and title voices. What is heard is judged by what the engine mixes.
/// </summary>
public sealed partial class SoundSampleTests : GameTest
{
    private const double Frame = 1 / 30.0;

    private static readonly string[] Roles = ["Role02", "Role03", "Role04", "Role05", "Role09"];

    public SoundSampleTests()
        : base(boots: false)
    {
        new Packer(Repository.PathOf("sample")).WriteApplication(files["app"]);
        Boot();
        platform.sound = [];
    }

    private static ZelvoMusic music => ZelvoMusic.instance!;

    [Fact]
    public void The_audio_root_brings_the_music_voice_and_effect_groups_and_outlasts_scene_loads()
    {
        StartScene("Main", () => music.nowPlaying == "Bakery");
        SceneObject root = Find("Quorbel");
        Assert.Equal(["Bakery", .. Roles, "Voice", "SE_Depart"], SoundMaster.groups.Select(group => group.gameObject.name));

        // Each role's voice group holds the greeting that its card names, and its title call is a built-in clip.
        using JsonDocument table = JsonDocument.Parse(File.ReadAllText(Repository.PathOf("sample/Resources/Setting/BaseTreeRole.json")));
        foreach (JsonElement role in table.RootElement.GetProperty("Roles").EnumerateArray())
        {
            string id = role.GetProperty("treeid").GetString()!;
            Assert.Equal(role.GetProperty("voice").GetString(), Find<AudioSource>($"Quorbel/{id}/{id}").clip!.name);
            Assert.NotNull(Resources.Load<AudioClip>($"Voice/{id}_Title"));
        }

        SceneManager.LoadSceneNow("Preview");
        Step(2, Frame);
        Assert.Same(root, SceneObject.Find("Quorbel"));
    }

    [Fact]
    public void The_bakery_music_fades_in_at_a_sensible_level_and_the_players_music_volume_silences_it()
    {
        StartScene("Main", () => music.nowPlaying == "Bakery");
        Seconds(2);
        (double rms, double peak) = Listen(1);
        Assert.InRange(rms, 0.02, 0.25);
        Assert.InRange(peak, 0.05, 0.95);

        music.SetMixerVolume("MUSIC", "MixerUserMusic", -80);
        Seconds(0.1);
        Assert.Equal(0, Listen(0.5).rms, 4);
    }

    [Fact]
    public void The_tour_prepares_its_music_and_changes_it_as_the_screens_end()
    {
        StartScene("LoadingTour", () => music.nowPlaying == "Tour");
        Assert.Equal(["Normal", "Quiet", "Tour", "Tour-Sky"], Children("Music").Order(StringComparer.Ordinal));
        List<PlaylistPlayer> players = music.bgmController["Tour"];
        Assert.Equal(["Tour_Songs", "Tour_Wind"], players.Select(player => player.gameObject.name));
        Seconds(1.5);
        Assert.Equal(["Morning", "Wind"], players.Select(player => player.isPlaying ? player.currentSong!.name : "-"));
        Assert.InRange(Listen(1).rms, 0.02, 0.25);

        // The full screen's end turns to the event set, and the role cards lower it with a snapshot.
        RunUntil(() => music.GetPlayingMusic() == "Tour-Sky");
        Seconds(0.5);
        double sky = Listen(1).rms;
        Assert.Equal("Sky", players[0].currentSong!.name);
        RunUntil(() => ZelvoLoading.loading!.nowLoadingMode == "role");
        Seconds(1);
        // The snapshot takes 14 dB off: a fifth of the level, which the music's own swell cannot make up for.
        Assert.InRange(Listen(1).rms, sky * 0.05, sky * 0.5);

        // The role cards' end fades the music out, and the bakery's music comes once the ship has landed.
        RunUntil(() => music.nowPlaying == "" && !players[0].isPlaying && !players[1].isPlaying);
        Assert.Equal(0, Listen(0.3).rms, 4);
        RunUntil(() => music.nowPlaying == "Bakery");
        Seconds(1.2);
        Assert.InRange(Listen(0.5).rms, 0.005, 0.25);
    }
}
