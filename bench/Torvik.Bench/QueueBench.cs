using Torvik.Scripting;

namespace Torvik.Bench;

/// <summary>
/// Requests through the file-load queue for assets that are loaded already, which it answers one frame later. Every
/// path may start at once, so that the figure shows the queue's own work and not its pace of one waiting path a frame.
/// </summary>
internal static class QueueBench
{
    private const int RequestsForEachPath = 10;

    /// <summary>10,000 requests on 1,000 paths over 1,000 requests on 100.</summary>
    public static double Growth(Workbench workbench)
    {
        string[] paths = LoadAssets(workbench.folder, 1000);
        var callback = (LuaFunction)StartLua().DoString("answered = 0 return function() answered = answered + 1 end")!;
        new SceneObject("ZelvoLoading").AddComponent<ZelvoLoading>();
        ZelvoLoading.maxLoadingFilesNum = paths.Length;

        return Timing.Ratio(15, Measure(paths, callback), Measure(paths[..100], callback));
    }

    private static Func<double> Measure(string[] paths, LuaFunction callback) => () =>
    {
        GC.Collect();
        return Timing.Seconds(() =>
        {
            LuaEngine.mainState!.DoString("answered = 0");
            for (int round = 0; round < RequestsForEachPath; round++)
            {
                foreach (string path in paths)
                    ZelvoLoading.LoadFileAsync(path, "Other", 1, callback);
            }
            while (!Equals(LuaEngine.GetGlobalObject("answered"), (double)(paths.Length * RequestsForEachPath)))
                GameLoop.Step(0);
        });
    };

    /// <summary>Texts in the built-in resources, loaded through the asset manager.</summary>
    private static string[] LoadAssets(string folder, int count)
    {
        ZorpaManager.Start();
        AssetManager.Start(null, null, null, null, null, null, null);
        string[] paths = [.. Enumerable.Range(0, count).Select(i => $"Bench/Item{i}")];
        foreach (string path in paths)
        {
            string file = Path.Combine(folder, "Resources", path + ".txt");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, path);
            if (AssetManager.LoadAsset(path) == null)
                throw new InvalidOperationException($"{path} did not load");
        }
        return paths;
    }

    private static LuaState StartLua()
    {
        for (Task? start = LuaEngine.mainState == null ? LuaEngine.Start() : null; start is { finish: false };)
            GameLoop.Step(0);
        return LuaEngine.mainState!;
    }
}
