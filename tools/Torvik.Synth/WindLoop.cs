namespace Torvik.Synth;

/// <summary>
/// The tour's second layer: wind past the airship, and high open fifths of G that breathe with it. It loops: the
/// wind's two ends are crossfaded, the fifths ring over into the next turn.
/// </summary>
internal static class WindLoop
{
    private const double Loop = 12;
    private const double Overlap = 2;

    public static Track Render(int rate)
    {
        var mix = new Mixdown(rate, Loop + Overlap);
        mix.Add(Wind(rate, Loop + Overlap), 0.05);
        Track fifths = mix.Stem();
        var score = new Score(fifths, 60);
        string[] chords = ["G4 D5", "A4 D5", "G4 D5 A5", "B4 D5"];
        for (int i = 0; i < chords.Length; i++)
            score.Chord(new Pad(2), i * 3, 2.2, Pitch.Notes(chords[i]), 1, 0.7);
        Reverb.Apply(fifths, 2.5, 0.4);
        mix.Add(fifths, 0.03);
        mix.master.CrossfadeInto(Loop, Overlap);
        return mix.Finish(0.07);
    }

    /// <summary>Noise through a filter whose centre and loudness drift on slow waves that repeat with the loop.</summary>
    private static Track Wind(int rate, double seconds)
    {
        var track = new Track(rate, seconds);
        Filter left = new(rate), right = new(rate);
        Noise noiseLeft = new(21), noiseRight = new(22);
        for (int i = 0; i < track.length; i++)
        {
            double time = (double)i / rate;
            double gust = 0.6 + 0.4 * Math.Sin(2 * Math.PI * time / Loop) * Math.Sin(2 * Math.PI * time * 3 / Loop + 1);
            double centre = 500 + 350 * gust + 120 * Math.Sin(2 * Math.PI * time * 5 / Loop);
            left.Step(noiseLeft.Next(), centre, 3);
            right.Step(noiseRight.Next(), centre * 1.1, 3);
            track.left[i] = (float)(left.bandPass * gust);
            track.right[i] = (float)(right.bandPass * gust);
        }
        return track;
    }
}
