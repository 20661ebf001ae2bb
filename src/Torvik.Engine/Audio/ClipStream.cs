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
    private bool hasFailed;

    public ClipStream(AudioClip clip, long from)
    {
        this.clip = clip;
        frames = new float[WindowFrames * clip.channels];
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
    public bool isBroken => hasFailed;

    public long end => isExhausted ? Math.Min(first + count, clip.samples) : clip.samples;

    /// <summary>Starts decoding afresh and skips to a frame. The decoder's own seeking is not to be trusted near the start.</summary>
    public void SeekTo(long frame)
    {
        reader?.Dispose();
        (first, count, isExhausted) = (frame, 0, hasFailed);
        try
        {
            reader = hasFailed ? null : OggReader.Open(clip.encoded!);
            for (long skipped = 0; reader != null && skipped < frame;)
            {
                int read = reader.ReadSamples(frames, 0, (int)Math.Min(WindowFrames, frame - skipped) * clip.channels);
                skipped += read / clip.channels;
                if (read == 0)
                {
                    (first, isExhausted) = (skipped, true);
                    break;
                }
            }
            Fill();
        }
        catch (Exception failure) when (OggReader.IsDecodingFailure(failure))
        {
            Fail(failure);
        }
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
        try
        {
            Fill();
        }
        catch (Exception failure) when (OggReader.IsDecodingFailure(failure))
        {
            Fail(failure);
        }
    }

    public void Dispose() => reader?.Dispose();

    private void Fill()
    {
        while (!isExhausted && count < WindowFrames)
        {
            int read = reader!.ReadSamples(frames, count * clip.channels, (WindowFrames - count) * clip.channels);
            count += read / clip.channels;
            isExhausted = read == 0;
        }
    }

    private void Fail(Exception failure)
    {
        Log.Error($"{clip.name}: the sound cannot be decoded further ({failure.Message})");
        reader?.Dispose();
        reader = null;
        (hasFailed, isExhausted) = (true, true);
    }
}
