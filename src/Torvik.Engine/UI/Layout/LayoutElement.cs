namespace Torvik.Engine;

/// <summary>Overrides the sizes that its object asks a layout for. A negative size overrides nothing.</summary>
public sealed class LayoutElement : UIComponent, ILayoutSource
{
    /// <summary>Takes the object out of its parent's layout group.</summary>
    [Content]
    public bool ignoreLayout { get; set => SetForLayout(ref field, value); }

    [Content]
    public float minWidth { get; set => SetForLayout(ref field, value); } = -1;

    [Content]
    public float minHeight { get; set => SetForLayout(ref field, value); } = -1;

    [Content]
    public float preferredWidth { get; set => SetForLayout(ref field, value); } = -1;

    [Content]
    public float preferredHeight { get; set => SetForLayout(ref field, value); } = -1;

    [Content]
    public float flexibleWidth { get; set => SetForLayout(ref field, value); } = -1;

    [Content]
    public float flexibleHeight { get; set => SetForLayout(ref field, value); } = -1;

    int ILayoutSource.priority => 1;

    LayoutSize ILayoutSource.Measure(int axis) =>
        axis == 0 ? new(minWidth, preferredWidth, flexibleWidth) : new(minHeight, preferredHeight, flexibleHeight);

    protected override void OnEnable() => Layout.MarkDirty(rectTransform);

    protected override void OnDisable() => Layout.MarkDirty(rectTransform);
}
