namespace Torvik.Engine;

/// <summary>Reads a clip at any speed, between its frames on a straight line, and adds it to the output.</summary>
internal static class SampleRun
{
    /// <summary>
    /// Mixes frames from a window of the clip into the block from one output frame on, until the block is full or the
    /// position reaches the limit. The last frame of the window is held where the one after it would be needed.
    /// </summary>
    /// <param name="first">The clip's frame at the start of the window.</param>
    /// <returns>The output frame at which it stopped.</returns>
    public static int Mix(ReadOnlySpan<float> window, int channels, long first, double limit, ref double position,
        double step, Span<float> block, int from, int to, in GainRamp ramp, ref double squares)
    {
        int last = window.Length / channels - 1;
        double at = position - first;
        double end = limit - first;
        int j = from;
        for (; j < to && at < end; j++, at += step)
        {
            int i = (int)at;
            float fraction = (float)(at - i);
            int next = Math.Min(i + 1, last);
            float left = ramp.left + ramp.stepLeft * (j + 1);
            float right = ramp.right + ramp.stepRight * (j + 1);
            float outLeft, outRight;
            if (channels == 1)
            {
                float sample = window[i] + (window[next] - window[i]) * fraction;
                (outLeft, outRight) = (sample * left, sample * right);
            }
            else
            {
                float a = window[2 * i], b = window[2 * i + 1];
                outLeft = (a + (window[2 * next] - a) * fraction) * left;
                outRight = (b + (window[2 * next + 1] - b) * fraction) * right;
            }
            block[2 * j] += outLeft;
            block[2 * j + 1] += outRight;
            squares += outLeft * outLeft + outRight * outRight;
        }
        position = at + first;
        return j;
    }
}
