/*
 * Tests ZelvoPopup from opening to the reaction of its buttons, opened from C# with a dictionary
 * or from Lua with a table. The constructor writes the templates, loads the canvas that popups are
 * put under and starts Lua. Buttons react only after the opening animation, so Open steps 30
 * frames before Press clicks one. The static ZelvoPopup.instance holds the current popup, and
 * ZelvoClick.isOpenCPopUp is true from the end of the opening until the popup goes.
 */
using static Torvik.Engine.PlatformEvent;

namespace Torvik.Tests;

public sealed class PopupTests : HostTest
{
    /// <summary>
    /// The name of the shown popup object, and the start of the paths to its buttons.
    /// </summary>
    private const string Shown = "Ui_PopupCShape";

    public PopupTests()
    {
        PopupTemplates.Write(files);
        Load("- {name: CanvasOverlayForever, components: [Canvas]}");
        Succeed(LuaEngine.Start());
    }

    [Fact]
    public void A_popup_shows_its_texts_above_everything_and_its_buttons_react_after_the_opening()
    {
        ZelvoPopup.OpenGui(Options("title=标题;content=买『面包』吗『?』;buttonOk=好;buttonCancel=不要;noX=false;funOkName=Destroy"));
        Step();
        Transform panel = Find("CanvasOverlayForever").transform.GetChild(0);
        Assert.Equal((1200, true), (panel.GetComponent<Canvas>()!.sortingOrder, panel.GetComponent<Canvas>()!.overrideSorting));
        // Text in 『』 is coloured and loses its marks, both inside the sentence and around a single
        // character.
        Assert.Equal("标题|买<color=#FF7075>面包</color>吗<color=#FF7075>?</color>|好|不要|Btn_X Btn_Close Btn_Cancel", Describe());
        Assert.Equal(Find(Shown).GetComponent<ZelvoPopup>(), ZelvoPopup.instance);

        Step(20);
        // The popup is still growing, so this click must do nothing; the same click after five
        // more frames closes it.
        Click($"{Shown}/BtnList/Btn_Ok");
        Assert.True(Find(Shown).transform.localScale.x < 1);
        Assert.False(ZelvoClick.isOpenCPopUp);
        Assert.Equal("False False", Reacting());

        Step(5);
        Assert.True(ZelvoClick.isOpenCPopUp);
        Assert.Equal(Vector3.one, Find(Shown).transform.localScale);
        Assert.Equal("True True", Reacting());
        Click($"{Shown}/BtnList/Btn_Ok");
        // Checked without another step: Destroy clears the object, the flag and the instance
        // within the click.
        Assert.Equal((null, false, null), (SceneObject.Find(Shown), ZelvoClick.isOpenCPopUp, ZelvoPopup.instance));
    }

    /// <summary>
    /// A button without a function name just closes. OnRetry needs the receiver; without one the
    /// popup stays open. Destroy and FixFiles are built in and need none. The close button and the
    /// backdrop fall back on funCancelName when funXName is missing, and the backdrop does nothing
    /// unless noX is false.
    /// </summary>
    [Theory]
    [InlineData("buttonOk=好", "Btn_Ok", true, false, 0)]
    [InlineData("buttonOk=好;funOkName=OnRetry", "Btn_Ok", true, false, 1)]
    [InlineData("buttonOk=好;funOkName=OnRetry", "Btn_Ok", false, true, 0)]
    [InlineData("buttonOk=好;funOkName=Destroy", "Btn_Ok", false, false, 0)]
    [InlineData("buttonOk=好;funOkName=FixFiles", "Btn_Ok", false, false, 0)]
    [InlineData("funOkName=Destroy", "Btn_Ok", false, true, 0)]
    [InlineData("buttonCancel=不;funCancelName=OnRetry", "Btn_Cancel", true, false, 1)]
    [InlineData("noX=false;funCancelName=OnRetry", "Btn_Close", true, false, 1)]
    [InlineData("noX=false;funXName=Destroy;funCancelName=OnRetry", "BlackBg", true, false, 0)]
    [InlineData("funXName=Destroy", "BlackBg", false, true, 0)]
    [InlineData("noX=true;funXName=Destroy", "BlackBg", false, true, 0)]
    public void A_button_without_a_Lua_table_sends_its_name_to_the_receiver_or_runs_a_built_in_action(
        string options, string button, bool hasReceiver, bool staysOpen, int retries)
    {
        var receiver = new SceneObject("Receiver").AddComponent<PopupReceiver>();
        Open(Options(options), null, hasReceiver ? receiver : null);
        Press(button);

        Assert.Equal((staysOpen, retries), (ZelvoPopup.instance != null, receiver.retries));
    }

    [Fact]
    public void ConnectRetry_answers_the_reload_prompt()
    {
        // A value of 1 stands for an open question here, and the button's built-in action sets it
        // to 0.
        ZelvoLoading.fileReloadAsk = 1;
        Open(Options("buttonOk=重试;funOkName=ConnectRetry"));
        Press("Btn_Ok");
        Assert.Equal((0, null), (ZelvoLoading.fileReloadAsk, ZelvoPopup.instance));
    }

    /// <summary>
    /// `Later` notes whether it got the table as self and whether the popup was already gone. In
    /// the second row funXName goes before funCancelName, but `Sign` is a number, so the popup
    /// closes and nothing is called.
    /// </summary>
    [Theory]
    [InlineData("funCancelName=Later", "Btn_Close", "called after closing")]
    [InlineData("funCancelName=Later;funXName=Sign", "Btn_Close", "")]
    [InlineData("buttonOk=好", "Btn_Ok", "")]
    public void A_button_with_a_Lua_table_closes_the_popup_and_then_calls_the_tables_function(
        string options, string button, string expected)
    {
        var target = (LuaTable)Evaluate("""
            seen = ""
            target = { Sign = 5 }
            function target.Later(self) seen = self == target and ZelvoPopup.instance == nil and "called after closing" or "wrong" end
            return target
            """)!;
        Open(Options($"noX=false;{options}"), target);
        Press(button);

        Assert.Equal((expected, null), (Evaluate("return seen"), ZelvoPopup.instance));
    }

    /// <summary>
    /// The first entry of `button` labels Ok and the second Cancel. Two buttons bring the X by
    /// default and one does not; noX overrides either. A number serves as a button label, but as a
    /// title it is not taken over, and "Old" remains.
    /// </summary>
    [Theory]
    [InlineData("{ button = { '好' } }", "||好||")]
    [InlineData("{ title = '标题', content = '『甜』', button = { '好', '不要' } }", "标题|<color=#FF7075>甜</color>|好|不要|Btn_X Btn_Close Btn_Cancel")]
    [InlineData("{ title = 5, button = { '好', '不要' }, noX = true }", "Old||好|不要|Btn_Cancel")]
    [InlineData("{ button = { 3 }, noX = false }", "||3||Btn_X Btn_Close")]
    public void Scripts_open_a_popup_with_a_table(string table, string expected)
    {
        Evaluate($"ZelvoPopup.OpenGui({table})");
        Assert.Equal(expected, Describe());
    }

    [Fact]
    public void A_scripts_popup_calls_the_instance_of_its_Lua_component_and_three_values_take_the_dictionary_form()
    {
        LuaEngine.enableLuaComponent = true;
        Evaluate("""
            Menu = { CreateByLuaComponent = function() return { __fullname = "Menu", Buy = function(self) bought = self.__fullname end } end }
            local menu = Engine.SceneObject("Menu"):AddComponent(Torvik.LuaComponent)
            menu:ConnectLuaClass("Menu")
            ZelvoPopup.OpenGui({ button = { "好" }, funOkName = "Buy", luaBvr = menu })
            """);
        // Evaluate only opens the popup, so the opening has to be stepped through here, as Open
        // does elsewhere.
        Step(30);
        Press("Btn_Ok");
        Assert.Equal("Menu", Evaluate("return bought"));

        // Three arguments select the form with the dictionary's keys, such as buttonOk, even when
        // the last two are nil.
        Assert.Equal("Ui_PopupCShape", Evaluate("""
            ZelvoPopup.OpenGui({ title = "三", buttonOk = "好", funOkName = "Destroy" }, nil, nil)
            return ZelvoPopup.instance.name
            """));
        Assert.Equal(("三", "Destroy"), (ZelvoPopup.instance!.title, ZelvoPopup.instance.funOkName));
    }

    [Theory]
    [InlineData("{}", "\"button\"")]
    [InlineData("{ button = 'OK' }", "\"button\"")]
    [InlineData("{ button = { 'OK' }, noX = 'false' }", "\"noX\"")]
    [InlineData("{ button = { 'OK' }, luaBvr = {} }", "\"luaBvr\"")]
    public void A_faulty_table_is_an_error_of_the_script_and_opens_nothing(string table, string complaint)
    {
        // pcall returns false and then the message; select(2, ...) keeps the message, which must
        // name the faulty key.
        Assert.Contains(complaint, (string)Evaluate($"return select(2, pcall(ZelvoPopup.OpenGui, {table}))")!);
        Step();
        Assert.Equal(0, Find("CanvasOverlayForever").transform.childCount);
    }

    [Fact]
    public void Opening_a_second_popup_closes_the_first_and_the_loading_scripts_hear_of_both()
    {
        var loading = new SceneObject("ZelvoLoading").AddComponent<ZelvoLoading>();
        loading.loadingLua = (LuaTable)Evaluate("""
            hooks = ""
            return { OpenZelvoPopUp = function() hooks = hooks .. "open " end, CloseZelvoPopUp = function() hooks = hooks .. "close " end }
            """)!;
        Open(Options("title=一"));
        ZelvoPopup first = ZelvoPopup.instance!;
        ZelvoPopup.OpenGui(Options("title=二"));
        Step();

        // The first popup closes after its own opening and before the second one opens. The flag
        // is down again because the second is still in its animation.
        Assert.Equal(("open close open ", false), (Evaluate("return hooks"), ZelvoClick.isOpenCPopUp));
        Assert.Equal(("二", false), (Find($"{Shown}/Popup_Bg/Title_Text").GetComponent<Text>()!.text, first.Exists()));
        Step(30);
        Assert.True(ZelvoClick.isOpenCPopUp);
    }

    [Fact]
    public void Its_buttons_work_while_a_loading_screen_keeps_other_clicks_out()
    {
        // A loading mode of "full" keeps ordinary clicks out, but the popup's own buttons have to
        // get through.
        new SceneObject("ZelvoLoading").AddComponent<ZelvoLoading>().nowLoadingMode = "full";
        var receiver = new SceneObject("Receiver").AddComponent<PopupReceiver>();
        Open(Options("buttonOk=好;funOkName=OnRetry"), null, receiver);
        Press("Btn_Ok");
        Assert.Equal((1, null), (receiver.retries, ZelvoPopup.instance));
    }

    [Fact]
    public void A_popup_that_a_receiver_opens_while_handling_a_button_stays_open()
    {
        var receiver = new SceneObject("Receiver").AddComponent<PopupReceiver>();
        // The new popup opens inside the handling of the old one's button. Closing the old one
        // must not take the new one with it or clear its flag.
        receiver.onRetry = () => ZelvoPopup.OpenGui(Options("title=again;buttonOk=好;funOkName=OnRetry"), null, receiver);
        Open(Options("buttonOk=好;funOkName=OnRetry"), null, receiver);
        Press("Btn_Ok");
        Step(30);

        Assert.Equal("again", ZelvoPopup.instance!.title);
        Assert.True(ZelvoClick.isOpenCPopUp);
        Assert.Single(Find("CanvasOverlayForever").GetComponentsInChildren<ZelvoPopup>());
    }

    [Fact]
    public void A_popup_destroyed_without_closing_lets_go_of_the_open_flag()
    {
        Open(Options("title=一"));
        // Goes past the popup's own closing, so the instance and the flag must be reset by the
        // destruction itself.
        Object.Destroy(ZelvoPopup.instance!.panelObj);
        Step();
        Assert.Equal((null, false), (ZelvoPopup.instance, ZelvoClick.isOpenCPopUp));
    }

    [Theory]
    [InlineData("CanvasOverlayForever", "needs the object CanvasOverlayForever")]
    [InlineData("Prefabs/Common/UiPanel.prefab", "'Prefabs/Common/UiPanel' is missing")]
    [InlineData("Prefabs/Common/Ui_PopupCShape.prefab", "'Prefabs/Common/Ui_PopupCShape' is missing")]
    public void Without_its_parent_or_templates_nothing_is_shown(string missing, string complaint)
    {
        // A missing template is a deleted file, while the missing parent is a newly loaded scene
        // whose canvas has another name.
        if (missing.EndsWith(".prefab", StringComparison.Ordinal))
            File.Delete(files[$"app/Resources/{missing}"]);
        else
            Load("- {name: Other, components: [Canvas]}");
        ZelvoPopup.OpenGui(Options("title=一"));
        Step();

        AssertErrors(complaint);
        Assert.Null(ZelvoPopup.instance);
        // At most one canvas may exist, the scene's own, so no half-built panel is left behind.
        Assert.Empty(SceneManager.activeScene.GetRootObjects().SelectMany(root => root.GetComponentsInChildren<Canvas>()).Skip(1));
    }

    private static object? Evaluate(string code) => LuaEngine.instance!.CallLuaString<object>(code);

    /// <summary>
    /// Turns "a=1;b=2" into a dictionary. A value can't contain ";" or "=", a part without "="
    /// throws, and so does a repeated key.
    /// </summary>
    private static Dictionary<string, string> Options(string pairs) =>
        pairs.Split(';').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);

    /// <summary>
    /// Joins title, content, Ok label, Cancel label and the names of the visible optional buttons
    /// with "|". Hidden buttons still give their text, so an unused label shows up as an empty
    /// field.
    /// </summary>
    private static string Describe()
    {
        Transform shape = Find(Shown).transform;
        string Text(string path) => shape.Find(path)!.GetComponent<Text>()!.text;
        string[] shown = Array.FindAll(["Btn_X", "Btn_Close", "BtnList/Btn_Cancel"], path => shape.Find(path)!.gameObject.activeSelf);
        return $"{Text("Popup_Bg/Title_Text")}|{Text("Content_Text")}|{Text("BtnList/Btn_Ok/Text_OK")}|"
            + $"{Text("BtnList/Btn_Cancel/Text_Cancel")}|{string.Join(" ", shown).Replace("BtnList/", "")}";
    }

    /// <summary>
    /// Gives one word for the click components and one for the scale effects as long as each group
    /// agrees; a mixed group would add a word and fail the comparison. Btn_X is left out, and
    /// hidden buttons are included.
    /// </summary>
    private static string Reacting()
    {
        var clicks = Find("CanvasOverlayForever").GetComponentsInChildren<ZelvoClick>(includeInactive: true);
        var scales = Find(Shown).GetComponentsInChildren<Vossel.uButtonScale>(includeInactive: true);
        return $"{string.Join(" ", clicks.Where(click => click.name != "Btn_X").Select(click => click.enabled).Distinct())} "
            + string.Join(" ", scales.Select(scale => scale.enabled).Distinct());
    }

    /// <summary>Opens a popup and lets its opening animation end.</summary>
    private void Open(Dictionary<string, string> options, LuaTable? target = null, Component? receiver = null)
    {
        ZelvoPopup.OpenGui(options, target, receiver);
        Step(30);
    }

    private void Press(string button)
    {
        // The backdrop is clicked near the screen's corner, away from the popup's box. Btn_Close
        // sits directly below the popup, the other buttons in BtnList.
        if (button == "BlackBg")
            Send(new MouseMoved(new Vector2(5, 5)), new MouseButtonChanged(MouseButton.Left, true), new MouseButtonChanged(MouseButton.Left, false));
        else
            Click($"{Shown}/{(button.StartsWith("Btn_Close", StringComparison.Ordinal) ? "" : "BtnList/")}{button}");
        Step();
    }
}
