using Torvik.Desktop;

namespace Torvik.Bench;

/// <summary>The engine in a real window, on a temporary folder.</summary>
internal sealed class Workbench : IDisposable
{
    public Workbench()
    {
        Log.messageReceived += (message, stackTrace, type) =>
        {
            hasErrors |= type is LogType.Error or LogType.Exception;
            Console.Error.WriteLine(message + stackTrace);
        };
        GameLoop.Boot(new DesktopPlatform(window), folder, folder);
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
