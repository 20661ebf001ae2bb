namespace Torvik.Engine;

/// <summary>A Java exception thrown by a call through the bridge, carried over to the caller.</summary>
public sealed class JavaException(string javaClass, string message) : Exception($"{javaClass}: {message}")
{
    /// <summary>The Java exception's class, such as "java.lang.IllegalStateException".</summary>
    public string javaClass { get; } = javaClass;
}
