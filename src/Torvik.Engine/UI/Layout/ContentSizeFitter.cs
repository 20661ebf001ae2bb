namespace Torvik.Engine;

/// <summary>Gives its object the size that the object's text, image or layout group asks for.</summary>
public sealed class ContentSizeFitter : LayoutController
{
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    [Content]
    public FitMode horizontalFit { get; set => SetForLayout(ref field, value); }

    [Content]
    public FitMode verticalFit { get; set => SetForLayout(ref field, value); }

    internal override void Arrange(int axis)
    {
        FitMode mode = axis == 0 ? horizontalFit : verticalFit;
        if (mode == FitMode.Unconstrained)
            return;

        LayoutSize size = Layout.Measure(rectTransform, axis);
        rectTransform.SetSize(axis, mode == FitMode.MinSize ? size.min : size.preferred);
    }
}
