using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The most friends the player may have (16, 13, pushed).</summary>
public static class FriendCountCeilingMessage
{
    public static readonly MessageId Id = new(16, 13);

    /// <summary>Server to client: i32 ceiling.</summary>
    public sealed record Push(int Ceiling) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => FriendCountCeilingMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteInt32(Ceiling);
    }
}
