namespace Torvik.Engine;

/// <summary>A model's parameters, drawables and springs, read from a ".puppet" file.</summary>
public sealed class PuppetData : Object
{
    /// <summary>Texels of the pictures per world unit.</summary>
    public float pixelsPerUnit { get; init; } = 100;

    /// <summary>The point of the model's canvas, in texels from its upper left corner, that lies at the root.</summary>
    public Vector2 origin { get; init; }

    public IReadOnlyList<PuppetParameterData> parameters { get; init; } = [];

    public IReadOnlyList<PuppetDrawableData> drawables { get; init; } = [];

    public IReadOnlyList<PuppetSpringData> springs { get; init; } = [];
}
