/*
 * Runs Lua against the registered facade and checks from C# what reached the models. Loading and
 * motions are routines, so each script passes a callback that writes to the global "notes", and
 * the test steps frames until the expected text appears. Only then is the model looked up by path
 * and name.
 */
namespace Torvik.Tests;

/// <summary>The facade as the scripts see it.</summary>
public class PuppetLuaTests : CharacterModelTest
{
    [Fact]
    public void Scripts_load_a_multi_role_model_move_a_role_and_read_the_model_back()
    {
        scripts.DoString("""
            notes = ""
            puppets = Engine.SceneObject.Find("Puppets"):GetComponent(ZelvoPuppetLua)
            puppets:LoadModel("Role/Twins", "cg", function() notes = notes .. "loaded " end, {1001, "b"})
            """);
        // The model may be read only after the callback, as loading takes frames.
        StepsUntil(() => (string)scripts.GetGlobal("notes")! == "loaded ");
        ZelvoPuppetModel model = ZelvoPuppetModel.GetModel(Twins, "cg")!;
        // The role was given as the number 1001 and is kept under its text.
        Assert.Equal(["1001", "b"], model.faceMotion!.Keys);

        scripts.DoString("""
            puppets:SetMotion("Role/Twins", "cg", "Motion/Wave", nil, "b", function() notes = notes .. "moved " end)
            ZelvoPuppetLua.skipMode = true
            """);
        StepsUntil(() => (string)scripts.GetGlobal("notes")! == "loaded moved ");
        // The role's first motion takes slot A, flag 1.
        Assert.Equal(1, model.faceMotion["b"].motionFlag);
        Assert.True(ZelvoPuppetLua.skipMode);

        // The name joins definition and path with "--", and GetModelPath takes it apart again. A
        // model that does not exist gives the order 0 and the name nil.
        Assert.Equal("cg--Role/Twins|Role/Twins|true|true|0|nil", scripts.DoString("""
            local name, path = ZelvoPuppetLua.GetModelName("Role/Twins", "cg"), ZelvoPuppetLua.GetModelPath("cg--Role/Twins", nil)
            local shown = ZelvoPuppetLua.GetModelObj("Role/Twins", "cg") ~= nil
            return table.concat({name, path, tostring(shown), tostring(ZelvoPuppetLua.IsCG("Role/Twins", "cg")),
                ZelvoPuppetLua.GetSortingLayerOrder("Role/Nobody", nil), tostring(ZelvoPuppetLua.GetModelName("Role/Nobody", nil))}, "|")
            """));
    }

    [Fact]
    public void Scripts_start_talking_by_name_table_and_a_voice_wait_opens_the_mouth()
    {
        scripts.DoString("""
            notes = ""
            puppets = Engine.SceneObject.Find("Puppets"):GetComponent(ZelvoPuppetLua)
            puppets:LoadModel("Role/Girl", nil, function() notes = "loaded" end)
            """);
        StepsUntil(() => (string)scripts.GetGlobal("notes")! == "loaded");
        ZelvoPuppetModel model = ZelvoPuppetModel.GetModel(Girl, null)!;

        scripts.DoString("""ZelvoPuppetLua.StartTalking("Role/Girl", nil, {"B"})""");
        Assert.Equal(["B"], model.mouthRecord!);
        Assert.True(model.modelMouthController!.enabled);
        scripts.DoString("""ZelvoPuppetLua.EndTalking("Role/Girl", nil)""");
        Assert.False(model.modelMouthController.enabled);
        scripts.DoString("""ZelvoPuppetLua.StartTalking("Role/Girl", nil)""");
        // Starting without a table clears the record, so the earlier "B" does not carry over.
        Assert.Null(model.mouthRecord);
        Assert.True(model.modelMouthController.enabled);
    }
}
