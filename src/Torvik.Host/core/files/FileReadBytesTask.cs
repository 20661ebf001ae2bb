namespace Torvik;

/// <summary>Reads a whole file. An empty one is a failure.</summary>
public sealed class FileReadBytesTask(string? filePath) : FileReadTask(filePath)
{
    public byte[]? bytes { get; private set; }

    protected override ThreadTask CreateThreadTask() => new FileReadBytesThreadTask();

    protected override void OnSyncParameters(ThreadTask task)
    {
        base.OnSyncParameters(task);
        bytes = ((FileReadBytesThreadTask)task).bytes;
    }

    private sealed class FileReadBytesThreadTask : FileReadThreadTask
    {
        public byte[]? bytes;

        protected override void OnProcessStream(QFileStream stream)
        {
            bytes = stream.ReadAll();
            if (bytes.Length == 0)
                SetFail($"Can not read any bytes from {filePath}");
        }
    }
}
