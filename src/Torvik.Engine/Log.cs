namespace Torvik.Engine;

/// <summary>The engine's log. Any thread may write to it; where the lines go is up to its listeners.</summary>
public static class Log
{
    /// <summary>
    /// The threads that are passing a line on. A thread-static flag would do, but those of an assembly that is unloaded
    /// again, as the tests' copies of the engine are, have crashed the runtime's collector.
    /// </summary>
    private static readonly HashSet<int> DeliveringThreads = [];

    /// <summary>Receives a line. The stack trace is empty unless the line reports an exception.</summary>
    public delegate void Listener(string message, string stackTrace, LogType type);

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Listener? messageReceived;

    public static void Info(string message) => Write(LogType.Log, message);

    public static void Warning(string message) => Write(LogType.Warning, message);

    public static void Error(string message) => Write(LogType.Error, message);

    public static void Assertion(string message) => Write(LogType.Assert, message);

    public static void Exception(Exception exception)
    {
        string cause = exception.InnerException is { } inner ? $" ---> {inner}" : "";
        Write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}{cause}", exception.StackTrace ?? "");
    }

    private static void Write(LogType type, string message, string stackTrace = "")
    {
        // A listener that logs would otherwise call itself without end.
        int thread = Environment.CurrentManagedThreadId;
        lock (DeliveringThreads)
        {
            if (!DeliveringThreads.Add(thread))
                return;
        }

        foreach (Listener listener in Delegate.EnumerateInvocationList(messageReceived))
        {
            try
            {
                listener(message, stackTrace, type);
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine($"A log listener failed: {failure}");
            }
        }
        lock (DeliveringThreads)
            DeliveringThreads.Remove(thread);
    }
}
