using Torvik;

public sealed partial class ZelvoClick
{
    /// <summary>Pixels that a press may wander and still be a long press.</summary>
    private const float LongPressRange = 20;

    private bool isPointerDown;
    private bool longPressTriggered;

    /// <summary>Engine time in seconds.</summary>
    private float timePressStarted;

    /// <summary>Screen pixels.</summary>
    private Vector3 posStartPress;

    /// <summary>Starts following the press for a long press, and calls the Lua down function. No lock keeps it out.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (longPressFunction != null)
        {
            timePressStarted = Time.time;
            isPointerDown = true;
            longPressTriggered = false;
            posStartPress = Input.mousePosition;
        }
        if (!string.IsNullOrEmpty(downFunction))
            CallLuaFunction(downFunction, eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (longPressFunction != null)
            isPointerDown = false;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!string.IsNullOrEmpty(exitFunction))
            CallLuaFunction(exitFunction, eventData);
        if (longPressFunction != null)
            isPointerDown = false;
    }

    /// <summary>
    /// Calls a function of the Lua class found on <see cref="objLua"/> with its instance, this object's name, the event
    /// data and this object. Nothing is called while this object's button is not interactable.
    /// </summary>
    public void CallLuaFunction(string? funName, PointerEventData? eventData)
    {
        if (LuaComponent.Find(objLua, luaName) is not { } target || !IsButtonInteractable())
            return;

        LuaTable? instance = target.luaClassObject;
        object? function = string.IsNullOrEmpty(funName) ? null : instance?[funName];
        if (function == null)
            ZelvoLog.print("System", "LuaFunction ... " + funName);
        else if (function is LuaFunction call)
            call.Call(instance, gameObject.name, eventData, gameObject);
    }

    /// <summary>Judges a press once, when it has lasted longer than the threshold.</summary>
    protected override void Update()
    {
        if (!isPointerDown || longPressTriggered || Time.time - timePressStarted <= Duration_Threshold)
            return;

        longPressTriggered = true;
        if (Vector3.Distance(posStartPress, Input.mousePosition) < LongPressRange && !string.IsNullOrEmpty(longPressFunction))
            CallLuaFunction(longPressFunction, null);
    }
}
