/*
 * Checks how a ZelvoClick component turns pointer events into calls of Lua functions and of C#
 * listeners. The constructor starts the Lua engine and defines two Lua classes whose functions
 * append their calls to the Lua global `calls`; LoadButton then builds a button wired to them. A
 * test sends input through the platform, or calls the pointer handlers directly, and compares the
 * log with the expected text. Time moves only where a test advances `platform.now` or steps
 * frames, which makes the debounce and long-press cases exact.
 */
using static Torvik.Engine.PlatformEvent;

namespace Torvik.Tests;

/// <summary>Clicks without a loading object: no lock and no loading screen keep them out.</summary>
public sealed class ClickTests : HostTest
{
    // Each function of the classes notes the call as "class:function(object name,pointer id,Lua object name)".
    private const string Classes = """
        calls = ""
        local function note(kind)
          return function(self, name, data, obj)
            calls = calls .. string.format("%s:%s(%s,%s,%s) ", self.__fullname, kind, name, data and data.pointerId or "nil", obj.name)
          end
        end
        Plain = { CreateByLuaComponent = function() return { __fullname = "Plain", Click = note("Click") } end }
        Shop = { CreateByLuaComponent = function() return {
          __fullname = "Shop", __parents = { Counter = true },
          Down = note("Down"), Click = note("Click"), Long = note("Long"), Exit = note("Exit"), Sign = 5 } end }
        """;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one begins with `calls` empty and
    /// freshly defined classes. The engine has to run before Evaluate, which goes through
    /// LuaEngine.instance.
    /// </summary>
    public ClickTests()
    {
        Succeed(LuaEngine.Start());
        LuaEngine.enableLuaComponent = true;
        Evaluate(Classes);
    }

    /// <summary>
    /// Reading takes the log and empties it in the same Lua call, so a second read returns only
    /// what was noted since the first. Read it once per assertion.
    /// </summary>
    private string calls => (string)Evaluate("local taken = calls; calls = ''; return taken")!;

    /// <summary>
    /// The class is looked up among those on the keeper. "Counter" is only a parent of Shop, yet
    /// finds Shop; an empty name takes Plain, the class connected first; "Cake" matches neither and
    /// stays silent. A function that doesn't exist is complained about, while `Sign`, a number, is
    /// skipped without a message.
    /// </summary>
    [Theory]
    [InlineData("Counter", "Click", "Shop:Click(Ok,-1,Ok) ", null)]
    [InlineData("Shop", "Click", "Shop:Click(Ok,-1,Ok) ", null)]
    [InlineData("", "Click", "Plain:Click(Ok,-1,Ok) ", null)]
    [InlineData("Cake", "Click", "", null)]
    [InlineData("Counter", "Gone", "", "LuaFunction ... Gone")]
    [InlineData("Counter", "Sign", "", null)]
    public void A_click_calls_the_function_of_the_Lua_class_found_by_its_name_or_a_base(
        string luaName, string function, string expected, string? complaint)
    {
        LoadButton($"clickFunction: {function}, luaName: '{luaName}'");
        Click("Ok");

        Assert.Equal(expected, calls);
        Assert.Contains("<color=green>OnPointerClick:Ok (SceneObject),-1,1</color> ", logged);
        Assert.Equal(complaint != null, logged.Any(line => line == $"{complaint} "));
    }

    /// <summary>
    /// The gap is the time between two clicks on the same component. With a duration of 1, a second
    /// click after 0.8 s is refused and one after 1.2 s passes. With a duration of 0 a gap of 0.01
    /// s is enough, and with -1 even two clicks at the same moment count.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.8, 1)]
    [InlineData(1f, 1.2, 2)]
    [InlineData(0f, 0.01, 2)]
    [InlineData(-1f, 0, 2)]
    public void A_component_refuses_a_click_that_comes_too_soon_after_its_last(float durationClick, double gap, int expected)
    {
        LoadButton($"clickFunction: Click, durationClick: {durationClick}");
        var click = Find<ZelvoClick>("Ok");
        int eventCalls = 0;
        var other = Find("Canvas").AddComponent<ZelvoClick>();
        other.durationClick = durationClick;
        other.AddEvent("Click", Listening(() => eventCalls++));

        // The two components take turns, half a gap apart, so each sees its own clicks a full gap
        // apart. If they shared one last-click time, the 1.2 s row would fail, because the other
        // component was clicked only 0.6 s earlier.
        foreach (ZelvoClick each in new[] { click, other, click, other })
        {
            each.OnPointerClick(new PointerEventData());
            platform.now += TimeSpan.FromSeconds(gap / 2);
        }

        // Splitting at "Click(" gives one piece more than there are calls, hence the minus one.
        Assert.Equal((expected, expected), (calls.Split("Click(").Length - 1, eventCalls));
    }

    [Fact]
    public void Only_the_first_touch_reaches_the_Lua_function_and_only_it_counts_for_the_debounce()
    {
        // Pointer 1 comes first and is ignored by the Lua side. Pointer 0 follows at the same
        // moment and still gets through, which shows that the ignored touch did not start the
        // debounce.
        LoadButton("clickFunction: Click");
        var click = Find<ZelvoClick>("Ok");
        click.OnPointerClick(new PointerEventData { pointerId = 1 });
        click.OnPointerClick(new PointerEventData { pointerId = 0 });
        Assert.Equal("Shop:Click(Ok,0,Ok) ", calls);

        List<int> seen = [];
        click.AddEvent("Click", Listening((_, data) => seen.Add(data.pointerId)));
        // Two seconds put the debounce out of the way. The C# listener then receives pointer 1,
        // while `calls`, emptied by the read above, stays empty.
        platform.now += TimeSpan.FromSeconds(2);
        click.OnPointerClick(new PointerEventData { pointerId = 1 });
        Assert.Equal((1, ""), (Assert.Single(seen), calls));
    }

    [Fact]
    public void A_button_that_is_not_interactable_calls_nothing()
    {
        LoadButton("clickFunction: Click, downFunction: Down", "Button: {interactable: false}, ");
        int eventCalls = 0;
        Click("Ok");
        Find<ZelvoClick>("Ok").AddEvent("Click", Listening(() => eventCalls++));
        // Without this wait the debounce alone could explain why the second click calls nothing.
        platform.now += TimeSpan.FromSeconds(2);
        Click("Ok");

        Assert.Equal(("", 0), (calls, eventCalls));
        // Both clicks did arrive at the component: the log line is written even when the button is
        // not interactable.
        Assert.Equal(2, logged.Count(line => line.StartsWith("<color=green>OnPointerClick:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The button is 100 wide, so a move of 19 or 25 from its centre stays inside it, but 25
    /// already counts as moving and cancels the long press. A move of 150 leaves the button and
    /// brings Exit. The long press passes no pointer data to Lua, hence the "nil" in its note.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Shop:Down(Ok,-1,Ok) Shop:Long(Ok,nil,Ok) ")]
    [InlineData(19, 0, "Shop:Down(Ok,-1,Ok) Shop:Long(Ok,nil,Ok) ")]
    [InlineData(25, 0, "Shop:Down(Ok,-1,Ok) ")]
    [InlineData(0, 5, "Shop:Down(Ok,-1,Ok) ")]
    [InlineData(150, 2, "Shop:Down(Ok,-1,Ok) Shop:Exit(Ok,-1,Ok) ")]
    public void A_press_held_still_past_the_threshold_is_reported_once(int moved, int releasedAfterFrames, string expected)
    {
        LoadButton("downFunction: Down, longPressFunction: Long, exitFunction: Exit");
        Vector2 start = Raycaster.ScreenCentreOf(Find<RectTransform>("Ok"));
        Send(new MouseMoved(start), new MouseButtonChanged(MouseButton.Left, true));
        // Twelve frames of 0.1 s hold the button well past the threshold, so a repeated report
        // would show up as a second Long. A release in frame 5 comes after four of these frames,
        // too early for a long press; 0 matches no frame and means the button stays down.
        for (int frame = 1; frame <= 12; frame++)
        {
            if (frame == 3)
                platform.Send(new MouseMoved(start + new Vector2(moved, 0)));
            if (frame == releasedAfterFrames)
                platform.Send(new MouseButtonChanged(MouseButton.Left, false));
            Step(seconds: 0.1);
        }

        Assert.Equal(expected, calls);
    }

    [Fact]
    public void A_long_press_does_not_keep_the_click_from_coming()
    {
        LoadButton("clickFunction: Click, longPressFunction: Long");
        Vector2 start = Raycaster.ScreenCentreOf(Find<RectTransform>("Ok"));
        Send(new MouseMoved(start), new MouseButtonChanged(MouseButton.Left, true));
        // Seven frames of 0.1 s are enough for the long press, so the release that follows tests
        // the click after it.
        Step(7, 0.1);
        Send(new MouseButtonChanged(MouseButton.Left, false));

        Assert.Equal("Shop:Long(Ok,nil,Ok) Shop:Click(Ok,-1,Ok) ", calls);
    }

    /// <summary>
    /// Event names are matched with their case: "Click" and null set nothing. The expected text
    /// lists the functions in the order of Functions: down, click, long press, exit.
    /// </summary>
    [Theory]
    [InlineData("down", "Shop,-,-,-")]
    [InlineData("click", "-,Shop,-,-")]
    [InlineData("press", "-,-,Shop,-")]
    [InlineData("exit", "-,-,-,Shop")]
    [InlineData("Click", "-,-,-,-")]
    [InlineData(null, "-,-,-,-")]
    public void AddListener_sets_one_function_on_the_objects_click_component(string? eventName, string expected)
    {
        SceneObject first = new("First"), second = new("Second"), button = new("Button");
        // This first call creates the component and gives it its Lua object. The second call
        // reuses the component and keeps `first`, although it passes `second`.
        ZelvoClick click = ZelvoClick.AddListener(button, first, "down", null);
        Assert.Same(click, ZelvoClick.AddListener(button, second, eventName, "Shop"));

        Assert.Equal((first, expected), (click.objLua, Functions(click)));
        Assert.Single(button.GetComponents<ZelvoClick>());
    }

    [Fact]
    public void AddClickListener_always_adds_a_component_and_AddEvent_takes_only_Click()
    {
        SceneObject button = new("Button"), holder = new("Holder");
        ZelvoClick first = ZelvoClick.AddListener(button, holder, "exit", "Leave");
        // The button already has a click component here, yet a second one is added, unlike with
        // AddListener.
        ZelvoClick added = ZelvoClick.AddClickListener(button, holder, "Down", "Click", "Long");
        Assert.Equal((2, "Down,Click,Long,-", null), (button.GetComponents<ZelvoClick>().Length, Functions(added), added.luaName));

        var clicked = new ZelvoClick.ZelvoClickEvent();
        // The lower-case name is ignored, so the event stays null; with the right name, passing
        // null clears it again.
        first.AddEvent("click", clicked);
        Assert.Null(first.eventClick);
        first.AddEvent("Click", clicked);
        Assert.Same(clicked, first.eventClick);
        first.AddEvent("Click", null);
        Assert.Null(first.eventClick);
    }

    [Fact]
    public void Scripts_set_up_click_components_and_the_shared_lock()
    {
        // AddListener with a nil object finds the component that AddClickListener added and only
        // sets its exit function. The script reads the global `calls` itself, so nothing is
        // emptied here.
        Assert.Equal("5 Shop:Down(Tap,-1,Tap) Shop:Click(Tap,-1,Tap) Shop:Exit(Tap,-1,Tap) ", Evaluate("""
            local tap = Engine.SceneObject("Tap")
            tap:AddComponent(Torvik.LuaComponent):ConnectLuaClass("Shop")
            local click = ZelvoClick.AddClickListener(tap, tap, "Down", "Click", "Long")
            click.durationClick, click.canClickOnLoad = 0, true
            ZelvoClick.waitForUpdate = 5
            ZelvoClick.AddListener(tap, nil, "exit", "Exit")
            local data = Engine.PointerEventData()
            click:OnPointerDown(data)
            click:OnPointerClick(data)
            click:OnPointerExit(data)
            return ZelvoClick.waitForUpdate .. " " .. calls
            """));
    }

    private static object? Evaluate(string code) => LuaEngine.instance!.CallLuaString<object>(code);

    private static string Functions(ZelvoClick click) =>
        string.Join(",", new[] { click.downFunction, click.clickFunction, click.longPressFunction, click.exitFunction }.Select(name => name ?? "-"));

    private static ZelvoClick.ZelvoClickEvent Listening(System.Action<string, PointerEventData> listener)
    {
        var clicked = new ZelvoClick.ZelvoClickEvent();
        clicked.AddListener(listener);
        return clicked;
    }

    private static ZelvoClick.ZelvoClickEvent Listening(System.Action listener) => Listening((_, _) => listener());

    /// <summary>A button "Ok" whose click component calls the Lua classes "Plain" and "Shop", in this order on "Keeper".</summary>
    private void LoadButton(string clickFields, string more = "")
    {
        // With two dollar signs, single braces are literal content and only double braces insert a
        // value.
        LoadCanvas($$"""
            - name: Ok
              rect: {sizeDelta: [100, 50]}
              components: [Image, {{more}}ZelvoClick: { {{clickFields}} }]
            """);
        var keeper = new SceneObject("Keeper");
        keeper.AddComponent<LuaComponent>().ConnectLuaClass("Plain");
        // The order matters: an empty luaName takes the first class, so Plain has to be connected
        // before Shop.
        keeper.AddComponent<LuaComponent>().ConnectLuaClass("Shop");
        var click = Find<ZelvoClick>("Ok");
        click.objLua = keeper;
        // Fills in a name only where the content gave none. An empty name is not null and stays
        // empty, which the "Plain" row relies on.
        click.luaName ??= "Counter";
    }
}
