using SkiaSharp;

namespace Torvik.Engine;

/// <summary>
/// Fades out what lies below its object by the alpha of a mask picture stretched over its rectangle: its own
/// <see cref="sprite"/> or else its object's image's sprite. Without either it cuts at the rectangle like a mask. The
/// pointer is cut off at the rectangle and, with a threshold, where the picture is fainter than it.
/// </summary>
public sealed class SoftMask : MaskBase
{
    private readonly Mesh mesh = new();
    private readonly SKPaint paint = new() { BlendMode = SKBlendMode.DstIn };
    private (Rect area, Sprite? picture) built;
    private float paintedSoftness = -1;

    /// <summary>Whether the object's own graphic is drawn as well.</summary>
    public bool showMaskGraphic = true;

    /// <summary>The mask picture; by default the sprite of the object's image.</summary>
    [Content]
    public Sprite? sprite { get; set; }

    /// <summary>How far the picture's alpha fades: 1 follows it fully, 0 shows the whole rectangle alike.</summary>
    [Content]
    public float softness { get; set => field = Mathf.Clamp01(value); } = 1;

    /// <summary>The pointer passes through where the picture's alpha is below it; 0 lets only the rectangle count.</summary>
    [Content]
    public float alphaHitThreshold { get; set => field = Mathf.Clamp01(value); }

    /// <summary>The picture in use, if any.</summary>
    public Sprite? maskSprite => sprite ?? GetComponent<Image>()?.sprite;

    internal override bool showsGraphic => showMaskGraphic;

    internal override bool TryGetShape(Graphic? graphic, out MaskShape shape)
    {
        if (maskSprite is not { } picture)
        {
            shape = default;
            return false;
        }
        shape = new MaskShape(MaskMesh(picture), picture.texture, Color.white, MaskPaint(), onWholePixels: false);
        return true;
    }

    internal override bool Passes(Vector2 localPoint)
    {
        Rect area = rectTransform.rect;
        if (!area.Contains(localPoint))
            return false;
        if (alphaHitThreshold <= 0 || maskSprite is not { } picture)
            return true;

        float across = (localPoint.x - area.x) / area.width, down = (area.yMax - localPoint.y) / area.height;
        Rect texels = picture.rect;
        float alpha = picture.texture.GetPixel((int)(texels.x + across * texels.width), (int)(texels.y + down * texels.height)).a;
        return 1 - softness * (1 - alpha) >= alphaHitThreshold;
    }

    /// <summary>The quad that carries the picture over the rectangle; built again when either changes.</summary>
    private Mesh MaskMesh(Sprite picture)
    {
        Rect area = rectTransform.rect;
        if (built != (area, picture))
        {
            built = (area, picture);
            mesh.Clear();
            mesh.AddQuad(area, picture.rect, Color.white);
        }
        return mesh;
    }

    /// <summary>Keeps the layer below where the picture covers it, softened by <see cref="softness"/>.</summary>
    private SKPaint MaskPaint()
    {
        if (paintedSoftness == softness)
            return paint;

        // Alpha becomes 1 - softness * (1 - alpha); Skia's matrix takes the offset in the range 0 to 1.
        float s = paintedSoftness = softness;
        paint.ColorFilter?.Dispose();
        paint.ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            1, 0, 0, 0, 0,
            0, 1, 0, 0, 0,
            0, 0, 1, 0, 0,
            0, 0, 0, s, 1 - s,
        ]);
        return paint;
    }

    protected override void OnDestroy()
    {
        paint.ColorFilter?.Dispose();
        paint.Dispose();
    }
}
