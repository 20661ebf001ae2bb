namespace Torvik.Engine;

/// <summary>How a material draws. The engine knows a few by name; content and code look them up.</summary>
public sealed class Shader : Object
{
    private static readonly Dictionary<string, Shader> Known = new(StringComparer.Ordinal)
    {
        ["Sprites/Default"] = new("Sprites/Default", BlendMode.Normal),
        ["Sprites/Additive"] = new("Sprites/Additive", BlendMode.Additive),
    };

    private Shader(string name, BlendMode blend) => (this.name, this.blend) = (name, blend);

    /// <summary>How what it draws mixes with what lies behind.</summary>
    public BlendMode blend { get; }

    /// <summary>The shader of that name, or null when the engine has none.</summary>
    public static Shader? Find(string name) => Known.GetValueOrDefault(name);
}
