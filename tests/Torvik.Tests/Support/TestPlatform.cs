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

    /// <summary>None, as on the desktop, unless a test gives one.</summary>
    public IJavaBridge? java { get; set; }
}
