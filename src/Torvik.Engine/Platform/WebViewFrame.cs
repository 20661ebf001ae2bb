namespace Torvik.Engine;

/// <summary>One picture of a web page: RGBA texels with premultiplied alpha, rows from the top.</summary>
public sealed class WebViewFrame(int width, int height)
{
    public int width { get; } = width;

    public int height { get; } = height;

    public byte[] texels { get; } = new byte[width * height * 4];
}
