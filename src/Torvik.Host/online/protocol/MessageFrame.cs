using System.Buffers.Binary;
using ProtoBuf;

/// <summary>
/// The game's message frame, in both directions and over TCP and HTTP alike: the body's length as a big-endian
/// 32-bit integer, then the body, a message in Protocol Buffers encoding. The local server speaks it with this code.
/// </summary>
public static class MessageFrame
{
    public const int HeaderLength = 4;

    /// <summary>Encodes a message into a whole frame; a failure is thrown.</summary>
    public static byte[] Encode<T>(T message)
    {
        using var body = new MemoryStream();
        Serializer.Serialize(body, message);
        byte[] frame = new byte[HeaderLength + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, (int)body.Length);
        body.Position = 0;
        body.ReadExactly(frame, HeaderLength, (int)body.Length);
        return frame;
    }

    /// <summary>Decodes a body without its header; a failure is thrown.</summary>
    public static T Decode<T>(ReadOnlySpan<byte> body) => Serializer.Deserialize<T>(body);

    /// <summary>Decodes a reply's body; a failure is logged as the game has always logged it, and gives null.</summary>
    public static RespMessage? DecodeReply(ReadOnlySpan<byte> body)
    {
        try
        {
            return Decode<RespMessage>(body);
        }
        catch (Exception failure)
        {
            Log.Warning("10.Exception........" + failure.Message);
            return null;
        }
    }

    /// <summary>The body length that a header announces.</summary>
    public static int ReadLength(ReadOnlySpan<byte> header) => BinaryPrimitives.ReadInt32BigEndian(header);
}
