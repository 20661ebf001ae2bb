namespace Torvik.Engine;

public sealed partial class AudioSource
{
    /// <summary>Where it is in its clip, in frames of the clip, with the fraction between two of them.</summary>
    private double position;

    /// <summary>Output frames still to wait before the clip begins.</summary>
    private long delayFrames;

    private ClipStream? stream;

    /// <summary>Between a play and its end, paused or not.</summary>
    private bool isStarted;

    private bool isPaused;

    /// <summary>Its place in <see cref="AudioOutput"/>'s list of sources to mix, or -1.</summary>
    internal int mixIndex = -1;

    private void BeginPlaying(AudioClip playing, double from, long delay)
    {
        isStarted = true;
        position = from;
        delayFrames = delay;
        hasGains = false;
        if (playing.loadType == AudioClipLoadType.Streaming)
            stream = new ClipStream(playing, (long)from);
        AudioOutput.Add(this);
    }

    private void StopPlaying()
    {
        isStarted = isPaused = false;
        delayFrames = 0;
        outputLevel = 0;
        stream?.Dispose();
        stream = null;
        AudioOutput.Remove(this);
    }

    private void SetPaused(bool paused)
    {
        isPaused = paused;
        outputLevel = 0;
        hasGains = false;
        if (paused)
            AudioOutput.Remove(this);
        else
            AudioOutput.Add(this);
    }

    private void Seek(double frame)
    {
        position = frame;
        stream?.SeekTo((long)frame);
    }

    /// <summary>The clip has played to its end: it starts again when it loops, and stops otherwise.</summary>
    private void ReachEnd(long end)
    {
        if (loop && end > 0 && stream?.isBroken != true)
        {
            double wrapped = position % end;
            Seek(wrapped < end - EndTolerance ? wrapped : 0);
            return;
        }
        StopPlaying();
        position = 0;
    }
}
