/*
 * Plays the bakery's orders by clicks and single sounds by direct calls, and judges them by which
 * sources play, which mixer group they go to and how loud the mix is. The helpers at the end serve
 * the class's other part too: StartScene brings a scene to a known point of its sound, Seconds and
 * RunUntil pass game time in frames, and Listen measures what was mixed meanwhile. Call StartScene
 * before reading music, whose getter takes ZelvoMusic.instance to be there.
 */
namespace Torvik.Tests;

public sealed partial class SoundSampleTests
{
    [Fact]
    public void The_bakery_greets_an_order_in_a_voice_over_lowered_music_and_sends_it_off_with_its_effect()
    {
        StartScene("Main", () => music.nowPlaying == "Bakery");
        Click("Canvas/Counter/Order");
        Seconds(0.5);
        Assert.True(SoundGroup("Role02").isPlaying);
        Assert.Equal(0.3f, SoundMaster.instance!.buses.Find(bus => bus.name == "BGM")!.volume, 2);

        Click("Canvas/Thanks/Card/Close");
        Assert.True(SoundGroup("SE_Depart").isPlaying);
        Assert.Equal("Sound/ESE", Path(Find<AudioSource>("Quorbel/SE_Depart/Depart").outputAudioMixerGroup));
    }

    [Fact]
    public void The_thanks_for_an_order_covers_the_ad_button()
    {
        StartScene("Main", () => music.nowPlaying == "Bakery");
        Click("Canvas/Counter/Order");
        Seconds(0.5);

        Click("Canvas/AdsButton_BakeryFreeBun");
        Seconds(0.2);
        // A click that gets through to the ad button logs such a line, as the same click does once
        // the card is closed.
        Assert.DoesNotContain(logged, line => line.Contains("an ad for"));
        Click("Canvas/Thanks/Card/Close");
        // The airship's crossing lands first.
        Seconds(10);
        Click("Canvas/AdsButton_BakeryFreeBun");
        Seconds(0.2);
        Assert.Contains(logged, line => line.Contains("an ad for BakeryFreeBun"));
    }

    [Fact]
    public void A_click_plays_through_the_sound_mixer_and_a_title_voice_through_its_roles_group()
    {
        StartScene("Main", () => music.nowPlaying == "Bakery");
        // The music has to be gone before Listen, or its level would be measured along with the
        // click's.
        music.StopMusic();
        Step(2, Frame);

        ZelvoMainBGM.PlaySound("SP_UI_hao_button");
        AudioSource[] clicks = Find("Sound").GetComponents<AudioSource>();
        Assert.Equal(["SP_UI_hao_button"], clicks.Where(click => click.isPlaying).Select(click => click.clip!.name));
        Assert.All(clicks, click => Assert.Equal("Sound/SE", Path(click.outputAudioMixerGroup)));
        Assert.InRange(Listen(0.3).rms, 0.01, 0.3);

        // At -80 dB a level is a ten-thousandth: 0.3 becomes 0.00003, which is 0 to the four
        // decimals compared below.
        music.SetMixerVolume("SOUND", "MixerUserSound", -80);
        ZelvoMainBGM.PlaySound("SP_UI_button_x");
        Assert.Equal(0, Listen(0.3).rms, 4);

        ZelvoMainBGM.PlayVoice("Role04", "Role04_Title");
        AudioSource voice = Find<AudioSource>("/Voice");
        Assert.Equal(("Role04_Title", "Voice/Role04", true), (voice.clip!.name, Path(voice.outputAudioMixerGroup), voice.isPlaying));
        // The sound volume is still at -80 here, so a level above 0.01 also shows that this
        // setting does not reach the voices.
        Assert.InRange(Listen(0.8).rms, 0.01, 0.3);
    }

    /// <summary>Loads a scene with the offline start and runs frames until its sound has come as far as it should.</summary>
    private void StartScene(string scene, Func<bool> isReady)
    {
        SceneManager.LoadSceneNow(scene);
        Patience.Until(() =>
        {
            Step(1, Frame);
            // The order matters: isReady may read music, which needs the instance.
            return ZelvoMusic.instance != null && isReady();
        });
    }

    /// <summary>Runs frames until the condition holds, for at most a minute of game time.</summary>
    private void RunUntil(Func<bool> condition)
    {
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 1800, "The sound never came to that.");
            Step(1, Frame);
        }
    }

    /// <summary>
    /// Single throws unless just one group has the name, so a missing or doubled group fails the
    /// test here.
    /// </summary>
    private static SoundGroup SoundGroup(string name) => SoundMaster.groups.Single(group => group.gameObject.name == name);

    private static IEnumerable<string> Children(string path)
    {
        Transform parent = Find(path).transform;
        for (int i = 0; i < parent.childCount; i++)
            yield return parent.GetChild(i).gameObject.name;
    }

    /// <summary>A group as its mixer and its own name, such as "Sound/SE".</summary>
    private static string Path(AudioMixerGroup? group) => group == null ? "" : $"{group.audioMixer.name}/{group.name}";

    /// <summary>
    /// Rounds to whole frames, as the division may fall just short of one: 0.5 seconds are 15
    /// frames, 0.1 are 3.
    /// </summary>
    private void Seconds(double seconds) => Step((int)Math.Round(seconds / Frame), Frame);

    /// <summary>Runs frames for the given seconds, and gives how loud the mixed sound was meanwhile.</summary>
    private (double rms, double peak) Listen(double seconds)
    {
        // Drops what was mixed earlier, so that only the coming frames count.
        platform.sound!.Clear();
        Seconds(seconds);
        double sum = 0, peak = 0;
        foreach (float sample in platform.sound)
        {
            sum += sample * sample;
            peak = Math.Max(peak, Math.Abs(sample));
        }
        // The root of the mean square; the divisor of at least 1 gives 0 instead of NaN when
        // nothing was mixed.
        return (Math.Sqrt(sum / Math.Max(1, platform.sound.Count)), peak);
    }
}
