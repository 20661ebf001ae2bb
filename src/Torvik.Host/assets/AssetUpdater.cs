namespace Torvik;

/// <summary>Brings the content up to date at start-up and then starts Lua.</summary>
public sealed partial class AssetUpdater
{
    /// <summary>
    /// Starts the update as a routine of the updater. <paramref name="onSuspend"/> runs once when a forced update is
    /// declined; <paramref name="onLuaComplete"/> once when Lua has started, or at once when it had.
    /// </summary>
    public Routine Run(System.Action? onSuspend, System.Action? onLuaComplete) => throw new NotImplementedException();

    /// <summary>Abandons a run that waits in a remote step; does nothing otherwise.</summary>
    public void Clear() => throw new NotImplementedException();
}
