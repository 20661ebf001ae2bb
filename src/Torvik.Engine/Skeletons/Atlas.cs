namespace Torvik.Engine;

/// <summary>Named rectangles of one or more pictures, the pages, that attachments draw from.</summary>
public sealed class Atlas
{
    public Atlas(List<AtlasPage> pages, List<AtlasRegion> regions) => (this.pages, this.regions) = (pages, regions);

    public List<AtlasPage> pages { get; }

    public List<AtlasRegion> regions { get; }

    /// <summary>The first region of that name, or null.</summary>
    public AtlasRegion? FindRegion(string name)
    {
        foreach (AtlasRegion region in regions)
        {
            if (region.name == name)
                return region;
        }
        return null;
    }
}
