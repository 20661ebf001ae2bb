using System.Diagnostics.CodeAnalysis;

namespace Torvik.Engine;

public static class ObjectExtensions
{
    /// <summary>Whether there is an object and it has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Object? target) => target is { isDestroyed: false };

    /// <summary>The object, or null once it has been destroyed.</summary>
    public static T? OrNull<T>(this T? target) where T : Object => target.Exists() ? target : null;
}
