/*
 * Builds the image's mesh: nine quads for a sliced sprite, one quad for a whole image or a
 * straight fill, and a fan of triangles for a round fill. Shapes are worked out as shares from 0
 * to 1, then mapped onto both the drawn area and the sprite's texels. Texel rows count from the
 * top while the rectangle's y points up, so each path turns y over.
 */
namespace Torvik.Engine;

public partial class Image
{
    private Rect texels => sprite?.rect ?? default;

    /// <summary>The part of the rectangle that the sprite covers.</summary>
    private Rect area
    {
        get
        {
            Rect full = rectTransform.rect;
            // Without a sprite the texel size is zero, and the division below would have no
            // meaning.
            if (!preserveAspect || sprite == null)
                return full;

            Vector2 size = texels.size * MathF.Min(full.width / texels.width, full.height / texels.height);
            return new Rect(full.center - size / 2, size);
        }
    }

    protected override void OnPopulateMesh(Mesh mesh)
    {
        if (type == Type.Sliced && sprite != null)
            AddSlices(mesh, sprite);
        else if (type != Type.Filled || fillAmount == 1)
            mesh.AddQuad(area, texels, color);
        else if (fillMethod is FillMethod.Clockwise or FillMethod.Anticlockwise)
            AddSector(mesh);
        else
            AddStrip(mesh);
    }

    private void AddSlices(Mesh mesh, Sprite sliced)
    {
        Rect full = rectTransform.rect;
        Edges border = sliced.border;

        // In a rectangle too small for the border, all corners shrink alike and so keep their shape.
        float scale = sliced.canvasUnitsPerTexel;
        // One scale serves both axes, and the second check starts from what the first left.
        // Borders of 40 in a width of 20 give 0.5, for the heights too.
        for (int axis = 0; axis < 2; axis++)
        {
            if (border.total[axis] * scale > full.size[axis])
                scale = full.size[axis] > 0 ? full.size[axis] / border.total[axis] : 0;
        }

        ReadOnlySpan<float> x = [full.x, full.x + border.left * scale, full.xMax - border.right * scale, full.xMax];
        // Runs from the top down, to pair with v; hence each quad takes its lower edge from row +
        // 1.
        ReadOnlySpan<float> y = [full.yMax, full.yMax - border.top * scale, full.y + border.bottom * scale, full.y];
        ReadOnlySpan<float> u = [texels.x, texels.x + border.left, texels.xMax - border.right, texels.xMax];
        ReadOnlySpan<float> v = [texels.y, texels.y + border.top, texels.yMax - border.bottom, texels.yMax];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                mesh.AddQuad(
                    new Rect(x[column], y[row + 1], x[column + 1] - x[column], y[row] - y[row + 1]),
                    new Rect(u[column], v[row], u[column + 1] - u[column], v[row + 1] - v[row]),
                    color);
            }
        }
    }

    private void AddStrip(Mesh mesh)
    {
        Rect share = fillMethod switch
        {
            FillMethod.FromLeft => new Rect(0, 0, fillAmount, 1),
            FillMethod.FromRight => new Rect(1 - fillAmount, 0, fillAmount, 1),
            FillMethod.FromBottom => new Rect(0, 0, 1, fillAmount),
            _ => new Rect(0, 1 - fillAmount, 1, fillAmount),
        };
        // A quarter from the bottom has yMax 0.25, so its texels start at 0.75, the sprite's
        // lowest quarter.
        mesh.AddQuad(
            new Rect(area.PointAt(share.min), area.size * share.size),
            new Rect(texels.PointAt(new Vector2(share.x, 1 - share.yMax)), texels.size * share.size),
            color);
    }

    /// <summary>A fan from the centre to the edge, with a spoke at each end and at each corner between them.</summary>
    private void AddSector(Mesh mesh)
    {
        float sweep = fillAmount * 360;
        float angle = (fillStartAngle - (fillMethod == FillMethod.Clockwise ? 0 : sweep)) % 360;
        float end = angle + sweep;
        int centre = AddPoint(mesh, new Vector2(0.5f, 0.5f));
        int spoke = AddPoint(mesh, EdgePointAt(angle));
        // Starts at the first corner strictly beyond the angle. A clockwise quarter from 0 has
        // spokes at 0, 45 and 90, thus two triangles; a fill of 0 adds none.
        for (float corner = MathF.Floor((angle + 45) / 90) * 90 + 45; angle < end; corner += 90)
        {
            angle = MathF.Min(corner, end);
            mesh.AddTriangle(centre, spoke, spoke = AddPoint(mesh, EdgePointAt(angle)));
        }
    }

    private static Vector2 EdgePointAt(float degrees)
    {
        (float x, float y) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        // Dividing by the longer side pushes the point from the circle out to the square: 45
        // degrees gives (1, 1), the upper right corner.
        return (new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) + Vector2.one) / 2;
    }

    private int AddPoint(Mesh mesh, Vector2 share) =>
        mesh.AddVertex(new Vertex(area.PointAt(share), texels.PointAt(share with { y = 1 - share.y }), color));
}
