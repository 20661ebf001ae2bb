namespace Torvik.Engine;

/// <summary>Turns the mouse and the keys into UI events, and knows which object is selected.</summary>
public static class EventSystem
{
    private static readonly BaseEventData Plain = new();
    private static readonly PointerHover Hover = new();
    private static readonly PointerPress[] Presses =
        [.. Enum.GetValues<MouseButton>().Select(button => new PointerPress(button))];

    /// <summary>The object that the keys act on.</summary>
    public static SceneObject? selectedObject
    {
        get => field is { activeInHierarchy: true } ? field : null;
        set
        {
            if (field == value)
                return;

            (SceneObject? old, field) = (field, value);
            UIEvents.deselect.Send(old, Plain);
            if (field == value)
                UIEvents.select.Send(value, Plain);
        }
    }

    /// <summary>The object in front under the pointer.</summary>
    public static SceneObject? hoveredObject => Hover.data.pointerEnter.OrNull();

    /// <summary>Whether the player last used the arrow keys rather than the mouse. Only then is the selection shown.</summary>
    internal static bool isNavigating { get; private set; }

    /// <summary>Events are handled one by one, so that a whole click can fall into a single frame.</summary>
    internal static void Handle(PlatformEvent happening)
    {
        switch (happening)
        {
            case PlatformEvent.MouseMoved move:
                Hover.Update();
                foreach (PointerPress press in Presses)
                    press.Move(move.position, Hover.target);
                break;
            case PlatformEvent.MouseButtonChanged { isDown: true } change:
                isNavigating = false;
                Presses[(int)change.button].Begin(Hover.Update());
                break;
            case PlatformEvent.MouseButtonChanged change:
                Presses[(int)change.button].End(Hover.Update());
                break;
            case PlatformEvent.FocusChanged { hasFocus: false }:
                foreach (PointerPress press in Presses)
                    press.End(null);
                break;
            case PlatformEvent.WheelTurned turn:
                Scroll(turn.notches);
                break;
            case PlatformEvent.KeyChanged { isDown: true } change:
                HandleKey(change.key);
                break;
        }
    }

    internal static void Update()
    {
        // Objects move and appear under a pointer that stands still.
        Hover.Update();
        UIEvents.updateSelected.Send(selectedObject, Plain);
    }

    private static void Scroll(Vector2 notches)
    {
        Hover.data.scrollDelta = notches;
        UIEvents.scroll.Send(UIEvents.scroll.FindHandler(Hover.Update()?.gameObject), Hover.data);
        Hover.data.scrollDelta = Vector2.zero;
    }

    private static void HandleKey(Key key)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                Navigate(key == Key.Left ? Vector2.left : Vector2.right);
                break;
            case Key.Up or Key.Down:
                Navigate(key == Key.Up ? Vector2.up : Vector2.down);
                break;
            case Key.Return or Key.Space when Input.GetKeyDown(key):
                UIEvents.submit.Send(ReachableSelection(), Plain);
                break;
            case Key.Escape when Input.GetKeyDown(key):
                UIEvents.cancel.Send(ReachableSelection(), Plain);
                break;
        }
    }

    private static void Navigate(Vector2 direction)
    {
        isNavigating = true;
        if (ReachableSelection() is { } selected)
            UIEvents.move.Send(selected, new AxisEventData(direction));
        else
            selectedObject = Navigation.First()?.gameObject;
    }

    /// <summary>The selected object, unless something such as a dialog covers it.</summary>
    private static SceneObject? ReachableSelection() =>
        selectedObject is { } selected && !Navigation.IsCovered(selected) ? selected : null;
}
