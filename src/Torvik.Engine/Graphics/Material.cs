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

    public Material()
    {
    }

    /// <summary>A material that blends as the shader does.</summary>
    public Material(Shader shader)
    {
        this.shader = shader;
        blend = shader.blend;
    }

    public Shader? shader;

    /// <summary>The picture that renderers which take their texture from the material draw.</summary>
    public Texture? mainTexture;
}
