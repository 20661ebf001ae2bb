/*
 * Chooses a reader by the extension of an asset's path and runs it on the file's content from the
 * store. Readers is the single table behind the class: Read dispatches through it, and IsKnown,
 * IsPicture and the list of extensions are answered from it. A reader returns an array, since one
 * file may yield several objects. Most formats have readers of their own; text, fonts and plain
 * lists of fields are handled here.
 */
namespace Torvik.Engine;

/// <summary>Turns a file into assets. Its extension gives the kind.</summary>
public static class AssetKinds
{
    /// <summary>Appended to a picture's path, it names the file that describes the picture's sprites.</summary>
    public const string SpritesSuffix = ".sprites";

    /// <summary>
    /// Extensions are compared without regard to case, so 'Hero.PNG' is read like 'Hero.png'.
    /// </summary>
    private static readonly Dictionary<string, Func<AssetStore, string, Object[]>> Readers =
        new(StringComparer.OrdinalIgnoreCase)
        {
            [".prefab"] = (store, path) => [ObjectReader.ReadTemplate(store.ReadYaml(path), NameOf(path), store)],
            [".png"] = ImageReader.Read,
            [".jpg"] = ImageReader.Read,
            [".jpeg"] = ImageReader.Read,
            [".bytes"] = ReadText,
            [".txt"] = ReadText,
            [".json"] = ReadText,
            [".ttf"] = ReadFont,
            [".otf"] = ReadFont,
            [".material"] = ReadFields<Material>,
            [".target"] = ReadFields<RenderTexture>,
            [".anim"] = (store, path) => [ClipReader.Read(store.ReadYaml(path), NameOf(path), store)],
            [".controller"] = (store, path) => [ControllerReader.Read(store.ReadYaml(path), NameOf(path), store)],
            [".wav"] = (store, path) => [WavReader.Read(store.ReadBytes(path), path)],
            [".ogg"] = (store, path) => [OggReader.Read(store.ReadBytes(path), path)],
            [".puppet"] = (store, path) => [PuppetReader.Read(store.ReadYaml(path), NameOf(path), store)],
            [".mixer"] = (store, path) => MixerReader.Read(store.ReadYaml(path), NameOf(path), store),
            [".atlas"] = AtlasReader.Read,
            [".skeleton"] = SkeletonReader.Read,
        };

    internal static IEnumerable<string> extensions => Readers.Keys;

    public static bool IsKnown(string path) => Readers.ContainsKey(Path.GetExtension(path));

    /// <summary>
    /// Delegates made from the same static method are equal, so this holds for just the extensions
    /// mapped to ImageReader.Read. An unknown extension gives null, which is not equal to it.
    /// </summary>
    public static bool IsPicture(string path) => Readers.GetValueOrDefault(Path.GetExtension(path)) == ImageReader.Read;

    /// <summary>
    /// Only the part from the last dot counts: 'hero.png.sprites' has the extension '.sprites',
    /// which is not in the table, and is refused here.
    /// </summary>
    internal static Object[] Read(AssetStore store, string path) =>
        Readers.TryGetValue(Path.GetExtension(path), out var read)
            ? read(store, path)
            : throw new ContentException(path, 0, $"an asset's name ends in one of {string.Join(" ", extensions)}");

    /// <summary>
    /// Drops the folders and the last extension only: 'ui/hero.idle.anim' becomes 'hero.idle'.
    /// </summary>
    internal static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);

    private static Object[] ReadText(AssetStore store, string path) =>
        [new TextAsset(store.ReadBytes(path)) { name = NameOf(path) }];

    /// <summary>
    /// Font.FromBytes may return null, which becomes an error that names the file.
    /// </summary>
    private static Object[] ReadFont(AssetStore store, string path) =>
        [Font.FromBytes(store.ReadBytes(path), NameOf(path)) ?? throw new ContentException(path, 0, "this is not a font")];

    /// <summary>
    /// ReadFields fills the new object and hands it back, hence the cast. The name is set
    /// afterwards, so the file's name replaces one that the fields may have set.
    /// </summary>
    private static Object[] ReadFields<T>(AssetStore store, string path) where T : Object
    {
        var asset = (T)new ValueReader(store).ReadFields(store.ReadYaml(path), ContentSchema.Create(typeof(T)));
        asset.name = NameOf(path);
        return [asset];
    }
}
