using Vossel;

/// <summary>
/// Plays a role card's tweens once each time it is enabled, and then disables itself. The end of the text's fade is the
/// end of the card's fade, which the role screen listens to.
/// </summary>
public sealed class LoadingTweenEdit : Component
{
    public uTweenAlphaCanvasGroup? tweenAlphaText;
    public uTweenAlphaCanvasGroup? tweenAlphaRole;
    public uTweenPosition? tweenPositionText;
    public uTweenPosition? tweenPositionRole;

    private GameEvent? finished;

    /// <summary>Sets the event of the fade's end; null removes it.</summary>
    public void SetEvt(GameEvent? evt)
    {
        finished = evt;
        if (tweenAlphaText.Exists())
            tweenAlphaText.SetOnFinished(evt);
    }

    public void CloseTween()
    {
        SetTweenEnabled(tweenAlphaText, false);
        SetTweenEnabled(tweenAlphaRole, false);
        SetTweenEnabled(tweenPositionText, false);
        SetTweenEnabled(tweenPositionRole, false);
    }

    /// <summary>Sets the transparency of what the two fades work on.</summary>
    public void SetAlpha(float a)
    {
        SetGroupAlpha(tweenAlphaText, a);
        SetGroupAlpha(tweenAlphaRole, a);
    }

    protected override void OnEnable()
    {
        if (tweenAlphaText.Exists())
            tweenAlphaText.BeginBySelf();
        if (tweenAlphaRole.Exists())
            tweenAlphaRole.BeginBySelf();
        if (tweenPositionText.Exists())
            tweenPositionText.BeginBySelf();
        if (tweenPositionRole.Exists())
            tweenPositionRole.BeginBySelf();
        enabled = false;
        // Without a text fade the card is in at once.
        if (!tweenAlphaText.Exists())
            finished?.Invoke();
    }

    private static void SetTweenEnabled(uTweener? tween, bool isEnabled)
    {
        if (tween.Exists())
            tween.enabled = isEnabled;
    }

    private static void SetGroupAlpha(Component? tween, float alpha)
    {
        if (!tween.Exists())
            return;
        CanvasGroup group = tween.GetComponent<CanvasGroup>() ?? tween.gameObject.AddComponent<CanvasGroup>();
        group.alpha = alpha;
    }
}
