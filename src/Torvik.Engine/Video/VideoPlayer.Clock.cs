namespace Torvik.Engine;

public sealed partial class VideoPlayer
{
    /// <summary>Seconds into the clip.</summary>
    private double clock;

    /// <summary>The next picture, taken from the decoder but not yet due.</summary>
    private VideoFrame? pending;

    private bool hasFirstFrame;
    private bool hasReportedFailure;

    private bool isClockRunning =>
        hasFirstFrame || !waitForFirstFrame || decoder!.picture is VideoStreamState.Ended or VideoStreamState.Missing;

    protected override void Update()
    {
        if (!isPlaying || decoder == null)
            return;

        if (decoder.picture == VideoStreamState.Failed)
        {
            Fail(decoder.failure);
            return;
        }

        TakeFirstFrame();
        if (isClockRunning)
            AdvanceClock(decoder);
        ShowDueFrames(decoder);
        if (HasEnded(decoder))
            ReachEnd();
    }

    private void ResetClock()
    {
        (clock, pending, hasFirstFrame, hasReportedFailure) = (0, null, false, false);
    }

    private void TakeFirstFrame()
    {
        if (pending == null && decoder!.TryTakeFrame(out VideoFrame? next))
            pending = next;
        hasFirstFrame |= pending != null;
    }

    /// <summary>The sound's clock leads while there is sound to come; real time fills in before and after it.</summary>
    private void AdvanceClock(IVideoDecoder source)
    {
        if (sound.isAttached)
        {
            sound.Feed(source);
            if (sound.isLeading)
            {
                clock = Math.Max(clock, sound.seconds);
                return;
            }
            if (sound.isWaiting)
                return;
        }
        clock += Time.unscaledDeltaTime;
    }

    /// <summary>Shows the last picture that is due, handing back those that it passes over.</summary>
    private void ShowDueFrames(IVideoDecoder source)
    {
        while (pending != null && pending.time <= clock)
        {
            VideoFrame due = pending;
            pending = source.TryTakeFrame(out VideoFrame? next) ? next : null;
            VideoFrame? previous = surface != null ? surface.Show(due, targetCameraAlpha) : due;
            if (previous != null)
                source.Recycle(previous);
        }
    }

    /// <summary>The state is read before the last look for a frame, as the decoder ends only after its last frame.</summary>
    private bool HasEnded(IVideoDecoder source)
    {
        if (source.picture is not (VideoStreamState.Ended or VideoStreamState.Missing) || pending != null)
            return false;
        if (source.TryTakeFrame(out VideoFrame? late))
        {
            pending = late;
            return false;
        }
        return sound.IsDone(source);
    }

    private void ReachEnd()
    {
        loopPointReached?.Invoke(this);
        if (isPlaying && isLooping && !isDestroyed)
            Begin();
        else
            Stop();
    }

    /// <summary>A clip that cannot be played says why once, and counts as ended, so that the game goes on.</summary>
    private void Fail(string? why)
    {
        if (!hasReportedFailure)
            Log.Warning($"The video '{url}' cannot be played: {why}");
        hasReportedFailure = true;
        isPlaying = false;
        EndDecoding();
        loopPointReached?.Invoke(this);
    }
}
