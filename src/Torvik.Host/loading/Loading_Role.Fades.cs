public sealed partial class Loading_Role
{
    /// <summary>Brings the current card in from the side of the last swipe.</summary>
    public void FadeInOpen() => Play(nowDir == "right" ? fadeInObj : fadeInObjL);

    /// <summary>Takes the current card out to the side of the last swipe.</summary>
    public void FadeOutOpen()
    {
        Show(fadeInObj, false);
        Show(fadeInObjL, false);
        Play(nowDir == "right" ? fadeOutObj : fadeOutObjL);
    }

    internal void AfterFadeIn() => Show(clickRectObj, true);

    internal void AfterFadeOut()
    {
        SetRoleData();
        FadeInOpen();
    }

    private static void Play(SceneObject? card)
    {
        if (!card.Exists())
            return;
        // Enabled last, so that showing the card cannot play its tweens a second time.
        LoadingTweenEdit? tweens = card.GetComponent<LoadingTweenEdit>();
        if (tweens != null)
            tweens.enabled = false;
        Show(card, true);
        if (tweens != null)
            tweens.enabled = true;
    }

    private static void Show(SceneObject? target, bool isShown)
    {
        if (target.Exists() && target.activeSelf != isShown)
            target.SetActive(isShown);
    }
}
