namespace Torvik.Engine;

/// <summary>Blurs what its camera has drawn, at a reduced size to keep it cheap.</summary>
public class BlurOptimized : ImageEffectBase
{
}
