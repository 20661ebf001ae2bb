/*
 * Plays and changes the doll, then checks single pixels of the screen against positions worked out
 * from the skeleton file. One file unit is 2.5 pixels, and a step is 0.02 s. Changes made directly
 * on the skeleton reach the picture through RebuildMesh, while changes of animation are followed
 * by Step. The last two tests go past single pixels: one compares whole pictures before and after
 * repacking, the other counts the bytes that playing allocates.
 */
namespace Torvik.Tests;

public sealed class SkeletonDrawingTests : SkeletonTest
{
    [Fact]
    public void A_motion_moves_the_drawn_limbs_and_shows_its_attachments()
    {
        LoadDoll();
        Picture rest = TakePicture();
        rest.AssertAt(200, 100, Color.red);
        rest.AssertAt(275, 100, Color.green);
        rest.AssertAt(275, 140, Color.black);

        doll.loop = false;
        doll.AnimationName = "Raise";
        Step(25);
        Picture raised = TakePicture();

        // Half a second lifts the arm by 20 of the file's units, half a unit, and shows the hat over the body.
        raised.AssertAt(275, 140, Color.green);
        // The arm's left edge rises the full 50 pixels, but its right edge is weighted half to the
        // body and rises 25. At x 275, midway, the mesh has gone up 37.5 pixels and covers y
        // 112.5..162.5.
        raised.AssertAt(275, 90, Color.black);
        raised.AssertAt(200, 100, Color.blue);

        Step(50);
        // At 1.5 s the motion is past its end and, not looping, holds the last key: 40 units, or
        // 75 pixels at x 275, which gives y 150..200.
        TakePicture().AssertAt(275, 170, Color.green);
        TakePicture().AssertAt(275, 120, Color.black);
    }

    [Fact]
    public void A_turned_parent_carries_its_children_and_a_flip_mirrors_the_whole()
    {
        LoadDoll(", AnimationName: Wave, loop: false");
        Step(60);
        Picture turned = TakePicture();
        // After 1.2 s the body rests at 90 degrees, so the arm that lay to its right now stands
        // above it, at y 150..200.
        turned.AssertAt(200, 175, Color.green);
        turned.AssertAt(275, 100, Color.black);

        doll.AnimationName = "";
        doll.skeleton.flipX = true;
        Step();
        Picture flipped = TakePicture();
        // An arm still turned upwards would stay at x 200 when mirrored, so green here shows both
        // the flip and the end of the turn.
        flipped.AssertAt(125, 100, Color.green);
        flipped.AssertAt(275, 100, Color.black);
        flipped.AssertAt(200, 100, Color.red);
    }

    [Fact]
    public void A_skin_change_changes_the_pixels_and_a_linked_mesh_follows_its_parents_deformation()
    {
        LoadDoll(", initialSkinName: blue");
        Picture blue = TakePicture();
        blue.AssertAt(200, 100, Color.blue);
        blue.AssertAt(275, 100, Color.white);

        // The cast picks the overload, since SetSkin takes a skin or a name and a bare null would
        // fit both.
        doll.skeleton.SetSkin((Skin?)null);
        doll.AnimationName = "Stretch";
        Step();
        Picture plain = TakePicture();
        plain.AssertAt(200, 100, Color.red);
        // Stretch moves the two right vertices by 20 units, 50 pixels, so the arm reaches x 350
        // instead of 300.
        plain.AssertAt(315, 100, Color.green);

        doll.skeleton.SetSkin("blue");
        Step();
        Picture linked = TakePicture();
        linked.AssertAt(340, 100, Color.white);
        linked.AssertAt(360, 100, Color.black);
    }

    [Fact]
    public void Turned_and_trimmed_regions_draw_upright_and_in_place()
    {
        LoadDoll();
        doll.skeleton.SetAttachment("badge", "quad");
        doll.RebuildMesh();
        Picture quad = TakePicture();
        // The badge is centred at (50, 150), and 40 units make it 100 pixels wide, so each colour
        // fills a 50-pixel quarter. Drawn as stored, without being turned back, the colours would
        // land in other quarters.
        quad.AssertAt(25, 175, Color.red);
        quad.AssertAt(75, 175, Color.green);
        quad.AssertAt(25, 125, Color.blue);
        quad.AssertAt(75, 125, Color.white);

        doll.skeleton.SetAttachment("badge", "dot");
        doll.RebuildMesh();
        Picture dot = TakePicture();
        dot.AssertAt(50, 150, Color.white);
        // The untrimmed dot would span x 25..75, but its stored middle covers just 37.5..62.5.
        // This point lies in the cut margin, which must stay empty.
        dot.AssertAt(32, 150, Color.black);
        dot.AssertAt(50, 168, Color.black);
    }

    [Fact]
    public void A_repacked_skin_draws_the_same_picture_in_one_batch()
    {
        LoadDoll(", initialSkinName: blue");
        doll.skeleton.SetAttachment("badge", "quad");
        doll.RebuildMesh();
        Picture before = TakePicture();
        Assert.True(FrameRenderer.batchCount > 1);

        Skin unshared = doll.UnshareSkin(includeDefaultSkin: true, unshareAttachments: false, doll.state);
        Skin repacked = unshared.GetRepackedSkin("Doll_repack", Shader.Find("Sprites/Default")!, out Material material,
            out Texture2D texture, 1024, 2);
        Assert.Same(texture, material.mainTexture);
        Assert.True(texture.width < 1024);
        doll.skeleton.SetSkin(repacked);
        // The slots take their attachments afresh from the repacked skin. The badge has none in
        // its setup pose, so the quad must be set again afterwards.
        doll.skeleton.SetSlotsToSetupPose();
        doll.skeleton.SetAttachment("badge", "quad");
        doll.RebuildMesh();
        Picture after = TakePicture();

        Assert.Equal(1, FrameRenderer.batchCount);
        Assert.Equal(1, doll.meshCount);
        // Edge pixels may differ, where the texture's filtering reaches a neighbour in the old or the packed picture.
        int compared = 0, differing = 0;
        // The outermost pixels are left out because each pixel is compared with its four
        // neighbours. That leaves 398 x 198 = 78,804 candidates.
        for (int y = 1; y < 199; y++)
        {
            for (int x = 1; x < 399; x++)
            {
                Color colour = before[x, y];
                if (!(Picture.Resembles(colour, before[x - 1, y]) && Picture.Resembles(colour, before[x + 1, y])
                    && Picture.Resembles(colour, before[x, y - 1]) && Picture.Resembles(colour, before[x, y + 1])))
                {
                    continue;
                }
                compared++;
                differing += Picture.Resembles(colour, after[x, y]) ? 0 : 1;
            }
        }
        // Without a floor on the count, a picture with hardly any even areas would pass with
        // nothing compared.
        Assert.True(compared > 70_000);
        Assert.Equal(0, differing);
        Assert.All(repacked.attachments, entry => Assert.Same(texture, entry.attachment.GetRegion()?.page.texture));
    }

    [Fact]
    public void A_playing_skeleton_allocates_nothing_a_frame()
    {
        LoadDoll(", AnimationName: Raise");
        // With handlers attached, raising the events is part of what is measured. The 60 steps
        // play past the motion's 1 s, so its keys and events have come up once before the count.
        doll.state.Event += (_, _) => { };
        doll.state.Complete += _ => { };
        Step(60);
        // The doll property searches the scene at each use, so a local keeps that search out of
        // the measured loop.
        SkeletonAnimation playing = doll;
        long bytes = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 60; i++)
            {
                playing.state.Update(0.02f);
                playing.state.Apply(playing.skeleton);
                playing.RebuildMesh();
            }
        });
        Assert.Equal(0, bytes);
    }
}
