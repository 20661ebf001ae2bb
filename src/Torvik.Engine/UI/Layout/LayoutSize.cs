namespace Torvik.Engine;

/// <summary>The room that something asks for along one axis. A negative value leaves the matter to others.</summary>
/// <param name="flexible">Its weight when the room beyond all preferred sizes is shared out.</param>
public readonly record struct LayoutSize(float min, float preferred, float flexible);

/// <summary>A component that has a say in how large its object should be. Axis 0 is the width, 1 the height.</summary>
internal interface ILayoutSource
{
    /// <summary>Of an object's sources the highest priority counts, and among equals the largest size.</summary>
    int priority { get; }

    /// <summary>Heights are asked for when the widths are settled.</summary>
    LayoutSize Measure(int axis);
}
