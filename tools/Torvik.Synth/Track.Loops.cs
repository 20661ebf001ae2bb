namespace Torvik.Synth;

internal sealed partial class Track
{
    /// <summary>Whether its end runs on into its beginning.</summary>
    public bool looped { get; private set; }

    public double seconds => (double)length / rate;

    /// <summary>
    /// Makes the track a loop of the given length: what rings on past the end is added again at the start, as the
    /// previous pass of the loop would have left it there.
    /// </summary>
    public void FoldInto(double loopSeconds)
    {
        int loop = (int)Math.Round(loopSeconds * rate);
        for (int i = loop; i < length; i++)
        {
            left[(i - loop) % loop] += left[i];
            right[(i - loop) % loop] += right[i];
        }
        Cut(loop);
    }

    /// <summary>
    /// Makes the track a loop of the given length by blending what follows the loop's end into its beginning at equal
    /// power: for sounds such as wind, whose two ends have nothing in common to line up.
    /// </summary>
    public void CrossfadeInto(double loopSeconds, double overlapSeconds)
    {
        int loop = (int)Math.Round(loopSeconds * rate), overlap = (int)Math.Round(overlapSeconds * rate);
        for (int i = 0; i < overlap; i++)
        {
            double angle = Math.PI / 2 * i / overlap;
            left[i] = (float)(left[i] * Math.Sin(angle) + left[loop + i] * Math.Cos(angle));
            right[i] = (float)(right[i] * Math.Sin(angle) + right[loop + i] * Math.Cos(angle));
        }
        Cut(loop);
    }

    private void Cut(int loop)
    {
        Array.Resize(ref left, loop);
        Array.Resize(ref right, loop);
        looped = true;
    }
}
