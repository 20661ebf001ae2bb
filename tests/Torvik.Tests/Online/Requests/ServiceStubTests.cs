/*
 * Drives the sign-in, analytics and ad classes through Lua chunks and checks what they answer, log
 * and place. The constructor starts the Lua engine, defines two Lua classes that note each call in
 * the global table heard, and loads a Panel holding one component of each class. A test then runs
 * a chunk through Lua, steps frames where an answer needs them, and compares Heard with an
 * expected text. Heard empties the table as it reads, so a second call returns just what came
 * after the first.
 */
namespace Torvik.Tests;

/// <summary>The sign-in, analytics and ad classes as scripts use them, on the real Lua state.</summary>
public class ServiceStubTests : HostTest
{
    private readonly LuaState lua;

    public ServiceStubTests()
    {
        // The ad test needs this prefab; its local x of 5 is one half of the position worked out
        // there.
        files.Write("app/Resources/Prefabs/Ads/AdsButton.prefab", "transform: {localPosition: [5, 0, 0]}\ncomponents: [AdsButton]");
        Succeed(LuaEngine.Start());
        LuaEngine.enableLuaComponent = true;
        lua = LuaEngine.mainState!;
        // Heard notes the class name, whether the class has parents, the argument count and the
        // first two arguments. "Plain:false 2 NoPlugin nil" therefore means that Plain, without
        // parents, got two arguments: NoPlugin and nil. The explicit count is what tells a passed
        // nil from a missing argument. loginBack notes the code and then two fields of self, so it
        // shows what was written on the Lua table before the call.
        lua.DoString("""
            heard = {}
            local function class(name, parents)
              local class = { __parents = parents }
              function class.CreateByLuaComponent(component) return setmetatable({}, { __index = class }) end
              function class:Heard(...)
                heard[#heard + 1] = name .. ":" .. table.concat({ tostring(self.__parents ~= nil), tostring(select("#", ...)),
                  tostring(select(1, ...)), tostring(select(2, ...)) }, " ")
              end
              function class:loginBack(code) heard[#heard + 1] = name .. ":" .. code .. " " .. tostring(self.user_id) .. " " .. tostring(self.first_name) end
              _G[name] = class
            end
            class("Plain")
            class("Child", { Listener = true })
            function heardAll() local all = table.concat(heard, " | "); heard = {}; return all end
            """);
        // Plain stands before Child, so a lookup with an empty class name must end at Plain.
        // ZelvoFacebook is left out, and tests that need it add it. The text in TextDebug is there
        // to be cleared by a login.
        Load("""
            - name: Panel
              components: [LuaComponent: {_luaClassName: Plain}, LuaComponent: {_luaClassName: Child}, ZelvoGoogle: {webClientId: web-7}, ZelvoGamecenter]
              children: [{name: TextDebug, components: [Text: {text: left over}]}]
            """);
    }

    [Theory]
    [InlineData("ZelvoGoogle", "SignIn()", "<color=cyan>【Google】Calling SignIn</color> ")]
    [InlineData("ZelvoGoogle", "SignOut()", "<color=cyan>【Google】Calling SignOut</color> ")]
    [InlineData("ZelvoGoogle", "Disconnect()", "<color=cyan>【Google】Calling Disconnect</color> ")]
    [InlineData("ZelvoGoogle", "SignInSilently()", "<color=cyan>【Google】Calling SignIn Silently</color> ")]
    [InlineData("ZelvoGoogle", "GamesSignIn()", "<color=cyan>【Google】Calling Games SignIn</color> ")]
    [InlineData("ZelvoFacebook", "SignIn({ 'email' })", "<color=cyan>【Facebook】SignIn</color> ")]
    [InlineData("ZelvoFacebook", "SignOut()", "<color=cyan>【Facebook】SignOut</color> ")]
    public void Each_sign_in_call_logs_and_answers_no_plugin_to_the_first_lua_component(string service, string call, string line)
    {
        // The Google component is already on the panel while the Facebook one is added here, so
        // one chunk serves both services.
        Lua($"""
            local panel = Engine.SceneObject.Find("Panel")
            local service = panel:GetComponent({service}) or panel:AddComponent({service})
            service:SetAuthListener(panel, "", "Heard")
            service:{call}
            """);

        Assert.Equal("Plain:false 2 NoPlugin nil", Heard());
        Assert.Contains(line, logged);
    }

    [Fact]
    public void The_listener_is_found_by_class_and_a_class_that_is_not_there_is_logged()
    {
        // Four calls are made, each after its own SetAuthListener, and just the first has a
        // listener that can be found: Child, by its parent name Listener. The others lack the
        // class, the object and the function.
        Lua("""
            local panel = Engine.SceneObject.Find("Panel")
            local google = panel:GetComponent(ZelvoGoogle)
            google:SetAuthListener(panel, "Listener", "Heard")
            google:SignIn()
            google:SetAuthListener(panel, "Missing", "Heard")
            google:SignOut()
            google:SetAuthListener(nil, "", "Heard")
            google:Disconnect()
            google:SetAuthListener(panel, "", "NoSuchFunction")
            google:GamesSignIn()
            """);

        // A single entry shows that the three unresolvable listeners were passed over without an
        // answer or a Lua error.
        Assert.Equal("Child:true 2 NoPlugin nil", Heard());
        Assert.Contains("LuaFunction ... Heard", logged);
        // One of the three failed lookups leaves a line of this form, and it names Heard, so the
        // unknown function NoSuchFunction leaves none.
        Assert.Equal(1, logged.Count(entry => entry.StartsWith("LuaFunction ... ")));
    }

    [Fact]
    public void Each_start_logs_and_facebooks_answers_a_listener_set_before_it()
    {
        // The listener is set in the same chunk that adds the component, before Step lets Start
        // run; set later, it would miss the answer that Start gives.
        Lua("""
            local panel = Engine.SceneObject.Find("Panel")
            panel:AddComponent(ZelvoFacebook):SetAuthListener(panel, "Listener", "Heard")
            """);
        Step();

        Assert.Equal("Child:true 2 NoPlugin nil", Heard());
        // The web id comes from the panel's loaded webClientId, and the trailing space belongs to
        // the logged text.
        Assert.Contains("<color=cyan>【Google】Start web-7 </color> ", logged);
        Assert.Contains("<color=cyan>【Facebook】Start</color> ", logged);
        Assert.Equal("false false false", Lua("return tostring(ZelvoGoogle.Initalize('any')) .. ' ' "
            + ".. tostring(ZelvoFacebook.Initalize()) .. ' ' .. tostring(ZelvoFirebase.Initalize())"));
    }

    [Fact]
    public void A_signed_in_player_is_answered_at_once_with_the_account()
    {
        (platform.localUser.authenticated, platform.localUser.id, platform.localUser.userName) = (true, "G:42", "Ana");

        // No Step follows, so the answer must come within the call itself.
        Lua("ZelvoGamecenter.myGamecenter:OnClickLogin()");

        // The code is empty on success, which leaves nothing between the colon and the space
        // before the id.
        Assert.Equal("Plain: G:42 Ana", Heard());
        Assert.Equal(0, platform.localUser.askedCount);
        Assert.Equal("", Find<Text>("Panel/TextDebug").text);
    }

    /// <summary>
    /// The answer depends on two flags: success with a signed-in user gives an empty code, success
    /// without one gives GC_E0001, and failure gives GC_E0002. In both failing cases the id and
    /// name stay nil on the Lua table, although the platform user has them set.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Plain: G:42 Ana", null)]
    [InlineData(true, false, "Plain:GC_E0001 nil nil", "---Gamecenter Authentication success failed---")]
    [InlineData(false, false, "Plain:GC_E0002 nil nil", "---Gamecenter Authentication failed---")]
    public void A_sign_in_is_answered_when_the_machine_answers(bool success, bool signedIn, string heard, string? line)
    {
        Lua("ZelvoGamecenter.myGamecenter:OnClickLogin()");
        Step();
        // The frame passes without an answer because the platform has not replied yet; the login
        // must wait rather than fail.
        Assert.Equal("", Heard());

        (platform.localUser.authenticated, platform.localUser.id, platform.localUser.userName) = (signedIn, "G:42", "Ana");
        // The user's state is set before this reply, since the outcome turns on whether the user
        // is authenticated by then.
        platform.localUser.Answer(success);
        Step();

        Assert.Equal(heard, Heard());
        Assert.Equal(1, platform.localUser.askedCount);
        if (line != null)
            Assert.Contains($"<size=22><color=green>{line}</color></size> ", logged);
    }

    [Fact]
    public void An_ad_button_is_placed_under_its_parent_and_named_after_its_placement()
    {
        Lua("""
            local parent = Engine.SceneObject("Shop")
            parent.transform.localPosition = Engine.Vector3(2, 0, 0)
            ZelvoAds.InitalAds("any")
            ZelvoAds.ShowAds(parent, "P7")
            ZelvoAds.ShowTapjoyAds(parent, "P8")
            """);

        SceneObject shop = Find("Shop");
        // ShowTapjoyAds adds no child, so the button from ShowAds is the only one.
        Assert.Equal(1, shop.transform.childCount);
        AdsButton button = Find<AdsButton>("Shop/AdsButton_P7");
        Assert.Equal("P7", button.placementId);
        // The button keeps its world position when it moves under the parent: the prefab's 5 less
        // the parent's 2 leaves a local 3.
        Assert.Equal(new Vector3(3, 0, 0), button.transform.localPosition);
    }

    [Fact]
    public void Analytics_take_texts_only_and_send_nothing()
    {
        // A number, a table of texts, and both together pass; the table whose value is the number
        // 3 raises an error. The message goes into the global notText because the chunk returns
        // one joined text. LogLogin and LogUserId run outside pcall, so an error in either would
        // fail the test.
        Assert.Equal("true true true false", Lua("""
            local plain = pcall(ZelvoAnalytics.LogAppEvent, "bake", 2.5)
            local texts = pcall(ZelvoAnalytics.LogAppEvent, "bake", { kind = "rye" })
            local both = pcall(ZelvoAnalytics.LogAppEvent, "bake", 1, { kind = "rye" })
            local ok, failure = pcall(ZelvoAnalytics.LogAppEvent, "bake", { loaves = 3 })
            notText = failure
            ZelvoAnalytics.LogLogin()
            ZelvoAnalytics.LogUserId("u1")
            return table.concat({ tostring(plain), tostring(texts), tostring(both), tostring(ok) }, " ")
            """));
        Assert.Contains("must be texts", Lua("return notText"));
    }

    [Fact]
    public void The_hardware_address_is_upper_case_hex_without_separators()
    {
        string mac = Lua("return UtilTelMess.MAC");

        // The pattern takes whole pairs of digits and also an empty text, so a machine that
        // reports no address passes.
        Assert.Matches("^([0-9A-F]{2})*$", mac);
        Assert.Equal(UtilTelMess.Calc(), mac);
    }

    /// <summary>
    /// A chunk that returns nothing, or nil, gives an empty text.
    /// </summary>
    private string Lua(string chunk) => lua.DoString(chunk)?.ToString() ?? "";

    private string Heard() => Lua("return heardAll()");
}
