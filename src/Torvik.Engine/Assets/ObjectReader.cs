namespace Torvik.Engine;

/// <summary>
/// Reads scenes and templates. It first builds every object and component and then sets the fields, so that references
/// may point anywhere in the file. What it builds belongs to no scene, so a fault leaves nothing behind.
/// </summary>
public sealed class ObjectReader
{
    private readonly AssetStore store;
    private readonly List<SceneObject> roots = [];

    /// <summary>The maps of fields still to be read. A null component stands for the object's transform.</summary>
    private readonly List<(SceneObject owner, Component? component, YamlNode fields)> unread = [];

    private ObjectReader(AssetStore store) => this.store = store;

    /// <summary>Returns the top objects of a scene file.</summary>
    /// <exception cref="ContentException">The file is faulty.</exception>
    public static List<SceneObject> ReadScene(YamlNode file, AssetStore store)
    {
        file.AllowOnly("objects");
        return new ObjectReader(store).Read(file["objects"].items, defaultName: null);
    }

    internal static SceneObject ReadTemplate(YamlNode file, string name, AssetStore store)
    {
        SceneObject template = new ObjectReader(store).Read([file], name)[0];
        template.name = name;
        return template;
    }

    private List<SceneObject> Read(IEnumerable<YamlNode> nodes, string? defaultName)
    {
        foreach (YamlNode node in nodes)
            roots.Add(Build(node, null, defaultName));
        foreach ((SceneObject owner, Component? component, YamlNode fields) in unread)
            new ValueReader(store, owner, roots).ReadFields(fields, component ?? owner.transform);
        return roots;
    }

    private SceneObject Build(YamlNode node, Transform? parent, string? defaultName = null)
    {
        SceneObject built;
        if (node.Find("template") is { } path)
        {
            built = new ObjectCopier().CopyTree((SceneObject)new ValueReader(store).ReadReference(path, typeof(SceneObject)));
            built.name = node.Find("name")?.text ?? built.name;
        }
        else
        {
            built = new SceneObject(defaultName ?? node["name"].text, new Transform()) { layer = parent?.gameObject.layer ?? 0 };
        }

        built.transform.Link(parent, null);
        Describe(built, node);
        return built;
    }

    /// <summary>Applies a node to an object. Components and children that a template brought are changed, not added.</summary>
    private void Describe(SceneObject target, YamlNode node)
    {
        node.AllowOnly("name", "template", "active", "tag", "layer", "transform", "rect", "components", "children");
        target.SetActive(node.Find("active")?.As<bool>() ?? target.activeSelf);
        target.tag = node.Find("tag")?.text ?? target.tag;
        if (node.Find("layer") is { } layer)
            target.layer = ReadLayer(layer);

        if (node.Find("transform") is { } transform)
            unread.Add((target, null, transform));
        if (node.Find("rect") is { } rect)
            unread.Add((target, target.AddComponent<RectTransform>(), rect));

        List<Component> inheritedComponents = [.. target.components];
        foreach (YamlNode component in node.Find("components")?.items ?? [])
            DescribeComponent(target, component, inheritedComponents);

        List<Transform> inheritedChildren = [.. target.transform.children];
        foreach (YamlNode child in node.Find("children")?.items ?? [])
        {
            string? name = child.Find("template") == null ? child["name"].text : null;
            if (inheritedChildren.Find(inherited => inherited.name == name) is { } changed)
                Describe(changed.gameObject, child);
            else
                Build(child, target.transform);
        }
    }

    private void DescribeComponent(SceneObject target, YamlNode node, List<Component> inherited)
    {
        if (!node.isScalar && node.entries.Count != 1)
            throw node.Error("a component is written as 'Type' or as 'Type: {field: value}'");

        YamlNode typeName = node.isScalar ? node : node.entries[0].key;
        Type type = ComponentTypes.Find(typeName.text, typeName);
        Component component = inherited.Find(candidate => candidate.GetType() == type) ?? target.AddComponent(type);
        inherited.Remove(component);
        if (!node.isScalar)
            unread.Add((target, component, node.entries[0].value));
    }

    private static int ReadLayer(YamlNode node) =>
        Layer.NameToLayer(node.text) is >= 0 and var layer ? layer : throw node.Error($"there is no layer '{node.text}'");
}
