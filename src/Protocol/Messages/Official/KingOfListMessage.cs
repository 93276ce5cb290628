namespace Protocol.Messages;

/// <summary>The imperial list of a post (31, 8).</summary>
public static partial class KingOfListMessage
{
    public static readonly MessageId Id = new(31, 8);

    /// <summary>Client to server: u32 the post.</summary>
    [WireRecord]
    public sealed partial record Request(uint OfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KingOfListMessage.Id;
    }

    /// <summary>One row of the list.</summary>
    [WireRecord]
    public sealed partial record Row(uint RankingNumber, uint IntegralCount, uint StrengthValue, string UserName, string UserId, byte ResultType, string PublishTime);

    /// <summary>Server to client: a u8 the client ignores, an i32 count, then the rows.</summary>
    [WireRecord]
    public sealed partial record Response(byte Leading, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Row> Rows) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KingOfListMessage.Id;
    }
}
