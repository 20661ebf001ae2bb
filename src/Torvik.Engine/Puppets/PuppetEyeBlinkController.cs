namespace Torvik.Engine;

/// <summary>Writes the eye opening into the model's eye-blink parameters.</summary>
public sealed class PuppetEyeBlinkController : Component
{
    /// <summary>1 open, 0 closed.</summary>
    public float eyeOpening = 1;

    internal void Apply(PuppetModel model)
    {
        float share = Mathf.Clamp01(eyeOpening);
        foreach (PuppetParameter parameter in model.eyeBlinkParameters)
            parameter.SetShare(share);
    }
}
