using SkiaSharp;

namespace Torvik.Tests;

/// <summary>A picture of the game, with positions counted from the lower left corner like screen positions.</summary>
public sealed class Picture(Texture2D texture)
{
    public Color this[int x, int y] => texture.GetPixel(x, texture.height - 1 - y);

    /// <summary>A PNG file made of square blocks of colour. Each text is a row, from the top: "rg" is red, then green.</summary>
    public static byte[] Png(int blockSize, params string[] rows)
    {
        using var bitmap = new SKBitmap(rows[0].Length * blockSize, rows.Length * blockSize);
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < rows[y].Length; x++)
            {
                SKColor color = rows[y][x] switch
                {
                    'r' => SKColors.Red,
                    'g' => SKColors.Lime,
                    'b' => SKColors.Blue,
                    'w' => SKColors.White,
                    _ => SKColors.Transparent,
                };
                bitmap.Erase(color, SKRectI.Create(x * blockSize, y * blockSize, blockSize, blockSize));
            }
        }
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    public static bool Resembles(Color a, Color b) =>
        new[] { a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a }.All(difference => MathF.Abs(difference) < 0.03f);

    public void AssertAt(int x, int y, Color expected) =>
        Assert.True(Resembles(expected, this[x, y]), $"Expected {expected} at ({x}, {y}), but found {this[x, y]}");

    /// <summary>How many pixels have a colour.</summary>
    public int Count(Color color) =>
        Enumerable.Range(0, texture.width * texture.height).Count(i => Resembles(color, this[i % texture.width, i / texture.width]));

    /// <summary>For looking at what a test sees.</summary>
    public void Save(string path) => File.WriteAllBytes(path, texture.EncodeToPNG());
}
