namespace Torvik.Synth;

internal sealed partial class Track
{
    private const int HalfTaps = 32;

    /// <summary>
    /// The track at half its rate, through a windowed-sinc low-pass below the new limit. A loop's filter reaches around
    /// its end into its beginning, so that the seam stays as smooth as the rest.
    /// </summary>
    public Track AtHalfRate()
    {
        double[] taps = LowPass(0.45 / 2);
        var half = new Track(rate / 2, seconds) { looped = looped };
        for (int i = 0; i < half.length; i++)
        {
            double l = 0, r = 0;
            for (int t = -HalfTaps; t <= HalfTaps; t++)
            {
                int at = 2 * i + t;
                if (looped)
                    at = ((at % length) + length) % length;
                else if ((uint)at >= (uint)length)
                    continue;
                l += left[at] * taps[t + HalfTaps];
                r += right[at] * taps[t + HalfTaps];
            }
            half.left[i] = (float)l;
            half.right[i] = (float)r;
        }
        return half;
    }

    /// <param name="cutoff">As a share of the sample rate.</param>
    private static double[] LowPass(double cutoff)
    {
        var taps = new double[2 * HalfTaps + 1];
        double sum = 0;
        for (int t = -HalfTaps; t <= HalfTaps; t++)
        {
            double sinc = t == 0 ? 2 * cutoff : Math.Sin(2 * Math.PI * cutoff * t) / (Math.PI * t);
            double window = 0.42 + 0.5 * Math.Cos(Math.PI * t / HalfTaps) + 0.08 * Math.Cos(2 * Math.PI * t / HalfTaps);
            taps[t + HalfTaps] = sinc * window;
            sum += taps[t + HalfTaps];
        }
        for (int t = 0; t < taps.Length; t++)
            taps[t] /= sum;
        return taps;
    }
}
