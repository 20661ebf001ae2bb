using Torvik.Scripting;

namespace Torvik.Bench;

/// <summary>What crossing between Lua and the host costs. The reference is NLua, which runs the same scripts.</summary>
internal static class LuaBench
{
    private const int Calls = 20_000;
    private const int Instances = 2000;

    private const string CallLoop = "return function(till, count) for i = 1, count do till:Add(i, 0.5) end end";
    private const string PropertyLoop = "return function(till, count) for i = 1, count do till.total = till.total + 1 end end";

    private const string UpdatingClass = """
        Ticker = {}
        Ticker.__index = Ticker
        function Ticker.CreateByLuaComponent() return setmetatable({ ticks = 0 }, Ticker) end
        function Ticker:Update() self.ticks = self.ticks + 1 end
        """;

    // Each button is held by its own listener, which only the button's destruction can undo.
    private const string Litter = """
        return function(count)
          for _ = 1, count do
            local button = Engine.SceneObject():AddComponent(Engine.Button)
            button.onClick:AddListener(function() button.interactable = false end)
            LuaTimer.Add(0, function() button.onClick:Invoke() end)
            Torvik.QList():Add({ button })
            Engine.Object.Destroy(button.gameObject)
          end
        end
        """;

    public static double CallRatio() => LoopRatio(CallLoop);

    public static double PropertyRatio() => LoopRatio(PropertyLoop);

    /// <summary>The managed bytes that one call allocates.</summary>
    public static double CallBytes()
    {
        var loop = (LuaFunction)Workbench.StartLua().DoString(CallLoop)!;
        object till = new Till(), count = Calls;
        loop.Call(till, count);

        long before = GC.GetAllocatedBytesForCurrentThread();
        loop.Call(till, count);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Calls;
    }

    /// <summary>A whole frame with updating Lua components, over a bare loop of calls.</summary>
    public static double UpdateRatio()
    {
        Workbench.StartLua().DoString(UpdatingClass);
        for (int i = 0; i < Instances; i++)
            new SceneObject().AddComponent<LuaComponent_Update>().ConnectLuaClass("Ticker");

        using var reference = new NLua.Lua();
        reference.DoString(UpdatingClass);
        NLua.LuaFunction create = reference.GetFunction("Ticker.CreateByLuaComponent");
        NLua.LuaFunction update = reference.GetFunction("Ticker.Update");
        object[] instances = [.. Enumerable.Range(0, Instances).Select(_ => create.Call()[0])];

        return Timing.Ratio(300,
            () => Timing.Seconds(() => GameLoop.Step(0)),
            () => Timing.Seconds(() => Array.ForEach(instances, instance => update.Call(instance))));
    }

    /// <summary>The references that both sides hold after a million objects and callbacks, over those after a tenth.</summary>
    public static double LeakGrowth()
    {
        LuaState lua = Workbench.StartLua();
        var litter = (LuaFunction)lua.DoString(Litter)!;
        double early = CountAfter(100_000);
        return CountAfter(900_000) / early;

        int CountAfter(int rounds)
        {
            for (int i = 0; i < rounds; i += 500)
            {
                litter.Call(500);
                GameLoop.Step(0);
            }

            // What one collector frees, the other can free only in its next run.
            for (int i = 0; i < 10; i++)
            {
                for (int frame = 0; frame < 100; frame++)
                    GameLoop.Step(0);
                lua.DoString("collectgarbage()");
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            return lua.referenceCounts.objects + lua.referenceCounts.handles;
        }
    }

    private static double LoopRatio(string script)
    {
        var till = new Till();
        var ours = (LuaFunction)Workbench.StartLua().DoString(script)!;
        using var reference = new NLua.Lua();
        var theirs = (NLua.LuaFunction)reference.DoString(script)[0];
        return Timing.Ratio(50,
            () => Timing.Seconds(() => ours.Call(till, Calls)), () => Timing.Seconds(() => theirs.Call(till, Calls)));
    }
}

/// <summary>What the scripts of <see cref="LuaBench"/> call.</summary>
public sealed class Till
{
    public double total { get; set; }

    public double Add(double count, double price) => total += count * price;
}
