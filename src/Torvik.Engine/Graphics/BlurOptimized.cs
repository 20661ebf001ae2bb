using SkiaSharp;

namespace Torvik.Engine;

/// <summary>
/// Blurs what its camera has drawn. It works on a copy shrunk by <see cref="downsample"/>, which is both cheaper and
/// blurrier, blurs that <see cref="blurIterations"/> times, each pass wider than the last, and stretches it back.
/// </summary>
public sealed class BlurOptimized : ImageEffectBase
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint shrink = new() { BlendMode = SKBlendMode.Src };
    private readonly SKPaint pass = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? front;
    private SKSurface? back;
    private (int blurSize, int iterations) filtered = (-1, 0);
    private SKImageFilter[] filters = [];

    /// <summary>Halves the working size this many times, from 0 to 2.</summary>
    [Content]
    public int downsample { get; set => field = Math.Clamp(value, 0, 2); } = 1;

    /// <summary>The width of the first pass in texels of the shrunk copy, from 0 to 10.</summary>
    [Content]
    public float blurSize { get; set => field = Math.Clamp(value, 0, 10); } = 3;

    /// <summary>From 1 to 4.</summary>
    [Content]
    public int blurIterations { get; set => field = Math.Clamp(value, 1, 4); } = 2;

    private protected override void Apply(SKSurface drawn)
    {
        SKImageInfo size = drawn.Canvas.DeviceClipBounds.Size is var whole && whole.Width > 0 ? Shrunk(whole) : default;
        if (size.Width == 0)
            return;

        PrepareSurfaces(size);
        float scale = 1f / (1 << downsample);
        Draw(drawn, front!, Matrix(scale), shrink);
        foreach (SKImageFilter filter in Filters())
        {
            pass.ImageFilter = filter;
            Draw(front!, back!, SKMatrix.Identity, pass);
            (front, back) = (back, front);
        }
        pass.ImageFilter = null;
        Draw(front!, drawn, Matrix(1 / scale), shrink);
    }

    protected override void OnDestroy()
    {
        front?.Dispose();
        back?.Dispose();
        foreach (SKImageFilter filter in filters)
            filter.Dispose();
        shrink.Dispose();
        pass.Dispose();
    }

    private static SKMatrix Matrix(float scale) => SKMatrix.CreateScale(scale, scale);

    private static void Draw(SKSurface from, SKSurface to, SKMatrix matrix, SKPaint paint)
    {
        SKCanvas target = to.Canvas;
        target.Save();
        target.SetMatrix(matrix);
        from.Draw(target, 0, 0, Smooth, paint);
        target.Restore();
    }

    private SKImageInfo Shrunk(SKSizeI whole) =>
        new(Math.Max(whole.Width >> downsample, 1), Math.Max(whole.Height >> downsample, 1));

    private void PrepareSurfaces(SKImageInfo size)
    {
        if (front != null && front.Canvas.DeviceClipBounds.Size == size.Size)
            return;
        front?.Dispose();
        back?.Dispose();
        front = FrameRenderer.CreateSurface(size.Width, size.Height);
        back = FrameRenderer.CreateSurface(size.Width, size.Height);
    }

    /// <summary>The blur of each pass, made again only when the settings change.</summary>
    private SKImageFilter[] Filters()
    {
        int size = (int)MathF.Round(blurSize * 10);
        if (filtered == (size, blurIterations))
            return filters;

        foreach (SKImageFilter old in filters)
            old.Dispose();
        filtered = (size, blurIterations);
        filters = new SKImageFilter[blurSize > 0 ? blurIterations : 0];
        for (int i = 0; i < filters.Length; i++)
        {
            // Edges carry their own colour on, so that the picture does not darken towards its sides.
            float sigma = blurSize * (1 + i * 0.5f) / 2;
            filters[i] = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp);
        }
        return filters;
    }
}
