namespace Torvik.Synth;

/// <summary>A soft electric piano: a sine bent by a sine of its own pitch, brightest when struck, with a faint tine on top.</summary>
internal sealed class ElectricPiano : Instrument
{
    protected override double release => 0.45;

    protected override double Sample(double time, double length, double frequency)
    {
        double index = 0.25 + 1.4 * Math.Exp(-time * 4);
        double body = Math.Sin(2 * Math.PI * frequency * time + index * Sine(frequency, time));
        double tine = 0.12 * Math.Exp(-time * 30) * Sine(frequency * 7.02, time);
        double decay = Math.Exp(-time * 1.1);
        return (body + tine) * decay * Gate(time, length, 0.004);
    }
}
