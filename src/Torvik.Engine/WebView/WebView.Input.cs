namespace Torvik.Engine;

public sealed partial class WebView
{
    /// <summary>The page that took each button's press, and so gets its release wherever that happens.</summary>
    private static readonly WebView?[] PressedBy = new WebView?[Enum.GetValues<MouseButton>().Length];

    /// <summary>
    /// Hands the page under the pointer its clicks and its wheel, which the game then does not see. Moves reach the page
    /// and the game both, but the game's UI finds nothing under a page (see <see cref="Covers"/>).
    /// </summary>
    internal static bool TakeInput(PlatformEvent happening)
    {
        switch (happening)
        {
            case PlatformEvent.MouseMoved move:
                foreach (WebView view in Opened)
                {
                    if (view.isShown && (view.Contains(move.position) || Array.IndexOf(PressedBy, view) >= 0))
                        view.page!.MovePointer(view.ToPage(move.position));
                }
                return false;
            case PlatformEvent.MouseButtonChanged { isDown: true } press when TopmostAt((Vector2)Input.mousePosition) is { } view:
                PressedBy[(int)press.button] = view;
                view.page!.PressPointer(view.ToPage(Input.mousePosition), press.button, true);
                return true;
            case PlatformEvent.MouseButtonChanged release when PressedBy[(int)release.button] is { } view:
                PressedBy[(int)release.button] = null;
                view.page!.PressPointer(view.ToPage(Input.mousePosition), release.button, false);
                return true;
            case PlatformEvent.WheelTurned turn when TopmostAt((Vector2)Input.mousePosition) is { } view:
                view.page!.Scroll(view.ToPage(Input.mousePosition), turn.notches);
                return true;
            case PlatformEvent.FocusChanged { hasFocus: false }:
                ReleasePresses(null);
                return false;
            default:
                return false;
        }
    }

    /// <summary>Lets go of the presses that a page holds, or, given none, of all.</summary>
    private static void ReleasePresses(WebView? holder)
    {
        for (int button = 0; button < PressedBy.Length; button++)
        {
            if (PressedBy[button] is not { } view || (holder != null && view != holder))
                continue;

            PressedBy[button] = null;
            view.page?.PressPointer(view.ToPage(Input.mousePosition), (MouseButton)button, false);
        }
    }

    /// <summary>Whether a shown page lies under a point, so that the game's buttons beneath it do not light up.</summary>
    internal static bool Covers(Vector2 position) => TopmostAt(position) != null;

    /// <summary>The last page opened is drawn in front, so it is the one that is hit.</summary>
    private static WebView? TopmostAt(Vector2 position)
    {
        for (int i = Opened.Count - 1; i >= 0; i--)
        {
            if (Opened[i].isShown && Opened[i].Contains(position))
                return Opened[i];
        }
        return null;
    }

    private bool Contains(Vector2 position)
    {
        Vector2 inPage = ToPage(position);
        return inPage.x >= 0 && inPage.y >= 0 && inPage.x < area.width && inPage.y < area.height;
    }

    /// <summary>From pixels above the screen's lower left corner to pixels below the page's upper left corner.</summary>
    private Vector2 ToPage(Vector2 position) => new(position.x - left, Screen.height - position.y - top);

    private Vector2 ToPage(Vector3 position) => ToPage(new Vector2(position.x, position.y));
}
