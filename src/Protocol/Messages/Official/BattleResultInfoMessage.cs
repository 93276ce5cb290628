namespace Protocol.Messages;

/// <summary>The battle list of a post (31, 12).</summary>
public static partial class BattleResultInfoMessage
{
    public static readonly MessageId Id = new(31, 12);

    /// <summary>Client to server: u32 the post.</summary>
    [WireRecord]
    public sealed partial record Request(uint OfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BattleResultInfoMessage.Id;
    }

    /// <summary>One battle: the opponent and its result (0 won).</summary>
    [WireRecord]
    public sealed partial record Row(string PlayerUserId, string PlayerUserName, int ChallengeResult);

    /// <summary>The list after result 0: a u32 the client ignores, the own standing, place and points, then the rows.</summary>
    [WireRecord]
    public sealed partial record Summary(uint Leading, byte OwnResultType, uint RankCount, uint IntergalNumber, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Row> Rows);

    /// <summary>Server to client: i32 the result; only result 0 carries the summary and the rows.</summary>
    [WireRecord]
    public sealed partial record Response(int Result, [When("Result == 0")] Summary? List) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BattleResultInfoMessage.Id;
    }
}
