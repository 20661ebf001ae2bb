namespace Torvik.Engine;

/// <summary>A skeleton as content: a ".skeleton" file, with the atlases its attachments draw from.</summary>
public sealed class SkeletonDataAsset : Object
{
    private readonly SkeletonData data;

    public SkeletonDataAsset(SkeletonData data, float scale, AtlasAsset[] atlasAssets) =>
        (this.data, this.scale, this.atlasAssets) = (data, scale, atlasAssets);

    /// <summary>Skeleton units for a unit of the file, which the data already has applied.</summary>
    public float scale { get; }

    public AtlasAsset[] atlasAssets { get; }

    public SkeletonData GetSkeletonData() => data;
}
