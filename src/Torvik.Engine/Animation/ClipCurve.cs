namespace Torvik.Engine;

/// <summary>A curve of a clip and the property that it drives, named by object path, type and member.</summary>
public sealed class ClipCurve
{
    internal ClipCurve(string path, Type type, string propertyName, AnimationCurve curve, PropertySetter setter)
    {
        (this.path, this.type, this.propertyName, this.curve, this.setter) = (path, type, propertyName, curve, setter);
    }

    /// <summary>The object below the animator's, such as "Bar/Mask"; empty for the animator's own object.</summary>
    public string path { get; }

    /// <summary>A component type, or <see cref="SceneObject"/> for the object itself.</summary>
    public Type type { get; }

    /// <summary>A member, or a member of a struct member, such as "anchoredPosition.x".</summary>
    public string propertyName { get; }

    public AnimationCurve curve { get; }

    internal PropertySetter setter { get; }
}
