using Torvik;

public sealed partial class ZelvoSocket
{
    /// <summary>Frames a request and queues it. The frame is dropped while there is no socket.</summary>
    public void Send(string? service, string? method, string? args, int seq)
    {
        var request = new ReqMessage { service = service, method = method, args = args, seq = seq };
        string line = $"Send:{service},{method},{args?.Length ?? 0},{seq}";
        Log.Info(line);
        ZelvoLog.WriteLog(line);

        byte[] frame;
        try
        {
            frame = MessageFrame.Encode(request);
        }
        catch (Exception failure)
        {
            Log.Error("2.Exception........" + failure.Message);
            return;
        }
        listener?.Send(frame);
    }

    private void OnConnect(ZelvoSocketListener from)
    {
        bool connected = from.connected;
        ZelvoLog.print(Tag, connected ? "connect success" : "connect failed, " + from.socket?.error);
        CallLua(FindLuaComponent<LuaComponent_FixedUpdate>(), connectFunction, connected);
    }

    private void OnDisconnect(ZelvoSocketListener from)
    {
        ZelvoLog.print(Tag, "disconnect");
        CallLua(FindLuaComponent<LuaComponent>(), disconnectFunction);
    }

    private void OnReceive(ZelvoSocketListener from, byte[] body)
    {
        ZelvoLog.print(Tag, "接收到訊息:");
        // Scripts rely on it: a reply of fewer than 4 bytes, such as the one with nothing but code 1, is dropped.
        if (body.Length < 4)
            return;

        if (MessageFrame.DecodeReply(body) is { } reply)
            HandReply(reply);
    }

    private void OnBatchReceive(ZelvoSocketListener from, List<RespMessage> replies)
    {
        ZelvoLog.print(Tag, "批次接收到訊息:");
        foreach (RespMessage reply in replies)
            HandReply(reply);
    }

    private void HandReply(RespMessage reply)
    {
        string line = $"Recive:{reply.resultCode},{reply.result?.Length ?? 0},{reply.exception},{reply.seq}";
        Log.Info(line);
        ZelvoLog.WriteLog(line);
        CallLua(FindLuaComponent<LuaComponent>(), reciveFunction, reply.resultCode, reply.result, reply.exception, reply.seq);
    }

    private T? FindLuaComponent<T>() where T : LuaComponent => objLua.OrNull()?.GetComponent<T>();

    private static void CallLua(LuaComponent? component, string? function, params ReadOnlySpan<object?> arguments)
    {
        if (string.IsNullOrEmpty(function) || component?.luaClassObject is not { } table)
            return;
        table.TryCallMethod(function, arguments);
    }
}
