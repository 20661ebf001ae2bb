namespace Torvik;

/// <summary>Loads and shows the sprite whose path a key has in the library "Image".</summary>
public class SymbolImage : SymbolWidget
{
    /// <summary>By default the image component of the same object.</summary>
    public Image? image;

    /// <summary>The key of a path, or "key/key" for a path and the name of a sprite in that picture.</summary>
    public string? symbolImage;

    /// <summary>Whether the image is enabled once it has its sprite.</summary>
    public bool loadFinishEnable = true;

    private CustomTask? loadTask;

    public Task SetSymbolImage(string? symbol) => SetSymbolImage(libraryName, symbol);

    public Task SetSymbolImage(string? libName, string? symbol)
    {
        (libraryName, symbolImage) = (libName, symbol);
        string[] names = SymbolManager.Translates(libName, symbol);
        return SetImage(names.ElementAtOrDefault(0), names.ElementAtOrDefault(1));
    }

    /// <summary>Loads a sprite. While a load runs, that load is returned and the new name is dropped.</summary>
    public Task SetImage(string? name, string? subName = null)
    {
        if (loadTask != null)
            return loadTask;

        // On this component the routine would stop, and the task never finish, when the object is hidden.
        loadTask = new CustomTask(finishAfterResult: true);
        return loadTask.Start(task => TaskManager.CoroutineTask(() => Load(task, name, subName)));
    }

    protected override void Awake()
    {
        image ??= GetComponent<Image>();
        if (image != null)
            OnUpdateSymbol();
    }

    protected override string GetLibraryName() => QConfig.Symbol.assetLibrary;

    protected override void OnUpdateSymbol() => SetSymbolImage(symbolImage);

    private IEnumerator Load(CustomTask task, string? path, string? subName)
    {
        AssetManager.LoadSpriteTask? load = null;
        if (!string.IsNullOrEmpty(path) && (image.Exists() || Misuse.Refuse("No image for override")))
            yield return (load = AssetManager.LoadSpriteAsync(path, subName)).WaitForFinish();

        if (load?.sprite != null && image.Exists())
        {
            image.sprite = load.sprite;
            image.enabled |= loadFinishEnable;
        }

        loadTask = null;
        if (load is { sprite: null })
            task.SetFail(load.error);
        else
            task.SetSuccess();
    }
}
