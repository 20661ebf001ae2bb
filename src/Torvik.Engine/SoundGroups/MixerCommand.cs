namespace Torvik.Engine;

/// <summary>What a sound command does to a mixer.</summary>
public enum MixerCommand
{
    None,
    TransitionToSnapshot,
}
