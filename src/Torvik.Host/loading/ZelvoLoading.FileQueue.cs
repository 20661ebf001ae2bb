// The file-load queue: the one road by which scripts and host components load files. Requests for a path that is
// being loaded join that load; at most maxLoadingFilesNum paths load at once, and the rest start one per frame.
public sealed partial class ZelvoLoading
{
    /// <summary>Tries of an optional request.</summary>
    public static int tryTimes = 5;

    /// <summary>Tries of a required request.</summary>
    public static int maxTimes = 10;

    /// <summary>Every path that is being loaded, with all its requests in arrival order, the first included.</summary>
    public static Dictionary<string, Queue<ZelvoDLTask>> waitForCallback = [];

    /// <summary>First requests of paths that wait for a free place.</summary>
    public static Queue<ZelvoDLTask> waitForLoad = new();

    /// <summary>0 normal; 1 a reload prompt is open; 2 a soft reset refuses new loads; 3 it drains running loads.</summary>
    public static int fileReloadAsk;

    /// <summary>Paths whose load routine runs.</summary>
    public static int nowLoadingFilesNum;

    public static int maxLoadingFilesNum = 100;

    /// <summary>The retry timer that every load shares after a reload prompt; none until the first prompt.</summary>
    public ZelvoTimer? zelvoTimer;

    /// <summary>Milliseconds between the answer to a reload prompt and the next try.</summary>
    public float retryWaitTime = 3000;

    /// <summary>Asks the queue for a file; a request for a path already in flight joins that load.</summary>
    /// <param name="uisRequired">1 required, 0 optional, -1 a single try.</param>
    public static ZelvoDLTask? LoadFileAsync(string upathName, string? ufileType, int uisRequired, LuaFunction? ucallBack) =>
        LoadFileAsyncExe(upathName, ufileType, uisRequired, ucallBack, null, false, null);

    /// <param name="isOpenMini">A loading tag: a load that starts at once opens a screen under it, which the caller ends.</param>
    public static ZelvoDLTask? LoadFileAsync(
        string upathName, string? ufileType, int uisRequired, LuaFunction? ucallBack, string? isOpenMini) =>
        LoadFileAsyncExe(upathName, ufileType, uisRequired, ucallBack, isOpenMini, false, null);

    /// <param name="uisDLZip">Kept in the handle; nothing reads it.</param>
    public static ZelvoDLTask? LoadFileAsync(
        string upathName, string? ufileType, int uisRequired, LuaFunction? ucallBack, string? isOpenMini, bool uisDLZip) =>
        LoadFileAsyncExe(upathName, ufileType, uisRequired, ucallBack, isOpenMini, uisDLZip, null);

    /// <summary>Puts a loaded sprite on an image, if that image still exists then.</summary>
    public static ZelvoDLTask? LoadFileAsync(string upathName, string? ufileType, int uisRequired, Image? targetImg) =>
        LoadFileAsyncExe(upathName, ufileType, uisRequired, null, null, false, targetImg);

    /// <summary>For host callers that only wait on the handle.</summary>
    public static ZelvoDLTask? LoadFileAsync(string upathName, string? ufileType, int uisRequired) =>
        LoadFileAsyncExe(upathName, ufileType, uisRequired, null, null, false, null);

    /// <summary>The body of every overload. Null while a soft reset runs, and without an active loading object.</summary>
    public static ZelvoDLTask? LoadFileAsyncExe(string upathName, string? ufileType, int uisRequired, LuaFunction? ucallBack,
        string? isOpenMini, bool isDLZip, Image? targetImg)
    {
        if (fileReloadAsk > 1)
            return null;
        // Every load runs as a routine of the loading object, which an inactive one cannot have.
        if (loading.OrNull() is not { gameObject.activeInHierarchy: true } host)
        {
            Log.Error($"There is no active loading object to load {upathName}");
            return null;
        }

        var handle = new ZelvoDLTask(upathName, ufileType, uisRequired, ucallBack, isDLZip, targetImg);
        if (waitForCallback.TryGetValue(upathName, out Queue<ZelvoDLTask>? joined))
        {
            joined.Enqueue(handle);
            return handle;
        }

        var requests = new Queue<ZelvoDLTask>();
        requests.Enqueue(handle);
        waitForCallback[upathName] = requests;
        if (nowLoadingFilesNum < maxLoadingFilesNum)
            host.StartLoad(handle, isOpenMini);
        else
            waitForLoad.Enqueue(handle);
        return handle;
    }

    /// <summary>Makes the queue's containers afresh; the loading object does so when it is created.</summary>
    internal static void CreateFileQueue()
    {
        waitForCallback = [];
        waitForLoad = new Queue<ZelvoDLTask>();
    }

    /// <summary>Starts the oldest waiting request when a place is free; the loading object calls it every frame.</summary>
    internal void StartWaitingFile()
    {
        if (waitForLoad.Count == 0 || nowLoadingFilesNum >= maxLoadingFilesNum || fileReloadAsk != 0)
            return;

        ZelvoDLTask handle = waitForLoad.Dequeue();
        StartLoad(handle, null);
        ZelvoLog.print("Orlen", "<color=purple>讀取排隊中的檔案</color>", handle.pathName);
    }

    /// <summary>
    /// The load of one path, which answers every request for it. Each way it ends gives back its place, which whoever
    /// starts it has taken in <see cref="nowLoadingFilesNum"/>.
    /// </summary>
    public IEnumerator LoadFileExe(ZelvoDLTask param, string? isOpenMini)
    {
        if (!waitForCallback.TryGetValue(param.pathName, out Queue<ZelvoDLTask>? requests))
            waitForCallback[param.pathName] = requests = new Queue<ZelvoDLTask>([param]);
        return new PathLoad(this, param, requests, isOpenMini).Run();
    }

    private void StartLoad(ZelvoDLTask handle, string? isOpenMini)
    {
        nowLoadingFilesNum++;
        StartRoutine(LoadFileExe(handle, isOpenMini));
    }
}
