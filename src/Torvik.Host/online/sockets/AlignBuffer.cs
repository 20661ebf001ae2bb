namespace Torvik;

/// <summary>A linear buffer, of which the held bytes always begin at index 0: what waits to be sent.</summary>
public sealed class AlignBuffer : IBuffer
{
    public override void Clear() => Empty();

    protected override void CopyIn(byte[] source, int offset, int count) =>
        Buffer.BlockCopy(source, offset, bytes, length, count);

    protected override void CopyOut(byte[] target, int offset, int count) => Buffer.BlockCopy(bytes, 0, target, offset, count);

    // Only a partial send leaves a remainder to move.
    protected override void Consume(int count) => Buffer.BlockCopy(bytes, count, bytes, 0, length - count);

    protected override void Relocate(byte[] larger) => Buffer.BlockCopy(bytes, 0, larger, 0, length);
}
