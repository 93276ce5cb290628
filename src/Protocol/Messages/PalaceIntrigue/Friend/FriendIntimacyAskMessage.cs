using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the intimacy with one friend (16, 101).</summary>
public static class FriendIntimacyAskMessage
{
    public static readonly MessageId Id = new(16, 101);

    /// <summary>Client to server: the friend's id.</summary>
    public sealed record Request(string FriendOnlyId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FriendIntimacyAskMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteString(FriendOnlyId);
    }

    /// <summary>Server to client: u8 can-operate, the friend's id, u32 intimacy.</summary>
    public sealed record Response(bool IsCanOpera, string FriendOnlyId, uint Intimacy) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FriendIntimacyAskMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0, r.ReadString(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(IsCanOpera ? (byte)1 : (byte)0);
            w.WriteString(FriendOnlyId);
            w.WriteUint32(Intimacy);
        }
    }
}
