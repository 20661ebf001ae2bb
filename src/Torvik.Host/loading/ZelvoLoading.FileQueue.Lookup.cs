using Torvik;

// What the queue's file types accept. A type names one exact class, not its subclasses.
public sealed partial class ZelvoLoading
{
    /// <summary>
    /// An asset that is loaded already, as the type sees it; null when there is none or it does not fit. It loads nothing.
    /// </summary>
    public static Object? LoadFile(string? pathName, string? fileType)
    {
        if (AssetManager.ZelvoGetAssetInfo(pathName) is not { } entry)
            return null;
        if (fileType == "Sprite" && entry.subAssets is { Length: > 0 } parts)
            return Array.Find(parts, part => part.Exists() && part.GetType() == typeof(Sprite));
        if (fileType == null || !entry.asset.Exists())
            return null;

        return fileType switch
        {
            "Other" => entry.asset,
            "Prefab" or "GameObject" or "Texture2D" or "AudioClip" when IsExactly(entry.asset, fileType) => entry.asset,
            _ => null,
        };
    }

    /// <summary>
    /// Whether a loaded object fits the type. "Other" and "AudioClip" take anything: a request for a clip that finds
    /// another asset is answered, and its callback gets nil.
    /// </summary>
    public static bool CheckFileType(Object? o, Sprite? sprite, string? fileType) => fileType switch
    {
        "Prefab" or "GameObject" or "Texture2D" => IsExactly(o, fileType),
        "Sprite" => sprite.Exists(),
        "Other" or "AudioClip" => o != null,
        _ => false,
    };

    /// <summary>Whether an object is alive and of exactly the type's class. A type without a class fits nothing.</summary>
    internal static bool IsExactly(Object? o, string fileType) => o.Exists() && o.GetType() == ClassOf(fileType);

    private static Type? ClassOf(string fileType) => fileType switch
    {
        "Prefab" or "GameObject" => typeof(SceneObject),
        "Texture2D" => typeof(Texture2D),
        "AudioClip" => typeof(AudioClip),
        "Sprite" => typeof(Sprite),
        _ => null,
    };
}
