/*
 * Checks that SoftMask fades its children by its picture's alpha and limits where the pointer
 * finds them. The constructor writes the picture before it boots the game, and the one test draws
 * a red child that is larger than the mask, then samples colours and pointer hits inside and
 * outside it.
 */
namespace Torvik.Tests;

public class SoftMaskTests : GameTest
{
    public SoftMaskTests() : base(boots: false)
    {
        files.Write("app/Resources/Half.png", Picture.Png(50, "w "));
        Boot();
    }

    /// <summary>The mask is 100 × 100 in the middle of the screen; its picture is opaque on the left half only.</summary>
    [Theory]
    [InlineData("SoftMask: {sprite: Half.png}", 0, true)]
    [InlineData("SoftMask: {sprite: Half.png, softness: 0.5}", 0.5f, true)]
    [InlineData("SoftMask: {sprite: Half.png, softness: 0, alphaHitThreshold: 0.5}", 1, true)]
    [InlineData("SoftMask: {sprite: Half.png, alphaHitThreshold: 0.5}", 0, false)]
    [InlineData("Image: {sprite: Half.png, color: blue}, SoftMask: {showMaskGraphic: false, alphaHitThreshold: 0.4, softness: 0.5}", 0.5f, true)]
    [InlineData("SoftMask", 1, true)]
    public void Children_fade_by_the_pictures_alpha_and_the_pointer_stops_at_the_rectangle(string mask, float rightShare, bool rightIsHit)
    {
        LoadCanvas($$$"""
            - name: Mask
              components: [{{{mask}}}]
              children: [{name: Wide, rect: {sizeDelta: [400, 200]}, components: [Image: {color: red}]}]
            """);

        Picture picture = TakePicture();
        picture.AssertAt(175, 100, Color.red);
        // Where the picture is clear, 1 - softness remains: 0.5 leaves half, 0 leaves the full
        // red, and without the setting nothing is left. Blue stays at 0, so the hidden mask
        // graphic doesn't show through.
        picture.AssertAt(225, 100, new Color(rightShare, 0, 0));
        picture.AssertAt(140, 100, Color.black);
        picture.AssertAt(200, 160, Color.black);

        Assert.Equal("Wide", Raycaster.Find(new Vector2(175, 100))?.name);
        // The threshold is held against the alpha after softening: 0.5 passes 0.4, while 0 fails
        // 0.5. Without a threshold even the invisible half is hit.
        Assert.Equal(rightIsHit ? "Wide" : null, Raycaster.Find(new Vector2(225, 100))?.name);
        Assert.Null(Raycaster.Find(new Vector2(140, 100)));
    }
}
