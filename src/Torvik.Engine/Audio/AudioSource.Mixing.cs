namespace Torvik.Engine;

public sealed partial class AudioSource
{
    /// <summary>Frames of a clip: the position counts as at the end this close to it, despite rounding.</summary>
    private const double EndTolerance = 1e-6;

    private float lastLeft;
    private float lastRight;

    /// <summary>False until a block has given the gains that the next block ramps from.</summary>
    private bool hasGains;

    /// <summary>Adds the next frames of its clip to a block of interleaved stereo output, and notes how loud they were.</summary>
    internal void MixInto(Span<float> block, int frames)
    {
        AudioClip playing = clip!;
        (float left, float right) = TargetGains();
        if (!hasGains)
            (lastLeft, lastRight, hasGains) = (left, right, true);
        var ramp = new GainRamp(lastLeft, lastRight, left, right, frames);
        (lastLeft, lastRight) = (left, right);

        int at = (int)Math.Min(delayFrames, frames);
        delayFrames -= at;
        double step = (double)playing.frequency / AudioSettings.outputSampleRate * pitch;
        double squares = 0;
        while (at < frames && isStarted)
        {
            ReadOnlySpan<float> window = stream == null ? playing.data : stream.window;
            long first = stream?.first ?? 0;
            long end = stream?.end ?? playing.samples;
            bool holdsEnd = stream?.holdsEnd ?? true;
            double limit = holdsEnd ? end - EndTolerance : first + stream!.count - 1;

            at = SampleRun.Mix(window, playing.channels, first, limit, ref position, step, block, at, frames, ramp, ref squares);
            if (position >= end - EndTolerance)
                ReachEnd(end);
            else if (at < frames)
                stream?.Advance();
        }

        if (isStarted)
            outputLevel = (float)Math.Sqrt(squares / (2 * frames));
    }

    private (float left, float right) TargetGains()
    {
        if (mute)
            return (0, 0);

        float gain = volume * AudioMixerGroup.GainToSpeakers(outputAudioMixerGroup);
        float away = MathF.Cos(MathF.Abs(panStereo) * MathF.PI / 2);
        return (panStereo > 0 ? gain * away : gain, panStereo < 0 ? gain * away : gain);
    }
}
