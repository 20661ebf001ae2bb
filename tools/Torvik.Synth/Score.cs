namespace Torvik.Synth;

/// <summary>Places notes on a track by beats, at one tempo.</summary>
internal sealed class Score(Track track, double beatsPerMinute, int beatsPerBar = 4)
{
    public double beatSeconds => 60 / beatsPerMinute;

    public double Seconds(double beats) => beats * beatSeconds;

    public double Bar(int bar) => bar * beatsPerBar;

    public void Note(Instrument instrument, double at, double beats, int note, double velocity, double pan = 0) =>
        instrument.Play(track, Seconds(at), Seconds(beats), Pitch.Hertz(note), velocity, pan);

    /// <summary>Holds every note of a chord, spread from left to right by <paramref name="width"/>.</summary>
    public void Chord(Instrument instrument, double at, double beats, int[] notes, double velocity, double width = 0.6)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            double pan = notes.Length == 1 ? 0 : width * (2.0 * i / (notes.Length - 1) - 1);
            Note(instrument, at, beats, notes[i], velocity, pan);
        }
    }

    /// <summary>
    /// Plays a line of "note/beats" tokens one after the other from the given beat, such as "A5/1.5 F#5/.5 -/1", where
    /// "-" rests. Bar lines "|" are only for the reader. A note sounds a little shorter than its step, to breathe.
    /// </summary>
    public double Line(Instrument instrument, double at, string line, double velocity, double pan = 0, int transpose = 0)
    {
        foreach (string token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            int slash = token.IndexOf('/');
            double beats = double.Parse(token.AsSpan(slash + 1), System.Globalization.CultureInfo.InvariantCulture);
            string name = token[..slash];
            if (name != "-")
                Note(instrument, at, beats * 0.92, Pitch.Note(name) + transpose, velocity, pan);
            at += beats;
        }
        return at;
    }
}
