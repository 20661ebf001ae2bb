namespace Torvik.Engine;

/// <summary>A set of attachments for slots, under their names. A skeleton looks an attachment up in its skin first and in the default skin after.</summary>
public sealed partial class Skin(string name)
{
    private readonly Dictionary<SkinKey, Attachment> byKey = [];

    public string name { get; } = name;

    /// <summary>In the order they were first put in.</summary>
    public IEnumerable<(SkinKey key, Attachment attachment)> attachments
    {
        get
        {
            foreach ((SkinKey key, Attachment attachment) in byKey)
                yield return (key, attachment);
        }
    }

    public int count => byKey.Count;

    /// <summary>Puts an attachment in, replacing one under the same key.</summary>
    public void SetAttachment(int slotIndex, string name, Attachment attachment) => byKey[new SkinKey(slotIndex, name)] = attachment;

    public Attachment? GetAttachment(int slotIndex, string name) => byKey.GetValueOrDefault(new SkinKey(slotIndex, name));

    public void RemoveAttachment(int slotIndex, string name) => byKey.Remove(new SkinKey(slotIndex, name));

    public override string ToString() => name;
}
