/*
 * Turns a ".atlas" file into a single atlas asset. Read walks the pages in file order, loads each
 * picture through the store and gives it a material, then hands each region entry to ReadRegion.
 * Regions from every page go into one flat list, which is also passed back in so that a name can
 * be checked against those already read. Bad entries throw an error tied to their YAML node, so no
 * partly read atlas is returned.
 */
namespace Torvik.Engine;

/// <summary>Reads a ".atlas" file: pages naming their pictures, and the regions of each.</summary>
internal static class AtlasReader
{
    public static Object[] Read(AssetStore store, string path)
    {
        YamlNode root = store.ReadYaml(path);
        root.AllowOnly("pages");
        List<AtlasPage> pages = [];
        List<AtlasRegion> regions = [];
        var references = new ValueReader(store);
        foreach (YamlNode pageNode in root["pages"].items)
        {
            pageNode.AllowOnly("picture", "regions");
            var texture = (Texture2D)references.ReadReference(pageNode["picture"], typeof(Texture2D));
            var material = new Material(Shader.Find("Sprites/Default")!) { name = texture.name, mainTexture = texture };
            var page = new AtlasPage(texture.name, material, texture);
            pages.Add(page);
            foreach (YamlNode regionNode in pageNode.Find("regions")?.items ?? [])
                regions.Add(ReadRegion(regionNode, page, regions));
        }
        return [new AtlasAsset(new Atlas(pages, regions)) { name = AssetKinds.NameOf(path) }];
    }

    /// <summary>
    /// The caller adds the result to the list passed as earlier, so a name must be unique across
    /// all pages, not just its own; lookups by name return only the first match.
    /// </summary>
    private static AtlasRegion ReadRegion(YamlNode node, AtlasPage page, List<AtlasRegion> earlier)
    {
        node.AllowOnly("name", "rect", "rotate", "offset", "original");
        string name = node["name"].text;
        if (earlier.Exists(region => region.name == name))
            throw node["name"].Error($"the region '{name}' is already listed");

        YamlNode rectNode = node["rect"];
        Rect rect = rectNode.As<Rect>();
        if (rect is not { x: >= 0, y: >= 0, width: > 0, height: > 0 } || rect.xMax > page.width || rect.yMax > page.height
            || rect.x != MathF.Floor(rect.x) || rect.y != MathF.Floor(rect.y)
            || rect.width != MathF.Floor(rect.width) || rect.height != MathF.Floor(rect.height))
        {
            throw rectNode.Error($"the rectangle {rect} is not whole texels within the {page.width}x{page.height} picture '{page.name}'");
        }

        bool rotate = node.Find("rotate")?.As<bool>() ?? false;
        Vector2 offset = node.Find("offset")?.As<Vector2>() ?? Vector2.zero;
        Vector2 original = node.Find("original")?.As<Vector2>() ?? Vector2.zero;
        // An original size left out is passed as 0, which makes CreateRegion use the stored size
        // plus the offset.
        AtlasRegion region = page.CreateRegion(name, rect, offset.x, offset.y, rotate, (int)original.x, (int)original.y);
        // Compares upright sizes: a 20x50 rectangle with rotate set counts as 50 wide, so at
        // offset 4 an original width of 52 is refused, as 54 > 52.
        if (offset.x < 0 || offset.y < 0 || region.width + offset.x > region.originalWidth
            || region.height + offset.y > region.originalHeight)
        {
            throw (node.Find("original") ?? node.Find("offset") ?? rectNode).Error(
                $"the stored {region.width}x{region.height} at offset ({offset.x}, {offset.y}) does not lie within the original {region.originalWidth}x{region.originalHeight}");
        }
        return region;
    }
}
