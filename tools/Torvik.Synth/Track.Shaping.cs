namespace Torvik.Synth;

internal sealed partial class Track
{
    /// <summary>
    /// Takes out what lies below 20 Hz, such as the offset that a sine bent by its own pitch carries. A loop is run
    /// through once before, so that the filter starts as the previous pass leaves it.
    /// </summary>
    public void RemoveOffset()
    {
        double keep = 1 - 2 * Math.PI * 20 / rate;
        double[] state = new double[4];
        for (int pass = looped ? 0 : 1; pass < 2; pass++)
        {
            for (int i = 0; i < length; i++)
            {
                left[i] = Block(left[i], ref state[0], ref state[1], keep, pass == 1);
                right[i] = Block(right[i], ref state[2], ref state[3], keep, pass == 1);
            }
        }
    }

    private static float Block(float input, ref double previousInput, ref double previousOutput, double keep, bool write)
    {
        double output = input - previousInput + keep * previousOutput;
        previousInput = input;
        previousOutput = output;
        return write ? (float)output : input;
    }

    /// <summary>Fades the first and the last milliseconds in and out, so that a sound neither starts nor ends with a click.</summary>
    public void FadeEdges(double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(length, (int)(inSeconds * rate));
        int fadeOut = Math.Min(length, (int)(outSeconds * rate));
        for (int i = 0; i < fadeIn; i++)
            ScaleAt(i, (double)i / fadeIn);
        for (int i = 0; i < fadeOut; i++)
            ScaleAt(length - 1 - i, (double)i / fadeOut);
    }

    private void ScaleAt(int index, double gain)
    {
        left[index] = (float)(left[index] * gain);
        right[index] = (float)(right[index] * gain);
    }
}
