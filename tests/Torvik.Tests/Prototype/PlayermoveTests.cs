/*
 * Tests how clicks send the role to furniture and what it plays there. The constructor loads a
 * room; ClickAt then picks an object by its collider, and its animationPos child gives the target,
 * whose z is set to its y. WalkToTheEnd runs the frames of the walk, after which the furniture's
 * motion and facing are applied. FurnitureNameTests loads a room of its own, to show what happens
 * when two objects share a name.
 */
namespace Torvik.Tests;

public class PlayermoveTests : RoomTest
{
    /// <summary>
    /// Shelf and Ground list no collider, Lamp has no animationPos child and Plant sets no
    /// animationName. Ground's motion is set but empty, which is a different case from Plant's.
    /// </summary>
    private const string Furniture = """
        - name: Chair
          transform: {localPosition: [3, 1, 1]}
          components:
            - BoxCollider2D
            - Furniture: {isTtype: Chair, animationName: Sit, animationLoop: true}
          children: [{name: animationPos, transform: {localPosition: [0, -0.5, 0]}}]
        - name: Shelf
          transform: {localPosition: [-4, 2, 2]}
          components: [Furniture: {isTtype: Shelf, animationName: Reach, Left: false}]
          children: [{name: animationPos, transform: {localPosition: [0.5, -1, 0]}}]
        - name: Ground
          transform: {localPosition: [0, -3, 5]}
          components: [Furniture: {isTtype: Ground, animationName: ""}]
          children: [{name: animationPos, transform: {localPosition: [1, 0, 0]}}]
        - name: Lamp
          transform: {localPosition: [-2, -1.5, 0]}
          components: [BoxCollider2D, Furniture: {isTtype: Lamp, animationName: Reach}]
        - name: Plant
          transform: {localPosition: [6, -3, 0]}
          components: [BoxCollider2D, Furniture: {isTtype: Plant}]
          children: [{name: animationPos}]
        - {name: Crate, transform: {localPosition: [6, 3, 0]}, components: [BoxCollider2D]}
        """;

    public PlayermoveTests() => Load(CameraAndRole + Furniture);

    [Fact]
    public void A_click_on_furniture_walks_the_role_to_its_spot_at_its_speed_and_plays_its_motion_looped()
    {
        Assert.Equal((true, new Vector3(0, 0, 0), "Idle looped"), (role.stopMove, role.targetpoint, track));

        ClickAt(3, 1);
        Assert.Contains("Chair", logged);
        // The spot is (3, 1 - 0.5, 1), and its z is replaced by its y, 0.5.
        Assert.Equal((new Vector3(3, 0.5f, 0.5f), false), (role.targetpoint, role.stopMove));
        // The click's own frame already makes the first step.
        Assert.Equal(0.03f, role.transform.position.magnitude, 5);
        Assert.Equal(("Walk", "Walk looped", false), (skeletal.AnimationName, track, skeletal.skeleton.flipX));

        // 3.08 units at 0.03 a frame: the click's frame, then 102 more, the last of them shorter.
        Assert.Equal(102, WalkToTheEnd());
        Assert.Equal(new Vector3(3, 0.5f, 0.5f), role.transform.position);
        Assert.Equal(("Sit", "Sit looped", false), (skeletal.AnimationName, track, skeletal.skeleton.flipX));
        // Further frames must not carry the role past its target.
        Step(10);
        Assert.Equal(new Vector3(3, 0.5f, 0.5f), role.transform.position);
    }

    [Fact]
    public void Walking_left_flips_the_role_and_a_motion_that_does_not_loop_plays_once_then_loops()
    {
        ClickAt(3, 1);
        Step(5);
        // The second click comes in the middle of the walk and replaces the target. It lands on
        // the trigger that the shelf was given, and its spot is x -4 + 0.5 and y 2 - 1.
        ClickAt(-4, 2.2f);
        Assert.True(skeletal.skeleton.flipX);
        Assert.Equal(new Vector3(-3.5f, 1, 1), role.targetpoint);

        WalkToTheEnd();
        Assert.Equal(new Vector3(-3.5f, 1, 1), role.transform.position);
        // The flip of the walk ends on arrival, where the shelf's Left: false decides the facing.
        Assert.Equal(("Reach", "Reach once, Reach looped", false), (skeletal.AnimationName, track, skeletal.skeleton.flipX));
    }

    /// <summary>
    /// Such a click clears role.interactive but leaves targetpoint alone. The role therefore still
    /// reaches the chair's spot, but with no furniture to act on it ends in Idle instead of Sit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "the role itself")]
    [InlineData(8, -1, "empty space")]
    [InlineData(6, 3, "a collider without furniture")]
    [InlineData(-2, -1.5f, "furniture without the child animationPos")]
    [InlineData(6, -3, "furniture whose motion is not set")]
    public void A_click_on_no_destination_keeps_the_walk_which_then_ends_in_Idle(float x, float y, string what)
    {
        ClickAt(3, 1);
        Assert.NotNull(role.interactive);
        Step(20);
        // The role has moved for 21 frames by now, so its place is read here and not taken from
        // the test data.
        if (what == "the role itself")
            (x, y) = (role.transform.position.x, role.transform.position.y);

        ClickAt(x, y);
        Assert.True(role.interactive == null, what);
        Assert.Equal(new Vector3(3, 0.5f, 0.5f), role.targetpoint);
        WalkToTheEnd();
        Assert.Equal((new Vector3(3, 0.5f, 0.5f), "Idle", "Idle looped"), (role.transform.position, skeletal.AnimationName, track));
        AssertErrors();
    }

    [Fact]
    public void Furniture_with_an_empty_motion_is_a_destination_whose_end_clears_the_track()
    {
        ClickAt(0, -3);
        // Ground stands at z 5, yet the target's z is -3, again taken from y.
        Assert.Equal(new Vector3(1, -3, -3), role.targetpoint);
        WalkToTheEnd();
        // A skeleton without an animation may give null or an empty name, and both count as
        // cleared.
        Assert.Equal(("", ""), (skeletal.AnimationName ?? "", track));
    }

    /// <summary>
    /// The chair brings a collider in its content, so it keeps that one, which is no trigger, and
    /// gets no second.
    /// </summary>
    [Fact]
    public void Only_the_ground_and_the_shelf_get_a_trigger_of_their_own()
    {
        Assert.True(Find<BoxCollider2D>("Shelf").isTrigger);
        Assert.True(Find<BoxCollider2D>("Ground").isTrigger);
        Assert.False(Find<BoxCollider2D>("Chair").isTrigger);
        Assert.Single(Find("Chair").GetComponents<Collider2D>());
    }
}

public class FurnitureNameTests : RoomTest
{
    /// <summary>
    /// The hit object supplies only the place to walk to. Its name is then looked up again, which
    /// finds the first Twin, so the motion, looping and facing come from there.
    /// </summary>
    [Fact]
    public void With_two_objects_of_one_name_the_data_comes_from_the_first_and_the_spot_from_the_one_hit()
    {
        Load(CameraAndRole + """
            - name: Twin
              transform: {localPosition: [-6, -3, 0]}
              components: [Furniture: {isTtype: Bed, animationName: Sleep, animationLoop: true, Left: true}]
              children: [{name: animationPos, transform: {localPosition: [0, 1, 0]}}]
            - name: Twin
              transform: {localPosition: [6, 2, 0]}
              components: [BoxCollider2D, Furniture: {isTtype: Chair, animationName: Sit}]
              children: [{name: animationPos, transform: {localPosition: [0, -0.5, 0]}}]
            """);
        ClickAt(6, 2);
        // 2 - 0.5 = 1.5 from the second Twin; the first would have given (-6, -2).
        Assert.Equal(new Vector3(6, 1.5f, 1.5f), role.targetpoint);
        Assert.Same(SceneObject.Find("Twin"), role.stackFurniture);
        Assert.Equal("Sleep", role.script?.animationName);

        WalkToTheEnd();
        Assert.Equal(new Vector3(6, 1.5f, 1.5f), role.transform.position);
        // The role walked to the right, so the flip can only come from the first Twin's Left:
        // true.
        Assert.Equal(("Sleep", "Sleep looped", true), (skeletal.AnimationName, track, skeletal.skeleton.flipX));
    }
}
