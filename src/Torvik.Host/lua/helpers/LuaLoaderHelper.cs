namespace Torvik;

/// <summary>Pushes chunk loaders that are bound to one loaded bundle.</summary>
public static class LuaLoaderHelper
{
    public static bool PushLuaLoader(string? assetBundleName)
    {
        if (!Misuse.Require(assetBundleName, "Invalid AssetBundle name"))
            return false;
        if (AssetManager.GetAssetBundle(assetBundleName) is not { } bundle)
            return Misuse.Refuse($"Can not find AssetBundle {assetBundleName}");

        LuaEngine.PushLuaLoader(name => LuaEngine.ReadChunk(bundle, name));
        return true;
    }

    public static void PopLuaLoader() => LuaEngine.PopLuaLoader();
}
