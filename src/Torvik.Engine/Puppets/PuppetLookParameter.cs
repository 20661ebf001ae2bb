namespace Torvik.Engine;

/// <summary>Marks a parameter that the look controller drives from one axis of the look direction.</summary>
public sealed class PuppetLookParameter : Component
{
    public PuppetLookAxis axis;

    /// <summary>The parameter's value for a look of 1 along the axis.</summary>
    public float factor = 1;
}
