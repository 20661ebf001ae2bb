namespace Torvik.Synth;

/// <summary>Measures and sets how loud a track is, so that the sample's sounds sit at even levels beside each other.</summary>
internal static class Loudness
{
    public static double Rms(Track track)
    {
        double sum = 0;
        for (int i = 0; i < track.length; i++)
            sum += (track.left[i] * track.left[i] + track.right[i] * track.right[i]) * 0.5;
        return Math.Sqrt(sum / Math.Max(1, track.length));
    }

    /// <summary>Takes any offset out, brings the track to the given root mean square, and rounds off peaks above 0.8.</summary>
    public static void Set(Track track, double rms)
    {
        track.RemoveOffset();
        double now = Rms(track);
        if (now > 0)
            track.Scale(rms / now);
        for (int i = 0; i < track.length; i++)
        {
            track.left[i] = SoftLimit(track.left[i]);
            track.right[i] = SoftLimit(track.right[i]);
        }
    }

    private static float SoftLimit(float value)
    {
        const float knee = 0.8f;
        float size = Math.Abs(value);
        if (size <= knee)
            return value;
        float over = (size - knee) / (1 - knee);
        return Math.Sign(value) * (knee + (0.95f - knee) * (float)Math.Tanh(over));
    }
}
