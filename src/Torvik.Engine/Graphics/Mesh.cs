using System.Runtime.InteropServices;

namespace Torvik.Engine;

/// <summary>A corner of a triangle. The texture position is in texels from the upper left corner.</summary>
public record struct Vertex(Vector3 position, Vector2 uv, Color color);

/// <summary>Textured, coloured triangles in an object's local space: all that the engine draws.</summary>
public sealed class Mesh
{
    private readonly List<Vertex> vertexList = [];
    private readonly List<int> indexList = [];

    /// <summary>The vertices, which may be changed in place.</summary>
    public Span<Vertex> vertices => CollectionsMarshal.AsSpan(vertexList);

    /// <summary>Three for each triangle.</summary>
    public ReadOnlySpan<int> indices => CollectionsMarshal.AsSpan(indexList);

    public void Clear()
    {
        vertexList.Clear();
        indexList.Clear();
    }

    /// <summary>Returns the vertex's index.</summary>
    public int AddVertex(Vertex vertex)
    {
        vertexList.Add(vertex);
        return vertexList.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (Math.Max((uint)a, Math.Max((uint)b, (uint)c)) >= vertexList.Count)
            throw new ArgumentException("A triangle can only join vertices that the mesh already has.");
        indexList.AddRange(a, b, c);
    }

    /// <summary>Adds four vertices, clockwise from the upper left, and two triangles unless the area is empty.</summary>
    public void AddQuad(Rect area, Rect texels, Color color)
    {
        int first = AddVertex(new Vertex(new Vector3(area.x, area.yMax), texels.min, color));
        AddVertex(new Vertex(area.max, new Vector2(texels.xMax, texels.y), color));
        AddVertex(new Vertex(new Vector3(area.xMax, area.y), texels.max, color));
        AddVertex(new Vertex(area.min, new Vector2(texels.x, texels.yMax), color));
        if (area is { width: > 0, height: > 0 })
            indexList.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
    }
}
