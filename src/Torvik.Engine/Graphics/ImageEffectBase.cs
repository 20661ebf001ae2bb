using SkiaSharp;

namespace Torvik.Engine;

/// <summary>
/// The base of the effects that change what a camera has drawn. An effect sits on the camera's object and works on its
/// whole target after the camera has drawn, which includes what cameras before it left there; the cameras after it and
/// the overlay canvases stay untouched. One that the machine cannot run switches itself off.
/// </summary>
public abstract class ImageEffectBase : Component
{
    /// <summary>Whether the effect can run here; known once it has started.</summary>
    public bool isSupported { get; private set; } = true;

    /// <summary>Runs the enabled effects of a camera's object, in their order, on what the camera drew.</summary>
    internal static void ApplyAll(Camera camera, SKSurface drawn)
    {
        List<Component> components = camera.gameObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ImageEffectBase { isActiveAndEnabled: true, isSupported: true } effect)
                effect.Apply(drawn);
        }
    }

    /// <summary>Whether the machine can run the effect.</summary>
    protected virtual bool CheckSupport() => true;

    /// <summary>Changes the picture on the surface in place.</summary>
    private protected abstract void Apply(SKSurface drawn);

    protected override void Start()
    {
        isSupported = CheckSupport();
        if (isSupported)
            return;

        Log.Warning($"{this} cannot run here and is switched off.");
        enabled = false;
    }
}
