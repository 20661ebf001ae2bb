/// <summary>Fits the main camera and the canvas to the screen, and publishes the shown size and the edge insets.</summary>
public sealed class ZelvoScreenScale : Component
{
    public static int currentWidth;
    public static int currentHeight;
    public static int showWidth;
    public static int showHeight;
    public static float widthScaleFix;
    public static float deltaTop;
    public static float deltaBottom;
    public static float deltaLeft;
    public static float deltaRight;
}
