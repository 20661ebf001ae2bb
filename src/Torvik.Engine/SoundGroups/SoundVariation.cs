namespace Torvik.Engine;

/// <summary>One way a group can sound: the audio source on the same object, with a volume and pitch of its own.</summary>
public sealed class SoundVariation : Component
{
    private AudioSource? cachedSource;

    /// <summary>Multiplies the group's volume; above 1 it is louder than the clip, and the mixer clips what overflows.</summary>
    public float volume = 1;

    public float pitch = 1;

    /// <summary>The volume that its last play asked for, kept so that fades can scale it anew.</summary>
    internal float playVolume = 1;

    /// <summary>Counts its plays, so that a wait can tell its own play from a later one.</summary>
    internal int playCount;

    /// <summary>The audio source of its object; one is added when the object has none.</summary>
    public AudioSource source =>
        cachedSource.OrNull() ?? (cachedSource = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>());

    /// <summary>Whether the play that <paramref name="play"/> counted is still going on.</summary>
    internal bool IsPlaying(int play) => this.Exists() && playCount == play && source.isPlaying;

    /// <summary>The source takes the product of the play's, its own and the group's volume, clamped by the source.</summary>
    internal void ApplyVolume(float shared) => source.volume = playVolume * volume * shared;
}
