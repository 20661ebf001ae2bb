using Torvik;

/// <summary>Runs the episode that the scene names when the scene starts, from the Lua bundle, on its own object.</summary>
public sealed class EpisodeController : Component
{
    private const string Folder = "Assets/_Assets/Lua/Episode/";

    /// <summary>The episode's chunk below the folder, and its Lua class.</summary>
    public string? episodeName;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(episodeName))
            return;

        EpisodePlayer.RunChunk(Setting.luaAssetBundleName, Folder + episodeName);
        gameObject.AddComponent<LuaComponent_Update>().ConnectLuaClass(episodeName);
    }
}
