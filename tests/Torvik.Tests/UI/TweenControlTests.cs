/*
 * Checks how tweens are started, restarted and controlled from code: finishing inside a
 * notification, reuse by Begin, choice of easing and sampling. The shared base class supplies the
 * notes, the quarter-second step and NoteFinishes.
 */
using Vossel;

namespace Torvik.Tests;

public class TweenControlTests : TweenTest
{
    [Fact]
    public void A_finish_inside_its_own_notifications_applies_its_end_without_notifying_again()
    {
        uTweenFloat tween = uTweenFloat.Begin(new SceneObject(), 0, 1, 0.25f, 0)!;
        var finished = new GameEvent();
        finished.AddListener(() =>
        {
            notes.Add("finished");
            // With no duration PlayForward finishes on the spot. That sets the value from 0.5 to
            // its end of 1, but must not raise the event again, or this handler would call itself
            // without end.
            tween.duration = 0;
            tween.value = 0.5f;
            tween.PlayForward();
        });
        tween.SetOnFinished(finished);

        Step(2, Quarter);
        Assert.Equal(["finished"], notes);
        Assert.Equal((1f, false, null), (tween.value, tween.enabled, uTweener.current));

        // Outside a notification the same call does notify, at once and without a step.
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

        // Begin finds the tween already on the object and resets its factor and style; the easing
        // set by hand stays.
        uTweenFloat again = uTweenFloat.Begin(dish, 10, 20, 2, 0)!;
        uTweenFloat.Begin(dish, 30, 40, 1, 0);
        Assert.Same(first, again);
        Assert.Single(dish.GetComponents<uTweenFloat>());
        Assert.Equal((0f, uTweener.Style.Once, EaseType.easeInQuad, 30f), (again.tweenFactor, again.style, again.method, again.from));

        // The tween has already started, so each frame advances it once: four quarters reach
        // exactly 1, and the fifth leaves the range and finishes.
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
        // The tween in group 2 is not reused, so Begin adds a second one, which the next Begin
        // then finds.
        grouped.tweenGroup = 2;
        grouped.enabled = false;

        uTweenScale added = uTweenScale.Begin(dish, Vector3.zero, Vector3.one, 1, 0)!;
        Assert.Equal((false, true, 2), (grouped.enabled, added.enabled, dish.GetComponents<uTweenScale>().Length));
        Assert.Same(added, uTweenScale.Begin(dish, Vector3.one, Vector3.zero, 1, 0));
    }

    [Fact]
    public void Begin_on_a_missing_object_gives_none_and_says_why()
    {
        var gone = new SceneObject("Gone");
        Object.DestroyImmediate(gone);

        // A destroyed object and null both give null and log one error each, instead of throwing.
        Assert.Equal((null, null), (uTweenScale.Begin(gone, Vector3.zero, Vector3.one, 1, 0), uTweenText.Begin(null, 0, 1, 1, 0)));
        AssertErrors("Unable to add Vossel.uTweenScale to Gone (SceneObject)", "Unable to add Vossel.uTweenText to null");
    }

    /// <summary>
    /// Names must match in case, and a number picks the value by its position, as 28 gives
    /// easeOutBack. Anything else keeps the easing the tween had, here linear, and logs that.
    /// </summary>
    [Theory]
    [InlineData("easeOutBounce", EaseType.easeOutBounce, "改變Tween Method 為 easeOutBounce easeOutBounce")]
    [InlineData("28", EaseType.easeOutBack, "改變Tween Method 為 28 easeOutBack")]
    [InlineData("bounce", EaseType.linear, "Tween Method 指定錯誤！！！！！！使用原本設定Method linear")]
    [InlineData("EaseOutBounce", EaseType.linear, "使用原本設定Method linear")]
    [InlineData("", EaseType.linear, "使用原本設定Method linear")]
    public void ChangeMethod_takes_a_name_or_a_number(string name, EaseType expected, string line)
    {
        uTweenScale tween = new SceneObject().AddComponent<uTweenScale>();
        tween.ChangeMethod(name);

        Assert.Equal(expected, tween.method);
        Assert.Contains(logged, entry => entry.Contains(line, StringComparison.Ordinal));
    }

    [Fact]
    public void A_tween_without_easing_follows_its_curve_and_samples_within_its_range()
    {
        uTweenFloat tween = uTweenFloat.Begin(new SceneObject(), 0, 10, 1, 0)!;
        tween.method = EaseType.none;
        // The curve falls from 1 to 0, so factor 0 gives 10. The factor 1.5 counts as 1 and gives
        // 0.
        tween.animationCurve = new AnimationCurve(new Keyframe(0, 1), new Keyframe(1, 0));

        tween.Sample(0, false);
        float start = tween.value;
        tween.Sample(1.5f, false);
        Assert.Equal((10f, 0f), (start, tween.value));
    }
}
