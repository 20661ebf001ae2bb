namespace Torvik.Engine;

/// <summary>The picture that the player sees, measured in real pixels.</summary>
public static class Screen
{
    public static int width => Math.Max(1, Application.platform.screenSize.width);

    public static int height => Math.Max(1, Application.platform.screenSize.height);

    internal static Vector2 size => new(width, height);
}
