namespace Torvik.Engine;

/// <summary>
/// Reads a picture as a texture and a sprite of all of it. An optional file beside it, "name.png.sprites", gives that
/// sprite's pivot, border and density, and cuts further sprites out of the picture.
/// </summary>
internal static class ImageReader
{
    public static Object[] Read(AssetStore store, string path)
    {
        Texture2D texture = store.Decode(path)
            ?? throw new ContentException(path, 0, "this is not a whole PNG or JPEG picture");
        texture.name = AssetKinds.NameOf(path);
        if (!store.Contains(path + AssetKinds.SpritesSuffix))
            return [texture, new Sprite(texture) { name = texture.name }];

        YamlNode sheet = store.ReadYaml(path + AssetKinds.SpritesSuffix);
        sheet.AllowOnly("pixelsPerUnit", "pivot", "border", "sprites");
        float density = sheet.Find("pixelsPerUnit")?.As<float>() ?? Sprite.DefaultPixelsPerUnit;
        List<Object> assets = [texture, ReadSprite(sheet, texture.name, texture, texture.bounds, density)];
        foreach (YamlNode part in sheet.Find("sprites")?.items ?? [])
        {
            part.AllowOnly("name", "rect", "pivot", "border");
            assets.Add(ReadSprite(part, part["name"].text, texture, part["rect"].As<Rect>(), density));
        }
        return [.. assets];
    }

    private static Sprite ReadSprite(YamlNode node, string name, Texture2D texture, Rect rect, float density)
    {
        try
        {
            Vector2 pivot = node.Find("pivot")?.As<Vector2>() ?? Sprite.Centre;
            return new Sprite(texture, rect, pivot, density, node.Find("border")?.As<Edges>() ?? default) { name = name };
        }
        catch (ArgumentException refusal)
        {
            throw node.Error(refusal.Message);
        }
    }
}
