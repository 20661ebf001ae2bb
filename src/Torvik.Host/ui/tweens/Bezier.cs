namespace Vossel;

/// <summary>
/// Moves a target along a cubic Bézier curve through the part <see cref="PathTween.from"/> to <see cref="PathTween.to"/>
/// of it.
/// </summary>
public sealed class Bezier : PathTween
{
    /// <summary>By default its own transform.</summary>
    public Transform? target;

    /// <summary>The first four are the control points.</summary>
    public Vector3[] path = [];

    /// <summary>Moves the world position rather than the local one.</summary>
    public bool isWorld;

    private float mValue;

    public override float value
    {
        get => mValue;
        set
        {
            mValue = value;
            if (target.Exists() && path.Length >= 4)
                PathPlacing.Place(target, isWorld, GetBezierPoint(mValue));
        }
    }

    public static Vector3 GetBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <exception cref="InvalidOperationException">The path has fewer than four points.</exception>
    public Vector3 GetBezierPoint(float t) => path.Length >= 4
        ? GetBezierPoint(t, path[0], path[1], path[2], path[3])
        : throw new InvalidOperationException($"a Bézier curve needs four points, and the path has {path.Length}");

    /// <summary>The editor's markers of the points; the game draws none.</summary>
    public void OnDrawGizmos() { }

    /// <summary>Runs no step: the first comes with the first frame.</summary>
    protected override void Start() => target = target.OrNull() ?? transform;
}
