/*
 * Picks the objects for a press in Begin, and keeps them in the event data and clickTarget until
 * End clears them. EventSystem holds one instance per button, calls Move for every mouse move,
 * even with no button down, and End on release or, without a hit, when focus is lost. Handlers of
 * a press all receive the same data object, so what one changes the next one sees.
 */
namespace Torvik.Engine;

/// <summary>Follows one mouse button from its press to a click or to the end of a drag.</summary>
internal sealed class PointerPress(MouseButton button)
{
    /// <summary>The pixels that a press may wander and still be a click.</summary>
    private const float DragThreshold = 10;

    private const double DoubleClickSeconds = 0.3;

    private readonly PointerEventData data = new(button);
    private SceneObject? clickTarget;
    private SceneObject? lastPressed;
    private double lastPressTime;

    public void Begin(Graphic? hit)
    {
        // Closes a press that never got its release. Without a hit there is no click or drop, but
        // up and end-drag are still sent.
        End(null);
        SceneObject? under = hit?.gameObject;
        // Begin is given no position, so this is where the last Move left the pointer.
        data.pressPosition = data.position;
        data.delta = Vector2.zero;
        data.pointerEnter = under;
        data.pressEventCamera = hit?.canvas?.eventCamera;
        if (button == MouseButton.Left)
            EventSystem.selectedObject = UIEvents.select.FindHandler(under);

        clickTarget = UIEvents.pointerClick.FindHandler(under);
        // An object that only handles clicks still counts as pressed, which CountClick and
        // BeginDrag rely on.
        data.pointerPress = UIEvents.pointerDown.FindHandler(under) ?? clickTarget;
        data.pointerDrag = UIEvents.drag.FindHandler(under);
        CountClick();

        UIEvents.pointerDown.Send(data.pointerPress, data);
        UIEvents.initializePotentialDrag.Send(data.pointerDrag, data);
    }

    public void Move(Vector2 position, Graphic? hit)
    {
        data.delta = position - data.position;
        data.position = position;
        data.pointerEnter = hit?.gameObject;
        if (data.pointerDrag == null)
            return;

        // From (100, 100), a move to (106, 108) is exactly 10 pixels and starts the drag, which
        // then goes on even if the pointer returns.
        if (!data.dragging && (!data.useDragThreshold || Vector2.Distance(position, data.pressPosition) >= DragThreshold))
            BeginDrag();
        if (data.dragging)
            UIEvents.drag.Send(data.pointerDrag, data);
    }

    public void End(Graphic? hit)
    {
        SceneObject? under = hit?.gameObject;
        SendUp();
        // Looks up the handler again, so releasing over another child of the same button still
        // clicks.
        if (clickTarget != null && clickTarget == UIEvents.pointerClick.FindHandler(under))
            UIEvents.pointerClick.Send(clickTarget, data);

        if (data.dragging)
        {
            // Drop goes out before end-drag, while the data still names the dragged object.
            UIEvents.drop.Send(UIEvents.drop.FindHandler(under), data);
            UIEvents.endDrag.Send(data.pointerDrag, data);
        }

        clickTarget = data.pointerPress = data.pointerDrag = null;
        data.dragging = false;
        data.useDragThreshold = true;
    }

    private void BeginDrag()
    {
        data.dragging = true;
        UIEvents.beginDrag.Send(data.pointerDrag, data);

        // Dragging a list by one of its buttons must not click that button.
        if (data.pointerPress != data.pointerDrag)
        {
            // Sends the up now; clearing the target keeps End from sending it again.
            SendUp();
            clickTarget = data.pointerPress = null;
        }
    }

    private void SendUp() =>
        UIEvents.pointerUp.Send(data.pointerPress, data);

    private void CountClick()
    {
        // Measured from the previous press: presses at 0, 0.2 and 0.4 seconds count 1, 2, 3, and
        // one at 0.8 starts again at 1.
        bool isRepeat = data.pointerPress == lastPressed && Time.unscaledClock - lastPressTime < DoubleClickSeconds;
        data.clickCount = isRepeat ? data.clickCount + 1 : 1;
        (lastPressed, lastPressTime) = (data.pointerPress, Time.unscaledClock);
    }
}
