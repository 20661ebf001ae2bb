namespace Torvik.Synth;

/// <summary>The effect of an order leaving: the airship's soft two-note horn, a rush of air that rises, and a farewell bell.</summary>
internal static class DepartEffect
{
    public static Track Render(int rate)
    {
        var track = new Track(rate, 1.1);
        Whoosh(track);
        var horn = new Pad(0.04);
        horn.Play(track, 0.0, 0.16, Pitch.Hertz(Pitch.Note("D4")), 0.5, -0.2);
        horn.Play(track, 0.22, 0.3, Pitch.Hertz(Pitch.Note("G4")), 0.55, 0.2);
        new Bell(3).Play(track, 0.55, 0.2, Pitch.Hertz(Pitch.Note("B6")), 0.35, 0.4);
        Reverb.Apply(track, 0.9, 0.25);
        track.FadeEdges(0.002, 0.15);
        track.Normalize(0.6);
        return track;
    }

    /// <summary>Noise through a narrow filter that sweeps from 300 Hz to 2 kHz while it swells and fades.</summary>
    private static void Whoosh(Track track)
    {
        var filter = new Filter(track.rate);
        var noise = new Noise(5);
        for (int i = 0; i < track.length; i++)
        {
            double time = (double)i / track.rate;
            double progress = time / track.seconds;
            double centre = 300 * Math.Pow(2000 / 300.0, progress);
            filter.Step(noise.Next(), centre, 4);
            double swell = Math.Sin(Math.PI * Math.Min(1, progress * 1.15));
            track.Add(i, 0.22 * filter.bandPass * swell * swell, 0.8 * progress - 0.4);
        }
    }
}
