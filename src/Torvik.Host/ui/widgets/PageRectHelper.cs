namespace Torvik;

/// <summary>
/// Turns the scroll view of its object into a paged one: when a drag ends, it steers the scroll view's velocity until the
/// content child nearest the viewport's centre stands in the centre. The scroll view moves the content itself.
/// </summary>
public class PageRectHelper : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Units from the centre within which a child counts as centred.</summary>
    private const float Arrived = 1;

    public ScrollRect? scrollRect;

    /// <summary>Whether a snap is under way.</summary>
    public bool scrollingToChild;

    /// <summary>The child of the content that is being centred.</summary>
    public RectTransform? nearestChild;

    private RectTransform? viewport => scrollRect?.viewRect;

    public void OnBeginDrag(PointerEventData data)
    {
        if (scrollRect != null && data.button == MouseButton.Left)
            scrollingToChild = false;
    }

    public void OnDrag(PointerEventData data) { }

    public void OnEndDrag(PointerEventData data)
    {
        if (scrollRect == null || data.button != MouseButton.Left || !FindNearestChildToViewport(out int index, out _))
            return;

        nearestChild = (RectTransform)scrollRect.content!.GetChild(index);
        scrollRect.velocity = Vector2.zero;
        scrollingToChild = true;
    }

    /// <summary>The content child whose centre lies nearest the viewport's; of equals, the later one.</summary>
    /// <param name="offset">How far the content would have to move to centre it.</param>
    public bool FindNearestChildToViewport(out int index, out Vector2 offset)
    {
        (index, offset) = (0, Vector2.zero);
        if (scrollRect?.content is not { } content)
            return false;

        Vector3 centre = GetBounds(viewport, null).center;
        bool found = false;
        float best = float.MaxValue;
        for (int i = 0; i < content.childCount; i++)
        {
            if (content.GetChild(i) is not RectTransform child)
                continue;

            Vector3 childCentre = GetBounds(child, viewport).center;
            var distance = new Vector2(
                scrollRect.horizontal ? centre.x - childCentre.x : 0, scrollRect.vertical ? centre.y - childCentre.y : 0);
            if (distance.sqrMagnitude <= best)
                (offset, best, index, found) = (distance, distance.sqrMagnitude, i, true);
        }
        return found;
    }

    /// <summary>A rectangle's box in another's space; without that other, in its own; without a rectangle, empty.</summary>
    public static Bounds GetBounds(RectTransform? target, RectTransform? relativeTarget)
    {
        if (target == null)
            return default;
        Rect box = relativeTarget == null ? target.rect : target.RectIn(relativeTarget);
        return new Bounds(box.center, box.size);
    }

    /// <summary>How far the content must move to bring the child's centre onto the viewport's.</summary>
    /// <param name="delta">Not used.</param>
    public Vector2 CalculateOffset(Vector2 delta, Bounds childBounds, Bounds viewportBounds)
    {
        if (scrollRect == null || scrollRect.movementType == ScrollRect.MovementType.Unrestricted)
            return Vector2.zero;
        return new Vector2(
            scrollRect.horizontal ? viewportBounds.center.x - childBounds.center.x : 0,
            scrollRect.vertical ? viewportBounds.center.y - childBounds.center.y : 0);
    }

    protected override void Awake() => scrollRect = GetComponent<ScrollRect>();

    protected override void LateUpdate()
    {
        if (scrollingToChild)
            UpdateScrollVelocity();
    }

    private void UpdateScrollVelocity()
    {
        // A child that went away during the snap leaves nothing to centre on.
        if (scrollRect == null || scrollRect.content == null || !nearestChild.Exists())
        {
            scrollingToChild = false;
            return;
        }

        Vector2 offset = CalculateOffset(Vector2.zero, GetBounds(nearestChild, viewport), GetBounds(viewport, null));
        float deltaTime = Time.unscaledDeltaTime;
        Vector2 velocity = scrollRect.velocity;
        for (int axis = 0; axis < 2; axis++)
        {
            // The scroll view's own rule, with the page's centre for its edge; the scroll view moves the content.
            float position = scrollRect.content.anchoredPosition[axis];
            velocity[axis] = scrollRect.CoastAxis(offset[axis], ref position, velocity[axis], deltaTime);
        }
        scrollRect.velocity = velocity;

        // The content would coast on past the page with what speed is left.
        if (offset.sqrMagnitude < Arrived * Arrived)
        {
            scrollingToChild = false;
            scrollRect.StopMovement();
        }
    }
}
