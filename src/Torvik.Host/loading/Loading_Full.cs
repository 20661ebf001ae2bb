/// <summary>
/// Sits on the full screen and on the ship screen, whose animations call its methods by name at their turning points
/// and so drive the loading object.
/// </summary>
public sealed class Loading_Full : Component
{
    /// <summary>The last of the two screens to wake.</summary>
    public static Loading_Full? instance;

    /// <summary>The screen's animation.</summary>
    public Animator? loadAnimator;

    /// <summary>The full screen's opening has ended.</summary>
    public void OpenFullFin() => ZelvoLoading.loading.OrNull()?.OnFinishedBegin();

    /// <summary>The full screen's opening has reached its loading part: its bar may run.</summary>
    public void NowLoading()
    {
        if (ZelvoLoading.loading.OrNull() is { } loading)
            loading.isFullAnimeMiddle = true;
    }

    /// <summary>The full screen's closing has ended.</summary>
    public void EndFullFin() => ZelvoLoading.loading.OrNull()?.OnFinishedEnd();

    public void OpenShipFin() => ZelvoLoading.loading.OrNull()?.OnFinishedBeginShip();

    /// <summary>The ship waits in the air until its bar has moved on.</summary>
    public void NowFlighting()
    {
        // Once the ship bar has passed its loading stage, nothing would resume the animation, and the screen would stay.
        if (loadAnimator.Exists() && ZelvoLoading.loading.OrNull() is not { shipStep: 5 or 0 })
            loadAnimator.enabled = false;
    }

    public void EndShipFin() => ZelvoLoading.loading.OrNull()?.OnFinishedEndShip();

    protected override void Awake()
    {
        instance = this;
        loadAnimator ??= GetComponent<Animator>();
        if (transform.Find("ClickRect")?.GetComponent<ZelvoClick>() is { } click)
            click.canClickOnLoad = true;
    }
}
