namespace Protocol.Messages;

/// <summary>Whether the opponent still holds the ranking the player saw (22, 6).</summary>
public static partial class CheckArenaChallengeMessage
{
    public static readonly MessageId Id = new(22, 6);

    /// <summary>Client to server: string opponent uid, i32 the ranking at which the player saw it.</summary>
    [WireRecord]
    public sealed partial record Request(string Uid, int Rank) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CheckArenaChallengeMessage.Id;
    }

    /// <summary>Server to client: u8 changed (non-zero true), string uid; when changed, then string name.</summary>
    [WireRecord]
    public sealed partial record Response(bool IsChange, string OtherUid, [When("IsChange")] string OtherName = "") : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CheckArenaChallengeMessage.Id;
    }
}
