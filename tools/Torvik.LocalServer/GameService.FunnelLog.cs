using Microsoft.AspNetCore.Http;

namespace Torvik.LocalServer;

public sealed partial class GameService
{
    /// <summary>
    /// Accepts a funnel event whose sign is the digest of its query, values unescaped, with "&amp;apikey=" and the log
    /// key after it; anything else is refused with 403.
    /// </summary>
    private System.Threading.Tasks.Task ServeFunnelLog(HttpContext context, string gameId)
    {
        string[] parts = (context.Request.QueryString.Value?.TrimStart('?') ?? "").Split('&');
        string sign = parts[^1].StartsWith("sign=", StringComparison.Ordinal) ? parts[^1][5..] : "";
        string fields = string.Join('&', (sign.Length > 0 ? parts[..^1] : parts).Select(Uri.UnescapeDataString));
        bool isSigned = sign.Length > 0
            && string.Equals(ZelvoQVSDK.md5(fields + "&apikey=" + logKey), sign, StringComparison.OrdinalIgnoreCase);

        console.WriteLine($"log {gameId}: {fields} {(isSigned ? "accepted" : "refused: the sign does not match")}");
        context.Response.StatusCode = isSigned ? StatusCodes.Status200OK : StatusCodes.Status403Forbidden;
        return context.Response.WriteAsync(isSigned ? "ok" : "refused");
    }
}
