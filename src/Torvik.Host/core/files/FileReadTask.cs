namespace Torvik;

/// <summary>Opens a file, named by a path or a "file://" address, on a pool thread. Its subclasses read it.</summary>
public class FileReadTask(string? filePath) : AsyncTask
{
    public string? filePath { get; set; } = filePath;

    protected override ThreadTask CreateThreadTask() => new FileReadThreadTask();

    protected override void OnSyncParameters(ThreadTask task) => ((FileReadThreadTask)task).filePath = filePath;

    protected class FileReadThreadTask : ThreadTask
    {
        public string? filePath;

        protected override void OnAsyncProcess()
        {
            if (string.IsNullOrEmpty(filePath))
            {
                SetFail($"Invalid file path '{filePath}'");
            }
            else if (!FileManager.Exists(filePath))
            {
                SetFail($"File read fail, {filePath} not exist");
            }
            else
            {
                using var stream = QFileStream.OpenToRead(filePath);
                OnProcessStream(stream);
            }
        }

        protected virtual void OnProcessStream(QFileStream stream) { }
    }
}
