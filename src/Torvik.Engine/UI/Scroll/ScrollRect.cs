namespace Torvik.Engine;

/// <summary>Moves a content rectangle within a viewport by dragging, by the wheel and by its scrollbars.</summary>
public class ScrollRect : UIComponent
{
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

    [Content]
    public float scrollSensitivity = 1;

    [Content]
    public Scrollbar? horizontalScrollbar;

    [Content]
    public Scrollbar? verticalScrollbar;

    /// <summary>Canvas units a second.</summary>
    public Vector2 velocity { get; set; }
}
