namespace Torvik.Engine;

/// <summary>One picture of a clip: RGBA texels, rows from the top, and the time in the clip at which it shows.</summary>
public sealed class VideoFrame(int width, int height)
{
    public int width { get; } = width;

    public int height { get; } = height;

    /// <summary>Four bytes a texel, opaque.</summary>
    public byte[] texels { get; } = new byte[width * height * 4];

    /// <summary>Seconds from the clip's start.</summary>
    public double time { get; set; }
}
