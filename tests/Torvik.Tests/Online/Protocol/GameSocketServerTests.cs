using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Torvik.LocalServer;

namespace Torvik.Tests;

public sealed class GameSocketServerTests : IDisposable
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(30);

    private readonly GameSocketServer server = GameSocketServer.Start();

    public void Dispose() => server.Dispose();

    [Fact]
    public async System.Threading.Tasks.Task Requests_get_replies_of_their_seq_and_other_frames_come_back_as_they_are()
    {
        Assert.StartsWith("127.0.0.1:", server.address);
        using TcpClient client = await Connect();
        NetworkStream stream = client.GetStream();

        await stream.WriteAsync(MessageFrame.Encode(new ReqMessage { service = "EchoService", method = "echo", args = "3 buns", seq = -7 }));
        RespMessage echo = MessageFrame.Decode<RespMessage>(await ReadFrame(stream));
        Assert.Equal((0L, "3 buns", (string?)null, -7L), (echo.resultCode, echo.result, echo.exception, echo.seq));

        await stream.WriteAsync(MessageFrame.Encode(new ReqMessage { service = "ShopService", method = "buy", seq = 9 }));
        RespMessage unknown = MessageFrame.Decode<RespMessage>(await ReadFrame(stream));
        Assert.Equal((GameSocketServer.UnknownServiceCode, 9L), (unknown.resultCode, unknown.seq));
        Assert.Contains("ShopService", unknown.exception);

        // A plain text, a request without a service, and nothing at all.
        foreach (byte[] body in new[] { "1111111111"u8.ToArray(), [0x12, 0x01, 0x4D, 0x20, 0x01], [] })
        {
            await stream.WriteAsync(Frame(body));
            Assert.Equal(body, await ReadFrame(stream));
        }
    }

    [Fact]
    public async System.Threading.Tasks.Task Garbage_resets_and_a_peer_that_never_reads_leave_the_others_served()
    {
        using TcpClient negative = await Connect();
        await negative.GetStream().WriteAsync(new byte[] { 0xFF, 0xFF, 0xFF, 0xF0, 1, 2, 3 });
        Assert.Equal(0, await negative.GetStream().ReadAsync(new byte[1]).AsTask().WaitAsync(Deadline));

        using TcpClient huge = await Connect();
        await huge.GetStream().WriteAsync(new byte[] { 0x7F, 0xFF, 0xFF, 0xFF });
        Assert.Equal(0, await huge.GetStream().ReadAsync(new byte[1]).AsTask().WaitAsync(Deadline));

        using (TcpClient reset = await Connect())
        {
            await reset.GetStream().WriteAsync(new byte[] { 0, 0, 0, 20, 1, 2, 3 });
            reset.Client.LingerState = new LingerOption(true, 0);
        }

        // It sends far more than it reads; the server's replies pile up in its own connection only.
        using TcpClient deaf = await Connect();
        byte[] plenty = Frame(new byte[64 * 1024]);
        _ = System.Threading.Tasks.Task.Run(async () =>
        {
            for (int i = 0; i < 256; i++)
                await deaf.GetStream().WriteAsync(plenty);
        });

        using TcpClient polite = await Connect();
        NetworkStream stream = polite.GetStream();
        byte[] request = MessageFrame.Encode(new ReqMessage { service = "EchoService", args = "still here", seq = 1 });
        // One byte at a time, so every split of the frame comes to the server.
        foreach (byte part in request)
        {
            await stream.WriteAsync(new[] { part });
            await stream.FlushAsync();
        }
        Assert.Equal("still here", MessageFrame.Decode<RespMessage>(await ReadFrame(stream)).result);
    }

    [Fact]
    public async System.Threading.Tasks.Task The_program_prints_the_game_servers_address_on_the_second_line()
    {
        using var files = new TempFolder();
        Directory.CreateDirectory(files["server"]);
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "torvik-server.dll"), "--root", files["server"]])
        {
            RedirectStandardOutput = true,
        };
        using Process program = Process.Start(start)!;
        try
        {
            await program.StandardOutput.ReadLineAsync().WaitAsync(Deadline);
            string address = (await program.StandardOutput.ReadLineAsync().WaitAsync(Deadline))!;
            Assert.StartsWith("127.0.0.1:", address);
            using var client = new TcpClient();
            await client.ConnectAsync(IPEndPoint.Parse(address));
            await client.GetStream().WriteAsync(Frame("hi"u8.ToArray()));
            Assert.Equal("hi"u8.ToArray(), await ReadFrame(client.GetStream()));
        }
        finally
        {
            program.Kill();
            await program.WaitForExitAsync();
        }
    }

    private static byte[] Frame(byte[] body)
    {
        byte[] frame = new byte[4 + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, body.Length);
        body.CopyTo(frame, 4);
        return frame;
    }

    private static async Task<byte[]> ReadFrame(NetworkStream stream)
    {
        byte[] header = new byte[4];
        await stream.ReadExactlyAsync(header).AsTask().WaitAsync(Deadline);
        byte[] body = new byte[BinaryPrimitives.ReadInt32BigEndian(header)];
        await stream.ReadExactlyAsync(body).AsTask().WaitAsync(Deadline);
        return body;
    }

    private async Task<TcpClient> Connect()
    {
        var client = new TcpClient { NoDelay = true };
        await client.ConnectAsync(IPEndPoint.Parse(server.address));
        return client;
    }
}
