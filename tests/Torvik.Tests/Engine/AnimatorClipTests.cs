/*
 * Checks animation curves on their own, then clips that drive components, fire events and run
 * without allocating. Clips and controllers are written as text files, and LoadScreen builds the
 * object that plays them. Files must be written before they are loaded, and playback moves only
 * with Step.
 */
namespace Torvik.Tests;

public sealed class AnimatorClipTests : AnimatorTest
{
    [Theory]
    [InlineData("Smooth", new[] { 0f, 0.1875f, 0.5f, 0.8125f, 1f, 1f })]
    [InlineData("Linear", new[] { 0f, 0.25f, 0.5f, 0.75f, 1f, 1f })]
    [InlineData("Step", new[] { 0f, 0f, 0.5f, 0.5f, 1f, 1f })]
    public void Keys_written_without_tangents_get_them_from_the_named_rule(string tangents, float[] expected)
    {
        Write("Rise.anim", $"curves: [{{type: CanvasGroup, property: alpha, tangents: {tangents}, keys: [[0, 0], [2, 0.5], [4, 1]]}}]");
        AnimationCurve curve = Resources.Load<AnimationClip>("Rise")!.curves[0].curve;
        float[] times = [0, 1, 2, 3, 4, 9];
        Assert.Equal(expected, times.Select(curve.Evaluate).Select(value => MathF.Round(value, 5)));
    }

    [Fact]
    public void Given_tangents_shape_the_curve_and_an_infinite_one_holds_the_value()
    {
        var curve = new AnimationCurve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 1, 0, 0), new Keyframe(2, 3, float.PositiveInfinity, 0));
        // Halfway, the cubic gives the mean of both values plus an eighth of the slope difference:
        // 0.5 + (2 - 0) / 8 = 0.75.
        Assert.Equal(0.75f, curve.Evaluate(0.5f), 1e-5f);
        // The infinite slope into the third key keeps the value at 1 until time 2, where it jumps
        // to 3.
        Assert.Equal((1f, 1f, 3f, 3f), (curve.Evaluate(1), curve.Evaluate(1.99f), curve.Evaluate(2), curve.Evaluate(5)));
        Assert.Equal(0f, new AnimationCurve().Evaluate(1));
    }

    [Fact]
    public void A_clip_drives_properties_by_path_and_skips_what_is_missing()
    {
        // Paths start at the animator's object, and an empty path means that object. Bar has no
        // Text and Gone does not exist; both curves must be skipped without stopping the others.
        Write("Pose.anim", """
            curves:
              - {type: Transform, property: localScale.y, keys: [[0, 2]]}
              - {path: Bar, type: RectTransform, property: anchoredPosition.y, keys: [[0, 7]]}
              - {path: Bar/Dot, type: Image, property: color.g, keys: [[0, 0.5]]}
              - {path: Bar/Dot, type: Image, property: enabled, keys: [[0, 0]]}
              - {type: Text, property: fontSize, keys: [[0, 30.4]]}
              - {path: Bar, type: Text, property: fontSize, keys: [[0, 10]]}
              - {path: Gone, type: CanvasGroup, property: alpha, keys: [[0, 0]]}
              - {path: Bar/Dot, type: SceneObject, property: active, keys: [[0, 1], [1, 0]]}
            """);
        Write("Pose.controller", "layers: [{name: BaseLayer, states: [{name: Pose, clip: Pose.anim}]}]");
        LoadScreen("Pose.controller", "Text, ");

        Image dot = Find<Image>("Screen/Bar/Dot");
        Assert.Equal((2f, 30), (Find("Screen").transform.localScale.y, Find<Text>("Screen").fontSize));
        // Only y is driven, so x keeps the 5 it had. Likewise, only the green part of the colour
        // changes below.
        Assert.Equal(new Vector2(5, 7), ((RectTransform)dot.transform.parent!).anchoredPosition);
        Assert.Equal((new Color(1, 0.5f, 1, 1), false), (dot.color, dot.enabled));
        Step(51);
        Assert.False(dot.gameObject.activeSelf);
    }

    [Fact]
    public void An_event_fires_once_when_passed_also_over_a_loop_and_in_a_long_frame()
    {
        Write("Loop.controller", "layers: [{name: BaseLayer, states: [{name: Loop, clip: Loading/Loop.anim}]}]");
        Write("Once.controller", "layers: [{name: BaseLayer, states: [{name: Open, clip: Loading/Open.anim}]}]");
        LoadScreen("Loop.controller");
        (double seconds, string fired)[] steps =
        [
            (0.09, ""), (0.02, "NowLoading"), (0.18, ""), (0.02, "Step(Spin)"), (0.5, "NowLoading Step(Spin)"),
            (0.3, "NowLoading"), (0.05, ""), (10, "Step(Spin) NowLoading"),
        ];
        foreach ((double seconds, string fired) in steps)
        {
            Step(1, seconds);
            Assert.Equal(fired, AnimatorProbe.TakeCalls());
        }

        Find<Animator>("Screen").runtimeAnimatorController = Resources.Load<RuntimeAnimatorController>("Once");
        Step();
        // Two long frames follow the end of a clip that does not loop; its event must still appear
        // only once.
        Step(1, 5);
        Step(1, 5);
        Assert.Equal("OpenFullFin", AnimatorProbe.TakeCalls());
    }

    [Fact]
    public void A_frame_of_a_playing_animator_allocates_nothing()
    {
        Write("Fade.anim", "curves: [{type: CanvasGroup, property: alpha, keys: [[0, 0], [0.3, 1]]}]");
        Write("Move.anim", "curves: [{path: Bar, type: RectTransform, property: anchoredPosition.x, keys: [[0, 0], [0.2, 9]]}]");
        Write("Spin.controller", """
            layers:
              - name: BaseLayer
                behaviours: [AnimatorStateEnter, AnimatorStateUpdate, AnimatorStateExit]
                states:
                  - {name: Fade, clip: Fade.anim, transitions: [{to: Move, exitTime: 1}]}
                  - {name: Move, clip: Move.anim, transitions: [{to: Fade, exitTime: 1}]}
              - {name: Glow, states: [{name: Loop, clip: Loading/Loop.anim}]}
            """);
        // Cuts the events off the looping clip, so that handler calls do not enter the
        // measurement. It has to happen before the controller is loaded.
        Write("Loading/Loop.anim", Loop[..Loop.IndexOf("events:")]);
        Animator animator = LoadScreen("Spin.controller");
        // Recording calls builds text, which would count as allocation.
        Find<AnimatorProbe>("Screen").enabled = false;
        // Lets both states and their transitions run several times first, so that one-time
        // allocations are over before measuring.
        Step(100);

        Assert.Equal(0, Allocations.Fewest(() => Step(200)));
        // Shows that the animator was really playing, since a stopped one would allocate nothing
        // either.
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).normalizedTime > 10);
    }
}
