public sealed partial class ZelvoLoading
{
    /// <summary>0 normal; 1 a reload prompt is open; 2 a soft reset refuses new loads; 3 it drains running loads.</summary>
    public static int fileReloadAsk;

    /// <summary>Paths whose load routine runs.</summary>
    public static int nowLoadingFilesNum;

    /// <summary>Asks the queue for a file; a request for a path already in flight joins that load.</summary>
    public static ZelvoDLTask? LoadFileAsync(string upathName, string? ufileType, int uisRequired, LuaFunction? ucallBack) =>
        throw new NotImplementedException();

    /// <summary>Makes the queue's containers afresh; the loading object does so when it is created.</summary>
    internal static void CreateFileQueue() => throw new NotImplementedException();

    /// <summary>Starts the oldest waiting request when a place is free; the loading object calls it every frame.</summary>
    internal void StartWaitingFile() => throw new NotImplementedException();
}
