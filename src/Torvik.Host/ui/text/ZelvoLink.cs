using Torvik;

/// <summary>
/// Makes an inline image of a rich text a link: its clicks go to the scripts' class "ZelvoLinkLua", which reads the
/// image's name and link value once, when the link starts.
/// </summary>
public sealed class ZelvoLink : Component
{
    private const string LuaClassName = "ZelvoLinkLua";

    /// <summary>The placeholder's image name.</summary>
    public string? imgName;

    /// <summary>The placeholder's link value.</summary>
    public string? linkPath;

    public LuaComponent? com;

    /// <summary>The scripts' instance; none until the link has started.</summary>
    public LuaTable? t;

    /// <summary>The handler of the image's button.</summary>
    public void OnClick() => t?.TryCallMethod("OnClick");

    protected override void Start()
    {
        com ??= gameObject.AddComponent<LuaComponent>();
        com.ConnectLuaClass(LuaClassName);
        t = com.luaClassObject;
        if (t == null)
            return;

        t["imgName"] = imgName;
        t["linkPath"] = linkPath;
        t.TryCallMethod("AnalysisPath");
    }

    protected override void OnDestroy()
    {
        if (com.Exists())
            Destroy(com);
    }
}
