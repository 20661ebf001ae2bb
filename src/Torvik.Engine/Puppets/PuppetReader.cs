namespace Torvik.Engine;

/// <summary>Reads a ".puppet" file into a model's data, refusing a faulty one as a whole.</summary>
internal static class PuppetReader
{
    public static PuppetData Read(YamlNode file, string name, AssetStore store) => throw new NotImplementedException();
}
