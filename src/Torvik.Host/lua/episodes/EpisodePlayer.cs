using Torvik;

/// <summary>
/// Runs the story episodes that scripts ask for, one at a time, each on a Lua component that it adds to its own object.
/// An episode's chunk comes from the bundle "episode"; a flow is a Lua class that is defined already.
/// </summary>
public sealed class EpisodePlayer : Component
{
    private const string Folder = "Assets/_Assets/Episode/";

    /// <summary>The last episode started.</summary>
    public string? episodePath;

    /// <summary>The Lua component of the current episode.</summary>
    public LuaComponent? com;

    /// <summary>
    /// Ends the current episode and starts one. With the scene name "hold" the running episode goes on, untracked, and the
    /// new one gets no scene name. True when the episode's class connected.
    /// </summary>
    /// <param name="sceneName">The scene to return to afterwards.</param>
    public bool PlayEpisode(string? episode, string? sceneName, LuaFunction? nextAction)
    {
        if (com.Exists() && sceneName == "hold")
            (com, sceneName) = (null, null);
        EndEpisode();
        com = gameObject.AddComponent<LuaComponent>();
        ZelvoLog.print("Orlen", $"<color=green>開始播放劇情...{episode}, 結束後要回去的場景...{sceneName}</color>", gameObject.name);
        episodePath = episode;

        RunChunk("episode", Folder + episode);
        com.ConnectLuaClass(episode);
        if (com.luaClassObject is not { } instance)
        {
            ZelvoLog.print("Orlen", "<color=red>找不到Lua劇本連結！！！！！！！！</color>", episode);
            return false;
        }

        (instance["episodeName"], instance["sceneName"], instance["nextAction"]) = (episode, sceneName, nextAction);
        return true;
    }

    /// <summary>Ends the current episode and starts a Lua class that is defined already on a component of the named variant.</summary>
    /// <param name="componentType">"LuaComponent" or none, "LuaComponent_Update" or "LuaComponent_FixedUpdate".</param>
    public void PlayFlow(string? episode, LuaTable? option, LuaFunction? nextAction, string? componentType)
    {
        Type? variant = componentType switch
        {
            null or "LuaComponent" => typeof(LuaComponent),
            "LuaComponent_Update" => typeof(LuaComponent_Update),
            "LuaComponent_FixedUpdate" => typeof(LuaComponent_FixedUpdate),
            _ => null,
        };
        if (variant == null)
        {
            Log.Error($"A flow cannot run on a {componentType}, so {episode} does not start");
            return;
        }

        EndEpisode();
        com = (LuaComponent)gameObject.AddComponent(variant);
        ZelvoLog.print("Orlen", $"<color=green>開始播放劇情...{episode}</color>", gameObject.name);
        episodePath = episode;
        com.ConnectLuaClass(episode);
        if (com.luaClassObject is { } instance)
        {
            (instance["episodeName"], instance["sceneName"]) = (episode, null);
            (instance["nextAction"], instance["option"]) = (nextAction, option);
        }
    }

    /// <summary>Destroys the component of the current episode; scripts call it as OnDestroy.</summary>
    internal void EndEpisode()
    {
        if (com.Exists())
            Destroy(com);
        com = null;
    }

    /// <summary>Runs a chunk with a bundle's loader pushed. A chunk that does not compile is logged.</summary>
    internal static void RunChunk(string bundleName, string chunk)
    {
        bool isPushed = LuaLoaderHelper.PushLuaLoader(bundleName);
        try
        {
            LuaEngine.DoFile(chunk);
        }
        catch (LuaException failure)
        {
            Log.Error(failure.Message);
        }
        finally
        {
            if (isPushed)
                LuaLoaderHelper.PopLuaLoader();
        }
    }

    protected override void OnDestroy() => EndEpisode();
}
