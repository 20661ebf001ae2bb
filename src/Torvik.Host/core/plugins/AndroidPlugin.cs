/// <summary>Calls into the game's own Java plug-ins on Android. A Java failure is logged and the call counts as failed.</summary>
internal static class AndroidPlugin
{
    /// <summary>The bridge on an Android machine that has one; null elsewhere, where the platform serves instead.</summary>
    public static IJavaBridge? bridge => Application.platformKind == PlatformKind.Android ? Application.java : null;

    public static bool TryCall(
        IJavaBridge java, string className, string method, out object? result, params ReadOnlySpan<object?> arguments)
    {
        try
        {
            result = java.CallStatic(className, method, arguments);
            return true;
        }
        catch (JavaException failure)
        {
            Log.Error($"{className}.{method} failed: {failure.Message}");
            result = null;
            return false;
        }
    }
}
