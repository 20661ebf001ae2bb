/*
 * Checks that a SoundMaster call with an unknown name, or without a root in the scene, logs one
 * warning and leaves the sounds as they were. The action string picks one call in the switch; the
 * setup before it and the checks after it are shared by the cases. A new case therefore needs both
 * an InlineData line and a switch branch, or nothing is logged and the test fails.
 */
namespace Torvik.Tests;

public class SoundWarningTests : SoundTest
{
    [Theory]
    [InlineData("play")]
    [InlineData("play variation")]
    [InlineData("stop")]
    [InlineData("get volume")]
    [InlineData("set volume")]
    [InlineData("fade group")]
    [InlineData("fade bus")]
    [InlineData("delete")]
    [InlineData("change clip")]
    [InlineData("change volume")]
    [InlineData("create without root")]
    [InlineData("play without root")]
    public void An_unknown_name_gives_one_warning_and_changes_nothing(string action)
    {
        LoadRoot();
        if (action.EndsWith("without root"))
        {
            Object.Destroy(Find("Quorbel"));
            Step();
        }
        // Lines logged while loading or destroying the root must not count towards the single
        // warning.
        logged.Clear();

        bool completed = false;
        switch (action)
        {
            case "play": Assert.False(SoundMaster.PlaySound("Nope")); break;
            case "play variation": Assert.False(SoundMaster.PlaySound("Click", variation: "Nope")); break;
            case "stop": SoundMaster.StopAllOfSound("Nope"); break;
            case "get volume": Assert.Equal(0, SoundMaster.GetGroupVolume("Nope")); break;
            case "set volume": SoundMaster.SetGroupVolume("Nope", 0); break;
            // A fade of length 0 would complete at once if the group existed, so a callback that
            // runs by mistake shows up.
            case "fade group": SoundMaster.FadeSoundGroupToVolume("Nope", 0, 0, () => completed = true); break;
            case "fade bus": SoundMaster.FadeBusToVolume("Nope", 0, 0, () => completed = true); break;
            case "delete": SoundMaster.DeleteSoundGroup("Nope"); break;
            // Here the group exists and the variation does not; the null clip would wipe Soft's
            // clip if the call fell back to another variation.
            case "change clip": SoundMaster.ChangeVariationClip("Click", allVariations: false, "Nope", null); break;
            case "change volume": SoundMaster.ChangeVariationVolume("Nope", allVariations: true, "", 0); break;
            case "create without root": Assert.Null(SoundMaster.CreateSoundGroup(new SceneObject("Bell"), "Bell")); break;
            case "play without root": Assert.False(SoundMaster.PlaySound("Click")); break;
        }
        // Leaves time for a late callback or a repeated warning to appear.
        Step(60);

        Assert.Single(logged);
        Assert.False(completed);
        // The cases without a root have no groups left to compare.
        if (SoundMaster.instance != null)
        {
            Assert.Equal(1, SoundMaster.GetGroupVolume("Click"));
            Assert.NotNull(Source("Quorbel/Click/Soft").clip);
            Assert.Equal(["Click"], SoundMaster.groups.Select(group => group.name));
        }
    }
}
