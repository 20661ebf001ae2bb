namespace Torvik.Engine;

public sealed partial class Texture2D
{
    /// <summary>A blank, clear picture to paint on.</summary>
    public Texture2D(int width, int height, bool mipmaps = false) => throw new NotImplementedException();

    /// <summary>How sharply the picture shows at a slant; kept for the code that copies it, the drawing does not use it.</summary>
    public int anisoLevel { get; set; } = 1;

    /// <summary>Replaces a rectangle of texels, given row by row from the top, counted from the upper left corner.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color> colors) =>
        throw new NotImplementedException();

    /// <summary>Replaces all texels, given row by row from the top.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors) => SetPixels(0, 0, width, height, colors);

    /// <summary>All texels, row by row from the top.</summary>
    public Color[] GetPixels() => throw new NotImplementedException();

    /// <summary>Lets what was painted show the next time the texture is drawn.</summary>
    public void Apply() => throw new NotImplementedException();

    /// <summary>
    /// Packs pictures into this one, which takes the smallest size that holds them with the padding between them, up to a
    /// side of <paramref name="maximumSize"/>. Pictures that do not fit then are drawn smaller.
    /// </summary>
    /// <returns>Where each picture went, in texels from the upper left corner.</returns>
    public Rect[] PackTextures(Texture2D[] textures, int padding, int maximumSize = MaxSide) =>
        throw new NotImplementedException();
}
