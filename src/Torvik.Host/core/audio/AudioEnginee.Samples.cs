namespace Torvik;

// Presets, by name, of the settings that a new source gets.
public sealed partial class AudioEnginee
{
    /// <summary>Adds a preset under a new name.</summary>
    public static bool CreateAudioSourceSample(string? name, AudioSourceSample? sample)
    {
        if (string.IsNullOrEmpty(name) || sample == null)
        {
            Log.Error("Invalid arguments");
            return false;
        }
        if (instance is not { } manager)
            return false;
        if (!manager.sampleDict.TryAdd(name, sample))
        {
            Log.Error(name + " sample has been set");
            return false;
        }
        return true;
    }

    /// <summary>Gives a source the effects' mute.</summary>
    public static bool ResetAudioSource(AudioSource? source)
    {
        if (!source.Exists())
            return false;
        source.mute = muteSE;
        return true;
    }

    /// <summary>Gives a source the effects' mute and the named preset; no name means no preset.</summary>
    public static bool ResetAudioSource(AudioSource? source, string? sampleName)
    {
        if (!source.Exists())
            return false;
        if (string.IsNullOrEmpty(sampleName))
            return ResetAudioSource(source);
        if (instance?.sampleDict.GetValueOrDefault(sampleName) is not { } sample)
            return false;

        source.mute = muteSE;
        sample.ApplyTo(source);
        return true;
    }
}
