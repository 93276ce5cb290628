namespace Protocol.Messages;

/// <summary>The role's own places on the boards (22, 3).</summary>
public static partial class OwnRankMessage
{
    public static readonly MessageId Id = new(22, 3);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OwnRankMessage.Id;
    }

    /// <summary>One place: u32 board id, i32 ranking.</summary>
    [WireRecord]
    public sealed partial record Rank(uint RankId, int Ranking);

    /// <summary>Server to client: i32 n (0 or less: none), n places.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Rank> Ranks) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OwnRankMessage.Id;
    }
}
