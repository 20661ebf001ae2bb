namespace Torvik.Engine;

/// <summary>
/// Curves that drive properties of an object and of the objects below it, and events at points of its time. An
/// animator plays it in a state of its controller. Curves set after an animator has bound the clip drive nothing
/// there until the animator's next <see cref="Animator.Rebind"/>.
/// </summary>
public sealed class AnimationClip : Object
{
    private readonly List<ClipCurve> curveList = [];

    /// <summary>Seconds. Adding a curve or an event lengthens it to their last time.</summary>
    public float length { get; set => field = MathF.Max(value, 0); }

    public WrapMode wrap { get; set; }

    public bool isLooping
    {
        get => wrap == WrapMode.Loop;
        set => wrap = value ? WrapMode.Loop : WrapMode.Once;
    }

    public IReadOnlyList<ClipCurve> curves => curveList;

    /// <summary>A copy of the events, in the order of their times.</summary>
    public AnimationEvent[] events => [.. sortedEvents];

    internal AnimationEvent[] sortedEvents { get; private set; } = [];

    /// <summary>Drives a property with a curve, in place of any curve that drove it before; a null curve removes it.</summary>
    /// <param name="relativePath">The object below the animator's, such as "Bar/Mask"; empty for its own.</param>
    /// <param name="type">A component type, or <see cref="SceneObject"/> for the property "active".</param>
    /// <param name="propertyName">A member, or a member of a struct member, such as "color.a".</param>
    /// <exception cref="ArgumentException">The path leads out, or the type has no such property to animate.</exception>
    public void SetCurve(string relativePath, Type type, string propertyName, AnimationCurve? curve)
    {
        if (relativePath.Split('/').Contains(".."))
            throw new ArgumentException($"the path '{relativePath}' leads out of the animator's object");
        PropertySetter setter = PropertySetter.Find(type, propertyName);

        curveList.RemoveAll(old => old.path == relativePath && old.type == type && old.propertyName == propertyName);
        if (curve == null)
            return;
        curveList.Add(new ClipCurve(relativePath, type, propertyName, curve, setter));
        if (curve.length > 0)
            length = MathF.Max(length, curve.keys[^1].time);
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        // A stable sort keeps events of the same time in the order they were added.
        sortedEvents = [.. sortedEvents.Append(animationEvent).OrderBy(added => added.time)];
        length = MathF.Max(length, animationEvent.time);
    }

    public void ClearCurves() => curveList.Clear();

    /// <summary>The clip's time at a state's time: wrapped, or held at the end.</summary>
    internal float TimeAt(double stateTime) =>
        isLooping ? (length > 0 ? (float)(stateTime % length) : 0) : (float)Math.Min(stateTime, length);
}
