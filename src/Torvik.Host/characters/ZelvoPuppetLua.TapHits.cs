// Tap hits and the look after the pointer, switched on and off by the scripts.
public sealed partial class ZelvoPuppetLua
{
    /// <summary>Makes the model's drawables tappable on first use and switches tap hits on.</summary>
    /// <param name="raycastMode">"RoleData" makes a tap call the scripts' hook.</param>
    public static void OpenRaycastHit(string path, string? nameDefine, string? raycastMode)
    {
        if (Logged("Puppet OpenRaycastHit", path, nameDefine) is not { } model)
            return;

        SceneObject root = model.gameObject;
        if (root.GetComponent<PuppetRaycaster>() is not { } raycaster)
        {
            foreach (PuppetDrawable drawable in model.modelBase.OrNull()?.drawables ?? [])
            {
                if (drawable.GetComponent<PuppetRaycastable>() == null)
                    drawable.gameObject.AddComponent<PuppetRaycastable>();
            }
            raycaster = root.AddComponent<PuppetRaycaster>();
        }
        raycaster.enabled = true;
        ZelvoPuppetRaycastHit hits = root.GetComponent<ZelvoPuppetRaycastHit>() ?? root.AddComponent<ZelvoPuppetRaycastHit>();
        hits.enabled = true;
        if (model.modelTargetController.OrNull() is { } target)
            target.raycastHitCount = 0;
        model.raycastMode = raycastMode;
        model.raycastHitCount = 0;
    }

    public static void CloseRaycastHit(string path, string? nameDefine)
    {
        if (ZelvoPuppetModel.GetModel(path, nameDefine) is not { } model)
            return;
        if (model.GetComponent<PuppetRaycaster>() is { } raycaster)
            raycaster.enabled = false;
        if (model.GetComponent<ZelvoPuppetRaycastHit>() is { } hits)
            hits.enabled = false;
        if (model.modelTargetController.OrNull() is { } target)
            target.raycastHitCount = 0;
        model.raycastHitCount = 0;
        model.raycastMode = null;
    }

    /// <summary>The look target follows the pointer while the player drags.</summary>
    public static void OpenLookAtMouse(string path, string? nameDefine) =>
        Logged("Puppet OpenLookAtMouse", path, nameDefine)?.OpenLookAtMouse();

    public static void CloseLookAtMouse(string path, string? nameDefine) =>
        Logged("Puppet CloseLookAtMouse", path, nameDefine)?.CloseLookAtMouse();
}
