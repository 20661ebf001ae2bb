namespace Torvik.Engine;

public abstract partial class Component
{
    private bool isAwake;
    private bool hasStarted;
    private bool isEnding;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool isActiveAndEnabled { get; private set; }

    internal static void AnnounceFocus() => Announce(component => component.OnApplicationFocus(Application.hasFocus));

    internal static void AnnouncePause() => Announce(component => component.OnApplicationPause(Application.isPaused));

    internal static void AnnounceQuit() => Announce(component => component.OnApplicationQuit());

    /// <summary>
    /// Gives the component the callbacks that its state calls for. Any callback may change that state again, so each
    /// step looks at it afresh.
    /// </summary>
    internal void SyncState()
    {
        if (!isAwake && !isEnding && gameObject.activeInHierarchy)
        {
            isAwake = true;
            Call(static component => component.Awake());
        }

        transform.OnComponentsChanged();
        bool shouldRun = isAwake && !isEnding && enabled && gameObject.activeInHierarchy;
        if (shouldRun == isActiveAndEnabled)
            return;

        isActiveAndEnabled = shouldRun;
        Call(shouldRun ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    /// <summary>Gives the component its last callbacks. It does not count as destroyed yet.</summary>
    internal void End()
    {
        if (isEnding)
            return;

        isEnding = true;
        SyncState();
        if (isAwake)
            Call(static component => component.OnDestroy());
        StopAllRoutines();
    }

    internal void Join(SceneObject owner) => (gameObject, transform, isDestroyed) = (owner, owner.transform, false);

    internal void MarkDestroyed() => isDestroyed = true;

    private protected override void TearDown()
    {
        End();
        gameObject.Remove(this);
    }

    private static void Announce(Action<Component> callback)
    {
        foreach (Component component in SceneManager.ActiveComponents<Component>())
        {
            if (component.isActiveAndEnabled)
                component.Call(callback);
        }
    }

    private void Call(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
