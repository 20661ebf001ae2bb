namespace Torvik;

/// <summary>
/// Runs one of the engine's web requests: a post of bytes or of a form when one is given, else a fetch. Its progress is
/// that of the upload plus that of the download, and so can reach 2.
/// </summary>
public class WWWTask(string? url, byte[]? postData = null, Dictionary<string, string>? headers = null) : CoroutineTask
{
    public WWWTask(string? url, WebForm? form) : this(url) => this.form = form;

    public delegate object? WWWProcessor(WebRequest request);

    public string? url { get; } = url;

    public WebForm? form { get; }

    public byte[]? postData { get; } = postData;

    /// <summary>Sent only together with <see cref="postData"/>.</summary>
    public Dictionary<string, string>? headers { get; } = headers;

    /// <summary>Called last with a request that ended without error.</summary>
    public WWWProcessor? processor { get; set; }

    public Dictionary<string, string>? responseHeaders { get; private set; }

    protected override IEnumerator OnProcess()
    {
        if (string.IsNullOrEmpty(url))
        {
            SetFail("Invalid url");
            yield break;
        }

        using WebRequest request = Send(url);
        while (!request.isDone)
        {
            SetProgress(request.uploadProgress + request.downloadProgress);
            if (hasTimeout)
            {
                SetTimeout("");
                yield break;
            }
            yield return null;
        }

        if (request.error != null)
        {
            SetFail(request.error);
            yield break;
        }

        responseHeaders = request.responseHeaders;
        yield return OnProcessWWW(request);
        processor?.Invoke(request);
    }

    /// <summary>A routine that takes what it needs from a request that ended without error.</summary>
    protected virtual IEnumerator OnProcessWWW(WebRequest request)
    {
        yield break;
    }

    private WebRequest Send(string address) =>
        postData != null ? WebRequest.Post(address, postData, headers)
        : form != null ? WebRequest.Post(address, form)
        : WebRequest.Get(address);
}
