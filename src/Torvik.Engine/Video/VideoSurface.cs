using SkiaSharp;

namespace Torvik.Engine;

/// <summary>
/// Shows a video player's picture in front of everything else that its camera draws, fitted to the camera's picture,
/// with black bars where the shapes differ.
/// </summary>
internal sealed class VideoSurface : Renderer
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private SKImage? image;
    private float alpha = 1;

    public VideoFrame? frame { get; private set; }

    /// <summary>Puts a picture on show, or none; returns the one that it replaces.</summary>
    public VideoFrame? Show(VideoFrame? next, float cameraAlpha)
    {
        VideoFrame? previous = frame;
        (frame, alpha) = (next, cameraAlpha);
        image?.Dispose();
        image = null;
        return previous;
    }

    internal override void Draw(MeshBatcher batcher, in Matrix4x4 worldToCanvas)
    {
        if (frame is not { } shown)
            return;

        SKCanvas canvas = batcher.canvas;
        image ??= SKImage.FromPixelCopy(
            new SKImageInfo(shown.width, shown.height, SKColorType.Rgba8888, SKAlphaType.Opaque), shown.texels);
        SKRectI area = canvas.DeviceClipBounds;
        float scale = MathF.Min((float)area.Width / shown.width, (float)area.Height / shown.height);
        (float width, float height) = (shown.width * scale, shown.height * scale);
        var fitted = SKRect.Create(area.MidX - width / 2, area.MidY - height / 2, width, height);

        paint.Color = new SKColor(0, 0, 0, (byte)(alpha * 255));
        canvas.DrawRect(area, paint);
        canvas.DrawImage(image, fitted, Sampling, paint);
    }

    protected override void Awake()
    {
        base.Awake();
        for (int id = 0; SortingLayer.IsValid(id); id++)
            sortingLayerID = id;
        sortingOrder = int.MaxValue;
    }

    protected override void OnDestroy()
    {
        image?.Dispose();
        paint.Dispose();
    }
}
