namespace Protocol.Messages;

/// <summary>The result of a biography challenge (20, 6).</summary>
public static partial class BiographyChallengeMessage
{
    public static readonly MessageId Id = new(20, 6);

    /// <summary>Server to client: u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BiographyChallengeMessage.Id;
    }
}
