using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Torvik.Tests;

/// <summary>A machine that a test drives by hand.</summary>
public sealed class TestPlatform : IPlatform
{
    private readonly Queue<PlatformEvent> events = new();

    public PlatformKind kind { get; set; } = PlatformKind.Desktop;

    public DeviceInfo device { get; } = new("Test machine", "Test system", "test-device", SystemLanguage.English);

    public DateTime now { get; set; } = new(2030, 1, 2, 9, 5, 3, 42);

    public (int width, int height) screenSize { get; set; } = (400, 200);

    public List<string> openedUrls { get; } = [];

    public void Send(params PlatformEvent[] happenings) => Array.ForEach(happenings, events.Enqueue);

    public bool TryTakeEvent([NotNullWhen(true)] out PlatformEvent? next) => events.TryDequeue(out next);

    /// <summary>What the engine played, while a test collects it.</summary>
    public List<float>? sound { get; set; }

    public void PlaySound(ReadOnlySpan<float> block) => sound?.AddRange(block);

    /// <summary>The loudest of the last samples that the engine played.</summary>
    public float Loudest(int lastSamples)
    {
        List<float> all = sound!;
        float loudest = 0;
        for (int i = Math.Max(all.Count - lastSamples, 0); i < all.Count; i++)
            loudest = Math.Max(loudest, Math.Abs(all[i]));
        return loudest;
    }

    public void OpenUrl(Uri url) => openedUrls.Add(url.AbsoluteUri);

    /// <summary>Whether the engine last asked for the screen to stay lit.</summary>
    public bool keptAwake { get; private set; }

    public void KeepAwake(bool awake) => keptAwake = awake;

    /// <summary>Opens the videos; by default each is a <see cref="HandVideo"/> that the test feeds.</summary>
    public Func<string, IVideoDecoder> videoOpener { get; set; } = path => new HandVideo(path);

    /// <summary>The videos that the engine opened, in order.</summary>
    public List<IVideoDecoder> videos { get; } = [];

    public IVideoDecoder OpenVideo(string path)
    {
        IVideoDecoder opened = videoOpener(path);
        videos.Add(opened);
        return opened;
    }

    /// <summary>None, as on the desktop, unless a test gives one.</summary>
    public IJavaBridge? java { get; set; }

    /// <summary>Opens the web pages; by default each is a <see cref="HandWebView"/> that the test drives.</summary>
    public Func<WebViewSettings, IWebView> webViewOpener { get; set; } = settings => new HandWebView(settings);

    /// <summary>The web pages that the engine opened, in order.</summary>
    public List<IWebView> webViews { get; } = [];

    public IWebView OpenWebView(WebViewSettings settings)
    {
        IWebView opened = webViewOpener(settings);
        webViews.Add(opened);
        return opened;
    }

    /// <summary>Signed out, until a test signs the player in or answers a sign-in.</summary>
    public TestLocalUser localUser { get; } = new();

    ILocalUser IPlatform.localUser => localUser;

    public string clipboardText { get; set; } = "";

    /// <summary>The notifications shown, in order.</summary>
    public List<(string title, string text)> notifications { get; } = [];

    public void ShowNotification(string title, string text) => notifications.Add((title, text));

    public int vibrations { get; private set; }

    public void Vibrate() => vibrations++;
}

/// <summary>A game-centre account that a test sets, and whose sign-ins it answers by hand.</summary>
public sealed class TestLocalUser : ILocalUser
{
    private TaskCompletionSource<bool>? pending;

    public bool authenticated { get; set; }

    public string id { get; set; } = "";

    public string userName { get; set; } = "";

    /// <summary>How many sign-ins were asked for.</summary>
    public int askedCount { get; private set; }

    public System.Threading.Tasks.Task<bool> Authenticate()
    {
        askedCount++;
        pending = new TaskCompletionSource<bool>();
        return pending.Task;
    }

    /// <summary>Answers the last sign-in.</summary>
    public void Answer(bool success) => pending!.SetResult(success);
}

/// <summary>A video that a test decodes by hand: it hands over the frames and the sound that the test puts in.</summary>
public sealed class HandVideo(string path) : IVideoDecoder
{
    private readonly ConcurrentQueue<VideoFrame> frames = new();
    private readonly Queue<float> samples = new();

    public string path { get; } = path;

    public VideoStreamState picture { get; set; }

    public VideoStreamState sound { get; set; }

    public string? failure { get; set; }

    public bool isDisposed { get; private set; }

    /// <summary>Puts in a 2 x 2 picture of one grey level.</summary>
    public void AddFrame(double time, byte grey)
    {
        var frame = new VideoFrame(2, 2) { time = time };
        Array.Fill(frame.texels, grey);
        for (int i = 3; i < frame.texels.Length; i += 4)
            frame.texels[i] = 255;
        frames.Enqueue(frame);
        picture = VideoStreamState.Running;
    }

    public void AddSound(int frameCount, float level)
    {
        for (int i = 0; i < frameCount * 2; i++)
            samples.Enqueue(level);
        sound = VideoStreamState.Running;
    }

    public bool TryTakeFrame([NotNullWhen(true)] out VideoFrame? frame) => frames.TryDequeue(out frame);

    public void Recycle(VideoFrame frame) { }

    public int TakeSound(Span<float> into)
    {
        int count = 0;
        while (count < into.Length && samples.TryDequeue(out float sample))
            into[count++] = sample;
        return count;
    }

    public void Dispose() => isDisposed = true;
}
