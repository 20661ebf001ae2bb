/*
 * Adds a stereo echo to a track in place, using two ring buffers one delay long that are read and
 * then overwritten at the same index.
 */
namespace Torvik.Synth;

/// <summary>A soft echo that bounces from side to side, each repeat darker than the one before.</summary>
internal static class Echo
{
    public static void Apply(Track track, double delaySeconds, double feedback, double wet)
    {
        int delay = Math.Max(1, (int)(delaySeconds * track.rate));
        var toLeft = new double[delay];
        var toRight = new double[delay];
        double darkLeft = 0, darkRight = 0;
        for (int i = 0, at = 0; i < track.length; i++, at = (at + 1) % delay)
        {
            double fromLeft = toLeft[at], fromRight = toRight[at];
            darkLeft += (fromLeft - darkLeft) * 0.5;
            darkRight += (fromRight - darkRight) * 0.5;
            double mono = (track.left[i] + track.right[i]) * 0.5;
            // The input enters only the right buffer and each buffer feeds the other, so repeats
            // fall right after one delay, left after two.
            toRight[at] = mono + darkLeft * feedback;
            toLeft[at] = darkRight * feedback;
            track.left[i] += (float)(fromLeft * wet);
            track.right[i] += (float)(fromRight * wet);
        }
    }
}
