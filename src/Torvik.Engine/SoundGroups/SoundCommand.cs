namespace Torvik.Engine;

/// <summary>One thing that a <see cref="SoundCommandsOnEnable"/> does when it is enabled.</summary>
[Content]
public sealed class SoundCommand
{
    public SoundCommandKind kind;

    public PlaylistCommand playlistCommand;

    public MixerCommand mixerCommand;

    /// <summary>Seconds that a fade or a snapshot transition takes.</summary>
    public float transitionTime;

    /// <summary>The name of the playlist player's object.</summary>
    public string playerName = "";

    /// <summary>The song that a play command plays.</summary>
    public string clipName = "";

    /// <summary>0 to 1, for a fade.</summary>
    public float targetVolume = 1;

    public AudioMixerSnapshot? snapshot;
}
