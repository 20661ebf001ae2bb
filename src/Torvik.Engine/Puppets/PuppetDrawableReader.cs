/*
 * Turns one drawable node into checked data, throwing an error tied to the offending node when
 * something is wrong. Read takes the mesh from ReadGrid or ReadExplicit, both of which work in
 * texels with y down, and then reads the keyforms against those texels. Positions and offsets are
 * converted to the root's local space through the canvas. The checks here carry what
 * PuppetDrawable relies on without testing: indices within the mesh, rising keys, and one offset
 * for each vertex.
 */
namespace Torvik.Engine;

/// <summary>Reads one drawable of a ".puppet" file: its mesh and its keyforms.</summary>
internal static class PuppetDrawableReader
{
    public static PuppetDrawableData Read(YamlNode node, PuppetCanvas canvas, List<PuppetParameterData> parameters, ValueReader reader)
    {
        node.AllowOnly("id", "texture", "drawOrder", "opacity", "grid", "vertices", "uvs", "triangles", "keyforms");
        string id = node["id"].text;
        if (id.Length == 0 || id.Contains('/'))
            throw node["id"].Error("a drawable's id is a name without '/'");
        // The texture is read before the mesh because both mesh readers check texture positions
        // against its size.
        var texture = (Texture2D)reader.ReadReference(node["texture"], typeof(Texture2D));

        (Vector2[] texels, Vector2[] uvs, int[] triangles) = node.Find("grid") is { } grid
            ? ReadGrid(grid, node, texture)
            : ReadExplicit(node, texture);

        float opacity = node.Find("opacity")?.As<float>() ?? 1;
        if (opacity is < 0 or > 1)
            throw node["opacity"].Error("an opacity lies between 0 and 1");

        // Keyforms need the vertices in texels, since pivots, translations and offsets are given
        // in that space; the rest positions are converted afterwards.
        List<PuppetDeformerData> deformers = [];
        foreach (YamlNode keyform in PuppetReader.Items(node.Find("keyforms")))
            deformers.Add(ReadKeyform(keyform, texels, canvas, parameters));

        var positions = new Vector3[texels.Length];
        for (int i = 0; i < texels.Length; i++)
            positions[i] = canvas.ToLocal(texels[i]);
        return new PuppetDrawableData
        {
            id = id,
            texture = texture,
            drawOrder = node.Find("drawOrder")?.As<int>() ?? 0,
            opacity = opacity,
            positions = positions,
            uvs = uvs,
            triangles = triangles,
            deformers = deformers,
        };
    }

    /// <summary>
    /// Makes a regular mesh over a part of the picture. The rectangle gives the texture positions,
    /// and "at" gives the place of its upper left corner on the canvas; without "at" the mesh lies
    /// where the rectangle lies in the picture.
    /// </summary>
    private static (Vector2[] texels, Vector2[] uvs, int[] triangles) ReadGrid(YamlNode grid, YamlNode drawable, Texture2D texture)
    {
        foreach (string key in (string[])["vertices", "uvs", "triangles"])
        {
            if (drawable.Find(key) != null)
                throw drawable.Error($"a drawable has either a grid or {key}, not both");
        }

        grid.AllowOnly("rect", "columns", "rows", "at");
        Rect rect = grid["rect"].As<Rect>();
        if (rect.width <= 0 || rect.height <= 0 || rect.x < 0 || rect.y < 0 || rect.xMax > texture.width || rect.yMax > texture.height)
            throw grid["rect"].Error($"the rectangle must be a part of the {texture.width}x{texture.height} picture");
        int columns = grid.Find("columns")?.As<int>() ?? 1;
        int rows = grid.Find("rows")?.As<int>() ?? 1;
        if (columns is < 1 or > 256 || rows is < 1 or > 256)
            throw grid.Error("a grid has 1 to 256 columns and rows");
        Vector2 at = grid.Find("at")?.As<Vector2>() ?? rect.min;

        // Each direction has one more line of vertices than cells: 2 columns and 1 row make 6
        // vertices.
        var texels = new Vector2[(columns + 1) * (rows + 1)];
        var uvs = new Vector2[texels.Length];
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                // The loops include the last line, so the mesh reaches the far edges: a width of
                // 100 in 4 columns gives 0, 25, 50, 75 and 100.
                var step = new Vector2(rect.width * column / columns, rect.height * row / rows);
                texels[row * (columns + 1) + column] = at + step;
                uvs[row * (columns + 1) + column] = rect.min + step;
            }
        }

        return (texels, uvs, GridTriangles(columns, rows));
    }

    /// <summary>Two triangles for each cell of a grid whose vertices run row by row.</summary>
    private static int[] GridTriangles(int columns, int rows)
    {
        var triangles = new int[columns * rows * 6];
        int next = 0;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                // A row holds columns + 1 vertices. With 2 columns, the first cell of the second
                // row has corner 3 and below 6, giving the triangles 3, 4, 7 and 7, 6, 3.
                int corner = row * (columns + 1) + column;
                int below = corner + columns + 1;
                (triangles[next], triangles[next + 1], triangles[next + 2]) = (corner, corner + 1, below + 1);
                (triangles[next + 3], triangles[next + 4], triangles[next + 5]) = (below + 1, below, corner);
                next += 6;
            }
        }
        return triangles;
    }

    private static (Vector2[] texels, Vector2[] uvs, int[] triangles) ReadExplicit(YamlNode node, Texture2D texture)
    {
        YamlNode vertexList = node.Find("vertices") ?? throw node.Error("a drawable needs a grid or vertices");
        Vector2[] texels = ReadPoints(vertexList);
        if (texels.Length < 3)
            throw vertexList.Error("a mesh needs at least 3 vertices");

        // Without uvs the vertices double as texture positions, and both results are the same
        // array. The bounds check below then applies to the vertices themselves; with separate uvs
        // the vertices may lie outside the picture.
        Vector2[] uvs = texels;
        if (node.Find("uvs") is { } uvList)
        {
            uvs = ReadPoints(uvList);
            if (uvs.Length != texels.Length)
                throw uvList.Error($"there are {uvs.Length} uvs for {texels.Length} vertices");
        }
        for (int i = 0; i < uvs.Length; i++)
        {
            // The error points at the list that the position came from, which is the vertices when
            // no uvs are given.
            if (uvs[i].x < 0 || uvs[i].y < 0 || uvs[i].x > texture.width || uvs[i].y > texture.height)
                throw (node.Find("uvs") ?? vertexList).items[i].Error($"this point lies outside the {texture.width}x{texture.height} picture");
        }

        YamlNode triangleList = node["triangles"];
        IReadOnlyList<YamlNode> corners = triangleList.items;
        // PuppetDrawable.Bind reads the indices in steps of three, so an incomplete triangle would
        // run past the end of the array.
        if (corners.Count == 0 || corners.Count % 3 != 0)
            throw triangleList.Error("triangles are listed as three vertex indices each");
        var triangles = new int[corners.Count];
        for (int i = 0; i < triangles.Length; i++)
        {
            triangles[i] = corners[i].As<int>();
            // The cast turns a negative index into a huge one, so a single comparison checks both
            // ends: -1 becomes 4294967295.
            if ((uint)triangles[i] >= texels.Length)
                throw corners[i].Error($"a triangle names vertex {triangles[i]}, but there are vertices 0 to {texels.Length - 1}");
        }
        return (texels, uvs, triangles);
    }

    private static Vector2[] ReadPoints(YamlNode list)
    {
        IReadOnlyList<YamlNode> items = list.items;
        var points = new Vector2[items.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = items[i].As<Vector2>();
        return points;
    }

    /// <summary>
    /// Reads how one parameter shapes the drawable, as parallel arrays with an entry for each key.
    /// Offsets and opacities are worked out for every key first and dropped as a whole if no key
    /// needs them.
    /// </summary>
    private static PuppetDeformerData ReadKeyform(YamlNode node, Vector2[] rest, PuppetCanvas canvas, List<PuppetParameterData> parameters)
    {
        node.AllowOnly("parameter", "pivot", "keys");
        int parameter = PuppetReader.FindParameter(node["parameter"], parameters);
        // The default pivot comes from the mesh at rest and is shared by all keys of the keyform.
        Vector2 pivot = node.Find("pivot")?.As<Vector2>() ?? Centre(rest);
        IReadOnlyList<YamlNode> keyNodes = node["keys"].items;
        // PuppetDrawable reads the first key without checking that there is one.
        if (keyNodes.Count == 0)
            throw node["keys"].Error("a keyform needs at least one key");

        var keys = new float[keyNodes.Count];
        var offsets = new Vector3[keyNodes.Count][];
        var opacities = new float[keyNodes.Count];
        bool moves = false, fades = false;
        for (int k = 0; k < keyNodes.Count; k++)
        {
            YamlNode key = keyNodes[k];
            key.AllowOnly("at", "scale", "bend", "rotate", "translate", "offsets", "opacity");
            keys[k] = key["at"].As<float>();
            // Equal keys would make the blend in PuppetDrawable divide by zero. The negated
            // comparison also catches NaN, for which every ordering comparison is false.
            if (k > 0 && !(keys[k] > keys[k - 1]))
                throw key["at"].Error("keys are listed at rising parameter values");
            offsets[k] = ReadShape(key, rest, pivot, canvas, ref moves);
            opacities[k] = key.Find("opacity")?.As<float>() ?? 1;
            if (opacities[k] is < 0 or > 1)
                throw key["opacity"].Error("an opacity lies between 0 and 1");
            // A single key that fades keeps the opacities of all keys, because blending needs the
            // values on both sides; the same goes for moves.
            fades |= opacities[k] != 1;
        }

        return new PuppetDeformerData
        {
            parameter = parameter,
            keys = keys,
            offsets = moves ? offsets : null,
            opacities = fades ? opacities : null,
        };
    }

    /// <summary>The key's movement of each vertex: scale, bend and rotation about the pivot, then translation and offsets.</summary>
    private static Vector3[] ReadShape(YamlNode key, Vector2[] rest, Vector2 pivot, PuppetCanvas canvas, ref bool moves)
    {
        Vector2 scale = key.Find("scale")?.As<Vector2>() ?? Vector2.one;
        float bend = key.Find("bend")?.As<float>() ?? 0;
        float rotate = key.Find("rotate")?.As<float>() ?? 0;
        Vector2 translate = key.Find("translate")?.As<Vector2>() ?? Vector2.zero;
        Vector2[]? extra = null;
        if (key.Find("offsets") is { } list)
        {
            extra = ReadPoints(list);
            if (extra.Length != rest.Length)
                throw list.Error($"there are {extra.Length} offsets for {rest.Length} vertices");
        }

        // The distance from the pivot to the farthest vertex at rest, which is where the bend acts
        // in full.
        float reach = 0;
        foreach (Vector2 point in rest)
            reach = MathF.Max(reach, (point - pivot).magnitude);

        var offsets = new Vector3[rest.Length];
        for (int i = 0; i < rest.Length; i++)
        {
            // Scaling comes before turning, so unequal factors stretch along the canvas axes and
            // not along the turned ones.
            Vector2 fromPivot = (rest[i] - pivot) * scale;
            // The bend grows with the unscaled distance from the pivot: with a bend of 30 and a
            // reach of 200, a vertex 100 away turns by 15 degrees. A reach of 0 means that every
            // vertex lies on the pivot, and the test avoids dividing by it.
            float degrees = rotate + (reach > 0 ? bend * (rest[i] - pivot).magnitude / reach : 0);
            Vector2 moved = pivot + Turn(fromPivot, degrees) + translate + (extra?[i] ?? Vector2.zero);
            // The movement is stored relative to the rest position, so that PuppetDrawable can add
            // the offsets of several deformers together.
            offsets[i] = canvas.OffsetToLocal(moved - rest[i]);
            moves |= offsets[i] != Vector3.zero;
        }
        return offsets;
    }

    // With y down, the usual turn goes clockwise on the screen.
    private static Vector2 Turn(Vector2 point, float degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * MathF.PI / 180);
        // For example, (1, 0) turned by 90 degrees becomes (0, 1), which lies below the pivot.
        return new Vector2(point.x * cos - point.y * sin, point.x * sin + point.y * cos);
    }

    /// <summary>
    /// Gives the middle of the bounding box, not the mean of the points, so densely placed vertices
    /// do not pull it: (0, 0), (0, 10) and (30, 0) give (15, 5). It needs at least one point, and
    /// both mesh readers deliver three or more.
    /// </summary>
    private static Vector2 Centre(Vector2[] points)
    {
        Vector2 min = points[0], max = points[0];
        foreach (Vector2 point in points)
        {
            min = new Vector2(MathF.Min(min.x, point.x), MathF.Min(min.y, point.y));
            max = new Vector2(MathF.Max(max.x, point.x), MathF.Max(max.y, point.y));
        }
        return (min + max) / 2;
    }
}
