namespace Torvik.Tests;

/// <summary>Makes the game's loading object, on which the file-load queue and the timers run.</summary>
public static class LoadingObject
{
    public static ZelvoLoading Create() => new SceneObject("ZelvoLoading").AddComponent<ZelvoLoading>();
}
