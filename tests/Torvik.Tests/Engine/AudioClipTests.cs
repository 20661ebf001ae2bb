/*
 * Checks that wav files load as audio clips, that damaged ones are refused with a reason, and that
 * clips made in code store samples at the right place. AudioFiles.Wav builds the files from Levels
 * in memory, so the expected samples are known. Lengths and offsets of a clip count samples per
 * channel, while the arrays hold the channels interleaved.
 */
namespace Torvik.Tests;

public sealed class AudioClipTests : AudioTest
{
    private static readonly float[] Levels = [-1, -0.5f, -0.25f, 0, 0.25f, 0.5f, 0.75f, 0.9f];

    /// <summary>
    /// The tolerance follows the step of each format: 1/128 is just under 0.01 for 8 bits, and
    /// 1/32768 is under 1e-4 for 16. Format 3 stores floats, which must come back exactly.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 1, 0.01)]
    [InlineData(16, 1, 1, 1e-4)]
    [InlineData(24, 0xFFFE, 1, 1e-6)]
    [InlineData(32, 1, 1, 1e-6)]
    [InlineData(32, 3, 1, 0)]
    [InlineData(16, 1, 2, 1e-4)]
    public void A_wav_file_of_any_sample_format_loads_as_its_samples(int bits, int format, int channels, double tolerance)
    {
        // The extra chunk makes the loader step over data it does not need. With two channels the
        // eight levels give four samples.
        files.Write("app/Resources/Sounds/Tone.wav", AudioFiles.Wav(Levels, bits, channels, 22050, format, extraChunk: true));
        AudioClip clip = Resources.Load<AudioClip>("Sounds/Tone")!;

        Assert.Equal(("Tone", channels, 22050, Levels.Length / channels), (clip.name, clip.channels, clip.frequency, clip.samples));
        Assert.Equal(AudioClipLoadType.DecompressOnLoad, clip.loadType);
        float[] read = new float[Levels.Length];
        Assert.True(clip.GetData(read, 0));
        for (int i = 0; i < Levels.Length; i++)
            AssertNear(Levels[i], read[i], tolerance);
    }

    [Theory]
    [InlineData("text", "this is not a WAVE file")]
    [InlineData("cut", "the file ends inside its chunk 'data'")]
    [InlineData("12 bits", "its samples are of format 1 with 12 bits")]
    [InlineData("3 channels", "it has 3 channels; a clip is mono or stereo")]
    [InlineData("no samples", "it holds no samples")]
    public void A_damaged_wav_file_gives_one_error_and_no_clip(string fault, string error)
    {
        // The text starts with RIFF, so the first four bytes alone do not give it away. Byte 34 of
        // a plain wav header is the low byte of the bits per sample.
        byte[] file = fault switch
        {
            "text" => "RIFF but not a wave"u8.ToArray(),
            "cut" => AudioFiles.Wav(Levels)[..^3],
            "12 bits" => AudioFiles.Wav(Levels, bits: 16)
                .Select((b, i) => i == 34 ? (byte)12 : b).ToArray(),
            "3 channels" => AudioFiles.Wav([.. Levels, 0, 0], channels: 3),
            _ => AudioFiles.Wav([]),
        };
        files.Write("app/Resources/Bad.wav", file);

        Assert.Null(Resources.Load<AudioClip>("Bad"));
        AssertErrors($"Bad.wav: {error}");
    }

    [Fact]
    public void A_clip_made_in_code_takes_and_gives_its_samples_from_an_offset()
    {
        AudioClip clip = AudioClip.Create("Made", 4, 2, 8000);
        // Four samples at 8000 a second last 0.0005 s, whatever the number of channels.
        Assert.Equal((2, 8000, 4, 0.0005f), (clip.channels, clip.frequency, clip.samples, clip.length));
        // Offset 1 skips one sample of both channels, so the six values fill places 2 to 7 of
        // eight. The array of ten read below keeps zeros at its end.
        Assert.True(clip.SetData([1, 2, 3, 4, 5, 6], 1));

        float[] all = new float[10];
        clip.GetData(all, 0);
        Assert.Equal([0, 0, 1, 2, 3, 4, 5, 6, 0, 0], all);
        float[] tail = new float[2];
        clip.GetData(tail, 3);
        Assert.Equal([5, 6], tail);

        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("Wide", 4, 6, 8000));
        // Offset 5 lies beyond the clip's four samples.
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.SetData(all, 5));
    }
}
