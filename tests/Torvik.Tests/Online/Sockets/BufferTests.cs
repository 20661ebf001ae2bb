/*
 * Checks the byte buffers that sit behind IBuffer: AlignBuffer, which keeps its bytes at the front
 * of the array, and RecycleBuffer, a ring with a moving start. Tests of shared behaviour take a
 * flag that Make turns into one kind or the other, so both must obey the same rules. Tests of
 * layout create one kind directly and look at its array, start and capacity. Expected contents are
 * read through Held, which peeks and leaves the buffer as it was.
 */
namespace Torvik.Tests;

public class BufferTests
{
    /// <summary>
    /// Capacity becomes the needed length plus half of it, in whole numbers: 4 gives 4 + 2 = 6,
    /// while 1 gives 1 + 0 = 1.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 6)]
    [InlineData(false, 1024, 1536)]
    [InlineData(false, 1, 1)]
    [InlineData(true, 4, 6)]
    [InlineData(true, 1024, 1536)]
    [InlineData(true, 1, 1)]
    public void A_first_write_grows_the_array_by_half(bool ring, int written, int capacity)
    {
        IBuffer buffer = Make(ring);
        Assert.Equal(0, buffer.capacity);

        buffer.Write(new byte[written], 0, written);

        Assert.Equal((capacity, written), (buffer.capacity, buffer.length));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_maximum_caps_growth_and_refuses_a_byte_more(bool ring)
    {
        IBuffer buffer = Make(ring);
        buffer.maxCapacity = 10;
        buffer.Write(Bytes(1, 2, 3, 4), 0, 4);
        // Ten bytes would call for a capacity of 15, but the maximum cuts it to 10, which still
        // fits exactly.
        buffer.Write(Bytes(5, 6, 7, 8, 9, 10), 0, 6);
        Assert.Equal((10, 10, 0), (buffer.capacity, buffer.length, buffer.availableCapacity));

        var refusal = Assert.Throws<ArgumentException>(() => buffer.Write(Bytes(11), 0, 1));

        Assert.Equal("Out of max capacity(10)", refusal.Message);
        Assert.Equal(Bytes(1, 2, 3, 4, 5, 6, 7, 8, 9, 10), Held(buffer));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_maximum_may_come_down_to_the_held_length_and_no_further(bool ring)
    {
        IBuffer buffer = Make(ring);
        buffer.Write(new byte[5], 0, 5);

        // The five bytes sit in an array of 7. A maximum of 5 is accepted and the array is not
        // shrunk; the refused 4 leaves the maximum at 5.
        buffer.maxCapacity = 5;
        var refusal = Assert.Throws<ArgumentException>(() => buffer.maxCapacity = 4);

        Assert.Equal("Capacity(4) is less than length(5)", refusal.Message);
        Assert.Equal((5, 7), (buffer.maxCapacity, buffer.capacity));
    }

    /// <summary>
    /// The destination has 3 bytes. Four held bytes do not fit from 0, three do not fit from 2, and
    /// a negative offset is refused as well. The check must precede the copy, or a failed read
    /// would lose data.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 4)]
    [InlineData(true, 0, 4)]
    [InlineData(true, 2, 3)]
    [InlineData(true, -1, 1)]
    public void A_destination_without_room_is_refused_before_anything_is_taken(bool ring, int offset, int length)
    {
        IBuffer buffer = Make(ring);
        buffer.Write(Bytes(1, 2, 3, 4), 0, 4);

        Assert.Throws<ArgumentException>(() => buffer.Read(new byte[3], offset, length));

        Assert.Equal(Bytes(1, 2, 3, 4), Held(buffer));
    }

    [Fact]
    public void The_linear_buffer_moves_what_is_left_to_the_front()
    {
        var buffer = new AlignBuffer();
        buffer.Write(Bytes(0, 1, 2, 3, 4, 5, 6, 7, 8, 9), 0, 10);

        Assert.Equal(4, buffer.Read(4));

        Assert.Equal(6, buffer.length);
        Assert.Equal(Bytes(4, 5, 6, 7, 8, 9), buffer.bytes[..6]);
    }

    /// <summary>
    /// Writes of 4 and then 2 fill an array of 6, and reading 4 leaves the start at 4 with 2 held.
    /// The next three bytes land at 0 to 2. Reading all 5 moves the start to (4 + 5) mod 6 = 3.
    /// </summary>
    [Fact]
    public void The_ring_wraps_writes_and_reads_around_its_end()
    {
        var ring = new RecycleBuffer();
        ring.Write(Bytes(0, 1, 2, 3), 0, 4);
        ring.Write(Bytes(4, 5), 0, 2);
        Assert.Equal(4, ring.Read(4));
        Assert.Equal((6, 4, 2), (ring.capacity, ring.start, ring.length));

        ring.Write(Bytes(6, 7, 8), 0, 3);
        Assert.Equal(6, ring.capacity);
        Assert.Equal(Bytes(6, 7, 8), ring.bytes[..3]);

        byte[] seen = new byte[5];
        // Seek copies without consuming, so the Read after it still finds all five bytes.
        Assert.Equal(5, ring.Seek(seen, 0, 5));
        Assert.Equal(Bytes(4, 5, 6, 7, 8), seen);
        Assert.Equal(5, ring.Read(5));
        Assert.Equal((3, 0), (ring.start, ring.length));
    }

    [Fact]
    public void Growing_a_wrapped_ring_puts_its_bytes_in_order_at_the_front()
    {
        var ring = new RecycleBuffer();
        ring.Write(Bytes(0, 1, 2, 3, 4, 5), 0, 6);
        ring.Write(Bytes(6, 7, 8), 0, 3);
        ring.Read(7);
        ring.Write(Bytes(9, 10, 11, 12, 13, 14), 0, 6);
        // Bytes 7 and 8 sit at the end of the array and 9 to 14 at its front. Two more make 10,
        // over the capacity of 9, so the array grows to 10 + 5 = 15 and must be unrolled into
        // reading order.
        Assert.Equal((9, 7, 8), (ring.capacity, ring.start, ring.length));

        ring.Write(Bytes(15, 16), 0, 2);

        Assert.Equal((15, 0, 10), (ring.capacity, ring.start, ring.length));
        Assert.Equal(Bytes(7, 8, 9, 10, 11, 12, 13, 14, 15, 16), ring.bytes[..10]);
    }

    [Fact]
    public void An_empty_ring_gives_nothing_and_keeps_its_start()
    {
        var ring = new RecycleBuffer();

        // The capacity is still zero here, so a start wrapped by remainder would divide by zero.
        Assert.Equal((0, 0), (ring.Read(3), ring.Read(new byte[3])));
        ring.Write([], 0, 0);

        Assert.Equal((0, 0, 0), (ring.start, ring.length, ring.capacity));
    }

    [Fact]
    public void Clear_empties_both_kinds_and_keeps_the_array()
    {
        var ring = new RecycleBuffer();
        ring.Write(new byte[5], 0, 5);
        // Moves the start to 3, so that the reset by Clear can be seen.
        ring.Read(3);
        var line = new AlignBuffer();
        line.Write(new byte[5], 0, 5);

        ring.Clear();
        line.Clear();

        Assert.Equal((0, 0, 7), (ring.start, ring.length, ring.capacity));
        Assert.Equal((0, 7), (line.length, line.capacity));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Many_mixed_writes_and_reads_keep_the_bytes_in_order(bool ring)
    {
        // A fixed seed makes a failing sequence repeatable. The queue models the right content,
        // and next wraps from 255 to 0, which does no harm as both sides get the same bytes.
        var random = new Random(7);
        IBuffer buffer = Make(ring);
        var expected = new Queue<byte>();
        byte next = 0;
        for (int step = 0; step < 5000; step++)
        {
            int count = random.Next(0, 40);
            if (random.Next(2) == 0)
            {
                byte[] written = new byte[count];
                for (int i = 0; i < count; i++)
                    expected.Enqueue(written[i] = next++);
                buffer.Write(written, 0, count);
                continue;
            }

            byte[] read = new byte[count + 2];
            // Count may exceed what is held, or be zero; the read then returns the smaller number.
            // The offset of 2 checks that bytes land where asked.
            int taken = buffer.Read(read, 2, count);
            Assert.Equal(Math.Min(count, expected.Count), taken);
            for (int i = 0; i < taken; i++)
                Assert.Equal(expected.Dequeue(), read[2 + i]);
            Assert.Equal(expected.Count, buffer.length);
        }
    }

    /// <summary>
    /// Asking for 100 bytes is fine with room for 2 after the offset, because the room is measured
    /// against what is held.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destination_needs_room_only_for_what_is_held(bool ring)
    {
        IBuffer buffer = Make(ring);
        buffer.Write(Bytes(1, 2), 0, 2);
        byte[] taken = new byte[3];

        Assert.Equal(2, buffer.Read(taken, 1, 100));

        Assert.Equal(Bytes(0, 1, 2), taken);
        Assert.Equal(0, buffer.length);
    }

    private static IBuffer Make(bool ring) => ring ? new RecycleBuffer() : new AlignBuffer();

    private static byte[] Bytes(params byte[] values) => values;

    private static byte[] Held(IBuffer buffer)
    {
        byte[] held = new byte[buffer.length];
        buffer.Seek(held);
        return held;
    }
}
