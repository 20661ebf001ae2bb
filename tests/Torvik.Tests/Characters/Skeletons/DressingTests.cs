/*
 * Exercises UpdateAvatarAsync, which swaps a group's slots to images of an atlas inside
 * manager.myDynamicSkin. DressedRegion reads that skin, while Shown reads the screen, and the two
 * differ until the skin is put on the skeleton. With setSkinOnce the scripts do that through
 * AvatarSetSkin; without it, or with repack, the dressing does it itself. Dress waits for the
 * callback, and a Step is then needed before the picture is compared.
 */
namespace Torvik.Tests;

public sealed class DressingTests : SkeletalTest
{
    [Fact]
    public void Each_group_dresses_its_slots_into_one_skin_that_the_avatar_wears_when_asked()
    {
        // Clothes has the regions "torso" and "_black", and Hero has no slot "wings", so this one
        // call meets a found image, two meshes without one, a region slot without one and a
        // missing slot.
        Dress("Body", Clothes, "torso", "cape", "skirt", "hat", "wings");
        // A mesh slot without its image takes "_black" on a linked mesh; a region slot cannot, and fails alone.
        Assert.Equal(("ClothesArt/torso", "ClothesArt/_black", "ClothesArt/_black"), (DressedRegion("torso"), DressedRegion("cape"), DressedRegion("skirt")));
        var cape = (MeshAttachment)Dressed("cape")!;
        Assert.Equal(("(New)cape", "(New)cape", true), (cape.name, cape.path, cape.inheritDeform));
        // The new cape is linked to the default skin's mesh and so keeps its shape while drawing
        // another region.
        Assert.Same(skeleton.data.defaultSkin.GetAttachment(SlotIndex("cape"), "cape"), cape.parentMesh);
        var torso = (RegionAttachment)Dressed("torso")!;
        // The placement is the original's: -20 times the skeleton's scale 0.01 gives -0.2, and 20
        // texels give a width of 0.2.
        Near.Equal(new Vector3(-0.2f, 0, 90), new Vector3(torso.x, torso.y, torso.rotation));
        Near.Equal(new Vector2(0.2f, 0.2f), new Vector2(torso.width, torso.height));
        Assert.Equal("BodyArt/hat", DressedRegion("hat"));
        Assert.Single(Logged($"發生錯誤:the atlas {Clothes} has no region hat"));
        Assert.Single(Logged("此Skeletal沒有插槽：wings(Hero) 若非必要插槽可略過此訊息。"));

        // The skin waits for the scripts; so does the second group, which replaces the torso.
        AssertShows(Shown(), Color.red, Color.green, Color.blue, Color.white, Color.red);
        // Face has no cape, so that slot keeps what the group before put there.
        Dress("Face", Face, "head", "torso", "cape");
        Assert.Equal(("FaceArt/head", "FaceArt/torso", "ClothesArt/_black"), (DressedRegion("head"), DressedRegion("torso"), DressedRegion("cape")));
        manager.AvatarSetSkin();
        Step();
        // Head and torso come from Face, cape and skirt from Clothes, and the hat is still the
        // avatar's own.
        AssertShows(Shown(), Color.green, Color.red, Color.white, Color.white, Color.red);

        // "Face" keeps a slot without an image silently; any other group says so, with the group after the text.
        Assert.Empty(Logged("圖集錯誤"));
        Dress("Hair", Face, "cape");
        Assert.Single(Logged($"圖集錯誤，沒有此插槽：cape({Face})，請企劃檢查圖集，如圖集缺少的圖片非必要圖片可略過此警告。 Hair "));
        Assert.Equal("ClothesArt/_black", DressedRegion("cape"));
    }

    [Fact]
    public void Without_setting_the_skin_once_a_dressing_applies_it_itself()
    {
        manager.setSkinOnce = false;
        Dress("Face", Face, "head");
        Step();
        // AssertShows goes through the expected colours, so two of them check just the head and
        // the torso.
        AssertShows(Shown(), Color.green, Color.green);
        Assert.Same(manager.myDynamicSkin, skeleton.skin);
    }

    [Fact]
    public void A_repacking_avatar_skips_missing_images_without_a_word_and_ends_dressed_and_repacked()
    {
        manager.repack = true;
        Dress("Hair", Face, "head", "cape", "wings");
        Assert.Empty(Logged("圖集錯誤"));
        Assert.Equal(("Hero_repack", "Hero_repack"), (skeleton.skin?.name, manager.runtimeAtlas?.name));
        Step();
        // The cape stays blue: when repacking, a mesh without an image keeps its own picture and
        // does not go over to "_black".
        AssertShows(Shown(), Color.green, Color.green, Color.blue, Color.white, Color.red);
    }

    [Fact]
    public void Neither_group_nor_path_puts_the_default_skin_back_and_frees_the_repack_without_a_frame()
    {
        manager.setSkinOnce = false;
        Dress("Face", Face, "head", "torso");
        manager.AvatarRepack();
        // Held separately, because the manager's reference is null by the time the destruction is
        // checked.
        Texture2D packed = manager.runtimeAtlas!;
        luaNotes.Clear();

        // Started without Dress, which would run frames while waiting; here the callback must have
        // come when StartRoutine returns.
        manager.StartRoutine(manager.UpdateAvatarAsync(null, null, Slots(), luaNotes.Note("reset"), null));
        Assert.Equal("reset ", luaNotes.written);
        Assert.True(packed.isDestroyed);
        Assert.Null(manager.runtimeAtlas);
        Assert.Null(manager.runtimeMaterial);
        Assert.Single(Logged("BaseDressElement 與 BaseDress 設定的<服裝分類>字串對不上"));
        Assert.Equal("BodyArt/head", DressedRegion("head"));
        Step();
        AssertShows(Shown(), Color.red, Color.green, Color.blue, Color.white, Color.red);
    }

    [Fact]
    public void An_atlas_that_does_not_come_calls_back_and_changes_nothing()
    {
        Skin before = manager.myDynamicSkin!;
        // The count is taken now because the skin is filled in place: comparing the reference
        // alone would miss an added entry.
        int count = before.count;
        // A picture is no atlas.
        Dress("Body", "Assets/_Assets/Avatars/BodyArt.png", "torso");
        // While a soft reset refuses requests there is no request at all, and the callback comes at once.
        ZelvoLoading.fileReloadAsk = 2;
        manager.StartRoutine(manager.UpdateAvatarAsync("Body", Clothes, Slots("torso"), luaNotes.Note("refused"), null));
        // The flag is static, so it is put back before the assertions; a failing one would
        // otherwise leave it set for later tests.
        ZelvoLoading.fileReloadAsk = 0;
        Assert.Equal("dressed refused ", luaNotes.written);
        Assert.Equal((before, count, "BodyArt/torso"), (manager.myDynamicSkin, before.count, DressedRegion("torso")));
    }
}
