namespace Torvik.Engine;

/// <summary>A rectangle of whole texels.</summary>
internal readonly record struct RectI(int x, int y, int width, int height);

/// <summary>Places rectangles side by side in rows, tallest first, in the smallest power-of-two picture that holds them.</summary>
internal static class TexturePacker
{
    /// <exception cref="ArgumentException">Not even a texel of each picture fits with the padding.</exception>
    public static (int width, int height, RectI[] places) Pack(Texture2D[] textures, int padding, int maximumSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        for (float shrink = 1; ; shrink *= 0.9f)
        {
            (int w, int h)[] sizes = Array.ConvertAll(textures,
                t => (Math.Max(1, (int)(t.width * shrink)), Math.Max(1, (int)(t.height * shrink))));

            // Sides double up to the maximum, which need not be a power of two.
            for (int side = 1; ; side = Math.Min(side * 2, maximumSize))
            {
                if (TryPlace(sizes, padding, side, maximumSize) is { } placed)
                    return (side, placed.height, placed.places);
                if (side == maximumSize)
                    break;
            }

            if (Array.TrueForAll(sizes, size => size is (1, 1)))
            {
                throw new ArgumentException(
                    $"{textures.Length} pictures with {padding} texels between them do not fit in {maximumSize}x{maximumSize}");
            }
        }
    }

    /// <summary>Rows across a width; null when the rows pass the maximum height.</summary>
    private static (int height, RectI[] places)? TryPlace((int w, int h)[] sizes, int padding, int width, int maximumHeight)
    {
        int[] order = [.. Enumerable.Range(0, sizes.Length).OrderByDescending(i => sizes[i].h).ThenBy(i => i)];
        var places = new RectI[sizes.Length];
        int x = 0, y = 0, rowHeight = 0;
        foreach (int i in order)
        {
            (int w, int h) = sizes[i];
            if (w > width)
                return null;
            if (x + w > width)
                (x, y, rowHeight) = (0, y + rowHeight + padding, 0);
            places[i] = new RectI(x, y, w, h);
            x += w + padding;
            rowHeight = Math.Max(rowHeight, h);
        }

        int used = y + rowHeight;
        if (used > maximumHeight)
            return null;
        int height = 1;
        while (height < used)
            height *= 2;
        return (Math.Min(height, maximumHeight), places);
    }
}
