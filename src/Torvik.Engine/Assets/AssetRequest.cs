namespace Torvik.Engine;

/// <summary>
/// A file whose objects are being loaded. A picture is decoded in the background; the rest is read in the next frame.
/// </summary>
public sealed class AssetRequest : Wait
{
    private readonly AssetStore store;
    private readonly string path;
    private readonly Type type;
    private readonly Task preparation;
    private bool isFinished;

    internal AssetRequest(AssetStore store, string path, Type? type)
    {
        (this.store, this.path, this.type) = (store, path, type ?? typeof(Object));
        preparation = store.DecodeAhead(path);
    }

    public override bool isDone
    {
        get
        {
            if (!isFinished && preparation.IsCompleted)
                Finish();
            return isFinished;
        }
    }

    /// <summary>The file's objects of the wanted type, which may be none. Null when the file is missing or faulty.</summary>
    public Object[]? allAssets { get; private set; }

    public Object? asset => allAssets?.FirstOrDefault();

    /// <summary>What is wrong with the file; null when it is sound or missing.</summary>
    public string? error { get; private set; }

    private void Finish()
    {
        isFinished = true;
        try
        {
            allAssets = store.Contains(path) ? Array.FindAll(store.Read(path), type.IsInstanceOfType) : null;
        }
        catch (ContentException failure)
        {
            error = failure.Message;
        }
    }
}
