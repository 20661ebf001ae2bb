using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Torvik;

/// <summary>An HTTP GET that blocks its thread. Calls with the same options share their connections.</summary>
public sealed class HttpCall(string? url)
{
    private static readonly ConcurrentDictionary<Options, HttpClient> Clients = new();

    public Options options { get; set; } = new();

    /// <summary>Returns when the reply's head has arrived. An error status throws.</summary>
    public HttpResponseMessage Send()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(url!));
        HttpClient client = Clients.GetOrAdd(options, CreateClient);
        HttpResponseMessage response = client.Send(request, HttpCompletionOption.ResponseHeadersRead);
        if (!response.IsSuccessStatusCode)
            response.Dispose();
        return response.EnsureSuccessStatusCode();
    }

    private static HttpClient CreateClient(Options options) => new(new SocketsHttpHandler
    {
        AutomaticDecompression =
            options.decompresses ? DecompressionMethods.GZip | DecompressionMethods.Deflate : DecompressionMethods.None,
        Proxy = string.IsNullOrEmpty(options.proxy) ? new SystemProxy() : new WebProxy(options.proxy, BypassOnLocal: true),
        UseCookies = false,
        MaxResponseDrainSize = 0,

        // Only the socket itself can put a limit on a blocking read.
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            socket.ReceiveTimeout = socket.SendTimeout = options.readWriteTimeout;
            try
            {
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    })
    {
        Timeout = TimeSpan.FromMilliseconds(options.responseTimeout),
    };

    /// <param name="responseTimeout">The milliseconds until the reply's head must have arrived.</param>
    /// <param name="readWriteTimeout">The milliseconds that each read or write may take.</param>
    /// <param name="proxy">Empty for the system's own choice.</param>
    public sealed record Options(
        int responseTimeout = Timeout.Infinite, int readWriteTimeout = Timeout.Infinite,
        bool decompresses = false, string? proxy = null);
}
