namespace Torvik.Engine;

/// <summary>
/// An asset read from a ".controller" file: integer parameters, and layers of states that play clips and pass from
/// one to another by transitions.
/// </summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    internal AnimatorController(AnimatorControllerLayer[] layers, (string name, int value)[] parameters, StateMachineBehaviour[] behaviours)
    {
        this.layers = layers;
        this.behaviours = behaviours;
        parameterNames = Array.ConvertAll(parameters, parameter => parameter.name);
        parameterDefaults = Array.ConvertAll(parameters, parameter => parameter.value);
        for (int i = 0; i < parameters.Length; i++)
            parameterIndices[parameters[i].name] = i;
        states = [.. layers.SelectMany(layer => layer.states).OrderBy(state => state.index)];
        clips = [.. states.Select(state => state.clip).OfType<AnimationClip>().Distinct()];
    }

    public override AnimationClip[] animationClips => [.. clips];

    public int layerCount => layers.Length;

    public string[] parameterNames { get; }

    internal AnimatorControllerLayer[] layers { get; }

    /// <summary>Every state of every layer, by <see cref="AnimatorState.index"/>.</summary>
    internal AnimatorState[] states { get; }

    /// <summary>The originals, of which every animator makes its own copies.</summary>
    internal StateMachineBehaviour[] behaviours { get; }

    internal int[] parameterDefaults { get; }

    internal Dictionary<string, int> parameterIndices { get; } = [];

    internal override AnimatorController source => this;

    internal override int version => 0;

    private AnimationClip[] clips { get; }

    internal override AnimationClip? Resolve(AnimationClip? original) => original;
}
