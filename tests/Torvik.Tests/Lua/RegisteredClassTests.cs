namespace Torvik.Tests;

/// <summary>The widgets, effects, actions and plug-ins that scripts reach by their full names.</summary>
public sealed class RegisteredClassTests : ContentTest
{
    [Fact]
    public void Scripts_reach_each_class_by_its_full_name_and_use_its_members()
    {
        Succeed(LuaEngine.Start());
        string said = LuaEngine.instance!.CallLuaString<string>("""
            seen = {}
            local function note(value) seen[#seen + 1] = tostring(value) end
            local ui = Engine.SceneObject("Reached")

            note(ui:AddComponent(Torvik.EventTrigger).events ~= nil)
            local widget = ui:AddComponent(Torvik.WidgetEventTrigger)
            widget.interactable = false
            note(widget.interactable)

            local A = Torvik.Action
            local timed = { A.Delay(1), A.MoveBy(1, Engine.Vector3.one), A.MoveTo(1, Engine.Vector3.one),
              A.RotateBy(1, Engine.Vector3.one, Engine.Space.Self), A.RotateTo(1, Engine.Vector3.one, Engine.Space.World),
              A.RotateAround(1, Engine.Vector3.zero, Engine.Vector3.up, 90), A.ScaleBy(1, 2), A.ScaleTo(1, 2), A.Blink(1, 2),
              A.ColorBy(1, Engine.Color.red), A.ColorTo(1, Engine.Color.red), A.FadeTo(1, 0.5), A.FadeIn(1), A.FadeOut(1),
              A.Shake(1, 0.1, 2, 2) }
            local total = 0
            for _, action in ipairs(timed) do total = total + action:GetDuration() end
            note(total)
            local runner = ui:AddComponent(Torvik.Action)
            runner:RunAction(A.Sequence.CreateWithActions(A.CallFunc(function() note("called") end), A.Spawn(), A.Repeat(A.Delay(0), 2)))

            local dropdown = Engine.SceneObject("Choice"):AddComponent(Engine.Dropdown)
            ZelvoDropDown.dropdown = dropdown
            ZelvoDropDown.SetOptions({ "tea", 7 })
            note(dropdown.options.Count)

            local line = Engine.SceneObject("Line")
            local text = line:AddComponent(ZelvoText)
            text.typewriterMode = 3
            note(text.typewriterMode)
            local typing = line:AddComponent(ZelvoTypewriterEffect)
            typing:ReloadText("hi", function() note("typed") end)
            typing:OnFinish()
            note(text.text)

            LocalNotification.CancelAll()
            note(LocalNotification.pendingCount)
            Clipboard.SetText("copied")
            note(Clipboard.GetText())

            local veil = Engine.SceneObject("Veil")
            note(veil:AddComponent(HoleImage).holes.Count)
            local hole = Engine.SceneObject("Gap")
            hole.transform:SetParent(veil.transform)
            hole:AddComponent(Hole).padding = 4
            note(hole:GetComponent(Hole).padding)

            local list = Engine.SceneObject("List")
            list:AddComponent(Engine.LoopVerticalScrollRect).totalCount = 5
            note(list:GetComponent(Engine.LoopScrollRect).totalCount)
            note(Engine.SceneObject("Row"):AddComponent(Engine.LoopHorizontalScrollRect).cellCount)
            local mask = Engine.SceneObject("Mask"):AddComponent(Engine.SoftMask)
            mask.softness = 3
            note(mask.softness)
            local camera = Engine.SceneObject("Eye")
            camera:AddComponent(Engine.Camera)
            camera:AddComponent(Engine.BlurOptimized).blurIterations = 3
            note(camera:GetComponent(Engine.ImageEffectBase).blurIterations)
            note(camera:GetComponent(Engine.ImageEffectBase).isSupported)
            Engine.Handheld.SetActivityIndicatorStyle(2)
            Engine.Handheld.StartActivityIndicator()
            note(Engine.Handheld.isActivityIndicatorShown)
            return table.concat(seen, " ")
            """)!;
        Step();

        Assert.Equal("true false 15 2 3 typed hi 0 copied 0 4 5 0 1 3 true true", said);
        Assert.EndsWith("called", LuaEngine.instance.CallLuaString<string>("return table.concat(seen, ' ')"));
    }
}
