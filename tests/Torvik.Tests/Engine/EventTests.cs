/*
 * Feeds platform events and simulated clicks, drags and key presses into the engine and checks
 * which objects hear of them, in which order, and how the controls respond. Most scenes are loaded
 * with LoadCanvas, whose centre is at (200, 100) on screen. Where the order matters, EventProbe
 * components write to the shared call list and Probe.TakeCalls returns and empties it, so a test
 * sees just what happened since the last call. The tests of controls instead count or collect what
 * the listeners receive.
 */
using static Torvik.Engine.PlatformEvent;

namespace Torvik.Tests;

public class EventTests : GameTest
{
    /// <summary>
    /// The probe on a has no graphic, so the pointer hits its child Picture and the event has to
    /// climb to a; b is hit directly. Their centres are at (100, 100) and (300, 100).
    /// </summary>
    private const string TwoProbes = """
        - {name: a, rect: {anchoredPosition: [-100, 0]}, components: [EventProbe], children: [{name: Picture, components: [Image]}]}
        - {name: b, rect: {anchoredPosition: [100, 0]}, components: [Image, EventProbe]}
        """;

    [Fact]
    public void Clicks_reach_the_nearest_handler_and_are_counted()
    {
        LoadCanvas(TwoProbes);
        Click("a");
        Assert.Equal("a.Enter a.Select a.Down a.MayDrag a.Up a.Click(-1,1) a.Selected", Probe.TakeCalls());
        Click("a");
        Assert.Contains("a.Click(-1,2)", Probe.TakeCalls());
        // A second without clicks breaks the series, so the count starts again at 1.
        Step(seconds: 1);
        Click("a");
        Assert.Contains("a.Click(-1,1)", Probe.TakeCalls());

        Click("b", MouseButton.Right);
        // The right button presses and clicks b but does not select it, so a goes on receiving
        // Selected.
        Assert.Equal("a.Exit b.Enter b.Down b.MayDrag b.Up b.Click(-2,1) a.Selected", Probe.TakeCalls());
    }

    [Fact]
    public void A_drag_ends_in_a_drop_and_the_wheel_scrolls()
    {
        LoadCanvas(TwoProbes);
        Drag(new Vector2(100, 100), new Vector2(300, 110));
        // The pointer has left a by the time the drag begins, yet the drag still belongs to a
        // while b gets the drop. Up and Drop come before EndDrag, and there is no Click after Up.
        Assert.EndsWith("a.Exit b.Enter a.BeginDrag a.Drag(200, 10) a.Up b.Drop a.EndDrag a.Selected", Probe.TakeCalls());

        // MouseLeft means that the pointer leaves the window, not the left button. The wheel event
        // ahead of it in the same frame must still reach b before the Exit.
        Send(new WheelTurned(new Vector2(0, -1)), new MouseLeft());
        Assert.Equal("b.Scroll(0, -1) b.Exit a.Selected", Probe.TakeCalls());
    }

    [Fact]
    public void Keys_go_to_the_selected_object()
    {
        LoadCanvas(TwoProbes);
        // Assigning the selection notifies the objects at once, without a frame in between.
        EventSystem.selectedObject = Find("a");
        EventSystem.selectedObject = Find("b");
        Send(new KeyChanged(Key.Up, true), new KeyChanged(Key.Return, true), new KeyChanged(Key.Escape, true));
        // The keys were not released, so these count as repeats: Up moves again, while Return does
        // not submit a second time.
        Send(new KeyChanged(Key.Up, true), new KeyChanged(Key.Return, true));

        Assert.Equal("a.Select a.Deselect b.Select b.Move(0, 1) b.Submit b.Cancel b.Selected b.Move(0, 1) b.Selected", Probe.TakeCalls());
    }

    /// <summary>
    /// The drag threshold lies between 5 and 20 pixels. Even after 20 the pointer is still over the
    /// button, so it is the drag begun by List that prevents the click, not leaving the button.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(20, 0)]
    public void A_button_in_something_draggable_is_clicked_only_by_a_steady_press(int distance, int expectedClicks)
    {
        LoadCanvas("- {name: List, components: [EventProbe], children: [{name: Button, components: [Image, Button]}]}");
        int clicks = 0;
        Find<Button>("Button").onClick.AddListener(() => clicks++);
        Drag(new Vector2(200, 100), new Vector2(200 + distance, 100));
        Assert.Equal(expectedClicks, clicks);
    }

    /// <summary>
    /// A graphic that is merely invisible still blocks, unlike one that is no raycast target. The
    /// covered button must ignore Space as well, which is why zero clicks are expected there and
    /// not one.
    /// </summary>
    [Theory]
    [InlineData("", "", "Image: {raycastTarget: false}", true)]
    [InlineData("", "", "Image, CanvasGroup: {blocksRaycasts: false}", true)]
    [InlineData("", "", "Image: {color: clear}", false)]
    [InlineData("CanvasGroup: {interactable: false}", "", "", false)]
    [InlineData("", "interactable: false", "", false)]
    [InlineData("", "enabled: false", "", false)]
    public void A_button_answers_only_when_nothing_is_in_the_way(string around, string fields, string cover, bool answers)
    {
        LoadCanvas($$$"""
            - {name: Around, components: [{{{around}}}], children: [{name: Button, components: [Image, Button: { {{{fields}}} }]}]}
            - {name: Cover, components: [{{{cover}}}]}
            """);
        int clicks = 0;
        Button button = Find<Button>("Button");
        button.onClick.AddListener(() => clicks++);

        Click("Button", MouseButton.Right);
        Click("Button");
        button.Select();
        Press(Key.Space);
        // The two clicks are the left one and Space; the right button does not count.
        Assert.Equal(answers ? 2 : 0, clicks);
    }

    [Fact]
    public void A_button_looks_pressed_until_the_window_loses_focus_and_is_not_clicked_then()
    {
        LoadCanvas("- {name: Button, components: [Image, Button: {pressedColor: red, highlightedColor: blue}]}");
        // The listener logs an error if a click comes through, so there is no counter to check.
        Find<Button>("Button").onClick.AddListener(() => Log.Error("clicked"));
        Send(MoveTo("Button"), new MouseButtonChanged(MouseButton.Left, true));
        Step(10);
        TakePicture().AssertAt(200, 100, Color.red);

        Send(new FocusChanged(false));
        Step(10);
        // Losing focus releases the button without a click. The pointer is still over the control,
        // so it returns to the highlighted colour.
        TakePicture().AssertAt(200, 100, Color.blue);
        Assert.False(Input.GetMouseButton(MouseButton.Left));
    }

    [Fact]
    public void A_listener_that_throws_does_not_silence_the_others()
    {
        var gameEvent = new GameEvent<string, int>();
        List<string> heard = [];
        gameEvent.AddListener((_, _) => throw new InvalidOperationException("boom"));
        gameEvent.AddListener(Once);
        gameEvent.AddListener((text, number) => heard.Add($"{text}{number}"));
        gameEvent.Invoke("a", 1);
        gameEvent.Invoke("b", 2);

        // The first round goes on past both the exception and the listener that removes itself
        // while it is being called. The second round lacks just "once", and each round logs one
        // "boom".
        Assert.Equal(["once", "a1", "b2"], heard);
        AssertErrors("boom", "boom");

        void Once(string text, int number)
        {
            heard.Add("once");
            gameEvent.RemoveListener(Once);
        }
    }

    [Fact]
    public void Arrow_keys_walk_the_controls_that_can_be_used()
    {
        LoadCanvas("""
            - {name: Low, rect: {anchoredPosition: [140, -50]}, components: [Image, Toggle: {graphic: Mark}], children: [{name: Mark, components: [Image]}]}
            - {name: Right, rect: {anchoredPosition: [150, 50]}, components: [Image, Button]}
            - {name: Off, rect: {anchoredPosition: [50, 50]}, components: [Image, Button: {interactable: false}]}
            - {name: Covered, rect: {anchoredPosition: [-50, 50]}, components: [Image, Button]}
            - {name: Cover, rect: {anchoredPosition: [-50, 50]}, components: [Image]}
            - {name: Left, rect: {anchoredPosition: [-150, 50]}, components: [Image, Button]}
            """);

        // Select is lazy, so the keys are pressed as the comparison walks the sequence, each
        // starting from the selection the last one left. The first key picks Left, though it comes
        // last in the scene. Right then skips Covered and Off. The last key stays on Low: the
        // control Right is 10 pixels farther right but 100 higher.
        Assert.Equal(["Left", "Right", "Low", "Low"], new[] { Key.Down, Key.Right, Key.Down, Key.Right }.Select(key =>
        {
            Press(key);
            return EventSystem.selectedObject?.name;
        }));
        Assert.False(Find<Image>("Mark").enabled);
        Press(Key.Return);
        Assert.True(Find<Toggle>("Low").isOn && Find<Image>("Mark").enabled);
    }

    /// <summary>
    /// The slider spans x 100 to 300, so 263 is a share of 0.815: 18.15 rounds to 18, or from the
    /// right 11.85 to 12. Right then adds or takes away 1. At 19 the fill is 0.9 * 200 = 180 wide;
    /// at 11 from the right it is 20 wide and starts at 280.
    /// </summary>
    [Theory]
    [InlineData("LeftToRight", 18, 19, 100, 180)]
    [InlineData("RightToLeft", 12, 11, 280, 20)]
    public void A_slider_follows_the_pointer_and_the_keys(string direction, int dragged, int stepped, int fillX, int fillWidth)
    {
        LoadCanvas($$$"""
            - name: Slider
              rect: {sizeDelta: [200, 100]}
              components: [Image, Slider: {value: 15, minValue: 10, maxValue: 20, wholeNumbers: true, fillRect: Fill, direction: {{{direction}}}}]
              children: [{name: Fill, rect: {sizeDelta: [0, 0]}}]
            """);
        List<float> values = [];
        Find<Slider>("Slider").onValueChanged.AddListener(values.Add);

        // Pressing in the middle gives 15, the value it already has, so no change is reported. The
        // drag ends below the slider at y 0 and must still be followed.
        Drag(new Vector2(200, 100), new Vector2(263, 0));
        Press(Key.Right);
        Assert.Equal([dragged, stepped], values);
        Near.Area(new Rect(fillX, 50, fillWidth, 100), Find<RectTransform>("Fill"));
    }

    [Fact]
    public void A_scrollbars_handle_stays_under_the_pointer_that_drags_it()
    {
        LoadCanvas("""
            - name: Bar
              rect: {sizeDelta: [20, 200]}
              components: [Image, Scrollbar: {handleRect: Handle, size: 0.25, direction: BottomToTop}]
              children: [{name: Handle, rect: {sizeDelta: [0, 0]}, components: [Image]}]
            """);

        // The handle is 0.25 * 200 = 50 high and has 150 to travel, so moving by 75 gives 0.5. It
        // was gripped 5 above its lower edge and keeps that distance, ending at 75 and not centred
        // on the pointer.
        Drag(new Vector2(200, 5), new Vector2(200, 80));
        Assert.Equal(0.5f, Find<Scrollbar>("Bar").value, 0.001);
        Near.Area(new Rect(190, 75, 20, 50), Find<RectTransform>("Handle"));
    }

    [Fact]
    public void A_press_shorter_than_a_frame_is_seen_in_that_frame_only()
    {
        Press(Key.Escape);
        // Both edges are reported although the key is already up again, so a quick tap is not lost
        // between two frames.
        Assert.Equal((true, true, false), (Input.GetKeyDown(Key.Escape), Input.GetKeyUp(Key.Escape), Input.GetKey(Key.Escape)));
        Step();
        Assert.False(Input.GetKeyDown(Key.Escape));
    }
}
