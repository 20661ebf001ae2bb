namespace Torvik.Engine;

/// <summary>A pendulum whose swing follows its input parameters and drives its output parameters.</summary>
public sealed class PuppetSpringData
{
    public IReadOnlyList<PuppetSpringLink> inputs { get; init; } = [];
    public IReadOnlyList<PuppetSpringLink> outputs { get; init; } = [];

    /// <summary>World units from the pivot to the weight.</summary>
    public float length { get; init; } = 1;

    public float stiffness { get; init; } = 30;
    public float damping { get; init; } = 4;
}

/// <summary>A parameter joined to a spring, by index in the data's list, with a weight.</summary>
public readonly record struct PuppetSpringLink(int parameter, float weight);
