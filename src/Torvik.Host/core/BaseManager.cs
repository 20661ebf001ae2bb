namespace Torvik;

/// <summary>A component of which there is one at a time, reached through <see cref="instance"/>.</summary>
public abstract class BaseManager<T> : Component where T : BaseManager<T>
{
    /// <summary>The manager. Asking while there is none is logged as an error.</summary>
    public static T? instance
    {
        get
        {
            if (_instance == null)
                Log.Error($"Invalid manager({typeof(T).Name}) access");
            return _instance;
        }
    }

    /// <summary>The manager, for callers to whom its absence is no error.</summary>
    protected static T? _instance { get; private set; }

    protected override void Awake() => _instance = (T)this;

    // Also when a newer manager has registered meanwhile.
    protected override void OnDestroy() => _instance = null;
}
