namespace Torvik;

public static class Vector3_Ext
{
    /// <summary>The vector pointing the other way.</summary>
    public static Vector3 Reverse(this Vector3 v) => new(-v.x, -v.y, -v.z);
}
