namespace Torvik.Synth;

/// <summary>A soft shaker: a short burst of high noise. The note's pitch sets the centre of the noise.</summary>
internal sealed class Shaker : Instrument
{
    private readonly Noise noise = new(11);
    private Filter filter = new(1);

    protected override double release => 0.08;

    protected override void Begin(double frequency, int rate) => filter = new Filter(rate);

    protected override double Sample(double time, double length, double frequency)
    {
        filter.Step(noise.Next(), frequency, 1.2);
        double envelope = Math.Min(1, time / 0.012) * Math.Exp(-time * 38);
        return filter.bandPass * envelope;
    }
}
