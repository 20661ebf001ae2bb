/// <summary>
/// Fits the main camera and the canvas of its object to the screen when it is created, and publishes the screen in
/// canvas units and the edge insets that pages place their panels by.
/// </summary>
public sealed class ZelvoScreenScale : Component
{
    /// <summary>The screen's long and short side in pixels, arranged by orientation.</summary>
    public static int currentWidth;
    public static int currentHeight;

    /// <summary>The screen in canvas units: the canvas scaler's reference resolution.</summary>
    public static int showWidth;
    public static int showHeight;

    /// <summary>How much wider than 1136 design pixels the screen is; 1 when it is not.</summary>
    public static float widthScaleFix;

    /// <summary>Insets of wide screens, in canvas units. Once set, a narrower screen keeps them.</summary>
    public static float deltaTop;
    public static float deltaBottom;
    public static float deltaLeft;
    public static float deltaRight;

    public bool isPortrait;

    /// <summary>The design resolution.</summary>
    public int bestWidth = 960;
    public int bestHeight = 640;

    public ScreenMode mainCameraMode = ScreenMode.BEST;

    /// <summary>The design width or height for the camera modes WIDTH and HEIGHT.</summary>
    public int fixedMain;

    public ScreenMode canvasMode = ScreenMode.BEST;

    /// <summary>The shown width in the canvas mode WIDTH, or height in HEIGHT.</summary>
    public int fixedCanvas;

    /// <summary>Pixels in a world unit of the orthographic camera.</summary>
    public int pixelToUnit = 100;

    public enum ScreenMode
    {
        NONE,
        BEST,
        HEIGHT,
        WIDTH,
    }

    /// <summary>Measures the screen and fits the camera and the canvas again.</summary>
    public void ResetScreen()
    {
        int longSide = Math.Max(Screen.width, Screen.height);
        int shortSide = Math.Min(Screen.width, Screen.height);
        (currentWidth, currentHeight) = isPortrait ? (shortSide, longSide) : (longSide, shortSide);
        SetScreenMode(mainCameraMode, canvasMode);
    }

    public void SetScreenMode(ScreenMode mainCameraMode, ScreenMode canvasMode)
    {
        this.mainCameraMode = mainCameraMode;
        this.canvasMode = canvasMode;
        if (mainCameraMode == ScreenMode.BEST && Camera.main is { } camera)
            FitCamera(camera);
        if (GetComponent<CanvasScaler>() is { } scaler)
            FitCanvas(scaler);
    }

    protected override void Awake() => ResetScreen();

    private float bestScale => MathF.Max((float)bestWidth / currentWidth, (float)bestHeight / currentHeight);

    private void FitCamera(Camera camera)
    {
        float scale = bestScale;
        widthScaleFix = scale * currentWidth > 1136 ? scale * currentWidth / 1136 : 1;
        if (widthScaleFix > 1.12f)
            (deltaTop, deltaBottom, deltaLeft, deltaRight) = (0, 16, 52, -52);
        camera.orthographicSize = scale * (currentHeight * 0.5f / pixelToUnit);
    }

    private void FitCanvas(CanvasScaler scaler)
    {
        switch (canvasMode)
        {
            case ScreenMode.WIDTH:
                showWidth = fixedCanvas;
                showHeight = (int)((long)showWidth * currentHeight / currentWidth);
                break;
            case ScreenMode.HEIGHT:
                showHeight = fixedCanvas;
                showWidth = (int)((long)showHeight * currentWidth / currentHeight);
                break;
            case ScreenMode.BEST:
                float scale = bestScale;
                (showWidth, showHeight) = ((int)(scale * currentWidth), (int)(scale * currentHeight));
                break;
            default:
                (showWidth, showHeight) = ((int)scaler.referenceResolution.x, (int)scaler.referenceResolution.y);
                return;
        }

        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.MatchWidthOrHeight;
        scaler.matchWidthOrHeight = canvasMode == ScreenMode.HEIGHT ? 1 : 0;
        scaler.referenceResolution = new Vector2(showWidth, showHeight);
    }
}
