namespace Torvik;

/// <summary>What a caller would like unloaded. Whichever is named, all that is unused goes.</summary>
[Flags]
public enum AssetUnloadLevel
{
    AssetBundles = 1,
    Assets = 2,
    All = AssetBundles | Assets,
    Default = All,
}
