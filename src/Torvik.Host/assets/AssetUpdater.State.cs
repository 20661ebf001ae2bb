namespace Torvik;

public sealed partial class AssetUpdater
{
    /// <summary>Where a run of the updater stands.</summary>
    public enum AssetUpdateState
    {
        None = 0,
        Running = 1,

        /// <summary>A download prompt waits for its answer.</summary>
        Pending = 2,
        DoRemoteTask = 3,
        LuaDownloaded = 4,

        /// <summary>A forced update was declined; the next run asks again.</summary>
        Suspend = 5,
        LuaComplete = 6,
        Complete = 7,
    }

    /// <summary>What a remote step fetches. Its error code is what the retry prompt shows.</summary>
    public enum RemoteTaskType
    {
        UpdateConfig = 0,
        AssetTable = 1,
        Lua = 2,
        Episode = 3,
    }
}
