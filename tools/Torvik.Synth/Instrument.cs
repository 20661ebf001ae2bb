namespace Torvik.Synth;

/// <summary>
/// Something that plays notes into a track. A note is held for its length and then rings on for the instrument's
/// release; a subclass gives the sound at each moment of the note.
/// </summary>
internal abstract class Instrument
{
    /// <summary>Seconds that a note sounds on after its length.</summary>
    protected abstract double release { get; }

    /// <summary>Called before each note, for instruments that keep a state from sample to sample.</summary>
    protected virtual void Begin(double frequency, int rate) { }

    /// <summary>The sound at <paramref name="time"/> seconds into a note held for <paramref name="length"/> seconds.</summary>
    protected abstract double Sample(double time, double length, double frequency);

    public void Play(Track track, double start, double length, double frequency, double velocity, double pan)
    {
        Begin(frequency, track.rate);
        int first = (int)Math.Round(start * track.rate);
        int count = (int)((length + release) * track.rate);
        for (int i = 0; i < count; i++)
            track.Add(first + i, velocity * Sample((double)i / track.rate, length, frequency), pan);
    }

    /// <summary>Rises over <paramref name="attack"/> seconds, holds, and falls away over the release once the note ends.</summary>
    protected double Gate(double time, double length, double attack)
    {
        double rise = attack > 0 ? Math.Min(1, time / attack) : 1;
        if (time <= length)
            return rise;
        double fall = 1 - (time - length) / release;
        return fall <= 0 ? 0 : rise * fall * fall;
    }

    protected static double Sine(double frequency, double time) => Math.Sin(2 * Math.PI * frequency * time);
}
