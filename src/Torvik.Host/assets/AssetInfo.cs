namespace Torvik;

/// <summary>
/// One asset, by its full path. It keeps what its first load brought, whatever type is asked for later, and all callers
/// share one running load.
/// </summary>
public class AssetInfo(string name)
{
    private LoadAssetTask? loadTask;

    /// <summary>Raised with the entry when a load has stored its objects.</summary>
    public static event QEventHandler1? assetLoad;

    /// <summary>Raised with the entry when it has dropped them.</summary>
    public static event QEventHandler1? assetUnLoad;

    public string name { get; } = name;

    public Type? assetType { get; private set; }

    /// <summary>The main object.</summary>
    public Object? asset { get; private set; }

    public Object[]? subAssets { get; private set; }

    /// <summary>Protects it from the unloading of unused resources and of everything.</summary>
    public bool keepTag { get; set; }

    public bool loaded => asset != null || subAssets != null;

    public bool loading => loadTask != null;

    public bool unused => !keepTag && !loading;

    /// <summary>Loads at once, and returns whether that succeeded.</summary>
    public virtual bool Load() => throw Misuse.NotImplemented();

    /// <param name="assetType">Null for objects of any type.</param>
    public virtual LoadAssetTask LoadAsync(Type? assetType)
    {
        this.assetType = assetType;
        throw Misuse.NotImplemented();
    }

    /// <summary>Drops the objects. They live on for as long as anything else refers to them.</summary>
    public bool Unload()
    {
        if (!unused)
            return Misuse.Refuse($"Cannot unload {name}, loding ...");

        if (loaded)
        {
            (asset, subAssets) = (null, null);
            OnAssetUnLoad();
        }
        return true;
    }

    protected void OnAssetLoad() => assetLoad?.Invoke(this);

    protected void OnAssetUnLoad() => assetUnLoad?.Invoke(this);

    /// <summary>Keeps the result of a load unless it found nothing, which would spoil every later load.</summary>
    private protected bool Store(Object? main, Object[]? all)
    {
        if (main == null && all is not { Length: > 0 })
            return false;

        (asset, subAssets) = (main, all);
        return true;
    }

    /// <summary>Returns the running load if there is one, and otherwise starts the given one.</summary>
    private protected LoadAssetTask Share(LoadAssetTask task)
    {
        if (loaded)
            return task.Started();
        if (loadTask != null)
            return loadTask;

        SetLoadTask(task);
        task.Finish(_ =>
        {
            SetLoadTask(null);
            if (Store(task.asset, task.subAssets))
                OnAssetLoad();
        });
        return task.Started();
    }

    private protected virtual void SetLoadTask(LoadAssetTask? task) => loadTask = task;

    /// <summary>The base of the two kinds' loads.</summary>
    public class LoadAssetTask : CoroutineTask
    {
        public Object? asset { get; protected set; }

        public Object[]? subAssets { get; protected set; }
    }
}
