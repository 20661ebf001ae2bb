/*
 * Checks ScrollRect: dragging, springing back, coasting, the wheel, scrollbars and normalized
 * positions, and the SmoothDamp function on its own. Most tests load the same list through
 * LoadList, send pointer events or set a position, and read the content's anchoredPosition. That
 * is 0 at the top of the list and grows as the content moves up. The list of 400 in a view of 100
 * can travel 300, and the expected values follow from this. The normalized position runs the other
 * way, from 1 at the top to 0 at the end.
 */
using static Torvik.Engine.PlatformEvent;

namespace Torvik.Tests;

public class ScrollRectTests : GameTest
{
    // A view of 200 × 100 in the middle of the 400 × 200 screen, over a list of 200 × 400 whose top is at the view's top.
    private const string List = """
        - name: View
          rect: {sizeDelta: [200, 100]}
          components: [Image, Mask, ScrollRect: {content: Content, horizontal: false, movementType: MOVEMENT}]
          children:
          - name: Content
            rect: {anchorMin: [0.5, 1], anchorMax: [0.5, 1], pivot: [0.5, 1], sizeDelta: [200, 400]}
            children: [{name: Button, rect: {sizeDelta: [200, 50]}, components: [Image, Button]}]
        """;

    /// <summary>
    /// Searched anew at each use, so it fits whatever scene the test has loaded.
    /// </summary>
    private ScrollRect scroll => Find<ScrollRect>("Canvas/View");

    private RectTransform content => Find<RectTransform>("Canvas/View/Content");

    private void LoadList(ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic) =>
        LoadCanvas(List.Replace("MOVEMENT", movement.ToString()));

    /// <summary>Drags in steps, one frame each, without letting go.</summary>
    private void DragBy(Vector2 from, Vector2 step, int steps)
    {
        Send(new MouseMoved(from), new MouseButtonChanged(MouseButton.Left, true));
        for (int i = 1; i <= steps; i++)
            Send(new MouseMoved(from + step * i));
    }

    /// <summary>
    /// Separate from DragBy, so a test can look at the content while the button is still held.
    /// </summary>
    private void Release() => Send(new MouseButtonChanged(MouseButton.Left, false));

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_without_clicking_the_button_under_it()
    {
        LoadList();
        int clicks = 0;
        Find<Button>("Canvas/View/Content/Button").onClick.AddListener(() => clicks++);
        Vector2 moves = Vector2.zero;
        scroll.onValueChanged.AddListener(position => moves = position);

        DragBy(new Vector2(200, 100), new Vector2(30, 20), 3);
        // Three steps of 20 give 60. The 30 sideways in each step are ignored because the list has
        // horizontal scrolling off.
        Assert.Equal(new Vector2(0, 60), content.anchoredPosition);
        Assert.Equal(1 - 60f / 300, moves.y, 0.001);
        Release();
        // The press began on the button, but the drag has to take the click away from it.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Pulled_past_its_edge_the_content_follows_less_and_springs_back()
    {
        LoadList();
        DragBy(new Vector2(200, 100), new Vector2(0, -40), 2);
        float pulled = content.anchoredPosition.y;
        // The pointer went down by 80 past the top edge. The content must follow it, but by less
        // than the full way.
        Assert.InRange(pulled, -79, -10);

        Release();
        Step(frames: 60);
        Assert.Equal(0, content.anchoredPosition.y, 0.01);
        Assert.Equal(Vector2.zero, scroll.velocity);
    }

    /// <summary>
    /// Both kinds of movement have to end at 300, the content's full travel, however they treat the
    /// edge on the way.
    /// </summary>
    [Theory]
    [InlineData(ScrollRect.MovementType.Elastic, 300)]
    [InlineData(ScrollRect.MovementType.Clamped, 300)]
    public void A_flung_list_coasts_to_rest_within_its_edges(ScrollRect.MovementType movement, float end)
    {
        LoadList(movement);
        // Starts in the middle, so the drag of 60 ends at 210, short of the edge, and leaves room
        // to coast.
        content.anchoredPosition = new Vector2(0, 150);
        DragBy(new Vector2(200, 60), new Vector2(0, 12), 5);
        Release();
        // Read after the release and before the next frame, so a further rise can come only from
        // coasting.
        float released = content.anchoredPosition.y;
        Step();
        Assert.True(content.anchoredPosition.y > released, "The content goes on after the release");

        Step(frames: 300);
        Assert.Equal(end, content.anchoredPosition.y, 0.01);
        Assert.Equal(Vector2.zero, scroll.velocity);
    }

    [Fact]
    public void The_wheel_moves_the_content_by_the_sensitivity()
    {
        LoadList();
        scroll.scrollSensitivity = 25;
        Send(new MouseMoved(new Vector2(200, 100)), new WheelTurned(new Vector2(0, -2)));
        // Two notches down times 25 give 50; a negative y of the wheel moves the content up.
        Assert.Equal(50, content.anchoredPosition.y, 0.01);
    }

    [Fact]
    public void Scrollbars_show_the_share_in_view_and_move_the_content()
    {
        // The replacement also removes the setting that turns horizontal scrolling off, but the
        // content is as wide as the view. The empty first line of the added text ends the last
        // line of the list, which has no line break of its own.
        LoadCanvas(List.Replace("MOVEMENT", "Clamped").Replace("horizontal: false, ", "verticalScrollbar: ../Bar, ") + """

            - name: Bar
              rect: {anchoredPosition: [150, 0], sizeDelta: [20, 100]}
              components: [Image, Scrollbar: {handleRect: Handle, direction: BottomToTop}]
              children: [{name: Handle, rect: {sizeDelta: [0, 0]}, components: [Image]}]
            """);
        var bar = Find<Scrollbar>("Canvas/Bar");
        // The handle's size is the share in view, 100 of 400, and a value of 1 is the top.
        Assert.Equal((0.25f, 1f), (bar.size, bar.value));

        scroll.scrollSensitivity = 50;
        Send(new MouseMoved(new Vector2(200, 100)), new WheelTurned(new Vector2(0, -3)));
        Assert.Equal(150, content.anchoredPosition.y, 0.01);
        // 150 of the 300 is half the way.
        Assert.Equal(0.5f, bar.value, 0.001);

        // The bar's track is 100 high and its handle a quarter of it: from 0.5 the handle goes up by 25 to 5/6.
        Drag(new Vector2(350, 100), new Vector2(350, 125));
        Assert.Equal(5f / 6, bar.value, 0.001);
        // The bar's value is a normalized position, so the content lies at (1 - 5/6) × 300 = 50.
        Assert.Equal(50, content.anchoredPosition.y, 0.1);
    }

    [Fact]
    public void A_normalized_position_places_the_content_and_a_short_list_stays_at_its_top()
    {
        LoadList(ScrollRect.MovementType.Clamped);
        scroll.verticalNormalizedPosition = 0;
        Assert.Equal(300, content.anchoredPosition.y, 0.01);
        scroll.normalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(150, content.anchoredPosition.y, 0.01);
        Assert.Equal(0.5f, scroll.verticalNormalizedPosition, 0.001);

        // At 60 the content is shorter than the view and has no travel, so half the way no longer
        // means anything. The list goes back to its top and reports 1.
        content.sizeDelta = new Vector2(200, 60);
        Step();
        Assert.Equal(0, content.anchoredPosition.y, 0.01);
        Assert.Equal(1, scroll.verticalNormalizedPosition);
    }

    [Fact]
    public void A_normalized_position_set_right_after_filling_the_content_counts_its_new_size()
    {
        LoadList(ScrollRect.MovementType.Clamped);
        content.gameObject.AddComponent<VerticalLayoutGroup>();
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Step();
        // No frame passes between adding the buttons and setting the position, so the setter
        // itself has to bring the layout up to date. Four buttons of 50 make 200, which leaves a
        // travel of 100; the old height of 50 would leave none.
        for (int i = 0; i < 3; i++)
            Object.Instantiate(Find("Canvas/View/Content/Button"), content);
        scroll.verticalNormalizedPosition = 0;
        Assert.Equal(100, content.anchoredPosition.y, 0.01);
    }

    [Theory]
    [InlineData(0f, 10f, 0.3f, 1.5f, true)]
    [InlineData(0f, 10f, 0.3f, 0.1f, false)]
    [InlineData(5f, -5f, 0.1f, 0.5f, true)]
    public void Smooth_damping_eases_towards_the_target_and_never_passes_it(
        float from, float to, float smoothTime, float seconds, bool arrives)
    {
        // The speed is carried from frame to frame by reference and starts at rest.
        float value = from, speed = 0;
        for (int frame = 0; frame < seconds / 0.02f; frame++)
        {
            float next = Mathf.SmoothDamp(value, to, ref speed, smoothTime, float.PositiveInfinity, 0.02f);
            // Multiplying by the direction makes one check serve for rising and falling values: a
            // step may neither go back nor pass the target. From 5 to -5 the sign is -1, so next
            // has to be at or below value.
            Assert.True(MathF.Sign(to - from) * (next - value) >= 0 && MathF.Sign(to - from) * (to - next) >= 0,
                $"{next} after {value} went back or past {to}");
            value = next;
        }
        // The second row stops after a tenth of a second, a third of its smoothing time, and must
        // still be on its way.
        Assert.Equal(arrives, MathF.Abs(to - value) < 0.05f);
        // A frame of no length must return the value as it is, although a speed is worked out from
        // the time.
        Assert.Equal(value, Mathf.SmoothDamp(value, to, ref speed, smoothTime, float.PositiveInfinity, 0));
    }
}
