namespace Torvik.Tests;

public sealed class RepackTests : SkeletalTest
{
    public RepackTests()
    {
        // Three atlases' pictures; cape and skirt share "_black".
        Dress("Body", Clothes, "torso", "cape", "skirt");
        Dress("Face", Face, "head");
        manager.AvatarSetSkin();
        Step();
        luaNotes.Clear();
    }

    private static readonly Color[] DressedColours = [Color.green, Color.blue, Color.white, Color.white, Color.red];

    /// <summary>Every drawable attachment that the skeleton shows draws from the repacked texture.</summary>
    private void AssertDrawsFromOneTexture()
    {
        Assert.Equal("Hero_repack", skeleton.skin!.name);
        Assert.All(skeleton.slots, slot =>
        {
            AtlasRegion region = slot.attachment!.GetRegion()!;
            Assert.Same(manager.runtimeAtlas, region.page.texture);
            Assert.Same(manager.runtimeMaterial, region.page.material);
        });
        Assert.Same(manager.runtimeAtlas, manager.runtimeMaterial!.mainTexture);
    }

    [Fact]
    public void A_repack_at_once_draws_the_same_avatar_from_one_texture()
    {
        AssertShows(Shown(), DressedColours);
        manager.AvatarRepack();
        AssertDrawsFromOneTexture();
        Step();
        AssertShows(Shown(), DressedColours);
        AssertTrimmedHeadInPlace();

        // The next repack leaves the last one's texture to the scripts' clearing.
        Texture2D first = manager.runtimeAtlas!;
        manager.AvatarRepack();
        Assert.NotSame(first, manager.runtimeAtlas);
        Assert.False(first.isDestroyed);
        manager.DestroyResource();
        Assert.Null(manager.runtimeAtlas);
    }

    [Fact]
    public void A_staged_repack_spreads_over_a_frame_per_piece_and_calls_back_at_its_end()
    {
        Skin dressed = manager.myDynamicSkin!;
        manager.AvatarRepack(luaNotes.Note("repacked"));
        // Five attachments, then the texture and the material, four regions, five attachments again and four textures.
        Step(5 + 2 + 4 + 5 + 4 - 1);
        Assert.Equal(("", dressed), (luaNotes.written, manager.myDynamicSkin));
        Assert.Null(manager.runtimeAtlas);
        Step();
        Assert.Equal("repacked ", luaNotes.written);
        AssertDrawsFromOneTexture();
        Step();
        AssertShows(Shown(), DressedColours);
        AssertTrimmedHeadInPlace();
    }

    /// <summary>The head's picture ends 5 pixels above the middle, as it did before the repack.</summary>
    private void AssertTrimmedHeadInPlace()
    {
        Picture picture = TakePicture();
        picture.AssertAt(140, 103, Color.green);
        picture.AssertAt(140, 108, Color.black);
    }

    [Fact]
    public void A_staged_repack_with_nothing_to_draw_only_calls_back()
    {
        var empty = new Skin("bare");
        empty.SetAttachment(0, "nothing", new RegionAttachment("nothing"));
        manager.myDynamicSkin = empty;
        Skin worn = skeleton.skin!;
        manager.AvatarRepack(luaNotes.Note("repacked"));
        Step();
        Assert.Equal("repacked ", luaNotes.written);
        Assert.Equal((empty, worn), (manager.myDynamicSkin, skeleton.skin));
        Assert.Null(manager.runtimeAtlas);
    }
}
