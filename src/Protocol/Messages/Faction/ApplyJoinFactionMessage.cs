namespace Protocol.Messages;

/// <summary>Applies to join a faction (26, 32); the server sends no answer.</summary>
public static partial class ApplyJoinFactionMessage
{
    public static readonly MessageId Id = new(26, 32);

    /// <summary>Client to server: u64 the faction applied to.</summary>
    [WireRecord]
    public sealed partial record Request(ulong FactionId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ApplyJoinFactionMessage.Id;
    }
}
