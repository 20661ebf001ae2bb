namespace Torvik.Engine;

/// <summary>Volumes of mixer groups, in decibels.</summary>
internal static class Decibels
{
    /// <summary>This and below is silence.</summary>
    public const float Silence = -80;

    public const float Loudest = 20;

    public static float ToGain(float decibels) => decibels <= Silence ? 0 : MathF.Pow(10, decibels / 20);

    public static float Clamp(float decibels) => Math.Clamp(decibels, Silence, Loudest);
}
