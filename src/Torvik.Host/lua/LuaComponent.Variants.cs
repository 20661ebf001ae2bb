namespace Torvik;

// A frame callback costs time even when the Lua class has no function for it, so each choice of them is a class.

/// <summary>Names the variants of <see cref="LuaComponent"/> for scripts.</summary>
public enum LuaComponentType
{
    Common = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 3,
    Update_Fixed = 4,
    Update_Late = 5,
    Late_Fixed = 6,
    Update_Late_Fixed = 7,
}

public sealed class LuaComponent_Update : LuaComponent
{
    protected override void Update() => ForwardUpdate();
}

public sealed class LuaComponent_LateUpdate : LuaComponent
{
    protected override void LateUpdate() => ForwardLateUpdate();
}

public sealed class LuaComponent_FixedUpdate : LuaComponent
{
    protected override void FixedUpdate() => ForwardFixedUpdate();
}

public sealed class LuaComponent_Update_Fixed : LuaComponent
{
    protected override void Update() => ForwardUpdate();

    protected override void FixedUpdate() => ForwardFixedUpdate();
}

public sealed class LuaComponent_Update_Late : LuaComponent
{
    protected override void Update() => ForwardUpdate();

    protected override void LateUpdate() => ForwardLateUpdate();
}

public sealed class LuaComponent_Late_Fixed : LuaComponent
{
    protected override void LateUpdate() => ForwardLateUpdate();

    protected override void FixedUpdate() => ForwardFixedUpdate();
}

public sealed class LuaComponent_Update_Late_Fixed : LuaComponent
{
    protected override void Update() => ForwardUpdate();

    protected override void LateUpdate() => ForwardLateUpdate();

    protected override void FixedUpdate() => ForwardFixedUpdate();
}
