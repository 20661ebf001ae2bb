using System.Diagnostics;
using Torvik.Desktop;
using Torvik.Scripting;

namespace Torvik.Bench;

/// <summary>The engine in a real window, on a temporary folder or on a packed game.</summary>
internal sealed class Workbench : IDisposable
{
    /// <summary>The packed sample game beside the bench, and the program that runs it.</summary>
    public static readonly string PackedApp = Path.GetFullPath("../app", AppContext.BaseDirectory);
    public static readonly string Game = Path.GetFullPath("../bin/torvik", AppContext.BaseDirectory);

    /// <summary>Writes the preferences of a player whose first start is behind them: the welcome video seen and the
    /// privacy policy agreed to.</summary>
    private static void WriteReturningPlayer(string dataFolder) =>
        File.WriteAllText(Path.Combine(dataFolder, "prefs.json"), """{ "ints": { "VantleVideo": 1, "AgreePrivacy": 1 } }""");

    /// <summary>Makes a data folder of that name for a returning player.</summary>
    public static string ReturningPlayerFolder(string parent, string name)
    {
        string folder = Path.Combine(parent, name);
        Directory.CreateDirectory(folder);
        WriteReturningPlayer(folder);
        return folder;
    }

    /// <summary>Starts the framework and Lua, with Lua components switched on.</summary>
    public static LuaState StartLua()
    {
        ZorpaManager.Start();
        for (Task? start = LuaEngine.mainState == null ? LuaEngine.Start() : null; start is { finish: false };)
            GameLoop.Step(0);
        LuaEngine.enableLuaComponent = true;
        return LuaEngine.mainState!;
    }

    /// <summary>Runs the bench again in a process of its own with these arguments, and reads the figure that it prints.</summary>
    public static double InOwnProcess(string figure, params string[] arguments)
    {
        using var bench = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true })!;
        string output = bench.StandardOutput.ReadToEnd();
        bench.WaitForExit();
        if (bench.ExitCode != 0 || !double.TryParse(output.Trim(), out double value))
            throw new InvalidOperationException($"{figure} failed on the sample");
        return value;
    }

    /// <param name="appFolder">An application folder whose game runs for a returning player; by default none.</param>
    public Workbench(string? appFolder = null)
    {
        Log.messageReceived += (message, stackTrace, type) =>
        {
            hasErrors |= type is LogType.Error or LogType.Exception;
            // A game's own chatter would bury what matters.
            if (appFolder == null || type != LogType.Log)
                Console.Error.WriteLine(message + stackTrace);
        };
        if (appFolder == null)
        {
            GameLoop.Boot(new DesktopPlatform(window), folder, folder);
            return;
        }
        WriteReturningPlayer(folder);
        GameLoop.Boot(new DesktopPlatform(window), appFolder, folder, typeof(ZorpaManager).Assembly);
    }

    /// <summary>
    /// The packed sample for a player who has seen the welcome video and has yet to agree to the privacy policy, on the
    /// window's machine as <paramref name="drive"/> takes it over. The bench watches the log itself.
    /// </summary>
    public Workbench(Func<DesktopPlatform, IPlatform> drive)
    {
        File.WriteAllText(Path.Combine(folder, "prefs.json"), """{ "ints": { "VantleVideo": 1 } }""");
        GameLoop.Boot(drive(new DesktopPlatform(window)), PackedApp, folder, typeof(ZorpaManager).Assembly);
    }

    public GameWindow window { get; } = new((1136, 640));

    public string folder { get; } = Directory.CreateTempSubdirectory("torvik-bench").FullName;

    public bool hasErrors { get; private set; }

    /// <summary>Destroys what a measurement has left in the scene.</summary>
    public void Clear()
    {
        Array.ForEach(SceneManager.activeScene.GetRootObjects(), Object.Destroy);
        GameLoop.Step(0);
        GameLoop.Step(0);
        GC.Collect();
    }

    public void Dispose()
    {
        GameLoop.Shutdown();
        window.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
