using SkiaSharp;

namespace Torvik.Engine;

/// <summary>Draws the graphics of a canvas, parents before children.</summary>
/// <param name="worldToPixels">To pixels from the upper left corner.</param>
internal readonly struct CanvasPainter(MeshBatcher batcher, Matrix4x4 worldToPixels)
{
    private static readonly SKPaint KeepWhereCovered = new() { BlendMode = SKBlendMode.DstIn };

    public void Paint(Canvas canvas) => Paint(canvas, canvas.transform, CanvasGroup.EffectOn(canvas.transform.parent).alpha);

    private void Paint(Canvas canvas, Transform transform, float alpha)
    {
        var node = CanvasNode.At(transform);
        alpha *= node.group?.alpha ?? 1;
        if (!transform.gameObject.activeInHierarchy || node.IsApartFrom(canvas) || alpha <= 0)
            return;

        if (node.graphic != null && node.mask is not { showMaskGraphic: false } && node.softMask is not { showMaskGraphic: false })
            Draw(node.graphic, node.graphic.tint with { a = node.graphic.tint.a * alpha });

        if (node.mask != null)
            PaintMasked(canvas, node, alpha);
        else if (node.softMask != null)
            PaintSoftMasked(canvas, node.softMask, alpha);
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
        Graphic? shape = node.graphic is { mainTexture: not null } ? node.graphic : null;
        int saved = batcher.canvas.Save();
        ClipTo(area);
        if (shape != null)
            batcher.canvas.SaveLayer();

        PaintChildren(canvas, area, alpha);
        if (shape != null)
        {
            batcher.canvas.SaveLayer(KeepWhereCovered);

            // Only the picture gives the shape; a faint colour must not fade the children.
            Draw(shape, new Color(1, 1, 1, 1 / MathF.Max(shape.color.a, Mathf.Tiny)));
        }
        batcher.canvas.RestoreToCount(saved);
    }

    private void PaintSoftMasked(Canvas canvas, SoftMask mask, float alpha)
    {
        RectTransform area = mask.rectTransform;
        Sprite? picture = mask.maskSprite;
        int saved = batcher.canvas.Save();
        ClipTo(area);
        if (picture != null)
            batcher.canvas.SaveLayer();

        PaintChildren(canvas, area, alpha);
        if (picture != null)
        {
            batcher.canvas.SaveLayer(mask.MaskPaint());
            batcher.Add(mask.MaskMesh(picture), picture.texture, area.localToWorld * worldToPixels, Color.white);
        }
        batcher.canvas.RestoreToCount(saved);
    }

    private void ClipTo(RectTransform area)
    {
        Matrix4x4 m = area.localToWorld * worldToPixels;
        Rect rect = area.rect;
        SKCanvas target = batcher.canvas;
        target.SetMatrix(new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1));
        target.ClipRect(SKRect.Create(rect.x, rect.y, MathF.Max(rect.width, 0), MathF.Max(rect.height, 0)));
        target.ResetMatrix();
    }

    private void Draw(Graphic graphic, Color tint)
    {
        Matrix4x4 toPixels = graphic.transform.localToWorld * worldToPixels;

        // Glyphs are laid out on whole pixels from the origin, so they stay sharp when the origin is on one.
        if (graphic is Text)
            (toPixels.M41, toPixels.M42) = (MathF.Round(toPixels.M41), MathF.Round(toPixels.M42));
        batcher.Add(graphic.builtMesh, graphic.mainTexture, toPixels, tint);
    }
}
