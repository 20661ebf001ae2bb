using System.Text;

/// <summary>A plain text of the socket test scene, as its bytes and as its text. Setting one later leaves the other.</summary>
public sealed class Message
{
    public Message(byte[] bytes)
    {
        this.bytes = bytes;
        content = Encoding.UTF8.GetString(bytes);
    }

    public Message(string content)
    {
        this.content = content;
        bytes = Encoding.UTF8.GetBytes(content);
    }

    public byte[] bytes { get; set; }

    public string content { get; set; }
}
