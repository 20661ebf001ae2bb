namespace Torvik.Engine;

/// <summary>One named input of a model, which clips and controllers set and drawables follow.</summary>
public sealed class PuppetParameter : Component
{
    public float value;
    public float minimumValue;
    public float maximumValue = 1;
    public float defaultValue;

    internal float clampedValue => value > minimumValue ? MathF.Min(value, maximumValue) : minimumValue;

    /// <summary>Sets the value at a share of the range: 0 the minimum, 1 the maximum.</summary>
    internal void SetShare(float share) => value = Mathf.Lerp(minimumValue, maximumValue, share);

    /// <summary>The value as a share of its range from the default: −1 at the minimum, 1 at the maximum.</summary>
    internal float fromDefault
    {
        get
        {
            float current = clampedValue;
            return current >= defaultValue
                ? (maximumValue > defaultValue ? (current - defaultValue) / (maximumValue - defaultValue) : 0)
                : (defaultValue > minimumValue ? (current - defaultValue) / (defaultValue - minimumValue) : 0);
        }
        set
        {
            float share = Math.Clamp(value, -1, 1);
            this.value = share >= 0 ? defaultValue + share * (maximumValue - defaultValue) : defaultValue + share * (defaultValue - minimumValue);
        }
    }
}
