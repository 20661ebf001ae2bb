/*
 * Gives the engine its events, sound, web pages, video, clipboard and notifications on a desktop.
 * Most members pass the call to a helper or to SDL; input is pulled, as the engine asks
 * TryTakeEvent for one event at a time and Translate turns SDL's into the engine's own. When SDL
 * refuses a link, a clipboard text or the screen saver switch, a warning is logged and the game
 * goes on. The window belongs to the caller, so Dispose leaves it open.
 */
using System.Diagnostics.CodeAnalysis;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Torvik.Desktop;

/// <summary>The desktop as the engine sees it, through SDL.</summary>
public sealed unsafe class DesktopPlatform(GameWindow window) : IPlatform, IDisposable
{
    private readonly AudioDevice audio = new();
    /// <summary>
    /// Shared by the web views: each OpenWebView gets a page of its own in this one browser.
    /// </summary>
    private readonly HeadlessBrowser browser = new(HeadlessBrowser.Find());
    private readonly DesktopNotifier notifier = new(DesktopNotifier.Find());

    public PlatformKind kind => PlatformKind.Desktop;

    /// <summary>
    /// Worked out at the first read and then kept, so the system files are not read again.
    /// </summary>
    public DeviceInfo device => field ??= DesktopDevice.Describe();

    public DateTime now => DateTime.Now;

    public (int width, int height) screenSize => window.pixelSize;

    public bool TryTakeEvent([NotNullWhen(true)] out PlatformEvent? next)
    {
        SDL_Event raw;
        next = null;
        // Events that translate to null are skipped, so a false result means that SDL's queue is
        // empty, not that an unknown event was met.
        while (next == null && SDL_PollEvent(&raw))
        {
            // The engine has no event for this, so the sound output is told here; Translate then
            // gives null and the loop goes on.
            if (raw.Type == SDL_EVENT_AUDIO_DEVICE_REMOVED)
                audio.Remove(raw.adevice.which);
            next = Translate(raw);
        }
        return next != null;
    }

    public void PlaySound(ReadOnlySpan<float> block) => audio.Play(block);

    // SDL hands the address to the system's opener as one argument, without a shell.
    public void OpenUrl(Uri url)
    {
        if (!SDL_OpenURL(url.AbsoluteUri))
            Log.Warning($"The browser could not be opened for {url.AbsoluteUri}: {SDL_GetError()}");
    }

    public IJavaBridge? java => null;

    public IWebView OpenWebView(WebViewSettings settings) => new BrowserPage(browser, settings);

    public ILocalUser localUser { get; } = new DesktopLocalUser();

    public string clipboardText
    {
        // A null from SDL becomes an empty text, so readers need no null check.
        get => SDL_GetClipboardText() ?? "";
        set
        {
            if (!SDL_SetClipboardText(value))
                Log.Warning($"The clipboard could not be written: {SDL_GetError()}");
        }
    }

    public void ShowNotification(string title, string text) => notifier.Show(title, text);

    // A desktop has no motor to drive.
    public void Vibrate() { }

    public IVideoDecoder OpenVideo(string path) => new FfmpegVideo(path);

    // SDL turns the screen saver back on when the window closes, so the switch needs no undoing at the end.
    public void KeepAwake(bool awake)
    {
        if (!(awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver()))
            Log.Warning($"The screen saver could not be switched: {SDL_GetError()}");
    }

    /// <summary>Closes the browser of the web pages, if one was started.</summary>
    public void Dispose() => browser.Dispose();

    /// <summary>
    /// When InputMap does not know a button or key, the guard fails and the event falls to the last
    /// arm, which drops it. Entering the window brings no position with it, so the mouse is asked
    /// for one. Maximized ends a pause as well as restored, since a minimized window can come back
    /// either way.
    /// </summary>
    private PlatformEvent? Translate(in SDL_Event raw) => raw.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new PlatformEvent.MouseMoved(window.ToScreenPoint(raw.motion.x, raw.motion.y)),
        SDL_EVENT_WINDOW_MOUSE_ENTER => new PlatformEvent.MouseMoved(MousePosition()),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => new PlatformEvent.MouseLeft(),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when InputMap.ButtonOf(raw.button.Button) is { } button =>
            new PlatformEvent.MouseButtonChanged(button, raw.button.down),
        SDL_EVENT_MOUSE_WHEEL => new PlatformEvent.WheelTurned(new Vector2(raw.wheel.x, raw.wheel.y)),
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when InputMap.KeyOf(raw.key.key) is { } key =>
            new PlatformEvent.KeyChanged(key, raw.key.down),
        SDL_EVENT_WINDOW_FOCUS_GAINED => new PlatformEvent.FocusChanged(true),
        SDL_EVENT_WINDOW_FOCUS_LOST => new PlatformEvent.FocusChanged(false),
        SDL_EVENT_WINDOW_MINIMIZED => new PlatformEvent.PauseChanged(true),
        SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED => new PlatformEvent.PauseChanged(false),
        SDL_EVENT_QUIT => new PlatformEvent.QuitRequested(),
        _ => null,
    };

    /// <summary>
    /// Converted with ToScreenPoint like the motion events, so that both kinds of MouseMoved use
    /// the same coordinates.
    /// </summary>
    private Vector2 MousePosition()
    {
        float x, y;
        SDL_GetMouseState(&x, &y);
        return window.ToScreenPoint(x, y);
    }
}
