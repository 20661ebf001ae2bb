/*
 * Loads a small scene with click sources, a voice source and the ZelvoMainBGM component, and
 * checks what is set, played and heard. The constructor writes the clips and mixers first, since
 * loading the scene resolves them, and preferences must also be saved before Load because the
 * start reads them. The clips hold a constant 0.5, so the peak of the recorded output is 0.5 times
 * the gain of the mixer group. The static calls of ZelvoMainBGM find their sources through the
 * loaded scene, and without the component they do nothing.
 */
namespace Torvik.Tests;

/// <summary>The title scene's sound: the volume curve, the user mixers at the start, the click sounds and the card voices.</summary>
public class TitleSoundTests : GameTest
{
    /// <summary>
    /// Two sources share the hao clip, to show that both play, and the child Inner carries it too,
    /// to show that children are left out.
    /// </summary>
    private const string Scene = """
        - name: Sound
          components:
            - AudioSource: {clip: Audio/SP_UI_hao_button.wav}
            - AudioSource: {clip: Audio/SP_UI_hao_button.wav}
            - AudioSource: {clip: Audio/SP_UI_button_x.wav}
            - AudioSource: {clip: Audio/SP_UI_bu_yao_button.wav}
          children: [{name: Inner, components: [AudioSource: {clip: Audio/SP_UI_hao_button.wav}]}]
        - name: Voice
          components: [AudioSource]
        - name: Title
          components:
            - ZelvoMainBGM:
                mixerUserMusic: Mixers/User.mixer
                mixerUserSound: Mixers/User.mixer
                mixerUserVoice: Mixers/User.mixer
                mixerVoice: Mixers/Voice.mixer
        """;

    public TitleSoundTests()
    {
        // An empty list turns on the recording of output samples that Level reads.
        platform.sound = [];
        foreach (string clip in new[] { "SP_UI_hao_button", "SP_UI_button_x", "SP_UI_bu_yao_button" })
            files.Write($"app/Resources/Audio/{clip}.wav", AudioFiles.Wav(Enumerable.Repeat(0.5f, 4800).ToArray()));
        files.Write("app/Resources/Voice/Role02_Title.wav", AudioFiles.Wav(Enumerable.Repeat(0.5f, 48000).ToArray()));
        files.Write("app/Resources/Mixers/User.mixer", """
            groups: [{name: Master, children: [{name: Music}, {name: Sound}, {name: Voice}]}]
            exposed: {MixerUserMusic: Music, MixerUserSound: Sound, MixerUserVoice: Voice}
            """);
        // Role020 begins with the name Role02, so a search by partial name would find both; Role03
        // sits one level deeper.
        files.Write("app/Resources/Mixers/Voice.mixer", """
            groups: [{name: Master, children: [{name: Role02, volume: -6}, {name: Role020}, {name: Cast, children: [{name: Role03}]}]}]
            """);
    }

    private static AudioSource voice => Find<AudioSource>("Voice");

    /// <summary>
    /// Up to 4.5 the line rises from -50 to -20 dB, so 1 gives -50 + 30 / 4.5 = -43.33. From there
    /// to 20 it rises to 0, so 10 gives -20 + 5.5 * 20 / 15.5 = -12.90. Exactly 0 is silence at
    /// -80, a negative value stops at -50, and above 20 the result stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, -80)]
    [InlineData(1, -43.33f)]
    [InlineData(4.5f, -20)]
    [InlineData(4.5000005f, -20)]
    [InlineData(10, -12.90f)]
    [InlineData(16, -5.16f)]
    [InlineData(20, 0)]
    [InlineData(25, 0)]
    [InlineData(0.1f, -49.33f)]
    [InlineData(-1, -50)]
    public void A_slider_value_becomes_decibels_along_two_lines_that_meet_at_4_5(float slider, float decibels) =>
        Assert.Equal(decibels, ZelvoMainBGM.VolumeCal(slider), 2);

    [Fact]
    public void The_start_sets_each_user_mixer_from_its_slider_or_to_silence_when_its_switch_is_off()
    {
        // The switch wins over the slider: the voice has the full 20 saved and still ends at -80
        // dB. The music has nothing saved and comes out at -5.16 dB, which is what a slider of 16
        // gives.
        Preferences.SetInt("IsVoice", 0);
        Preferences.SetFloat("VoiceValue", 20);
        Preferences.SetFloat("SoundValue", 4.5f);
        Load(Scene);
        AudioMixer user = Resources.Load<AudioMixer>("Mixers/User")!;
        Assert.Equal((-5.16f, -20f, -80f), (Decibels(user, "MixerUserMusic"), Decibels(user, "MixerUserSound"), Decibels(user, "MixerUserVoice")));
        Assert.NotNull(ZelvoMainBGM.instance);

        // The sound's slider at 4.5 is heard at -20 dB; the switched-off voice not at all.
        foreach (AudioSource source in Find("Sound").GetComponents<AudioSource>())
            source.outputAudioMixerGroup = user.FindMatchingGroups("Master/Sound")[0];
        ZelvoMainBGM.PlaySound("SP_UI_button_x");
        Step();
        // A gain of -20 dB is a factor of 0.1, so the peak is 0.05.
        Assert.Equal(0.5f * MathF.Pow(10, -20 / 20f), Level(), 3);
        // The click has to run out first, or it would still be heard in the voice's measurement.
        Step(10);
        voice.outputAudioMixerGroup = user.FindMatchingGroups("Master/Voice")[0];
        voice.clip = Find<AudioSource>("Sound").clip;
        voice.Play();
        Step();
        // At -80 dB the source goes on playing but the output is exactly 0, not the 0.00005 that
        // the formula would leave.
        Assert.Equal((true, 0f), (voice.isPlaying, Level()));
    }

    [Fact]
    public void A_click_sound_plays_every_source_of_Sound_itself_whose_clip_has_its_name()
    {
        Load(Scene);
        ZelvoMainBGM.PlaySound("SP_UI_hao_button");
        AudioSource[] sources = Find("Sound").GetComponents<AudioSource>();
        // The order is that of the components in the scene: the two hao sources play, the other
        // two stay silent.
        Assert.Equal([true, true, false, false], sources.Select(source => source.isPlaying));
        Assert.False(Find<AudioSource>("Sound/Inner").isPlaying);
    }

    /// <summary>
    /// The dark background closes the popup like Btn_Close and shares its sound; a name without a
    /// sound, such as Btn_X, plays nothing.
    /// </summary>
    [Theory]
    [InlineData("Btn_Ok", "SP_UI_hao_button")]
    [InlineData("Btn_Cancel", "SP_UI_bu_yao_button")]
    [InlineData("Btn_Close", "SP_UI_button_x")]
    [InlineData("BlackBg", "SP_UI_button_x")]
    [InlineData("Btn_X", null)]
    public void A_button_of_the_popup_plays_its_click_sound(string button, string? clip)
    {
        Load(Scene);
        new SceneObject("Popup").AddComponent<ZelvoPopup>().OnClickButton(button, null);
        // Distinct folds the two hao sources into one name, so each case can expect a single clip.
        string[] playing = [.. Find("Sound").GetComponents<AudioSource>().Where(source => source.isPlaying).Select(source => source.clip!.name).Distinct()];
        Assert.Equal(clip == null ? [] : [clip], playing);
    }

    [Fact]
    public void A_card_voice_plays_its_built_in_clip_through_the_group_of_exactly_its_role()
    {
        Load(Scene);
        ZelvoMainBGM.PlayVoice("Role02", "Role02_Title");
        Step(2);
        Assert.Equal(("Role02_Title", "Role02"), (voice.clip?.name, voice.outputAudioMixerGroup?.name));
        // A group volume of -6 dB is a factor of about 0.501, which gives a peak of about 0.25.
        Assert.Equal(0.5f * MathF.Pow(10, -6 / 20f), Level(), 2);

        ZelvoMainBGM.StopVoice();
        Assert.False(voice.isPlaying);
        // A part of a role's name and a full group path could both lead a group search to Role02,
        // but neither is the exact name, so nothing may play.
        ZelvoMainBGM.PlayVoice("Role0", "Role02_Title");
        ZelvoMainBGM.PlayVoice("Master/Role02", "Role02_Title");
        Assert.False(voice.isPlaying);
    }

    [Fact]
    public void A_card_voice_without_its_clip_is_a_warning_and_plays_nothing()
    {
        Load(Scene);
        // The mixer has a group Role03, so the missing clip alone is what stops this voice.
        ZelvoMainBGM.PlayVoice("Role03", "Role03_Title");
        Assert.False(voice.isPlaying);
        Assert.Contains(logged, line => line.Contains("There is no voice clip Voice/Role03_Title"));
    }

    [Fact]
    public void Without_the_component_the_sounds_do_nothing()
    {
        // The source carries the very clip that is asked for, so only the missing component keeps
        // it silent.
        Load("- {name: Sound, components: [AudioSource: {clip: Audio/SP_UI_button_x.wav}]}\n- {name: Voice, components: [AudioSource]}");
        ZelvoMainBGM.PlaySound("SP_UI_button_x");
        ZelvoMainBGM.PlayVoice("Role02", "Role02_Title");
        ZelvoMainBGM.StopVoice();
        Assert.False(Find<AudioSource>("Sound").isPlaying || voice.isPlaying);
    }

    /// <summary>
    /// Rounds to two places so that several levels can be compared exactly in one tuple.
    /// </summary>
    private static float Decibels(AudioMixer mixer, string parameter)
    {
        Assert.True(mixer.GetFloat(parameter, out float value));
        return MathF.Round(value, 2);
    }

    /// <summary>
    /// The peak of the last 960 recorded samples, so sound from earlier frames does not count.
    /// </summary>
    private float Level()
    {
        List<float> sound = platform.sound!;
        return sound.Skip(sound.Count - 960).Max(MathF.Abs);
    }
}
