namespace Torvik.Engine;

/// <summary>Marks a parameter that the mouth controller drives.</summary>
public sealed class PuppetMouthParameter : Component
{
}

/// <summary>Marks a parameter that the eye-blink controller drives.</summary>
public sealed class PuppetEyeBlinkParameter : Component
{
}
