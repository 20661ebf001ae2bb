/*
 * Runs one Lua script that uses the engine's extension methods as members and drives a sequence of
 * actions by hand. The results are left in Lua globals, which the test then reads from C#.
 */
namespace Torvik.Tests;

public sealed class DisplayScriptTests : ContentTest
{
    [Fact]
    public void Scripts_call_the_extensions_as_members_and_build_actions()
    {
        Succeed(LuaEngine.Start());
        var holder = new SceneObject("holder");
        LuaEngine.instance!.CallLuaString<object>("""
            local v = Engine.Vector3(1, -2, 3):Reverse()
            reversed = v.x + v.y * 10 + v.z * 100
            holder = Engine.SceneObject.Find("holder")
            depth = holder:GetOrAddComponent(Engine.SpriteRenderer)
            again = holder:GetOrAddComponent(Engine.SpriteRenderer)
            local s = Torvik.Action.Sequence.CreateWithActions(Torvik.Action.MoveBy(1, Engine.Vector3(2, 0, 0)), Torvik.Action.RotateAround(1, Engine.Vector3(0, 0, 0), Engine.Vector3(0, 0, 1), -90))
            s:Start(holder)
            s:Step(3)
            done = s:IsDone()
            """);

        // Reverse gives (-1, 2, -3), and -1 + 2 * 10 - 3 * 100 is -281; the weights show a wrong
        // sign in any one part.
        Assert.Equal(-281.0, LuaEngine.GetGlobalObject("reversed"));
        Assert.Same(holder.GetComponent<SpriteRenderer>(), LuaEngine.GetGlobalObject("again"));
        Assert.Same(LuaEngine.GetGlobalObject("depth"), LuaEngine.GetGlobalObject("again"));
        Assert.Equal(true, LuaEngine.GetGlobalObject("done"));
        // The move leads to (2, 0, 0), and -90 degrees about z through the origin turns that into
        // (0, -2, 0).
        Near.Equal(new Vector3(0, -2, 0), holder.transform.position);
    }
}
