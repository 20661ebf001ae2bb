namespace Torvik.Engine;

/// <summary>A control whose handle moves along a track, by dragging or by the arrow keys.</summary>
public abstract class TrackControl : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    public GameEvent<float> onValueChanged = new();

    /// <summary>The handle; its parent's rectangle is the track.</summary>
    public RectTransform? handleRect;

    /// <summary>How far from the handle's middle the player took hold of it, as a share of the track.</summary>
    private float grip;

    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    [Content]
    public Direction direction { get; set => SetForDisplay(ref field, value); }

    /// <summary>The value, from 0 at the start of the track to 1 at its end.</summary>
    public abstract float normalizedValue { get; set; }

    /// <summary>The share of the track that the handle covers.</summary>
    private protected virtual float handleShare => 0;

    /// <summary>How far an arrow key moves <see cref="normalizedValue"/>.</summary>
    private protected virtual float keyStep => 0.1f;

    private protected virtual RectTransform track => handleRect?.parent as RectTransform ?? rectTransform;

    private int axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool isReversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    private float handleStart => normalizedValue * (1 - handleShare);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        bool isOnHandle = handleRect != null && eventData.pointerEnter?.transform.IsChildOf(handleRect) == true;
        grip = isOnHandle ? ShareAt(eventData) - handleStart - handleShare / 2 : 0;
        if (!isOnHandle)
            OnDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (Accepts(eventData) && handleShare < 1)
            normalizedValue = (ShareAt(eventData) - grip - handleShare / 2) / (1 - handleShare);
    }

    public override void OnMove(AxisEventData eventData)
    {
        float steps = eventData.direction[axis];
        if (steps != 0 && Accepts(eventData))
            normalizedValue += (isReversed ? -steps : steps) * keyStep;
        else
            base.OnMove(eventData);
    }

    protected override void OnEnable() => ShowValue();

    private protected virtual void ShowValue() => Stretch(handleRect, handleStart, handleStart + handleShare);

    /// <summary>Sets a field that the parts' places depend on, and returns whether that was a change to a live control.</summary>
    private protected bool SetForDisplay<T>(ref T field, T value)
    {
        bool changes = !EqualityComparer<T>.Default.Equals(field, value) && !gameObject.isTemplate;
        field = value;
        if (changes)
            ShowValue();
        return changes;
    }

    /// <summary>Anchors a part between two shares of the track, and across the track's whole breadth.</summary>
    private protected void Stretch(RectTransform? part, float from, float to) =>
        part?.placement = part.placement with
        {
            anchorMin = Vector2.zero.With(axis, isReversed ? 1 - to : from),
            anchorMax = Vector2.one.With(axis, isReversed ? 1 - from : to),
        };

    private float ShareAt(PointerEventData eventData)
    {
        track.TryScreenToLocal(eventData.position, eventData.pressEventCamera, out Vector2 point);
        float share = (point[axis] - track.rect.min[axis]) / MathF.Max(track.rect.size[axis], Mathf.Tiny);
        return isReversed ? 1 - share : share;
    }
}
