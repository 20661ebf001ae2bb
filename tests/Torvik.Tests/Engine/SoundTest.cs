namespace Torvik.Tests;

/// <summary>
/// The base of the sound package's tests: an audio root with the buses "SE" and "BGM", and clips of a steady level, so
/// that what is heard shows the volume that a source plays at.
/// </summary>
public abstract class SoundTest : GameTest
{
    /// <summary>The root, two buses and the group "Click" with the variations "Soft" and "Loud".</summary>
    protected const string Root = """
        - name: Quorbel
          components:
            - SoundMaster: {buses: [{name: SE}, {name: BGM}]}
          children:
            - name: Click
              components: [SoundGroup: {bus: SE}]
              children:
                - {name: Soft, components: [AudioSource, SoundVariation]}
                - {name: Loud, components: [AudioSource, SoundVariation]}
        """;

    protected SoundTest() => platform.sound = [];

    protected static SoundBus Bus(string name) => SoundMaster.instance!.buses.Find(bus => bus.name == name)!;

    protected static AudioSource Source(string path) => Find<AudioSource>(path);

    /// <summary>A stereo clip that holds one level for its whole length.</summary>
    protected static AudioClip Tone(double seconds, float level = 0.5f, string name = "Tone")
    {
        int samples = (int)Math.Round(seconds * AudioSettings.outputSampleRate);
        AudioClip clip = AudioClip.Create(name, samples, 2, AudioSettings.outputSampleRate);
        clip.SetData(Enumerable.Repeat(level, samples * 2).ToArray(), 0);
        return clip;
    }

    /// <summary>Loads the scene and gives every variation of "Click" a clip of 0.1 s.</summary>
    protected void LoadRoot(string more = "")
    {
        Load(Root + "\n" + more);
        Source("Quorbel/Click/Soft").clip = Tone(0.1);
        Source("Quorbel/Click/Loud").clip = Tone(0.1);
    }

    /// <summary>The loudest sample at the end of the last frame's sound, after any change of volume has settled.</summary>
    protected float Level() => platform.Loudest(480);

    protected void StepSeconds(double seconds) => Step((int)Math.Round(seconds / FrameLength));
}
