namespace Torvik.Engine;

/// <summary>
/// Streams a clip's sound into a source: a looping clip of its own serves as a ring, written ahead of where the source
/// plays and silenced behind it. Where the source has got to is the video's clock. The source waits while too little
/// is ready, so that sound and picture stay in step.
/// </summary>
internal sealed class VideoSound
{
    private const int Rate = AudioSettings.outputSampleRate;
    private const int Channels = 2;
    private const int RingFrames = Rate * 2;

    /// <summary>Frames ready ahead of the source before it starts or goes on: a tenth of a second.</summary>
    private const int StartFrames = Rate / 10;

    /// <summary>Frames ahead below which it waits, lest it play what has not arrived.</summary>
    private const int LowFrames = Rate / 40;

    private readonly float[] chunk = new float[4800 * Channels];
    private AudioClip? ring;
    private AudioSource? source;

    /// <summary>Frames written into the ring, and played out of it, since the start.</summary>
    private long written, played;

    private int lastPosition;
    private bool hasStarted, isFinished;

    public bool isAttached => source != null;

    /// <summary>The source plays the clip's sound, whose position is the clock.</summary>
    public bool isLeading => hasStarted && !isFinished;

    /// <summary>Sound is on its way but not yet playing, so the clock waits for it.</summary>
    public bool isWaiting { get; private set; }

    public double seconds => (double)played / Rate;

    public void Attach(AudioSource target)
    {
        ring ??= AudioClip.Create("Video sound", RingFrames, Channels, Rate);
        Array.Clear(ring.data!);
        (source, written, played, lastPosition, hasStarted, isFinished, isWaiting) = (target, 0, 0, 0, false, false, true);
        target.Stop();
        target.clip = ring;
        target.loop = true;
    }

    public void Detach()
    {
        if (source.Exists() && source.clip == ring)
            source.Stop();
        source = null;
    }

    /// <summary>Counts what was mixed since the last frame, then fills the ring and starts or holds the source.</summary>
    public void Feed(IVideoDecoder decoder)
    {
        AudioSource target = source!;
        if (hasStarted && !isFinished)
            CountPlayed(target);

        VideoStreamState state = decoder.sound;
        if (state is VideoStreamState.Missing or VideoStreamState.Failed && written == 0)
        {
            (isWaiting, isFinished) = (false, true);
            return;
        }

        Fill(decoder);
        long ahead = written - played;
        bool allIn = state == VideoStreamState.Ended || state == VideoStreamState.Failed;
        if (allIn && hasStarted && ahead <= 0)
        {
            isFinished = true;
            target.Stop();
        }
        else if (!hasStarted && (ahead >= StartFrames || (allIn && ahead > 0)))
        {
            (hasStarted, isWaiting) = (true, false);
            target.Play();
        }
        else if (hasStarted && !isFinished)
        {
            HoldOrGo(target, ahead, allIn);
        }
    }

    /// <summary>Whether the sound is over, or there is none to wait for.</summary>
    public bool IsDone(IVideoDecoder decoder) => source == null || isFinished
        || (decoder.sound is VideoStreamState.Missing or VideoStreamState.Failed && written == 0);

    private void HoldOrGo(AudioSource target, long ahead, bool allIn)
    {
        if (target.isPlaying && !allIn && ahead < LowFrames)
            target.Pause();
        else if (!target.isPlaying && (allIn || ahead >= StartFrames))
            target.UnPause();
    }

    private void CountPlayed(AudioSource target)
    {
        int position = target.timeSamples;
        long moved = ((position - lastPosition) % RingFrames + RingFrames) % RingFrames;
        lastPosition = position;
        Silence(played, moved);
        played += moved;
        // What was mixed beyond the sound that had arrived was silence, and is skipped.
        written = Math.Max(written, played);
    }

    private void Fill(IVideoDecoder decoder)
    {
        while (true)
        {
            long room = RingFrames - StartFrames - (written - played);
            int wanted = (int)Math.Min(room, chunk.Length / Channels) * Channels;
            int got = wanted > 0 ? decoder.TakeSound(chunk.AsSpan(0, wanted)) : 0;
            if (got < Channels)
                return;
            Copy(chunk.AsSpan(0, got - got % Channels), written);
            written += got / Channels;
        }
    }

    private void Copy(ReadOnlySpan<float> samples, long at)
    {
        float[] data = ring!.data!;
        int start = (int)(at % RingFrames) * Channels;
        int first = Math.Min(samples.Length, data.Length - start);
        samples[..first].CopyTo(data.AsSpan(start));
        samples[first..].CopyTo(data);
    }

    private void Silence(long at, long frames)
    {
        float[] data = ring!.data!;
        int start = (int)(at % RingFrames) * Channels, length = (int)frames * Channels;
        int first = Math.Min(length, data.Length - start);
        data.AsSpan(start, first).Clear();
        data.AsSpan(0, length - first).Clear();
    }
}
