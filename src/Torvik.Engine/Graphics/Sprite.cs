namespace Torvik.Engine;

/// <summary>A rectangle of a texture, with what is needed to place and stretch it.</summary>
public sealed class Sprite : Object
{
    /// <summary>At this density a texel is one unit of a canvas. Art drawn at double size has twice as many.</summary>
    public const float DefaultPixelsPerUnit = 100;

    internal static readonly Vector2 Centre = new(0.5f, 0.5f);

    public Sprite(Texture2D texture) : this(texture, texture.bounds, Centre)
    {
    }

    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Edges border = default)
    {
        if (rect is not { x: >= 0, y: >= 0, width: > 0, height: > 0 } || rect.xMax > texture.width || rect.yMax > texture.height)
            throw new ArgumentException($"the rectangle {rect} does not lie within the {texture.width}x{texture.height} texture");
        Vector2 middle = rect.size - border.total;
        if (border is not { left: >= 0, top: >= 0, right: >= 0, bottom: >= 0 } || middle is not { x: >= 0, y: >= 0 })
            throw new ArgumentException("the border does not fit into the sprite");
        if (pixelsPerUnit is not > 0)
            throw new ArgumentException("pixelsPerUnit must be above 0");

        (this.texture, this.rect, this.pivot, this.pixelsPerUnit, this.border) = (texture, rect, pivot, pixelsPerUnit, border);
    }

    public Texture2D texture { get; }

    /// <summary>In texels from the upper left corner, as picture editors count.</summary>
    public Rect rect { get; }

    /// <summary>The point that a sprite renderer puts at its object's position: (0, 0) lower left, (1, 1) upper right.</summary>
    public Vector2 pivot { get; }

    /// <summary>The texels in one world unit.</summary>
    public float pixelsPerUnit { get; }

    /// <summary>The texels at each side that a sliced image does not stretch.</summary>
    public Edges border { get; }

    /// <summary>The size of a texel on a canvas.</summary>
    internal float canvasUnitsPerTexel => DefaultPixelsPerUnit / pixelsPerUnit;
}
