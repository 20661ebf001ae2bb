namespace Torvik.Engine;

/// <summary>One textured mesh of a model, deformed by its parameters every frame.</summary>
public sealed class PuppetDrawable : Component
{
    private PuppetDrawableData? source;
    private PuppetDeformerData[] deformers = [];
    private Vector3[] deformed = [];
    private readonly Mesh mesh = new();

    /// <summary>The opacity after the parameters, from 0 to 1.</summary>
    public float opacity { get; private set; } = 1;

    /// <summary>A higher order is drawn in front when the model sorts by order.</summary>
    public int drawOrder => source?.drawOrder ?? 0;

    /// <summary>The deformed vertices, in the model root's local space.</summary>
    public ReadOnlySpan<Vector3> vertices => deformed;

    /// <summary>Three vertex indices for each triangle.</summary>
    public ReadOnlySpan<int> triangles => source is null ? [] : source.triangles;

    public Texture2D? texture => source?.texture;

    internal void Bind(PuppetDrawableData data)
    {
        source = data;
        deformers = [.. data.deformers];
        deformed = (Vector3[])data.positions.Clone();
        mesh.Clear();
        for (int i = 0; i < deformed.Length; i++)
            mesh.AddVertex(new Vertex(deformed[i], data.uvs[i], Color.white));
        for (int i = 0; i < data.triangles.Length; i += 3)
            mesh.AddTriangle(data.triangles[i], data.triangles[i + 1], data.triangles[i + 2]);
    }

    /// <summary>The rest mesh plus the blended keyforms of every parameter; the opacities multiply.</summary>
    internal void Deform(float[] values)
    {
        if (source == null)
            return;
        Array.Copy(source.positions, deformed, deformed.Length);
        float faded = source.opacity;
        foreach (PuppetDeformerData deformer in deformers)
        {
            (int from, int to, float t) = Segment(deformer.keys, values[deformer.parameter]);
            if (deformer.offsets is { } offsets)
                Blend(offsets[from], offsets[to], t);
            if (deformer.opacities is { } opacities)
                faded *= opacities[from] + (opacities[to] - opacities[from]) * t;
        }
        opacity = faded;
    }

    internal void Draw(MeshBatcher batcher, in Matrix4x4 toCanvas, Color tint, BlendMode blend)
    {
        if (source == null || isDestroyed || opacity <= 0 || !gameObject.activeInHierarchy)
            return;

        var color = new Color(1, 1, 1, opacity);
        Span<Vertex> meshVertices = mesh.vertices;
        Vector2[] uvs = source.uvs;
        for (int i = 0; i < meshVertices.Length; i++)
            meshVertices[i] = new Vertex(deformed[i], uvs[i], color);
        batcher.Add(mesh, source.texture, toCanvas, tint, blend);
    }

    private void Blend(Vector3[] from, Vector3[] to, float t)
    {
        if (t <= 0 || from == to)
        {
            for (int i = 0; i < deformed.Length; i++)
                deformed[i] += from[i];
            return;
        }
        for (int i = 0; i < deformed.Length; i++)
            deformed[i] += from[i] + (to[i] - from[i]) * t;
    }

    /// <summary>The two keys around a value and how far it lies from the first; the ends hold beyond the keys.</summary>
    private static (int from, int to, float t) Segment(float[] keys, float value)
    {
        int last = keys.Length - 1;
        if (value <= keys[0])
            return (0, 0, 0);
        if (value >= keys[last])
            return (last, last, 0);
        int upper = 1;
        while (keys[upper] < value)
            upper++;
        return (upper - 1, upper, (value - keys[upper - 1]) / (keys[upper] - keys[upper - 1]));
    }
}
