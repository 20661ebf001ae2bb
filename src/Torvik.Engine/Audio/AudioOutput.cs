namespace Torvik.Engine;

/// <summary>
/// Mixes the sources that are playing into blocks of stereo output and hands them to the machine, a frame's share at a
/// time. Sources that are not playing are not in its list, so they cost nothing.
/// </summary>
internal static class AudioOutput
{
    /// <summary>Output frames in a block at most: a longer frame is mixed as several blocks.</summary>
    private const int LongestBlock = 4800;

    /// <summary>A frame's share falls short of a whole number of output frames by less than this, despite rounding.</summary>
    private const double Tolerance = 1e-6;

    private static readonly List<AudioSource> Playing = [];
    private static readonly List<AudioMixer> Moving = [];
    private static readonly float[] Block = new float[LongestBlock * AudioSettings.outputChannels];

    /// <summary>The fraction of an output frame that the frames so far have left over.</summary>
    private static double carried;

    /// <summary>Mixes the sound of a frame of the given length, in real seconds.</summary>
    public static void Mix(double seconds)
    {
        double share = (seconds > 0 ? seconds : 0) * AudioSettings.outputSampleRate + carried;
        long frames = (long)Math.Floor(share + Tolerance);
        carried = Math.Max(share - frames, 0);
        for (; frames > 0; frames -= LongestBlock)
            MixBlock((int)Math.Min(frames, LongestBlock));
    }

    public static void Add(AudioSource source)
    {
        if (source.mixIndex >= 0)
            return;
        source.mixIndex = Playing.Count;
        Playing.Add(source);
    }

    public static void Remove(AudioSource source)
    {
        int index = source.mixIndex;
        if (index < 0)
            return;

        AudioSource moved = Playing[^1];
        Playing[index] = moved;
        moved.mixIndex = index;
        Playing.RemoveAt(Playing.Count - 1);
        source.mixIndex = -1;
    }

    public static void StartTransition(AudioMixer mixer)
    {
        if (!Moving.Contains(mixer))
            Moving.Add(mixer);
    }

    public static void StopTransition(AudioMixer mixer) => Moving.Remove(mixer);

    private static void MixBlock(int frames)
    {
        Span<float> block = Block.AsSpan(0, frames * AudioSettings.outputChannels);
        block.Clear();
        for (int i = Moving.Count - 1; i >= 0; i--)
        {
            if (!Moving[i].AdvanceTransition((double)frames / AudioSettings.outputSampleRate))
                Moving.RemoveAt(i);
        }

        // A source that ends takes the last one's place, which has been mixed already.
        for (int i = Playing.Count - 1; i >= 0; i--)
            Playing[i].MixInto(block, frames);

        for (int i = 0; i < block.Length; i++)
            block[i] = Math.Clamp(block[i], -1, 1);
        Application.platform.PlaySound(block);
    }
}
