/*
 * Resolves a node's text to an object of the same file or to an asset. ReadReference splits off a
 * component's name, leaves the search to FindObject or LoadAsset, and checks the result against
 * the field's type. LoadAsset may set off the reading of another file through its store.
 */
namespace Torvik.Engine;

internal sealed partial class ValueReader
{
    /// <summary>
    /// Reads "Art/icons.png#Star" (an asset, or one of its parts), "../Title" (an object of this file) or
    /// "../Title:Text" (one of its components). Without a component's name, the field's type chooses.
    /// </summary>
    public Object ReadReference(YamlNode node, Type type)
    {
        string[] parts = node.text.Split(':', 2);
        Type wanted = parts.Length == 2 ? ComponentTypes.Find(parts[1], node) : type;
        bool wantsComponent = wanted.IsAssignableTo(typeof(Component));
        // True for a component, a SceneObject or a base of it; a Texture2D field, for one, goes
        // straight to the assets.
        bool canBeInFile = wantsComponent || wanted.IsAssignableFrom(typeof(SceneObject));

        // A path of a known asset kind is never sought among the objects. For a component, the
        // file must supply a SceneObject to take it from.
        Object found = canBeInFile && !AssetKinds.IsKnown(parts[0].Split('#')[0])
            ? FindObject(node, parts[0])
            : LoadAsset(node, parts[0], wantsComponent ? typeof(SceneObject) : wanted);
        if (wantsComponent)
            found = ((SceneObject)found).GetComponent(wanted) ?? throw node.Error($"'{parts[0]}' has no {wanted.Name}");
        return type.IsInstanceOfType(found) ? found : throw node.Error($"'{node.text}' is not a {type.Name}");
    }

    private SceneObject FindObject(YamlNode node, string path)
    {
        Transform? found = owner?.transform.Find(path);
        if (path.StartsWith('/'))
        {
            // "/Menu/Title/Icon" gives the root "Menu" and the path "Title/Icon" below it; "/Menu"
            // leaves an empty path.
            string[] steps = path[1..].Split('/', 2);
            found = roots?.Find(root => root.name == steps[0])?.transform.Find(steps.ElementAtOrDefault(1) ?? "");
        }
        return found?.gameObject ?? throw node.Error($"there is no object '{path}', seen from '{owner?.name}'");
    }

    private Object LoadAsset(YamlNode node, string reference, Type type)
    {
        string[] parts = reference.Split('#', 2);
        AssetStore holder = store.FindHolder(parts[0]) ?? throw node.Error($"the asset '{parts[0]}' is missing");
        Object[] assets;
        try
        {
            assets = holder.Read(parts[0]);
        }
        catch (ContentException inner)
        {
            // Raised again at the referring node, with the inner file's own message kept as the
            // cause.
            throw node.Error(inner.Message);
        }

        // Without "#" the first asset that fits wins: for a picture, an Object field gets the
        // texture and a Sprite field the sprite of the whole picture.
        return Array.Find(assets, asset => type.IsInstanceOfType(asset) && (parts.Length == 1 || asset.name == parts[1]))
            ?? throw node.Error($"'{reference}' is not a {type.Name}");
    }
}
