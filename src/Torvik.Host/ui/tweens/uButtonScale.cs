namespace Vossel;

/// <summary>Scales a button up while the pointer is over it and a little less while it is pressed.</summary>
public sealed class uButtonScale : Component, uIPointHandler
{
    /// <summary>By default its own UI rectangle.</summary>
    public RectTransform? tweenTarget;

    public Vector3 enter = new(1.1f, 1.1f, 1.1f);

    public Vector3 down = new(1.05f, 1.05f, 1.05f);

    /// <summary>Seconds.</summary>
    public float duration = 0.2f;

    /// <summary>The rest scale, taken when the component starts.</summary>
    private Vector3 mScale = Vector3.one;

    public void OnPointerEnter(PointerEventData eventData) => Scale(enter);

    public void OnPointerDown(PointerEventData eventData) => Scale(down);

    public void OnPointerClick(PointerEventData eventData) { }

    public void OnPointerUp(PointerEventData eventData) => Scale(mScale);

    public void OnPointerExit(PointerEventData eventData) => Scale(mScale);

    /// <summary>Tweens from the present scale, keeping the easing that the target's scale tween has.</summary>
    public void Scale(Vector3 to)
    {
        if (tweenTarget.Exists())
            uTweenScale.Begin(tweenTarget.gameObject, tweenTarget.localScale, to, duration, 0);
    }

    protected override void Start()
    {
        tweenTarget = tweenTarget.OrNull() ?? transform as RectTransform;
        if (tweenTarget != null)
            mScale = tweenTarget.localScale;
    }
}
