using SkiaSharp;

namespace Torvik.Engine;

/// <summary>
/// A picture in memory. One made blank can be painted with SetPixels and <see cref="PackTextures"/> until it
/// is first drawn; one decoded from a file never changes. Once drawn on the graphics card it lives there only, and reading
/// its texels asks the card for them.
/// </summary>
public sealed partial class Texture2D : Texture
{
    /// <summary>The longest side, in texels.</summary>
    public const int MaxSide = 8192;

    /// <summary>Null once the picture has gone to the graphics card.</summary>
    private SKBitmap? bitmap;

    private (int width, int height) size;

    private Texture2D(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        (this.bitmap, size) = (bitmap, (bitmap.Width, bitmap.Height));
    }

    public override int width => size.width;

    public override int height => size.height;

    // Art is made for dense screens, so it is mostly shown smaller than it is.
    private protected override SKSamplingOptions sampling => new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Decodes a PNG or JPEG file. Null for anything else, a cut-off picture included. Any thread may call it.</summary>
    public static Texture2D? FromBytes(byte[] file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg }
            || Math.Max(codec.Info.Width, codec.Info.Height) > MaxSide)
        {
            return null;
        }

        var decoded = new SKBitmap(Format(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) == SKCodecResult.Success)
            return new Texture2D(decoded);
        decoded.Dispose();
        return null;
    }

    /// <summary>A picture of colours given row by row from the top.</summary>
    public static Texture2D FromPixels(int width, int height, ReadOnlySpan<Color> pixels)
    {
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide || pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} colours do not make a picture of {width}x{height}");

        var colors = new SKColor[pixels.Length];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = new SKColor(pixels[i].ToArgb());
        var bitmap = new SKBitmap(Format(width, height)) { Pixels = colors };
        return new Texture2D(bitmap);
    }

    /// <summary>The colour of a texel, counted from the upper left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        (x, y) = (Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1));
        using SKBitmap? texel = bitmap == null ? ReadBack(SKRectI.Create(x, y, 1, 1)) : null;
        SKColorF color = texel?.GetPixel(0, 0) ?? texels.GetPixel(x, y);
        return new Color(color.Red, color.Green, color.Blue, color.Alpha);
    }

    /// <summary>
    /// The colour blended from the four texels nearest to a point, given from 0 to 1 across and down the picture. Beyond
    /// the outer texels' centres the edge's colour carries on.
    /// </summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = u * width - 0.5f, y = v * height - 0.5f;
        int left = (int)MathF.Floor(x), top = (int)MathF.Floor(y);
        (float across, float down) = (x - left, y - top);
        Color upper = Color.Lerp(GetPixel(left, top), GetPixel(left + 1, top), across);
        Color lower = Color.Lerp(GetPixel(left, top + 1), GetPixel(left + 1, top + 1), across);
        return Color.Lerp(upper, lower, down);
    }

    public byte[] EncodeToPNG()
    {
        using SKBitmap? copy = bitmap == null ? ReadBack(SKRectI.Create(width, height)) : null;
        using SKData png = (copy ?? texels).Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    internal static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    internal static Texture2D FromSurface(SKSurface surface)
    {
        SKRectI area = surface.Canvas.DeviceClipBounds;
        var copy = new SKBitmap(Format(area.Width, area.Height));
        surface.ReadPixels(copy.Info, copy.GetPixels(), copy.RowBytes, 0, 0);
        return new Texture2D(copy);
    }

    private SKBitmap texels => isDestroyed || bitmap == null ? throw new ObjectDisposedException(ToString()) : bitmap;

    /// <summary>On a graphics card the picture is uploaded with its smaller sizes, and the copy in memory is let go.</summary>
    private protected override SKImage Snapshot()
    {
        SKImage inMemory = SKImage.FromBitmap(texels);
        if (FrameRenderer.gpu is not { } gpu || inMemory.ToTextureImage(gpu, mipmapped: true) is not { } onCard)
            return inMemory;

        inMemory.Dispose();
        bitmap!.Dispose();
        bitmap = null;
        return onCard;
    }

    /// <summary>Asks the graphics card for a rectangle of the picture.</summary>
    private SKBitmap ReadBack(SKRectI area)
    {
        ObjectDisposedException.ThrowIf(isDestroyed, this);
        var copy = new SKBitmap(Format(area.Width, area.Height));
        if (snapshot!.ReadPixels(copy.Info, copy.GetPixels(), copy.RowBytes, area.Left, area.Top))
            return copy;
        copy.Dispose();
        throw new InvalidOperationException($"The graphics card no longer holds {this}.");
    }

    private protected override Object Copy(Transform? parent) =>
        new Texture2D(bitmap?.Copy() ?? ReadBack(SKRectI.Create(width, height))) { name = name };

    private protected override void TearDown()
    {
        base.TearDown();
        bitmap?.Dispose();
    }
}
