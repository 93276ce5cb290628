using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A friend's new intimacy (78, 18, pushed).</summary>
public static class FriendIntimacyPushMessage
{
    public static readonly MessageId Id = new(78, 18);

    /// <summary>Server to client: the friend's id and the new intimacy.</summary>
    public sealed record Push(string FriendId, uint Intimacy) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => FriendIntimacyPushMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(FriendId);
            w.WriteUint32(Intimacy);
        }
    }
}
