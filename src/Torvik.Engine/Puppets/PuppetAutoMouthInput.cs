namespace Torvik.Engine;

/// <summary>Moves the mouth opening as if talking: quick syllables whose strength rises and falls.</summary>
public sealed class PuppetAutoMouthInput : Component
{
    /// <summary>How fast the mouth moves.</summary>
    public float timescale = 1;

    private float clock;

    protected override void OnEnable() => clock = 0;

    internal void Step(PuppetMouthController controller, float seconds)
    {
        clock += seconds * timescale;
        float syllables = MathF.Abs(MathF.Sin(clock * 9));
        float phrase = 0.65f + 0.35f * MathF.Sin(clock * 2.3f);
        controller.mouthOpening = Mathf.Clamp01(syllables * phrase);
    }
}
