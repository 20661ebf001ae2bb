namespace Torvik.Engine;

/// <summary>The running game as a whole: its folders, its machine, and whether it is in front, paused or ending.</summary>
public static class Application
{
    /// <summary>The folder that holds Scenes, Resources and StreamingAssets.</summary>
    public static string appFolder { get; private set; } = "";

    /// <summary>The folder for what the game keeps between runs.</summary>
    public static string dataFolder { get; private set; } = "";

    /// <summary>A path; on Android an address, since the folder lies inside the package there.</summary>
    public static string streamingAssetsFolder =>
        (platformKind == PlatformKind.Android ? FileUrl.Scheme : "") + Path.Combine(appFolder, "StreamingAssets");

    public static string productName => EngineSettings.current.productName;

    public static string version => EngineSettings.current.version;

    public static PlatformKind platformKind => platform.kind;

    public static DeviceInfo device => platform.device;

    /// <summary>The bridge to the machine's Java classes; null on a machine without Java, such as the desktop.</summary>
    public static IJavaBridge? java => platform.java;

    /// <summary>The player's game-centre account.</summary>
    public static ILocalUser localUser => platform.localUser;

    public static SystemLanguage systemLanguage => device.language;

    /// <summary>The local time of day.</summary>
    public static DateTime now => platform.now;

    /// <summary>The text on the system clipboard; "" when it holds none. Writing null empties it.</summary>
    public static string clipboardText
    {
        get => platform.clipboardText;
        set => platform.clipboardText = value ?? "";
    }

    /// <summary>The most frames a second that the game wants. Zero or less leaves it to the display.</summary>
    public static int targetFrameRate { get; set; }

    public static bool hasFocus { get; private set; } = true;

    /// <summary>True while the window is minimised. No frames run and game time stands still.</summary>
    public static bool isPaused { get; private set; }

    public static bool isQuitting { get; private set; }

    internal static IPlatform platform
    {
        get => field ?? throw new InvalidOperationException("The engine has not been booted.");
        private set;
    }

    /// <summary>Ends the game when this frame is over.</summary>
    public static void Quit() => isQuitting = true;

    /// <summary>
    /// Shows a web page in the system's browser. Anything but an http or https address is refused, because links can
    /// come from other players.
    /// </summary>
    public static bool OpenURL(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https")
        {
            platform.OpenUrl(address);
            return true;
        }

        Log.Warning($"Only http and https addresses are opened, not '{url}'");
        return false;
    }

    /// <summary>Shows a message in the system's notification area now; a machine without one logs it.</summary>
    public static void ShowNotification(string? title, string? text) => platform.ShowNotification(title ?? "", text ?? "");

    internal static void Boot(IPlatform machine, string app, string data)
    {
        platform = machine;
        appFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(app));
        dataFolder = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(data).FullName);
        Screen.Reset();
        Handheld.Reset();
    }

    internal static void Handle(PlatformEvent happening)
    {
        switch (happening)
        {
            case PlatformEvent.FocusChanged change when change.hasFocus != hasFocus:
                hasFocus = change.hasFocus;
                Component.AnnounceFocus();
                break;
            case PlatformEvent.PauseChanged change when change.isPaused != isPaused:
                isPaused = change.isPaused;
                Component.AnnouncePause();
                break;
            case PlatformEvent.QuitRequested:
                Quit();
                break;
        }
    }
}
