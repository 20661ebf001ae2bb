using System.Collections.Concurrent;

namespace Torvik.Tests;

/// <summary>
/// The base of tests that run a headless engine on temporary folders. An error in the log fails the test unless the
/// test takes it.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected const double FrameLength = 0.02;

    private readonly ConcurrentQueue<string> errors = new();
    private bool isRunning;

    /// <param name="boots">False lets a test prepare files first and then call <see cref="Boot"/>.</param>
    protected GameTest(bool boots = true)
    {
        Log.messageReceived += (message, stackTrace, type) =>
            (type is LogType.Log or LogType.Warning ? logged : errors).Enqueue($"{message}\n{stackTrace}".TrimEnd('\n'));
        if (boots)
            Boot();
    }

    private LuaNotes? notebook;

    protected TestPlatform platform { get; } = new();

    /// <summary>Holds the application folder "app" and the data folder "data".</summary>
    protected TempFolder files { get; } = new();

    /// <summary>The plain lines and the warnings of the log.</summary>
    protected ConcurrentQueue<string> logged { get; } = new();

    /// <summary>A Lua state of the test's own, whose callbacks note that they were called.</summary>
    protected LuaNotes luaNotes => notebook ??= new LuaNotes();

    public virtual void Dispose()
    {
        Quit();
        notebook?.Dispose();
        files.Dispose();
        AssertErrors();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject Find(string path) =>
        SceneObject.Find(path) ?? throw new ArgumentException($"No object '{path}'.");

    protected static T Find<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new ArgumentException($"'{path}' has no {typeof(T).Name}.");

    protected static Picture TakePicture() => new(GameLoop.TakePicture());

    protected void Boot(string? appFolder = null)
    {
        GameLoop.Boot(platform, appFolder ?? files["app"], files["data"], typeof(ZorpaManager).Assembly, typeof(GameTest).Assembly);
        isRunning = true;
    }

    protected void Quit()
    {
        if (isRunning)
            GameLoop.Shutdown();
        isRunning = false;
    }

    protected void Step(int frames = 1, double seconds = FrameLength)
    {
        for (int i = 0; i < frames; i++)
        {
            platform.now += TimeSpan.FromSeconds(seconds);
            GameLoop.Step(seconds);
        }
    }

    /// <summary>Loads a scene from the list of its objects, and runs its first frame.</summary>
    protected void Load(string objects)
    {
        files.Write("app/Scenes/Test.scene", $"objects:\n{objects}");
        SceneManager.LoadSceneNow("Test");
        Step();
    }

    /// <summary>Loads a scene with one overlay canvas, from the list of its children. A unit is a pixel.</summary>
    protected void LoadCanvas(string children) =>
        Load($"- name: Canvas\n  components: [Canvas]\n  children:\n  {children.ReplaceLineEndings("\n  ")}");

    /// <summary>Clicks where the middle of an object is on the screen, whatever lies in front there.</summary>
    protected void Click(string path, MouseButton button = MouseButton.Left) =>
        Send(MoveTo(path), new PlatformEvent.MouseButtonChanged(button, true), new PlatformEvent.MouseButtonChanged(button, false));

    protected void Drag(Vector2 from, Vector2 to) =>
        Send(new PlatformEvent.MouseMoved(from), new PlatformEvent.MouseButtonChanged(MouseButton.Left, true),
            new PlatformEvent.MouseMoved(to), new PlatformEvent.MouseButtonChanged(MouseButton.Left, false));

    protected void Press(Key key) => Send(new PlatformEvent.KeyChanged(key, true), new PlatformEvent.KeyChanged(key, false));

    protected static PlatformEvent MoveTo(string path) =>
        new PlatformEvent.MouseMoved(Raycaster.ScreenCentreOf(Find<RectTransform>(path)));

    /// <summary>Runs a frame in which these things happen.</summary>
    protected void Send(params PlatformEvent[] happenings)
    {
        platform.Send(happenings);
        Step();
    }

    /// <summary>Takes the errors logged so far: there must be exactly these, each containing its text.</summary>
    protected void AssertErrors(params string[] texts)
    {
        string[] taken = TakeErrors();
        Assert.True(
            taken.Length == texts.Length && taken.Zip(texts).All(pair => pair.First.Contains(pair.Second, StringComparison.Ordinal)),
            $"Expected the errors [{string.Join(" | ", texts)}], but the log has:\n{string.Join("\n", taken)}");
    }

    /// <summary>Takes the errors logged so far, for a test that expects some whose number it cannot know.</summary>
    protected string[] TakeErrors()
    {
        var taken = new List<string>();
        while (errors.TryDequeue(out string? error))
            taken.Add(error);
        return [.. taken];
    }
}
