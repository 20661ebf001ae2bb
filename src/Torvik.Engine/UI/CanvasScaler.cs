namespace Torvik.Engine;

/// <summary>Decides how many pixels a unit of its canvas has.</summary>
public sealed class CanvasScaler : UIComponent
{
    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;

    /// <summary>The pixels in a unit, for <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor = 1;

    /// <summary>The screen size that the UI was designed for.</summary>
    public Vector2 referenceResolution = new(1136, 640);

    public ScreenMatchMode screenMatchMode;

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    public float matchWidthOrHeight;

    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
    }

    public enum ScreenMatchMode
    {
        MatchWidthOrHeight,

        /// <summary>The canvas is never smaller than the reference on either axis.</summary>
        Expand,

        /// <summary>The canvas is never larger than the reference on either axis.</summary>
        Shrink,
    }

    internal float ScaleFor(Vector2 pixels)
    {
        float byWidth = pixels.x / referenceResolution.x;
        float byHeight = pixels.y / referenceResolution.y;
        float scale = uiScaleMode == ScaleMode.ConstantPixelSize ? scaleFactor : screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(byWidth, byHeight),
            ScreenMatchMode.Shrink => MathF.Max(byWidth, byHeight),
            _ => MathF.Pow(byWidth, 1 - matchWidthOrHeight) * MathF.Pow(byHeight, matchWidthOrHeight),
        };
        return float.IsFinite(scale) && scale > 0 ? scale : 1;
    }

    protected override void OnEnable() => GetComponent<Canvas>()?.Fit();
}
