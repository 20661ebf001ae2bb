namespace Torvik.Engine;

/// <summary>What a sound command acts on.</summary>
public enum SoundCommandKind
{
    Playlist,
    Mixer,
}
