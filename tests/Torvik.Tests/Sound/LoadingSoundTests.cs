/*
 * Leaves a music change with the loading screens, drives a screen to its end and checks what
 * ZelvoMusic plays afterwards. The constructor builds a small audio root by hand, with the bus
 * BGM, one group named Town and the music component. The full screen treats FadeOut as an order to
 * fade, while the ship passes it on as a name. The last test covers the voices of the role cards,
 * using real pointer events.
 */
namespace Torvik.Tests;

/// <summary>What the loading screens ask of the sound: the music change at a screen's end and the role cards' voices.</summary>
public class LoadingSoundTests : ScreenTest
{
    private readonly AudioSource town;

    public LoadingSoundTests()
    {
        // The voice has to be longer than the 60 steps at the end of Swipe, because the test asks
        // whether it plays only after them.
        files.Write("app/Resources/Voice/v02.wav", AudioFiles.Wav(Enumerable.Repeat(0.5f, 48000 * 5).ToArray()));
        files.Write("app/Resources/Mixers/Voice.mixer", "groups: [{name: Master, children: [{name: Role02}, {name: Role03}]}]");
        var root = new SceneObject("Quorbel");
        root.AddComponent<SoundMaster>().buses.Add(new SoundBus { name = "BGM" });
        var variation = new SceneObject("Town");
        // 480000 samples at 48000 Hz are ten seconds, so the music does not run out by itself
        // during a test.
        variation.AddComponent<AudioSource>().clip = AudioClip.Create("Town", 480000, 1, 48000);
        SoundMaster.CreateSoundGroup(variation, "Town")!.bus = "BGM";
        // The group keeps a copy of its own, found below at Quorbel/Town/Town, so the template
        // object is no longer needed.
        Object.Destroy(variation);
        root.AddComponent<ZelvoMusic>();
        town = Find<AudioSource>("Quorbel/Town/Town");
    }

    private static ZelvoMusic music => ZelvoMusic.instance!;

    [Theory]
    [InlineData("Town", "Town", true)]
    [InlineData("FadeOut", "", false)]
    public void The_end_of_a_full_screen_sets_the_music_that_waits_or_fades_the_music_out(string change, string playing, bool isHeard)
    {
        // Without music running beforehand, the silence expected after the fade would hold from
        // the start and prove nothing.
        if (change == "FadeOut")
        {
            music.SetMusic("Town", 0, null);
            Step();
        }
        loading.SetChangeMusic(change, 200);
        loading.Begin("full", "A");
        FinishFullOpening();
        loading.End("A", null);
        StepWhile(() => loading.isBarStart);
        // The change is used up by the end of the screen: the name returns to null and the time
        // from 200 to its default of 1.
        Assert.Equal((null, 1f), (loading.changeMusic, loading.changeMusicTime));

        // The order has been given but its fade may still run, so the state is read some frames
        // later.
        Step(15);
        Assert.Equal((playing, isHeard), (music.nowPlaying, town.isPlaying));
    }

    [Fact]
    public void The_end_of_the_ship_takes_FadeOut_for_the_name_of_music()
    {
        music.SetMusic("Town", 0, null);
        SceneObject ship = Part<Transform>("AirShip_Transition").gameObject;
        loading.SetChangeMusic("FadeOut", 0);
        loading.Begin("ship", "A");
        ship.SetActive(true);
        // Setting the step by hand skips the opening of the ship, so that End finds a state from
        // which it can close.
        loading.shipStep = 4;
        loading.End("A", null);
        StepWhile(() => loading.shipStep != 0);
        // The music is set a frame after the call, so one more step is needed before the log can
        // show the failed lookup of FadeOut.
        Step();
        Assert.Equal(("Town", true, null), (music.nowPlaying, town.isPlaying, loading.changeMusic));
        Assert.Contains(logged, line => line.Contains("沒有指定音樂的Prefab，無法撥放音樂！........FadeOut"));
    }

    [Fact]
    public void A_ship_screen_that_closes_before_its_bar_has_landed_still_changes_the_music()
    {
        SceneObject ship = Part<Transform>("AirShip_Transition").gameObject;
        loading.SetChangeMusic("Town", 0);
        loading.Begin("ship", "A");
        ship.SetActive(true);
        loading.shipStep = 5;
        loading.shipBarFakeMax = loading.shipBarMax;
        // The closing handler is called directly while the step is still 5, without the bar's own
        // ending; it must change the music and reset the step to 0.
        loading.OnFinishedEndShip();
        Step(2);
        Assert.Equal(("Town", true, null, 0), (music.nowPlaying, town.isPlaying, loading.changeMusic, loading.shipStep));
    }

    [Fact]
    public void A_tap_on_a_card_plays_its_character_s_voice_through_the_character_s_group_and_a_swipe_stops_it()
    {
        var voice = new SceneObject("Voice").AddComponent<AudioSource>();
        new SceneObject("Title").AddComponent<ZelvoMainBGM>().mixerVoice = Resources.Load<AudioMixer>("Mixers/Voice");
        UserDefault.SetString("RoleOpen", "Role02|Role03");
        loading.Begin("role", "A");
        StepWhile(() => ZelvoLoading.isLoad != 0);
        // Puts the card at index 0 in front, for which the test expects clip v02 and mixer group
        // Role02.
        Loading_Role.instance!.nowIndex = 0;

        // A movement of 10 still counts as a tap, while one of 100 to the left counts as a swipe.
        Swipe(10);
        Assert.Equal(("v02", "Role02", true), (voice.clip?.name, voice.outputAudioMixerGroup?.name, voice.isPlaying));
        Swipe(-100);
        Assert.False(voice.isPlaying);
    }

    /// <summary>
    /// Presses in the middle of the click area, then moves and releases in a second batch, so that
    /// the distance between the two points decides what the gesture is.
    /// </summary>
    private void Swipe(float distance)
    {
        Vector2 middle = Raycaster.ScreenCentreOf(Part<RectTransform>("Loading_Role/ClickRect"));
        Send(new PlatformEvent.MouseMoved(middle), new PlatformEvent.MouseButtonChanged(MouseButton.Left, true));
        Send(new PlatformEvent.MouseMoved(middle + new Vector2(distance, 0)), new PlatformEvent.MouseButtonChanged(MouseButton.Left, false));
        // Past the touch's evaluation and the click component's own pause between clicks.
        Step(60);
    }
}
