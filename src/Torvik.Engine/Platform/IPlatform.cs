using System.Diagnostics.CodeAnalysis;

namespace Torvik.Engine;

/// <summary>What the engine needs from the machine that it runs on.</summary>
public interface IPlatform
{
    PlatformKind kind { get; }

    DeviceInfo device { get; }

    /// <summary>The local time of day.</summary>
    DateTime now { get; }

    /// <summary>The size of the picture in real pixels.</summary>
    (int width, int height) screenSize { get; }

    /// <summary>Takes the oldest event that has not been delivered yet.</summary>
    bool TryTakeEvent([NotNullWhen(true)] out PlatformEvent? next);

    /// <summary>
    /// Plays a block of sound after the blocks before it: interleaved stereo floats at
    /// <see cref="AudioSettings.outputSampleRate"/>. A machine without sound drops it.
    /// </summary>
    void PlaySound(ReadOnlySpan<float> block);

    /// <summary>Shows a web page in the system's browser.</summary>
    void OpenUrl(Uri url);

    /// <summary>Keeps the screen lit and its saver off while true; false gives the machine its own rule back.</summary>
    void KeepAwake(bool awake);

    /// <summary>Starts decoding a video file; a machine that cannot gives a decoder that has failed, saying why.</summary>
    IVideoDecoder OpenVideo(string path);

    /// <summary>The bridge to the machine's Java classes; null on a machine without Java.</summary>
    IJavaBridge? java { get; }

    /// <summary>Opens a blank web page, which the engine draws over the game; a machine that cannot gives one that has failed.</summary>
    IWebView OpenWebView(WebViewSettings settings);

    /// <summary>The player's game-centre account.</summary>
    ILocalUser localUser { get; }

    /// <summary>The text on the system clipboard; "" when it holds none or cannot be read.</summary>
    string clipboardText { get; set; }

    /// <summary>Shows a message in the system's notification area; a machine without one logs it.</summary>
    void ShowNotification(string title, string text);

    /// <summary>Shakes a hand-held device briefly; a machine without a motor does nothing.</summary>
    void Vibrate();
}
