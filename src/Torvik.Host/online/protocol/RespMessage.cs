using ProtoBuf;

/// <summary>The game server's reply to a <see cref="ReqMessage"/> with the same <see cref="seq"/>.</summary>
[ProtoContract]
public sealed class RespMessage
{
    [ProtoMember(1)]
    public long resultCode { get; set; }

    [ProtoMember(2)]
    public string? result { get; set; }

    [ProtoMember(3)]
    public string? exception { get; set; }

    [ProtoMember(4)]
    public long seq { get; set; }
}
