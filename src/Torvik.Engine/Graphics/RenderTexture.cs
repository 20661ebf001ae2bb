/*
 * Keeps its picture on a Skia surface that is created at the first BeginDrawing, through which
 * ReadPixels and Snapshot reach it too, so a texture nobody has drawn into can still be read.
 */
using SkiaSharp;

namespace Torvik.Engine;

/// <summary>A texture that cameras draw into.</summary>
public sealed class RenderTexture : Texture
{
    private const int MaxSide = 8192;

    private SKSurface? surface;

    public RenderTexture(int width, int height) => size = new Vector2(width, height);

    private RenderTexture() : this(256, 256)
    {
    }

    public override int width => (int)size.x;

    public override int height => (int)size.y;

    [Content]
    private Vector2 size
    {
        get;
        // NaN is refused too, as it matches no range. Fractions pass, and width and height cut
        // them off: 256.7 gives 256.
        set => field = value is { x: >= 1 and <= MaxSide, y: >= 1 and <= MaxSide }
            ? value
            : throw new ArgumentException($"each side of a render target must be 1 to {MaxSide} pixels");
    }

    /// <summary>A copy of what it shows. The enabled cameras that aim at it draw first.</summary>
    public Texture2D ReadPixels()
    {
        ObjectDisposedException.ThrowIf(isDestroyed, this);
        Canvas.Refresh();
        FrameRenderer.DrawCameras(this);
        return Texture2D.FromSurface(BeginDrawing());
    }

    internal SKSurface BeginDrawing()
    {
        // The caller may change the pixels, which would leave an earlier snapshot out of date.
        DropSnapshot();
        return surface ??= FrameRenderer.CreateSurface(width, height);
    }

    private protected override SKImage Snapshot() => BeginDrawing().Snapshot();

    /// <summary>
    /// Takes over size and name but not the pixels: the copy makes its own surface when first used.
    /// </summary>
    private protected override Object Copy(Transform? parent) => new RenderTexture(width, height) { name = name };

    private protected override void TearDown()
    {
        base.TearDown();
        surface?.Dispose();
    }
}
