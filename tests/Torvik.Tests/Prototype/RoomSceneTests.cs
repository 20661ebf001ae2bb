/*
 * Plays the packed sample's Room scene through clicks alone. The constructor must quit, pack, boot
 * and load in that order, since the boot reads what the packer wrote; the test then clicks, waits
 * for the role to stand and checks its motion and place.
 */
using Torvik.Pack;

namespace Torvik.Tests;

/// <summary>The sample's room, packed as the program gets it: its furniture takes clicks and the role plays there.</summary>
public sealed class RoomSceneTests : RoomTest
{
    public RoomSceneTests()
    {
        Quit();
        new Packer(Repository.PathOf("sample")).WriteApplication(files["app"]);
        Boot();
        SceneManager.LoadSceneNow("Room");
        Step();
    }

    [Fact]
    public void The_role_walks_to_the_shelf_then_to_the_chair_and_the_bed_and_plays_each_motion()
    {
        Assert.Equal(("Idle", true), (skeletal.AnimationName, role.stopMove));

        ClickAt(-3.9f, 0.3f);
        WalkToTheEnd();
        // The role ends at a spot of the shelf's own, not at the clicked (-3.9, 0.3), and its z
        // repeats its y.
        Near.Equal(new Vector3(-2.7f, -1.1f, -1.1f), role.transform.position);
        Assert.Equal(("Reach once, Reach looped", true), (track, skeletal.skeleton.flipX));

        ClickAt(1.9f, -0.6f);
        WalkToTheEnd();
        Assert.Equal(("Sit looped", false), (track, skeletal.skeleton.flipX));

        ClickAt(4.1f, -0.5f);
        WalkToTheEnd();
        Assert.Equal(("Sleep looped", false), (track, skeletal.skeleton.flipX));

        ClickAt(-3, -2.6f);
        WalkToTheEnd();
        Near.Equal(new Vector3(-0.4f, -2.3f, -2.3f), role.transform.position);
        Assert.Equal("Idle looped", track);
    }
}
