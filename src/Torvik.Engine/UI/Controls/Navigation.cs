namespace Torvik.Engine;

/// <summary>Chooses where the arrow keys lead, by where the controls are on the screen.</summary>
internal static class Navigation
{
    /// <summary>The topmost control, and of those the leftmost.</summary>
    public static Selectable? First() => Candidates().MinBy(control => (-MathF.Round(Centre(control).y), Centre(control).x));

    /// <summary>The nearest control beyond one's edge in a direction. A step aside counts double.</summary>
    public static Selectable? Next(Selectable from, Vector2 direction)
    {
        RectTransform rect = from.rectTransform;
        Vector2 edge = Raycaster.ToScreen(rect, rect.rect.PointAt((Vector2.one + direction) / 2));
        return Candidates().Where(control => Ahead(control) > 0).MinBy(control => Ahead(control) + 2 * Aside(control));

        float Ahead(Selectable control) => Vector2.Dot(Centre(control) - edge, direction);
        float Aside(Selectable control) => Vector2.Distance(Centre(control), edge + direction * Ahead(control));
    }

    /// <summary>Whether a click on the middle of an object would land on something in front of it.</summary>
    public static bool IsCovered(SceneObject target) =>
        target.transform is RectTransform rect
        && Raycaster.Find(Raycaster.ScreenCentreOf(rect)) is { } hit
        && !hit.transform.IsChildOf(rect);

    private static IEnumerable<Selectable> Candidates() =>
        SceneManager.ActiveComponents<Selectable>().Where(control =>
            control.navigable && control.IsInteractable()
            && Raycaster.Find(Centre(control))?.transform.IsChildOf(control.transform) == true);

    private static Vector2 Centre(Selectable control) => Raycaster.ScreenCentreOf(control.rectTransform);
}
