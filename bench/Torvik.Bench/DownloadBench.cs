/*
 * Compares the game's own HTTP download with curl and md5sum, and measures how far the managed
 * heap grows during it. Ratio and Megabytes each create a bench, whose constructor writes the
 * source file, takes its MD5 and starts the server loop. Download steps the game loop until its
 * task finishes. Disposing the bench stops the listener and deletes both files.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Torvik.Bench;

/// <summary>A download of 256 MB with its digest check, from a server on loopback.</summary>
internal sealed class DownloadBench : IDisposable
{
    private const int Megabyte = 1 << 20;
    private const int Size = 256 * Megabyte;

    /// <summary>
    /// Port 0 lets the system pick a free one, so url can be read only after the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly string source;
    private readonly string target;
    private readonly string digest;

    private DownloadBench(string folder)
    {
        (source, target) = (Path.Combine(folder, "source.bin"), Path.Combine(folder, "target.bin"));
        byte[] block = new byte[Megabyte];
        // The fixed seed gives the same bytes on each run; the one block is repeated 256 times.
        new Random(1).NextBytes(block);
        // Appending relies on source.bin not being there yet, which Dispose sees to between
        // benches.
        for (int i = 0; i < Size / Megabyte; i++)
            File.AppendAllBytes(source, block);
        digest = FileManager.ComputeFileMD5(source);

        ZorpaManager.Start();
        listener.Start();
        _ = ServeAsync();
    }

    private string url => $"http://{listener.LocalEndpoint}/source.bin";

    /// <summary>Its time over that of curl followed by md5sum.</summary>
    public static double Ratio(Workbench workbench)
    {
        using var bench = new DownloadBench(workbench.folder);
        return Timing.Ratio(7, () => bench.Time(() => bench.Download(() => { })), () => bench.Time(bench.DownloadWithCurl));
    }

    /// <summary>The most that the managed heap grows by meanwhile, garbage included.</summary>
    public static double Megabytes(Workbench workbench)
    {
        using var bench = new DownloadBench(workbench.folder);
        // The full collection leaves the baseline without garbage, while the later samples force
        // none and so include it. The peak starts at the baseline, so the result cannot be
        // negative.
        long before = GC.GetTotalMemory(forceFullCollection: true), peak = before;
        bench.Download(() => peak = Math.Max(peak, GC.GetTotalMemory(forceFullCollection: false)));
        return (peak - before) / (double)Megabyte;
    }

    public void Dispose()
    {
        listener.Dispose();
        File.Delete(source);
        File.Delete(target);
    }

    private double Time(System.Action download)
    {
        // Both contenders start without a target file, so neither can profit from what the other
        // left.
        File.Delete(target);
        return Timing.Seconds(download);
    }

    /// <summary>
    /// Task here is the game's type, with finish, fail and error, which is why ServeAsync spells
    /// out the system's. A failed task ends the loop too and is then thrown as an IOException.
    /// </summary>
    private void Download(System.Action everyFrame)
    {
        Task task = HttpManager.Download(url, target, digest, Size);
        while (!task.finish)
        {
            Thread.Sleep(1);
            GameLoop.Step(0.001);
            everyFrame();
        }

        if (task.fail)
            throw new IOException(task.error);
    }

    private void DownloadWithCurl()
    {
        Run("curl", "--silent", "--fail", "--noproxy", "*", "--output", target, url);
        // md5sum prints the digest before the file name, so comparing the start of its output is
        // enough.
        if (!Run("md5sum", target).StartsWith(digest))
            throw new IOException("curl did not get the file.");

        static string Run(string program, params string[] arguments)
        {
            using Process process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
            // Reading to the end waits until the program closes its output, which keeps its run
            // inside the measured time.
            return process.StandardOutput.ReadToEnd();
        }
    }

    /// <summary>
    /// Serves one connection after another and sends the whole file whatever the request says. The
    /// loop has no exit of its own: disposing the listener makes the pending accept throw, and the
    /// discarded task keeps that exception.
    /// </summary>
    private async System.Threading.Tasks.Task ServeAsync()
    {
        while (true)
        {
            using Socket client = await listener.AcceptSocketAsync();
            client.Receive(new byte[4096]);
            byte[] head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {Size}\r\nConnection: close\r\n\r\n");
            client.SendFile(source, head, null, TransmitFileOptions.UseDefaultWorkerThread);
        }
    }
}
