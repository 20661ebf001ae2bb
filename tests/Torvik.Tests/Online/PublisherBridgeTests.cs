/*
 * Checks how ZelvoQVSDK turns game calls into Java calls and SDK answers into Lua callbacks. The
 * constructor selects Android, plugs in a recording bridge and runs Init, after which handle #2 is
 * the SDK object that the tests see called. Outgoing tests compare the exact list of recorded
 * calls, releases included; the last test goes the other way and reads what a Lua listener wrote
 * down.
 */
namespace Torvik.Tests;

/// <summary>The publisher's SDK on Android, reached through a bridge that records the Java calls.</summary>
public class PublisherBridgeTests : HostTest
{
    private readonly RecordingJavaBridge java = new();

    public PublisherBridgeTests()
    {
        (platform.kind, platform.java) = (PlatformKind.Android, java);
        LoadSettings("qv_sdk_class: q.Sdk\nqv_role_class: q.Role\nqv_activity_class: q.Act\nqv_server_id: 12345678");
        ZelvoQVSDK.Init();
        // Init makes #1, and the static getInstance call makes the recorder hand out #2, after
        // which #1 is released. With the list cleared, the next object a test causes to be made is
        // #3.
        Assert.Equal(["new q.Sdk() #1", "q.Sdk.getInstance()", "new q.Sdk() #2", "release #1"], java.calls);
        java.calls.Clear();
    }

    private static ZelvoQVSDK bridge => ZelvoQVSDK.instance!;

    [Fact]
    public void The_role_goes_over_without_its_party_and_its_record_is_released()
    {
        // The party name is set but must not show up among the setters, while fields left unset go
        // over as null.
        var role = new RoleInfo { type = "1", roleId = "r", roleName = "Ana", vip = "3", partyName = "P", roleCTime = "9" };
        bridge.SendRoleInfo(role);

        Assert.Equal([
            "new q.Role() #3", "#3.setType('1')", "#3.setRoleId('r')", "#3.setRoleName('Ana')", "#3.setRoleLevel(null)",
            "#3.setZoneId(null)", "#3.setZoneName(null)", "#3.setBalance(null)", "#3.setVip('3')", "#3.setRoleCTime('9')",
            "#3.setRoleLevelTime(null)", "#2.sendRoleInfo(#3)", "release #3"], java.calls);
    }

    [Fact]
    public void Answers_come_from_the_sdk_but_exit_and_the_server_id_do_not()
    {
        // The server id comes from the qv_server_id setting, so neither it nor ExitGame leaves a
        // Java call in the record.
        java.answers["getSdkHaveLogout"] = false;
        java.answers["getGameId"] = "g7";
        bridge.ExitGame();

        Assert.Equal((false, "g7", "12345678"), (bridge.GetSdkHaveLogout(), bridge.GetGameId(), bridge.GetServerId()));
        Assert.Equal(["#2.getSdkHaveLogout()", "#2.getGameId()"], java.calls);
    }

    [Fact]
    public void A_lua_table_becomes_a_map_of_texts()
    {
        // The quotes in the record show that numbers and booleans go over as texts; true becomes
        // 'True', as .NET writes it. Lua gives no fixed order for the keys, so the four puts are
        // sorted before the comparison.
        var table = (LuaTable)luaNotes.lua.DoString("return {level = 3, vip = true, rate = 1.5, name = '面包'}")!;
        bridge.LoginLog(table);
        // A null table is passed on as null, without a map being made or released for it.
        bridge.CreateRoleLog(null);

        Assert.Equal("new java.util.HashMap() #3", java.calls[0]);
        Assert.Equal(["#3.put('level', '3')", "#3.put('name', '面包')", "#3.put('rate', '1.5')", "#3.put('vip', 'True')"],
            java.calls[1..5].Order());
        Assert.Equal(["#2.loginLog(#3)", "release #3", "#2.createRoleLog(null)"], java.calls[5..]);
    }

    [Fact]
    public void A_java_exception_reaches_the_caller_after_the_activity_is_released()
    {
        // The recorder notes the call before it throws, so onShare is in the list and the release
        // has to follow it. Of the handles, #2 alone stays held.
        java.failing = "onShare";
        var thrown = Assert.Throws<JavaException>(() => bridge.DoShare("t", "c", "u", "p", "i"));

        Assert.Contains("IllegalStateException", thrown.Message);
        Assert.Equal(["new q.Act() #3", "#3.onShare('t', 'c', 'u', 'p', 'i')", "release #3"], java.calls);
        Assert.Contains(logged, line => line.Contains("title:t content:c url:u imagePath:p imageUrl:i"));
        Assert.Equal([2L], java.held);
    }

    [Fact]
    public void Sdk_answers_reach_the_listener_method_style()
    {
        var listener = (LuaTable)luaNotes.lua.DoString("""
            local l = {}
            function l:OnLoginSuccess(t) notes = (notes or '') .. tostring(self == l) .. ' ' .. t.uid .. ' ' .. t.level .. ' ' end
            function l:OnLogoutSuccess(...) notes = (notes or '') .. 'out' .. select('#', ...) .. ' ' end
            function l:OnShareSuccess(...) notes = (notes or '') .. 'share' .. select('#', ...) .. ' ' end
            return l
            """)!;
        // No listener is set yet, so this answer must leave neither a note nor an error.
        bridge.OnLoginSuccess("{}");
        bridge.SetLuaListener(listener);

        // This one goes through the scene object by name and method name, and the others by direct
        // call.
        SceneObject.Find("ZelvoQVSDK")!.SendMessage("OnLoginSuccess", """{"uid": "u1", "level": 4, "gone": null}""");
        // The count after the word is the number of arguments: logout drops its text, share passes
        // a text on unless it is empty. The text that is no JSON is logged as an error and calls
        // nothing, and OnExitGame, for which the listener has no function, passes quietly.
        bridge.OnLogoutSuccess("ignored");
        bridge.OnShareSuccess("");
        bridge.OnShareSuccess("done");
        bridge.OnLoginSuccess("not json");
        bridge.OnExitGame("");

        Assert.Equal("true u1 4 out0 share0 share1 ", luaNotes.written);
        AssertErrors("OnLoginSuccess got no JSON object");
    }
}
