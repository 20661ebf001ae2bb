namespace Torvik.Engine;

/// <summary>
/// Ties an item of a drop-down's open list to the drop-down: Escape on it closes the list, the arrow keys go on to the
/// items that a scrolling list hides, and an item reached with them is scrolled into view.
/// </summary>
internal sealed class DropdownItem : Component, ICancelHandler, ISelectHandler, IMoveHandler
{
    public Dropdown? owner;

    public void OnCancel(BaseEventData eventData) => owner?.Hide();

    /// <summary>Comes after the item's own toggle, which finds only the items in view.</summary>
    public void OnMove(AxisEventData eventData)
    {
        if (EventSystem.selectedObject == gameObject && eventData.direction.y != 0)
            owner?.SelectNeighbour(this, eventData.direction.y < 0 ? 1 : -1);
    }

    public void OnSelect(BaseEventData eventData)
    {
        if (EventSystem.isNavigating && GetComponentInParentScroll() is { content: { } content } scroll)
            content.anchoredPosition += new Vector2(0, OffsetIntoView(scroll));
    }

    private ScrollRect? GetComponentInParentScroll() => transform.parent?.gameObject.GetComponentInParent<ScrollRect>();

    /// <summary>How far the content must move up (or down, below 0) for the item to lie wholly within the view.</summary>
    private float OffsetIntoView(ScrollRect scroll)
    {
        RectTransform view = scroll.viewRect;
        Rect item = ((RectTransform)transform).RectIn(view);
        Rect shown = view.rect;
        return item.y < shown.y ? shown.y - item.y : item.yMax > shown.yMax ? shown.yMax - item.yMax : 0;
    }
}
