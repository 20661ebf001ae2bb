/*
 * Checks both ways an Ogg Vorbis clip is played: decoded whole when it loads, or streamed. The
 * short fixture is judged by its level and pitch; the long one is played beside the same file
 * decoded here by Decoded, one on each side, so that the output channels can be compared sample by
 * sample. Damaged files must give one error and no clip.
 */
using NVorbis;

namespace Torvik.Tests;

/// <summary>
/// Ogg Vorbis clips. The fixtures were made with oggenc: "Tone.ogg" is half a second of 480 Hz at a peak of 0.5, 48,000
/// Hz mono; "Hum.ogg" is 12 s of 200 Hz at a peak of 0.1, 8,000 Hz mono, long enough to be streamed.
/// </summary>
public sealed class AudioOggTests : AudioTest
{
    private static byte[] Fixture(string name) => File.ReadAllBytes(Repository.PathOf($"tests/Torvik.Tests/Engine/AudioFixtures/{name}"));

    [Fact]
    public void A_short_ogg_file_is_decoded_when_it_loads_and_plays_its_tone()
    {
        files.Write("app/Resources/Sounds/Tone.ogg", Fixture("Tone.ogg"));
        AudioClip clip = Resources.Load<AudioClip>("Sounds/Tone")!;
        Assert.Equal((AudioClipLoadType.DecompressOnLoad, 1, 48000), (clip.loadType, clip.channels, clip.frequency));
        AssertNear(0.5, clip.length, 0.001);

        Source(clip).Play();
        Step(20);
        // Leaves out the first frame and stays within the clip's half second: 960 to 19,200 is
        // 18,240 output frames.
        float[] left = Channel(0, 960, 20 * FrameSamples);
        AssertNear(0.5 / Math.Sqrt(2), Rms(left), 0.01);
        // Counts upward crossings of zero, one a cycle. At 100 output frames a cycle 18,240 give
        // about 182, and one more or less depends on where the range cuts the wave.
        int crossings = left.Zip(left.Skip(1), (a, b) => a < 0 && b >= 0 ? 1 : 0).Sum();
        Assert.InRange(crossings, left.Length / 100 - 1, left.Length / 100 + 1);
    }

    [Fact]
    public void A_long_ogg_file_streams_and_plays_the_same_as_the_same_file_decoded()
    {
        files.Write("app/Resources/Sounds/Hum.ogg", Fixture("Hum.ogg"));
        AudioClip streamed = Resources.Load<AudioClip>("Sounds/Hum")!;
        Assert.Equal((AudioClipLoadType.Streaming, 8000, 96000), (streamed.loadType, streamed.frequency, streamed.samples));
        // A streamed clip does not have its samples at hand, so GetData reports failure.
        Assert.False(streamed.GetData(new float[4], 0));

        AudioSource left = Source(streamed, "Left"), right = Source(Decoded(Fixture("Hum.ogg")), "Right");
        foreach (AudioSource source in new[] { left, right })
        {
            (source.panStereo, source.pitch, source.loop) = (source == left ? -1 : 1, 1.5f, true);
            source.Play();
        }
        // 450 frames are 9 s, or 13.5 s of the clip at this pitch, so the stream has to go past
        // its end at 12 s and start again.
        Step(450);
        // Jumps to a new place while playing, which the stream must reach as exactly as the clip
        // in memory does.
        left.time = right.time = 3.3f;
        Step(100);

        AssertNear(0.1 / Math.Sqrt(2), Rms(Channel(0)), 0.005);
        float[] fromStream = Channel(0), fromMemory = Channel(1);
        float worst = fromStream.Zip(fromMemory, (a, b) => MathF.Abs(a - b)).Max();
        Assert.True(worst < 1e-6f, $"The streamed clip differs by {worst}");
    }

    [Theory]
    [InlineData("OggS and then nothing of use")]
    [InlineData("")]
    public void A_damaged_ogg_file_gives_one_error_and_no_clip(string text)
    {
        // Empty text stands for the first 200 bytes of a good file, so one row has false content
        // and the other a file cut short.
        files.Write("app/Resources/Bad.ogg", text.Length > 0 ? System.Text.Encoding.ASCII.GetBytes(text) : Fixture("Tone.ogg")[..200]);
        Assert.Null(Resources.Load<AudioClip>("Bad"));
        AssertErrors("Bad.ogg: this is not a whole Ogg Vorbis file");
    }

    private static AudioClip Decoded(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file), closeOnDispose: true);
        // TotalSamples counts each channel once, so it is multiplied by the channels to hold
        // interleaved samples.
        var samples = new float[reader.TotalSamples * reader.Channels];
        int read = 0;
        // A read may give fewer samples than asked for, so reading goes on behind the last ones
        // until nothing more comes.
        for (int got; (got = reader.ReadSamples(samples, read, samples.Length - read)) > 0;)
            read += got;
        AudioClip clip = AudioClip.Create("Hum", read / reader.Channels, reader.Channels, reader.SampleRate);
        clip.SetData(samples, 0);
        return clip;
    }
}
