namespace Vossel;

/// <summary>Plays the tweens of one group on a target, and below it when asked, on one kind of pointer event.</summary>
public sealed class uPlayTween : Component, uIPointHandler
{
    /// <summary>By default its own object.</summary>
    public SceneObject? tweenTarget;

    /// <summary><see cref="Direction.Toggle"/> reverses tweens that have left their start and plays the rest forward.</summary>
    public Direction playDirection = Direction.Forward;

    public Trigger trigger = Trigger.OnPointerClick;

    /// <summary>Only tweens of this group are played.</summary>
    public int tweenGroup;

    public bool inCludeChildren;

    private List<uTweener> mTweeners = [];

    public void OnPointerEnter(PointerEventData eventData) => TriggerPlay(Trigger.OnPointerEnter);

    public void OnPointerDown(PointerEventData eventData) => TriggerPlay(Trigger.OnPointerDown);

    public void OnPointerClick(PointerEventData eventData) => TriggerPlay(Trigger.OnPointerClick);

    public void OnPointerUp(PointerEventData eventData) => TriggerPlay(Trigger.OnPointerUp);

    public void OnPointerExit(PointerEventData eventData) => TriggerPlay(Trigger.OnPointerExit);

    public void TriggerPlay(Trigger happened)
    {
        if (trigger == happened)
            Play();
    }

    public void Play()
    {
        foreach (uTweener tween in mTweeners)
        {
            if (!tween.Exists() || tween.tweenGroup != tweenGroup)
                continue;
            if (playDirection == Direction.Toggle)
                tween.Toggle();
            else
                tween.Play(playDirection == Direction.Forward);
        }
    }

    /// <summary>The tweens are found once; those of inactive objects below the target count too.</summary>
    protected override void Start()
    {
        tweenTarget = tweenTarget.OrNull() ?? gameObject;
        mTweeners = inCludeChildren
            ? tweenTarget.GetComponentsInChildren<uTweener>(includeInactive: true)
            : [.. tweenTarget.GetComponents<uTweener>()];
    }
}
