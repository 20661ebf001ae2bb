namespace Torvik.Synth;

/// <summary>A wooden flute: a near sine with a little breath in it and a vibrato that comes in as the note is held.</summary>
internal sealed class Flute : Instrument
{
    private readonly Noise noise = new(7);
    private Filter breath = new(1);

    protected override double release => 0.18;

    protected override void Begin(double frequency, int rate) => breath = new Filter(rate);

    protected override double Sample(double time, double length, double frequency)
    {
        // The vibrato's phase is the integral of its frequency, so that the pitch sways without drifting.
        double depth = 0.004 * Math.Min(1, Math.Max(0, time - 0.25) / 0.4);
        double rate = 5.2;
        double phase = 2 * Math.PI * frequency * time + frequency * depth / rate * (1 - Math.Cos(2 * Math.PI * rate * time));
        double tone = Math.Sin(phase) + 0.18 * Math.Sin(2 * phase) + 0.05 * Math.Sin(3 * phase);
        breath.Step(noise.Next(), frequency * 2, 2);
        double chiff = 0.35 + 1.2 * Math.Exp(-time * 25);
        return (tone + 0.08 * chiff * breath.bandPass) * Gate(time, length, 0.06);
    }
}
