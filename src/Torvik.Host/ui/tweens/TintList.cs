namespace Vossel;

/// <summary>
/// The graphics whose colour a tween sets: those of a target, and of everything below it when asked, inactive ones
/// included. Built on first need and then kept, so a step only walks the list.
/// </summary>
internal sealed class TintList<TGraphic, TTint> where TGraphic : Component where TTint : ITint<TGraphic>
{
    private List<TGraphic>? graphics;

    public bool isBuilt => graphics != null;

    /// <summary>Finds the graphics of a target, by default the given object, which then becomes the target.</summary>
    public void Build(ref SceneObject? target, SceneObject own, bool includeChildren)
    {
        SceneObject found = target = target.OrNull() ?? own;
        graphics = includeChildren
            ? found.GetComponentsInChildren<TGraphic>(includeInactive: true)
            : [.. found.GetComponents<TGraphic>()];
    }

    public void SetColor(Color color)
    {
        if (graphics == null)
            return;
        foreach (TGraphic graphic in graphics)
        {
            if (!graphic.isDestroyed)
                TTint.Set(graphic, color);
        }
    }

    /// <summary>Keeps each graphic's red, green and blue.</summary>
    public void SetAlpha(float alpha)
    {
        if (graphics == null)
            return;
        foreach (TGraphic graphic in graphics)
        {
            if (!graphic.isDestroyed)
                TTint.Set(graphic, TTint.Get(graphic) with { a = alpha });
        }
    }
}
