/*
 * Renders two songs that end rather than loop. Each method walks its chord table bar by bar,
 * placing notes on one stem per part, then lays the tune over them as a single line. Only when a
 * stem is complete is it added to the mix, since its level is set from its measured loudness.
 * Finish then adds the room, the fades and the final level to both.
 */
namespace Torvik.Synth;

/// <summary>
/// The two songs of the tour's playlist, both in G major so that the wind can sound under either: "Morning", a
/// flute tune over piano and pad, and "Sky", a waltz of bells with a shaker.
/// </summary>
internal static class TourSongs
{
    /// <summary>
    /// Seconds kept after the last bar for notes and room to ring out; the closing fade takes the
    /// last 1.5 of these 2.5.
    /// </summary>
    private const double Tail = 2.5;

    /// <summary>
    /// One chord per bar, lowest note first: the bass takes note 0 an octave down, the other parts
    /// draw on notes 1 to 3. The table's length sets the song's length.
    /// </summary>
    private static readonly string[] MorningChords =
        ["G2 D3 G3 B3", "E2 B2 E3 G3", "C3 G3 C4 E4", "D3 A3 D4 F#4", "G2 D3 G3 B3", "E2 B2 E3 G3", "A2 E3 A3 C4", "G2 D3 G3 B3"];

    /// <summary>
    /// Beats must add up to 4 per bar, 32 for the 8 chords: bar lines are skipped in reading, so a
    /// wrong sum shifts all later notes against the harmony.
    /// </summary>
    private const string MorningTune =
        "D5/1 G5/1 B5/1.5 A5/.5 | G5/2 E5/1 D5/1 | E5/1 G5/1 C6/1.5 B5/.5 | A5/3 F#5/1 | " +
        "G5/1 B5/1 D6/1.5 C6/.5 | B5/1 G5/1 E5/2 | C6/1 A5/1 F#5/1 A5/1 | G5/4";

    private static readonly string[] SkyChords =
    [
        "G2 D3 G3 B3", "F#2 D3 F#3 A3", "E2 B2 E3 G3", "C3 G3 C4 E4", "G2 D3 G3 B3", "B2 F#3 B3 D4",
        "C3 G3 C4 E4", "D3 A3 D4 F#4", "E2 B2 E3 G3", "C3 G3 C4 E4", "D3 A3 D4 F#4", "G2 D3 G3 B3",
    ];

    private const string SkyTune =
        "B5/2 D6/1 | A5/3 | G5/2 B5/1 | E5/3 | D5/1 G5/1 B5/1 | D6/2 B5/1 | " +
        "C6/1 B5/1 A5/1 | F#5/3 | G5/2 E5/1 | E5/1 G5/1 C6/1 | B5/1.5 A5/1.5 | G5/3";

    public static Track Morning(int rate)
    {
        const double tempo = 88;
        // 8 bars of 4 beats at 88 a minute last 21.8 s, 24.3 s with the tail.
        var mix = new Mixdown(rate, MorningChords.Length * 4 * 60 / tempo + Tail);
        Track pad = mix.Stem(), keys = mix.Stem(), bass = mix.Stem(), flute = mix.Stem();
        var piano = new ElectricPiano();
        for (int bar = 0; bar < MorningChords.Length; bar++)
        {
            int[] chord = Pitch.Notes(MorningChords[bar]);
            double at = bar * 4;
            new Score(pad, tempo).Chord(new Pad(), at, 4, chord[1..], 1);
            new Score(bass, tempo).Note(new Pluck(), at, 3.5, chord[0] - 12, 1);
            var keyScore = new Score(keys, tempo);
            int[] rolled = [chord[1], chord[2], chord[3], chord[2] + 12, chord[3], chord[2]];
            // Six notes spread over four beats start at 0, 0.67, 1.33, 2 and so on; the 3.0 keeps
            // the division from dropping the fractions.
            for (int step = 0; step < rolled.Length; step++)
                keyScore.Note(piano, at + step * 2 / 3.0, 0.8, rolled[step], step == 0 ? 1 : 0.65, -0.3);
        }
        new Score(flute, tempo).Line(new Flute(), 0, MorningTune, 1, 0.1);
        mix.Add(pad, 0.05);
        mix.Add(keys, 0.045);
        mix.Add(bass, 0.055);
        mix.Add(flute, 0.075);
        return Finish(mix);
    }

    public static Track Sky(int rate)
    {
        const double tempo = 108;
        var mix = new Mixdown(rate, SkyChords.Length * 3 * 60 / tempo + Tail);
        Track keys = mix.Stem(), bass = mix.Stem(), bells = mix.Stem(), shaker = mix.Stem(), pad = mix.Stem();
        var piano = new ElectricPiano();
        // One shaker serves all hits, so its noise runs on; a new one per hit would restart the
        // seed and repeat the same burst.
        var shake = new Shaker();
        for (int bar = 0; bar < SkyChords.Length; bar++)
        {
            int[] chord = Pitch.Notes(SkyChords[bar]);
            double at = bar * 3;
            var keyScore = new Score(keys, tempo, 3);
            new Score(bass, tempo, 3).Note(new Pluck(), at, 1.5, chord[0] - 12, 1);
            keyScore.Chord(piano, at + 1, 0.7, chord[1..], 0.6, 0.5);
            keyScore.Chord(piano, at + 2, 0.7, chord[1..], 0.5, 0.5);
            new Score(pad, tempo, 3).Chord(new Pad(1), at, 3, [chord[1] + 12, chord[2] + 12], 1, 0.8);
            // A8 is note 117, or 7040 Hz, which the shaker takes as the centre of its noise.
            for (int step = 0; step < 6; step++)
                new Score(shaker, tempo, 3).Note(shake, at + step * 0.5, 0.1, Pitch.Note("A8"), step % 2 == 0 ? 1 : 0.55, 0.5);
        }
        new Score(bells, tempo, 3).Line(new Bell(1.6), 0, SkyTune, 1, 0.2);
        // The echo, timed at a beat and a half (0.83 s), goes on before the stem is added, so the
        // bells' level counts it in.
        Echo.Apply(bells, 60 / tempo * 1.5, 0.3, 0.3);
        mix.Add(keys, 0.045);
        mix.Add(bass, 0.055);
        mix.Add(bells, 0.07);
        mix.Add(shaker, 0.012);
        mix.Add(pad, 0.025);
        return Finish(mix);
    }

    private static Track Finish(Mixdown mix)
    {
        // The room comes before the fade, so that its tail is faded too, and the level last, as
        // both change the loudness.
        Reverb.Apply(mix.master, 1.8, 0.28);
        mix.master.FadeEdges(0.005, Tail * 0.6);
        return mix.Finish(0.12);
    }
}
