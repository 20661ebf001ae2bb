using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Torvik;

public abstract partial class ISocket
{
    /// <summary>Brackets kept, as in "[::1]".</summary>
    public string? serverAddress { get; private set; }

    public int serverPort { get; private set; }

    public string? urlProtocol { get; private set; }

    public string? urlPath { get; private set; }

    /// <summary>
    /// The step that every connect begins with: the state must be Disconnected, and the url is parsed once, by the
    /// first connect that succeeds in parsing it.
    /// </summary>
    /// <returns>Whether the connect may go on; if not, <see cref="error"/> says why.</returns>
    public virtual bool Connect()
    {
        if (state != State.Disconnected)
        {
            error = new Error(ErrorCode.SOCKET_INVALID_STATE, "Connect failed, Current state is {0}", state);
            return false;
        }
        if (!string.IsNullOrEmpty(serverAddress))
            return true;

        if (!TryParseURL(url, out string address, out int port, out string protocolName, out string path))
        {
            error = new Error(ErrorCode.SOCKET_URL_PASE_ERROR, "Connect failed, Parse url:{0} failed", url);
            return false;
        }
        (serverAddress, serverPort, urlProtocol, urlPath) = (address, port, protocolName, path);
        return true;
    }

    /// <summary>The first address of a literal or a host name, preferring IPv6; null when it has none.</summary>
    public static IPAddress? GetIPAddress(string? serverIp)
    {
        if (IPAddress.TryParse(serverIp, out IPAddress? literal))
            return literal;
        if (string.IsNullOrEmpty(serverIp))
            return null;

        IPAddress[] addresses = Dns.GetHostAddresses(serverIp);
        return Array.Find(addresses, address => address.AddressFamily == AddressFamily.InterNetworkV6)
            ?? Array.Find(addresses, address => address.AddressFamily == AddressFamily.InterNetwork);
    }

    /// <summary>Splits "[protocol://]host:port[/path]"; an IPv6 host needs its brackets.</summary>
    protected static bool TryParseURL(
        string? url, out string address, out int port, out string urlProtocol, out string urlPath)
    {
        (address, port, urlProtocol, urlPath) = ("", 0, "", "");
        if (string.IsNullOrEmpty(url))
            return false;

        string rest = url;
        int scheme = rest.IndexOf("://", StringComparison.Ordinal);
        if (scheme >= 0)
            (urlProtocol, rest) = (rest[..scheme], rest[(scheme + 3)..]);

        int slash = rest.IndexOf('/');
        if (slash >= 0)
            (urlPath, rest) = (rest[slash..], rest[..slash]);

        int colon = rest.LastIndexOf(':');
        if (colon < 0 || (rest.IndexOf(':') != colon && !(rest.Contains('[') && rest.Contains(']'))))
            return false;

        address = rest[..colon];
        bool parsed = ushort.TryParse(rest.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out ushort number);
        port = number;
        return parsed;
    }
}
