/*
 * Checks how ZelvoScreenScale fits the camera and the canvas to a design resolution of 1136 × 640.
 * A test puts a size into platform.screenSize, loads a small scene through LoadScreen, and then
 * reads the component's static results, the camera's size and the CanvasScaler. The screen size
 * has to be set before the scene loads or before ResetScreen is called, because that is when it is
 * measured. The results are static, so they outlast a measurement that can't replace them.
 */
namespace Torvik.Tests;

public sealed class ScreenScaleTests : HostTest
{
    /// <summary>
    /// The width fix is the screen's aspect over the design's: 2340/1080 = 2.1667 against 1136/640
    /// = 1.775 gives 1.2207, and 1136 × 1.2207 = 1386.7 is cut to 1386. A landscape design swaps
    /// the sides of an upright screen, so the second row equals the first. The camera's size is the
    /// shown height over 200: 640 gives 3.2 and 2080 gives 10.4.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, false, 1.2207f, true, 3.2f, 1386, 640)]
    [InlineData(1080, 2340, false, 1.2207f, true, 3.2f, 1386, 640)]
    [InlineData(1136, 640, false, 1f, false, 3.2f, 1136, 640)]
    [InlineData(1920, 1080, false, 1.0016f, false, 3.2f, 1137, 640)]
    [InlineData(1988, 1000, false, 1.12f, false, 3.2f, 1272, 640)]
    [InlineData(1080, 2340, true, 1f, false, 10.4f, 960, 2080)]
    public void The_camera_and_the_canvas_fit_the_design_resolution(
        int width, int height, bool isPortrait, float widthScaleFix, bool hasInsets, float cameraSize, int showWidth, int showHeight)
    {
        platform.screenSize = (width, height);
        LoadScreen($"isPortrait: {isPortrait}");

        Assert.Equal(widthScaleFix, ZelvoScreenScale.widthScaleFix, 0.0001f);
        // Only the aspect of 2340 × 1080 brings insets here; a width fix of 1.12 is still too
        // small for them.
        Assert.Equal(hasInsets ? (0, 16, 52, -52) : (0, 0, 0, 0), Insets());
        Assert.Equal(cameraSize, Find<Camera>("Camera").orthographicSize, 0.0001f);
        Assert.Equal((showWidth, showHeight), (ZelvoScreenScale.showWidth, ZelvoScreenScale.showHeight));
        Assert.Equal(new Vector2(showWidth, showHeight), Find<CanvasScaler>("Canvas").referenceResolution);
    }

    /// <summary>
    /// The side that isn't kept follows the screen's aspect and is cut to a whole number: 1136 ×
    /// 1080/2340 = 524.3 gives 524. NONE leaves the scaler's own 1000 × 500 and match of 0.5.
    /// </summary>
    [Theory]
    [InlineData("WIDTH", 1136, 0f, 1136, 524)]
    [InlineData("HEIGHT", 640, 1f, 1386, 640)]
    [InlineData("NONE", 640, 0.5f, 1000, 500)]
    public void The_canvas_mode_chooses_the_side_that_the_canvas_keeps(
        string mode, int fixedCanvas, float match, int showWidth, int showHeight)
    {
        platform.screenSize = (2340, 1080);
        LoadScreen($"canvasMode: {mode}, fixedCanvas: {fixedCanvas}", "referenceResolution: [1000, 500], matchWidthOrHeight: 0.5");
        var scaler = Find<CanvasScaler>("Canvas");

        Assert.Equal((showWidth, showHeight), (ZelvoScreenScale.showWidth, ZelvoScreenScale.showHeight));
        Assert.Equal((new Vector2(showWidth, showHeight), match), (scaler.referenceResolution, scaler.matchWidthOrHeight));
        Assert.Equal(CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, scaler.screenMatchMode);
    }

    [Fact]
    public void A_narrower_screen_keeps_the_insets_and_parts_that_are_missing_are_left_alone()
    {
        platform.screenSize = (2340, 1080);
        LoadScreen("");
        platform.screenSize = (1136, 640);
        Find<ZelvoScreenScale>("Canvas").ResetScreen();
        // The width fix falls back to 1, but the insets measured on the wider screen stay.
        Assert.Equal((1f, (0, 16, 52, -52), 1136), (ZelvoScreenScale.widthScaleFix, Insets(), ZelvoScreenScale.showWidth));

        Object.DestroyImmediate(Find("Camera"));
        Object.DestroyImmediate(Find<CanvasScaler>("Canvas"));
        platform.screenSize = (1920, 1080);
        Find<ZelvoScreenScale>("Canvas").ResetScreen();
        // Without camera and scaler only the current size is updated. A full measurement of 1920 ×
        // 1080 would have given 1.0016 and 1137.
        Assert.Equal((1920, 1080, 1f, 1136), (ZelvoScreenScale.currentWidth, ZelvoScreenScale.currentHeight,
            ZelvoScreenScale.widthScaleFix, ZelvoScreenScale.showWidth));
    }

    [Fact]
    public void Scripts_switch_modes_and_read_what_was_measured()
    {
        platform.screenSize = (2340, 1080);
        LoadScreen("mainCameraMode: NONE");
        Assert.Equal(5, Find<Camera>("Camera").orthographicSize);
        Succeed(LuaEngine.Start());

        // SetScreenMode takes the camera's mode first and the canvas's second, and applies both
        // before it returns. fixedCanvas is set ahead of it, so the kept width of 2340 gives a
        // height of 1080.
        Assert.Equal("1386x640 2340x1080 3.2", LuaEngine.instance!.CallLuaString<string>("""
            local screen = Engine.SceneObject.Find("Canvas"):GetComponent(ZelvoScreenScale)
            local before = ZelvoScreenScale.showWidth .. "x" .. ZelvoScreenScale.showHeight
            screen.fixedCanvas = 2340
            screen:SetScreenMode(ZelvoScreenScale.ScreenMode.BEST, ZelvoScreenScale.ScreenMode.WIDTH)
            local size = Engine.SceneObject.Find("Camera"):GetComponent(Engine.Camera).orthographicSize
            return before .. " " .. ZelvoScreenScale.showWidth .. "x" .. ZelvoScreenScale.showHeight .. " " .. string.format("%.1f", size)
            """));
    }

    private static (float, float, float, float) Insets() =>
        (ZelvoScreenScale.deltaTop, ZelvoScreenScale.deltaBottom, ZelvoScreenScale.deltaLeft, ZelvoScreenScale.deltaRight);

    /// <summary>
    /// With two dollar signs a hole takes double braces, so the single ones reach the scene text as
    /// its own.
    /// </summary>
    private void LoadScreen(string fields, string scaler = "") => Load($$"""
        - {name: Camera, tag: MainCamera, components: [Camera]}
        - {name: Canvas, components: [Canvas, CanvasScaler: { {{scaler}} }, ZelvoScreenScale: { {{fields}} }]}
        """);
}
