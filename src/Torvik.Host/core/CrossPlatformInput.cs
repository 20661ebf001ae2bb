namespace Torvik;

public static class CrossPlatformInput
{
    /// <summary>Does nothing on any platform.</summary>
    public static void GetPressDown() { }
}
