using SkiaSharp;

namespace Torvik.Engine;

/// <summary>
/// Cuts off what lies below its object: to the shape of the object's picture when it has one, else to its rectangle.
/// The pointer is cut off at the rectangle.
/// </summary>
public sealed class Mask : MaskBase
{
    private static readonly SKPaint KeepWhereCovered = new() { BlendMode = SKBlendMode.DstIn };

    /// <summary>Whether the object's own graphic is drawn as well.</summary>
    public bool showMaskGraphic = true;

    internal override bool showsGraphic => showMaskGraphic;

    internal override bool TryGetShape(Graphic? graphic, out MaskShape shape)
    {
        if (graphic is not { mainTexture: { } picture })
        {
            shape = default;
            return false;
        }

        // Only the picture gives the shape; a faint colour must not fade the children.
        var tint = new Color(1, 1, 1, 1 / MathF.Max(graphic.color.a, Mathf.Tiny));
        shape = new MaskShape(graphic.builtMesh, picture, tint, KeepWhereCovered, graphic is Text);
        return true;
    }
}
