namespace Torvik.Synth;

/// <summary>A warm string pad: three slightly detuned sets of soft partials that swell in and fade slowly.</summary>
internal sealed class Pad(double attack = 0.7) : Instrument
{
    private static readonly double[] Detune = [1, 1.0035, 0.9968];
    private static readonly double[] Offsets = [0, 0.31, 0.67];

    protected override double release => 1.4;

    protected override double Sample(double time, double length, double frequency)
    {
        double sum = 0;
        for (int voice = 0; voice < Detune.Length; voice++)
        {
            double f = frequency * Detune[voice];
            for (int n = 1; n <= 7; n++)
                sum += Math.Exp(-0.45 * n) / n * Math.Sin(2 * Math.PI * (f * n * time + Offsets[voice] * n));
        }
        double breathe = 1 + 0.08 * Sine(0.23, time);
        return 0.45 * sum * breathe * Gate(time, length, attack);
    }
}
