namespace Torvik.Engine;

/// <summary>One named input of a model, which clips and controllers set and drawables follow.</summary>
public sealed class PuppetParameter : Component
{
    public float value;
    public float minimumValue;
    public float maximumValue = 1;
    public float defaultValue;
}
