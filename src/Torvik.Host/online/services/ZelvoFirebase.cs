/// <summary>Analytics through Firebase, for scripts. No such service is built in, so nothing is sent.</summary>
public sealed class ZelvoFirebase : Component
{
    /// <summary>For scripts; the host neither sets nor reads it.</summary>
    public static ZelvoFirebase? instance;

    /// <summary>For scripts; the host does not read it.</summary>
    public static bool activeAnalytics;

    public static bool Initalize() => false;
}
