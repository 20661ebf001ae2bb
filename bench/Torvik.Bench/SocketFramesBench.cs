using System.Diagnostics;
using Torvik.LocalServer;
using Torvik.Scripting;

namespace Torvik.Bench;

/// <summary>
/// How many frames of a game stepped at 30 frames a second pass from a script's request over TCP to its reply
/// callback, against the local server's TCP side in this process.
/// </summary>
internal static class SocketFramesBench
{
    private const double FrameLength = 1 / 30.0;
    private const int Requests = 31;

    /// <summary>The median of the round trips.</summary>
    public static double Frames(Workbench workbench)
    {
        using GameSocketServer server = GameSocketServer.Start();
        LuaState lua = Workbench.StartLua();
        lua.DoString($$"""
            Bench = { CreateByLuaComponent = function() return setmetatable({}, { __index = Bench }) end }
            function Bench:Connected(connected) isConnected = connected end
            function Bench:Reply(code, result, exception, seq) repliedAt = Engine.Time.frameCount end
            local client = Engine.SceneObject("Client")
            client:AddComponent(Torvik.LuaComponent_FixedUpdate):ConnectLuaClass("Bench")
            socket = client:AddComponent(ZelvoSocket)
            socket.objLua = client
            socket.connectFunction = "Connected"
            socket.reciveFunction = "Reply"
            socket:CreateSocket("{{server.address}}")
            socket:Connect()
            """);
        var clock = Stopwatch.StartNew();
        while (lua.GetGlobal("isConnected") == null)
            StepFrame(clock);
        if (lua.GetGlobal("isConnected") is not true)
            throw new InvalidOperationException($"No connection to {server.address}");

        var frames = new List<double>();
        for (int seq = 1; seq <= Requests; seq++)
        {
            var sentAt = (double)lua.DoString($"repliedAt = nil socket:Send('EchoService', 'echo', 'bun', {seq}) return Engine.Time.frameCount")!;
            while (lua.GetGlobal("repliedAt") is not double repliedAt)
                StepFrame(clock);
            frames.Add((double)lua.GetGlobal("repliedAt")! - sentAt);
            StepFrame(clock);
        }
        lua.DoString("socket:Disconnect()");
        return Timing.Median(frames);
    }

    /// <summary>One frame, and then the wait until the next is due.</summary>
    private static void StepFrame(Stopwatch clock)
    {
        if (clock.Elapsed > TimeSpan.FromMinutes(1))
            throw new TimeoutException("The local server did not answer");
        GameLoop.Step(FrameLength);
        double due = Math.Ceiling(clock.Elapsed.TotalSeconds / FrameLength) * FrameLength;
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, due - clock.Elapsed.TotalSeconds)));
    }
}
