namespace Torvik.Engine;

/// <summary>An upright rectangle, given by the corner with the smallest coordinates and its size.</summary>
public record struct Rect
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height) =>
        (this.x, this.y, this.width, this.height) = (x, y, width, height);

    public Rect(Vector2 min, Vector2 size) : this(min.x, min.y, size.x, size.y)
    {
    }

    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => new(xMax, yMax);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 center => PointAt(new Vector2(0.5f, 0.5f));

    public readonly bool Contains(Vector2 point) => point.x >= x && point.x < xMax && point.y >= y && point.y < yMax;

    /// <summary>The point at the given shares of the width and the height.</summary>
    public readonly Vector2 PointAt(Vector2 shares) => min + size * shares;

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {width}, {height})");
}
