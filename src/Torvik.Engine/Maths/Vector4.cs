namespace Torvik.Engine;

/// <summary>Four numbers that belong together.</summary>
public record struct Vector4(float x, float y, float z, float w)
{
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z}, {w})");
}
