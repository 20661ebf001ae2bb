namespace Torvik.Engine;

/// <summary>A box whose edges run along the axes.</summary>
public record struct Bounds(Vector3 center, Vector3 size)
{
    public override readonly string ToString() => $"(center {center}, size {size})";
}
