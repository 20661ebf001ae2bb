using System.Text.RegularExpressions;

// Links: "<a href=TARGET>text</a>" is shown as blue text, and a click on it raises the link event.
public partial class ZelvoText
{
    private readonly List<HrefInfo> m_HrefInfos = [];

    /// <summary>Raises the link event for the first link under the pointer, and opens web addresses in the browser.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!rectTransform.TryScreenToLocal(eventData.position, eventData.pressEventCamera, out Vector2 point))
            return;

        foreach (HrefInfo link in m_HrefInfos)
        {
            foreach (Rect box in link.boxes)
            {
                if (!box.Contains(point))
                    continue;

                onHrefClick.Invoke(link.name);

                // Chat lines come from other players: nothing but a web page is handed to the system.
                if (IsWebAddress(link.name))
                    Application.OpenURL(link.name);
                return;
            }
        }
    }

    private static bool IsWebAddress(string target) =>
        Uri.TryCreate(target, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https";

    /// <summary>The source with each link's mark-up replaced by a colour; records the links.</summary>
    private string GetOutputText()
    {
        s_TextBuilder.Clear();
        m_HrefInfos.Clear();
        int copied = 0;
        foreach (Match match in s_HrefRegex.Matches(text))
        {
            Group shown = match.Groups[2];
            s_TextBuilder.Append(text, copied, match.Index - copied).Append("<color=blue>");
            int start = s_TextBuilder.Length;
            m_HrefInfos.Add(new HrefInfo(4 * start, 4 * (start + shown.Length) - 1, match.Groups[1].Value));
            s_TextBuilder.Append(text, shown.Index, shown.Length).Append("</color>");
            copied = match.Index + match.Length;
        }

        if (copied == 0)
            return text;
        return s_TextBuilder.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>One box for each line that a link's text takes, from the vertices of its characters.</summary>
    private void FindLinkBoxes(Mesh mesh)
    {
        ReadOnlySpan<Vertex> vertices = mesh.vertices;
        foreach (HrefInfo link in m_HrefInfos)
        {
            link.boxes.Clear();
            if (link.startIndex >= vertices.Length)
                continue;

            var box = new Rect((Vector2)vertices[link.startIndex].position, Vector2.zero);
            for (int i = link.startIndex; i < link.endIndex && i < vertices.Length; i++)
            {
                var corner = (Vector2)vertices[i].position;
                if (corner.x < box.x)
                {
                    // Further left than the link began: it goes on in the next line.
                    link.boxes.Add(box);
                    box = new Rect(corner, Vector2.zero);
                }
                else
                {
                    box = Grown(box, corner);
                }
            }
            link.boxes.Add(box);
        }
    }

    /// <summary>A link of the shown text: its vertices, its target and where its text stands.</summary>
    /// <param name="startIndex">The first vertex of the link text's first character.</param>
    /// <param name="endIndex">The last vertex of the link text's last character.</param>
    public sealed class HrefInfo(int startIndex, int endIndex, string name)
    {
        public int startIndex { get; } = startIndex;

        public int endIndex { get; } = endIndex;

        public string name { get; } = name;

        /// <summary>In the text's local space, one for each line of the link text.</summary>
        public List<Rect> boxes { get; } = [];
    }

    private static Rect Grown(Rect box, Vector2 corner)
    {
        var min = new Vector2(MathF.Min(box.x, corner.x), MathF.Min(box.y, corner.y));
        var max = new Vector2(MathF.Max(box.xMax, corner.x), MathF.Max(box.yMax, corner.y));
        return new Rect(min, max - min);
    }
}
