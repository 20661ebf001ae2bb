namespace Torvik.Engine;

/// <summary>What a model's data says of one parameter.</summary>
public sealed class PuppetParameterData
{
    public string id { get; init; } = "";
    public float minimum { get; init; }
    public float maximum { get; init; } = 1;
    public float @default { get; init; }
    public bool eyeBlink { get; init; }
    public bool mouth { get; init; }

    /// <summary>The look axis that drives it, or null.</summary>
    public PuppetLookAxis? lookAxis { get; init; }

    public float lookFactor { get; init; } = 1;
}
