namespace Protocol.Messages;

/// <summary>Somebody summoned the player (28, 15, pushed).</summary>
public static partial class BeSummonedMessage
{
    public static readonly MessageId Id = new(28, 15);

    /// <summary>Server to client: the summoner's id and name.</summary>
    [WireRecord]
    public sealed partial record Push(string SummonerId, string SummonerName) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => BeSummonedMessage.Id;
    }
}
