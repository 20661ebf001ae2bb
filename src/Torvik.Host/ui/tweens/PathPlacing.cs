namespace Vossel;

/// <summary>Puts the target of a path tween on a point of its curve.</summary>
internal static class PathPlacing
{
    public static void Place(Transform target, bool isWorld, Vector3 point)
    {
        if (isWorld)
            target.position = point;
        else
            target.localPosition = point;
    }
}
