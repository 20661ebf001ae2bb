namespace Torvik.Tests;

/// <summary>The base of the sound tests: clips made in code, and the mixer's real output, collected as it is played.</summary>
public abstract class AudioTest : GameTest
{
    protected const int Rate = AudioSettings.outputSampleRate;

    /// <summary>Output frames in a stepped frame of <see cref="GameTest.FrameLength"/>.</summary>
    protected const int FrameSamples = 960;

    protected AudioTest() => platform.sound = [];

    /// <summary>Everything played so far, interleaved left and right.</summary>
    protected List<float> sound => platform.sound!;

    /// <summary>Output frames played so far.</summary>
    protected int played => sound.Count / 2;

    /// <summary>A sine of 480 Hz (100 output frames a cycle at 48,000 Hz) at a peak level, in every channel.</summary>
    protected static AudioClip Sine(float seconds, float peak = 0.5f, int rate = Rate, int channels = 1, float hertz = 480)
    {
        int frames = (int)Math.Round(seconds * rate);
        var data = new float[frames * channels];
        for (int i = 0; i < data.Length; i++)
            data[i] = peak * MathF.Sin(2 * MathF.PI * hertz * (i / channels) / rate);
        AudioClip clip = AudioClip.Create("Sine", frames, channels, rate);
        clip.SetData(data, 0);
        return clip;
    }

    /// <summary>A clip that holds one level throughout.</summary>
    protected static AudioClip Constant(float seconds, float level = 0.5f, int channels = 1)
    {
        int frames = (int)Math.Round(seconds * Rate);
        AudioClip clip = AudioClip.Create("Constant", frames, channels, Rate);
        clip.SetData(Enumerable.Repeat(level, frames * channels).ToArray(), 0);
        return clip;
    }

    protected static AudioSource Source(AudioClip? clip, string name = "Speaker")
    {
        AudioSource source = new SceneObject(name).AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    /// <summary>One channel (0 left, 1 right) of the output frames from one to another, or to the end.</summary>
    protected float[] Channel(int channel, int from = 0, int? to = null)
    {
        int end = to ?? played;
        var samples = new float[end - from];
        for (int i = from; i < end; i++)
            samples[i - from] = sound[2 * i + channel];
        return samples;
    }

    protected static float Rms(float[] samples) => samples.Length == 0 ? 0 : MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);

    protected static float Peak(float[] samples) => samples.Length == 0 ? 0 : samples.Max(MathF.Abs);

    /// <summary>The largest step from one output frame to the next.</summary>
    protected static float LargestJump(float[] samples) =>
        samples.Length < 2 ? 0 : samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();

    protected static void AssertNear(double expected, double actual, double tolerance = 0.01) =>
        Assert.True(Math.Abs(expected - actual) <= tolerance, $"Expected {expected} within {tolerance}, but found {actual}");

    protected static float Gain(float decibels) => MathF.Pow(10, decibels / 20);
}
