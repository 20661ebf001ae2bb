/*
 * Tests WebView against HandWebView, a page that records its calls and lets the test paint
 * pictures and send events, so results are exact and need no waiting. Open adds a view to the
 * Holder object that the constructor loaded, steps one frame and returns the newest page. Tests
 * then send platform input or page events and compare page.calls, the game's Input, the callbacks
 * list or a picture. The window starts at 400 by 200, and window y counts upwards while page y
 * counts downwards.
 */
namespace Torvik.Tests;

/// <summary>The engine's web view with a page that the test plays: placing, input, failure and the window's size.</summary>
public class WebViewTests : GameTest
{
    /// <summary>
    /// One list serves all three callbacks, each with its own prefix, so that the order between
    /// different kinds can be checked too.
    /// </summary>
    private readonly List<string> callbacks = [];

    public WebViewTests() => Load("- name: Holder");

    [Fact]
    public void Clicks_and_the_wheel_inside_go_to_the_page_and_not_to_the_game()
    {
        // The page covers x 10 to 369 and y 40 to 179. The inside point becomes 15 - 10 = 5 and
        // 200 - 175 - 20 = 5, the outside one -5 and 200 - 100 - 20 = 80.
        HandWebView page = Open(left: 10, top: 20, right: 30, bottom: 40);
        var inside = new Vector2(15, 200 - 25);
        var outside = new Vector2(5, 100);

        Send(new PlatformEvent.MouseMoved(inside), new PlatformEvent.MouseButtonChanged(MouseButton.Left, true));
        Assert.False(Input.GetMouseButton(MouseButton.Left));
        // A press that began in the page ends there, wherever it is let go.
        Send(new PlatformEvent.MouseMoved(outside), new PlatformEvent.MouseButtonChanged(MouseButton.Left, false));
        // The game never saw the press, so it must not see a release without one.
        Assert.False(Input.GetMouseButtonUp(MouseButton.Left));
        Send(new PlatformEvent.MouseMoved(inside), new PlatformEvent.WheelTurned(new Vector2(0, -2)));
        Assert.Equal(Vector2.zero, Input.mouseScrollDelta);

        Assert.Equal(["move 5,5", "press 5,5 Left down", "move -5,80", "press -5,80 Left up", "move 5,5", "scroll 5,5 -2"],
            page.calls);

        // With no press held by the page, input outside belongs to the game, and the page's count
        // stays at six.
        Send(new PlatformEvent.MouseMoved(outside), new PlatformEvent.MouseButtonChanged(MouseButton.Right, true),
            new PlatformEvent.WheelTurned(new Vector2(0, 1)));
        Assert.True(Input.GetMouseButtonDown(MouseButton.Right));
        Assert.Equal(new Vector2(0, 1), Input.mouseScrollDelta);
        Assert.Equal(6, page.calls.Count);
    }

    [Fact]
    public void The_game_UI_under_a_page_is_not_hovered()
    {
        // The button fills the whole window, so the pointer is over it at both points and only the
        // page can make the difference.
        Load("- name: Holder\n- name: Canvas\n  components: [Canvas]\n  children:\n" +
            "  - {name: Button, rect: {sizeDelta: [400, 200]}, components: [Image, EventProbe]}");
        Open(left: 10, top: 20, right: 30, bottom: 40);
        // Drops whatever the probe recorded during setup, so that the next result holds only what
        // the mouse caused.
        Probe.TakeCalls();

        Send(new PlatformEvent.MouseMoved(new Vector2(15, 200 - 25)));
        Assert.Equal("", Probe.TakeCalls());
        Send(new PlatformEvent.MouseMoved(new Vector2(5, 100)));
        Assert.Equal("Button.Enter", Probe.TakeCalls());
        Send(new PlatformEvent.MouseMoved(new Vector2(15, 200 - 25)));
        Assert.Equal("Button.Exit", Probe.TakeCalls());
    }

    [Fact]
    public void A_hidden_page_is_not_drawn_and_takes_no_input()
    {
        HandWebView page = Open();
        WebView view = Find<WebView>("Holder");
        page.Paint(0, 0, 255);
        view.isVisible = false;
        Send(new PlatformEvent.MouseMoved(new Vector2(100, 100)), new PlatformEvent.MouseButtonChanged(MouseButton.Left, true));

        Assert.Empty(page.calls);
        Assert.True(Input.GetMouseButtonDown(MouseButton.Left));
        TakePicture().AssertAt(100, 100, new Color(0, 0, 0, 1));

        // Nothing is painted again, so the blue must come from the picture the page was given
        // before it was hidden.
        view.isVisible = true;
        Step();
        TakePicture().AssertAt(100, 100, new Color(0, 0, 1, 1));
    }

    [Fact]
    public void The_page_follows_the_window_and_keeps_its_last_picture()
    {
        HandWebView page = Open(left: 10, top: 20, right: 30, bottom: 40);
        page.Paint(0, 255, 0);
        Step();
        // 400 - 10 - 30 = 360 and 200 - 20 - 40 = 140.
        Assert.Equal((360, 140), page.size);

        platform.screenSize = (600, 300);
        Step(3);

        Assert.Equal((560, 240), page.size);
        Picture picture = TakePicture();
        // The page was not repainted, so its 360 by 140 picture stays unstretched at the upper
        // left of the new rectangle. Column 369 is its last green one, and 371 lies beyond it
        // though still inside the page.
        picture.AssertAt(10 + 359, 300 - 20 - 1, new Color(0, 1, 0, 1));
        picture.AssertAt(10 + 361, 300 - 20 - 1, new Color(0, 0, 0, 1));
    }

    [Fact]
    public void A_failed_page_calls_back_and_says_so_in_its_rectangle()
    {
        HandWebView page = Open(left: 100, top: 50, right: 0, bottom: 0);
        page.failure = "No browser was found.";
        page.Send(new WebViewEvent.Failed("No browser was found."));
        Step();

        Assert.Equal(["error No browser was found."], callbacks);
        Picture picture = TakePicture();
        var grey = new Color(0x30 / 255f, 0x30 / 255f, 0x30 / 255f, 1);
        // The rectangle spans x 100 to 399 and y 0 to 149, so these two pixels are its lower right
        // corner and the first column outside it.
        picture.AssertAt(399, 0, grey);
        picture.AssertAt(99, 0, new Color(0, 0, 0, 1));
        Assert.True(picture.Count(new Color(1, 1, 1, 1)) > 20, "The message is written in white.");
    }

    [Fact]
    public void Messages_and_loads_reach_their_callbacks_in_order_on_the_frame()
    {
        HandWebView page = Open();
        page.Send(new WebViewEvent.Loaded("about:blank"));
        page.Send(new WebViewEvent.Message("one"));
        page.Send(new WebViewEvent.Message("two"));
        // Events wait for the next frame, so game code is not called back in the middle of a Send.
        Assert.Empty(callbacks);

        Step();

        Assert.Equal(["loaded about:blank", "message one", "message two"], callbacks);
        Assert.Equal(new WebViewSettings(true, "agent"), page.settings);
    }

    private HandWebView Open(int left = 0, int top = 0, int right = 0, int bottom = 0)
    {
        WebView view = Find("Holder").AddComponent<WebView>();
        view.Init(text => callbacks.Add($"message {text}"), true, "agent", text => callbacks.Add($"error {text}"),
            text => callbacks.Add($"loaded {text}"));
        view.SetMargins(left, top, right, bottom);
        view.isVisible = true;
        Step();
        // The cast holds because these tests leave the platform's own opener in place, which makes
        // hand-played pages.
        return (HandWebView)platform.webViews[^1];
    }
}
