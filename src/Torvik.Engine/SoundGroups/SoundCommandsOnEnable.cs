namespace Torvik.Engine;

/// <summary>Runs its commands, in order, each time it is enabled; switching it off and on runs them again.</summary>
public sealed class SoundCommandsOnEnable : Component
{
    public List<SoundCommand> commands = [];
}
