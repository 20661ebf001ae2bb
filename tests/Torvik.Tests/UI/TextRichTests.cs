/*
 * Checks how a ZelvoText turns links and quad placeholders in its markup into vertices, clickable
 * areas and child images. Tests set markup through Show, which steps a frame so that OpenRichText
 * holds a fresh copy of the mesh; CentreOf and IndexInOutput then find characters in that copy,
 * and ClickAt clicks there. A script class defined before the canvas loads notes what image links
 * call. Dispose accepts only errors about the missing loading object, so a test that provokes
 * others must take them itself.
 */
using System.Globalization;
using static Torvik.Engine.PlatformEvent;

namespace Torvik.Tests;

/// <summary>A rich text that lets a test see its mesh.</summary>
public sealed class OpenRichText : ZelvoText
{
    /// <summary>
    /// Holds the mesh of the last rebuild, four vertices to a character, so it is out of date
    /// between a change of text and the next step.
    /// </summary>
    public Vertex[] vertices { get; private set; } = [];

    protected override void OnPopulateMesh(Mesh mesh)
    {
        base.OnPopulateMesh(mesh);
        vertices = mesh.vertices.ToArray();
    }
}

public sealed class TextRichTests : HostTest
{
    /// <summary>
    /// Without a colour link the mesh keeps source positions: "a" is character 0 and the first quad
    /// starts at character 1, vertex 4. Only the first quad has a link and an imgW.
    /// </summary>
    private const string Two = "a<quad name=Food/Bun size=32 width=1.25 imgW=40 link=shop.bun/>b<quad name=Food/Jam size=1 width=1/>";

    private readonly OpenRichText text;

    // Notes the calls of the scripts' class of image links as "function(image name,link value)".
    private const string LinkClass = """
        calls = ""
        local function note(kind)
          return function(self) calls = calls .. string.format("%s(%s,%s) ", kind, self.imgName, self.linkPath) end
        end
        ZelvoLinkLua = { CreateByLuaComponent = function() return { AnalysisPath = note("AnalysisPath"), OnClick = note("OnClick") } end }
        """;

    /// <summary>
    /// The scripts start and define ZelvoLinkLua before any text is shown, because image links take
    /// their handlers from that class.
    /// </summary>
    public TextRichTests()
    {
        Succeed(LuaEngine.Start());
        LuaEngine.mainState!.DoString(LinkClass);
        LoadCanvas("- {name: Line, rect: {sizeDelta: [400, 200]}, components: [OpenRichText: {fontSize: 20, isImageRaycast: true}]}");
        text = Find<OpenRichText>("Line");
    }

    /// <summary>Images that are not loaded yet are asked of the loading object, which these tests do without.</summary>
    public override void Dispose()
    {
        // Errors are taken first but judged last, so a failing check cannot keep the base class
        // from tearing down.
        string[] taken = TakeErrors();
        base.Dispose();
        Assert.All(taken, error => Assert.Contains("no active loading object", error));
    }

    /// <summary>
    /// The search also returns an Image on the text's own object, hence the filter. Inactive
    /// children count too, so an image merely switched off still shows up here.
    /// </summary>
    private Image[] images => text.gameObject.GetComponentsInChildren<Image>(includeInactive: true).Where(image => image.gameObject != text.gameObject).ToArray();

    [Fact]
    public void A_link_is_shown_blue_and_owns_the_vertices_of_its_text()
    {
        // The link's tag is replaced by a colour tag, giving 1 + 12 + 4 + 8 + 1 = 26 characters.
        // "menu" starts at character 13, so it owns vertices 52 to 67, and "!" is character 25.
        Show("x<a href=https://bakery.example/menu>menu</a>!");
        Assert.Equal(4 * "x<color=blue>menu</color>!".Length, text.vertices.Length);
        Assert.All(Enumerable.Range(52, 16), i => Assert.Equal(Color.blue, text.vertices[i].color));
        Assert.Equal(Color.white, text.vertices[4 * 25].color);

        // The link's target takes no room.
        float width = text.preferredWidth;
        Show("xmenu!");
        Assert.Equal(text.preferredWidth, width, 0.01);
    }

    [Theory]
    [InlineData("https://bakery.example/menu", true)]
    [InlineData("http://bakery.example/", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("shop/bun", false)]
    public void A_click_on_a_link_raises_the_event_and_opens_only_web_pages(string target, bool opens)
    {
        var heard = new List<string>();
        text.onHrefClick.AddListener(heard.Add);
        Show($"<a href={target}>menu</a>");

        // The listener hears every target exactly as written; only the http and https ones also
        // reach the platform.
        ClickAt(CentreOf(0, 4));
        Assert.Equal([target], heard);
        Assert.Equal(opens ? [target] : [], platform.openedUrls);
        // Clears what the click may have logged, since Dispose would fail on any error not about
        // the loading object.
        TakeErrors();
    }

    [Fact]
    public void A_link_that_wraps_is_clicked_on_either_line()
    {
        var heard = new List<string>();
        text.onHrefClick.AddListener(heard.Add);
        // At 90 units wide the line breaks after the fourth character, which splits the link into
        // 三四 and 五六七.
        text.rectTransform.SetSize(0, 90);
        Show("一二<a href=https://bakery.example>三四五六七</a>");

        Rect first = CentreOf(2, 2), second = CentreOf(4, 3);
        Assert.True(second.y < first.y - 10, "the link should wrap");
        ClickAt(first);
        ClickAt(second);
        // This point lies 60 units above the link's first line, so it must add nothing to the two
        // clicks heard.
        ClickAt(new Rect(first.center + new Vector2(0, 60), Vector2.zero));
        Assert.Equal(["https://bakery.example", "https://bakery.example"], heard);
    }

    [Fact]
    public void Each_placeholder_gets_a_sized_image_standing_on_its_quad()
    {
        Show(Two);
        Image[] shown = images;
        Assert.Equal(2, shown.Length);
        // The first image takes its width from imgW and its height from size; the second is 1 by
        // 1.
        Assert.Equal([new Vector2(40, 32), new Vector2(1, 1)], shown.Select(image => image.rectTransform.sizeDelta));
        Assert.All(shown, image => Assert.True(image.enabled && image.raycastTarget));

        // The quads are collapsed onto their upper left corner, which is the size above the baseline.
        Vector3 quad = text.vertices[4].position;
        Assert.All(Enumerable.Range(4, 4), i => Assert.Equal(quad, text.vertices[i].position));
        Vector2 lowerLeft = new(quad.x, quad.y - 32);
        // An image's centre is half its width right of the quad and half its height above the
        // lower edge, less a drop: 3.2 for the size of 32 and 0.175 for the size of 1, so the drop
        // is not one fixed share of the size.
        Near.Equal(lowerLeft + new Vector2(20, 16 - 3.2f), shown[0].rectTransform.anchoredPosition);
        // Markup characters own vertices as well, so the source index times four finds the quad.
        int jam = 4 * Two.IndexOf("<quad name=Food/Jam", StringComparison.Ordinal);
        Vector2 jamCorner = new(text.vertices[jam].position.x, text.vertices[jam].position.y - 1);
        Near.Equal(jamCorner + new Vector2(0.5f, 0.5f - 0.175f), shown[1].rectTransform.anchoredPosition);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void An_image_lands_on_its_placeholder_whatever_the_texts_pivot(float x, float y)
    {
        // The pivot is set before the text is shown, so mesh and image are both laid out with it.
        text.rectTransform.pivot = new Vector2(x, y);
        Show(Two);

        // The mesh is in the text's local space; the image's local position is its centre in that space.
        Vector3 quad = text.vertices[4].position;
        Near.Equal(new Vector3(quad.x + 20, quad.y - 32 + 16 - 3.2f), images[0].transform.localPosition);
    }

    [Fact]
    public void An_image_link_is_a_button_until_its_link_is_nil()
    {
        // The same pooled Image is followed through four texts, so each step also shows that
        // nothing is left over from the link before.
        Show(Two);
        Image bun = images[0];
        ZelvoLink link = bun.GetComponent<ZelvoLink>()!;
        Assert.Equal(("Food/Bun", "shop.bun"), (link.imgName, link.linkPath));
        Assert.NotNull(bun.GetComponent<Button>());
        Assert.Null(images[1].GetComponent<Button>());
        Click("Canvas/Line/QuadImage");
        Assert.Equal("AnalysisPath(Food/Bun,shop.bun) OnClick(Food/Bun,shop.bun) ", LuaEngine.mainState!.DoString("return calls"));

        // A pooled image that is given another link sends its clicks there.
        Show(Two.Replace("link=shop.bun", "link=shop.jam"));
        Click("Canvas/Line/QuadImage");
        Assert.Equal(
            "AnalysisPath(Food/Bun,shop.bun) OnClick(Food/Bun,shop.bun) AnalysisPath(Food/Bun,shop.jam) OnClick(Food/Bun,shop.jam) ",
            LuaEngine.mainState!.DoString("return calls"));

        // A link of nil removes the button but still counts as a link for the size, so imgW=40 is
        // read.
        Show(Two.Replace("link=shop.bun", "link=nil"));
        Assert.Null(bun.GetComponent<Button>());
        Assert.Equal(new Vector2(40, 32), bun.rectTransform.sizeDelta);

        // A width without a link is not read: the image is square.
        Show(Two.Replace("link=shop.bun", ""));
        Assert.Equal(new Vector2(32, 32), bun.rectTransform.sizeDelta);
    }

    [Fact]
    public void Only_an_image_whose_name_changed_is_looked_up_again()
    {
        Show(Two);
        Sprite bun = new Sprite(new Texture2D(4, 4));
        // The sprites are set by hand because nothing loads here; a sprite that survives shows
        // that its image was left alone.
        images[0].sprite = images[1].sprite = bun;

        // Only the second name differs, so only the second image loses its sprite while it waits
        // for the new one.
        Show(Two.Replace("Food/Jam", "Food/Honey"));
        Assert.Same(bun, images[0].sprite);
        Assert.Null(images[1].sprite);
    }

    [Fact]
    public void Images_set_up_in_the_frame_that_gave_up_the_pool_survive_the_frame()
    {
        Show(Two);
        // Both texts are set without a step between them. The first gives up the images and the
        // second needs two at once, so the end of the frame must not take the new ones along.
        text.text = "plain";
        text.text = Two;
        Step();

        Assert.Equal(2, images.Length);
        Assert.All(images, image => Assert.True(image.isActiveAndEnabled));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(3, 2)]
    public void A_text_without_placeholders_gives_up_the_pool_only_in_modes_that_show_images(int mode, int kept)
    {
        Show(Two);
        // Mode 0 drops both images for a plain text, while modes 1 and 3 keep them for later use.
        // The count includes inactive images.
        text.typewriterMode = mode;
        Show("plain");
        Assert.Equal(kept, images.Length);
    }

    [Fact]
    public void Hidden_mode_hides_text_and_images_until_reveal_shows_the_images()
    {
        text.typewriterMode = 2;
        Show(Two);
        Assert.Equal(0, text.color.a);
        Assert.All(images, image => Assert.False(image.enabled));
        Assert.Equal(0, TakePicture().Count(Color.white));

        text.typewriterMode = 1;
        // The text itself does not change, so the mesh is marked dirty for the next step to apply
        // the new mode. The images return, yet the letters stay transparent.
        text.SetVerticesDirty();
        Step();
        Assert.All(images, image => Assert.True(image.enabled));
        Assert.Equal(0, text.color.a);
    }

    [Fact]
    public void Numbers_in_markup_read_the_same_in_every_culture()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone gets the decimal comma. Parsing with the
        // current culture would then misread 12.5.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commas.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = commas;
        try
        {
            Show("<quad name=Bun size=12.5 width=2/>");
        }
        finally
        {
            // The culture is put back even if Show throws, so that later code on this thread does
            // not run with commas.
            CultureInfo.CurrentCulture = before;
        }

        Assert.Equal(new Vector2(12.5f, 12.5f), images[0].rectTransform.sizeDelta);
        text.typewriterMode = 3;
        Show("<quad name=Bun size=12.5 width=2/>x");
        int x = 4 * "<quad name=Bun size=12.5 width=2/>".Length;
        // In mode 3 the quad makes room for size times width, 12.5 * 2 = 25, so the "x" starts
        // about that far to the right.
        Assert.InRange(text.vertices[x].position.x - text.vertices[0].position.x, 22, 26);
    }

    /// <summary>
    /// The step is what rebuilds the mesh; without it the vertices would still belong to the
    /// previous text.
    /// </summary>
    private void Show(string source)
    {
        text.text = source;
        Step();
    }

    /// <summary>The area that some characters of one line take, from their quads.</summary>
    private Rect CentreOf(int first, int count)
    {
        // Vertex 0 of a quad is its upper left and vertex 2 its lower right corner. For two
        // characters the area runs from start to start + 6, so they must be neighbours on one line
        // with no markup between them.
        int start = 4 * IndexInOutput(first);
        Vector3 upperLeft = text.vertices[start].position;
        Vector3 lowerRight = text.vertices[start + (4 * (count - 1)) + 2].position;
        return new Rect(new Vector2(upperLeft.x, lowerRight.y), new Vector2(lowerRight.x - upperLeft.x, upperLeft.y - lowerRight.y));
    }

    /// <summary>The index in the meshed text of a visible character, counting visible ones only.</summary>
    private int IndexInOutput(int visible)
    {
        // Tags and placeholders are collapsed quads whose opposite corners coincide. They are
        // passed over without raising seen, as the && stops first: in "x<color=blue>menu</color>!"
        // visible character 1 is found at index 13.
        for (int i = 0, seen = 0; 4 * i < text.vertices.Length; i++)
        {
            if (text.vertices[4 * i].position != text.vertices[(4 * i) + 2].position && seen++ == visible)
                return i;
        }
        throw new ArgumentOutOfRangeException(nameof(visible));
    }

    /// <summary>
    /// The pointer moves before the button goes down and up, so that the press lands on the centre
    /// of the area, converted from the text's local space to the screen.
    /// </summary>
    private void ClickAt(Rect area)
    {
        Vector2 screen = Raycaster.ToScreen(text.rectTransform, area.center);
        Send(new MouseMoved(screen), new MouseButtonChanged(MouseButton.Left, true), new MouseButtonChanged(MouseButton.Left, false));
    }
}
