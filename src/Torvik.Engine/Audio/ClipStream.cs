using NVorbis;

namespace Torvik.Engine;

/// <summary>
/// Decodes a streamed clip for one source, a window of frames at a time. A clip that turns out to be damaged ends where
/// the damage begins, with one line in the log.
/// </summary>
internal sealed class ClipStream : IDisposable
{
    private const int WindowFrames = 4096;

    private readonly AudioClip clip;
    private readonly float[] frames;
    private VorbisReader? reader;
    private bool isExhausted;

    public ClipStream(AudioClip clip, long from)
    {
        this.clip = clip;
        frames = new float[WindowFrames * clip.channels];
        try
        {
            reader = OggReader.Open(clip.encoded!);
        }
        catch (Exception failure) when (OggReader.IsDecodingFailure(failure))
        {
            Fail(failure);
        }
        SeekTo(from);
    }

    /// <summary>The clip's frame at the start of the window.</summary>
    public long first { get; private set; }

    /// <summary>Frames in the window.</summary>
    public int count { get; private set; }

    public ReadOnlySpan<float> window => frames.AsSpan(0, count * clip.channels);

    /// <summary>Whether the window reaches the end of the clip, or of what could be decoded of it.</summary>
    public bool holdsEnd => isExhausted || first + count >= clip.samples;

    /// <summary>Whether decoding has failed, so that nothing more can be had of the clip.</summary>
    public bool isBroken => reader == null;

    public long end => isExhausted ? Math.Min(first + count, clip.samples) : clip.samples;

    public void SeekTo(long frame)
    {
        (first, count) = (frame, 0);
        Decode(seek: true);
    }

    /// <summary>Moves the window on past the frames that have been played, keeping the last one to lead into the next.</summary>
    public void Advance()
    {
        if (count > 0)
        {
            frames.AsSpan((count - 1) * clip.channels, clip.channels).CopyTo(frames);
            first += count - 1;
            count = 1;
        }
        Decode(seek: false);
    }

    public void Dispose() => reader?.Dispose();

    private void Decode(bool seek)
    {
        isExhausted = reader == null;
        try
        {
            if (seek)
                reader?.SeekTo(first);
            while (!isExhausted && count < WindowFrames)
            {
                int read = reader!.ReadSamples(frames, count * clip.channels, (WindowFrames - count) * clip.channels);
                count += read / clip.channels;
                isExhausted = read == 0;
            }
        }
        catch (Exception failure) when (OggReader.IsDecodingFailure(failure))
        {
            Fail(failure);
        }
    }

    private void Fail(Exception failure)
    {
        Log.Error($"{clip.name}: the sound cannot be decoded further ({failure.Message})");
        reader?.Dispose();
        reader = null;
        isExhausted = true;
    }
}
