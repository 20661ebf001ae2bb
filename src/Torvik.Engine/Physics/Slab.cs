namespace Torvik.Engine;

/// <summary>
/// The ray test of a box, one axis at a time: the ray is inside the box where it lies between the two edges of every
/// axis at once.
/// </summary>
internal static class Slab
{
    /// <summary>
    /// Narrows the span of a ray, in steps from its start, to where it lies between the low and the high edge of one
    /// axis. False when the ray runs beside that axis's edges and never comes between them.
    /// </summary>
    public static bool Narrow(float start, float step, float low, float high, ref float enter, ref float leave)
    {
        if (step == 0)
            return !(start < low || start > high);

        float first = (low - start) / step, second = (high - start) / step;
        enter = MathF.Max(enter, MathF.Min(first, second));
        leave = MathF.Min(leave, MathF.Max(first, second));
        return true;
    }
}
