/*
 * Checks how Text lays out and draws a string: markup, line breaks, placeholders, preferred size,
 * alignment and the glyph atlas. OpenText copies the mesh whenever it is populated, Show sets a
 * string and steps a frame so that this happens, and QuadOf turns four copied vertices into a
 * rectangle. Character indices in the tests are therefore indices into the source string, markup
 * included. Tests about ink take a picture and count red pixels instead.
 */
namespace Torvik.Tests;

/// <summary>A text that lets a test see its mesh.</summary>
public sealed class OpenText : Text
{
    public Vertex[] vertices { get; private set; } = [];

    /// <summary>
    /// Copies after the base call, which fills the mesh; before it the vertices would be those of
    /// the previous state.
    /// </summary>
    protected override void OnPopulateMesh(Mesh mesh)
    {
        base.OnPopulateMesh(mesh);
        vertices = mesh.vertices.ToArray();
    }
}

public class TextTests : GameTest
{
    private readonly OpenText text;

    /// <summary>
    /// The text fills a canvas of 400 by 200 units at font size 20, so a Chinese character takes
    /// about 20 units. The positions expected below follow from these numbers.
    /// </summary>
    public TextTests()
    {
        Load("""
            - name: Canvas
              components: [Canvas, CanvasScaler: {referenceResolution: [400, 200]}]
              children: [{name: Text, rect: {sizeDelta: [400, 200]}, components: [OpenText: {fontSize: 20}]}]
            """);
        text = Find<OpenText>("Text");
    }

    [Fact]
    public void Every_character_owns_one_quad_and_markup_takes_no_room()
    {
        // Counted in UTF-16 units, the opening tag takes 1 to 11, 文 is 12, the closing tag 13 to
        // 20, the emoji 21 and 22, the space 23 and x 24.
        Show("中<color=red>文</color>😀 x");
        Assert.Equal(4 * text.text.Length, text.vertices.Length);
        Assert.Equal(0, QuadOf(1).width);
        Assert.InRange(QuadOf(12).x - QuadOf(0).x, 17, 23);
        Assert.Equal([Color.white, Color.red, Color.white], new[] { 0, 12, 24 }.Select(i => text.vertices[4 * i].color));

        // The text's own colour multiplies that of the markup, so the red character becomes red at
        // half alpha.
        text.color = new Color(1, 1, 1, 0.5f);
        Step();
        Assert.Equal(new Color(1, 0, 0, 0.5f), text.vertices[4 * 12].color);
    }

    // The rectangle has room for four Chinese characters.
    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四。五", "一二三|四。五")]
    [InlineData("一二三四<b>！』</b>", "一二三|四！』")]
    [InlineData("一二三『四』", "一二三|『四』")]
    [InlineData("bread and  butter", "bread|and|butter")]
    [InlineData("一二三bread", "一二三|bread")]
    [InlineData("一\n\n二", "一|二")]
    [InlineData("<size=40>一二三", "一二|三")]
    [InlineData("</b></size>一<size=x>二</color><b>", "一二")]
    [InlineData("<u>一<b", "<u>一<b")]
    public void Lines_break_where_a_reader_expects(string source, string lines)
    {
        // 84 units hold four characters of 20, or two of 40 in the case with a size tag.
        text.rectTransform.SetSize(0, 84);
        Show(source);

        string shown = "";
        float lastX = float.MinValue;
        // Markup, spaces and line breaks have quads without width and are skipped, so the expected
        // strings leave them out and an empty line adds no second bar.
        foreach (int i in Enumerable.Range(0, source.Length).Where(i => QuadOf(i).width > 0))
        {
            // A character that does not stand at least 3 units right of the one before it has
            // begun a new line. The starting value of lastX keeps a bar from the front.
            shown += (QuadOf(i).x < lastX + 3 ? "|" : "") + source[i];
            lastX = QuadOf(i).x;
        }
        Assert.Equal(lines, shown);
    }

    [Fact]
    public void A_quad_placeholder_stands_on_the_baseline_of_a_line_as_tall_as_it_needs()
    {
        string quad = $"<quad name={new string('n', 60)} size=50 width=1.5 imgW=75 link=shop/>";
        Show($"a{quad}b");
        Rect placeholder = QuadOf(1);
        // The height is the size, 50, and the width is size times width: 50 * 1.5 = 75. The tag's
        // first character owns this quad and the rest of the tag has none to show.
        Assert.Equal((75f, 50f), (placeholder.width, placeholder.height));
        Assert.All(Enumerable.Range(2, quad.Length - 1), i => Assert.Equal(0, QuadOf(i).width));
        Assert.InRange(QuadOf(1 + quad.Length).x - placeholder.xMax, -3, 3);
        Assert.InRange(placeholder.y - QuadOf(0).y, -2, 2);
        // A line of plain text at size 20 would be far lower; the placeholder raises it.
        Assert.InRange(text.preferredHeight, 50, 60);

        // Without its size it is no placeholder, and shows as text.
        Show("<quad name=x width=1/>");
        Assert.NotEqual(0, QuadOf(0).width);
        Assert.NotEqual(0, QuadOf(1).width);
    }

    [Fact]
    public void A_word_longer_than_the_line_is_broken_rather_than_cut()
    {
        text.rectTransform.SetSize(0, 84);
        Show(new string('m', 20));
        // The rectangle is 84 wide around its centre, so a character inside it has its centre
        // between -42 and 42.
        Assert.All(Enumerable.Range(0, 20), i => Assert.InRange(QuadOf(i).center.x, -42, 42));
    }

    [Fact]
    public void The_preferred_size_is_what_the_text_needs()
    {
        Show("一二三四");
        float line = text.preferredHeight;
        Assert.Equal(80, text.preferredWidth, 0.1);

        // 40 units hold two characters, so the four now need two lines.
        text.rectTransform.SetSize(0, 40);
        Assert.Equal(2 * line, text.preferredHeight, 0.1);
        text.lineSpacing = 1.5f;
        // Spacing stretches the distance between lines but not the first line: 1 + 1.5 = 2.5 line
        // heights.
        Assert.Equal(2.5 * line, text.preferredHeight, 0.1);

        // Two line heights are less than the 2.5 needed, so the second line is dropped and two
        // characters of four vertices remain. Overflow brings it back.
        text.rectTransform.SetSize(1, 2 * line);
        Step();
        Assert.Equal(2 * 4, text.vertices.Length);
        text.verticalOverflow = VerticalWrapMode.Overflow;
        Step();
        Assert.Equal(4 * 4, text.vertices.Length);
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, -190, 88)]
    [InlineData(Alignment.MiddleCenter, 0, 0)]
    [InlineData(Alignment.LowerRight, 190, -88)]
    public void Text_stands_where_it_is_aligned(Alignment alignment, float x, float y)
    {
        text.alignment = alignment;
        // The trailing spaces must not push the character away from the right edge: half a
        // character in from 200 is 190.
        Show("国  ");
        Assert.InRange(Vector2.Distance(new Vector2(x, y), QuadOf(0).center), 0, 3);
    }

    [Fact]
    public void Glyphs_have_a_texel_for_each_pixel_at_every_screen_size()
    {
        Show("国");
        platform.screenSize = (1200, 600);
        Step();
        // The screen is now three times the canvas size, and uv counts texels here, so a glyph
        // spans three texels for each canvas unit.
        Assert.Equal(QuadOf(0).width * 3, text.vertices[1].uv.x - text.vertices[0].uv.x, 0.01);
    }

    [Fact]
    public void Chinese_is_really_drawn_and_bold_has_more_ink()
    {
        int Ink(string source)
        {
            Show($"<size=100><color=#f00>{source}");
            return TakePicture().Count(Color.red);
        }

        // 三 has three strokes to the one of 一, so half its ink is a generous upper limit; the 200
        // rules out a blank picture.
        Assert.InRange(Ink("一"), 200, Ink("三") / 2);
        Assert.True(Ink("<b>三") > Ink("三") * 1.1);
    }

    [Fact]
    public void Text_survives_the_renewal_of_a_full_atlas()
    {
        Show("<color=red>面包</color>");
        int ink = TakePicture().Count(Color.red);
        // The copy asks for four characters at 150 sizes, 600 glyphs in all, to force the atlas to
        // be renewed while the first text stays unchanged.
        Text other = Object.Instantiate(text, text.transform.parent);
        for (int size = 100; size < 250; size++)
        {
            other.text = $"<size={size}>云朵飞艇";
            Step();
        }

        // Removed at once, so that the picture shows the first text without the copy over it.
        Object.DestroyImmediate(other.gameObject);
        Assert.Equal(ink, TakePicture().Count(Color.red));
        Assert.InRange(text.mainTexture!.height, 1, 2048);
    }

    [Fact]
    public void A_text_with_more_vertices_than_one_batch_holds_is_drawn_to_its_end()
    {
        // The 3000 empty tag pairs are 21,000 characters and so 84,000 vertices without area. The
        // red character comes after them and shows only if the end of the mesh is drawn.
        Show(string.Concat(Enumerable.Repeat("<b></b>", 3000)) + "<color=red>国");
        Assert.NotEqual(0, TakePicture().Count(Color.red));
    }

    private void Show(string source)
    {
        text.text = source;
        Step();
    }

    /// <summary>
    /// Vertex 3 of a quad is its lower left corner and vertex 1 the upper right. Character 12 owns
    /// the vertices 48 to 51, so its rectangle runs from 51 to 49.
    /// </summary>
    private Rect QuadOf(int character)
    {
        Vector3 lowerLeft = text.vertices[4 * character + 3].position;
        return new Rect((Vector2)lowerLeft, (Vector2)(text.vertices[4 * character + 1].position - lowerLeft));
    }
}
