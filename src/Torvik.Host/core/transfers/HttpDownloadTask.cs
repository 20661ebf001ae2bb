using static Torvik.QConfig.Network;

namespace Torvik;

/// <summary>
/// Streams a reply into a file. The old file stays as it is unless the new one is whole and has the expected digest.
/// </summary>
public class HttpDownloadTask(
    string? url, string fileSavePath, bool automaticDecompression, string? internetProxy, string? expectMD5, long expectFileSize)
    : HttpTask(url)
{
    public string fileSavePath { get; } = fileSavePath;

    public bool automaticDecompression { get; } = automaticDecompression;

    public string? internetProxy { get; } = internetProxy;

    /// <summary>Empty for no check.</summary>
    public string? expectMD5 { get; } = expectMD5;

    /// <summary>What the progress is measured against; 0 when unknown.</summary>
    public long expectFileSize { get; } = expectFileSize;

    /// <summary>The digest of what was received. Like the two sizes, it is set when the task finishes.</summary>
    public string? md5 { get; private set; }

    public long fileSize { get; private set; }

    public long downloadSize { get; private set; }

    protected override ThreadTask CreateThreadTask() => new HttpDownloadThreadTask(this);

    protected override void OnSyncParameters(ThreadTask task)
    {
        base.OnSyncParameters(task);
        var worker = (HttpDownloadThreadTask)task;
        (md5, fileSize, downloadSize) = (worker.md5, worker.fileSize, worker.downloadSize);
    }

    /// <param name="order">Only its parameters are read, and they never change.</param>
    protected class HttpDownloadThreadTask(HttpDownloadTask order) : HttpThreadTask
    {
        public string? md5;
        public long fileSize;
        public long downloadSize;

        /// <summary>
        /// The expected size may be a rough one, but a body far beyond it cannot be the file with the expected digest, and
        /// might go on until the disk is full.
        /// </summary>
        private long sizeLimit => order.expectFileSize > 0 && !string.IsNullOrEmpty(order.expectMD5)
            ? 2 * order.expectFileSize + (1 << 20)
            : long.MaxValue;

        protected override void OnCheck()
        {
            if (!FileManager.CreateDirectory(order.fileSavePath))
                SetFail($"Can Not Create Directory For {order.fileSavePath}");
        }

        protected override void ProcessRequest(HttpCall request) => request.options = new HttpCall.Options(
            (int)httpResponseTimeout * 1000, (int)httpReadWriteTimeout * 1000, order.automaticDecompression, order.internetProxy);

        protected override void ProcessResponse(HttpResponseMessage response)
        {
            using Stream body = response.Content.ReadAsStream();
            using var file = new DownloadFile(order.fileSavePath);
            Receive(body, file.stream);
            fileSize = downloadSize;
            if (!file.TryInstall(order.expectMD5, out md5))
                SetFail($"Check md5 failed, md5:{md5} expected:{order.expectMD5} file:{url}");
        }

        private void Receive(Stream body, QFileStream file)
        {
            // On a fast line, asking the socket for each chunk by itself would take a large part of the time.
            byte[] received = new byte[16 * httpBufferSize];
            while (body.Read(received, 0, received.Length) is > 0 and int count)
            {
                for (int start = 0; start < count; start += httpBufferSize)
                    Store(received.AsSpan(start, Math.Min(httpBufferSize, count - start)), file);
            }
        }

        private void Store(ReadOnlySpan<byte> chunk, QFileStream file)
        {
            file.Write(chunk);
            file.Flush(true);
            downloadSize += chunk.Length;
            if (downloadSize > sizeLimit)
                throw new IOException($"The download is far larger than the expected {order.expectFileSize} bytes");
            SetProgress(order.expectFileSize == 0 ? 1 : (float)((double)downloadSize / order.expectFileSize));
        }
    }
}
