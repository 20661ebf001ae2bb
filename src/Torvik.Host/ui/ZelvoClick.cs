/// <summary>
/// The game's click component. An accepted click starts the global click lock and reaches either a host-side click event
/// or a named function of a Lua class.
/// </summary>
public sealed class ZelvoClick : Component
{
    /// <summary>Frames of the click lock that each accepted click starts.</summary>
    public static int waitForUpdate = 3;

    /// <summary>The global click lock: while set, every click component drops clicks.</summary>
    public static bool isStopClick;

    /// <summary>The shared popup is open; its buttons then work while a loading screen is up.</summary>
    public static bool isOpenCPopUp;

    /// <summary>The running lock's frame; only logged.</summary>
    public static int waitCount;

    /// <summary>Clicks are accepted while a loading screen is up.</summary>
    public bool canClickOnLoad;

    /// <summary>Stores the event as the click event when the name is "Click".</summary>
    public void AddEvent(string eventName, ZelvoClickEvent? evnt) => throw new NotImplementedException();

    /// <summary>A click's clicked object name and pointer data.</summary>
    public sealed class ZelvoClickEvent : GameEvent<string, PointerEventData>;
}
