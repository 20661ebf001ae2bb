namespace Torvik.Synth;

/// <summary>A stereo sound being built: two channels of floats at one rate, which notes and effects add into.</summary>
internal sealed partial class Track
{
    public readonly int rate;
    public float[] left;
    public float[] right;

    public Track(int rate, double seconds)
    {
        this.rate = rate;
        left = new float[(int)Math.Round(seconds * rate)];
        right = new float[left.Length];
    }

    public int length => left.Length;

    /// <summary>Adds one mono value, placed between the channels at equal power: -1 is left, 1 right.</summary>
    public void Add(int index, double value, double pan)
    {
        if ((uint)index >= (uint)length)
            return;
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        left[index] += (float)(value * Math.Cos(angle));
        right[index] += (float)(value * Math.Sin(angle));
    }

    /// <summary>Adds another track of the same rate from the given second on.</summary>
    public void Mix(Track other, double atSeconds, double gain)
    {
        int offset = (int)Math.Round(atSeconds * rate);
        for (int i = 0; i < other.length; i++)
        {
            int at = offset + i;
            if ((uint)at >= (uint)length)
                continue;
            left[at] += (float)(other.left[i] * gain);
            right[at] += (float)(other.right[i] * gain);
        }
    }

    public void Scale(double gain)
    {
        for (int i = 0; i < length; i++)
        {
            left[i] = (float)(left[i] * gain);
            right[i] = (float)(right[i] * gain);
        }
    }

    public double Peak()
    {
        double peak = 0;
        for (int i = 0; i < length; i++)
            peak = Math.Max(peak, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        return peak;
    }

    /// <summary>Scales the track so that its loudest sample has the given height.</summary>
    public void Normalize(double peak)
    {
        double now = Peak();
        if (now > 0)
            Scale(peak / now);
    }
}
