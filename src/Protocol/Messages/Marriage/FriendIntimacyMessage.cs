using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A friend's intimacy changed (78, 18).</summary>
public static class FriendIntimacyMessage
{
    public static readonly MessageId Id = new(78, 18);

    /// <summary>Server to client: the friend, the new intimacy.</summary>
    public sealed record Push(string FriendId, uint Intimacy) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => FriendIntimacyMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(FriendId);
            w.WriteUint32(Intimacy);
        }
    }
}
