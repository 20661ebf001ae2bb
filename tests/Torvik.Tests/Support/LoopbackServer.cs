/*
 * Serves HTTP on loopback, with one background thread that accepts connections and another for
 * each connection. A connection carries one request: Serve reads it whole into an Exchange,
 * records it in requests, then lets a route set through On answer, or else a file of the folder,
 * or else a 404. The collections are concurrent because the test's thread uses them while the
 * server's threads run.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Torvik.Tests;

/// <summary>A real HTTP server on loopback that serves a folder, and can be told to misbehave down to the byte.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Action<Exchange>> routes = new();
    private readonly ConcurrentBag<TcpClient> clients = [];
    private readonly string folder;

    public LoopbackServer(string folder)
    {
        this.folder = folder;
        listener.Start();
        url = $"http://{listener.LocalEndpoint}";
        Run(() =>
        {
            // The pattern matches any client, so the loop ends only when AcceptTcpClient throws,
            // as it does once Dispose has closed the listener.
            while (listener.AcceptTcpClient() is var client)
            {
                clients.Add(client);
                Run(() => Serve(client));
            }
        });
    }

    public string url { get; }

    public ConcurrentQueue<Exchange> requests { get; } = new();

    /// <summary>Answers a path in a way of its own, and returns its address.</summary>
    public string On(string path, Action<Exchange> answer)
    {
        routes[path] = answer;
        return url + path;
    }

    public string On(string path, byte[] body) => On(path, exchange => exchange.Reply(body));

    public void Dispose()
    {
        listener.Dispose();
        foreach (TcpClient client in clients)
            client.Dispose();
    }

    private static void Run(System.Action work) => new Thread(() =>
    {
        // ObjectDisposedException is an InvalidOperationException, so a closed listener or client
        // ends the thread quietly. Any other exception, such as a failed assertion in an answer,
        // goes unhandled and ends the process.
        try
        {
            work();
        }
        catch (Exception hangUp) when (hangUp is IOException or SocketException or InvalidOperationException)
        {
            // The client went away, or the test is over.
        }
    })
    { IsBackground = true }.Start();

    private void Serve(TcpClient client)
    {
        using NetworkStream stream = client.GetStream();
        var exchange = new Exchange(stream);
        requests.Enqueue(exchange);
        if (routes.TryGetValue(exchange.path, out Action<Exchange>? answer))
            answer(exchange);
        else if (File.Exists(folder + exchange.path))
            exchange.Reply(File.ReadAllBytes(folder + exchange.path));
        else
            exchange.Reply([], "404 Not Found");
    }

    /// <summary>One request, and the means to answer it.</summary>
    public sealed class Exchange
    {
        public Exchange(NetworkStream stream)
        {
            this.stream = stream;
            // Reading single bytes stops right after the blank line and leaves the body in the
            // stream. A connection that ends earlier throws, so its request is never recorded.
            while (!head.EndsWith("\r\n\r\n"))
                head += (char)(stream.ReadByte() is >= 0 and int next ? next : throw new IOException());
            // With "Content-Length: 5" the second piece starts with "5" and is cut at the carriage
            // return, giving 5 bytes; without the header there is one piece and an empty body.
            body = new byte[head.Split("Content-Length: ") is [_, var rest] ? int.Parse(rest.Split('\r')[0]) : 0];
            stream.ReadExactly(body);
        }

        public NetworkStream stream { get; }

        public string head { get; } = "";

        public string path => Uri.UnescapeDataString(head.Split(' ')[1]);

        public byte[] body { get; }

        public void Reply(byte[] content, string status = "200 OK", string headers = "")
        {
            SendHead($"Content-Length: {content.Length}\r\n{headers}", status);
            stream.Write(content);
        }

        /// <summary>
        /// Each header passed in must end with its own "\r\n", because the one added here makes the
        /// blank line that ends the head.
        /// </summary>
        public void SendHead(string headers, string status = "200 OK") =>
            stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n{headers}\r\n"));

        /// <summary>Says nothing until the client hangs up.</summary>
        public void Stall() => stream.ReadByte();
    }
}
