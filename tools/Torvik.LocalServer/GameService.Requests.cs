using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Torvik.LocalServer;

/// <summary>What the version check answers: a result code and the result text before it is enciphered.</summary>
public sealed record CheckAnswer(long resultCode, string? result);

public sealed partial class GameService
{
    /// <summary>A request is a few hundred bytes; anything far larger is no request.</summary>
    private const int MaxFrameLength = 1 << 20;

    /// <summary>The answer to "CheckService"/"check": by default 500 with the servers "Test" and "Release", both this one.</summary>
    public CheckAnswer check
    {
        get => field ?? new CheckAnswer(500, DefaultServerList());
        set;
    }

    private async System.Threading.Tasks.Task ServeRequest(HttpContext context)
    {
        byte[]? frame = await ReadFrame(context.Request);
        ReqMessage? asked = frame == null ? null : Decode(frame);
        if (asked == null)
        {
            await Refuse(context, StatusCodes.Status400BadRequest, "game: a body that is no request frame");
            return;
        }

        RespMessage? reply = Answer(asked);
        if (reply == null)
        {
            await Refuse(context, StatusCodes.Status400BadRequest, $"game: {asked.service}.{asked.method} with arguments that are no cipher text");
            return;
        }

        reply.seq = asked.seq;
        console.WriteLine($"game: {asked.service}.{asked.method} #{asked.seq} -> {reply.resultCode}");
        context.Response.ContentType = "application/octet-stream";
        await context.Response.Body.WriteAsync(MessageFrame.Encode(reply));
    }

    /// <summary>Null for arguments that the game could not have sent.</summary>
    private RespMessage? Answer(ReqMessage asked)
    {
        string args = asked.args ?? "";
        switch ((asked.service, asked.method))
        {
            case ("CheckService", "check"):
                if (!IsCipherText(args, requestKey))
                    return null;
                CheckAnswer answer = check;
                string? result = answer.result == null ? null : ZelvoAES.EncodeDesString(answer.result, requestKey);
                return new RespMessage { resultCode = answer.resultCode, result = result };

            // The arguments go back as they came, so the game reads them with its own key, whichever that was.
            case ("EchoService", "echo"):
                return args.Length % 2 == 0 && args.All(Uri.IsHexDigit) ? new RespMessage { resultCode = 0, result = args } : null;

            default:
                return new RespMessage { resultCode = -1, exception = $"There is no service {asked.service}.{asked.method}" };
        }
    }

    /// <summary>Whether the game's cipher under this key made the text: it deciphers to a text, or it is that of "".</summary>
    private static bool IsCipherText(string args, string key) =>
        args.Length == 0 || ZelvoAES.DecodeDesString(args, key) != "" || args == ZelvoAES.EncodeDesString("", key);

    /// <summary>The body when it is one whole frame: a length that counts the bytes after it exactly.</summary>
    private static async System.Threading.Tasks.Task<byte[]?> ReadFrame(HttpRequest request)
    {
        var body = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        while (await request.Body.ReadAsync(chunk) is > 0 and int count)
        {
            if (body.Length + count > MaxFrameLength)
                return null;
            body.Write(chunk, 0, count);
        }

        byte[] frame = body.ToArray();
        return frame.Length >= MessageFrame.HeaderLength
            && MessageFrame.ReadLength(frame) == frame.Length - MessageFrame.HeaderLength ? frame : null;
    }

    private static ReqMessage? Decode(byte[] frame)
    {
        try
        {
            return MessageFrame.Decode<ReqMessage>(frame.AsSpan(MessageFrame.HeaderLength)) is { service: { Length: > 0 } } asked
                ? asked : null;
        }
        catch (Exception garbage) when (garbage is not OutOfMemoryException)
        {
            return null;
        }
    }

    private System.Threading.Tasks.Task Refuse(HttpContext context, int status, string line)
    {
        console.WriteLine(line);
        context.Response.StatusCode = status;
        return System.Threading.Tasks.Task.CompletedTask;
    }

    private string DefaultServerList()
    {
        JsonObject Server(string name) => new()
        {
            ["itemid"] = name,
            ["cdn"] = server.url,
            ["game"] = server.sockets?.address ?? "",
            ["announce"] = $"{server.url}/teach/Ui_HowToPlayWelcome.html",
            ["privacy"] = $"{server.url}/teach/Ui_PrivacyPolicy.html",
        };
        return new JsonObject { ["ServerList"] = new JsonObject { ["Test"] = Server("Test"), ["Release"] = Server("Release") } }
            .ToJsonString();
    }
}
