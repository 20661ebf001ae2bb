/// <summary>
/// A picture over the screen with holes in it, through which the player sees and clicks: a tutorial's dark veil that
/// leaves the one button open. The holes are those that <see cref="holes"/> names or, when it names none, the
/// <see cref="Hole"/> components below the image. With a hole open the picture is drawn as a simple one, stretched over
/// the rectangle, whatever its type.
/// </summary>
public class HoleImage : Image
{
    /// <summary>The holes below the image that are enabled, in the order they were.</summary>
    internal readonly List<Hole> childHoles = [];

    /// <summary>The open rectangles in the image's space, as last drawn.</summary>
    private List<Rect> drawn = [];
    private List<Rect> measured = [];

    /// <summary>The holes that the image leaves open; empty for the holes below it.</summary>
    [Content]
    public List<Hole> holes { get; set; } = [];

    /// <summary>The pointer passes through the holes to what lies below.</summary>
    public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera)
    {
        if (!rectTransform.TryScreenToLocal(screenPoint, camera, out Vector2 point))
            return true;
        Measure(measured);
        foreach (Rect opening in measured)
        {
            if (opening.Contains(point))
                return false;
        }
        return true;
    }

    /// <summary>Takes in the holes that were enabled below it before it was.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (Hole hole in gameObject.GetComponentsInChildren<Hole>())
            hole.JoinOwner();
    }

    /// <summary>A hole follows its target, so the holes are measured again every frame; the mesh changes only with them.</summary>
    protected override void LateUpdate()
    {
        Measure(measured);
        if (!SameRects(measured, drawn))
        {
            (drawn, measured) = (measured, drawn);
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(Mesh mesh)
    {
        Measure(drawn);
        if (drawn.Count == 0)
            base.OnPopulateMesh(mesh);
        else
            AddFrame(mesh);
    }

    private void Measure(List<Rect> into)
    {
        into.Clear();
        Rect full = rectTransform.rect;
        List<Hole> open = holes.Count > 0 ? holes : childHoles;
        foreach (Hole hole in open)
        {
            if (!hole.Exists() || !hole.isActiveAndEnabled)
                continue;

            Rect opening = hole.RectIn(transform);
            float x = MathF.Max(opening.x, full.x), y = MathF.Max(opening.y, full.y);
            float xMax = MathF.Min(opening.xMax, full.xMax), yMax = MathF.Min(opening.yMax, full.yMax);
            if (xMax > x && yMax > y)
                into.Add(new Rect(x, y, xMax - x, yMax - y));
        }
    }

    /// <summary>
    /// Cuts the rectangle along every edge of a hole into a grid, and draws each row's runs of cells that lie in no hole
    /// as one quad: the frame around one hole is four quads, and overlapping holes need no special care.
    /// </summary>
    private void AddFrame(Mesh mesh)
    {
        Rect full = rectTransform.rect;
        int lines = drawn.Count * 2 + 2;
        Span<float> xs = lines <= 256 ? stackalloc float[lines] : new float[lines];
        Span<float> ys = lines <= 256 ? stackalloc float[lines] : new float[lines];
        (xs[0], xs[1], ys[0], ys[1]) = (full.x, full.xMax, full.y, full.yMax);
        for (int i = 0; i < drawn.Count; i++)
        {
            (xs[i * 2 + 2], xs[i * 2 + 3]) = (drawn[i].x, drawn[i].xMax);
            (ys[i * 2 + 2], ys[i * 2 + 3]) = (drawn[i].y, drawn[i].yMax);
        }
        xs.Sort();
        ys.Sort();

        for (int row = 0; row + 1 < lines; row++)
        {
            if (ys[row + 1] <= ys[row])
                continue;
            float middle = (ys[row] + ys[row + 1]) / 2;
            for (int column = 0; column + 1 < lines; column++)
            {
                if (xs[column + 1] <= xs[column] || IsOpen(new Vector2((xs[column] + xs[column + 1]) / 2, middle)))
                    continue;
                int end = column + 1;
                while (end + 1 < lines && (xs[end + 1] <= xs[end] || !IsOpen(new Vector2((xs[end] + xs[end + 1]) / 2, middle))))
                    end++;
                AddPiece(mesh, full, new Rect(xs[column], ys[row], xs[end] - xs[column], ys[row + 1] - ys[row]));
                column = end - 1;
            }
        }
    }

    private bool IsOpen(Vector2 point)
    {
        foreach (Rect opening in drawn)
        {
            if (opening.Contains(point))
                return true;
        }
        return false;
    }

    /// <summary>Adds a part of the rectangle with the matching part of the sprite, whose texels count from the top.</summary>
    private void AddPiece(Mesh mesh, Rect full, Rect piece)
    {
        Rect texels = sprite?.rect ?? default;
        var share = new Rect((piece.x - full.x) / full.width, (piece.y - full.y) / full.height,
            piece.width / full.width, piece.height / full.height);
        mesh.AddQuad(piece, new Rect(texels.PointAt(new Vector2(share.x, 1 - share.yMax)), texels.size * share.size), color);
    }

    private static bool SameRects(List<Rect> a, List<Rect> b)
    {
        if (a.Count != b.Count)
            return false;
        for (int i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i])
                return false;
        }
        return true;
    }
}
