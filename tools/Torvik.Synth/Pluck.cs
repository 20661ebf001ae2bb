namespace Torvik.Synth;

/// <summary>A round plucked bass: its upper partials die first, so the note darkens as it rings.</summary>
internal sealed class Pluck : Instrument
{
    protected override double release => 0.25;

    protected override double Sample(double time, double length, double frequency)
    {
        double sum = 0;
        for (int n = 1; n <= 6; n++)
            sum += Math.Pow(n, -1.5) * Math.Exp(-time * (1.5 + 1.8 * n)) * Sine(frequency * n, time);
        return sum * Gate(time, length, 0.003);
    }
}
