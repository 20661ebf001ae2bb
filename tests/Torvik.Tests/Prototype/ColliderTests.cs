/*
 * Tests how Physics2D.Raycast finds BoxCollider2D boxes in scenes loaded from text. A zero
 * direction asks which box lies under a point, and overlapping boxes are then ranked by their
 * distance from the camera. A real direction asks for the first box along the ray. Each test loads
 * the Camera line followed by its own objects, except the one that places the camera itself, and
 * then queries the world, sometimes after moving, disabling or destroying objects.
 */
namespace Torvik.Tests;

public class ColliderTests : GameTest
{
    /// <summary>
    /// The closing line break matters, because each test appends its own list entries directly
    /// after it.
    /// </summary>
    private const string Camera = "- {name: Camera, tag: MainCamera, transform: {localPosition: [0, 0, -10]}, components: [Camera]}\n";

    /// <summary>
    /// The box is 1 by 1 about its object, so it reaches 0.5 each way. Turned by 45 degrees it
    /// reaches 0.707 along x, so 0.68 hits, while (0.45, 0.45) is 0.636 from the centre towards a
    /// side and misses. A z scale of 0 does no harm, but an x scale of 0 leaves no area to hit.
    /// </summary>
    [Theory]
    [InlineData("transform: {}", 0.4f, 0.4f, true)]
    [InlineData("transform: {}", 0.6f, 0, false)]
    [InlineData("transform: {localPosition: [3, 1, 0]}", 3.4f, 1.4f, true)]
    [InlineData("transform: {localPosition: [3, 1, 0]}", 0, 0, false)]
    [InlineData("transform: {localScale: [4, 1, 0]}", 1.9f, 0, true)]
    [InlineData("transform: {localScale: [4, 1, 0]}", 0, 0.6f, false)]
    [InlineData("transform: {localEulerAngles: [0, 0, 45]}", 0.68f, 0, true)]
    [InlineData("transform: {localEulerAngles: [0, 0, 45]}", 0.45f, 0.45f, false)]
    [InlineData("transform: {localScale: [0, 1, 1]}", 0, 0, false)]
    public void A_point_query_follows_the_object_as_it_is_moved_scaled_and_turned(string placement, float x, float y, bool hits)
    {
        Load(Camera + $"- {{name: Box, {placement}, components: [BoxCollider2D]}}");
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(x, y), Vector2.zero);
        Assert.Equal(hits, (bool)hit);
        // A point query reports the point asked for and a distance of zero.
        if (hits)
            Assert.Equal((hit.collider, hit.point, hit.distance), (Find<BoxCollider2D>("Box"), new Vector2(x, y), 0f));
    }

    [Fact]
    public void A_parent_the_offset_and_a_size_set_in_content_all_place_the_box()
    {
        // The room doubles everything below it: the centre is at x 10 + 2 * 1 = 12 and y 2 * 1 =
        // 2, and the size is 4 by 2.
        Load(Camera + """
            - name: Room
              transform: {localPosition: [10, 0, 0], localScale: [2, 2, 1]}
              children:
                - {name: Shelf, transform: {localPosition: [1, 0, 0]}, components: [BoxCollider2D: {size: [2, 1], offset: [0, 1]}]}
            """);
        // The shelf spans x 10..14 and y 1..3 in the world.
        Assert.True(Physics2D.Raycast(new Vector2(13.9f, 2.9f), Vector2.zero));
        Assert.False(Physics2D.Raycast(new Vector2(12, 0.9f), Vector2.zero));

        // The shelf now spans x 0 to 4 at the same height, so its former centre at (12, 2) must
        // miss.
        Find("Room").transform.position = Vector3.zero;
        Assert.True(Physics2D.Raycast(new Vector2(0.1f, 1.1f), Vector2.zero));
        Assert.False(Physics2D.Raycast(new Vector2(12, 2), Vector2.zero));
    }

    [Fact]
    public void Triggers_count_but_disabled_colliders_and_inactive_objects_do_not()
    {
        Load(Camera + """
            - {name: Trigger, components: [BoxCollider2D: {isTrigger: true}]}
            - {name: Off, transform: {localPosition: [3, 0, 0]}, components: [BoxCollider2D: {enabled: false}]}
            - {name: Hidden, active: false, transform: {localPosition: [6, 0, 0]}, components: [BoxCollider2D]}
            """);
        Assert.Equal("Trigger", Physics2D.Raycast(Vector2.zero, Vector2.zero).collider?.name);
        Assert.False(Physics2D.Raycast(new Vector2(3, 0), Vector2.zero));
        Assert.False(Physics2D.Raycast(new Vector2(6, 0), Vector2.zero));

        // Switching enabled counts at once, with no frame in between, whereas the destroyed object
        // below is gone only after a step.
        Find<BoxCollider2D>("Trigger").enabled = false;
        Find<BoxCollider2D>("Off").enabled = true;
        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.zero));
        Assert.True(Physics2D.Raycast(new Vector2(3, 0), Vector2.zero));

        Object.Destroy(Find("Off"));
        Step();
        Assert.False(Physics2D.Raycast(new Vector2(3, 0), Vector2.zero));
    }

    /// <summary>
    /// From z -10 the boxes are 10 (Near), 12 (First, Second) and 15 (Far) away. From z 10, turned
    /// round, Far is closest at 5. With z = 2, First, Second and Near tie at 12, and the one made
    /// first wins.
    /// </summary>
    [Theory]
    [InlineData("[0, 0, -10]", 0, 0, "Near")]
    [InlineData("[0, 0, 10]", 180, 0, "Far")]
    [InlineData("[0, 0, -10]", 0, 2, "First")]
    public void Overlapping_colliders_give_the_nearest_to_the_camera_then_the_first_made(
        string cameraPosition, float cameraTurn, float z, string expected)
    {
        // With two dollar signs only double braces insert values, so single ones stay part of the
        // scene text.
        Load($$"""
            - {name: Camera, tag: MainCamera, transform: {localPosition: {{cameraPosition}}, localEulerAngles: [0, {{cameraTurn}}, 0]}, components: [Camera]}
            - {name: First, transform: {localPosition: [0, 0, 2]}, components: [BoxCollider2D]}
            - {name: Second, transform: {localPosition: [0, 0, 2]}, components: [BoxCollider2D]}
            - {name: Far, transform: {localPosition: [0, 0, {{z + 5}}]}, components: [BoxCollider2D]}
            - {name: Near, transform: {localPosition: [0, 0, {{z}}]}, components: [BoxCollider2D]}
            """);
        Assert.Equal(expected, Physics2D.Raycast(new Vector2(0.2f, 0.2f), Vector2.zero).collider?.name);
    }

    [Fact]
    public void A_box_added_to_a_sprite_fits_it()
    {
        // Two letters across and three down make a sprite of 1 by 1.5 units.
        files.Write("app/Resources/Chair.png", Picture.Png(50, "ww", "ww", "ww"));
        files.Write("app/Resources/Chair.png.sprites", "{pivot: [0.5, 0]}");
        Load(Camera + """
            - {name: Chair, transform: {localPosition: [5, 0, 0]}, components: [SpriteRenderer: {sprite: Chair.png}]}
            - {name: Bare}
            """);
        var fitted = Find("Chair").AddComponent<BoxCollider2D>();
        // The pivot is at the middle of the bottom edge, so the box's centre lies half its height,
        // 0.75, above the object.
        Assert.Equal((new Vector2(1, 1.5f), new Vector2(0, 0.75f)), (fitted.size, fitted.offset));
        Assert.True(Physics2D.Raycast(new Vector2(5.4f, 1.4f), Vector2.zero));
        Assert.False(Physics2D.Raycast(new Vector2(5, -0.1f), Vector2.zero));
        // Without a sprite to fit, the box keeps the size of one unit.
        Assert.Equal(Vector2.one, Find("Bare").AddComponent<BoxCollider2D>().size);
    }

    [Fact]
    public void A_ray_with_a_direction_meets_the_nearest_box_within_its_distance()
    {
        // Far is made first, so a hit on Near shows that distance decides and not the order of
        // making.
        Load(Camera + """
            - {name: Far, transform: {localPosition: [6, 0, 0]}, components: [BoxCollider2D]}
            - {name: Near, transform: {localPosition: [3, 0, 0], localEulerAngles: [0, 0, 45]}, components: [BoxCollider2D]}
            """);
        // The direction's length does not count: the distance is in world units, 3 - 0.707 = 2.293
        // to the corner of the turned box. That is also why a limit of 2 misses below.
        RaycastHit2D hit = Physics2D.Raycast(Vector2.zero, new Vector2(2, 0));
        Assert.Equal("Near", hit.collider?.name);
        Assert.Equal(3 - MathF.Sqrt(0.5f), hit.distance, 4);
        Assert.Equal(3 - MathF.Sqrt(0.5f), hit.point.x, 4);

        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.right, 2));
        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.left));
        Assert.Equal("Far", Physics2D.Raycast(new Vector2(6, 3), Vector2.down).collider?.name);
        // A ray that starts inside a box hits it at once, at distance 0.
        Assert.Equal(0, Physics2D.Raycast(new Vector2(6, 0.2f), Vector2.up).distance);
    }
}
