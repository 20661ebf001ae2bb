/*
 * Exercises the static calls of AudioEnginee for presets and the background source, and the
 * AudioPlayer that Get returns for a scene object. Both put their audio sources on the shared
 * holder, which the constructor equips anew for each test. Clips load over several frames and
 * removed sources vanish only after a step, so the tests step before they look at either result.
 */
namespace Torvik.Tests;

/// <summary>The framework's own small audio layer: the manager with its background source and presets, and the players.</summary>
public class FrameworkAudioTests : HostTest
{
    private readonly SceneObject holder = new("Audio");

    public FrameworkAudioTests()
    {
        files.Write("app/Resources/Audio/Beep.wav", AudioFiles.Wav(Enumerable.Repeat(0.5f, 4800).ToArray()));
        // A file that loads but is no clip, for the case of the wrong asset type.
        files.Write("app/Resources/Audio/Note.txt", "not a sound");
        AssetManager.Start("", "", "", "", "", "", "");
        holder.AddComponent<AudioEnginee>();
    }

    private static AudioClip beep => Resources.Load<AudioClip>("Audio/Beep")!;

    [Fact]
    public void A_preset_is_added_once_under_its_name_and_copied_whole_onto_a_source_with_the_effects_mute()
    {
        var sample = new AudioSourceSample { loop = true, pitch = 1.5f, priority = 3, rolloffMode = AudioRolloffMode.Linear, spread = 90 };
        Assert.True(AudioEnginee.CreateAudioSourceSample("Loud", sample));
        // A refused duplicate must not overwrite the first preset: the source below still gets
        // pitch 1.5 and priority 3, not the defaults.
        Assert.False(AudioEnginee.CreateAudioSourceSample("Loud", new AudioSourceSample()));
        Assert.False(AudioEnginee.CreateAudioSourceSample("", sample));
        AssertErrors("Loud sample has been set", "Invalid arguments");

        // The preset sets no mute, so the mute expected on the new source can only come from this
        // switch.
        AudioEnginee.muteSE = true;
        AudioSource source = AudioPlayer.Get(holder)!.CreateAudioSource("Loud");
        Assert.Equal((true, 1.5f, 3, AudioRolloffMode.Linear, 90f, true), (source.loop, source.pitch, source.priority, source.rolloffMode, source.spread, source.mute));
        Assert.False(AudioEnginee.ResetAudioSource(source, "Nope"));
        Assert.False(AudioEnginee.ResetAudioSource(null));
    }

    [Fact]
    public void The_background_source_plays_its_clip_and_a_new_one_takes_its_place()
    {
        AudioEnginee.muteBGM = true;
        AudioSource first = AudioEnginee.PlayBGM(beep)!;
        Assert.Equal((beep, true, true), (first.clip, first.isPlaying, first.mute));
        AudioSource second = AudioEnginee.PlayBGM(beep)!;
        // The replaced source is destroyed with the frame, so its absence can be checked only
        // after a step.
        Step();
        Assert.False(first.Exists());
        Assert.True(second.isPlaying);
        // The switch reaches the source that is already playing, not just those created later.
        AudioEnginee.muteBGM = false;
        Assert.False(second.mute);

        AudioEnginee.PauseBGM();
        Assert.False(second.isPlaying);
        // A null clip yields null and a logged error instead of an exception.
        Assert.Null(AudioEnginee.PlayBGM(null));
        AssertErrors("Invalid audio clip");
        AudioEnginee.StopBGM();
        Step();
        Assert.Null(holder.GetComponent<AudioSource>());
    }

    [Fact]
    public void A_player_loads_a_clip_plays_it_and_calls_back_and_without_a_name_plays_at_once()
    {
        AudioPlayer player = AudioPlayer.Get(holder)!;
        int calls = 0;
        AudioSourceInfo loaded = player.PlayAsync("Audio/Beep.wav", () => calls++);
        Assert.True(loaded.loading);
        StepUntil(() => calls == 1);
        Assert.Equal((false, "Beep", true), (loaded.loading, loaded.source!.clip?.name, loaded.source.isPlaying));

        // With nothing to load, the callback runs inside the call: the count is already 2 without
        // a step, and the source exists but has no clip.
        AudioSourceInfo empty = player.PlayAsync("", () => calls++);
        Assert.Equal((2, false, null), (calls, empty.loading, empty.source!.clip));

        // A failed load must still call back, or whoever waits for the sound would wait forever;
        // the failure shows in the missing clip and in the log.
        AudioSourceInfo wrong = player.PlayAsync("Audio/Note.txt", () => calls++);
        StepUntil(() => calls == 3);
        Assert.Null(wrong.source!.clip);
        Assert.Contains(logged, line => line.Contains("Asset type error, type is TextAsset, expect AudioClip"));
    }

    [Fact]
    public void A_paused_source_outlasts_the_cleaning_and_goes_at_the_first_cleaning_after_it_has_played_out()
    {
        AudioPlayer player = AudioPlayer.Get(holder)!;
        AudioSourceInfo info = player.PlayAsync("Audio/Beep.wav");
        StepUntil(() => !info.loading);
        player.Pause(info);
        // Twenty frames are more than the clip needs, since ten are enough for it below, so only
        // the pause keeps it on the list.
        Step(20);
        // Asking for another sound gives the player a reason to clean its list, and the paused
        // entry has to survive that.
        player.PlayAsync("");
        Assert.Contains(info, player.audioList);

        player.UnPause(info);
        Step(10);
        // The null argument is refused with an error, yet the entry that has played out is gone
        // from the list after this call.
        player.Pause(null);
        AssertErrors("Invalid audio info");
        Assert.DoesNotContain(info, player.audioList);
    }

    [Fact]
    public void A_button_sound_plays_nothing_and_complains_only_on_its_event_without_a_button()
    {
        var noise = holder.AddComponent<ButtonAudio>();
        noise.symbolAudio = "Click";
        // The holder has no button. Pressing passes without a word and the click logs the error;
        // neither handler touches the null event data.
        noise.OnPointerDown(null!);
        noise.OnPointerClick(null!);
        AssertErrors("Can not find button");
        Assert.Null(holder.GetComponent<AudioSource>());
    }

    [Fact]
    public void The_mixer_holder_logs_its_mixers_only_while_the_music_mixer_is_set()
    {
        files.Write("app/Resources/Mixers/One.mixer", "groups: [{name: Master}]");
        var holderOfMixers = holder.AddComponent<ZelvoMixer>();
        holderOfMixers.MixerInfo();
        Assert.DoesNotContain(logged, line => line.Contains("Info:"));

        holderOfMixers.mixerUserMusic = holderOfMixers.mixerSound = Resources.Load<AudioMixer>("Mixers/One");
        holderOfMixers.MixerInfo();
        // Each line is cut after its first colon, so the headings and their order are compared but
        // not the mixer details.
        Assert.Equal(["mixerUserMusic Info:", "mixerSound Info:"], logged.Where(line => line.Contains("Info:")).Select(line => line[..(line.IndexOf(':') + 1)]));
    }
}
