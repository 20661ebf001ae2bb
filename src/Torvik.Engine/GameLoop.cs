using System.Reflection;
using SkiaSharp;

namespace Torvik.Engine;

/// <summary>Starts the engine, runs its frames and ends it. There is one engine in a process.</summary>
public static class GameLoop
{
    /// <summary>Sets the engine up with an empty scene.</summary>
    /// <param name="gameCode">The assemblies whose components content may name, besides the engine's own.</param>
    /// <exception cref="ContentException">The application's engine settings are faulty.</exception>
    public static void Boot(IPlatform platform, string appFolder, string dataFolder, params Assembly[] gameCode)
    {
        Application.Boot(platform, appFolder, dataFolder);
        Preferences.Load(Path.Combine(Application.dataFolder, "prefs.json"));
        Resources.store = new FolderStore(Path.Combine(Application.appFolder, "Resources"));
        EngineSettings.Load(Resources.store);
        foreach (Assembly assembly in gameCode)
            ComponentTypes.Register(assembly);
    }

    /// <summary>Runs one frame of the given length. Without a screen, nothing is drawn.</summary>
    public static void Step(double seconds, SKSurface? screen = null)
    {
        if (Application.isPaused)
        {
            DeliverEvents();
            return;
        }

        Time.Advance(seconds);
        Input.BeginFrame();
        Canvas.FitAll();
        DeliverEvents();
        EventSystem.Update();

        while (Time.BeginFixedStep())
        {
            Component.Phase.fixedUpdate.Run();
            Contacts.Step();
            RoutineScheduler.Resume(ResumePoint.FixedStep);
        }

        Component.Phase.RunStarts();
        Component.Phase.update.Run();
        RoutineScheduler.Resume(ResumePoint.Frame);
        Component.Phase.animate.Run();
        Component.Phase.character.Run();
        Component.Phase.lateUpdate.Run();
        AudioOutput.Mix(seconds);

        Canvas.Refresh();
        if (screen != null)
            FrameRenderer.DrawFrame(screen);

        RoutineScheduler.Resume(ResumePoint.EndOfFrame);
        Object.DestroyPending();
        SceneManager.FinishLoads();
    }

    /// <summary>Draws the game as it stands into a new texture of the screen's size.</summary>
    public static Texture2D TakePicture()
    {
        Canvas.Refresh();
        using SKSurface surface = FrameRenderer.CreateSurface(Screen.width, Screen.height);
        FrameRenderer.DrawFrame(surface);
        return Texture2D.FromSurface(surface);
    }

    /// <summary>Tells every component that the game ends, destroys all objects and saves the preferences.</summary>
    public static void Shutdown()
    {
        Component.AnnounceQuit();
        SceneManager.UnloadEverything();
        RoutineScheduler.CloseAll();
        Preferences.Save();
    }

    private static void DeliverEvents()
    {
        while (Application.platform.TryTakeEvent(out PlatformEvent? next))
        {
            Application.Handle(next);
            if (WebView.TakeInput(next))
                continue;
            Input.Handle(next);
            EventSystem.Handle(next);
        }
    }
}
