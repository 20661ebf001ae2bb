namespace Torvik.Engine;

/// <summary>One way a group can sound: the audio source on the same object, with a volume and pitch of its own.</summary>
public sealed class SoundVariation : Component
{
    /// <summary>Multiplies the group's volume; above 1 it is louder than the clip, and the mixer clips what overflows.</summary>
    public float volume = 1;

    public float pitch = 1;

    public AudioSource source => throw new NotImplementedException();
}
