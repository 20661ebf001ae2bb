namespace Torvik.Engine;

/// <summary>What every UI event carries.</summary>
public class BaseEventData
{
    public SceneObject? selectedObject => EventSystem.selectedObject;
}

/// <summary>A step of keyboard navigation.</summary>
public sealed class AxisEventData(Vector2 direction) : BaseEventData
{
    /// <summary>Up, down, left or right, with length 1.</summary>
    public Vector2 direction { get; } = direction;
}

/// <summary>The state of the pointer and one of its buttons. Positions are pixels from the lower left corner.</summary>
public sealed class PointerEventData(MouseButton button = MouseButton.Left) : BaseEventData
{
    public MouseButton button { get; } = button;

    /// <summary>-1, -2 and -3 for the left, right and middle mouse button; fingers would count from 0.</summary>
    public int pointerId { get; set; } = -1 - (int)button;

    public Vector2 position { get; set; }

    /// <summary>How far the pointer went in its last move.</summary>
    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }

    public Vector2 scrollDelta { get; set; }

    /// <summary>1 for a click, 2 for the second of a double click, and so on.</summary>
    public int clickCount { get; set; }

    /// <summary>Clear it when a drag may start, and the drag starts with the slightest move.</summary>
    public bool useDragThreshold { get; set; } = true;

    public bool dragging { get; internal set; }

    /// <summary>The object in front under the pointer.</summary>
    public SceneObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? pointerPress { get; internal set; }

    /// <summary>The object that is dragged, or will be if the pointer moves.</summary>
    public SceneObject? pointerDrag { get; internal set; }

    /// <summary>The camera that shows the pressed object; null on an overlay canvas.</summary>
    public Camera? pressEventCamera { get; internal set; }
}
