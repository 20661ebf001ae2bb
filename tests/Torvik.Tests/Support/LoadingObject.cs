using System.Reflection;

namespace Torvik.Tests;

/// <summary>Makes the game's loading object, on which the file-load queue and the timers run.</summary>
public static class LoadingObject
{
    public static ZelvoLoading Create()
    {
        ZelvoLoading loading = new SceneObject("ZelvoLoading").AddComponent<ZelvoLoading>();
        if (ZelvoLoading.loading == null)
        {
            // Until the loading object does so itself.
            ZelvoLoading.loading = loading;
            Call(null, "CreateFileQueue");
            loading.gameObject.AddComponent<QueueStarter>();
        }
        return loading;
    }

    private static void Call(object? target, string method) =>
        typeof(ZelvoLoading).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance)!.Invoke(target, null);

    private sealed class QueueStarter : Component
    {
        protected override void Update() => Call(ZelvoLoading.loading, "StartWaitingFile");
    }
}
