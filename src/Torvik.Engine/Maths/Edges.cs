namespace Torvik.Engine;

/// <summary>A width for each side of a rectangle: a padding, or the border of a nine-slice sprite.</summary>
public record struct Edges(float left, float top, float right, float bottom)
{
    /// <summary>Left plus right, and top plus bottom.</summary>
    public readonly Vector2 total => new(left + right, top + bottom);
}
