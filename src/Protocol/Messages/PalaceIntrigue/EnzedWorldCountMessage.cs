using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The day's grace counts (28, 18, pushed).</summary>
public static class EnzedWorldCountMessage
{
    public static readonly MessageId Id = new(28, 18);

    /// <summary>Server to client: i32 grace count of today, i32 used.</summary>
    public sealed record Push(int Count, int Used) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => EnzedWorldCountMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadInt32(), r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Count);
            w.WriteInt32(Used);
        }
    }
}
