/*
 * Reads the skins and builds their attachments as regions, meshes or linked meshes. ReadSkins goes
 * through the skins in file order, puts regions and meshes in at once and keeps linked meshes back
 * until the skins are filled. Each reader finds its picture through Region, which searches the
 * atlases, and hands its attachment to ReadSkins, which stores it with Put. Slots, bones, atlases
 * and the scale must have been read before, since attachments are resolved against them.
 */
namespace Torvik.Engine;

internal sealed partial class SkeletonReader
{
    /// <summary>
    /// Equals the name SkeletonData gives its first default skin, on which the check for a skin
    /// listed twice relies.
    /// </summary>
    private const string DefaultSkinName = "default";

    /// <summary>Linked meshes are made last, as their parents may stand in a skin further down.</summary>
    private void ReadSkins(IReadOnlyList<YamlNode> nodes)
    {
        List<(Skin skin, SlotData slot, YamlNode node)> linked = [];
        foreach (YamlNode node in nodes)
        {
            node.AllowOnly("name", "attachments");
            string name = node["name"].text;
            // New data already has a default skin that is not in data.skins. The first 'default'
            // in the file therefore finds a known skin but passes, and a second one finds it in
            // the list and throws. Another name throws as soon as it is known.
            if (data.FindSkin(name) is { } known && (name != DefaultSkinName || data.skins.Contains(known)))
                throw node["name"].Error($"the skin '{name}' is already listed");

            var skin = new Skin(name);
            // The listed skin takes the place of the empty one, and the same object also goes into
            // data.skins.
            if (name == DefaultSkinName)
                data.defaultSkin = skin;
            data.skins.Add(skin);
            foreach (YamlNode attachment in node.Find("attachments")?.items ?? [])
            {
                SlotData slot = Slot(attachment["slot"]);
                string type = attachment.Find("type")?.text ?? "region";
                if (type == "linkedmesh")
                    linked.Add((skin, slot, attachment));
                else
                    Put(skin, slot, attachment, type == "mesh" ? ReadMesh(attachment) : ReadRegion(attachment, type));
            }
        }
        // These run in file order, so a linked mesh can have another linked mesh as its parent
        // only when that one stands earlier in the file.
        foreach ((Skin skin, SlotData slot, YamlNode node) in linked)
            Put(skin, slot, node, ReadLinkedMesh(node, skin, slot));
    }

    /// <summary>
    /// SetAttachment would silently replace an attachment under the same slot and name, so a
    /// duplicate is refused first. The same name may stand in another slot or skin. The node serves
    /// only to place the error.
    /// </summary>
    private static void Put(Skin skin, SlotData slot, YamlNode node, Attachment attachment)
    {
        if (skin.GetAttachment(slot.index, attachment.name) != null)
            throw node["name"].Error($"the skin '{skin.name}' already has '{attachment.name}' for the slot '{slot.name}'");
        skin.SetAttachment(slot.index, attachment.name, attachment);
    }

    private RegionAttachment ReadRegion(YamlNode node, string type)
    {
        // ReadSkins sends every type but mesh and linkedmesh here, so unknown ones are refused at
        // this point. A missing type has become 'region' by then.
        if (type != "region")
            throw node["type"].Error($"'{type}' is not a kind of attachment; the kinds are region, mesh, linkedmesh");
        node.AllowOnly("slot", "name", "type", "path", "x", "y", "rotation", "scaleX", "scaleY", "width", "height", "color");
        AtlasRegion region = Region(node, out string name, out string path);
        // Positions and sizes take the file's scale, while rotation and scale factors do not. A
        // missing size comes from the region and is scaled too: an original width of 100 at a
        // scale of 0.5 gives 50.
        var attachment = new RegionAttachment(name)
        {
            path = path,
            x = Number(node, "x", 0) * scale,
            y = Number(node, "y", 0) * scale,
            rotation = Number(node, "rotation", 0),
            scaleX = Number(node, "scaleX", 1),
            scaleY = Number(node, "scaleY", 1),
            width = Number(node, "width", region.originalWidth) * scale,
            height = Number(node, "height", region.originalHeight) * scale,
            color = node.Find("color")?.As<Color>() ?? Color.white,
        };
        attachment.SetRegion(region);
        return attachment;
    }

    private MeshAttachment ReadMesh(YamlNode node)
    {
        node.AllowOnly("slot", "name", "type", "path", "uvs", "triangles", "vertices", "weights", "color");
        AtlasRegion region = Region(node, out string name, out string path);
        var mesh = new MeshAttachment(name) { path = path, color = node.Find("color")?.As<Color>() ?? Color.white };
        mesh.regionUVs = Numbers(node["uvs"]);
        if (mesh.regionUVs.Length is 0 || mesh.regionUVs.Length % 2 != 0)
            throw node["uvs"].Error("texture positions come in pairs, u and v, one pair a vertex");

        // The vertex count follows from the uvs, so they must be set before it is read: 8 numbers
        // make 4 vertices. The triangles and the vertices or weights are checked against it.
        int count = mesh.vertexCount;
        mesh.triangles = [.. node["triangles"].items.Select(index => VertexIndex(index, count))];
        if (mesh.triangles.Length % 3 != 0)
            throw node["triangles"].Error("triangles take three vertex indices each");

        // When weights are given, they supply the positions and 'vertices' is not read.
        if (node.Find("weights") is { } weights)
            ReadWeights(weights, mesh);
        else
            ReadUnweighted(node["vertices"], mesh);
        mesh.SetRegion(region);
        return mesh;
    }

    private void ReadUnweighted(YamlNode node, MeshAttachment mesh)
    {
        float[] vertices = Numbers(node);
        if (vertices.Length != mesh.vertexCount * 2)
            throw node.Error($"{vertices.Length} numbers are not x, y for each of the {mesh.vertexCount} vertices");
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] *= scale;
        mesh.vertices = vertices;
    }

    private void ReadWeights(YamlNode node, MeshAttachment mesh)
    {
        if (node.items.Count != mesh.vertexCount)
            throw node.Error($"{node.items.Count} lists of weights are not one for each of the {mesh.vertexCount} vertices");

        // For each vertex, bones holds the number of influences and then their bone indices, while
        // vertices holds x, y and weight for each influence. A vertex on bones 3 and 5 adds 2, 3,
        // 5 to the one and six numbers to the other.
        List<int> bones = [];
        List<float> vertices = [];
        foreach (YamlNode vertex in node.items)
        {
            if (vertex.items.Count == 0)
                throw vertex.Error("a vertex follows at least one bone: [bone, x, y, weight]");
            bones.Add(vertex.items.Count);
            foreach (YamlNode influence in vertex.items)
            {
                if (influence.items.Count != 4)
                    throw influence.Error("a weight is written [bone, x, y, weight]");
                bones.Add(Bone(influence.items[0]).index);
                // Only the position is scaled; the weight is a share, not a length.
                vertices.AddRange(influence.items[1].As<float>() * scale, influence.items[2].As<float>() * scale,
                    influence.items[3].As<float>());
            }
        }
        (mesh.bones, mesh.vertices) = ([.. bones], [.. vertices]);
    }

    /// <summary>
    /// Takes its shape from a mesh in the same slot, in the named skin or else its own, so uvs,
    /// triangles and vertices are not allowed here. The parent must already be in its skin.
    /// </summary>
    private MeshAttachment ReadLinkedMesh(YamlNode node, Skin skin, SlotData slot)
    {
        node.AllowOnly("slot", "name", "type", "path", "parent", "skin", "inheritDeform", "color");
        AtlasRegion region = Region(node, out string name, out string path);
        YamlNode parentName = node["parent"];
        Skin parentSkin = node.Find("skin") is { } skinName
            ? data.FindSkin(skinName.text) ?? throw skinName.Error($"there is no skin '{skinName.text}'")
            : skin;
        if (parentSkin.GetAttachment(slot.index, parentName.text) is not MeshAttachment parent)
            throw parentName.Error($"the skin '{parentSkin.name}' has no mesh '{parentName.text}' for the slot '{slot.name}'");

        // A link to a linked mesh goes straight to that one's parent: if B links to A and C links
        // to B, C gets A, so chains stay one step deep.
        var linked = new MeshAttachment(name)
        {
            path = path,
            color = node.Find("color")?.As<Color>() ?? Color.white,
            inheritDeform = node.Find("inheritDeform")?.As<bool>() ?? true,
            parentMesh = parent.parentMesh ?? parent,
        };
        linked.SetRegion(region);
        return linked;
    }

    private AtlasRegion Region(YamlNode node, out string name, out string path)
    {
        name = node["name"].text;
        YamlNode pathNode = node.Find("path") ?? node["name"];
        path = pathNode.text;
        // The atlases are searched in the order the file lists them, and the first with the region
        // wins. Without a path the attachment's name is looked up.
        foreach (AtlasAsset atlas in atlases)
        {
            if (atlas.GetAtlas().FindRegion(path) is { } region)
                return region;
        }
        string searched = atlases.Count == 0 ? "no atlas is named" : $"the atlases {string.Join(", ", atlases.Select(a => a.name))} have none";
        throw pathNode.Error($"there is no region '{path}': {searched}");
    }

    /// <summary>
    /// With 4 vertices, 0 to 3 pass, and -1 or 4 throws.
    /// </summary>
    private static int VertexIndex(YamlNode node, int count)
    {
        int index = node.As<int>();
        return index >= 0 && index < count ? index : throw node.Error($"the vertex index {index} is not below the {count} vertices");
    }
}
