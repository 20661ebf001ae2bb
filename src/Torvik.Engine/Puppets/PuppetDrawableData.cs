namespace Torvik.Engine;

/// <summary>What a model's data says of one drawable: its mesh at rest and how parameters change it.</summary>
public sealed class PuppetDrawableData
{
    public string id { get; init; } = "";
    public Texture2D texture { get; init; } = null!;
    public int drawOrder { get; init; }
    public float opacity { get; init; } = 1;

    /// <summary>The vertices at rest, in the model root's local space.</summary>
    public Vector3[] positions { get; init; } = [];

    /// <summary>Texture positions, in texels from the upper left corner.</summary>
    public Vector2[] uvs { get; init; } = [];

    public int[] triangles { get; init; } = [];

    public IReadOnlyList<PuppetDeformerData> deformers { get; init; } = [];
}
