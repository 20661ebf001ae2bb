namespace Torvik.Synth;

/// <summary>
/// A small room by hand: four damped feedback combs in parallel and two all-pass stages after them, with slightly
/// different lengths on each side so that the tail spreads between the speakers.
/// </summary>
internal static class Reverb
{
    private static readonly double[] CombMilliseconds = [29.7, 37.1, 41.1, 43.7];
    private static readonly double[] AllPassMilliseconds = [5.0, 1.7];

    /// <param name="decaySeconds">How long the tail takes to fall by 60 dB.</param>
    /// <param name="wet">The tail's share in the result.</param>
    public static void Apply(Track track, double decaySeconds, double wet, double damping = 0.35)
    {
        float[] input = new float[track.length];
        for (int i = 0; i < track.length; i++)
            input[i] = (track.left[i] + track.right[i]) * 0.5f;
        float[] left = Tail(input, track.rate, decaySeconds, damping, 1.0);
        float[] right = Tail(input, track.rate, decaySeconds, damping, 1.07);
        for (int i = 0; i < track.length; i++)
        {
            track.left[i] = (float)(track.left[i] * (1 - wet) + left[i] * wet);
            track.right[i] = (float)(track.right[i] * (1 - wet) + right[i] * wet);
        }
    }

    private static float[] Tail(float[] input, int rate, double decaySeconds, double damping, double spread)
    {
        float[] output = new float[input.Length];
        foreach (double milliseconds in CombMilliseconds)
        {
            int delay = (int)(milliseconds * spread * rate / 1000);
            double feedback = Math.Pow(10, -3.0 * delay / rate / decaySeconds);
            Comb(input, output, delay, feedback, damping);
        }
        foreach (double milliseconds in AllPassMilliseconds)
            AllPass(output, (int)(milliseconds * spread * rate / 1000), 0.7);
        for (int i = 0; i < output.Length; i++)
            output[i] *= 0.25f;
        return output;
    }

    private static void Comb(float[] input, float[] output, int delay, double feedback, double damping)
    {
        var line = new double[delay];
        double filtered = 0;
        for (int i = 0, at = 0; i < input.Length; i++, at = (at + 1) % delay)
        {
            double delayed = line[at];
            filtered = delayed * (1 - damping) + filtered * damping;
            line[at] = input[i] + filtered * feedback;
            output[i] += (float)delayed;
        }
    }

    private static void AllPass(float[] signal, int delay, double gain)
    {
        var line = new double[delay];
        for (int i = 0, at = 0; i < signal.Length; i++, at = (at + 1) % delay)
        {
            double delayed = line[at];
            double input = signal[i];
            line[at] = input + delayed * gain;
            signal[i] = (float)(delayed - input * gain);
        }
    }
}
