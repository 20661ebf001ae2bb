namespace Torvik;

/// <summary>
/// A growable byte buffer that carries a socket's bytes between threads. It takes no lock: its owner guards it. The
/// array grows by half whenever a write needs more room and never shrinks.
/// </summary>
public abstract class IBuffer
{
    private const double GrowthFactor = 1.5;

    private int maxCapacityValue = int.MaxValue;

    /// <summary>The backing array, of which only the held bytes mean anything.</summary>
    public byte[] bytes { get; private set; } = [];

    public int capacity => bytes.Length;

    /// <summary>The bytes held.</summary>
    public int length { get; private set; }

    /// <summary>How far the array may grow. Setting it neither grows nor shrinks the array.</summary>
    public int maxCapacity
    {
        get => maxCapacityValue;
        set
        {
            if (value < length)
                throw new ArgumentException($"Capacity({value}) is less than length({length})");
            maxCapacityValue = value;
        }
    }

    public int availableCapacity => maxCapacity - length;

    public abstract void Clear();

    /// <summary>Appends bytes, growing the array first when they do not fit.</summary>
    public void Write(byte[] bytes, int offset, int length)
    {
        CheckRange(bytes, offset, length);
        long required = (long)length + this.length;
        if (required > maxCapacity)
            throw new ArgumentException($"Out of max capacity({maxCapacity})");
        if (length == 0)
            return;
        if (capacity < required)
            Grow((int)Math.Min(Math.Min(required * GrowthFactor, maxCapacity), Math.Max(Array.MaxLength, required)));

        CopyIn(bytes, offset, length);
        this.length += length;
    }

    public void Write(byte[] bytes) => Write(bytes, 0, bytes.Length);

    public void Write(byte[] bytes, int length) => Write(bytes, 0, length);

    /// <summary>Copies bytes from the front of the held data without consuming them.</summary>
    /// <returns>How many were copied: at most those held.</returns>
    public int Seek(byte[] bytes, int offset, int length)
    {
        // The destination needs room only for what is copied, which may be less than was asked for.
        int count = Math.Min(length, this.length);
        CheckRange(bytes, offset, count);
        if (count > 0)
            CopyOut(bytes, offset, count);
        return count;
    }

    public int Seek(byte[] bytes) => Seek(bytes, 0, bytes.Length);

    public int Seek(byte[] bytes, int length) => Seek(bytes, 0, length);

    /// <summary>Copies bytes from the front of the held data and consumes them.</summary>
    public int Read(byte[] bytes, int offset, int length) => Read(Seek(bytes, offset, length));

    public int Read(byte[] bytes) => Read(bytes, 0, bytes.Length);

    public int Read(byte[] bytes, int length) => Read(bytes, 0, length);

    /// <summary>Consumes bytes from the front without copying them.</summary>
    /// <returns>How many were consumed: at most those held.</returns>
    public int Read(int length)
    {
        int count = Math.Clamp(length, 0, this.length);
        if (count > 0)
            Consume(count);
        this.length -= count;
        return count;
    }

    /// <summary>Forgets the held bytes and keeps the array.</summary>
    protected void Empty() => length = 0;

    /// <summary>Trades arrays, held bytes and maximum with another buffer of the same kind.</summary>
    private protected void Exchange(IBuffer other)
    {
        (bytes, other.bytes) = (other.bytes, bytes);
        (length, other.length) = (other.length, length);
        (maxCapacityValue, other.maxCapacityValue) = (other.maxCapacityValue, maxCapacityValue);
    }

    /// <summary>Puts new bytes after the held ones; there is room for them.</summary>
    protected abstract void CopyIn(byte[] source, int offset, int count);

    /// <summary>Copies the first held bytes; there are at least that many.</summary>
    protected abstract void CopyOut(byte[] target, int offset, int count);

    /// <summary>Drops the first held bytes, before the length goes down.</summary>
    protected abstract void Consume(int count);

    /// <summary>Moves the held bytes, in order, to the start of a larger array.</summary>
    protected abstract void Relocate(byte[] larger);

    private static void CheckRange(byte[] bytes, int offset, int length)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (offset < 0 || length < 0 || length > bytes.Length - offset)
            throw new ArgumentException($"No room for {length} bytes at {offset} in an array of {bytes.Length}");
    }

    private void Grow(int newCapacity)
    {
        if (newCapacity < length || newCapacity > maxCapacity)
            throw new ArgumentException($"Capacity({newCapacity}) is out of range");
        // Only the held bytes mean anything, so the rest need not be zeroed.
        byte[] larger = GC.AllocateUninitializedArray<byte>(newCapacity);
        Relocate(larger);
        bytes = larger;
    }
}
