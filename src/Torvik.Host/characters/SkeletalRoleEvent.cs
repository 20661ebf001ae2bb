using Torvik;

/// <summary>
/// Passes a skeletal role's "react" events to its Lua object, and calls a one-shot listener when a named motion
/// completes.
/// </summary>
public sealed class SkeletalRoleEvent : Component
{
    private const string ReactEvent = "react";

    /// <summary>The instance of the object's Lua component.</summary>
    public LuaTable? luaT;

    /// <summary>The instance's "CheckTAnimation", which hears the "react" events.</summary>
    public LuaFunction? luaTFun;

    /// <summary>The pending listener.</summary>
    public LuaFunction? mydeleg;

    /// <summary>A listener with an event name is never called by a completion.</summary>
    public string? myeventName;

    /// <summary>The motion whose completion the listener waits for.</summary>
    public string? motionName;

    private AnimationState? state;

    /// <param name="evtName">Accepted and not kept.</param>
    public void AddListener(string? motion, string? evtName, LuaFunction? deleg, string? eventname)
    {
        Drop();
        if (string.IsNullOrEmpty(motion))
            return;
        (motionName, mydeleg, myeventName) = (motion, deleg, eventname);
    }

    public void Clear()
    {
        if (mydeleg == null)
            return;
        Log.Info($"{gameObject.name}: the role's script was stopped and its callback deleted");
        Drop();
    }

    protected override void Start()
    {
        var animation = GetComponent<SkeletonAnimation>();
        luaT = GetComponent<LuaComponent>()?.luaClassObject;
        luaTFun = luaT?["CheckTAnimation"] as LuaFunction;
        if (animation == null)
            return;
        state = animation.state;
        state.Complete += OnComplete;
        state.Event += OnEvent;
    }

    protected override void OnDestroy()
    {
        if (state == null)
            return;
        state.Complete -= OnComplete;
        state.Event -= OnEvent;
    }

    private void OnEvent(TrackEntry entry, SkeletonEvent happening)
    {
        if (happening.name == ReactEvent)
            luaTFun?.Call(luaT);
    }

    // The listener is forgotten before it is called, so that it may register its successor.
    private void OnComplete(TrackEntry entry)
    {
        if (mydeleg is not { } listener || entry.animation.name != motionName || myeventName != null)
            return;
        Drop();
        listener.Call();
    }

    private void Drop() => (mydeleg, myeventName, motionName) = (null, null, null);
}
