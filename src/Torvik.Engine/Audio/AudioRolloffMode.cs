namespace Torvik.Engine;

/// <summary>How a positioned sound would fade with distance. Sound here is not positioned, so it is only kept.</summary>
public enum AudioRolloffMode
{
    Logarithmic,
    Linear,
    Custom,
}
