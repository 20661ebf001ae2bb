namespace Torvik;

public abstract class BaseSingleton : IDisposable
{
    public virtual void Dispose() => OnDispose();

    protected virtual void OnDispose() { }
}

/// <summary>A plain object that is created on first use, and again after it has been disposed.</summary>
public abstract class Singleton<T> : BaseSingleton where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T instance => _instance ??= new T();

    protected override void OnDispose() => _instance = null;
}
