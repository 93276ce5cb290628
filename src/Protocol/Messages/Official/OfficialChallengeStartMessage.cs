namespace Protocol.Messages;

/// <summary>The server's order to start an official-post challenge (31, 10), which the client answers with an arena battle start.</summary>
public static partial class OfficialChallengeStartMessage
{
    public static readonly MessageId Id = new(31, 10);

    /// <summary>Server to client: an unused u32, the opponent's uid, the player's own uid.</summary>
    [WireRecord]
    public sealed partial record Push(uint Unused, string OtherUid, string SelfUid) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => OfficialChallengeStartMessage.Id;
    }
}
