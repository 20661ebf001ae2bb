using System.Text;
using static Torvik.QConfig.Network;

namespace Torvik;

/// <summary>
/// The queue of all transfers, of which ten run at a time. It starts the tasks that it returns; callers only wait for
/// them. Time-outs are in seconds and count from a task's start.
/// </summary>
public sealed class HttpManager : BaseManager<HttpManager>
{
    private readonly HashSet<RequestTask> runingList = [];
    private readonly Queue<RequestTask> waitingList = new();

    public static WWWReadBytesTask GetBytes(string? url, float timeout) => Queue(new WWWReadBytesTask(url) { timeout = timeout });

    public static WWWReadTextTask GetText(string? url, float timeout) => GetText(url, null, timeout);

    public static WWWReadTextTask GetText(string? url, Encoding? encoding, float timeout) =>
        Queue(new WWWReadTextTask(url, encoding) { timeout = timeout });

    /// <summary>Fetches an address or, given bytes, posts them to it.</summary>
    public static WWWRequest Request(string? url, byte[]? postData = null, Dictionary<string, string>? headers = null) =>
        Queue(new WWWRequest(url, postData, headers));

    /// <summary>Downloads a file in the way that suits its address.</summary>
    public static Task Download(string? url, string fileSavePath, string? expectMD5 = "", long expectFileSize = 0)
    {
        Task download = donwloadMode == DownloadMode.HTTP && !FileUrl.Is(url ?? "")
            ? new HttpDownloadTask(url, fileSavePath, false, "", expectMD5, expectFileSize)
            : new WWWDownloadTask(url, fileSavePath, expectMD5, expectFileSize);
        return QueueDownload(download, downloadTimeout);
    }

    public static WWWDownloadTask Download(
        string? url, string fileSavePath, string? expectMD5, int expectFileSize, float timeout) =>
        QueueDownload(new WWWDownloadTask(url, fileSavePath, expectMD5, expectFileSize), timeout);

    public static HttpDownloadTask Download(string? url, string fileSavePath, bool automaticDecompression, string? internetProxy,
        string? expectMD5, int expectFileSize, float timeout) => QueueDownload(
        new HttpDownloadTask(url, fileSavePath, automaticDecompression, internetProxy, expectMD5, expectFileSize), timeout);

    public static void AddTask(RequestTask request)
    {
        instance?.waitingList.Enqueue(request);
        TryRunTask();
    }

    /// <summary>Starts the next task in the queue if there is room for it.</summary>
    public static void TryRunTask()
    {
        if (_instance is not { runingList.Count: < maxHttpRequestCount } manager
            || !manager.waitingList.TryDequeue(out RequestTask? request))
        {
            return;
        }

        manager.runingList.Add(request);
        request.task.FinishFirst(_ =>
        {
            manager.runingList.Remove(request);
            TryRunTask();
        });
        request.task.Start();
    }

    protected override void OnDestroy()
    {
        runingList.Clear();
        waitingList.Clear();
        base.OnDestroy();
    }

    private static T QueueDownload<T>(T task, float timeout) where T : Task
    {
        (task.timeout, task.retryCount) = (timeout, maxDownloadRetryCount);
        return Queue(task);
    }

    private static T Queue<T>(T task) where T : Task
    {
        AddTask(new RequestTask(task));
        return task;
    }

    public sealed class RequestTask(Task task)
    {
        public enum RequestType
        {
            WWW = 0,
            HTTP = 1,
        }

        public Task task { get; } = task;

        public RequestType type => task is WWWTask ? RequestType.WWW : RequestType.HTTP;
    }
}
