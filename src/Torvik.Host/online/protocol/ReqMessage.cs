using ProtoBuf;

/// <summary>A request to the game server: a service's method, its arguments and the number that the reply repeats.</summary>
[ProtoContract]
public sealed class ReqMessage
{
    [ProtoMember(1)]
    public string? service { get; set; }

    [ProtoMember(2)]
    public string? method { get; set; }

    [ProtoMember(3)]
    public string? args { get; set; }

    [ProtoMember(4)]
    public long seq { get; set; }
}
