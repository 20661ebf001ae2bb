using System.Text.Json;
using System.Text.Json.Serialization;
using Torvik;

public partial class Save2DB
{
    /// <summary>The last reply, or null when there was none to read.</summary>
    public RespMessage? response { get; set; }

    /// <summary>The last request built.</summary>
    public ReqMessage? request { get; set; }

    /// <summary>The last text that <see cref="RequestText"/> fetched.</summary>
    public string? text { get; set; }

    /// <summary>The last picture that <see cref="RequestSprite"/> fetched.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>
    /// Posts one request to the game server and leaves its reply in <see cref="response"/>: null when the reply could
    /// not be read or did not come in time, and a reply with code 0 and an empty result when the transfer failed. The arguments are enciphered
    /// with the key when it has 8 characters, else with the default key, and so is the reply's result.
    /// </summary>
    public IEnumerator Request(string? url, string? service, string? method, string? args, int seq, string? key)
    {
        string cipherKey = key is { Length: 8 } ? key : defaultAESKey ?? "";
        request = new ReqMessage
        {
            service = service,
            method = method,
            args = ZelvoAES.EncodeDesString(args ?? "", cipherKey),
            seq = seq,
        };
        LogBoth($"Request:{url},{service},{method},{args?.Length ?? 0},{seq}");
        response = null;

        byte[] frame;
        try
        {
            frame = MessageFrame.Encode(request);
        }
        catch (Exception failure)
        {
            Log.Warning("2.Exception........" + failure.Message);
            yield break;
        }

        WWWRequest transfer = HttpManager.Request(url, frame);
        transfer.timeout = httpTimeout;
        yield return transfer.WaitForFinish();
        ReadReply(transfer, cipherKey);
    }

    /// <summary>Fetches a text into <see cref="text"/>; a failed transfer leaves the last one there.</summary>
    public IEnumerator RequestText(string? url)
    {
        LogBoth($"Request:{url}");
        WWWReadTextTask transfer = HttpManager.GetText(url, 15);
        transfer.timeout = httpTimeout;
        yield return transfer.WaitForFinish();

        if (transfer.fail)
            Log.Warning($"Connect Picture Server Fail. {transfer.error}");
        else if (transfer.text != null)
            text = transfer.text;
        else
            Log.Info("Request Empty");
    }

    /// <summary>Fetches a PNG or JPEG picture into <see cref="sprite"/>; a failed transfer leaves the last one there.</summary>
    public IEnumerator RequestSprite(string? url)
    {
        LogBoth($"Request:{url}");
        WWWRequest transfer = HttpManager.Request(url);
        transfer.timeout = httpTimeout;
        yield return transfer.WaitForFinish();

        if (transfer.fail)
        {
            if (transfer.bytes is { Length: > 0 } bytes)
                LogBoth($"Response Fail:{bytes.Length}");
            Log.Warning($"Connect Picture Server Fail. {transfer.error}");
        }
        else if (transfer.bytes is { Length: > 0 } picture)
        {
            sprite = ZelvoTransfer.Base64ToSprite(Convert.ToBase64String(picture));
        }
        else
        {
            Log.Info("Request Empty");
        }
    }

    private static void LogBoth(string line)
    {
        Log.Info(line);
        ZelvoLog.WriteLog(line);
    }

    /// <summary>
    /// A transfer that ran out of time brought no bytes and gives no reply, unlike one that failed, which gives a reply
    /// of code 0. A transfer that ended well has bytes, since the transfer treats an empty body as a failure.
    /// </summary>
    private void ReadReply(WWWRequest transfer, string cipherKey)
    {
        if (transfer.errorCode == Torvik.Task.ErrorCode.Timeout)
        {
            Log.Warning("Reply No Content");
        }
        else if (transfer.fail)
        {
            Log.Warning($"Connect server Fail. {transfer.error}");
            response = new RespMessage { resultCode = 0, result = "" };
        }
        else if (transfer.bytes is { Length: >= MessageFrame.HeaderLength } reply)
        {
            // The header is not compared with the body's length: the server's word is taken for the end of the reply.
            DecodeReply(reply.AsSpan(MessageFrame.HeaderLength), cipherKey);
        }
        else if (transfer.bytes is { Length: > 0 } shortReply)
        {
            Log.Warning($"Reply Format Error (Length={shortReply.Length})");
        }
        else
        {
            Log.Info("<color=cyan>Request Empty</color>");
            response = new RespMessage { resultCode = 0, result = "" };
        }
    }

    private void DecodeReply(ReadOnlySpan<byte> body, string cipherKey)
    {
        if (MessageFrame.DecodeReply(body) is not { } reply)
            return;

        reply.result = ZelvoAES.DecodeDesString(reply.result ?? "", cipherKey);
        response = reply;
        ZelvoLog.WriteLog($"Response:{reply.resultCode},{reply.result.Length},{reply.exception},{reply.seq}");
    }

    /// <summary>
    /// What the version check tells the server about the device and the version; it travels as JSON in the arguments.
    /// A new record has every field null.
    /// </summary>
    public sealed partial class Save2DBObject
    {
        public string? usertype;
        public string? username;
        public string? deviceid;
        public string? os;
        public string? osversion;
        public string? model;
        public string? appversion;
        public string? platform;
        public string? behaviour;
        public string? luaversion;
        public string? password;
        public string? clienttime;
        public string? token;

        /// <summary>The fields in their order as one JSON object; the server reads an unset field as an empty text.</summary>
        public string ToJson() => JsonSerializer.Serialize(this, Format.Default.Save2DBObject);

        private sealed class EmptyWhenNull : JsonConverter<string>
        {
            public override bool HandleNull => true;

            public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
                reader.GetString();

            public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
                writer.WriteStringValue(value ?? "");
        }

        [JsonSourceGenerationOptions(IncludeFields = true, Converters = [typeof(EmptyWhenNull)])]
        [JsonSerializable(typeof(Save2DBObject))]
        private sealed partial class Format : JsonSerializerContext;
    }
}
