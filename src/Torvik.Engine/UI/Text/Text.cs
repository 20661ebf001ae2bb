namespace Torvik.Engine;

public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit are left out, except the first.</summary>
    Truncate,

    Overflow,
}

/// <summary>
/// Shows a string, which may hold the tags b, i, color and size, and placeholders "&lt;quad size=N width=R/&gt;" for
/// something drawn inline: an invisible quad N high and N·R wide on the baseline, owned by the tag's first character.
/// Character k of the string, mark-up included, owns the vertices 4k to 4k+3 of the mesh, clockwise from the upper left.
/// </summary>
public class Text : Graphic, ILayoutSource
{
    private static readonly TextLayout SharedLayout = new();

    /// <summary>The last measures, since a layout asks for the same ones many times.</summary>
    private (float width, float height) wrapped = (float.NaN, 0);
    private float? unwrappedWidth;

    [Content]
    public string text { get; set => SetForShape(ref field, value ?? ""); } = "";

    /// <summary>Null stands for <see cref="Font.standard"/>.</summary>
    [Content]
    public Font? font { get; set => SetForShape(ref field, value); }

    [Content]
    public int fontSize { get; set => SetForShape(ref field, value); } = 24;

    [Content]
    public FontStyle fontStyle { get; set => SetForShape(ref field, value); }

    /// <summary>The distance between lines, as a multiple of the font's own.</summary>
    [Content]
    public float lineSpacing { get; set => SetForShape(ref field, value); } = 1;

    /// <summary>When false, tags are shown as they are written.</summary>
    [Content]
    public bool supportRichText { get; set => SetForShape(ref field, value); } = true;

    [Content]
    public Alignment alignment { get; set => SetForMesh(ref field, value); }

    [Content]
    public HorizontalWrapMode horizontalOverflow { get; set => SetForShape(ref field, value); }

    [Content]
    public VerticalWrapMode verticalOverflow { get; set => SetForMesh(ref field, value); }

    /// <summary>The width that the text needs if no line wraps.</summary>
    public float preferredWidth => unwrappedWidth ??= Arrange(shownText, float.PositiveInfinity).size.x;

    /// <summary>The height that the text needs at its rectangle's present width.</summary>
    public float preferredHeight
    {
        get
        {
            if (wrapped.width != wrapWidth)
                wrapped = (wrapWidth, Arrange(shownText, wrapWidth).size.y);
            return wrapped.height;
        }
    }

    public override Texture? mainTexture => GlyphAtlas.shared;

    int ILayoutSource.priority => 0;

    /// <summary>The string that is measured and meshed: the text itself, unless a subclass shows it otherwise.</summary>
    protected virtual string shownText => text;

    private float wrapWidth => horizontalOverflow == HorizontalWrapMode.Wrap ? rectTransform.rect.width : float.PositiveInfinity;

    LayoutSize ILayoutSource.Measure(int axis) => new(0, axis == 0 ? preferredWidth : preferredHeight, 0);

    // Another canvas may have another scale.
    internal override void OnHierarchyChanged() => RebuildLater();

    protected override void OnPopulateMesh(Mesh mesh) => PopulateMesh(mesh, shownText);

    /// <summary>Adds the quads of any string, laid out as this component lays out its own.</summary>
    protected void PopulateMesh(Mesh mesh, string shown)
    {
        TextLayout layout = Arrange(shown, wrapWidth);
        if (verticalOverflow == VerticalWrapMode.Truncate)
            layout.Truncate(rectTransform.rect.height);
        new TextMesher(mesh, canvas?.scaleFactor ?? 1).Add(layout, rectTransform.rect, alignment);
    }

    private TextLayout Arrange(string shown, float width)
    {
        var style = new TextStyle(fontSize, fontStyle, color);
        SharedLayout.Arrange(shown, font.OrNull() ?? Font.standard, style, supportRichText, width, lineSpacing);
        return SharedLayout;
    }

    private void SetForShape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        (wrapped, unwrappedWidth) = ((float.NaN, 0), null);
        SetForMesh(ref field, value);
        Layout.MarkDirty(rectTransform);
    }
}
