namespace Torvik.Engine;

/// <summary>Where something stands in a rectangle that is larger than it.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

internal static class AlignmentExtensions
{
    /// <summary>The share of the spare room that lies to the left (axis 0) or above (axis 1).</summary>
    public static float ShareBefore(this Alignment alignment, int axis) =>
        (axis == 0 ? (int)alignment % 3 : (int)alignment / 3) / 2f;
}
