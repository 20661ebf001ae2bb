using Torvik;

/// <summary>
/// Starts a scene that is run on its own, without the first scene: the framework, the shared objects, the update's Lua
/// start and the persistent objects, as the start routine and the hand-over do, but with no title page.
/// </summary>
public sealed class StandaloneStart : Component
{
    protected override void Start()
    {
        if (ZorpaManager.isInit)
            return;

        VantleInitalize.StartFramework();
        // No title page shows the version, so the one installed is the one that runs.
        Save2DB.appversion = AssetUpdater.instance.version;
        TaskManager.CoroutineTask(StartSteps);
    }

    private static IEnumerator StartSteps()
    {
        yield return VantleInitalize.LoadSharedScene();
        bool isLuaStarted = false;
        yield return AssetUpdater.instance.Run(null, () => isLuaStarted = true);
        while (!isLuaStarted)
            yield return null;
        yield return VantleInitalize.InitalDontDestory();
        VantleInitalize.s_LuaPrepared = true;
    }
}
