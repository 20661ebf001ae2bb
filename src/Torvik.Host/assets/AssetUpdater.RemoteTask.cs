namespace Torvik;

/// <summary>The remote steps: fetches that are tried again and again, with a prompt that lets the player retry.</summary>
public sealed partial class AssetUpdater
{
    public const float RETRY_TIME = 1.0f;

    /// <summary>Tries beyond this many show the retry prompt.</summary>
    public const int RETRY_COUNT = 5;

    private string m_ErrorCode = "unknown";
    private int m_TryCount;

    /// <summary>Whether a remote step waits out its pause before the next try.</summary>
    public bool isWaitingToRetry { get; private set; }

    /// <summary>The error code of the step under way, which the retry prompt shows.</summary>
    public string errorCode => m_ErrorCode;

    public static string ErrorCodeOf(RemoteTaskType taskType) => taskType switch
    {
        RemoteTaskType.UpdateConfig => "[70003]",
        RemoteTaskType.AssetTable => "[70000]",
        RemoteTaskType.Lua => "[70001]",
        _ => "[70002]",
    };

    /// <summary>Runs one kind of fetch until it succeeds; only <see cref="Clear"/> ends it otherwise.</summary>
    private IEnumerator DoRemoteTask(RemoteTaskType taskType, Action<Task?>? completion)
    {
        (m_UpdateState, m_ErrorCode, m_TryCount) = (AssetUpdateState.DoRemoteTask, "unknown", 0);
        while (m_UpdateState == AssetUpdateState.DoRemoteTask)
        {
            if (m_TryCount++ > RETRY_COUNT)
            {
                m_TryCount = 0;
                yield return ShowRetryTip(m_ErrorCode);
            }

            Task? task = StartRemoteTask(taskType);
            m_ErrorCode = ErrorCodeOf(taskType);
            if (task == null)
            {
                completion?.Invoke(null);
                yield break;
            }

            yield return task.WaitForFinish();
            if (task.success)
            {
                completion?.Invoke(task);
                yield break;
            }

            Log.Error(task.error);
            isWaitingToRetry = true;
            yield return new WaitForSeconds(RETRY_TIME);
            isWaitingToRetry = false;
        }
    }

    private Task? StartRemoteTask(RemoteTaskType taskType)
    {
        switch (taskType)
        {
            case RemoteTaskType.UpdateConfig:
                return RequestUpdateConfig();
            case RemoteTaskType.AssetTable:
                m_RemoteAssetTable = null;
                return RequestRemoteTable();
            default:
                string? name = taskType == RemoteTaskType.Lua ? luaAssetBundleName : episodeAssetBundleName;
                ForgetStaleFile(name);
                return new AssetBundleDownloadTask(name).Started();
        }
    }
}
