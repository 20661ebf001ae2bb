namespace Torvik.Synth;

/// <summary>A small wooden bar, struck: the fundamental and the bar's high partials, all short.</summary>
internal sealed class Marimba : Instrument
{
    protected override double release => 0.5;

    protected override double Sample(double time, double length, double frequency)
    {
        double tone = Sine(frequency, time) * Math.Exp(-time * 6)
            + 0.25 * Sine(frequency * 3.93, time) * Math.Exp(-time * 22)
            + 0.08 * Sine(frequency * 9.8, time) * Math.Exp(-time * 60);
        return tone * Math.Min(1, time / 0.0015);
    }
}
