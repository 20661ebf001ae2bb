namespace Torvik.Engine;

/// <summary>Moves the mouth opening as if talking.</summary>
public sealed class PuppetAutoMouthInput : Component
{
    /// <summary>How fast the mouth moves.</summary>
    public float timescale = 1;
}
