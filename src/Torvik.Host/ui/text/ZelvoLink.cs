using Torvik;

/// <summary>
/// Makes an inline image of a rich text a link: its clicks go to the scripts' class "ZelvoLinkLua", which reads the
/// image's name and link value when the link starts, and again whenever a pooled image is given another link.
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

    /// <summary>Gives the link an image and a link value; a link that has started tells the scripts of a change.</summary>
    public void Retarget(string imageName, string linkValue)
    {
        if (imgName == imageName && linkPath == linkValue)
            return;

        (imgName, linkPath) = (imageName, linkValue);
        if (t != null)
            Analyse(t);
    }

    protected override void Start()
    {
        com ??= gameObject.AddComponent<LuaComponent>();
        com.ConnectLuaClass(LuaClassName);
        t = com.luaClassObject;
        if (t != null)
            Analyse(t);
    }

    private void Analyse(LuaTable instance)
    {
        instance["imgName"] = imgName;
        instance["linkPath"] = linkPath;
        instance.TryCallMethod("AnalysisPath");
    }

    protected override void OnDestroy()
    {
        if (com.Exists())
            Destroy(com);
    }
}
