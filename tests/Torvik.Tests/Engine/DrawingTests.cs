/*
 * Draws small YAML scenes and checks the colours of chosen pixels, so that placement, sorting,
 * materials, render targets, slicing, filling and masking are judged by what appears on screen.
 * xUnit builds a new instance for each test case, so the constructor writes the settings and
 * pictures and boots the engine anew each time. A test then loads its scene, changes objects
 * through their public members if need be, and samples a new picture. Screen points count from the
 * lower left of a 400 by 200 view, with y pointing up. Some tests also ask the raycaster, because
 * what the pointer hits can differ from what the eye sees.
 */
namespace Torvik.Tests;

public class DrawingTests : GameTest
{
    /// <summary>With it, a world unit is 100 pixels and the origin is at (200, 100).</summary>
    private const string MainCamera =
        "- {name: Camera, tag: MainCamera, transform: {localPosition: [0, 0, -10]}, components: [Camera: {orthographicSize: 1}]}\n";

    /// <summary>
    /// The base class is told not to boot, so that the sorting layers and pictures are on disk
    /// before Boot() runs. A setting written after that call would come too late for the start.
    /// </summary>
    public DrawingTests() : base(boots: false)
    {
        // The layers are listed from back to front; the sorting test relies on Default lying
        // between the other two.
        files.Write("app/Resources/Setting/Engine.yml", "sortingLayers: [Back, Default, Front]");
        files.Write("app/Resources/White.png", Picture.Png(100, "w"));
        // The rows run from the top down: red and green above, blue and white below. With 50
        // pixels to a letter the picture is 100 by 100, one world unit in size.
        files.Write("app/Resources/Quarters.png", Picture.Png(50, "rg", "bw"));
        files.Write("app/Resources/Frame.png", Picture.Png(20, "rgr", "gbg", "wgr"));
        files.Write("app/Resources/Frame.png.sprites", "{pixelsPerUnit: 200, border: [20, 20, 20, 20]}");
        files.Write("app/Resources/Half.png", Picture.Png(50, "w "));
        Boot();
    }

    [Fact]
    public void A_camera_shows_sprites_upright_where_it_says_they_are()
    {
        // The sprite's centre lands at 200 + 1 * 100 = 300, so it covers x 250 to 350 and y 50 to
        // 150. The point (275, 125) is thus in its upper left quarter, and (245, 100) just misses
        // it.
        Load(MainCamera + "- {name: Sprite, transform: {localPosition: [1, 0, 0]}, components: [SpriteRenderer: {sprite: Quarters.png}]}");
        Picture picture = TakePicture();
        picture.AssertAt(275, 125, Color.red);
        picture.AssertAt(325, 75, Color.white);
        picture.AssertAt(245, 100, Color.black);

        Camera camera = Camera.main!;
        // With the camera turned by 90 degrees its right is the world's up and its up is the
        // world's left. The world point (0.75, 0.25) therefore lies 0.25 to the right and 0.75
        // down, at (200 + 25, 100 - 75). The z of 10 is the distance from the camera at -10.
        camera.transform.localEulerAngles = new Vector3(0, 0, 90);
        Find<SpriteRenderer>("Sprite").flipX = true;
        Vector3 upperLeft = camera.WorldToScreenPoint(new Vector3(0.75f, 0.25f));
        Near.Equal(new Vector3(225, 25, 10), upperLeft);
        Near.Equal(new Vector3(0.75f, 0.25f), camera.ScreenToWorldPoint(upperLeft));
        // The same quarter was red before; flipX has swapped it with the green one beside it.
        TakePicture().AssertAt(225, 25, Color.green);
    }

    /// <summary>
    /// Second stays at z 0 with the default layer and order, and a smaller z is nearer to the
    /// camera. The first case is a full tie, which the later object wins. In the others a higher
    /// criterion overrules a lower one: order 1 beats a distance of 5, and layer Front beats an
    /// order of -9.
    /// </summary>
    [Theory]
    [InlineData("sortingLayerName: Default", 0, false)]
    [InlineData("sortingOrder: 1", 5, true)]
    [InlineData("sortingOrder: 0", -1, true)]
    [InlineData("sortingLayerName: Front, sortingOrder: -9", 0, true)]
    [InlineData("sortingLayerName: Back, sortingOrder: 9", -1, false)]
    public void Sprites_sort_by_layer_then_order_then_distance(string sorting, int z, bool isInFront)
    {
        Load(MainCamera + $$$"""
            - {name: First, transform: {localPosition: [0, 0, {{{z}}}]}, components: [SpriteRenderer: {sprite: White.png, color: red, {{{sorting}}}}]}
            - {name: Second, components: [SpriteRenderer: {sprite: White.png, color: blue}]}
            """);
        TakePicture().AssertAt(200, 100, isInFront ? Color.red : Color.blue);
    }

    [Fact]
    public void A_renderers_own_material_leaves_the_shared_one_alone()
    {
        files.Write("app/Resources/Red.material", "color: red");
        Load(MainCamera + """
            - {name: Left, transform: {localPosition: [-1, 0, 0]}, components: [SpriteRenderer: {sprite: White.png, sharedMaterial: Red.material}]}
            - {name: Right, transform: {localPosition: [1, 0, 0]}, components: [SpriteRenderer: {sprite: White.png, sharedMaterial: Red.material}]}
            """);
        Renderer left = Find<Renderer>("Left");
        // Reading material gives this renderer a material of its own, so the alpha changes here
        // while Right keeps the shared one. Half-transparent red over black then gives (0.5, 0,
        // 0).
        left.material.color.a = 0.5f;

        Picture picture = TakePicture();
        picture.AssertAt(100, 100, new Color(0.5f, 0, 0));
        picture.AssertAt(300, 100, Color.red);
        // Reading the property twice must return one object, or an earlier change would be lost
        // with the copy it was made to.
        Assert.Same(left.material, left.material);
        // Two sprites with different materials still have to go out in a single batch, so a colour
        // change must not split it.
        Assert.Equal(1, FrameRenderer.batchCount);
    }

    [Fact]
    public void A_render_target_holds_what_its_camera_sees_and_can_be_shown()
    {
        files.Write("app/Resources/View.target", "size: [40, 20]");
        // The camera sees a height of 1 unit on 20 pixels, so Seen covers x 10 to 30 of the
        // target's 40, and (2, 2) keeps the clear background. A cullingMask of 1 has just the bit
        // of layer 0, which leaves out the object on layer UI.
        Load("""
            - {name: Camera, components: [Camera: {orthographicSize: 0.5, targetTexture: View.target, backgroundColor: clear, cullingMask: 1}]}
            - {name: Seen, components: [SpriteRenderer: {sprite: Quarters.png}]}
            - {name: Unseen, layer: UI, components: [SpriteRenderer: {sprite: White.png}]}
            - {name: Canvas, components: [Canvas], children: [{name: View, rect: {sizeDelta: [400, 200]}, components: [RawImage: {texture: View.target}]}]}
            """);

        var read = new Picture(Resources.Load<RenderTexture>("View")!.ReadPixels());
        read.AssertAt(15, 15, Color.red);
        read.AssertAt(2, 2, Color.clear);
        // The view enlarges the target ten times, so (250, 150) shows its pixel (25, 15), in the
        // upper right quarter.
        TakePicture().AssertAt(250, 150, Color.green);

        // The target has to be drawn again before it is shown: the flip brings the lower right
        // quarter, white, to the same point.
        Find<SpriteRenderer>("Seen").flipY = true;
        TakePicture().AssertAt(250, 150, Color.white);
    }

    [Fact]
    public void Canvases_sort_with_sprites_and_with_each_other_for_the_eye_and_the_pointer()
    {
        Load(MainCamera + """
            - {name: Sprite, components: [SpriteRenderer: {sprite: White.png, sortingOrder: 5}]}
            - name: Canvas
              components: [Canvas: {renderMode: Camera, worldCamera: /Camera}]
              children:
                - {name: Red, components: [Canvas: {sortingOrder: 6}, Image: {color: red}]}
                - {name: Blue, components: [Canvas: {sortingOrder: 6}, Image: {color: blue}]}
            - {name: Overlay, active: false, components: [Canvas: {sortingOrder: -1}, Image: {color: lime}]}
            """);
        // Without overrideSorting the nested order of 6 has no effect, so the sprite with order 5
        // covers the whole canvas. The pointer still finds Blue, as the sprite is no target for
        // the raycaster.
        AssertInFront(Color.white, "Blue");

        Find<Canvas>("Blue").overrideSorting = true;
        AssertInFront(Color.blue, "Blue");
        // Both canvases now have order 6. Red, which began to override last, comes out in front
        // although Blue is the later sibling.
        Find<Canvas>("Red").overrideSorting = true;
        AssertInFront(Color.red, "Red");
        Find<Canvas>("Red").enabled = false;
        AssertInFront(Color.blue, "Blue");
        // Overlay is the last root of the scene. It has no camera, so it lies above the camera's
        // canvas and sprites in spite of its order of -1.
        SceneManager.activeScene.GetRootObjects()[^1].SetActive(true);
        AssertInFront(Color.green, "Overlay");

        static void AssertInFront(Color seen, string hit)
        {
            TakePicture().AssertAt(245, 145, seen);
            Assert.Equal(hit, Raycaster.Find(new Vector2(245, 145))?.name);
        }
    }

    [Fact]
    public void A_sliced_image_keeps_its_border()
    {
        // The corners must keep their size while the middle stretches. Were the picture simply
        // scaled to 400 by 200, each third would be about 133 by 67 and the point (50, 30) would
        // be white instead of blue.
        LoadCanvas("- {name: Frame, rect: {sizeDelta: [400, 200]}, components: [Image: {sprite: Frame.png, type: Sliced}]}");
        Picture picture = TakePicture();
        picture.AssertAt(4, 4, Color.white);
        picture.AssertAt(4, 195, Color.red);
        picture.AssertAt(200, 4, Color.green);
        picture.AssertAt(50, 30, Color.blue);
    }

    /// <summary>
    /// The letters stand for the upper left, upper right, lower left and lower right quarter, with
    /// a blank where nothing is drawn. Turning fills start at the top: 0.75 clockwise leaves out
    /// the upper left. A fillStartAngle of 180 starts at the bottom, from where a quarter
    /// anticlockwise covers the lower right.
    /// </summary>
    [Theory]
    [InlineData("fillMethod: FromLeft, fillAmount: 0.5", "r b ")]
    [InlineData("fillMethod: FromRight, fillAmount: 0.5", " g w")]
    [InlineData("fillMethod: FromTop, fillAmount: 0.5", "rg  ")]
    [InlineData("fillMethod: FromBottom, fillAmount: 0.5", "  bw")]
    [InlineData("fillMethod: Clockwise, fillAmount: 0.75", " gbw")]
    [InlineData("fillMethod: Anticlockwise, fillAmount: 0.25, fillStartAngle: 180", "   w")]
    [InlineData("fillMethod: Clockwise, fillAmount: 0", "    ")]
    public void A_filled_image_shows_its_share(string fill, string quarters)
    {
        LoadCanvas($"- {{name: Fill, components: [Image: {{sprite: Quarters.png, type: Filled, {fill}}}]}}");
        Picture picture = TakePicture();
        Color[] colors = [Color.red, Color.green, Color.blue, Color.white];
        for (int i = 0; i < 4; i++)
            picture.AssertAt(i % 2 == 0 ? 155 : 245, i < 2 ? 143 : 57, quarters[i] == ' ' ? Color.black : colors[i]);
    }

    /// <summary>
    /// A Mask without an image cuts to its rectangle, x 150 to 250. With one it cuts to the
    /// picture's opaque part, here the left half, and neither hiding the graphic nor its nearly
    /// transparent tint weakens what shows through.
    /// </summary>
    [Theory]
    [InlineData("Mask", true)]
    [InlineData("Mask: {showMaskGraphic: false}, Image: {sprite: Half.png, color: '#ffffff01'}", false)]
    public void Masks_cut_and_groups_fade_what_lies_below_them(string mask, bool showsRightHalf)
    {
        LoadCanvas($$$"""
            - name: Mask
              components: [{{{mask}}}]
              children:
                - name: Group
                  components: [CanvasGroup: {alpha: 0.5}]
                  children: [{name: Wide, rect: {sizeDelta: [400, 200]}, components: [Image: {color: red}, CanvasGroup: {alpha: 0.5}]}]
            - {name: After, rect: {anchoredPosition: [150, 0]}, components: [Image: {color: blue}]}
            """);

        Picture picture = TakePicture();
        // The alphas of nested groups multiply: 0.5 * 0.5 leaves a quarter of the red over black.
        var faded = new Color(0.25f, 0, 0);
        picture.AssertAt(175, 100, faded);
        picture.AssertAt(225, 100, showsRightHalf ? faded : Color.black);
        picture.AssertAt(140, 100, Color.black);
        // After follows the mask in the scene and lies outside it, so full blue proves that
        // neither the cut nor the fading leaks to later siblings.
        picture.AssertAt(350, 100, Color.blue);
        // Wide reaches this point, but the mask cuts it off for the pointer too.
        Assert.Null(Raycaster.Find(new Vector2(140, 100)));
    }
}
