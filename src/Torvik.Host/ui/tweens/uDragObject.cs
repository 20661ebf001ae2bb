namespace Vossel;

/// <summary>Moves a UI rectangle with the pointer while it is dragged.</summary>
public sealed class uDragObject : Component, IDragHandler
{
    /// <summary>By default its own UI rectangle, looked up at the first drag.</summary>
    public RectTransform? target;

    public void OnDrag(PointerEventData eventData)
    {
        target = target.OrNull() ?? transform as RectTransform;
        if (target != null)
            target.localPosition += new Vector3(eventData.delta.x, eventData.delta.y, 0);
    }
}
