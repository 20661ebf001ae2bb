/*
 * Passes each command by its kind to a playlist player, looked up by name when the command runs,
 * or to a mixer snapshot. A missing target is logged and the remaining commands still run.
 */
namespace Torvik.Engine;

/// <summary>Runs its commands, in order, each time it is enabled; switching it off and on runs them again.</summary>
public sealed class SoundCommandsOnEnable : Component
{
    public List<SoundCommand> commands = [];

    protected override void OnEnable()
    {
        for (int i = 0; i < commands.Count; i++)
            Run(commands[i]);
    }

    private static void Run(SoundCommand command)
    {
        switch (command.kind)
        {
            // A command left at None matches no case and is skipped without a log line.
            case SoundCommandKind.Playlist when command.playlistCommand != PlaylistCommand.None:
                RunOnPlayer(command);
                break;
            case SoundCommandKind.Mixer when command.mixerCommand == MixerCommand.TransitionToSnapshot:
                if (command.snapshot.Exists())
                    command.snapshot.TransitionTo(command.transitionTime);
                else
                    Log.Warning("A sound command names no snapshot to transition to");
                break;
        }
    }

    private static void RunOnPlayer(SoundCommand command)
    {
        if (SoundMaster.FindPlayer(command.playerName) is not { } player)
        {
            Log.Warning($"There is no playlist player '{command.playerName}'");
            return;
        }

        // Run has already filtered out None, so the else means FadeToVolume; a new enum value
        // would land there too. With a transitionTime of 0 or less the volume changes at once.
        if (command.playlistCommand == PlaylistCommand.PlayClip)
            player.PlaySong(command.clipName);
        else
            player.FadeToVolume(command.targetVolume, command.transitionTime);
    }
}
