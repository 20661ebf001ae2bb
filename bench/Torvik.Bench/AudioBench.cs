namespace Torvik.Bench;

/// <summary>What mixing sound costs: 32 sources of decoded clips at mixed rates, pitches and pans, through two mixers.</summary>
internal static class AudioBench
{
    private const int Sources = 32;
    private const double FrameLength = 1 / 60.0;
    private static readonly int[] Rates = [22050, 32000, 44100, 48000];

    /// <summary>Seconds of mixing over seconds of sound played. The frames have nothing else to do.</summary>
    public static double Load(Workbench workbench)
    {
        Start(workbench);
        return Frames.Share(600, FrameLength);
    }

    /// <summary>Managed bytes that a mixed block allocates; a frame of a sixtieth of a second is one block.</summary>
    public static double Bytes(Workbench workbench)
    {
        Start(workbench);
        return Frames.Bytes(600, FrameLength);
    }

    private static void Start(Workbench workbench)
    {
        Directory.CreateDirectory(Path.Combine(workbench.folder, "Resources", "Mixers"));
        File.WriteAllText(Path.Combine(workbench.folder, "Resources", "Mixers", "BenchUser.mixer"),
            "groups: [{name: Master, volume: -6}]\nexposed: {MixerUser: Master}");
        File.WriteAllText(Path.Combine(workbench.folder, "Resources", "Mixers", "Bench.mixer"), """
            output: Mixers/BenchUser.mixer#Master
            groups:
              - name: Master
                children: [{name: Music, volume: -3}, {name: Voice, children: [{name: Role01}, {name: Role02, volume: -2}]}]
            """);
        AudioMixerGroup[] groups = Resources.Load<AudioMixer>("Mixers/Bench")!.FindMatchingGroups("");

        for (int i = 0; i < Sources; i++)
        {
            AudioSource source = new SceneObject($"Source {i}").AddComponent<AudioSource>();
            source.clip = Tone(Rates[i % Rates.Length], 1 + i % 2);
            source.outputAudioMixerGroup = groups[i % groups.Length];
            source.pitch = 0.5f + i % 7 * 0.25f;
            source.panStereo = (i % 5 - 2) / 2f;
            source.volume = 0.05f;
            source.loop = true;
            source.Play();
        }
    }

    private static AudioClip Tone(int rate, int channels)
    {
        int frames = 2 * rate;
        var data = new float[frames * channels];
        for (int i = 0; i < data.Length; i++)
            data[i] = 0.5f * MathF.Sin(2 * MathF.PI * 440 * (i / channels) / rate);
        AudioClip clip = AudioClip.Create("Tone", frames, channels, rate);
        clip.SetData(data, 0);
        return clip;
    }
}
