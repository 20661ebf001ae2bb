namespace Vossel;

/// <summary>
/// What the Bézier and the spline tweens share: they move a target along a curve, through the part <see cref="from"/>
/// to <see cref="to"/> of it. Scripts see only the members that a class declares, so each variant declares its target,
/// its path and its value itself.
/// </summary>
public abstract class PathTween : uTweener
{
    public float from;
    public float to = 1;

    /// <summary>The curve's parameter, 0 to 1; setting it places the target.</summary>
    public abstract float value { get; set; }

    protected override void OnUpdate(float factor, bool isFinished) => value = Mathf.Clamp01(from + (to - from) * factor);
}
