/// <summary>
/// The handle of one request to the file-load queue. The queue writes its result once, or marks it released; host
/// routines wait on it and then read the fields.
/// </summary>
public sealed class ZelvoDLTask(string upathName, string? ufileType, int uisRequired, LuaFunction? ucallBack, bool uisDLZip,
    Image? img)
{
    /// <summary>The asset's path; for a "Bundle" the bundle's name, for a "Zip" its address.</summary>
    public string pathName = upathName;

    /// <summary>"Bundle", "Zip", "Sprite", "GameObject", "Prefab", "AudioClip", "Texture2D", "Other" or none.</summary>
    public string? fileType = ufileType;

    /// <summary>1 required, 0 optional, -1 a single try.</summary>
    public int isRequired = uisRequired;

    public LuaFunction? callBack = ucallBack;

    /// <summary>The result of every type but "Sprite", "Zip" and "Bundle".</summary>
    public Object? asset;

    public Sprite? sprite;

    /// <summary>"Zip": the downloaded file's path; "Bundle": "DownloadBundleSuccess".</summary>
    public string? zip;

    /// <summary>Released without a result: given up, or a bundle that was in the cache already.</summary>
    public bool isIgnore;

    /// <summary>Kept as asked; nothing reads it.</summary>
    public bool isDLZip = uisDLZip;

    /// <summary>Where a loaded sprite is shown.</summary>
    public Image? targetImg = img;

    /// <summary>
    /// Waits one frame at a time until the request is answered or released, or a soft reset drains the queue. One that
    /// is answered already ends without a frame.
    /// </summary>
    public IEnumerator WaitForFinish()
    {
        while (asset == null && !sprite.Exists() && zip == null && !isIgnore && ZelvoLoading.fileReloadAsk != 3)
            yield return null;
    }

    /// <summary>The result as the given type sees it; null when it does not fit.</summary>
    public object? GetResult(string? fileType) => fileType switch
    {
        null => null,
        "Sprite" => sprite,
        "Other" => asset,
        _ => ZelvoLoading.IsExactly(asset, fileType) ? asset : null,
    };
}
