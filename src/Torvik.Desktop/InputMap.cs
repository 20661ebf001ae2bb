/*
 * Translates SDL's key codes and mouse buttons into the engine's with two switches that keep no
 * state.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Torvik.Desktop;

/// <summary>SDL's keys and mouse buttons as the engine's. Null for those that the engine does not report.</summary>
internal static class InputMap
{
    public static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// The ranges carry over the distance from their first key, so the engine's letters, digits and
    /// function keys must each follow one another in SDL's order: SDLK_C lies 2 after SDLK_A and
    /// gives Key.A + 2. Left and right modifiers become one key, as do both Enter keys, so a caller
    /// can't tell them apart.
    /// </summary>
    public static Key? KeyOf(SDL_Keycode key) => key switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(key - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(key - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(key - SDLK_F1),
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Return,
        SDLK_SPACE => Key.Space,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        _ => null,
    };
}
