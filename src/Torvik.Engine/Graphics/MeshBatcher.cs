/*
 * Gathers triangles, already moved to canvas pixels and tinted, in fixed arrays and hands them to
 * Skia in as few calls as their order allows. Add ends the batch when the texture or blend
 * changes, and Append when the arrays would overflow; both do so through Flush, which empties
 * them. The canvas has to be set before triangles are flushed, and Finish closes a run of meshes.
 */
using SkiaSharp;

namespace Torvik.Engine;

/// <summary>Draws meshes to a Skia canvas, joining neighbours that share a texture into one call.</summary>
internal sealed class MeshBatcher
{
    /// <summary>Skia's indices have 16 bits.</summary>
    private const int MaxVertices = ushort.MaxValue;

    /// <summary>
    /// Quads take 6 indices for 4 vertices, so the 16383 that fit need 98298 and the vertices run
    /// out first.
    /// </summary>
    private const int MaxIndices = MaxVertices * 3;

    private readonly SKPoint[] positions = GC.AllocateUninitializedArray<SKPoint>(MaxVertices);
    private readonly Vector2[] uvs = GC.AllocateUninitializedArray<Vector2>(MaxVertices);
    private readonly uint[] colors = GC.AllocateUninitializedArray<uint>(MaxVertices);
    private readonly ushort[] indices = GC.AllocateUninitializedArray<ushort>(MaxIndices);
    private readonly SKPaint paint = new() { Color = SKColors.White };
    private SKCanvas target = null!;
    private Texture? texture;
    private BlendMode blend;
    private int vertexCount;
    private int indexCount;

    /// <summary>The canvas, with everything added so far drawn on it.</summary>
    public SKCanvas canvas
    {
        get
        {
            Flush();
            return target;
        }
        // Setting it draws nothing: triangles still waiting would land on the new canvas, so flush
        // the old one first.
        set => target = value;
    }

    public int batchCount { get; set; }

    /// <param name="toCanvas">From the mesh's space to pixels from the canvas's upper left corner.</param>
    public void Add(Mesh mesh, Texture? meshTexture, in Matrix4x4 toCanvas, Color tint, BlendMode meshBlend = BlendMode.Normal)
    {
        ReadOnlySpan<Vertex> meshVertices = mesh.vertices;
        ReadOnlySpan<int> meshIndices = mesh.indices;
        if (meshIndices.IsEmpty || meshTexture is { isDestroyed: true })
            return;

        if (meshTexture != texture || meshBlend != blend)
        {
            // Flush reads texture and blend, so it has to run before they change.
            Flush();
            (texture, blend) = (meshTexture, meshBlend);
        }

        if (meshVertices.Length <= MaxVertices && meshIndices.Length <= MaxIndices)
        {
            Append(meshVertices, meshIndices, toCanvas, tint);
            return;
        }

        // Too large for one batch, so each triangle goes in alone with its own three vertices, in
        // the mesh's order.
        for (int i = 0; i < meshIndices.Length; i += 3)
        {
            Append([meshVertices[meshIndices[i]], meshVertices[meshIndices[i + 1]], meshVertices[meshIndices[i + 2]]],
                [0, 1, 2], toCanvas, tint);
        }
    }

    public void Flush()
    {
        if (indexCount == 0)
            return;

        paint.Shader = texture?.shader;
        paint.BlendMode = blend == BlendMode.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        SkiaVertices.Draw(target, positions.AsSpan(0, vertexCount), uvs, colors, indices.AsSpan(0, indexCount), paint);
        vertexCount = indexCount = 0;
        batchCount++;
    }

    /// <summary>Draws what is left and lets go of the last texture, so that it can be unloaded.</summary>
    public void Finish()
    {
        Flush();
        (texture, paint.Shader) = (null, null);
    }

    private void Append(ReadOnlySpan<Vertex> newVertices, ReadOnlySpan<int> newIndices, in Matrix4x4 toCanvas, Color tint)
    {
        // Add passes only pieces that fit into empty arrays, so one flush makes enough room.
        if (vertexCount + newVertices.Length > MaxVertices || indexCount + newIndices.Length > MaxIndices)
            Flush();

        // Runs before the vertices go in, while vertexCount is still this piece's offset: with 4
        // waiting, 0, 1, 2 become 4, 5, 6.
        foreach (int index in newIndices)
            indices[indexCount++] = (ushort)(vertexCount + index);

        // Tints and packs only when the colour differs from the previous vertex's, so a quad of
        // one colour needs it once at most.
        Color color = default;
        uint packed = 0;
        foreach (ref readonly Vertex vertex in newVertices)
        {
            if (vertex.color != color)
                (color, packed) = (vertex.color, (vertex.color * tint).ToArgb());

            Vector3 position = vertex.position.TransformedBy(toCanvas);
            positions[vertexCount] = new SKPoint(position.x, position.y);
            uvs[vertexCount] = vertex.uv;
            colors[vertexCount++] = packed;
        }
    }
}
