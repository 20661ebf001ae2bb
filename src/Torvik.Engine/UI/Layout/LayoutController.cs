namespace Torvik.Engine;

/// <summary>A component that sizes or places rectangles when the layout runs.</summary>
public abstract class LayoutController : UIComponent
{
    internal abstract void Arrange(int axis);

    protected override void OnEnable() => Layout.MarkDirty(rectTransform);

    protected override void OnDisable() => Layout.MarkDirty(rectTransform);
}
