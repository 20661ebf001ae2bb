namespace Torvik.Engine;

/// <summary>
/// The engine's bridge to the Java classes of an Android machine. Arguments are texts, booleans, whole numbers, Java
/// objects and null; a Java map is made through the bridge like any other object. Results arrive the same way: a Java
/// string as text, a boolean as bool, an object as a <see cref="JavaObject"/> that the caller releases.
/// </summary>
/// <remarks>Every call throws <see cref="JavaException"/> when the Java side throws.</remarks>
public interface IJavaBridge
{
    /// <summary>Makes an object of a class, such as "java.util.HashMap", with the constructor that fits the arguments.</summary>
    JavaObject New(string className, params ReadOnlySpan<object?> arguments);

    /// <summary>Calls a method of an object by name; null for a void method or a Java null.</summary>
    object? Call(JavaObject target, string method, params ReadOnlySpan<object?> arguments);

    /// <summary>Calls a static method of a class by name.</summary>
    object? CallStatic(string className, string method, params ReadOnlySpan<object?> arguments);

    /// <summary>Lets go of a reference; using it afterwards is an error.</summary>
    void Release(JavaObject reference);
}
