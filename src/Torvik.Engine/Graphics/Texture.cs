using SkiaSharp;

namespace Torvik.Engine;

/// <summary>A picture that meshes can show. Positions in it are texels from the upper left corner.</summary>
public abstract class Texture : Object
{
    private SKImage? image;
    private SKShader? cachedShader;

    public abstract int width { get; }

    public abstract int height { get; }

    public Rect bounds => new(0, 0, width, height);

    internal SKShader shader => cachedShader ??=
        (image = Snapshot()).ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);

    private protected virtual SKSamplingOptions sampling => new(SKFilterMode.Linear);

    /// <summary>The image that the shader draws, once something has been drawn with it.</summary>
    private protected SKImage? snapshot => image;

    /// <summary>An image of the texels as they are now. The caller owns it.</summary>
    private protected abstract SKImage Snapshot();

    /// <summary>To be called before the texels change.</summary>
    private protected void DropSnapshot()
    {
        cachedShader?.Dispose();
        image?.Dispose();
        (cachedShader, image) = (null, null);
    }

    private protected override void TearDown()
    {
        DropSnapshot();
        base.TearDown();
    }
}
