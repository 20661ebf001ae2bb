namespace Torvik.Engine;

/// <summary>What a sound command does to a playlist player.</summary>
public enum PlaylistCommand
{
    None,
    PlayClip,
    FadeToVolume,
}
