/*
 * Checks how long routines wait, what ends them and who is told. A Probe named owner runs most
 * routines, and the iterators at the bottom write words into notes, so the order of the words
 * shows the order of events. StartRoutine runs an iterator up to its first wait at once; Step then
 * carries it on frame by frame.
 */
using System.Collections;

namespace Torvik.Tests;

public class RoutineTests : GameTest
{
    /// <summary>
    /// Field initializers run before the body of a base constructor, and xUnit makes a new instance
    /// for each case, so each has its own owner.
    /// </summary>
    private readonly Probe owner = Probe.Create("owner");
    private readonly List<string> notes = [];

    [Theory]
    [InlineData("null", 1)]
    [InlineData("plain value", 1)]
    [InlineData("seconds", 10)]
    [InlineData("unscaled seconds", 5)]
    [InlineData("condition", 4)]
    [InlineData("empty iterator", 0)]
    [InlineData("iterator", 2)]
    [InlineData("routine", 2)]
    [InlineData("ended routine", 0)]
    public void A_yield_costs_the_frames_that_it_should(string kind, int frames)
    {
        // At half speed 0.1 scaled seconds take 0.2 s of real time, which is 10 frames of 0.02 s;
        // the unscaled wait needs only 5.
        Time.timeScale = 0.5f;
        Routine routine = owner.StartRoutine(Waiting());
        // The limit of 20 frames turns a routine that never ends into a failed assertion instead
        // of a hang.
        for (int i = 0; i < 20 && !routine.isDone; i++)
            Step();
        // The cases that cost 0 finish inside StartRoutine: an iterator or routine without a yield
        // adds no wait of its own.
        Assert.Equal(frames, Time.frameCount);

        IEnumerator Waiting()
        {
            yield return kind switch
            {
                "null" => null,
                "plain value" => 7,
                "seconds" => new WaitForSeconds(0.1f),
                "unscaled seconds" => new WaitForSeconds(0.1f, unscaled: true),
                "condition" => new WaitUntil(() => Time.frameCount == 4),
                "empty iterator" => Frames(0),
                "iterator" => Frames(2),
                "routine" => owner.StartRoutine(Frames(2)),
                _ => owner.StartRoutine(Frames(0)),
            };
        }
    }

    [Fact]
    public void A_wait_for_no_condition_is_refused_when_it_is_made() =>
        Assert.Equal("condition", Assert.Throws<ArgumentNullException>(() => new WaitUntil(null!)).ParamName);

    [Fact]
    public void A_routine_started_in_an_update_goes_on_in_the_next_frame()
    {
        Routine? routine = null;
        // The routine already stands at its one yield when Update returns. Were it resumed later
        // in the same frame, it would be done after the first Step.
        owner.On("Update", () => routine ??= owner.StartRoutine(Frames(1)));
        Step();
        Assert.False(routine!.isDone);
        Step();
        Assert.True(routine.isDone);
    }

    [Theory]
    [InlineData("stop", "step cleanup waiter")]
    [InlineData("deactivate", "step cleanup waiter")]
    [InlineData("destroy", "step cleanup waiter")]
    [InlineData("disable", "step step step")]
    public void A_stopped_routine_cleans_up_and_releases_those_who_wait(string how, string expected)
    {
        Routine routine = owner.StartRoutine(Endless());
        // The waiter runs on another object, so what ends the owner's routines does not end the
        // waiter too.
        Probe.Create("other").StartRoutine(NoteAfter(routine, "waiter"));
        switch (how)
        {
            case "stop":
                routine.Stop();
                break;
            case "deactivate":
                owner.gameObject.SetActive(false);
                // Activating again shows that the routine was ended and not merely paused.
                owner.gameObject.SetActive(true);
                break;
            case "destroy":
                Object.DestroyImmediate(owner);
                break;
            default:
                // Disabling the component leaves its routines running: one step at the start and
                // one in each of two frames.
                owner.enabled = false;
                break;
        }

        Step(2);
        Assert.Equal(expected, string.Join(" ", notes));
    }

    [Fact]
    public void An_exception_ends_its_routine_with_those_around_it_and_no_other()
    {
        // The exception passes from the inner iterator to the one that waits for it, so "outer" is
        // never noted.
        owner.StartRoutine(NoteAfter(Failing(), "outer"));
        owner.StartRoutine(NoteAfter(new WaitUntil(() => throw new InvalidOperationException("bad wait")), "waiting"));
        owner.StartRoutine(NoteAfter(null, "neighbour"));
        Step(2);

        Assert.Equal(["neighbour"], notes);
        AssertErrors("boom", "bad wait");

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_inactive_object_starts_no_routine()
    {
        owner.gameObject.SetActive(false);
        // The result is a finished routine rather than null, and the empty notes show that the
        // body did not run even to its first yield.
        Assert.True(owner.StartRoutine(Endless()).isDone);
        Assert.Empty(notes);
        AssertErrors("inactive");
    }

    /// <summary>
    /// Each null costs one frame, so the count is the number of frames; 0 ends at the first move.
    /// </summary>
    private static IEnumerator Frames(int count) => Enumerable.Repeat<object?>(null, count).GetEnumerator();

    private IEnumerator NoteAfter(object? wait, string note)
    {
        yield return wait;
        notes.Add(note);
    }

    private IEnumerator Endless()
    {
        try
        {
            while (true)
            {
                notes.Add("step");
                yield return null;
            }
        }
        finally
        {
            // The loop has no end of its own, so this runs only when the engine disposes the
            // suspended enumerator.
            notes.Add("cleanup");
        }
    }
}
