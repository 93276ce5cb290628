using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks to add intimacy with a friend for a reason (16, 102).</summary>
public static class AddFriendIntimacyMessage
{
    public static readonly MessageId Id = new(16, 102);

    /// <summary>Client to server: the friend's id as u64 and u8 reason.</summary>
    public sealed record Request(ulong FriendOnlyId, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AddFriendIntimacyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint64(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint64(FriendOnlyId);
            w.WriteUint8(Type);
        }
    }
}
