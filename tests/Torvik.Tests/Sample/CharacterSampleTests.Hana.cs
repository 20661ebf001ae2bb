namespace Torvik.Tests;

// Hana's model: her parameters change the parts of her face that they should and no others, and her motions play
// through the base controller that the game loads for her.
public sealed partial class CharacterSampleTests
{
    // With the camera at her face and 1 unit of half-height, the 568 x 320 screen shows 160 pixels a unit.
    private const float PixelsPerUnit = 160;

    private static readonly Dictionary<string, Area> Face = new()
    {
        ["EyeL"] = OnScreen(206, 244, 40, 52),
        ["EyeR"] = OnScreen(266, 244, 40, 52),
        ["Mouth"] = OnScreen(232, 304, 48, 42),
        ["HairSideR"] = OnScreen(346, 200, 20, 150),
    };

    /// <summary>Where a box of her drawing (512 x 640, y down, half a texel a unit) shows on the screen.</summary>
    private static Area OnScreen(float x, float y, float width, float height)
    {
        // Her origin, between the eyes at (256, 260) of the drawing, lies at the middle of the screen; 300 texels a unit.
        float scale = 2 * PixelsPerUnit / 300;
        int top = (int)(160 + (y - 260) * scale), bottom = (int)(160 + (y + height - 260) * scale);
        return new Area((int)(284 + (x - 256) * scale), 320 - bottom, (int)(width * scale), bottom - top);
    }

    [Fact]
    public void Her_eyes_mouth_look_and_hair_change_only_their_own_parts_of_the_picture()
    {
        Open();
        SceneObject hana = Place("Assets/_Assets/Puppet/Hana/Hana.prefab", Vector3.zero);
        // Only the parameters set here move her.
        hana.GetComponent<Animator>()!.enabled = false;
        hana.GetComponent<PuppetEyeBlinkController>()!.enabled = false;
        hana.GetComponent<PuppetPhysicsController>()!.enabled = false;
        Assert.False(hana.GetComponent<PuppetMouthController>()!.enabled);
        Zoom(1, Vector2.zero);
        Step();
        Picture rest = TakePicture();

        (string parameter, float value, string[] changes)[] cases =
        [
            ("ParamEyeLOpen", 0, ["EyeL"]),
            ("ParamEyeROpen", 0.5f, ["EyeR"]),
            ("ParamEyeBallX", 1, ["EyeL", "EyeR"]),
            ("ParamMouthOpenY", 1, ["Mouth"]),
            ("ParamHairSide", 1, ["HairSideR"]),
            ("ParamAngleX", 30, ["EyeL", "EyeR", "Mouth", "HairSideR"]),
        ];
        foreach ((string parameter, float value, string[] changes) in cases)
        {
            PuppetParameter moved = hana.transform.Find("Parameters/" + parameter)!.GetComponent<PuppetParameter>()!;
            float before = moved.value;
            moved.value = value;
            Step();
            Picture picture = TakePicture();
            foreach ((string part, Area area) in Face)
            {
                int changed = Changed(rest, picture, area);
                Assert.True(changes.Contains(part) ? changed > area.width * area.height / 20 : changed == 0,
                    $"{parameter} at {value} changed {changed} pixels of {part}.");
            }
            moved.value = before;
        }
    }

    [Fact]
    public void A_motion_plays_through_her_base_controller_and_her_idle_brings_her_blink_back()
    {
        Open();
        ZelvoPuppetModel hana = LoadHana();
        Zoom(1, Vector2.zero);
        Step();
        Picture rest = TakePicture();

        Routine change = Find<ZelvoPuppetLua>("Puppets").StartRoutine(hana.SetMotionExe(Motions + "Hana_Happy", Motions + "Hana_Idle", null));
        StepUntil(() => change.isDone);
        Step(20);
        // Her eyes shut in a smile; the blink keeps off while the motion plays.
        Assert.Equal(0, hana.GetParam("ParamEyeLOpen")!.value, 0.01f);
        Assert.False(hana.modelEyeController!.enabled);
        Assert.True(Changed(rest, TakePicture(), Face["EyeL"]) > 500);

        PlayUntil(() => hana.nowIdle, 3);
        Step();
        Assert.True(hana.modelEyeController.enabled);
        Assert.Equal(1, hana.GetParam("ParamEyeLOpen")!.value, 0.01f);
    }
}
