public sealed partial class ZelvoLoading
{
    private const string RoleTemplate = "Prefabs/Loading/Loading_Role";

    /// <summary>The role screen, made from its template for each use; null while there is none.</summary>
    public SceneObject? RoleObj;

    public Text? roleTextStatus;
    public RectTransform? roleBarRect;
    public Text? roleBarText;

    private Loading_Role? loadingRole => RoleObj.OrNull()?.GetComponent<Loading_Role>();

    /// <summary>Makes the role screen from its template, hidden, with an empty bar.</summary>
    public void CreateLoadingRole()
    {
        if (Resources.Load<SceneObject>(RoleTemplate) is not { } template)
        {
            Log.Error($"ZelvoLoading: there is no role screen template '{RoleTemplate}'.");
            return;
        }
        RoleObj = Instantiate(template, transform);
        RoleObj.name = template.name;
        SetShown(RoleObj, false);
        FindRoleParts();
        SetBarLength(roleBarRect, 0);
    }

    /// <summary>Destroys the role screen.</summary>
    public void DelLoadingRole()
    {
        if (RoleObj.Exists())
            Destroy(RoleObj);
        Loading_Role.instance = null;
        RoleObj = null;
        roleTextStatus = null;
        roleBarRect = null;
        roleBarText = null;
    }

    private bool HasRoleScreen() => RoleObj.Exists() || Loading_Role.instance.Exists() || Resources.Load<SceneObject>(RoleTemplate) != null;

    private void TakeRoleScreen()
    {
        if (!Loading_Role.instance.Exists() && !RoleObj.Exists())
        {
            CreateLoadingRole();
        }
        else if (!RoleObj.Exists() && Loading_Role.instance.Exists())
        {
            RoleObj = Loading_Role.instance.gameObject;
            FindRoleParts();
        }
    }

    private void FindRoleParts()
    {
        roleTextStatus = Part<Text>(RoleObj, "Loading/LoadingContentText");
        roleBarRect = Part<RectTransform>(RoleObj, "Loading/Bar_Loading/Mask/Bar");
        roleBarText = Part<Text>(RoleObj, "Loading/LoadingText");
    }
}
