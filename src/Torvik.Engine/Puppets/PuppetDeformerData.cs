namespace Torvik.Engine;

/// <summary>How one parameter changes one drawable: keyforms at parameter values, blended between neighbours.</summary>
public sealed class PuppetDeformerData
{
    /// <summary>Index of the parameter in the data's list.</summary>
    public int parameter { get; init; }

    /// <summary>Ascending parameter values.</summary>
    public float[] keys { get; init; } = [];

    /// <summary>For each key, an offset for each vertex in the root's local space; null when the keyforms move nothing.</summary>
    public Vector3[][]? offsets { get; init; }

    /// <summary>For each key, a factor of the opacity; null when the keyforms fade nothing.</summary>
    public float[]? opacities { get; init; }
}
