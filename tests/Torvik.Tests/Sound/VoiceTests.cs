/*
 * Follows voices from PlayVoice to the callback at their end, and the routines that wait for them.
 * The clips last 0.1 s, five frames of 20 ms, and an end is noticed in the frame after, so a play
 * with a callback takes about six steps. Note and Notes show when a callback came, and reading
 * Notes empties it. The registry of sources and objects, the pending callbacks and the isPlay flag
 * all belong to the one ZelvoVoice instance.
 */
namespace Torvik.Tests;

/// <summary>Voices: the registry of their sources, plays with a callback at their end, and the waits for the group "Voice".</summary>
public class VoiceTests : AudioRootTest
{
    private static ZelvoVoice voice => ZelvoVoice.instance!;

    // The voices' clips last 0.1 s.
    private AudioSource role02 => Source("Quorbel/Role02/Role02");

    [Fact]
    public void A_second_callback_plays_the_voice_again_and_alone_is_called_once_when_the_voice_ends()
    {
        voice.PlayVoice("Role02", Note("first"));
        Step(2);
        // The second play rewinds the source to 0 and replaces the first callback. Four steps
        // later the clip is still playing, although six steps have passed since the first play;
        // two more end it.
        voice.PlayVoice("Role02", Note("second"));
        Assert.Equal(0, role02.time);
        Step(4);
        Assert.Equal(("", true), (Notes(), role02.isPlaying));
        Step(2);
        Assert.Equal(("second", false), (Notes(), role02.isPlaying));
        Step(10);
        Assert.Equal("", Notes());
    }

    [Fact]
    public void Clearing_a_waiting_callback_stops_the_voice_drops_it_and_calls_the_given_one_a_frame_later()
    {
        voice.PlayVoice("Role02", Note("waiting"));
        Step();
        // The voice stops within the call, but the given callback waits for the next frame.
        voice.ClearVoiceCallback("Role02", Note("cleared"));
        Assert.Equal((false, ""), (role02.isPlaying, Notes()));
        Step();
        Assert.Equal("cleared", Notes());
        Step(10);
        Assert.Equal("", Notes());

        // Nothing is waiting any more, so there is nothing to stop and the callback comes within
        // the call.
        voice.ClearVoiceCallback("Role02", Note("at once"));
        Assert.Equal("at once", Notes());
    }

    [Fact]
    public void A_voice_played_again_after_its_callback_was_cleared_calls_back_at_the_end_of_the_new_play()
    {
        voice.PlayVoice("Role02", Note("old"));
        Step(2);
        voice.ClearVoiceCallback("Role02", null);
        voice.PlayVoice("Role02", Note("new"));
        Step(2);
        Assert.Equal("", Notes());
        // Two frames have passed since the new play, so four more make six; counting from the old
        // play would end it two frames sooner.
        Assert.Equal(4, StepsUntil(() => Notes() == "new"));
    }

    [Fact]
    public void A_callback_may_play_its_voice_again_with_a_callback_of_its_own()
    {
        Lua.SetGlobal("voice", voice);
        voice.PlayVoice("Role02", (LuaFunction)Lua.DoString("""
            return function() notes = 'one '; voice:PlayVoice('Role02', function() notes = (notes or '') .. 'two ' end) end
            """)!);
        // The play started inside the callback must survive the clean-up of the one that has just
        // ended, or "two" would never come.
        StepsUntil(() => Notes() == "one");
        Assert.True(role02.isPlaying);
        Assert.Equal(5, StepsUntil(() => Notes() == "two"));
    }

    [Fact]
    public void A_voice_that_cannot_play_calls_back_at_once_and_its_waits_end_at_once()
    {
        voice.PlayVoice("Nobody", Note("back"));
        Assert.Equal("back", Notes());

        // Without the group there is nothing to wait for, so the routine must finish at its start
        // and leave isPlay false.
        SoundMaster.DeleteSoundGroup("Voice");
        Step();
        Routine wait = voice.StartRoutine(voice.WaitForVoice(true));
        Assert.True(wait.isDone);
        Assert.False(voice.isPlay);
    }

    [Fact]
    public void A_wait_for_the_group_Voice_holds_while_it_plays_and_the_other_waits_end_at_once()
    {
        // With false, or with no voice playing, a wait ends without taking a frame.
        Assert.True(voice.StartRoutine(voice.WaitForVoice(false)).isDone);
        Assert.True(voice.StartRoutine(voice.WaitForFinish()).isDone);
        Assert.True(voice.StartRoutine(voice.WaitForVoiceFinish()).isDone);

        // A string makes the wait play just as true does, but the source that plays is that of the
        // group Voice, not one picked by the path.
        Routine talk = voice.StartRoutine(voice.WaitForVoice("Puppets/Role02"));
        Routine after = voice.StartRoutine(voice.WaitForVoiceFinish());
        Assert.True(voice.isPlay && Source("Quorbel/Voice/Voice").isPlaying);
        Assert.Equal(6, StepsUntil(() => talk.isDone));
        Assert.True(after.isDone);
        Assert.Contains("PlayVoice Finish ", logged);
    }

    [Fact]
    public void A_registration_keeps_the_first_source_and_object_of_a_voice_until_it_is_removed()
    {
        var first = new SceneObject("First");
        voice.GetQuorbelInfo("Role02", first);
        voice.GetQuorbelInfo("Role02", new SceneObject("Second"));
        // Click02 is given an object as well but leaves no entry, which the count of one below
        // confirms.
        voice.GetQuorbelInfo("Click02", first);
        Assert.Equal((role02, first), (voice.voiceAudioSource["Role02"], voice.voiceObj["Role02"]));
        Assert.Single(voice.voiceAudioSource);

        voice.DelVoiceInfo("Role02");
        Assert.Empty(voice.voiceAudioSource);
        Assert.Empty(voice.voiceObj);
    }

    [Fact]
    public void A_new_clip_stops_the_voice_and_plays_at_the_raised_variation_volume_from_then_on()
    {
        AudioClip quiet = AudioClip.Create("Quiet", 48000, 1, 48000);
        quiet.SetData(Enumerable.Repeat(0.1f, 48000).ToArray(), 0);
        voice.PlayVoice("Role02");
        // Changing the clip stops the running play and raises the variation's volume to 5, while
        // the source itself plays at 1, so the quiet clip is heard at its own 0.1.
        voice.SetVoice("Role02", quiet);
        Assert.Equal((false, 5f), (role02.isPlaying, Find<SoundVariation>("Quorbel/Role02/Role02").volume));

        voice.PlayVoice("Role02");
        Step();
        Assert.Equal((quiet, 1f), (role02.clip, role02.volume));
        Assert.Equal(0.1f, Level(), 2);
        Assert.Null(voice.LoadAudioClip("Voice/Role02"));
    }
}
