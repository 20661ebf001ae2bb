namespace Torvik.Engine;

/// <summary>
/// Moves a content rectangle within a viewport by dragging, by the wheel and by its scrollbars. The content keeps
/// moving after a drag (inertia) and, when elastic, springs back inside the viewport. It moves in LateUpdate on the
/// unscaled frame time, so that a list in a menu still scrolls while the game is paused. Clipping to the viewport is
/// left to a mask on the viewport.
/// </summary>
public class ScrollRect : UIComponent, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    /// <summary>Below this speed, in canvas units a second, the content stops.</summary>
    private const float RestingSpeed = 1;

    /// <summary>How quickly the measured speed of a drag follows the pointer, a share a second.</summary>
    private const float DragSpeedFollowing = 10;

    private readonly Action<float> onHorizontalBar;
    private readonly Action<float> onVerticalBar;

    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private Bounds previousView;
    private Bounds previousContent;
    private bool isUpdatingScrollbars;
    private Scrollbar? listenedHorizontal;
    private Scrollbar? listenedVertical;

    public ScrollRect()
    {
        onHorizontalBar = value => OnScrollbarMoved(0, value);
        onVerticalBar = value => OnScrollbarMoved(1, value);
    }

    public enum MovementType
    {
        /// <summary>The content can move anywhere.</summary>
        Unrestricted,

        /// <summary>The content can be pulled past its edges and springs back.</summary>
        Elastic,

        /// <summary>The content stops at its edges.</summary>
        Clamped,
    }

    [Content]
    public RectTransform? content;

    /// <summary>The visible area; by default the object's own rectangle.</summary>
    [Content]
    public RectTransform? viewport;

    [Content]
    public bool horizontal = true;

    [Content]
    public bool vertical = true;

    [Content]
    public MovementType movementType = MovementType.Elastic;

    /// <summary>Seconds that the content takes to spring back.</summary>
    [Content]
    public float elasticity = 0.1f;

    [Content]
    public bool inertia = true;

    /// <summary>The share of its speed that the content keeps after one second.</summary>
    [Content]
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units that one notch of the wheel moves the content.</summary>
    [Content]
    public float scrollSensitivity = 1;

    [Content]
    public Scrollbar? horizontalScrollbar;

    [Content]
    public Scrollbar? verticalScrollbar;

    /// <summary>The normalized position after every move of the content.</summary>
    public GameEvent<Vector2> onValueChanged = new();

    /// <summary>Canvas units a second.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>Whether the player is dragging the content now.</summary>
    public bool isDragging { get; private set; }

    /// <summary>Both normalized positions: (0, 0) shows the lower left of the content, (1, 1) its upper right.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(0, value.x);
            SetNormalizedPosition(1, value.y);
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(0, value);
    }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(1, value);
    }

    /// <summary>The rectangle that shows the content: the viewport, or the object's own rectangle without one.</summary>
    public RectTransform viewRect => viewport ?? rectTransform;

    /// <summary>The viewport's rectangle in its own space.</summary>
    private protected Bounds viewBounds => Bounds.Of(viewRect.rect);

    /// <summary>The span of all that can scroll into view, in the viewport's space.</summary>
    private protected virtual Bounds contentBounds => contentRectBounds;

    /// <summary>The content's rectangle in the viewport's space.</summary>
    private protected Bounds contentRectBounds => content == null ? default : Bounds.Of(content.RectIn(viewRect));

    /// <summary>Ends the content's movement after a drag or a spring back.</summary>
    public void StopMovement() => velocity = Vector2.zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button == MouseButton.Left)
            velocity = Vector2.zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != MouseButton.Left || !isActiveAndEnabled || content == null)
            return;
        // From where the press began, so that the content stays under the pointer once the drag sets in.
        if (!viewRect.TryScreenToLocal(eventData.pressPosition, eventData.pressEventCamera, out pointerStart))
            return;
        contentStart = content.anchoredPosition;
        isDragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!isDragging || eventData.button != MouseButton.Left || content == null)
            return;
        if (!viewRect.TryScreenToLocal(eventData.position, eventData.pressEventCamera, out Vector2 pointer))
            return;

        Vector2 position = contentStart + (pointer - pointerStart);
        Vector2 offset = OffsetToBounds(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            Vector2 viewSize = viewBounds.size;
            for (int axis = 0; axis < 2; axis++)
                if (offset[axis] != 0)
                    position[axis] -= Stretch(offset[axis], viewSize[axis]);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == MouseButton.Left)
            isDragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content == null)
            return;

        Vector2 notches = eventData.scrollDelta;
        // A list that scrolls only sideways takes the ordinary wheel too: turning down goes on to the right.
        if (horizontal && !vertical && MathF.Abs(notches.y) > MathF.Abs(notches.x))
            notches = new Vector2(-notches.y, 0);
        else if (vertical && !horizontal && MathF.Abs(notches.x) > MathF.Abs(notches.y))
            notches = new Vector2(0, -notches.x);

        // Turning the wheel down shows what lies further down, so the content moves up.
        Vector2 position = content.anchoredPosition + new Vector2(-notches.x, -notches.y) * scrollSensitivity;
        if (movementType == MovementType.Clamped)
            position += OffsetToBounds(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    protected override void OnEnable()
    {
        Listen(ref listenedHorizontal, horizontalScrollbar, onHorizontalBar);
        Listen(ref listenedVertical, verticalScrollbar, onVerticalBar);
        ShowMovement(force: true);
    }

    protected override void OnDisable()
    {
        Listen(ref listenedHorizontal, null, onHorizontalBar);
        Listen(ref listenedVertical, null, onVerticalBar);
        isDragging = false;
        velocity = Vector2.zero;
    }

    protected override void LateUpdate()
    {
        if (content == null)
            return;
        Listen(ref listenedHorizontal, horizontalScrollbar, onHorizontalBar);
        Listen(ref listenedVertical, verticalScrollbar, onVerticalBar);

        float deltaTime = Time.unscaledDeltaTime;
        if (deltaTime > 0)
        {
            if (isDragging)
                MeasureDragSpeed(deltaTime);
            else
                Coast(deltaTime);
        }
        OnContentMoved();
        ShowMovement(force: false);
    }

    /// <summary>Called in every frame after the content moved, before the scrollbars and listeners are told.</summary>
    private protected virtual void OnContentMoved() { }

    /// <summary>Moves the content without counting it as a movement: a drag in progress and its speed carry on.</summary>
    private protected void ShiftContent(Vector2 by)
    {
        if (content == null)
            return;
        content.anchoredPosition += by;
        contentStart += by;
        previousPosition += by;
    }

    /// <summary>Moves the content to a position, on the axes that scroll.</summary>
    private protected void SetContentPosition(Vector2 position)
    {
        if (content == null)
            return;
        Vector2 current = content.anchoredPosition;
        if (!horizontal)
            position.x = current.x;
        if (!vertical)
            position.y = current.y;
        if (position != current)
            content.anchoredPosition = position;
    }

    /// <summary>How far the content, moved by a delta, would have to move back to fill the viewport.</summary>
    private protected Vector2 OffsetToBounds(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted)
            return Vector2.zero;

        Bounds view = viewBounds;
        Bounds inner = FittedContent(view);
        Vector2 offset = Vector2.zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !horizontal : !vertical)
                continue;
            float min = inner.min[axis] + delta[axis];
            float max = inner.max[axis] + delta[axis];
            if (min > view.min[axis])
                offset[axis] = view.min[axis] - min;
            else if (max < view.max[axis])
                offset[axis] = view.max[axis] - max;
        }
        return offset;
    }

    /// <summary>
    /// The content's bounds, grown to the viewport's size where the content is smaller, around the content's pivot: a
    /// short list stays where its pivot holds it.
    /// </summary>
    private Bounds FittedContent(Bounds view)
    {
        Bounds bounds = contentBounds;
        if (content == null)
            return bounds;
        Vector2 pivot = content.pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            float missing = view.size[axis] - bounds.size[axis];
            if (missing <= 0)
                continue;
            bounds = new Bounds(
                bounds.min.With(axis, bounds.min[axis] - missing * pivot[axis]),
                bounds.max.With(axis, bounds.max[axis] + missing * (1 - pivot[axis])));
        }
        return bounds;
    }

    private void MeasureDragSpeed(float deltaTime)
    {
        if (!inertia)
            return;
        Vector2 moved = (content!.anchoredPosition - previousPosition) / deltaTime;
        velocity = Vector2.Lerp(velocity, moved, deltaTime * DragSpeedFollowing);
    }

    /// <summary>Carries the content on after a drag, and springs it back when it stands past an edge.</summary>
    private void Coast(float deltaTime)
    {
        Vector2 offset = OffsetToBounds(Vector2.zero);
        if (offset == Vector2.zero && velocity == Vector2.zero)
            return;

        Vector2 position = content!.anchoredPosition;
        Vector2 speed = velocity;
        for (int axis = 0; axis < 2; axis++)
        {
            float axisPosition = position[axis];
            speed[axis] = CoastAxis(offset[axis], ref axisPosition, speed[axis], deltaTime);
            position[axis] = axisPosition;
        }
        velocity = speed;

        if (movementType == MovementType.Clamped)
        {
            Vector2 back = OffsetToBounds(position - content.anchoredPosition);
            position += back;
            for (int axis = 0; axis < 2; axis++)
                if (back[axis] != 0)
                    speed[axis] = 0;
            velocity = speed;
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// One frame of coasting on an axis: standing past an edge by an offset, elastic content springs back; otherwise it
    /// keeps the share of its speed that inertia leaves. Below the resting speed it stops.
    /// </summary>
    /// <param name="position">Moved on by the frame.</param>
    /// <returns>The speed that is left.</returns>
    public float CoastAxis(float offset, ref float position, float speed, float deltaTime)
    {
        if (movementType == MovementType.Elastic && offset != 0)
        {
            position = Mathf.SmoothDamp(position, position + offset, ref speed, elasticity, float.PositiveInfinity, deltaTime);
            return MathF.Abs(speed) < RestingSpeed ? 0 : speed;
        }
        if (!inertia)
            return 0;

        speed *= MathF.Pow(decelerationRate, deltaTime);
        speed = MathF.Abs(speed) < RestingSpeed ? 0 : speed;
        position += speed * deltaTime;
        return speed;
    }

    /// <summary>Brings the scrollbars up to date and tells listeners, if the content or the viewport moved.</summary>
    private void ShowMovement(bool force)
    {
        if (content == null)
            return;
        Bounds view = viewBounds, inner = contentBounds;
        Vector2 position = content.anchoredPosition;
        if (!force && view == previousView && inner == previousContent && position == previousPosition)
            return;

        (previousView, previousContent, previousPosition) = (view, inner, position);
        UpdateScrollbars(view, inner);
        if (!force)
            onValueChanged.Invoke(normalizedPosition);
    }

    private void UpdateScrollbars(Bounds view, Bounds inner)
    {
        isUpdatingScrollbars = true;
        try
        {
            Vector2 offset = OffsetToBounds(Vector2.zero);
            ShowOn(horizontalScrollbar, 0, view, inner, offset);
            ShowOn(verticalScrollbar, 1, view, inner, offset);
        }
        finally
        {
            isUpdatingScrollbars = false;
        }
    }

    private void ShowOn(Scrollbar? bar, int axis, Bounds view, Bounds inner, Vector2 offset)
    {
        if (bar == null)
            return;
        float contentSize = inner.size[axis];
        // Pulled past an edge, the part in view shrinks, and so does the handle.
        bar.size = !float.IsFinite(contentSize) ? 0
            : contentSize > 0 ? Mathf.Clamp01((view.size[axis] - MathF.Abs(offset[axis])) / contentSize)
            : 1;
        bar.value = GetNormalizedPosition(axis);
    }

    private void OnScrollbarMoved(int axis, float value)
    {
        if (!isUpdatingScrollbars)
            SetNormalizedPosition(axis, value);
    }

    private float GetNormalizedPosition(int axis)
    {
        Bounds view = viewBounds, inner = contentBounds;
        float hidden = inner.size[axis] - view.size[axis];
        if (!float.IsFinite(hidden))
            return 0;
        // Content that fits stands at the edge that its pivot holds it to.
        if (hidden <= 0)
            return content?.pivot[axis] ?? 0;
        return (view.min[axis] - inner.min[axis]) / hidden;
    }

    private void SetNormalizedPosition(int axis, float value)
    {
        if (content == null)
            return;
        // Content that a script has just filled is laid out only before the frame is drawn; its size counts now.
        if (content.gameObject.GetRunning<LayoutController>() != null)
            Layout.Rebuild(content);
        Bounds view = viewBounds, inner = contentBounds;
        float hidden = inner.size[axis] - view.size[axis];
        if (!float.IsFinite(hidden))
            return;
        float wantedMin = view.min[axis] - value * hidden;
        Vector2 scale = ViewUnitsPerContentUnit();
        float move = (wantedMin - inner.min[axis]) / MathF.Max(scale[axis], Mathf.Tiny);
        if (MathF.Abs(move) <= 0.01f)
            return;
        content.anchoredPosition = content.anchoredPosition.With(axis, content.anchoredPosition[axis] + move);
        velocity = velocity.With(axis, 0);
    }

    /// <summary>How large a unit of the content's parent is in the viewport; 1 when the content sits in the viewport.</summary>
    private Vector2 ViewUnitsPerContentUnit()
    {
        if (content?.parent is not { } outer || outer == viewRect)
            return Vector2.one;
        Vector2 origin = ToViewFrom(outer, Vector2.zero);
        return new Vector2(ToViewFrom(outer, Vector2.right).x - origin.x, ToViewFrom(outer, Vector2.up).y - origin.y);
    }

    private Vector2 ToViewFrom(Transform from, Vector2 point) =>
        (Vector2)viewRect.InverseTransformPoint(from.TransformPoint(point));

    private void Listen(ref Scrollbar? listened, Scrollbar? wanted, Action<float> listener)
    {
        if (listened == wanted)
            return;
        listened?.onValueChanged.RemoveListener(listener);
        listened = wanted;
        listened?.onValueChanged.AddListener(listener);
    }

    /// <summary>Rubber band: the further the content is pulled past an edge, the less it follows.</summary>
    private static float Stretch(float overshoot, float viewSize)
    {
        float pull = MathF.Abs(overshoot) / MathF.Max(viewSize, Mathf.Tiny);
        return MathF.Sign(overshoot) * viewSize * (1 - 1 / (pull * 0.55f + 1));
    }

    /// <summary>An axis-aligned box in the viewport's plane.</summary>
    private protected record struct Bounds(Vector2 min, Vector2 max)
    {
        public readonly Vector2 size => max - min;

        public static Bounds Of(Rect rect) => new(rect.min, rect.max);
    }
}
