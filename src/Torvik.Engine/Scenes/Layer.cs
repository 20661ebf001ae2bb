namespace Torvik.Engine;

/// <summary>The names of the object layers, as <see cref="EngineSettings.layers"/> lists them.</summary>
public static class Layer
{
    public const int Count = 32;

    /// <summary>The number of a layer, or -1 when there is none of that name.</summary>
    public static int NameToLayer(string name) => EngineSettings.current.layers.IndexOf(name);
}
