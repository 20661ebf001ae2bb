/*
 * Exercises the two ways of putting a single image on a slot. AddAvatarSpriteAsync loads the
 * sprite's bundle itself, writes into the manager's dynamic skin and calls back even when it
 * fails. AddAvatarSprite works at once, needs the bundle loaded beforehand, builds a skin of its
 * own and does not call back on failure.
 */
namespace Torvik.Tests;

public sealed class SpriteTests : SkeletalTest
{
    [Fact]
    public void A_loaded_sprite_goes_into_one_slot_of_the_dynamic_skin_sized_and_placed_like_the_original()
    {
        manager.StartRoutine(manager.AddAvatarSpriteAsync(Star, "star", "torso", 0.02f, luaNotes.Note("put")));
        StepUntil(() => luaNotes.written != "");
        Assert.Equal("put ", luaNotes.written);

        var star = (RegionAttachment)Dressed("torso")!;
        Assert.Equal("star", star.name);
        Near.Equal(new Vector3(-0.2f, 0, 90), new Vector3(star.x, star.y, star.rotation));
        // The picture is 10 pixels wide, and 10 times the scale 0.02 gives 0.2, the size of the
        // original torso at 20 texels and 0.01.
        Near.Equal(new Vector2(0.2f, 0.2f), new Vector2(star.width, star.height));
        // The skin is already worn without a call to AvatarSetSkin.
        Assert.Same(manager.myDynamicSkin, skeleton.skin);
        Step();
        AssertShows(Shown(), Color.red, Color.blue, Color.blue, Color.white, Color.red);
    }

    [Theory]
    [InlineData(Star, "wings", "")]
    [InlineData("Assets/_Assets/Data/None.png", "torso", "載入失敗...Assets/_Assets/Data/None.png")]
    public void A_sprite_that_has_nowhere_to_go_calls_back_once_and_puts_nothing_in(string path, string slot, string message)
    {
        manager.StartRoutine(manager.AddAvatarSpriteAsync(path, "star", slot, 0.02f, luaNotes.Note("put")));
        StepUntil(() => luaNotes.written != "");
        // Two more frames would let a second callback show up as "put put ".
        Step(2);
        Assert.Equal("put ", luaNotes.written);
        Assert.Equal("BodyArt/torso", DressedRegion("torso"));
        Assert.DoesNotContain(manager.myDynamicSkin!.attachments, entry => entry.attachment.name == "star");
        // The case with the missing slot expects no message; the missing file is what leaves a log
        // line and errors to take.
        if (message == "")
            return;
        Assert.Single(Logged(message));
        TakeErrors();
    }

    [Fact]
    public void A_sprite_at_once_dresses_any_skeletal_object_in_a_skin_of_that_one_image()
    {
        // Loaded first, because the callback is expected without a frame in between.
        Succeed(AssetManager.LoadAssetBundle("data"));
        manager.AddAvatarSprite(manager.skelAnim, Star, "star", "head", 0.02f, luaNotes.Note("put"));
        Assert.Equal("put ", luaNotes.written);
        Assert.Equal(("newskin", "star"), (skeleton.skin?.name, skeleton.slots[SlotIndex("head")].attachment?.name));
        AssertShows(Shown(), Color.blue, Color.green);

        // A missing sprite is only logged, and the callback does not come.
        manager.AddAvatarSprite(manager.gameObject, "Assets/_Assets/Data/None.png", "star", "head", 0.02f, luaNotes.Note("again"));
        // The notes were not cleared, so the unchanged text shows that "again" was not written.
        Assert.Equal("put ", luaNotes.written);
        Assert.Single(Logged("atlasA == null 取得失敗"));
        TakeErrors();
    }
}
