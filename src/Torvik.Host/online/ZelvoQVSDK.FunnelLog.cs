using System.Security.Cryptography;
using System.Text;
using Torvik;

public sealed partial class ZelvoQVSDK
{
    /// <summary>
    /// Sends one funnel event to the setting qv_log_url, signed with qv_log_key; with no URL nothing is sent. The reply
    /// and any failure are ignored.
    /// </summary>
    public void DoNewUserLog(int typeId, string? account, string? uid)
    {
        if (string.IsNullOrEmpty(Setting.qvLogUrl))
            return;

        string devid = Application.device.identifier;
        string gameId = sdk.GetGameId();
        string signed = Query(account, devid, uid, typeId, Escaping.None) + "&apikey=" + Setting.qvLogKey;
        string address = Setting.qvLogUrl + Uri.EscapeDataString(gameId) + "?"
            + Query(account, devid, uid, typeId, Escaping.Values) + "&sign=" + md5(signed);
        HttpManager.Request(address);
    }

    /// <summary>The MD5 digest of a text's ASCII bytes in upper-case hex; other characters count as '?'.</summary>
    public static string md5(string? text) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(text ?? "")));

    /// <summary>
    /// The sign covers the values as they are. In the address they are escaped, so that an account with '&amp;' or a
    /// blank in it cannot break the query; the server reads the same values back.
    /// </summary>
    private static string Query(string? account, string devid, string? uid, int typeId, Escaping escaping)
    {
        var query = new StringBuilder();
        if (!string.IsNullOrEmpty(account))
            query.Append("account=").Append(Value(account, escaping)).Append('&');
        query.Append("devid=").Append(Value(devid, escaping));
        if (!string.IsNullOrEmpty(uid))
            query.Append("&role=").Append(Value(uid, escaping));
        return query.Append("&type=").Append(typeId).ToString();
    }

    private static string Value(string text, Escaping escaping) =>
        escaping == Escaping.Values ? Uri.EscapeDataString(text) : text;

    private enum Escaping
    {
        None,
        Values,
    }
}
