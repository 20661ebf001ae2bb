namespace Torvik.Engine;

/// <summary>Turns the model toward a target: the target's position relative to a centre drives the look parameters.</summary>
public sealed class PuppetLookController : Component
{
    public SceneObject? target;

    public Transform? center;

    /// <summary>Seconds in which the look closes most (1 − 1/e) of the way to the target; 0 follows at once.</summary>
    public float damping = 0.15f;

    private Vector2 look;

    /// <summary>Where the model looks now, at most 1 long, in the centre's space.</summary>
    public Vector2 lookDirection => look;

    internal void Step(PuppetModel model, float seconds)
    {
        Vector2 wanted = Wanted(model);
        look = damping > 0 ? look + (wanted - look) * (1 - MathF.Exp(-seconds / damping)) : wanted;
        foreach ((PuppetParameter parameter, PuppetLookParameter mark) in model.lookParameters)
        {
            float along = mark.axis == PuppetLookAxis.X ? look.x : look.y;
            parameter.value = Math.Clamp(parameter.defaultValue + mark.factor * along, parameter.minimumValue, parameter.maximumValue);
        }
    }

    private Vector2 Wanted(PuppetModel model)
    {
        if (!target.Exists())
            return Vector2.zero;
        Transform from = center.Exists() ? center : model.transform;
        var relative = (Vector2)from.InverseTransformPoint(target.transform.position);
        return relative.sqrMagnitude > 1 ? relative.normalized : relative;
    }
}
