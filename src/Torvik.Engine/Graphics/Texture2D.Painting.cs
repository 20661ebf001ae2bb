using SkiaSharp;

namespace Torvik.Engine;

public sealed partial class Texture2D
{
    /// <summary>A blank, clear picture to paint on.</summary>
    /// <param name="mipmaps">Accepted for callers that choose; the drawing picks its own filtering.</param>
    public Texture2D(int width, int height, bool mipmaps = false)
    {
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
            throw new ArgumentException($"a picture of {width}x{height} is not between 1 and {MaxSide} texels a side");
        _ = mipmaps;
        bitmap = new SKBitmap(Format(width, height));
        bitmap.Erase(SKColors.Transparent);
        size = (width, height);
    }

    /// <summary>How sharply the picture shows at a slant; copied along by code that copies textures, unused in drawing.</summary>
    public int anisoLevel { get; set; } = 1;

    /// <summary>Replaces a rectangle of texels, given row by row from the top, counted from the upper left corner.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color> colors)
    {
        if (blockWidth < 1 || blockHeight < 1 || x < 0 || y < 0 || x + blockWidth > width || y + blockHeight > height
            || colors.Length != blockWidth * blockHeight)
        {
            throw new ArgumentException($"{colors.Length} colours do not fill {blockWidth}x{blockHeight} at ({x}, {y}) of {this}");
        }

        var block = new SKColor[colors.Length];
        for (int i = 0; i < block.Length; i++)
            block[i] = new SKColor(colors[i].ToArgb());
        using var source = new SKBitmap(Format(blockWidth, blockHeight)) { Pixels = block };
        Paint(source, SKRect.Create(x, y, blockWidth, blockHeight));
    }

    /// <summary>Replaces all texels, given row by row from the top.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors) => SetPixels(0, 0, width, height, colors);

    /// <summary>All texels, row by row from the top.</summary>
    public Color[] GetPixels()
    {
        using SKBitmap? copy = bitmap == null ? ReadBack(SKRectI.Create(width, height)) : null;
        SKColor[] texelColors = (copy ?? texels).Pixels;
        var colors = new Color[texelColors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            SKColor c = texelColors[i];
            colors[i] = new Color(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
        }
        return colors;
    }

    /// <summary>Lets what was painted show the next time the texture is drawn.</summary>
    public void Apply() => DropSnapshot();

    /// <summary>
    /// Packs pictures into this one, which takes the smallest power-of-two size that holds them with the padding between
    /// them, up to a side of <paramref name="maximumSize"/>. When they do not fit even then, all are drawn smaller.
    /// </summary>
    /// <returns>Where each picture went, in texels from the upper left corner.</returns>
    public Rect[] PackTextures(Texture2D[] textures, int padding, int maximumSize = MaxSide)
    {
        maximumSize = Math.Clamp(maximumSize, 1, MaxSide);
        (int side, int sideHigh, RectI[] places) = TexturePacker.Pack(textures, padding, maximumSize);

        var painted = new SKBitmap(Format(side, sideHigh));
        painted.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(painted))
        using (var paint = new SKPaint { BlendMode = SKBlendMode.Src })
        {
            for (int i = 0; i < textures.Length; i++)
            {
                using SKBitmap? copy = textures[i].bitmap == null ? textures[i].ReadBack(SKRectI.Create(textures[i].width, textures[i].height)) : null;
                using SKImage image = SKImage.FromBitmap(copy ?? textures[i].texels);
                RectI place = places[i];
                canvas.DrawImage(image, SKRect.Create(place.x, place.y, place.width, place.height),
                    new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
        }

        DropSnapshot();
        bitmap?.Dispose();
        (bitmap, size) = (painted, (side, sideHigh));
        return Array.ConvertAll(places, place => new Rect(place.x, place.y, place.width, place.height));
    }

    /// <summary>A new texture of a rectangle of this one, in texels from the upper left corner.</summary>
    internal Texture2D Crop(int x, int y, int cropWidth, int cropHeight)
    {
        SKRectI area = SKRectI.Create(x, y, cropWidth, cropHeight);
        if (bitmap == null)
            return new Texture2D(ReadBack(area));

        using var subset = new SKBitmap();
        if (!bitmap.ExtractSubset(subset, area))
            throw new ArgumentException($"({x}, {y}, {cropWidth}, {cropHeight}) does not lie within {this}");
        return new Texture2D(subset.Copy());
    }

    private void Paint(SKBitmap source, SKRect area)
    {
        if (bitmap == null || bitmap.IsImmutable)
            throw new InvalidOperationException($"{this} can no longer be painted: it was decoded from a file or has gone to the graphics card");

        DropSnapshot();
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        using SKImage image = SKImage.FromBitmap(source);
        canvas.DrawImage(image, area.Left, area.Top, new SKSamplingOptions(SKFilterMode.Nearest), paint);
    }
}
