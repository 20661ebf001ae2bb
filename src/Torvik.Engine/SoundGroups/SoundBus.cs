namespace Torvik.Engine;

/// <summary>A volume that the groups naming it share, and the mixer group that they play into.</summary>
[Content]
public sealed class SoundBus
{
    public string name = "";

    /// <summary>0 to 1.</summary>
    public float volume = 1;

    public AudioMixerGroup? mixerGroup;

    internal VolumeFade fade;
}
