namespace Protocol.Messages;

/// <summary>Whether the opponent is being challenged right now (22, 7).</summary>
public static partial class CheckArenaIsChallengeMessage
{
    public static readonly MessageId Id = new(22, 7);

    /// <summary>Client to server: string opponent uid.</summary>
    [WireRecord]
    public sealed partial record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CheckArenaIsChallengeMessage.Id;
    }

    /// <summary>Server to client: u8 being challenged (non-zero true).</summary>
    [WireRecord]
    public sealed partial record Response(bool IsChallenge) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CheckArenaIsChallengeMessage.Id;
    }
}
