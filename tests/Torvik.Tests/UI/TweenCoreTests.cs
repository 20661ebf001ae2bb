/*
 * Checks the frame-by-frame life of a tween: start, delay, duration, skip mode, loop and
 * ping-pong, finishing and reuse through Begin. Each test creates a tween on a new object, steps
 * the game by fixed times and compares the factor or value with the sum of those steps.
 * NoteFinishes hooks up both ways of reporting a finish and writes them to one list, so their
 * order can be checked.
 */
using Vossel;

namespace Torvik.Tests;

/// <summary>Frames of a quarter second, which binary fractions hold exactly.</summary>
public class TweenCoreTests : GameTest
{
    private const double Quarter = 0.25;

    private readonly List<string> notes = [];

    [Fact]
    public void A_once_tween_advances_twice_as_it_starts_and_finishes_when_it_leaves_its_range()
    {
        uTweenFloat tween = uTweenFloat.Begin(new SceneObject(), 0, 10, 1, 0)!;
        NoteFinishes(tween);

        // The sequence is run once, in order, and each element steps one frame. The first frame
        // advances by two quarters, hence 5, then 7.5 and 10; only the fourth goes past 1 and
        // disables the tween.
        string[] seen = [.. Enumerable.Range(0, 4).Select(_ =>
        {
            Step(1, Quarter);
            return $"{tween.value} {tween.enabled}";
        })];

        // At exactly 1 it has not left its range yet.
        Assert.Equal(["5 True", "7.5 True", "10 True", "10 False"], seen);
        // The event comes before the message, and current names the tween only while they are
        // being sent.
        Assert.Equal(["event, current is the tween", "message 10"], notes);
        Assert.Null(uTweener.current);
    }

    [Fact]
    public void A_delay_is_waited_again_after_the_tween_was_disabled()
    {
        // The delay counts from the first step, which comes with the next frame.
        uTweenFloat tween = uTweenFloat.Begin(new SceneObject(), 0, 1, 1, 0.5f)!;
        // The first frame sets the end of the delay, the second waits and the third advances by a
        // quarter.
        Step(3, Quarter);
        Assert.Equal(0.25f, tween.tweenFactor);

        tween.enabled = false;
        tween.enabled = true;
        // Enabling starts the delay afresh, so two more frames pass without progress, but the
        // factor of 0.25 is kept.
        Step(2, Quarter);
        Assert.Equal(0.25f, tween.tweenFactor);
        Step(1, Quarter);
        Assert.Equal(0.5f, tween.tweenFactor);
    }

    [Fact]
    public void Without_a_duration_a_tween_finishes_at_its_first_step_after_the_delay()
    {
        uTweenFloat tween = uTweenFloat.Begin(new SceneObject(), 0, 1, 1, 0.5f)!;
        tween.duration = 0;
        NoteFinishes(tween);

        Step(2, Quarter);
        // A duration of 0 gives a rate of 1000 instead of a division by zero, and the delay is
        // still waited. The third frame then finishes, with one note from the event and one from
        // the message.
        Assert.Equal((true, 0, 1000f), (tween.enabled, notes.Count, tween.amountPerDelta));
        Step(1, Quarter);
        Assert.Equal((false, 2, 1f), (tween.enabled, notes.Count, tween.value));
    }

    [Theory]
    [InlineData(3f, true, 0.05f)]
    [InlineData(0.04f, true, 0.04f)]
    [InlineData(3f, false, 3f)]
    public void Skip_mode_cuts_skippable_tweens_short(float duration, bool skippable, float expected)
    {
        uTweener.skipMode = true;
        uTweenAlpha tween = uTweenAlpha.Begin(new SceneObject(), 0, 1, duration, 0, skippable)!;
        // The first frame advances twice, by 0.04 in all. That is 0.8 of a duration of 0.05 and
        // exactly 1 of 0.04, so the tween is still enabled; the next frame goes past the end. A
        // tween that is not skippable keeps its 3 seconds.
        Step(1, 0.02);
        Assert.Equal(expected, tween.duration);

        Step(1, 0.02);
        Assert.Equal(!skippable, tween.enabled);
    }

    [Fact]
    public void Skip_mode_shortens_a_running_tween_from_its_next_step_and_for_good()
    {
        uTweenAlpha tween = uTweenAlpha.Begin(new SceneObject(), 0, 1, 3, 0, skip: true)!;
        Step(1, Quarter);
        // Switching the mode on and off between frames has no effect, because a tween reads it
        // only when it steps.
        uTweener.skipMode = true;
        uTweener.skipMode = false;
        Assert.Equal(3f, tween.duration);

        uTweener.skipMode = true;
        Step(1, 0.01);
        uTweener.skipMode = false;
        Step(1, 0.01);
        Assert.Equal((0.05f, 20f), (tween.duration, tween.amountPerDelta));
        // Two quarters at a duration of 3 give 0.5 / 3. The two frames of 0.01 then run at 1 /
        // 0.05 = 20 a second and add 0.2 each, the second one with skip mode already off.
        Assert.Equal(0.5f / 3 + 0.4f, tween.tweenFactor, 5);
    }

    [Fact]
    public void A_loop_wraps_forward_and_halts_at_its_start_in_reverse()
    {
        uTweenFloat tween = uTweenFloat.Begin(new SceneObject(), 0, 8, 1, 0)!;
        tween.style = uTweener.Style.Loop;
        // Four frames make five advances, 1.25 in all, which wraps to 0.25 and a value of 2.
        Step(4, Quarter);
        Assert.Equal((0.25f, 2f, true), (tween.tweenFactor, tween.value, tween.enabled));

        tween.PlayReverse();
        // The first frame back reaches 0. The later ones do not wrap to 0.75 but stay at 0, and
        // the tween remains enabled.
        Step(4, Quarter);
        Assert.Equal((0f, true, Direction.Reverse), (tween.value, tween.enabled, tween.direction));
    }

    [Fact]
    public void A_ping_pong_turns_back_by_what_it_stepped_past_its_end()
    {
        uTweenFloat tween = uTweenFloat.Begin(new SceneObject(), 0, 1, 1, 0)!;
        tween.style = uTweener.Style.PingPong;
        // The first frame brings two advances, 0.8, and the second reaches 1.2. The 0.2 too much
        // is taken back from the end, which gives 0.8 in reverse.
        Step(1, 0.4);
        Step(1, 0.4);
        Assert.Equal((0.8f, Direction.Reverse), (MathF.Round(tween.tweenFactor, 5), tween.direction));

        // Going back by 0.5 twice gives 0.3 and then -0.2, which turns into 0.2 forward.
        Step(2, 0.5);
        Assert.Equal((0.2f, Direction.Forward, true), (MathF.Round(tween.tweenFactor, 5), tween.direction, tween.enabled));
    }

    [Fact]
    public void A_finish_inside_its_own_notifications_applies_its_end_without_notifying_again()
    {
        uTweenFloat tween = uTweenFloat.Begin(new SceneObject(), 0, 1, 0.25f, 0)!;
        var finished = new GameEvent();
        finished.AddListener(() =>
        {
            notes.Add("finished");
            // A zero duration makes the nested PlayForward end immediately, so this is a finish
            // within a finish. The end value replaces the 0.5 set below, and the list must still
            // hold one note.
            tween.duration = 0;
            tween.value = 0.5f;
            tween.PlayForward();
        });
        tween.SetOnFinished(finished);

        Step(2, Quarter);
        Assert.Equal(["finished"], notes);
        Assert.Equal((1f, false, null), (tween.value, tween.enabled, uTweener.current));

        tween.PlayForward();
        Assert.Equal(["finished", "finished"], notes);
    }

    [Fact]
    public void Begin_restarts_a_running_tween_with_new_values_and_keeps_its_easing_and_handlers()
    {
        var dish = new SceneObject();
        uTweenFloat first = uTweenFloat.Begin(dish, 0, 1, 1, 0)!;
        first.method = EaseType.easeInQuad;
        NoteFinishes(first);
        first.style = uTweener.Style.Loop;
        Step(1, Quarter);

        // Two restarts follow each other without a frame between them; the values of the last one
        // count, so the tween runs from 30 to 40 in one second.
        uTweenFloat again = uTweenFloat.Begin(dish, 10, 20, 2, 0)!;
        uTweenFloat.Begin(dish, 30, 40, 1, 0);
        Assert.Same(first, again);
        Assert.Single(dish.GetComponents<uTweenFloat>());
        Assert.Equal((0f, uTweener.Style.Once, EaseType.easeInQuad, 30f), (again.tweenFactor, again.style, again.method, again.from));

        Step(4, Quarter);
        Assert.Equal((40f, 0), (again.value, notes.Count));
        Step(1, Quarter);
        // The finish event stays; the receiver of the message does not.
        Assert.Equal((40f, false), (again.value, again.enabled));
        Assert.Equal(["event, current is the tween"], notes);
    }

    [Fact]
    public void Begin_passes_over_tweens_of_other_groups()
    {
        var dish = new SceneObject();
        uTweenScale grouped = dish.AddComponent<uTweenScale>();
        grouped.tweenGroup = 2;
        // Disabled so that the check below can tell the two apart: Begin must neither reuse nor
        // enable this one.
        grouped.enabled = false;

        uTweenScale added = uTweenScale.Begin(dish, Vector3.zero, Vector3.one, 1, 0)!;
        Assert.Equal((false, true, 2), (grouped.enabled, added.enabled, dish.GetComponents<uTweenScale>().Length));
        Assert.Same(added, uTweenScale.Begin(dish, Vector3.one, Vector3.zero, 1, 0));
    }

    [Fact]
    public void Begin_on_a_missing_object_gives_none_and_says_why()
    {
        var gone = new SceneObject("Gone");
        // Destroys the object at once, while the variable still refers to it; the error can still
        // give its name.
        Object.DestroyImmediate(gone);

        Assert.Equal((null, null), (uTweenScale.Begin(gone, Vector3.zero, Vector3.one, 1, 0), uTweenText.Begin(null, 0, 1, 1, 0)));
        AssertErrors("Unable to add Vossel.uTweenScale to Gone (SceneObject)", "Unable to add Vossel.uTweenText to null");
    }

    [Theory]
    [InlineData("easeOutBounce", EaseType.easeOutBounce, "改變Tween Method 為 easeOutBounce easeOutBounce")]
    [InlineData("28", EaseType.easeOutBack, "改變Tween Method 為 28 easeOutBack")]
    [InlineData("bounce", EaseType.linear, "Tween Method 指定錯誤！！！！！！使用原本設定Method linear")]
    [InlineData("EaseOutBounce", EaseType.linear, "使用原本設定Method linear")]
    [InlineData("", EaseType.linear, "使用原本設定Method linear")]
    public void ChangeMethod_takes_a_name_or_a_number(string name, EaseType expected, string line)
    {
        uTweenScale tween = new SceneObject().AddComponent<uTweenScale>();
        // A refused name leaves the method unchanged, so the last three cases expect the linear
        // easing the tween was created with.
        tween.ChangeMethod(name);

        Assert.Equal(expected, tween.method);
        Assert.Contains(logged, entry => entry.Contains(line, StringComparison.Ordinal));
    }

    [Fact]
    public void A_tween_without_easing_follows_its_curve_and_samples_within_its_range()
    {
        uTweenFloat tween = uTweenFloat.Begin(new SceneObject(), 0, 10, 1, 0)!;
        // Without an easing the curve alone turns the factor into the share of the way from 0 to
        // 10.
        tween.method = EaseType.none;
        tween.animationCurve = new AnimationCurve(new Keyframe(0, 1), new Keyframe(1, 0));

        tween.Sample(0, false);
        float start = tween.value;
        tween.Sample(1.5f, false);
        Assert.Equal((10f, 0f), (start, tween.value));
    }

    /// <summary>
    /// Must be called before the tween finishes. The receiver gets the shared list in place of its
    /// own, so event and message are noted in the order they arrive.
    /// </summary>
    private void NoteFinishes(uTweener tween)
    {
        var finished = new GameEvent();
        finished.AddListener(() => notes.Add($"event, current is {(uTweener.current == tween ? "the tween" : "another")}"));
        tween.SetOnFinished(finished);
        tween.eventReceiver = new SceneObject();
        tween.eventReceiver.AddComponent<FinishReceiver>().notes = notes;
        tween.callWhenFinished = nameof(FinishReceiver.Finished);
    }

    private sealed class FinishReceiver : Component
    {
        public List<string> notes = [];

        /// <summary>
        /// Called by its name through callWhenFinished, with the finished tween as argument, so the
        /// note shows the value at that moment.
        /// </summary>
        public void Finished(uTweenFloat tween) => notes.Add($"message {tween.value}");
    }
}
