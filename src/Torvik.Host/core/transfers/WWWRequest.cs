/*
 * Stores the body of a finished web request. The base class sends it and calls OnProcessWWW only
 * once it has ended without error, so bytes stays null after a failed request.
 */
namespace Torvik;

/// <summary>Keeps the reply's bytes. An empty reply is a failure.</summary>
public class WWWRequest : WWWTask
{
    public WWWRequest(string? url, byte[]? postData = null, Dictionary<string, string>? headers = null)
        : base(url, postData, headers) { }

    public WWWRequest(string? url, WebForm? form) : base(url, form) { }

    public byte[]? bytes { get; private set; }

    protected override IEnumerator OnProcessWWW(WebRequest request)
    {
        bytes = request.bytes;
        // The pattern rejects null as well as an empty array.
        if (bytes is not { Length: > 0 })
            SetFail($"WWW can not read any bytes from {url}");
        yield break;
    }
}

/// <summary>Fetches bytes.</summary>
public sealed class WWWReadBytesTask(string? url) : WWWRequest(url);
