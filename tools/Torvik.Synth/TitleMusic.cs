namespace Torvik.Synth;

/// <summary>
/// The title music: ten bars in D major at a slow walk, a flute over electric-piano arpeggios, a pad and a plucked
/// bass, with bells joining the tune in its second half. It loops: the last bar leads back into the first.
/// </summary>
internal static class TitleMusic
{
    private const double Tempo = 80;

    private static readonly string[] Chords =
    [
        "D3 A3 D4 F#4", "B2 F#3 B3 D4", "G2 D3 G3 B3", "A2 E3 A3 C#4", "D3 A3 D4 F#4",
        "F#2 C#3 F#3 A3", "B2 F#3 B3 D4", "G2 D3 G3 B3", "E2 B2 E3 G3", "A2 E3 A3 C#4",
    ];

    private const string Tune =
        "A5/1.5 F#5/.5 E5/1 D5/1 | F#5/2 D5/1 B4/1 | D5/1.5 E5/.5 G5/2 | F#5/1 E5/1 C#5/2 | " +
        "A5/1 B5/.5 A5/.5 F#5/2 | A5/1.5 C#6/.5 A5/1 F#5/1 | B5/2 F#5/1 D5/1 | G5/1 F#5/1 E5/1 D5/1 | " +
        "E5/1.5 G5/.5 B5/2 | A5/3 -/1";

    public static Track Render(int rate)
    {
        double loop = Chords.Length * 4 * 60 / Tempo;
        var mix = new Mixdown(rate, loop + 4);
        Track pad = mix.Stem(), keys = mix.Stem(), bass = mix.Stem(), flute = mix.Stem(), bells = mix.Stem();
        var padScore = new Score(pad, Tempo);
        var keyScore = new Score(keys, Tempo);
        var bassScore = new Score(bass, Tempo);
        var piano = new ElectricPiano();
        var pluck = new Pluck();
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            int[] chord = Pitch.Notes(Chords[bar]);
            double at = padScore.Bar(bar);
            padScore.Chord(new Pad(), at, 4, chord[1..], 1);
            bassScore.Note(pluck, at, 2.4, chord[0] - 12, 1);
            bassScore.Note(pluck, at + 2.5, 1.4, chord[0] - 12, 0.7);
            Arpeggio(keyScore, piano, at, chord);
        }
        new Score(flute, Tempo).Line(new Flute(), 0, Tune, 1, 0.1);
        new Score(bells, Tempo).Line(new Bell(), 16, Tune[Tune.IndexOf("A5/1 B5", StringComparison.Ordinal)..], 1, 0.45, 12);
        Echo.Apply(bells, 60 / Tempo * 0.75, 0.35, 0.4);

        mix.Add(pad, 0.05);
        mix.Add(keys, 0.05);
        mix.Add(bass, 0.06);
        mix.Add(flute, 0.07);
        mix.Add(bells, 0.018);
        return mix.FinishLoop(loop, 2.0, 0.3, 0.12);
    }

    /// <summary>Eighths up and down the chord above its bass, the second half of the bar a step higher.</summary>
    private static void Arpeggio(Score score, Instrument piano, double at, int[] chord)
    {
        int[] tones = [chord[1], chord[2], chord[3], chord[1] + 12];
        int[] order = [0, 1, 2, 3, 1, 2, 3, 2];
        for (int step = 0; step < order.Length; step++)
        {
            double accent = step % 2 == 0 ? 1 : 0.7;
            score.Note(piano, at + step * 0.5, 0.6, tones[order[step]], accent, step % 2 == 0 ? -0.35 : -0.1);
        }
    }
}
