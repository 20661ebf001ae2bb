namespace Torvik.Engine;

public enum BlendMode
{
    Normal,

    /// <summary>Lights up what lies behind.</summary>
    Additive,
}

/// <summary>How a renderer's mesh is tinted and mixed with what lies behind it.</summary>
public sealed class Material : Object
{
    public Color color = Color.white;
    public BlendMode blend;
}
