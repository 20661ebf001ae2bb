namespace Torvik.Engine;

/// <summary>Follows what lies under the pointer, and tells objects when the pointer enters and leaves them.</summary>
internal sealed class PointerHover
{
    /// <summary>The object under the pointer and those above it, innermost first.</summary>
    private List<SceneObject> hovered = [];
    private List<SceneObject> previous = [];

    public PointerEventData data { get; } = new();

    public Graphic? target { get; private set; }

    public Graphic? Update()
    {
        var position = (Vector2)Input.mousePosition;
        data.delta = position - data.position;
        data.position = position;
        target = Input.isMouseInWindow && !WebView.Covers(position) ? Raycaster.Find(position) : null;
        data.pointerEnter = target?.gameObject;

        (hovered, previous) = (previous, hovered);
        hovered.Clear();
        for (Transform? next = target?.transform; next != null; next = next.parent)
            hovered.Add(next.gameObject);

        foreach (SceneObject left in previous)
        {
            if (!hovered.Contains(left))
                UIEvents.pointerExit.Send(left, data);
        }

        foreach (SceneObject entered in hovered)
        {
            if (!previous.Contains(entered))
                UIEvents.pointerEnter.Send(entered, data);
        }
        return target;
    }
}
