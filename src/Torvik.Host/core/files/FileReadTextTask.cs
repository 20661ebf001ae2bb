using System.Text;

namespace Torvik;

/// <summary>Reads a whole file as text. A byte-order mark overrides the encoding and is dropped.</summary>
public sealed class FileReadTextTask(string? filePath, Encoding? encoding = null) : FileReadTask(filePath)
{
    public Encoding encoding { get; set; } = encoding ?? Encoding.UTF8;

    public string? text { get; private set; }

    protected override ThreadTask CreateThreadTask() => new FileReadTextThreadTask();

    protected override void OnSyncParameters(ThreadTask task)
    {
        base.OnSyncParameters(task);
        var worker = (FileReadTextThreadTask)task;
        (worker.encoding, text) = (encoding, worker.text);
    }

    private sealed class FileReadTextThreadTask : FileReadThreadTask
    {
        public Encoding? encoding;
        public string? text;

        protected override void OnProcessStream(QFileStream stream) => text = TextAsset.Decode(stream.ReadAll(), encoding);
    }
}
