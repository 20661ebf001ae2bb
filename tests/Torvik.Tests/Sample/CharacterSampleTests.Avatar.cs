namespace Torvik.Tests;

// The avatar: her skeleton's motions move her, her skirt's mesh follows her legs, and the wardrobe dresses her from
// both outfits' atlases and a sprite, walks her and waves.
public sealed partial class CharacterSampleTests
{
    private const string Avatar = """

        - name: Avatar
          transform: {localPosition: [0, -1.5, 0]}
          components: [SkeletonAnimation: {skeletonDataAsset: Avatar/Avatar.skeleton, AnimationName: Idle}]
        """;

    /// <summary>Where a box of her drawing (240 x 440, y down, feet at (120, 430)) shows, at the given pixels a unit of it.</summary>
    private static Area OnAvatar(Vector2 feet, float scale, float x, float y, float width, float height) =>
        new((int)(feet.x + (x - 120) * scale), (int)(feet.y + (430 - y - height) * scale), (int)(width * scale), (int)(height * scale));

    [Fact]
    public void Her_motions_move_her_and_her_skirt_follows_her_legs()
    {
        Open(Stage + Avatar);
        Zoom(1.6f, Vector2.zero);
        var avatar = Find<SkeletonAnimation>("Avatar");
        SkeletonData data = avatar.skeleton.data;
        Assert.InRange(data.bones.Count, 10, 40);
        foreach (string motion in new[] { "Idle", "Walk", "Sit", "Reach", "Sleep", "Wave" })
            Assert.NotNull(data.FindAnimation(motion));
        Assert.IsType<MeshAttachment>(data.defaultSkin.GetAttachment(data.FindSlotIndex("Bottom"), "Bottom"));

        // 100 pixels a unit, her feet 1.5 units below the middle; half a pixel a unit of her drawing.
        var feet = new Vector2(284, 10);
        Area skirt = OnAvatar(feet, 0.5f, 70, 276, 100, 76), legs = OnAvatar(feet, 0.5f, 92, 340, 56, 80);
        Area head = OnAvatar(feet, 0.5f, 40, 40, 160, 150);
        avatar.AnimationName = "Walk";
        Step();
        Picture step = TakePicture();
        Step(10);
        Picture stride = TakePicture();
        Assert.True(Changed(step, stride, skirt) > 100, "The skirt stays as it was while she walks.");
        Assert.True(Changed(step, stride, legs) > 100, "Her legs stay as they were while she walks.");

        avatar.AnimationName = "Sit";
        Step(5);
        Assert.True(Changed(stride, TakePicture(), head) > 1000, "She does not sit down.");
    }

    [Fact]
    public void The_wardrobe_dresses_her_from_both_outfits_and_pins_the_badge_on()
    {
        Open();
        SceneManager.LoadSceneNow("Wardrobe");
        StepUntil(() => Find<LuaComponent>("Avatar").luaClassObject != null);
        var avatar = Find<SkeletonAnimation>("Avatar");
        // She holds still, so that only her clothes change the pictures.
        avatar.timeScale = 0;
        Step();
        // 50 pixels a unit, her feet at (-1.6, -2.95), and 0.4 pixels a unit of her drawing at her scale of 1.6.
        var feet = new Vector2(204, 12.5f);
        Area top = OnAvatar(feet, 0.4f, 90, 200, 60, 90), hat = OnAvatar(feet, 0.4f, 60, 10, 120, 30);
        Area badge = OnAvatar(feet, 0.4f, 126, 228, 18, 18);
        Picture everyday = TakePicture();

        Picture baker = Dress("Baker", "dressed as Baker");
        Picture pilot = Dress("Pilot", "dressed as Pilot");
        Assert.True(Changed(everyday, baker, top) > 200 && Changed(everyday, baker, hat) > 200, "The baker's outfit does not show.");
        Assert.True(Changed(baker, pilot, top) > 200 && Changed(baker, pilot, hat) > 200, "The pilot's outfit does not show.");
        foreach (string slot in new[] { "Top", "Bottom", "FootL", "Hat" })
            Assert.Equal("Outfit_Pilot", avatar.skeleton.FindSlot(slot)!.attachment!.GetRegion()!.page.name);

        Assert.True(Changed(pilot, Dress("Badge", "the badge is on"), badge) > 20, "The badge does not show.");
        Picture undressed = Dress("Everyday", "dressed as Everyday");
        Assert.Equal(0, Changed(everyday, undressed, OnAvatar(feet, 0.4f, 0, 0, 240, 440)));
    }

    [Fact]
    public void In_the_wardrobe_she_walks_up_and_down_and_waves_once()
    {
        Open();
        SceneManager.LoadSceneNow("Wardrobe");
        StepUntil(() => Find<LuaComponent>("Avatar").luaClassObject != null);
        var avatar = Find<SkeletonAnimation>("Avatar");
        float home = avatar.transform.localPosition.x;

        Click("Canvas/Panel/Walk");
        Assert.Equal("Walk", avatar.AnimationName);
        PlayUntil(() => avatar.skeleton.flipX, 4);
        Assert.InRange(avatar.transform.localPosition.x - home, 2.9f, 3.1f);

        Click("Canvas/Panel/Wave");
        Assert.Equal("Wave", avatar.AnimationName);
        PlayUntil(() => avatar.AnimationName == "Walk", 2);
        Assert.Contains("Ui_Wardrobe\thello!", logged);
    }

    private Picture Dress(string button, string done)
    {
        Click("Canvas/Panel/" + button);
        StepUntil(() => logged.Contains("Ui_Wardrobe\t" + done));
        Step();
        return TakePicture();
    }
}
