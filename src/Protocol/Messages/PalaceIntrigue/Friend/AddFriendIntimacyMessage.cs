namespace Protocol.Messages;

/// <summary>Asks to add intimacy with a friend for a reason (16, 102).</summary>
public static partial class AddFriendIntimacyMessage
{
    public static readonly MessageId Id = new(16, 102);

    /// <summary>Client to server: the friend's id as u64 and u8 reason.</summary>
    [WireRecord]
    public sealed partial record Request(ulong FriendOnlyId, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AddFriendIntimacyMessage.Id;
    }
}
