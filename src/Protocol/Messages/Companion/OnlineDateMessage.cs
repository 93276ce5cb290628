using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The online-date push (1, 301): i64 date ticks.</summary>
public static class OnlineDateMessage
{
    public static readonly MessageId Id = new(1, 301);

    public sealed record Push(long Ticks) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => OnlineDateMessage.Id;
        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadInt64());
        public void Write(AbstractBinaryMsgWriter w) => w.WriteInt64(Ticks);
    }
}
