namespace Torvik.Engine;

/// <summary>An atlas as content: a ".atlas" file naming its pictures and their regions.</summary>
public sealed class AtlasAsset : Object
{
    private readonly Atlas atlas;

    public AtlasAsset(Atlas atlas) => this.atlas = atlas;

    public Atlas GetAtlas() => atlas;
}
