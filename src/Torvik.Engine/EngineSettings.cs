namespace Torvik.Engine;

/// <summary>What an application tells the engine about itself, in the optional file Resources/Setting/Engine.yml.</summary>
[Content]
public sealed class EngineSettings
{
    private const string FilePath = "Setting/Engine.yml";

    public string productName = "Torvik";
    public string version = "1.0.0.0";
    public string firstScene = "Main";

    /// <summary>The names of the object layers; a layer's number is its place in the list.</summary>
    public List<string> layers = ["Default", "UI"];

    /// <summary>The names of the sorting layers, from back to front.</summary>
    public List<string> sortingLayers = [SortingLayer.DefaultName];

    public static EngineSettings current { get; private set; } = new();

    /// <exception cref="ContentException">The file is faulty.</exception>
    public static void Load(AssetStore resources)
    {
        if (!resources.Contains(FilePath))
            return;

        YamlNode root = resources.ReadYaml(FilePath);
        var settings = new ValueReader(resources).Read<EngineSettings>(root);
        if (settings.layers.Count > Layer.Count)
            throw root["layers"].Error($"there can be at most {Layer.Count} layers");
        if (!settings.sortingLayers.Contains(SortingLayer.DefaultName))
            throw root["sortingLayers"].Error($"the sorting layer '{SortingLayer.DefaultName}' is missing");
        current = settings;
    }
}
