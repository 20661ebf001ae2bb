/*
 * Renders a white square through a blurring camera, with a red canvas overlay on top, and reads
 * single pixels close to the edges. The rows differ in their blur settings, two of which must
 * leave the picture sharp.
 */
namespace Torvik.Tests;

public class BlurTests : GameTest
{
    /// <summary>
    /// The base class must not boot yet, because the picture has to be in the application's
    /// resources first.
    /// </summary>
    public BlurTests() : base(boots: false)
    {
        files.Write("app/Resources/White.png", Picture.Png(100, "w"));
        Boot();
    }

    /// <summary>A white square from (150, 50) to (250, 150) on black, and a sharp red overlay from x 290 to 310.</summary>
    [Theory]
    [InlineData("downsample: 1, blurSize: 3, blurIterations: 2", true)]
    [InlineData("downsample: 2, blurSize: 2, blurIterations: 4", true)]
    [InlineData("downsample: 0, blurSize: 0, blurIterations: 1", false)]
    [InlineData("enabled: false", false)]
    public void The_camera_picture_is_blurred_and_what_comes_after_it_stays_sharp(string blur, bool isBlurred)
    {
        Load($$$"""
            - {name: Camera, transform: {localPosition: [0, 0, -10]}, components: [Camera: {orthographicSize: 1}, BlurOptimized: { {{{blur}}} }]}
            - {name: Square, components: [SpriteRenderer: {sprite: White.png}]}
            - {name: Popup, components: [Canvas], children: [{name: Red, rect: {anchoredPosition: [100, 0], sizeDelta: [20, 20]}, components: [Image: {color: red}]}]}
            """);

        Picture picture = TakePicture();
        picture.AssertAt(200, 100, Color.white);
        picture.AssertAt(20, 20, Color.black);
        // These pixels lie 3 outside and 2 inside the square's left edge at 150. A blur carries
        // white out to the first and black in to the second.
        Assert.Equal(isBlurred, picture[147, 100].r > 0.05f);
        Assert.Equal(isBlurred, picture[152, 100].r < 0.95f);
        // The overlay's edge at 290 has to stay sharp in every row, even with the blur on.
        picture.AssertAt(291, 100, Color.red);
        picture.AssertAt(288, 100, Color.black);
    }
}
