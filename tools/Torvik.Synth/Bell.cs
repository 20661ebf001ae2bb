namespace Torvik.Synth;

/// <summary>A small glass bell: an inharmonic pair of sines that rings long and quietly.</summary>
internal sealed class Bell(double decay = 2.2) : Instrument
{
    protected override double release => 1.8;

    protected override double Sample(double time, double length, double frequency)
    {
        double index = 1.6 * Math.Exp(-time * 7);
        double tone = Math.Sin(2 * Math.PI * frequency * time + index * Sine(frequency * 3.5, time));
        double shimmer = 0.25 * Math.Exp(-time * 5) * Sine(frequency * 2.76, time);
        double envelope = Math.Exp(-time * decay) * Math.Min(1, time / 0.002);
        // Held or not, a bell rings out; the release only cuts the very end off smoothly.
        double end = length + release;
        double cut = time > end - 0.3 ? Math.Max(0, (end - time) / 0.3) : 1;
        return (tone + shimmer) * envelope * cut;
    }
}
