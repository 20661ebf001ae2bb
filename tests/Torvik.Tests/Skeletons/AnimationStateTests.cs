/*
 * Moves an animation state on by set times and compares what its listeners heard, in order. Listen
 * makes the state from the doll's data and writes each completion and event into heard; Hears
 * compares that list and empties it, so each call covers only the updates since the last one. The
 * numbers rest on the doll's motions: Raise and Wave last a second each, and Raise has step 1 by
 * 0.3 seconds and step 2 by 0.8. The test of AnimationName uses the doll component instead.
 */
namespace Torvik.Tests;

public sealed class AnimationStateTests : SkeletonTest
{
    private readonly List<string> heard = [];
    private AnimationState state = null!;

    [Fact]
    public void Events_and_completions_come_in_order_through_loops_and_queued_motions()
    {
        Listen();
        state.SetAnimation(0, "Raise", loop: true);
        state.Update(0);
        Hears();

        state.Update(0.3f);
        Hears("Raise step 1");
        state.Update(0.5f);
        Hears("Raise step 2");

        // Past the loop's end: its completion, then the next loop's first event.
        state.Update(0.5f);
        Hears("Raise complete", "Raise step 1");

        // Queued with no delay, the next motion follows at the end of the current loop.
        TrackEntry wave = state.AddAnimation(0, "Wave", loop: false, delay: 0);
        // The track stands at 0.3 + 0.5 + 0.5 = 1.3 seconds, so the loop under way ends at 2, and
        // a delay of 0 is turned into that time.
        Assert.Equal(2, wave.delay);
        state.Update(0.8f);
        Hears("Raise step 2", "Raise complete");
        Assert.Same(wave, state.GetCurrent(0));
        // The update ends at 2.1 seconds; the 0.1 beyond the change is passed on to Wave and not
        // lost.
        Assert.Equal(0.1f, wave.trackTime, 4);

        state.Update(1);
        Hears("Wave complete");
        state.Update(1);
        Hears();
    }

    [Fact]
    public void A_motion_played_once_then_a_looped_one_tells_each_end()
    {
        Listen();
        state.SetAnimation(0, "Wave", loop: false);
        state.AddAnimation(0, "Raise", loop: true, delay: 0);
        state.Update(0.9f);
        Hears();
        state.Update(0.2f);
        Hears("Wave complete");
        Assert.Equal("Raise", state.GetCurrent(0)!.animation.name);

        // A long frame passes two loops: each tells its events and its end.
        state.Update(2.2f);
        // Raise took over at 1 second and stood at 0.1, so it now reaches 2.3: two full loops and
        // the first event of a third.
        Hears("Raise step 1", "Raise step 2", "Raise complete", "Raise step 1", "Raise step 2", "Raise complete", "Raise step 1");

        state.ClearTrack(0);
        state.Update(1);
        Hears();
        Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "Fly", loop: true));
    }

    [Fact]
    public void A_loop_played_for_ages_still_tells_a_bounded_number_of_ends()
    {
        Listen();
        state.SetAnimation(0, "Raise", loop: true);
        state.Update(3e7f);
        // Thirty million loops in one update are cut to 64 completions. The limit holds per
        // update, so the 50 loops after it are all told.
        Assert.Equal(64, heard.Count(line => line == "Raise complete"));
        heard.Clear();
        state.Update(50);
        Assert.Equal(50, heard.Count(line => line == "Raise complete"));
    }

    [Fact]
    public void The_animation_name_starts_replaces_keeps_and_clears_track_0()
    {
        LoadDoll(", AnimationName: Raise");
        TrackEntry first = doll.state.GetCurrent(0)!;
        Assert.Equal(("Raise", true), (first.animation.name, first.loop));

        doll.AnimationName = "Raise";
        // Setting the same name again keeps the running entry and does not start the motion over.
        Assert.Same(first, doll.state.GetCurrent(0));

        // Has to come before the name, as the new entry takes its loop setting when it starts.
        doll.loop = false;
        doll.AnimationName = "Wave";
        Assert.Equal(("Wave", false), (doll.state.GetCurrent(0)!.animation.name, doll.state.GetCurrent(0)!.loop));

        doll.AnimationName = "";
        Assert.Null(doll.state.GetCurrent(0));
    }

    [Fact]
    public void Listeners_may_change_the_tracks_and_a_failing_one_stops_no_other()
    {
        Listen();
        state.Complete += entry =>
        {
            if (entry.animation.name == "Wave")
                state.SetAnimation(0, "Raise", loop: false);
        };
        state.Event += (_, _) => throw new InvalidOperationException("listener fault");
        state.SetAnimation(0, "Wave", loop: false);
        state.Update(1.5f);
        Hears("Wave complete");
        // Raise began inside the completion of Wave and had not reached step 1 by the end of that
        // update; the next 0.3 seconds bring it.
        Assert.Equal("Raise", state.GetCurrent(0)!.animation.name);

        state.Update(0.3f);
        Hears("Raise step 1");
        // The listener's exception does not come out of Update but is reported as an error, which
        // is claimed here.
        AssertErrors("listener fault");
    }

    private void Listen()
    {
        SkeletonDataAsset asset = Resources.Load<SkeletonDataAsset>("Skeletons/Doll")!;
        state = new AnimationState(asset.GetSkeletonData());
        state.Complete += entry => heard.Add($"{entry.animation.name} complete");
        state.Event += (entry, raised) => heard.Add($"{entry.animation.name} {raised.name} {raised.intValue}");
    }

    private void Hears(params string[] expected)
    {
        // With no arguments this asserts that nothing was heard.
        Assert.Equal(expected, heard);
        heard.Clear();
    }
}
