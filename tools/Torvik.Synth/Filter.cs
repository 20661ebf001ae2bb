namespace Torvik.Synth;

/// <summary>
/// A state-variable filter, of which the sounds take the band-pass output. Its centre and its damping may move from
/// sample to sample, which is what sweeps of wind and breath need.
/// </summary>
internal sealed class Filter(int rate)
{
    private double low;
    private double band;

    public double bandPass => band;

    /// <summary>Feeds one sample through; <paramref name="q"/> above 1 rings more narrowly.</summary>
    public void Step(double input, double frequency, double q)
    {
        double f = 2 * Math.Sin(Math.PI * Math.Min(frequency, rate / 6.0) / rate);
        double damping = 1 / Math.Max(q, 0.5);
        double high = input - low - damping * band;
        band += f * high;
        low += f * band;
    }
}
