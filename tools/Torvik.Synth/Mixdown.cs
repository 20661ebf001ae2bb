namespace Torvik.Synth;

/// <summary>
/// Builds a piece from stems: each stem is brought to a loudness of its own before it is added, so that the balance
/// of a piece is written as numbers rather than found by trial.
/// </summary>
internal sealed class Mixdown(int rate, double seconds)
{
    public readonly Track master = new(rate, seconds);

    public Track Stem() => new(master.rate, master.seconds);

    /// <summary>Adds the stem at the given root mean square, 0 to 1.</summary>
    public void Add(Track stem, double level)
    {
        double rms = Loudness.Rms(stem);
        if (rms > 0)
            master.Mix(stem, 0, level / rms);
    }

    /// <summary>
    /// Sets the whole in a room, folds what rings on past the loop's end into its start, and brings it to the given root
    /// mean square: the end of a piece that loops.
    /// </summary>
    public Track FinishLoop(double loopSeconds, double decaySeconds, double wet, double level)
    {
        Reverb.Apply(master, decaySeconds, wet);
        master.FoldInto(loopSeconds);
        return Finish(level);
    }

    /// <summary>Brings the whole to the given root mean square.</summary>
    public Track Finish(double level)
    {
        Loudness.Set(master, level);
        return master;
    }
}
