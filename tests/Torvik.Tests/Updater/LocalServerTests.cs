/*
 * Checks the local content server, both in process through ContentServer.Start and as a separate
 * program. The constructor lays out a served folder and, beside it, a file that must stay out of
 * reach. Requests go through HttpClient, or through a raw socket where the path must arrive
 * unaltered.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Torvik.LocalServer;

namespace Torvik.Tests;

public sealed class LocalServerTests : IDisposable
{
    private readonly TempFolder files = new();
    private readonly HttpClient client = new();

    public LocalServerTests()
    {
        files.Write("server/android/1.0/update.json", "{}");
        files.Write("server/android/1.0/2/3/lua.vantle", "scripts");
        // Lies one level above the served root, so its text in a reply means that a request got
        // outside.
        files.Write("secret.txt", "outside");
    }

    public void Dispose()
    {
        client.Dispose();
        files.Dispose();
    }

    [Fact]
    public async System.Threading.Tasks.Task It_serves_the_folders_files_on_loopback_and_nothing_else()
    {
        // One link points to a file outside the root and the other to the folder above it. Both
        // have to answer 404 like a missing file, and so do plain folders.
        File.CreateSymbolicLink(files["server/android/leak.txt"], files["secret.txt"]);
        Directory.CreateSymbolicLink(files["server/up"], files.path);
        await using var server = ContentServer.Start(files["server"]);

        Assert.StartsWith("http://127.0.0.1:", server.url);
        Assert.Equal("scripts", await client.GetStringAsync($"{server.url}/android/1.0/2/3/lua.vantle"));
        Assert.Equal("{}", await client.GetStringAsync($"{server.url}/android/1.0/update.json"));
        foreach (string path in new[] { "/android/1.0/", "/android", "/missing.txt", "/android/leak.txt", "/up/secret.txt" })
            Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync(server.url + path)).StatusCode);

        // An ordinary client tidies "..", so this one is sent by hand.
        Assert.DoesNotContain("outside", await RawGet(server.url, "/../secret.txt"));
        // The same climb with its dots percent-encoded, which matters because decoding can turn a
        // harmless-looking path into a parent path.
        Assert.DoesNotContain("outside", await RawGet(server.url, "/android/%2e%2e/%2e%2e/secret.txt"));
    }

    [Fact]
    public void A_missing_folder_or_a_taken_port_is_refused()
    {
        Assert.Throws<DirectoryNotFoundException>(() => ContentServer.Start(files["nothing"]));
        using var first = ContentServer.Start(files["server"]);
        // The first server picked its port without being given one, so asking for that number
        // again is sure to collide.
        int port = new Uri(first.url).Port;
        Assert.Throws<IOException>(() => ContentServer.Start(files["server"], port));
    }

    [Fact]
    public async System.Threading.Tasks.Task The_program_prints_its_address_first_and_serves_until_it_is_stopped()
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "torvik-server.dll"), "--root", files["server"]])
        {
            RedirectStandardOutput = true,
        };
        using Process program = Process.Start(start)!;
        try
        {
            // The address must be the first line of output. The time limit keeps a program that
            // prints nothing from hanging the test.
            string url = (await program.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)))!;
            Assert.Equal("scripts", await client.GetStringAsync($"{url}/android/1.0/2/3/lua.vantle"));
        }
        finally
        {
            // Kill returns before the process is gone, so the exit is awaited; only then does
            // Dispose remove the folder it was serving.
            program.Kill();
            await program.WaitForExitAsync();
        }
    }

    /// <summary>
    /// Writes the request line exactly as given and returns the whole reply, headers included. The
    /// "Connection: close" header makes the server end the stream, without which ReadToEndAsync
    /// would keep waiting.
    /// </summary>
    private static async Task<string> RawGet(string url, string path)
    {
        var address = new Uri(url);
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, address.Port);
        NetworkStream stream = socket.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: x\r\nConnection: close\r\n\r\n"));
        return await new StreamReader(stream).ReadToEndAsync();
    }
}
