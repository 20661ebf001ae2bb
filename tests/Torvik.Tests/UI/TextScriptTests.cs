/*
 * Checks that scripts can drive a rich text and its typewriter: set properties, listen to link
 * clicks and get the callback when typing ends. The script chunks share global variables, so a
 * later chunk reads what an earlier one or its callbacks stored.
 */
using static Torvik.Engine.PlatformEvent;

namespace Torvik.Tests;

public sealed class TextScriptTests : HostTest
{
    public TextScriptTests()
    {
        Succeed(LuaEngine.Start());
        LoadCanvas("- {name: Line, rect: {sizeDelta: [400, 200]}, components: [ZelvoText, ZelvoTypewriterEffect]}");
    }

    [Fact]
    public void Scripts_listen_to_links_and_type_texts()
    {
        Lua("""
            local line = Engine.SceneObject.Find("Canvas/Line")
            text, effect = line:GetComponent(ZelvoText), line:GetComponent(ZelvoTypewriterEffect)
            text.typewriterMode, text.isImageRaycast = 3, true
            text.onHrefClick:AddListener(function(target) heard = target end)
            effect:ReloadText("<a href=guild/7>guild</a>", function() typed = true end)
            effect.charsPerSecond = 1000
            effect:StartPlay()
            """);
        // At 1000 characters a second one frame types the whole text and runs the callback.
        Step();
        Assert.Equal(true, Lua("return typed"));

        var text = Find<ZelvoText>("Canvas/Line");
        // A centred rect 400 wide starts at x = -200, so this point is 20 units into the line once
        // the text is aligned middle left.
        Vector2 link = Raycaster.ToScreen(text.rectTransform, new Vector2(-180, 0));
        text.alignment = Alignment.MiddleLeft;
        Step();
        Send(new MouseMoved(link), new MouseButtonChanged(MouseButton.Left, true), new MouseButtonChanged(MouseButton.Left, false));
        Assert.Equal("guild/7", Lua("return heard"));
        Assert.Equal(true, Lua("return text:WaitForFinish() ~= nil and text.nowLoadImg == nil"));
    }

    private static object? Lua(string code) => LuaEngine.mainState!.DoString(code);
}
