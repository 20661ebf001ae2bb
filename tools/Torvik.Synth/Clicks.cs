namespace Torvik.Synth;

/// <summary>The four click sounds of the interface: yes, no, close and the way into the game.</summary>
internal static class Clicks
{
    /// <summary>"Yes": a bright pair of bells, a fourth upwards.</summary>
    public static Track Yes(int rate)
    {
        var track = new Track(rate, 0.28);
        var bell = new Bell(9);
        bell.Play(track, 0, 0.05, Pitch.Hertz(Pitch.Note("E6")), 0.8, 0);
        bell.Play(track, 0.06, 0.05, Pitch.Hertz(Pitch.Note("A6")), 1, 0);
        return Finish(track, 0.04);
    }

    /// <summary>"No": two soft wooden notes that step down.</summary>
    public static Track No(int rate)
    {
        var track = new Track(rate, 0.24);
        var wood = new Marimba();
        wood.Play(track, 0, 0.05, Pitch.Hertz(Pitch.Note("A5")), 1, 0);
        wood.Play(track, 0.07, 0.05, Pitch.Hertz(Pitch.Note("E5")), 0.8, 0);
        return Finish(track, 0.05);
    }

    /// <summary>"Close": one short tock, like a lid set down on a box.</summary>
    public static Track Close(int rate)
    {
        var track = new Track(rate, 0.12);
        var noise = new Noise(3);
        var filter = new Filter(rate);
        for (int i = 0; i < track.length; i++)
        {
            double time = (double)i / rate;
            // The knock's pitch falls from 1400 Hz to 500 Hz quickly, as a small wooden body's does; this is its integral.
            double phase = 2 * Math.PI * (500 * time + 900 / 25.0 * (1 - Math.Exp(-time * 25)));
            filter.Step(noise.Next(), 2500, 1.5);
            double knock = Math.Sin(phase) * Math.Exp(-time * 45) + 0.3 * filter.bandPass * Math.Exp(-time * 120);
            track.Add(i, knock, 0);
        }
        return Finish(track, 0.02);
    }

    /// <summary>"Enter the game": a quick rising triad of bells over a low warm note.</summary>
    public static Track Enter(int rate)
    {
        var track = new Track(rate, 0.32);
        var bell = new Bell(6);
        int[] notes = Pitch.Notes("D6 F#6 A6 D7");
        for (int i = 0; i < notes.Length; i++)
            bell.Play(track, i * 0.045, 0.05, Pitch.Hertz(notes[i]), 0.6 + 0.1 * i, 0);
        new Marimba().Play(track, 0, 0.1, Pitch.Hertz(Pitch.Note("D4")), 0.7, 0);
        return Finish(track, 0.06);
    }

    private static Track Finish(Track track, double room)
    {
        Reverb.Apply(track, 0.5, room);
        track.FadeEdges(0.001, 0.03);
        track.Normalize(0.6);
        return track;
    }
}
