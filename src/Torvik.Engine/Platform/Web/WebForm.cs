/*
 * Gathers form fields, encoding each name and value as it is added so that '&' or '=' inside them
 * cannot be taken for separators, and joins them into a request body.
 */
using System.Net;
using System.Text;

namespace Torvik.Engine;

/// <summary>Named values to post, as an HTML form would.</summary>
public sealed class WebForm
{
    internal const string ContentType = "application/x-www-form-urlencoded";

    private readonly List<string> fields = [];

    public void AddField(string name, string value) => fields.Add($"{WebUtility.UrlEncode(name)}={WebUtility.UrlEncode(value)}");

    /// <summary>
    /// ASCII loses nothing here, because URL encoding has already turned other characters into
    /// percent escapes.
    /// </summary>
    internal byte[] Encode() => Encoding.ASCII.GetBytes(string.Join('&', fields));
}
