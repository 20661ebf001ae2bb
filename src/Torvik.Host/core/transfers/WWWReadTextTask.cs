using System.Text;

namespace Torvik;

/// <summary>Fetches a text. A byte-order mark overrides the encoding and is dropped.</summary>
public sealed class WWWReadTextTask(string? url, Encoding? encoding = null) : WWWTask(url)
{
    public Encoding encoding { get; set; } = encoding ?? Encoding.UTF8;

    public string? text { get; private set; }

    protected override IEnumerator OnProcessWWW(WebRequest request)
    {
        text = TextAsset.Decode(request.bytes!, encoding);
        yield break;
    }
}
