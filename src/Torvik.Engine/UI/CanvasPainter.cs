/*
 * Walks the objects under a canvas depth first and hands the batcher a mesh for each visible
 * graphic, so children and later siblings cover what came before. Group alpha travels down as a
 * running product. A mask's children are painted inside a saved canvas state, which is restored
 * before the walk moves on.
 */
using SkiaSharp;

namespace Torvik.Engine;

/// <summary>Draws the graphics of a canvas, parents before children.</summary>
/// <param name="worldToPixels">To pixels from the upper left corner.</param>
internal readonly struct CanvasPainter(MeshBatcher batcher, Matrix4x4 worldToPixels)
{
    /// <summary>
    /// Starts above the canvas because the walk multiplies in the canvas's own group: 0.5 above and
    /// 0.5 on it give 0.25, not 0.125.
    /// </summary>
    public void Paint(Canvas canvas) => Paint(canvas, canvas.transform, CanvasGroup.EffectOn(canvas.transform.parent).alpha);

    private void Paint(Canvas canvas, Transform transform, float alpha)
    {
        var node = CanvasNode.At(transform);
        alpha *= node.group?.alpha ?? 1;
        // Skips the whole subtree; an inner canvas that overrides sorting is painted by its own
        // call.
        if (!transform.gameObject.activeInHierarchy || node.IsApartFrom(canvas) || alpha <= 0)
            return;

        if (node.graphic != null && node.mask is not { showsGraphic: false })
            Draw(node.graphic, node.graphic.tint with { a = node.graphic.tint.a * alpha });

        if (node.mask != null)
            PaintMasked(canvas, node, alpha);
        else
            PaintChildren(canvas, transform, alpha);
    }

    private void PaintChildren(Canvas canvas, Transform transform, float alpha)
    {
        foreach (Transform child in transform.children)
            Paint(canvas, child, alpha);
    }

    private void PaintMasked(Canvas canvas, in CanvasNode node, float alpha)
    {
        RectTransform area = node.mask!.rectTransform;
        bool shaped = node.mask.TryGetShape(node.graphic, out MaskShape shape);
        int saved = batcher.canvas.Save();
        ClipTo(area);
        if (shaped)
            batcher.canvas.SaveLayer();

        PaintChildren(canvas, area, alpha);
        if (shaped)
        {
            // The shape gets a second layer over the children's, so its paint governs how the two
            // combine on restoring.
            batcher.canvas.SaveLayer(shape.paint);
            batcher.Add(shape.mesh, shape.texture, ToPixels(area, shape.onWholePixels), shape.tint);
        }
        batcher.canvas.RestoreToCount(saved);
    }

    private void ClipTo(RectTransform area)
    {
        Matrix4x4 m = area.localToWorld * worldToPixels;
        Rect rect = area.rect;
        SKCanvas target = batcher.canvas;
        // Skia keeps translation in the last column, hence the transposed order. The clip outlasts
        // the matrix reset.
        target.SetMatrix(new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1));
        // A negative size becomes 0, which clips everything away.
        target.ClipRect(SKRect.Create(rect.x, rect.y, MathF.Max(rect.width, 0), MathF.Max(rect.height, 0)));
        target.ResetMatrix();
    }

    private void Draw(Graphic graphic, Color tint)
    {
        batcher.Add(graphic.builtMesh, graphic.mainTexture, ToPixels(graphic.transform, graphic is Text), tint);
    }

    private Matrix4x4 ToPixels(Transform transform, bool onWholePixels)
    {
        Matrix4x4 toPixels = transform.localToWorld * worldToPixels;

        // Glyphs are laid out on whole pixels from the origin, so they stay sharp when the origin is on one.
        if (onWholePixels)
            (toPixels.M41, toPixels.M42) = (MathF.Round(toPixels.M41), MathF.Round(toPixels.M42));
        return toPixels;
    }
}
