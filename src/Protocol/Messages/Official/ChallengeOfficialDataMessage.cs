namespace Protocol.Messages;

/// <summary>The start of a challenge for the next post (31, 2): the silver and glamour the client read from the post's row; no reply.</summary>
public static partial class ChallengeOfficialDataMessage
{
    public static readonly MessageId Id = new(31, 2);

    /// <summary>Client to server: u32 the silver, u32 the glamour.</summary>
    [WireRecord]
    public sealed partial record Request(uint CurrentMoney, uint CurrentCharmValue) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChallengeOfficialDataMessage.Id;
    }
}
