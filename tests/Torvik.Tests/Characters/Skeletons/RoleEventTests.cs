/*
 * Exercises SkeletalRoleEvent, which passes "react" events of the animation to the role's Lua
 * object and holds a single listener for the completion of a named motion. The constructor starts
 * Lua, defines the class and connects it to Hero. The Lua functions append words to the global
 * "heard", and the tests play motions and read it with Heard().
 */
namespace Torvik.Tests;

/// <summary>A role whose Lua class counts its "react" checks, with the scripts' listeners noting what they hear.</summary>
public sealed class RoleEventTests : SkeletalTest
{
    private readonly LuaState lua;

    public RoleEventTests()
    {
        Succeed(LuaEngine.Start());
        LuaEngine.enableLuaComponent = true;
        lua = LuaEngine.mainState!;
        // CheckTAnimation writes "react " only if it receives the role's own object as self, else
        // "stranger ". A listener writes its word and its argument count, so "first0 " means a
        // call without arguments. The global "role" is looked up when a listener runs, so it may
        // be set after this chunk.
        lua.DoString("""
            heard = ""
            Role = { CreateByLuaComponent = function() return {
                CheckTAnimation = function(self) heard = heard .. (self.isRole and "react " or "stranger ") end,
                isRole = true } end }
            function listener(word, successor)
              return function(...)
                heard = heard .. word .. select('#', ...) .. " "
                if successor then role:AddListener("Walk", nil, listener(successor), nil) end
              end
            end
            """);
        SceneObject actor = Find("Hero");
        actor.AddComponent<LuaComponent>().ConnectLuaClass("Role");
        role = actor.AddComponent<SkeletalRoleEvent>();
        lua.SetGlobal("role", role);
        // One frame lets the new components start before a motion is played.
        Step();
        state = actor.GetComponent<SkeletonAnimation>()!.state;
    }

    private SkeletalRoleEvent role { get; }

    private AnimationState state { get; }

    /// <summary>
    /// Takes the words and empties the global, so each check sees what was heard since the last
    /// one.
    /// </summary>
    private string Heard()
    {
        string taken = (string)lua.GetGlobal("heard")!;
        lua.SetGlobal("heard", "");
        return taken;
    }

    /// <summary>Plays a motion once and runs past its end.</summary>
    private void Play(string motion)
    {
        // Without looping there is one completion. The thirty frames have to outlast Walk, the
        // longer motion at 0.5 seconds.
        state.SetAnimation(0, motion, false);
        Step(30);
    }

    [Fact]
    public void Only_react_events_reach_the_roles_check()
    {
        // Walk fires "react" at 0.1 and "step" at 0.2 seconds, and Jump fires nothing, so a single
        // word is expected.
        Play("Walk");
        Play("Jump");
        Assert.Equal("react ", Heard());
    }

    [Fact]
    public void A_listener_hears_its_motions_first_completion_only_and_may_register_its_successor()
    {
        lua.DoString("role:AddListener('Walk', 'ignored', listener('first', 'second'), nil)");
        Play("Jump");
        Assert.Equal("", Heard());
        Play("Walk");
        // The event at 0.1 seconds comes before the completion. The listener registers its
        // successor while it runs, so it must be dropped before it is called, or the drop would
        // remove the successor too.
        Assert.Equal("react first0 ", Heard());
        Play("Walk");
        Assert.Equal("react second0 ", Heard());
        Play("Walk");
        Assert.Equal("react ", Heard());
    }

    [Fact]
    public void A_listener_is_dropped_by_clear_by_another_and_by_one_without_a_motion_and_one_with_an_event_name_waits()
    {
        lua.DoString("role:AddListener('Walk', nil, listener('cleared'), nil) role:Clear()");
        Assert.Single(Logged("Hero: the role's script was stopped and its callback deleted"));
        // With no listener left, a second Clear logs nothing, so the line is still found once.
        role.Clear();
        Assert.Single(Logged("callback deleted"));

        lua.DoString("""
            role:AddListener('Walk', nil, listener('replaced'), nil)
            role:AddListener('Jump', nil, listener('jumped'), nil)
            """);
        // The listener for Jump took the place of the one for Walk, although their motions differ.
        Play("Walk");
        Play("Jump");
        Assert.Equal("react jumped0 ", Heard());

        lua.DoString("role:AddListener('Walk', nil, listener('dropped'), nil) role:AddListener(nil, nil, listener('never'), nil)");
        Play("Walk");
        Assert.Equal((null, null), (role.mydeleg, role.motionName));

        lua.DoString("role:AddListener('Walk', nil, listener('named'), 'hit')");
        Play("Walk");
        // Two words, because the Walk before the null check was not read with Heard().
        Assert.Equal("react react ", Heard());
        Assert.NotNull(role.mydeleg);
    }
}
