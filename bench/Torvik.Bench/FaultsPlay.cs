using System.Diagnostics.CodeAnalysis;
using Torvik.Desktop;

namespace Torvik.Bench;

/// <summary>
/// A restless player on the packed sample: seeded random clicks, on the buttons that can be reached for the most part
/// and anywhere on the screen otherwise, and soft resets now and then, frame by frame in a window. A failure is an error
/// or exception in the log, a screen that stays without a reachable button, or a loading screen that never ends. Each
/// is told on stderr with its seed and frame; the figure is their count.
/// </summary>
internal static class FaultsPlay
{
    private const int Rounds = 10, FramesPerRound = 5000, FirstSeed = 1;
    private const double FrameLength = 1 / 30.0;

    // Chances per frame.
    private const double ClickChance = 0.15, ButtonChance = 0.7, ResetChance = 1 / 800.0, HoldChance = 0.2, AgainChance = 0.3;

    private const int StuckFrames = 600, LoadingFrames = 1800, LookEvery = 10;

    // The objects kept across scene loads that hold what can be clicked.
    private static readonly string[] KeptRoots = ["ZelvoLoading", "CanvasPopup", "CanvasCameraForever", "CanvasOverlayForever"];

    /// <summary>Runs the player in a bench process of its own, whose engine runs the packed sample, and reads the count.</summary>
    public static double Failures(Workbench workbench) => Workbench.InOwnProcess("faults.play", "--faults-play");

    /// <summary>The player's rounds in this process; prints the count of failures.</summary>
    public static int Run()
    {
        var player = new Player();
        Log.messageReceived += player.Logged;
        using (new Workbench(player.Drive))
        {
            SceneManager.LoadSceneNow(EngineSettings.current.firstScene);
            for (int round = 0; round < Rounds; round++)
                player.Play(FirstSeed + round);
        }
        Console.WriteLine(player.failures);
        return 0;
    }

    private sealed class Player
    {
        private DrivenPlatform platform = null!;
        private readonly List<IPointerClickHandler> clickables = [];
        private readonly List<IPointerClickHandler> reachable = [];
        private Random random = new(0);
        private readonly HashSet<string> scenesSeen = [];
        private int seed, frame, releaseIn, resetIn, framesWithoutButton, framesLoading, buttonClicks, otherClicks, resets;

        public int failures { get; private set; }

        /// <summary>Takes the window's machine over, so that the player's pointer events come before the window's.</summary>
        public IPlatform Drive(DesktopPlatform window) => platform = new DrivenPlatform(window);

        public void Play(int seed)
        {
            (this.seed, random) = (seed, new Random(seed));
            for (frame = 0; frame < FramesPerRound; frame++)
            {
                if (frame % LookEvery == 0)
                    Look();
                Act();
                GameLoop.Step(FrameLength);
            }
            Console.Error.WriteLine($"faults.play seed {seed}: {buttonClicks} clicks on buttons, {otherClicks} elsewhere, {resets} soft resets, scenes {string.Join(" ", scenesSeen)}");
            (buttonClicks, otherClicks, resets) = (0, 0, 0);
            scenesSeen.Clear();
        }

        public void Logged(string message, string stackTrace, LogType type)
        {
            if (type is LogType.Error or LogType.Exception)
                Fail($"{type}: {message}{stackTrace}");
        }

        private void Act()
        {
            if (releaseIn > 0 && --releaseIn == 0)
                platform.Send(new PlatformEvent.MouseButtonChanged(MouseButton.Left, false));
            bool isSecond = resetIn > 0 && --resetIn == 0;
            if (isSecond || (resetIn == 0 && random.NextDouble() < ResetChance))
            {
                SoftReset();
                // Now and then a second reset follows while the first is under way, as an impatient player's would.
                if (!isSecond && random.NextDouble() < AgainChance)
                    resetIn = random.Next(1, 90);
                return;
            }
            if (releaseIn > 0 || random.NextDouble() >= ClickChance)
                return;

            (int width, int height) = platform.screenSize;
            bool onButton = reachable.Count > 0 && random.NextDouble() < ButtonChance;
            Vector2 point = onButton
                ? Raycaster.ScreenCentreOf((RectTransform)((Component)reachable[random.Next(reachable.Count)]).transform)
                : new Vector2((float)(random.NextDouble() * width), (float)(random.NextDouble() * height));
            buttonClicks += onButton ? 1 : 0;
            otherClicks += onButton ? 0 : 1;
            platform.Send(new PlatformEvent.MouseMoved(point), new PlatformEvent.MouseButtonChanged(MouseButton.Left, true));
            // Now and then the press is held for a few frames, as a slow finger does, while the screen goes on.
            if (random.NextDouble() < HoldChance)
                releaseIn = random.Next(1, 30);
            else
                platform.Send(new PlatformEvent.MouseButtonChanged(MouseButton.Left, false));
        }

        private void SoftReset()
        {
            // Before the scripts have started, there is nothing to reset to.
            if (!ZelvoLoading.loading.Exists() || LuaEngine.mainState is not { } lua)
                return;
            lua.DoString(ResetBench.Reset);
            resets++;
        }

        /// <summary>Finds the buttons that a click on their middle would reach, and notes a screen that is stuck.</summary>
        private void Look()
        {
            FindReachable();
            foreach (Scene scene in SceneManager.scenes)
                scenesSeen.Add(scene.name);
            framesWithoutButton = reachable.Count > 0 ? 0 : framesWithoutButton + LookEvery;
            bool isLoading = ZelvoLoading.loading.OrNull() is { } loading && (loading.nowLoadingMode != null || loading.IsLoadingStatus());
            framesLoading = isLoading ? framesLoading + LookEvery : 0;
            if (framesLoading >= LoadingFrames)
                Stuck($"the loading screen {ZelvoLoading.loading!.nowLoadingMode} has not ended in {LoadingFrames} frames in {ScenesText()}");
            else if (framesWithoutButton >= StuckFrames && framesLoading == 0)
                Stuck($"no button could be reached for {StuckFrames} frames in {ScenesText()}");
        }

        private void Stuck(string what)
        {
            Fail(what);
            (framesWithoutButton, framesLoading) = (0, 0);
            SoftReset();
        }

        private void Fail(string what)
        {
            failures++;
            Console.Error.WriteLine($"faults.play seed {seed} frame {frame}: {what}");
        }

        private void FindReachable()
        {
            clickables.Clear();
            reachable.Clear();
            foreach (Scene scene in SceneManager.scenes)
            {
                foreach (SceneObject root in scene.GetRootObjects())
                    clickables.AddRange(root.GetComponentsInChildren<IPointerClickHandler>());
            }
            foreach (string name in KeptRoots)
            {
                if (SceneObject.Find(name) is { } kept)
                    clickables.AddRange(kept.GetComponentsInChildren<IPointerClickHandler>());
            }
            foreach (IPointerClickHandler clickable in clickables)
            {
                if (clickable is Component { transform: RectTransform rect } component && component.isActiveAndEnabled && Answers(clickable)
                    && Raycaster.Find(Raycaster.ScreenCentreOf(rect)) is { } hit && Takes(hit.transform, rect))
                    reachable.Add(clickable);
            }
        }

        /// <summary>Whether the control would act on a click: it is not switched off, nor held by the click locks.</summary>
        private static bool Answers(IPointerClickHandler clickable) => clickable switch
        {
            Selectable selectable => selectable.IsInteractable(),
            ZelvoClick click => !ZelvoClick.isStopClick && ZelvoLoading.loading.OrNull() is not { stopZelvoClick: true }
                && click.gameObject.GetComponent<Button>() is not { interactable: false },
            _ => true,
        };

        /// <summary>Whether a click on the hit graphic goes to this object: it is the first that takes clicks from there up.</summary>
        private static bool Takes(Transform? hit, Transform target)
        {
            for (; hit != null; hit = hit.parent)
            {
                if (hit == target)
                    return true;
                if (hit.gameObject.GetComponent<IPointerClickHandler>() != null)
                    return false;
            }
            return false;
        }

        private static string ScenesText()
        {
            var names = new List<string>();
            foreach (Scene scene in SceneManager.scenes)
                names.Add(scene.name);
            return string.Join(", ", names);
        }
    }

    /// <summary>The window's machine, with the player's pointer events delivered before the window's own.</summary>
    private sealed class DrivenPlatform(DesktopPlatform inner) : IPlatform
    {
        private readonly Queue<PlatformEvent> events = new();

        public void Send(params PlatformEvent[] happenings) => Array.ForEach(happenings, events.Enqueue);

        public bool TryTakeEvent([NotNullWhen(true)] out PlatformEvent? next) => events.TryDequeue(out next) || inner.TryTakeEvent(out next);

        public PlatformKind kind => inner.kind;

        public DeviceInfo device => inner.device;

        public DateTime now => inner.now;

        public (int width, int height) screenSize => inner.screenSize;

        public void PlaySound(ReadOnlySpan<float> block) => inner.PlaySound(block);

        public void OpenUrl(Uri url)
        {
            // A click on a link would leave the player in a browser.
        }

        public void KeepAwake(bool awake) => inner.KeepAwake(awake);

        public IVideoDecoder OpenVideo(string path) => inner.OpenVideo(path);

        public IJavaBridge? java => inner.java;

        public IWebView OpenWebView(WebViewSettings settings) => inner.OpenWebView(settings);

        public ILocalUser localUser => inner.localUser;

        public string clipboardText
        {
            get => inner.clipboardText;
            set => inner.clipboardText = value;
        }

        public void ShowNotification(string title, string text) => inner.ShowNotification(title, text);

        public void Vibrate() => inner.Vibrate();
    }
}
