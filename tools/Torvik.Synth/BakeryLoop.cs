namespace Torvik.Synth;

/// <summary>
/// The bakery's music: four bars in F major that loop, a marimba tune over electric-piano chords in a gentle swing,
/// a plucked bass and a bell at the end of each turn.
/// </summary>
internal static class BakeryLoop
{
    private const double Tempo = 96;

    private static readonly string[] Chords = ["F2 A3 C4 E4", "D2 A3 C4 F4", "Bb1 F3 A3 D4", "C2 G3 Bb3 E4"];

    private const string Tune =
        "C6/.5 A5/.5 F5/.5 A5/.5 C6/1 D6/.5 C6/.5 | A5/1.5 F5/.5 D5/1 F5/1 | " +
        "F5/.5 G5/.5 A5/.5 Bb5/.5 D6/1 C6/1 | Bb5/.5 A5/.5 G5/1 E5/1 -/1";

    public static Track Render(int rate)
    {
        double loop = Chords.Length * 4 * 60 / Tempo;
        var mix = new Mixdown(rate, loop + 3);
        Track keys = mix.Stem(), bass = mix.Stem(), tune = mix.Stem(), bells = mix.Stem(), pad = mix.Stem();
        var keyScore = new Score(keys, Tempo);
        var bassScore = new Score(bass, Tempo);
        var piano = new ElectricPiano();
        var pluck = new Pluck();
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            int[] chord = Pitch.Notes(Chords[bar]);
            double at = keyScore.Bar(bar);
            // Chords on one, on the "and" of two and on four: a lilt, not a march.
            keyScore.Chord(piano, at, 1.2, chord[1..], 0.9, 0.4);
            keyScore.Chord(piano, at + 1.5, 0.9, chord[1..], 0.6, 0.4);
            keyScore.Chord(piano, at + 3, 0.9, chord[1..], 0.7, 0.4);
            bassScore.Note(pluck, at, 1.4, chord[0], 1);
            bassScore.Note(pluck, at + 2, 0.9, chord[0] + 7, 0.7);
            bassScore.Note(pluck, at + 3, 0.9, chord[0] + 12, 0.6);
            new Score(pad, Tempo).Chord(new Pad(1.2), at, 4, [chord[1] + 12, chord[3] + 12], 1, 0.8);
        }
        new Score(tune, Tempo).Line(new Marimba(), 0, Tune, 1, 0.3);
        var bellScore = new Score(bells, Tempo);
        bellScore.Note(new Bell(), 14.5, 0.5, Pitch.Note("E6"), 1, -0.4);
        bellScore.Note(new Bell(), 15, 1, Pitch.Note("C7"), 0.8, 0.4);
        Echo.Apply(bells, 60 / Tempo * 0.75, 0.4, 0.45);

        mix.Add(keys, 0.05);
        mix.Add(bass, 0.06);
        mix.Add(tune, 0.065);
        mix.Add(bells, 0.012);
        mix.Add(pad, 0.02);
        return mix.FinishLoop(loop, 1.4, 0.24, 0.12);
    }
}
