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
        Assert.Equal(new Vector2(0, 60), content.anchoredPosition);
        Assert.Equal(1 - 60f / 300, moves.y, 0.001);
        Release();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Pulled_past_its_edge_the_content_follows_less_and_springs_back()
    {
        LoadList();
        DragBy(new Vector2(200, 100), new Vector2(0, -40), 2);
        float pulled = content.anchoredPosition.y;
        Assert.InRange(pulled, -79, -10);

        Release();
        Step(frames: 60);
        Assert.Equal(0, content.anchoredPosition.y, 0.01);
        Assert.Equal(Vector2.zero, scroll.velocity);
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Elastic, 300)]
    [InlineData(ScrollRect.MovementType.Clamped, 300)]
    public void A_flung_list_coasts_to_rest_within_its_edges(ScrollRect.MovementType movement, float end)
    {
        LoadList(movement);
        content.anchoredPosition = new Vector2(0, 150);
        DragBy(new Vector2(200, 60), new Vector2(0, 12), 5);
        Release();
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
        Assert.Equal(50, content.anchoredPosition.y, 0.01);
    }
}
