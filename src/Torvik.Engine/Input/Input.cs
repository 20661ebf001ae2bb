/*
 * Turns platform events into sets of held, pressed and released keys and buttons, which the
 * getters look up. BeginFrame empties what lasts one frame, then Handle takes the events one by
 * one. PointerHover and EventSystem read the results while they handle an event themselves, so
 * each event has to reach Handle here first.
 */
namespace Torvik.Engine;

/// <summary>The state of the mouse and the keys in this frame. A press shorter than a frame shows as down and up.</summary>
public static class Input
{
    private static readonly Switches<MouseButton> Buttons = new();
    private static readonly Switches<Key> Keys = new();

    /// <summary>In pixels from the lower left corner.</summary>
    public static Vector3 mousePosition { get; private set; }

    public static bool isMouseInWindow { get; private set; }

    /// <summary>The notches that the wheel turned in this frame.</summary>
    public static Vector2 mouseScrollDelta { get; private set; }

    public static bool GetMouseButton(MouseButton button) => Buttons.held.Contains(button);

    public static bool GetMouseButtonDown(MouseButton button) => Buttons.pressed.Contains(button);

    public static bool GetMouseButtonUp(MouseButton button) => Buttons.released.Contains(button);

    public static bool GetKey(Key key) => Keys.held.Contains(key);

    public static bool GetKeyDown(Key key) => Keys.pressed.Contains(key);

    public static bool GetKeyUp(Key key) => Keys.released.Contains(key);

    /// <summary>
    /// Has to run before the frame's first event, or it would wipe presses already noted. Held keys
    /// and buttons carry over.
    /// </summary>
    internal static void BeginFrame()
    {
        Buttons.BeginFrame();
        Keys.BeginFrame();
        mouseScrollDelta = Vector2.zero;
    }

    internal static void Handle(PlatformEvent happening)
    {
        switch (happening)
        {
            case PlatformEvent.MouseMoved move:
                (mousePosition, isMouseInWindow) = (move.position, true);
                break;
            case PlatformEvent.MouseLeft:
                // The position keeps its last value; PointerHover finds no target while this is
                // false.
                isMouseInWindow = false;
                break;
            case PlatformEvent.WheelTurned turn:
                // Several turns can fall into one frame, so they add up: 1 and then 2 notches give
                // 3.
                mouseScrollDelta += turn.notches;
                break;
            case PlatformEvent.MouseButtonChanged change:
                Buttons.Set(change.button, change.isDown);
                break;
            case PlatformEvent.KeyChanged change:
                Keys.Set(change.key, change.isDown);
                break;
            case PlatformEvent.FocusChanged { hasFocus: false }:
                // Another window gets to see them come up.
                Buttons.ReleaseAll();
                Keys.ReleaseAll();
                break;
        }
    }

    private sealed class Switches<T>
    {
        public readonly HashSet<T> held = [];
        public readonly HashSet<T> pressed = [];
        public readonly HashSet<T> released = [];

        public void BeginFrame()
        {
            pressed.Clear();
            released.Clear();
        }

        public void Set(T which, bool isDown)
        {
            // Add and Remove return false when nothing changes, so a repeated down for a held key
            // is no new press, and an up that follows ReleaseAll is no second release.
            if (isDown ? held.Add(which) : held.Remove(which))
                (isDown ? pressed : released).Add(which);
        }

        public void ReleaseAll()
        {
            // Copies the held ones before they are cleared, and keeps releases noted earlier in
            // the frame.
            released.UnionWith(held);
            held.Clear();
        }
    }
}
