namespace Torvik.Engine;

/// <summary>
/// Runs the data's springs: a weight hangs from an anchor that the inputs move and swings after it; its swing sets the
/// outputs. Enabling the controller restarts the springs at rest.
/// </summary>
public sealed class PuppetPhysicsController : Component
{
    // Short steps keep the swing close to a true spring's at a low frame rate.
    private const float LongestStep = 1f / 120;

    private float[] swing = [];
    private float[] speed = [];
    private bool isAtRest = true;

    protected override void OnEnable() => isAtRest = true;

    internal void Step(PuppetModel model, float seconds)
    {
        if (model.data is not { } data || data.springs.Count == 0)
            return;
        if (swing.Length != data.springs.Count)
            (swing, speed, isAtRest) = (new float[data.springs.Count], new float[data.springs.Count], true);

        PuppetParameter[] parameters = model.parameters;
        int steps = Math.Clamp((int)MathF.Ceiling(seconds / LongestStep), 1, 60);
        float step = seconds / steps;
        for (int s = 0; s < swing.Length; s++)
        {
            PuppetSpringData spring = data.springs[s];
            float anchor = 0;
            for (int i = 0; i < spring.inputs.Count; i++)
                anchor += parameters[spring.inputs[i].parameter].fromDefault * spring.inputs[i].weight;

            if (isAtRest)
                (swing[s], speed[s]) = (anchor, 0);
            // Each step takes the speed at its end (implicit Euler), which settles however stiff the spring and
            // however strong the damping; the plain step swings ever wider once they pass what the step can follow.
            float pull = spring.stiffness / spring.length;
            float slowing = 1 + step * spring.damping + step * step * pull;
            for (int i = 0; i < steps; i++)
            {
                speed[s] = (speed[s] + step * pull * (anchor - swing[s])) / slowing;
                swing[s] += speed[s] * step;
            }

            for (int i = 0; i < spring.outputs.Count; i++)
                parameters[spring.outputs[i].parameter].fromDefault = Math.Clamp(swing[s], -1, 1) * spring.outputs[i].weight;
        }
        isAtRest = false;
    }
}
