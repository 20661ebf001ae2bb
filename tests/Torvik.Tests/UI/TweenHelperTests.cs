/*
 * Checks the helpers built around tweens: curve and spline paths, slider colouring, button
 * scaling, dragging and the tween player. The path tests sample curves directly or compute points
 * through static methods. The pointer tests load a small canvas and send input events, then step
 * frames until the effect is complete, while the player test calls its pointer handlers itself.
 * Expected positions are worked out from the control points.
 */
using Vossel;
using static Torvik.Engine.PlatformEvent;

namespace Torvik.Tests;

public class TweenHelperTests : GameTest
{
    [Fact]
    public void A_Bezier_tween_covers_its_part_of_the_curve_in_the_world_or_locally()
    {
        // The holder stands at x 10 so that local and world results differ: a curve point at x 0.5
        // is 0.5 in the world only if the holder's offset is not added.
        var holder = new SceneObject();
        holder.transform.localPosition = new Vector3(10, 0, 0);
        Bezier curve = new SceneObject().AddComponent<Bezier>();
        curve.transform.SetParent(holder.transform, worldPositionStays: false);
        curve.path = [Vector3.zero, new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)];
        Step();

        curve.Sample(0, false);
        Vector3 start = curve.transform.localPosition;
        curve.Sample(1, false);
        Vector3 end = curve.transform.localPosition;
        (curve.from, curve.isWorld) = (0.5f, true);
        // With from at 0.5, factor 0 means the middle of the curve. There the weights are 1/8,
        // 3/8, 3/8 and 1/8, so x is 3/8 + 1/8 = 0.5 and y is 3/8 + 3/8 = 0.75.
        curve.Sample(0, false);

        Assert.Equal((Vector3.zero, new Vector3(1, 0, 0)), (start, end));
        Near.Equal(new Vector3(0.5f, 0.75f, 0), curve.transform.position);
        Assert.Equal(0.5f, curve.value);
    }

    [Fact]
    public void A_spline_path_passes_through_its_points_and_closes_smoothly()
    {
        uTweenPath line = new SceneObject().AddComponent<uTweenPath>();
        line.path = [Vector3.zero, new(1, 0, 0), new(2, 0, 0)];
        Step(1, 0.25);

        Near.Equal(new Vector3(0.5f, 0, 0), line.transform.localPosition);
        Assert.Equal([Vector3.zero, new(1, 0, 0), new(2, 0, 0)], new[] { 0, 0.5f, 1 }.Select(line.GetCRSPoint));

        // The last point equals the first, so the path is closed. It is padded with the last point
        // but one in front and the second point behind, turning four points into six; the tangent
        // at the seam then has the same neighbours from both sides.
        List<Vector3> loop = uTweenPath.BuildCRSplinePath([Vector3.zero, new(1, 0, 0), new(1, 1, 0), Vector3.zero]);
        Assert.Equal([new(1, 1, 0), Vector3.zero, new(1, 0, 0), new(1, 1, 0), Vector3.zero, new(1, 0, 0)], loop);
        const float Small = 1e-4f;
        Vector3 leaving = uTweenPath.CRSpline(loop, Small) - uTweenPath.CRSpline(loop, 0);
        Vector3 arriving = uTweenPath.CRSpline(loop, 1) - uTweenPath.CRSpline(loop, 1 - Small);
        // Only directions are compared, as the tiny differences are normalised first.
        Near.Equal(leaving.normalized, arriving.normalized);
    }

    /// <summary>
    /// The Bezier reads its path from its own state and throws InvalidOperationException for three
    /// points; the spline builder gets its points as an argument and throws ArgumentException for
    /// one or none.
    /// </summary>
    [Fact]
    public void A_path_too_short_for_its_curve_is_refused_with_a_reason()
    {
        Bezier curve = new SceneObject().AddComponent<Bezier>();
        curve.path = [Vector3.zero, Vector3.one, Vector3.zero];

        Assert.Contains("four points", Assert.Throws<InvalidOperationException>(() => curve.GetBezierPoint(0.5f)).Message);
        Assert.Contains("two points", Assert.Throws<ArgumentException>(() => uTweenPath.BuildCRSplinePath([Vector3.one])).Message);
        Assert.Throws<ArgumentException>(() => uTweenPath.BuildCRSplinePath([]));
    }

    /// <summary>
    /// Rows with 3 colours use the component's default list, since the test assigns one only for 1.
    /// Value 0.5 falls on the middle colour, and 0.25 is halfway from the first to it: green is
    /// 0.92156863 / 2 = 0.46078432. A single colour holds at 0.7 without a neighbour to blend with.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 1f, 0f, 0f)]
    [InlineData(3, 0.5f, 1f, 0.92156863f, 0.015686275f)]
    [InlineData(3, 1f, 0f, 1f, 0f)]
    [InlineData(3, 0.25f, 1f, 0.46078432f, 0.0078431375f)]
    [InlineData(1, 0.7f, 0f, 0f, 1f)]
    public void A_slider_colours_its_image_along_the_colours(int colours, float value, float r, float g, float b)
    {
        Slider slider = new SceneObject().AddComponent<Slider>();
        Image fill = new SceneObject().AddComponent<Image>();
        fill.transform.SetParent(slider.transform);
        uSliderColors colouring = slider.gameObject.AddComponent<uSliderColors>();
        if (colours == 1)
            colouring.colors = [Color.blue];
        Step();

        slider.value = value;
        Assert.Equal(new Color(r, g, b), fill.color);
    }

    [Fact]
    public void Slider_colours_without_a_slider_complain_once()
    {
        new SceneObject().AddComponent<uSliderColors>();
        // Three frames pass so that a complaint repeated in every frame would show up as extra
        // errors.
        Step(3);
        AssertErrors(" 'uSliderColors' can't find 'Slider'.");
    }

    [Fact]
    public void A_button_grows_under_the_pointer_and_returns_to_its_rest_scale_when_released()
    {
        LoadCanvas("- {name: Button, components: [Image, uButtonScale: {duration: 0.25}]}");
        Transform button = Find("Button").transform;

        Send(MoveTo("Button"));
        // Ten frames of 0.025 seconds last as long as the button's duration of 0.25, so each scale
        // is read once its tween has arrived.
        Step(10, 0.025);
        Vector3 entered = button.localScale;
        Send(new MouseButtonChanged(MouseButton.Left, true));
        Step(10, 0.025);
        Vector3 pressed = button.localScale;
        Send(new MouseButtonChanged(MouseButton.Left, false));
        Step(10, 0.025);

        Assert.Equal((new Vector3(1.1f, 1.1f, 1.1f), new Vector3(1.05f, 1.05f, 1.05f)), (entered, pressed));
        // The pointer has not left the button, yet the release leads to the rest scale and not
        // back to the hover scale of 1.1.
        Assert.Equal(Vector3.one, button.localScale);
    }

    [Fact]
    public void A_drag_moves_its_target_with_the_pointer()
    {
        LoadCanvas("- {name: Handle, components: [Image, uDragObject]}");
        Vector2 centre = Raycaster.ScreenCentreOf(Find<RectTransform>("Handle"));

        Drag(centre, centre + new Vector2(40, -30));
        // The position equals the drag's offset only because the handle starts at anchored zero
        // and one canvas unit matches one screen pixel.
        Assert.Equal(new Vector2(40, -30), Find<RectTransform>("Handle").anchoredPosition);
    }

    [Fact]
    public void A_toggling_player_reverses_tweens_under_way_and_starts_the_others_of_its_group()
    {
        var target = new SceneObject();
        uTweenFloat waiting = target.AddComponent<uTweenFloat>(), underWay = target.AddComponent<uTweenFloat>();
        // The three tweens start disabled, so an enabled flag seen later comes from the player.
        // Factor 0.5 marks one as under way, which makes Toggle reverse it; the one at factor 0
        // plays forward, and the one in group 1 is left alone.
        uTweenFloat otherGroup = target.AddComponent<uTweenFloat>();
        (waiting.enabled, underWay.enabled, otherGroup.enabled, otherGroup.tweenGroup) = (false, false, false, 1);
        underWay.tweenFactor = 0.5f;
        uPlayTween player = new SceneObject().AddComponent<uPlayTween>();
        (player.tweenTarget, player.playDirection) = (target, Direction.Toggle);
        Step();

        // Entering must start nothing, as the player responds to the click here.
        player.OnPointerEnter(new PointerEventData());
        Assert.False(waiting.enabled);
        player.OnPointerClick(new PointerEventData());
        Assert.Equal((Direction.Forward, true, Direction.Reverse, true, false),
            (waiting.direction, waiting.enabled, underWay.direction, underWay.enabled, otherGroup.enabled));
    }
}
