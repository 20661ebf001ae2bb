namespace Torvik;

/// <summary>A ring buffer, which consumes without moving bytes: what has been received and not yet taken.</summary>
public sealed class RecycleBuffer : IBuffer
{
    /// <summary>The index of the first held byte; the held bytes wrap from the end of the array to index 0.</summary>
    public int start { get; private set; }

    public override void Clear()
    {
        Empty();
        start = 0;
    }

    protected override void CopyIn(byte[] source, int offset, int count)
    {
        int position = (int)(((long)start + length) % capacity);
        int before = Math.Min(count, capacity - position);
        Buffer.BlockCopy(source, offset, bytes, position, before);
        Buffer.BlockCopy(source, offset + before, bytes, 0, count - before);
    }

    protected override void CopyOut(byte[] target, int offset, int count)
    {
        int before = Math.Min(count, capacity - start);
        Buffer.BlockCopy(bytes, start, target, offset, before);
        Buffer.BlockCopy(bytes, 0, target, offset + before, count - before);
    }

    protected override void Consume(int count) => start = (int)(((long)start + count) % capacity);

    protected override void Relocate(byte[] larger)
    {
        if (length > 0)
            CopyOut(larger, 0, length);
        start = 0;
    }
}
