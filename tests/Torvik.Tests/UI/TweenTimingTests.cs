/*
 * Checks how a tween turns frame time into its factor: start, delay, finish, skip mode and the
 * repeating styles. The tests begin a tween, step frames of known length and compare the factor or
 * value after them. NoteFinishes from the base class records the finish event and message in
 * order. Skip mode is a static switch shared by tweens, which they read while stepping.
 */
using Vossel;

namespace Torvik.Tests;

public class TweenTimingTests : TweenTest
{
    /// <summary>
    /// A quarter second of a one-second tween adds 0.25 to the factor. The first frame adds it
    /// twice, so the value starts at 5 instead of 2.5.
    /// </summary>
    [Fact]
    public void A_once_tween_advances_twice_as_it_starts_and_finishes_when_it_leaves_its_range()
    {
        uTweenFloat tween = uTweenFloat.Begin(new SceneObject(), 0, 10, 1, 0)!;
        NoteFinishes(tween);

        string[] seen = [.. Enumerable.Range(0, 4).Select(_ =>
        {
            Step(1, Quarter);
            return $"{tween.value} {tween.enabled}";
        })];

        // At exactly 1 it has not left its range yet.
        Assert.Equal(["5 True", "7.5 True", "10 True", "10 False"], seen);
        Assert.Equal(["event, current is the tween", "message 10"], notes);
        Assert.Null(uTweener.current);
    }

    [Fact]
    public void A_delay_is_waited_again_after_the_tween_was_disabled()
    {
        // The delay counts from the first step, which comes with the next frame.
        uTweenFloat tween = uTweenFloat.Begin(new SceneObject(), 0, 1, 1, 0.5f)!;
        // The first frame starts the wait, the second has waited 0.25 and the third reaches 0.5
        // and advances by a quarter.
        Step(3, Quarter);
        Assert.Equal(0.25f, tween.tweenFactor);

        // Disabling keeps the factor but drops the time already waited, so two more frames change
        // nothing and the third moves on.
        tween.enabled = false;
        tween.enabled = true;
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
        // A zero duration gives a rate of 1000 rather than a division by zero. One quarter second
        // then adds 250, far past the end, so the first step after the delay finishes. The count
        // of 2 is the event plus the message.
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
        // Skip mode caps the duration at 0.05 and leaves a shorter one alone. The first frame
        // advances twice, reaching 0.04 / 0.05 = 0.8, and the second passes 1.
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
        // Switched on and off between frames, skip mode is not noticed, because the duration is
        // cut only during a step.
        uTweener.skipMode = true;
        uTweener.skipMode = false;
        Assert.Equal(3f, tween.duration);

        uTweener.skipMode = true;
        Step(1, 0.01);
        uTweener.skipMode = false;
        Step(1, 0.01);
        Assert.Equal((0.05f, 20f), (tween.duration, tween.amountPerDelta));
        // The first frame added 0.25 / 3 twice; the two short frames each add 0.01 * 20 = 0.2,
        // including the one that made the cut.
        Assert.Equal(0.5f / 3 + 0.4f, tween.tweenFactor, 5);
    }

    [Fact]
    public void A_loop_wraps_forward_and_halts_at_its_start_in_reverse()
    {
        uTweenFloat tween = uTweenFloat.Begin(new SceneObject(), 0, 8, 1, 0)!;
        tween.style = uTweener.Style.Loop;
        // The factor goes 0.5, 0.75, 1 and then 1.25, which wraps to 0.25. In reverse it reaches 0
        // and is held there, with the tween still enabled.
        Step(4, Quarter);
        Assert.Equal((0.25f, 2f, true), (tween.tweenFactor, tween.value, tween.enabled));

        tween.PlayReverse();
        Step(4, Quarter);
        Assert.Equal((0f, true, Direction.Reverse), (tween.value, tween.enabled, tween.direction));
    }

    [Fact]
    public void A_ping_pong_turns_back_by_what_it_stepped_past_its_end()
    {
        uTweenFloat tween = uTweenFloat.Begin(new SceneObject(), 0, 1, 1, 0)!;
        tween.style = uTweener.Style.PingPong;
        // Two advances of 0.4 give 0.8, and the next gives 1.2, reflected to 0.8. Going back by
        // 0.5 twice gives 0.3 and then -0.2, reflected to 0.2.
        Step(1, 0.4);
        Step(1, 0.4);
        Assert.Equal((0.8f, Direction.Reverse), (MathF.Round(tween.tweenFactor, 5), tween.direction));

        Step(2, 0.5);
        Assert.Equal((0.2f, Direction.Forward, true), (MathF.Round(tween.tweenFactor, 5), tween.direction, tween.enabled));
    }
}
