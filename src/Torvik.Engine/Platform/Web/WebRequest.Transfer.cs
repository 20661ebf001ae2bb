/*
 * Carries out the transfer in the background and turns its outcome into either bytes or an error
 * text. RunAsync picks ReadFileAsync or SendAsync, and both collect their data in ReadAllAsync.
 * One cancellation source serves two purposes: Dispose cancels it, and it also acts as a silence
 * timer that each chunk sent or received starts again. Exceptions are caught in RunAsync, so a
 * failure is read from the error property and not from the task.
 */
using System.Net;

namespace Torvik.Engine;

public sealed partial class WebRequest
{
    private const int ChunkSize = 64 * 1024;

    /// <summary>A reply is held in memory, so one without end must be stopped.</summary>
    private const int MaxReplySize = 512 * 1024 * 1024;

    /// <summary>How long the other side may stay silent.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>
    /// One client serves all requests. Its own timeout is off because that would limit the total
    /// time of a long transfer, while Patience limits only the silence. Cookies are off so that
    /// requests do not share them through the client, and with no draining, a reply dropped
    /// half-read closes its connection instead of being read to the end.
    /// </summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        Proxy = new SystemProxy(),
        UseCookies = false,
        MaxResponseDrainSize = 0,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private async Task RunAsync(string url, byte[]? body, Dictionary<string, string> headers)
    {
        try
        {
            cancellation.CancelAfter(Patience);
            bytes = FileUrl.Is(url) ? await ReadFileAsync(FileUrl.ToPath(url)) : await SendAsync(url, body, headers);
            downloaded = 1;
        }
        catch (OperationCanceledException)
        {
            // Dispose and the silence timer cancel the same source, so the text has to name both
            // causes.
            error = "The transfer was abandoned, or the server did not answer in time";
        }
        catch (Exception failure)
        {
            // The outer message of a network failure is often general, so the innermost cause is
            // appended unless the message already contains it.
            string cause = failure.GetBaseException().Message;
            error = failure.Message.Contains(cause) ? failure.Message : $"{failure.Message} {cause}";
        }
        // Stops the silence timer once the transfer is over.
        cancellation.CancelAfter(Timeout.InfiniteTimeSpan);
    }

    private async Task<byte[]> ReadFileAsync(string path)
    {
        await using FileStream file = File.OpenRead(path);
        return await ReadAllAsync(file, file.Length);
    }

    private async Task<byte[]> SendAsync(string url, byte[]? body, Dictionary<string, string> headers)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
            throw new NotSupportedException($"'{url}' is not an http, https or file address");

        using var request = new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Post, address);
        if (body != null)
            request.Content = new Upload(this, body);
        foreach ((string name, string value) in headers)
            AddHeader(request, name, value);
        // This runs after the caller's headers are added, so a Content-Type given there wins; a
        // fetch has no content and skips it.
        request.Content?.Headers.ContentType ??= new("application/octet-stream");

        using HttpResponseMessage reply =
            await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
        // The headers are copied before the status is checked, so they can be read after an error
        // status too. Repeated values are joined with commas.
        foreach ((string name, IEnumerable<string> values) in reply.Headers.Concat(reply.Content.Headers))
            responseHeaders[name] = string.Join(", ", values);
        if (!reply.IsSuccessStatusCode)
            throw new HttpRequestException($"{(int)reply.StatusCode} {reply.ReasonPhrase}");
        // The request returned as soon as the headers were in, so the body arrives here, under the
        // size limit and with progress.
        return await ReadAllAsync(await reply.Content.ReadAsStreamAsync(), reply.Content.Headers.ContentLength);
    }

    private static void AddHeader(HttpRequestMessage request, string name, string value)
    {
        // A line break in a value could start another header, so it is refused. The request's
        // collection rejects content headers such as Content-Type, which then go to the content; a
        // fetch passes no headers, so content exists whenever this runs.
        bool isAdded = !value.AsSpan().ContainsAny('\r', '\n')
            && (request.Headers.TryAddWithoutValidation(name, value)
                || request.Content!.Headers.TryAddWithoutValidation(name, value));
        if (!isAdded)
            throw new FormatException($"The header '{name}' cannot be sent as it is");
    }

    private async Task<byte[]> ReadAllAsync(Stream source, long? length)
    {
        var all = new MemoryStream();
        byte[] chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, cancellation.Token) is > 0 and int count)
        {
            // The announced length counts as well, so a reply that declares itself too large stops
            // at its first chunk instead of filling memory up to the limit.
            if (Math.Max(all.Length + count, length ?? 0) > MaxReplySize)
                throw new IOException($"The reply is larger than {MaxReplySize} bytes");

            all.Write(chunk, 0, count);
            // With 50,000 of 200,000 bytes received this gives 0.25. An unknown or zero length
            // gives 0, and RunAsync sets 1 at the end.
            downloaded = length > 0 ? Mathf.Clamp01((float)all.Length / length.Value) : 0;
            cancellation.CancelAfter(Patience);
        }
        return all.ToArray();
    }

    private sealed class Upload(WebRequest owner, byte[] body) : HttpContent
    {
        /// <summary>
        /// Writes the body in chunks so that progress and the silence timer follow the sending. A
        /// body of 163,840 bytes reports 0, 0.4 and 0.8 before its three chunks and then 1; an
        /// empty body goes straight to 1.
        /// </summary>
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            for (int sent = 0; sent < body.Length; sent += ChunkSize)
            {
                owner.uploaded = (float)sent / body.Length;
                owner.cancellation.CancelAfter(Patience);
                await stream.WriteAsync(body.AsMemory(sent, Math.Min(ChunkSize, body.Length - sent)), owner.cancellation.Token);
            }
            owner.uploaded = 1;
        }

        /// <summary>
        /// Giving the length lets the request announce it instead of using chunked encoding.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = body.Length;
            return true;
        }
    }
}
