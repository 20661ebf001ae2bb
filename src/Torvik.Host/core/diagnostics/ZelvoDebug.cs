using System.Text;
using Torvik;

/// <summary>
/// Renders Lua globals and the variables of an object's Lua classes as text, for a developer's inspector view, which
/// chooses the object and the globals and shows <see cref="paramContent"/>.
/// </summary>
public sealed partial class ZelvoDebug : Component
{
    private const string Indent = "       ";

    public bool folding;

    /// <summary>Names of the Lua globals to show.</summary>
    public List<string?> staticParam = [];

    /// <summary>The Lua components of <see cref="targetObject"/>.</summary>
    public List<LuaComponent?> luaComponent = [];

    public SceneObject? targetObject;

    /// <summary>Passed to the scripts' lister of variables.</summary>
    public string? paramFilter;

    /// <summary>The name of the table that the lister opens.</summary>
    public string? paramOpenTable;

    public string? paramContent;

    /// <summary>0 shows <see cref="luaStr"/>; n the Lua class of the n-th entry of <see cref="luaComponent"/>.</summary>
    public int luaIndex;

    public string? luaStr;

    /// <summary>Whether the text is rendered in every frame.</summary>
    public bool isUpdate;

    public bool first = true;

    public SceneObject? selectedObj;

    public void Initialize() => targetObject = gameObject;

    /// <summary>Lists the Lua components of the target, and shows none of them.</summary>
    public void GetTargetCom()
    {
        luaIndex = 0;
        luaComponent.Clear();
        if (targetObject.OrNull() is { } target)
            luaComponent.AddRange(target.GetComponents<LuaComponent>());
    }

    public void GetParameters()
    {
        var content = new StringBuilder();
        if (staticParam.Count > 0)
        {
            foreach (string? name in staticParam)
            {
                if (!string.IsNullOrEmpty(name))
                    AppendGlobal(content, name);
            }
            content.Append('\n');
        }

        if (luaIndex != 0)
            AppendComponent(content);
        else
            content.Append(luaStr);
        paramContent = content.ToString();
    }

    protected override void Update()
    {
        if (isUpdate)
            GetParameters();
    }
}
