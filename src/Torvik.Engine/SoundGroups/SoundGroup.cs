namespace Torvik.Engine;

/// <summary>
/// A named sound with one or more variations, the child objects that carry a <see cref="SoundVariation"/>. It plays
/// into its bus's mixer group, or into its own when it has no bus.
/// </summary>
public sealed class SoundGroup : Component
{
    /// <summary>0 to 1.</summary>
    public float volume = 1;

    /// <summary>The bus's name, or "" for none.</summary>
    public string bus = "";

    public AudioMixerGroup? mixerGroup;

    public IReadOnlyList<SoundVariation> variations => throw new NotImplementedException();

    /// <summary>Whether any of its variations plays.</summary>
    public bool isPlaying => throw new NotImplementedException();
}
