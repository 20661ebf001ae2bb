/*
 * Checks that attachments can be made, cloned and swapped while the game runs. The first test
 * carries a sprite through a region attachment and a skin into the drawn picture. The others read
 * loaded objects directly: what the atlas loader returns, clones of the default skin's
 * attachments, and two copies of one prefab. The doll property looks its object up in the loaded
 * scene, so LoadDoll must run before it is used.
 */
namespace Torvik.Tests;

public sealed class SkeletonAttachmentTests : SkeletonTest
{
    [Fact]
    public void A_sprite_put_into_a_slot_draws_there_at_the_size_given()
    {
        LoadDoll();
        Sprite sprite = Resources.Load<Sprite>("Skeletons/Squares")!;
        RegionAttachment attachment = sprite.ToRegionAttachment(Shader.Find("Sprites/Default")!);
        // These sizes are in texels. Times the doll's scale of 0.025 they become 2 by 0.5 world
        // units, or 200 by 50 pixels.
        Assert.Equal((80f, 20f), (attachment.regionOriginalWidth, attachment.regionOriginalHeight));
        (attachment.width, attachment.height) = (attachment.regionOriginalWidth * 0.025f, attachment.regionOriginalHeight * 0.025f);
        (attachment.x, attachment.y) = (0, 0);
        // The corners are worked out from size and position here, so the call must follow the last
        // change to either.
        attachment.UpdateOffset();

        var skin = new Skin("newskin");
        int body = doll.skeleton.FindSlotIndex("body");
        // The slot's setup pose asks for an attachment named "body", so the skin has to hold this
        // one under the same name.
        skin.SetAttachment(body, "body", attachment);
        doll.skeleton.SetSkin(skin);
        doll.state.Apply(doll.skeleton);
        doll.RebuildMesh();

        Picture picture = TakePicture();
        // Centred on x 200, the strip covers x 100..300 and y 75..125, 50 pixels to a square. Its
        // white end falls at x 250..300, which is also where the arm rests.
        picture.AssertAt(125, 100, Color.red);
        picture.AssertAt(175, 100, Color.green);
        picture.AssertAt(225, 100, Color.blue);
        picture.AssertAt(95, 100, Color.black);
        picture.AssertAt(200, 130, Color.black);
        Assert.Equal(-1, doll.skeleton.FindSlotIndex("tail"));
    }

    [Fact]
    public void The_atlas_loader_makes_region_attachments_of_the_original_size()
    {
        Atlas atlas = Resources.Load<AtlasAsset>("Skeletons/Doll")!.GetAtlas();
        var loader = new AtlasAttachmentLoader(atlas);
        RegionAttachment dot = loader.NewRegionAttachment(new Skin("s"), "badge", "dot")!;
        Assert.Equal(("badge", "dot"), (dot.name, dot.path));
        // Just the middle 10x10 of the dot is stored. The attachment takes the untrimmed 20x20 as
        // its size and keeps the stored size and the offset apart from it.
        Assert.Equal((20f, 20f, 10f, 10f, 5f, 5f), (dot.width, dot.height, dot.regionWidth, dot.regionHeight, dot.regionOffsetX, dot.regionOffsetY));
        Assert.Same(atlas.FindRegion("dot"), dot.GetRegion());
        Assert.Null(loader.NewRegionAttachment(new Skin("s"), "badge", "nowhere"));
        Assert.Null(atlas.FindRegion("nowhere"));
        Assert.Equal(["Squares", "Turned"], atlas.pages.Select(page => page.name));
    }

    [Fact]
    public void Clones_stand_apart_and_meshes_clone_as_linked_meshes()
    {
        SkeletonData data = Resources.Load<SkeletonDataAsset>("Skeletons/Doll")!.GetSkeletonData();
        var body = (RegionAttachment)data.defaultSkin.GetAttachment(data.FindSlotIndex("body"), "body")!;
        var copy = (RegionAttachment)body.GetClone(cloneMeshesAsLinked: true);
        copy.x = 5;
        copy.UpdateOffset();
        Assert.Equal(0, body.x);
        // Arrays are compared by content, so this would fail if the copy had written its new
        // corners into an array shared with the body.
        Assert.NotEqual(body.offset, copy.offset);
        Assert.Same(body.GetRegion(), copy.GetRegion());

        var arm = (MeshAttachment)data.defaultSkin.GetAttachment(data.FindSlotIndex("arm"), "arm")!;
        var linked = (MeshAttachment)arm.GetClone(cloneMeshesAsLinked: true);
        Assert.Same(arm, linked.parentMesh);
        Assert.True(linked.inheritDeform);
        Assert.Same(arm.vertices, linked.vertices);
        var plain = (MeshAttachment)arm.GetClone(cloneMeshesAsLinked: false);
        Assert.Null(plain.parentMesh);
        Assert.NotSame(arm.vertices, plain.vertices);
        Assert.Equal(arm.vertices, plain.vertices);

        // The linked mesh of the blue skin takes the default mesh as its parent, with its own picture.
        var blue = (MeshAttachment)data.FindSkin("blue")!.GetAttachment(data.FindSlotIndex("arm"), "arm")!;
        Assert.Same(arm, blue.parentMesh);
        Assert.Equal("white", blue.GetRegion()!.name);
    }

    [Fact]
    public void Copies_of_a_template_play_apart()
    {
        files.Write("app/Resources/Skeletons/Doll.prefab", """
            components:
              - SkeletonAnimation: {skeletonDataAsset: Skeletons/Doll.skeleton, AnimationName: Wave}
            """);
        LoadDoll();
        var template = Resources.Load<SceneObject>("Skeletons/Doll")!;
        SkeletonAnimation first = Object.Instantiate(template).GetComponent<SkeletonAnimation>()!;
        SkeletonAnimation second = Object.Instantiate(template).GetComponent<SkeletonAnimation>()!;
        Assert.NotSame(first.skeleton, second.skeleton);

        second.AnimationName = "Raise";
        Step(10);
        Assert.Equal("Wave", first.state.GetCurrent(0)!.animation.name);
        Assert.Equal("Raise", second.state.GetCurrent(0)!.animation.name);
        // Ten steps are 0.2 s, in which Wave turns the body by about 18 degrees. Raise moves the
        // arm alone, so the second body stays at 0.
        Assert.NotEqual(0, first.skeleton.FindBone("body")!.rotation);
        Assert.Equal(0, second.skeleton.FindBone("body")!.rotation);
    }
}
