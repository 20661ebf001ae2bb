namespace Torvik.Engine;

/// <summary>The components of an object that matter to a walk over a canvas. Only the canvas may be a disabled one.</summary>
internal readonly record struct CanvasNode(Graphic? graphic, CanvasGroup? group, MaskBase? mask, Canvas? canvas)
{
    public static CanvasNode At(Transform transform) => transform is RectTransform rect ? rect.node : default;

    public static CanvasNode Of(SceneObject source) => new(
        source.GetRunning<Graphic>(), source.GetRunning<CanvasGroup>(), source.GetRunning<MaskBase>(),
        source.GetComponent<Canvas>());

    /// <summary>Whether the object carries an inner canvas that is hidden or is walked on its own.</summary>
    public bool IsApartFrom(Canvas walked) => canvas != null && canvas != walked && (!canvas.enabled || canvas.overrideSorting);
}
