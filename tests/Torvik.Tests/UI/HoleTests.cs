/*
 * Checks that a HoleImage draws its veil around its Hole children and lets the pointer through at
 * the same places. LoadVeil puts a blue background and a lime button below a red veil 300 wide.
 * AssertOpenAt then compares both the pixel and the ray cast at a point, so that the eye and the
 * pointer can't disagree.
 */
namespace Torvik.Tests;

/// <summary>A veil over the screen that leaves holes open for the eye and for the pointer.</summary>
public sealed class HoleTests : GameTest
{
    // The screen is 400 x 200 pixels; the canvas's origin is its middle.
    private const string Below = "- {name: Below, rect: {sizeDelta: [400, 200]}, components: [Image: {color: blue}]}";

    /// <summary>
    /// Single braces insert values here, so literal braces are written as inserted strings. Further
    /// lines of `holes` get four spaces to keep them at the depth of the first, as the content's
    /// nesting depends on indentation.
    /// </summary>
    private void LoadVeil(string veil, string holes) => LoadCanvas($"""
        {Below}
        - name: Button
          rect: {"{anchoredPosition: [100, 50], sizeDelta: [40, 20]}"}
          components: [Image: {"{color: lime, raycastTarget: false}"}]
        - name: Veil
          rect: {"{sizeDelta: [300, 200]}"}
          components: [{veil}]
          children:
            {holes.ReplaceLineEndings("\n    ")}
        """);

    /// <summary>
    /// An open point shows the colour `under` and hits "Below", even over the button, which is no
    /// ray cast target.
    /// </summary>
    private static void AssertOpenAt(Picture picture, int x, int y, bool open, Color under)
    {
        picture.AssertAt(x, y, open ? under : Color.red);
        Assert.Equal(open ? "Below" : "Veil", Raycaster.Find(new Vector2(x, y))?.name);
    }

    [Fact]
    public void Overlapping_holes_and_one_past_the_edge_are_open_and_the_rest_is_veiled()
    {
        LoadVeil("HoleImage: {color: red}", """
            - {name: A, rect: {anchoredPosition: [-60, 0], sizeDelta: [60, 40]}, components: [Hole]}
            - {name: B, rect: {anchoredPosition: [-40, 20], sizeDelta: [60, 40]}, components: [Hole]}
            - {name: Edge, rect: {anchoredPosition: [150, -100], sizeDelta: [60, 60]}, components: [Hole]}
            """);

        // In screen pixels: A spans x 110-170, y 80-120; B x 130-190, y 100-140; Edge x 320-350 (the veil ends at 350),
        // y 0-30.
        Picture picture = TakePicture();
        // Samples sit at 5 past each ten, while the edges lie on multiples of ten, so no point
        // falls on a border. Counting starts at 55 because the veil begins at x 50.
        for (int x = 55; x < 400; x += 10)
        {
            for (int y = 5; y < 200; y += 10)
            {
                if (x >= 350)
                {
                    picture.AssertAt(x, y, Color.blue);
                    continue;
                }
                // Where A and B overlap, at x 130-170 and y 100-120, the veil must stay open and
                // not be filled again.
                bool open = (x is > 110 and < 170 && y is > 80 and < 120) || (x is > 130 and < 190 && y is > 100 and < 140)
                    || (x > 320 && y < 30);
                AssertOpenAt(picture, x, y, open, Color.blue);
            }
        }
    }

    [Fact]
    public void A_named_hole_follows_its_target_with_its_padding_and_a_disabled_one_closes()
    {
        // Once `holes` names a hole, the others don't count: "Ignored" lies at (200, 100), where
        // the veil must stay closed.
        LoadVeil("HoleImage: {color: red, holes: [Holder]}", """
            - {name: Holder, components: [Hole: {target: /Canvas/Button, padding: 5}]}
            - {name: Ignored, rect: {sizeDelta: [20, 20]}, components: [Hole]}
            """);

        // The button spans x 280-320, y 140-160; with the padding, 275-325 and 135-165.
        Picture picture = TakePicture();
        AssertOpenAt(picture, 300, 150, open: true, Color.green);
        // This point is in the padding, 3 pixels outside the button, so the background shows; 272
        // is past the padding's edge at 275.
        AssertOpenAt(picture, 277, 137, open: true, Color.blue);
        AssertOpenAt(picture, 272, 150, open: false, Color.blue);
        AssertOpenAt(picture, 200, 100, open: false, Color.blue);

        Find<RectTransform>("Canvas/Button").anchoredPosition = new Vector2(-100, -50);
        Step();
        picture = TakePicture();
        AssertOpenAt(picture, 100, 50, open: true, Color.green);
        AssertOpenAt(picture, 300, 150, open: false, Color.blue);

        Find<Hole>("Canvas/Veil/Holder").enabled = false;
        Step();
        AssertOpenAt(TakePicture(), 100, 50, open: false, Color.green);
    }

    [Fact]
    public void Without_holes_the_veil_is_a_plain_image_that_takes_every_click()
    {
        // The hole's centre is at screen x 600, far outside the veil, which ends at 350.
        LoadVeil("HoleImage: {color: red}", "- {name: Empty, rect: {anchoredPosition: [400, 0]}, components: [Hole]}");
        Picture picture = TakePicture();
        AssertOpenAt(picture, 60, 10, open: false, Color.blue);
        AssertOpenAt(picture, 340, 190, open: false, Color.blue);
    }

    [Fact]
    public void A_still_veil_measures_its_holes_every_frame_without_allocating()
    {
        LoadVeil("HoleImage: {color: red}", "- {name: Holder, components: [Hole: {target: /Canvas/Button}]}");
        // These frames come before the measurement, so what the first ones allocate after loading
        // is not counted.
        Step(3);
        Assert.Equal(0, Allocations.Fewest(() => Step(10)));
    }
}
