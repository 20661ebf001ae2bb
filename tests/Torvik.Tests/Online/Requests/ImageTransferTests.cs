/*
 * Checks ZelvoTransfer's conversions between render targets, textures, sprites and base64 text,
 * and its saving of texts. The constructor writes a 20 by 20 picture of four coloured quarters and
 * a render target of the same size, then boots the game and loads a scene whose camera draws one
 * into the other. The tests read that target through the view property and compare texels, or feed
 * in bad input and count the logged failures.
 */
namespace Torvik.Tests;

public class ImageTransferTests : GameTest
{
    /// <summary>
    /// Begins the log line of a failed conversion step; the details follow it.
    /// </summary>
    private const string Failure = "格式轉換發生錯誤發生錯誤";

    /// <summary>
    /// The halfway colour between red and green; the next one lies between red and blue.
    /// </summary>
    private static readonly Color Yellow = new(0.5f, 0.5f, 0);
    private static readonly Color Purple = new(0.5f, 0, 0.5f);

    public ImageTransferTests() : base(boots: false)
    {
        // The camera sees the sprite texel for texel: 20 texels a unit, one unit high.
        files.Write("app/Resources/Quarters.png", Picture.Png(10, "rg", "bw"));
        files.Write("app/Resources/Quarters.png.sprites", "{pixelsPerUnit: 20}");
        files.Write("app/Resources/View.target", "size: [20, 20]");
        // The base class was told not to boot, so that the resources could be written first.
        Boot();
        Load("""
            - {name: Camera, components: [Camera: {orthographicSize: 0.5, targetTexture: View.target, backgroundColor: clear}]}
            - {name: Seen, components: [SpriteRenderer: {sprite: Quarters.png}]}
            """);
    }

    private static RenderTexture view => Resources.Load<RenderTexture>("View")!;

    [Fact]
    public void A_render_target_at_its_own_size_is_copied_as_it_is()
    {
        // Rows count from the bottom, so y = 19 is the top row with red and green. A quarter is 10
        // by 10 texels, hence the count of 100.
        var copy = new Picture(ZelvoTransfer.RenderTextureToTexture2D(view, 20, 20)!);

        copy.AssertAt(0, 19, Color.red);
        copy.AssertAt(19, 19, Color.green);
        copy.AssertAt(0, 0, Color.blue);
        copy.AssertAt(19, 0, Color.white);
        Assert.Equal(100, copy.Count(Color.red));
    }

    [Fact]
    public void A_resize_blends_at_each_texels_lower_left_corner()
    {
        // Going from 20 to 4 makes a step of 5 texels, so the samples lie at 0, 5, 10 and 15. The
        // one at 10 falls between texels 9 and 10: (2, 3) mixes red and green, while (0, 2) mixes
        // red and blue.
        Texture2D small = ZelvoTransfer.RenderTextureToTexture2D(view, 4, 4)!;
        var picture = new Picture(small);

        Assert.Equal((4, 4), (small.width, small.height));
        // Corners sample a quarter's inside; the second row and column fall on the seams between the quarters.
        picture.AssertAt(0, 3, Color.red);
        picture.AssertAt(1, 3, Color.red);
        picture.AssertAt(2, 3, Yellow with { a = 1 });
        picture.AssertAt(0, 2, Purple with { a = 1 });
        picture.AssertAt(0, 0, Color.blue);
        picture.AssertAt(3, 1, Color.white);
        picture.AssertAt(3, 0, Color.white);
    }

    [Fact]
    public void A_picture_comes_back_from_its_base64_text_with_the_same_texels()
    {
        Texture2D original = view.ReadPixels();

        string text = ZelvoTransfer.RenderTextureToBase64(view, 20, 20)!;
        Texture2D back = ZelvoTransfer.Base64ToTexture2D(text)!;
        // The texture is turned into text once more, so the sprite's texels have gone through the
        // encoding twice.
        Sprite sprite = ZelvoTransfer.Base64ToSprite(ZelvoTransfer.Texture2dToBase64(back))!;

        // Decoding and encoding again must give the same text, which rules out line breaks or a
        // prefix in it.
        Assert.Equal(Convert.ToBase64String(Convert.FromBase64String(text)), text);
        // The index runs over all 400 texels, with i % 20 as the column and i / 20 as the row.
        Assert.All(Enumerable.Range(0, 400), i => Assert.Equal(original.GetPixel(i % 20, i / 20), back.GetPixel(i % 20, i / 20)));
        Assert.Equal((new Rect(0, 0, 20, 20), new Vector2(0.5f, 0.5f), 100f), (sprite.rect, sprite.pivot, sprite.pixelsPerUnit));
        Assert.Equal(original.GetPixel(3, 17), sprite.texture.GetPixel(3, 17));
    }

    /// <summary>
    /// The number is how many steps report a failure. Base64ToSprite and RenderTextureToBase64
    /// build on another conversion, so the inner failure and their own make 2.
    /// </summary>
    [Theory]
    [InlineData("not base64", 1)]
    [InlineData("no picture", 1)]
    [InlineData("a cut-off picture", 1)]
    [InlineData("no text", 1)]
    [InlineData("a sprite of no picture", 2)]
    [InlineData("no render target", 1)]
    [InlineData("no size", 1)]
    [InlineData("a size too large", 1)]
    [InlineData("base64 of no render target", 2)]
    [InlineData("base64 of no texture", 1)]
    public void A_failed_conversion_logs_each_failed_step_and_gives_null(string what, int lines)
    {
        // "GIF89a" and "AAAA" are decodable base64 whose bytes are no picture, so they fail one
        // step later than "no base64!". The cut at 40 bytes keeps the PNG signature and header
        // chunk, 8 + 25 bytes, but no complete chunk after them.
        object? converted = what switch
        {
            "not base64" => ZelvoTransfer.Base64ToTexture2D("no base64!"),
            "no picture" => ZelvoTransfer.Base64ToTexture2D(Convert.ToBase64String("GIF89a"u8.ToArray())),
            "a cut-off picture" => ZelvoTransfer.Base64ToTexture2D(Convert.ToBase64String(Picture.Png(4, "rg")[..40])),
            "no text" => ZelvoTransfer.Base64ToTexture2D(null),
            "a sprite of no picture" => ZelvoTransfer.Base64ToSprite("AAAA"),
            "no render target" => ZelvoTransfer.RenderTextureToTexture2D(null, 20, 20),
            "no size" => ZelvoTransfer.RenderTextureToTexture2D(view, 0, 20),
            "a size too large" => ZelvoTransfer.RenderTextureToTexture2D(view, 20, 9000),
            "base64 of no render target" => ZelvoTransfer.RenderTextureToBase64(null, 20, 20),
            _ => ZelvoTransfer.Texture2dToBase64(null),
        };

        Assert.Null(converted);
        // A line that consists of the prefix alone does not count; the failure has to carry
        // details.
        Assert.Equal(lines, logged.Count(line => line.StartsWith(Failure) && line.Length > Failure.Length));
    }

    [Fact]
    public void A_text_is_saved_where_asked_and_an_empty_path_is_refused()
    {
        Assert.True(ZelvoTransfer.SaveFile("面包", files["data/shots/note.txt"]));
        Assert.Equal("面包", File.ReadAllText(files["data/shots/note.txt"]));

        // An empty path gives false and a logged error, not an exception.
        Assert.False(ZelvoTransfer.SaveFile("x", ""));
        AssertErrors("Invalid path");
    }
}
