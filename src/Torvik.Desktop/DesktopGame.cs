/*
 * Takes the launch options through one whole run of the game: checks, window, boot, first scene,
 * frames, an optional screenshot and shutdown. RunFrames holds the thread until the game quits or
 * the frame limit is reached. Problems that the player can mend are thrown as LaunchException
 * before the window opens.
 */
using System.Runtime.InteropServices;
using Torvik.Scripting;

namespace Torvik.Desktop;

/// <summary>Runs the engine in a window, from its boot to its end.</summary>
internal static class DesktopGame
{
    public static void Run(LaunchOptions options)
    {
        if (!Directory.Exists(Path.Combine(options.appFolder, "Scenes")))
            throw new LaunchException($"{options.appFolder} is no application folder. Use ./run.sh, or name one with --app.");

        LuaState.RequireLibrary();
        CreateDataFolder(options.dataFolder);
        // The using declarations end in reverse order, after the finally block below: the engine
        // shuts down while platform and window still exist, and the window goes last.
        using var window = new GameWindow(options.size);
        using PosixSignalRegistration interrupt = CloseOn(PosixSignal.SIGINT), terminate = CloseOn(PosixSignal.SIGTERM);
        using var platform = new DesktopPlatform(window);
        GameLoop.Boot(platform, options.appFolder, options.dataFolder, typeof(ZorpaManager).Assembly);
        window.title = Application.productName;
        FrameRenderer.gpu = window.gpu;
        SceneManager.LoadSceneNow(options.scene ?? EngineSettings.current.firstScene);

        try
        {
            RunFrames(window, options.frames ?? int.MaxValue);
            // The picture has to be taken before Shutdown, while the engine still runs.
            if (options.screenshot != null)
                File.WriteAllBytes(options.screenshot, GameLoop.TakePicture().EncodeToPNG());
        }
        finally
        {
            GameLoop.Shutdown();
        }
    }

    private static void CreateDataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure.IsFileFailure() || failure is ArgumentException)
        {
            throw new LaunchException($"the data folder '{folder}' cannot be created. Name another with --data.");
        }
    }

    /// <summary>Lets a signal end the game in good order. Sent again, it ends a game that hangs.</summary>
    private static PosixSignalRegistration CloseOn(PosixSignal signal)
    {
        int count = 0;
        return PosixSignalRegistration.Create(signal, context =>
        {
            // Cancel holds back the system's own handling, which would end the process. Only the
            // first signal sets it; at the second, count is 2 and the process ends at once.
            context.Cancel = ++count == 1;
            GameWindow.RequestClose();
        });
    }

    private static void RunFrames(GameWindow window, int lastFrame)
    {
        var clock = new FrameClock();
        while (!Application.isQuitting && Time.frameCount < lastFrame)
        {
            if (Application.isPaused)
            {
                // Blocks until something happens, so a paused game does not spin. The step of zero
                // seconds then lets the engine take the event that may end the pause.
                GameWindow.WaitForEvent();
                GameLoop.Step(0);
                // A fresh clock keeps the time spent paused out of the next frame's length.
                clock = new FrameClock();
                continue;
            }

            // A target of zero or less means none is set, and the window's refresh rate paces the
            // frames.
            double rate = Application.targetFrameRate > 0 ? Application.targetFrameRate : window.refreshRate;
            double seconds = clock.WaitForFrame(rate);
            GameLoop.Step(seconds, window.BeginFrame());
            window.Present();
        }
    }
}
