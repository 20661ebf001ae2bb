/*
 * Offers static calls that load content by path, either at once or through a task. The synchronous
 * ones go through LoadEntry, which finds or adds the path's entry, loads it on the spot and leaves
 * the caller to pick from its main object or its sub-objects by type and name. The asynchronous
 * ones return a task that is already started; wait for it to finish before reading its result.
 */
namespace Torvik;

// A synchronous load gives null when nothing fits. From a bundle it needs that bundle loaded, and finds only sprites
// and what an asynchronous load has brought before.
public sealed partial class AssetManager
{
    public static Object? LoadAsset(string? assetName) => LoadEntry(assetName)?.asset;

    public static Object[]? LoadSubAssets(string? assetName) => LoadEntry(assetName)?.subAssets;

    public static AudioClip? LoadAudioClip(string? name) => LoadAsset(name) as AudioClip;

    /// <summary>
    /// Looks only among the sub-objects, while the overload without a sub name takes the main
    /// object. A null sub name is not replaced by the file's name here, as it is in
    /// LoadAudioClipAsync.
    /// </summary>
    public static AudioClip? LoadAudioClip(string? name, string? subName) => LoadNamed<AudioClip>(name, subName);

    public static Font? LoadFont(string? name) => LoadAsset(name) as Font;

    public static Texture2D? LoadTexture(string? name) => LoadAsset(name) as Texture2D;

    public static string? LoadText(string? name) => (LoadAsset(name) as TextAsset)?.text;

    public static byte[]? LoadBinary(string? name) => (LoadAsset(name) as TextAsset)?.bytes;

    /// <summary>
    /// Asks for the sprite named after the file, so "ui/icon.png" looks for "icon".
    /// </summary>
    public static Sprite? LoadSprite(string? name) => LoadSprite(name, Path.GetFileNameWithoutExtension(name));

    public static Sprite? LoadSprite(string? name, string? subName) => LoadNamed<Sprite>(name, subName);

    public static SceneObject? LoadGameObject(string? name) => LoadGameObject(name, Path.GetFileNameWithoutExtension(name));

    public static SceneObject? LoadGameObject(string? name, string? subName) => LoadNamed<SceneObject>(name, subName);

    /// <summary>
    /// A destroyed object gives null, just as a missing one does, and never reaches the copy.
    /// </summary>
    public static Object? Instantiate(string? name) =>
        LoadAsset(name) is { isDestroyed: false } original ? Instantiate(original) : null;

    public static T? Instantiate<T>(string? name) where T : Object => Instantiate(name) as T;

    public static LoadAssetTask LoadAssetAsync(string? assetName) => new LoadAssetTask(assetName).Started();

    public static LoadAudioClipTask LoadAudioClipAsync(string? name, string? subName = null) =>
        new LoadAudioClipTask(name, subName).Started();

    public static LoadMixerTask LoadMixerAsync(string? name) => new LoadMixerTask(name).Started();

    public static LoadFontTask LoadFontAsync(string? name) => new LoadFontTask(name).Started();

    public static LoadTextureTask LoadTextureAsync(string? name) => new LoadTextureTask(name).Started();

    public static LoadTextTask LoadTextAsync(string? name) => new LoadTextTask(name).Started();

    public static LoadBinaryTask LoadBinaryAsync(string? name) => new LoadBinaryTask(name).Started();

    public static LoadSpriteTask LoadSpriteAsync(string? name, string? subName = null) =>
        new LoadSpriteTask(name, subName).Started();

    public static LoadGameObjectTask LoadGameObjectAsync(string? name, string? subName = null) =>
        new LoadGameObjectTask(name, subName).Started();

    public static DownloadAssetBundleTask DownloadAssetBundle(string? name) => new DownloadAssetBundleTask(name).Started();

    public static LoadAssetBundleTask LoadAssetBundle(string? name) => new LoadAssetBundleTask(name).Started();

    /// <summary>
    /// An empty path is reported and gives null before any entry is made. Otherwise the entry comes
    /// back even if its load found nothing, so callers must expect null in asset and subAssets.
    /// </summary>
    private static AssetInfo? LoadEntry(string? path)
    {
        if (!Misuse.Require(path, "Can not load asset, asset name is null"))
            return null;

        // A path that the current table does not list is added to it, so a later call meets the
        // same entry.
        AssetInfo entry = FindOrAddEntry(path);
        entry.Load();
        return entry;
    }

    /// <summary>
    /// The type is filtered before the name, so a namesake of another type is passed over silently,
    /// whereas Search in the tasks fails for it. Names must match exactly, case included.
    /// </summary>
    private static T? LoadNamed<T>(string? path, string? subName) where T : Object =>
        LoadSubAssets(path)?.OfType<T>().FirstOrDefault(asset => asset.name == subName);
}
