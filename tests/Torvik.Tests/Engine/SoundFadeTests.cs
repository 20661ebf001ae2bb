/*
 * Checks fades of bus, group and playlist volumes: their course, when their completion callback
 * runs, and what cuts them short. A frame lasts 0.02 s, so a fade of 1 s takes 50 frames, and the
 * expected volumes are points on a straight line. A bus or group follows one fade at a time, and a
 * replaced fade is dropped without its callback. LoadRoot or Load must come first, because the
 * sources need clips before they are played.
 */
namespace Torvik.Tests;

public class SoundFadeTests : SoundTest
{
    [Fact]
    public void A_bus_fade_moves_its_playing_sources_over_real_time_and_completes_once()
    {
        LoadRoot();
        // The whole test takes 57 frames or 1.14 s, so the silence at its end comes from the fade
        // and not from the end of this clip of 2 s.
        Source("Quorbel/Click/Soft").clip = Tone(2);
        SoundMaster.PlaySound("Click", volume: 0.5f, variation: "Soft");
        Step(2);
        float start = Level();

        // Fades run on real time, whatever the game's clock does.
        Time.timeScale = 0;
        int completions = 0;
        SoundMaster.FadeBusToVolume("SE", 0, 1, () => completions++);
        Step(25);
        Assert.Equal(0.5f, Bus("SE").volume, 2);
        // The play's own 0.5 times the bus at 0.5.
        Assert.Equal(0.25f, Source("Quorbel/Click/Soft").volume, 2);
        Assert.InRange(Level(), start * 0.45f, start * 0.55f);
        Assert.Equal(0, completions);

        // 49 frames have now passed and the fade is not complete; the single Step after this is
        // the 50th.
        Step(24);
        Assert.Equal(0, completions);
        Step();
        Assert.Equal((0f, 1), (Bus("SE").volume, completions));
        Step(5);
        Assert.Equal((0f, 1), (Level(), completions));
    }

    [Fact]
    public void A_replaced_fade_never_completes_and_a_fade_over_no_time_completes_at_once()
    {
        LoadRoot();
        var completed = new List<string>();
        SoundMaster.FadeBusToVolume("SE", 0, 1, () => completed.Add("first"));
        Step(10);
        SoundMaster.FadeBusToVolume("SE", 1, 0.5f, () => completed.Add("second"));
        // The first fade had gone 0.2 s from 1 towards 0. The second starts from that 0.8 rather
        // than from a fresh value, so there is no jump.
        Assert.Equal(0.8f, Bus("SE").volume, 2);
        Step(25);
        Assert.Equal(["second"], completed);
        Assert.Equal(1, Bus("SE").volume);

        SoundMaster.FadeBusToVolume("SE", 0.3f, 2, () => completed.Add("third"));
        Step();
        // A fade over no time sets the volume and calls back before it returns, with no Step
        // between.
        SoundMaster.FadeBusToVolume("SE", 0.6f, 0, () => completed.Add("at once"));
        Assert.Equal(["second", "at once"], completed);
        Assert.Equal(0.6f, Bus("SE").volume);
        // Three seconds are longer than the third fade's two, so it would have completed by now
        // had it lived on.
        Step(150);
        Assert.Equal(["second", "at once"], completed);
        Assert.Equal(0.6f, Bus("SE").volume);
    }

    [Fact]
    public void A_group_fade_completes_once_and_setting_the_volume_ends_it_without_completion()
    {
        LoadRoot();
        Source("Quorbel/Click/Loud").clip = Tone(2);
        SoundMaster.PlaySound("Click", variation: "Loud");
        var completed = new List<string>();
        SoundMaster.FadeSoundGroupToVolume("Click", 0, 0.4f, () => completed.Add("out"));
        // 0.2 s of 0.4 s, so both the group and its source stand at half.
        Step(10);
        Assert.Equal(0.5f, SoundMaster.GetGroupVolume("Click"), 2);
        Assert.Equal(0.5f, Source("Quorbel/Click/Loud").volume, 2);
        Step(10);
        Assert.Equal(["out"], completed);
        Assert.Equal(0, Source("Quorbel/Click/Loud").volume);

        // A completion may start the next fade of the same group.
        SoundMaster.FadeSoundGroupToVolume("Click", 1, 0.2f, () =>
        {
            completed.Add("in");
            // The finished fade must be cleared before its callback runs; cleared afterwards, it
            // would take this new fade with it and "half" would never come.
            SoundMaster.FadeSoundGroupToVolume("Click", 0.5f, 0.2f, () => completed.Add("half"));
        });
        Step(10);
        Assert.Equal(["out", "in"], completed);
        Step(10);
        Assert.Equal(["out", "in", "half"], completed);
        Assert.Equal(0.5f, SoundMaster.GetGroupVolume("Click"));

        SoundMaster.FadeSoundGroupToVolume("Click", 0, 1, () => completed.Add("cut short"));
        Step(5);
        SoundMaster.SetGroupVolume("Click", 0.7f);
        // 1.2 s go past the end of the fade of 1 s, which would have pulled the volume from 0.7 to
        // 0.
        Step(60);
        Assert.Equal(0.7f, SoundMaster.GetGroupVolume("Click"));
        Assert.Equal(["out", "in", "half"], completed);
    }

    [Fact]
    public void Fades_and_playlists_allocate_nothing_per_frame()
    {
        Load(Root + """

            - name: Music
              components: [SoundGroupCreator: {playlists: [{name: Day, songs: [{name: A, loop: true}]}]}]
              children: [{name: Day, components: [PlaylistPlayer: {playlistName: Day}]}]
            """);
        platform.sound = null;
        Source("Quorbel/Click/Soft").clip = Tone(10);
        Find<SoundGroupCreator>("Music").playlists[0].songs[0].clip = Tone(1);
        SoundMaster.PlaySound("Click", variation: "Soft");
        Find<PlaylistPlayer>("Music/Day").PlaySong(0);
        SoundMaster.FadeBusToVolume("SE", 0, 5);
        SoundMaster.FadeSoundGroupToVolume("Click", 0, 5);
        Find<PlaylistPlayer>("Music/Day").FadeToVolume(0, 5);
        // These frames let the sounds and fades get going before counting, so that allocations
        // made only once at the start are left out.
        Step(10);

        Assert.Equal(0, Allocations.Fewest(() => Step(100)));
    }
}
