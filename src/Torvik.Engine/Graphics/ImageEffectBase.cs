namespace Torvik.Engine;

/// <summary>The base of the effects that change what a camera has drawn.</summary>
public abstract class ImageEffectBase : Component
{
}
