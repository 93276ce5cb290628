using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The daily-point notice (7, 2): the currency whose points came in.</summary>
public static class PointDailyMessage
{
    public static readonly MessageId Id = new(7, 2);

    /// <summary>Server to client (push): u32 money type.</summary>
    public sealed record Push(uint MoneyType) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => PointDailyMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(MoneyType);
    }
}
