using System.Runtime.CompilerServices;

namespace Torvik;

/// <summary>
/// Gives its object a Lua class. The class's function CreateByLuaComponent makes the instance, which then gets the
/// component's variables, and its lifecycle callbacks under their own names.
/// </summary>
public class LuaComponent : ZorpaBehaviour, IEventReceiver
{
    /// <summary>Copied into the instance when it is made.</summary>
    public XType variables = XType.Array();

    [Content]
    private string? _luaClassName;

    private Callbacks callbacks;

    /// <summary>The check that runs in every frame while the component waits for Lua.</summary>
    private Action.ActionBase? waiting;

    public string? luaClassName => _luaClassName;

    /// <summary>The instance; null until the component has connected, and after it has been destroyed.</summary>
    public LuaTable? luaClassObject { get; private set; }

    /// <summary>
    /// The first Lua component of an object whose instance is of a class, or of one derived from it. Without a class name,
    /// the first of all, connected or not.
    /// </summary>
    public static LuaComponent? Find(SceneObject? holder, string? className) => Array.Find(
        holder.OrNull()?.GetComponents<LuaComponent>() ?? [],
        component => string.IsNullOrEmpty(className) || component.IsOfClass(className));

    /// <summary>Connects a component that has no class name yet, and calls the instance's Awake.</summary>
    public void ConnectLuaClass(string? className)
    {
        if (!Misuse.Require(className, "lua class name is invalid to connect"))
            return;
        if (!string.IsNullOrEmpty(_luaClassName))
        {
            Log.Error("Can not connect again");
            return;
        }

        _luaClassName = className;
        ConnectAndWake();
    }

    /// <summary>Calls the instance's function of a name, if it has one.</summary>
    public void Invoke(string? functionName)
    {
        if (!Misuse.Require(functionName, "Invalid function name"))
            return;

        if (luaClassObject == null)
            Log.Error("Lua has not connected");
        else
            luaClassObject.TryCallMethod(functionName);
    }

    public void OnProcessEvent(int eventID, object? parm, string? functionName, EventManager? source)
    {
        if (string.IsNullOrEmpty(functionName))
            Log.Error($"Can not dispatch event {eventID}, Function name is null");
        else
            ((LuaFunction?)luaClassObject?[functionName])?.Call(luaClassObject, parm, source);
    }

    protected override void Awake()
    {
        if (!LuaEngine.enableLuaComponent)
            waiting = Schedule(0, ConnectWhenEnabled);
        else if (!string.IsNullOrEmpty(_luaClassName))
            ConnectAndWake();
    }

    protected override void Start()
    {
        // A disabled component that has connected late gets the engine's own call as well.
        (LuaFunction? start, callbacks.onStart) = (callbacks.onStart, null);
        Forward(start);
    }

    protected override void OnEnable() => Forward(callbacks.onEnable);

    protected override void OnDisable() => Forward(callbacks.onDisable);

    protected override void OnDestroy()
    {
        StopWaiting();
        Forward(callbacks.onDestroy);
        (luaClassObject, callbacks) = (null, default);
    }

    /// <summary>Makes the instance, and calls none of its functions.</summary>
    /// <exception cref="InvalidCastException">The class has something other than a function under a callback's name.</exception>
    protected void ConnectLuaClass()
    {
        var create = (LuaFunction?)LuaEngine.GetGlobalObject($"{_luaClassName}.{QConfig.Lua.instanceFunctionName}");
        luaClassObject = create?.Call(this) as LuaTable;
        if (luaClassObject == null)
        {
            Log.Error($"Can not init {_luaClassName}");
            return;
        }

        callbacks = new Callbacks(luaClassObject);
        SyncVariables(0, luaClassObject);
    }

    private protected void ForwardUpdate() => Forward(callbacks.onUpdate);

    private protected void ForwardLateUpdate() => Forward(callbacks.onLateUpdate);

    private protected void ForwardFixedUpdate() => Forward(callbacks.onFixedUpdate);

    private void Forward(LuaFunction? callback) => callback?.Call(luaClassObject);

    private void ConnectAndWake()
    {
        ConnectLuaClass();
        Forward(callbacks.onAwake);
    }

    private void ConnectWhenEnabled()
    {
        if (!LuaEngine.enableLuaComponent || string.IsNullOrEmpty(_luaClassName))
            return;

        // It may have been connected by name meanwhile.
        StopWaiting();
        if (luaClassObject == null)
            ConnectAndWake();
        Start();
    }

    private void StopWaiting()
    {
        if (waiting != null)
            UnSchedule(waiting);
        waiting = null;
    }

    private void SyncVariables(int index, LuaTable table)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        for (XType.Enumerator children = variables.GetEnumerator(index); children.MoveNext();)
        {
            XType.ValueViewer child = children.Current;
            LuaTable? nested = child.isArray ? table.state.NewTable() : null;
            table[child.name ?? ""] = nested ?? child.value;
            if (nested != null)
                SyncVariables(child.index, nested);
        }
    }

    private bool IsOfClass(string className) => luaClassObject is { } instance
        && (instance["__fullname"]?.ToString() == className || (instance["__parents"] as LuaTable)?[className] != null);

    private struct Callbacks(LuaTable instance)
    {
        public LuaFunction? onAwake = (LuaFunction?)instance["Awake"];
        public LuaFunction? onStart = (LuaFunction?)instance["Start"];
        public LuaFunction? onDestroy = (LuaFunction?)instance["OnDestroy"];
        public LuaFunction? onDisable = (LuaFunction?)instance["OnDisable"];
        public LuaFunction? onEnable = (LuaFunction?)instance["OnEnable"];
        public LuaFunction? onUpdate = (LuaFunction?)instance["Update"];
        public LuaFunction? onLateUpdate = (LuaFunction?)instance["LateUpdate"];
        public LuaFunction? onFixedUpdate = (LuaFunction?)instance["FixedUpdate"];
    }
}
