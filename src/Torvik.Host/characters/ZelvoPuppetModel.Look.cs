// Look and tap hits: the model turns toward its look target, which the game moves, and reports taps on its drawables.
public sealed partial class ZelvoPuppetModel
{
    private const string RoleDataMode = "RoleData";

    /// <summary>Sets the point to look at, relative to the model unless absolute; a point other than the origin switches the look on.</summary>
    public void SetLookPoint(float x, float y, bool isImmediate, bool isAbsolute)
    {
        if (x != 0 || y != 0)
            SwitchLookOn();
        modelTargetController.OrNull()?.SetPosition(new Vector3(x, y, 0), isImmediate, isAbsolute);
    }

    public void OpenLookAtMouse()
    {
        if (modelTargetController.OrNull() is { } target)
            target.isMousePos = true;
        SwitchLookOn();
    }

    /// <summary>Goes back to the point that was set.</summary>
    public void CloseLookAtMouse()
    {
        if (modelTargetController.OrNull() is not { } target)
            return;
        target.isMousePos = false;
        target.SetPosition(target.nowSetPos, true, false);
    }

    /// <summary>Puts the look target back at its point after the model moved.</summary>
    public void PuppetMoved() => modelTargetController.OrNull()?.ChangeCenterTargetPos();

    /// <summary>Handles a tap that hit the model; in the "RoleData" mode the scripts' hook hears of it, without the details.</summary>
    public void RaycastHit(int hitCount, PuppetRaycastHit[] results)
    {
        var text = new System.Text.StringBuilder(" ");
        for (int i = 0; i < hitCount && i < results.Length; i++)
            text.Append(results[i].drawable.OrNull()?.gameObject.name).Append(" | ");
        ZelvoLog.print(Tag, "Puppet RaycastHit", hitCount, text.ToString());
        if (raycastMode == RoleDataMode)
            ZelvoLoading.loading.OrNull()?.CallLuaFunction("RoleDataChangeMotion");
    }

    private void SwitchLookOn()
    {
        if (modelTargetController.OrNull() is { } target)
            target.enabled = true;
        if (modelLookController.OrNull() is { } look)
            look.enabled = true;
    }
}
