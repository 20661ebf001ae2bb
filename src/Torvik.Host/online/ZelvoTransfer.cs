using Torvik;

/// <summary>
/// Turns rendered pictures into Base64 PNG text that scripts can send or keep, and such text back into pictures. Each
/// conversion logs its failure and gives null; one that runs two steps logs the first step's failure twice.
/// </summary>
public sealed class ZelvoTransfer
{
    private const string FailureLine = "格式轉換發生錯誤發生錯誤";

    public static bool SaveFile(string? data, string? path) => FileManager.SaveFile(data, path);

    /// <summary>What a render target shows, at another size when asked; the resize blends neighbouring texels.</summary>
    public static Texture2D? RenderTextureToTexture2D(RenderTexture? texture, int targetWidth, int targetHeight) => Try(() =>
    {
        Texture2D copy = (texture ?? throw new ArgumentNullException(nameof(texture))).ReadPixels();
        if (targetWidth == copy.width && targetHeight == copy.height)
            return copy;

        try
        {
            return Resize(copy, targetWidth, targetHeight);
        }
        finally
        {
            Object.DestroyImmediate(copy);
        }
    });

    public static string? Texture2dToBase64(Texture2D? texture) =>
        Try(() => Convert.ToBase64String((texture ?? throw new ArgumentNullException(nameof(texture))).EncodeToPNG()));

    public static string? RenderTextureToBase64(RenderTexture? texture, int targetWidth, int targetHeight) =>
        Texture2dToBase64(RenderTextureToTexture2D(texture, targetWidth, targetHeight));

    /// <summary>A PNG or JPEG picture from its Base64 text.</summary>
    public static Texture2D? Base64ToTexture2D(string? base64String) => Try(() =>
        Texture2D.FromBytes(Convert.FromBase64String(base64String ?? throw new ArgumentNullException(nameof(base64String))))
        ?? throw new FormatException("the bytes are no PNG or JPEG picture"));

    /// <summary>A sprite over the whole picture, pivot in the middle, at 100 texels a unit.</summary>
    public static Sprite? Base64ToSprite(string? base64String)
    {
        Texture2D? texture = Base64ToTexture2D(base64String);
        return Try(() =>
        {
            Texture2D picture = texture ?? throw new ArgumentNullException(nameof(base64String), "no picture to make a sprite of");
            return new Sprite(picture, picture.bounds, new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit);
        });
    }

    /// <summary>
    /// Samples at each target texel's lower left corner, not its middle, so the picture shifts by half a texel; scripts
    /// have shown pictures made this way.
    /// </summary>
    private static Texture2D Resize(Texture2D source, int width, int height)
    {
        if (width is < 1 or > Texture2D.MaxSide || height is < 1 or > Texture2D.MaxSide)
            throw new ArgumentException($"a picture cannot be {width}x{height}");

        var pixels = new Color[width * height];
        for (int row = 0; row < height; row++)
        {
            // Rows are counted from the top, the corner's height from the bottom.
            float v = 1 - (float)(height - 1 - row) / height;
            for (int column = 0; column < width; column++)
                pixels[row * width + column] = source.GetPixelBilinear((float)column / width, v);
        }
        return Texture2D.FromPixels(width, height, pixels);
    }

    private static T? Try<T>(Func<T> conversion) where T : class
    {
        try
        {
            return conversion();
        }
        catch (Exception failure)
        {
            Log.Warning(FailureLine + failure.Message);
            return null;
        }
    }
}
