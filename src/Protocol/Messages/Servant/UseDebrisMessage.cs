using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Spending fragments on a servant's talent (10, 13).</summary>
public static partial class UseDebrisMessage
{
    public static readonly MessageId Id = new(10, 13);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte Done = 0, HighestLevel = 2, TooFew = 5;

    /// <summary>One kind of fragment spent: its item id and how many (the ids travel as one run, then the counts).</summary>
    public sealed record Spend(uint ItemId, uint Count);

    /// <summary>Client to server: u32 servant, u32 talent, u32 n, n × u32 item ids, n × u32 counts.</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId, uint AccomplishmentId, [Columns, Count(WireType.U32)] ValueList<Spend> Items) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseDebrisMessage.Id;
    }

    /// <summary>
    /// Server to client: u32 servant, u32 talent, u32 new level, u32 old level, u32 experience
    /// after the spend, u32 n, n × u32 item ids, n × u32 counts, u8 result.
    /// </summary>
    [WireRecord]
    public sealed partial record Response(uint ServantId, uint AccomplishmentId, uint NewLevel, uint OldLevel, uint Exp,
        [Columns, Count(WireType.U32)] ValueList<Spend> Items, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseDebrisMessage.Id;
    }
}
