namespace Torvik.Engine;

/// <summary>
/// A fetch or a post for an http, https or file address. It runs in the background from its creation; the main thread
/// polls it, and reads the reply once it is done. Disposing it abandons the transfer.
/// </summary>
public sealed partial class WebRequest : Wait, IDisposable
{
    private readonly CancellationTokenSource cancellation = new();
    private readonly Task transfer;
    private volatile float uploaded;
    private volatile float downloaded;

    private WebRequest(string url, byte[]? body, Dictionary<string, string> headers) =>
        transfer = Task.Run(() => RunAsync(url, body, headers));

    public override bool isDone => transfer.IsCompleted;

    /// <summary>Why it failed, an error status included; null when it did not.</summary>
    public string? error { get; private set; }

    /// <summary>From 0 to 1. It stays 0 for a fetch, which sends nothing.</summary>
    public float uploadProgress => uploaded;

    /// <summary>From 0 to 1. It stays 0 until the end when the server does not tell the length.</summary>
    public float downloadProgress => downloaded;

    /// <summary>Names are matched without regard to case.</summary>
    public Dictionary<string, string> responseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The whole body of the reply; null after a failure.</summary>
    public byte[]? bytes { get; private set; }

    public static WebRequest Get(string url) => new(url, null, []);

    public static WebRequest Post(string url, byte[] body, IReadOnlyDictionary<string, string>? headers = null) =>
        new(url, body, headers?.ToDictionary() ?? []);

    public static WebRequest Post(string url, WebForm form) =>
        new(url, form.Encode(), new() { ["Content-Type"] = WebForm.ContentType });

    public void Dispose() => cancellation.Cancel();
}
