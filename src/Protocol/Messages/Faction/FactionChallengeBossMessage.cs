namespace Protocol.Messages;

/// <summary>Asks to challenge a dungeon boss (26, 4): the role's challenges left decide.</summary>
public static partial class FactionChallengeBossMessage
{
    public static readonly MessageId Id = new(26, 4);

    /// <summary>Results: may challenge, refused, refused without a word.</summary>
    public const byte Succeed = 0, Failure = 1, FailForFull = 2;

    /// <summary>Client to server: u32 the boss, or nothing when the client knows no open living boss.</summary>
    [WireRecord]
    public sealed partial record Request([Trailing] uint? BossId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionChallengeBossMessage.Id;
    }

    /// <summary>Server to client: u8 the result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionChallengeBossMessage.Id;
    }
}
