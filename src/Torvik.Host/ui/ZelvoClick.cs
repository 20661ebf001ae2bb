/// <summary>
/// The game's click component. An accepted click starts the global click lock and reaches either a host-side click event
/// or a named function of a Lua class on <see cref="objLua"/>. Presses can also report a long press and pointer exits.
/// </summary>
public sealed partial class ZelvoClick : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <summary>Seconds that a press must last to be a long press.</summary>
    public static float Duration_Threshold = 0.6f;

    /// <summary>Frames of the click lock that each accepted click starts.</summary>
    public static int waitForUpdate = 3;

    /// <summary>The global click lock: while set, every click component drops clicks.</summary>
    public static bool isStopClick;

    /// <summary>The shared popup is open; its buttons then work while a loading screen is up.</summary>
    public static bool isOpenCPopUp;

    /// <summary>The running lock's frame; only logged.</summary>
    public static int waitCount;

    /// <summary>The object whose Lua components are searched for the one to call.</summary>
    public SceneObject? objLua;

    /// <summary>The Lua class wanted on <see cref="objLua"/>, or a base of it; empty takes the first Lua component.</summary>
    public string? luaName;

    public string? downFunction;
    public string? clickFunction;

    /// <summary>Its presence, even empty, switches the tracking of presses on.</summary>
    public string? longPressFunction;

    public string? exitFunction;

    /// <summary>Kept for scripts; the long press uses <see cref="Duration_Threshold"/>.</summary>
    public float durationThreshold = 1;

    /// <summary>Seconds in which a second click of this component is refused; 0 or less lets every click pass.</summary>
    public float durationClick = 1;

    /// <summary>Clicks are accepted while a loading screen is up.</summary>
    public bool canClickOnLoad;

    /// <summary>The host-side click event; when set, it takes every accepted click instead of the Lua function.</summary>
    public ZelvoClickEvent? eventClick { get; private set; }

    /// <summary>Stores the event as the click event when the name is "Click"; null clears it.</summary>
    public void AddEvent(string? eventName, ZelvoClickEvent? evnt)
    {
        if (eventName == "Click")
            eventClick = evnt;
    }

    /// <summary>Always adds a new click component that calls these Lua functions, and returns it.</summary>
    public static ZelvoClick AddClickListener(
        SceneObject clickObj, SceneObject? objLua, string? downFunction, string? clickFunction, string? longFunction)
    {
        var click = clickObj.AddComponent<ZelvoClick>();
        click.objLua = objLua;
        click.downFunction = downFunction;
        click.clickFunction = clickFunction;
        click.longPressFunction = longFunction;
        return click;
    }

    /// <summary>
    /// Sets the Lua function of one kind ("down", "click", "press" or "exit") on the object's click component. A component
    /// added for the purpose gets <paramref name="objLua"/>; one that was there keeps its own.
    /// </summary>
    public static ZelvoClick AddListener(SceneObject clickObj, SceneObject? objLua, string? eventName, string? funName)
    {
        if (clickObj.GetComponent<ZelvoClick>() is not { } click)
        {
            click = clickObj.AddComponent<ZelvoClick>();
            click.objLua = objLua;
        }

        switch (eventName)
        {
            case "down":
                click.downFunction = funName;
                break;
            case "click":
                click.clickFunction = funName;
                break;
            case "press":
                click.longPressFunction = funName;
                break;
            case "exit":
                click.exitFunction = funName;
                break;
        }
        return click;
    }

    /// <summary>A click's clicked object name and pointer data.</summary>
    public sealed class ZelvoClickEvent : GameEvent<string, PointerEventData>;
}
