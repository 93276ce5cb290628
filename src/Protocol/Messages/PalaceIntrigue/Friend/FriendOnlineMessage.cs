using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A friend came online or went offline (78, 93, pushed).</summary>
public static class FriendOnlineMessage
{
    public static readonly MessageId Id = new(78, 93);

    /// <summary>Server to client: the friend's id and u8 online.</summary>
    public sealed record Push(string FriendId, bool Online) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => FriendOnlineMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(FriendId);
            w.WriteUint8(Online ? (byte)1 : (byte)0);
        }
    }
}
