namespace Protocol.Messages;

/// <summary>The almanac buffs in force (71, 1).</summary>
public static partial class HuangLiMessage
{
    public static readonly MessageId Id = new(71, 1);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => HuangLiMessage.Id;
    }

    /// <summary>One buff: its almanac row and the seconds it has left.</summary>
    [WireRecord]
    public readonly partial record struct Buff(uint BuffId, long BuffTime);

    /// <summary>Server to client: a u32 count, then (u32 buff id, i64 seconds left) per buff.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.U32)] ValueList<Buff> Buffs) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => HuangLiMessage.Id;
    }
}
