namespace Vossel;

/// <summary>
/// Moves a target along a Catmull-Rom spline through the points of <see cref="path"/>, at least two. A path that ends
/// where it begins is a closed loop with a smooth join.
/// </summary>
public sealed class uTweenPath : PathTween
{
    /// <summary>By default its own transform.</summary>
    public Transform? target;

    public Vector3[] path = [];

    /// <summary>Moves the world position rather than the local one.</summary>
    public bool isWorld;

    private float mValue;

    /// <summary>The spline's control points: the path with one more at each end, built when the tween starts.</summary>
    private List<Vector3> pathPoints = [];

    public override float value
    {
        get => mValue;
        set
        {
            mValue = value;
            if (target.Exists() && pathPoints.Count >= 4)
                PathPlacing.Place(target, isWorld, CRSpline(pathPoints, mValue));
        }
    }

    /// <summary>
    /// A copy of the points with one more at each end: mirrored, or for a closed path the neighbours across the join.
    /// </summary>
    /// <exception cref="ArgumentException">There are fewer than two points.</exception>
    public static List<Vector3> BuildCRSplinePath(Vector3[] points)
    {
        if (points.Length < 2)
            throw new ArgumentException($"a path needs two points at least, and has {points.Length}", nameof(points));
        List<Vector3> built = [.. points];
        Vector3 first = points[0], last = points[^1];
        if (Vector3.Distance(first, last) < 0.00001f)
        {
            built.Insert(0, points[^2]);
            built.Add(points[1]);
        }
        else
        {
            built.Insert(0, first + (first - points[1]));
            built.Add(last + (last - points[^2]));
        }
        return built;
    }

    /// <summary>The point at t, 0 to 1, of the spline through all but the end points.</summary>
    public static Vector3 CRSpline(List<Vector3> points, float t)
    {
        int sections = points.Count - 3;
        int i = Math.Clamp((int)MathF.Floor(t * sections), 0, sections - 1);
        float u = t * sections - i;
        Vector3 a = points[i], b = points[i + 1], c = points[i + 2], d = points[i + 3];
        return 0.5f * ((-a + 3 * b - 3 * c + d) * (u * u * u) + (2 * a - 5 * b + 4 * c - d) * (u * u) + (-a + c) * u + 2 * b);
    }

    public Vector3 GetCRSPoint(float t) => CRSpline(pathPoints, t);

    /// <summary>The editor's markers of the points; the game draws none.</summary>
    public void OnDrawGizmos() { }

    /// <summary>Runs no step: the first comes with the first frame.</summary>
    protected override void Start()
    {
        // A path of fewer points has no curve, and the tween leaves its target where it is.
        if (path.Length >= 2)
            pathPoints = BuildCRSplinePath([.. path]);
        target = target.OrNull() ?? transform;
    }
}
