using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The free draws' state (11, 3): the free draws held and the server ticks each wait runs from.</summary>
public static class DeliverDrawMessage
{
    public static readonly MessageId Id = new(11, 3);

    /// <summary>Server to client: u8 draw type, i32 normal free, i64 normal ticks, i32 gold free, i64 gold ticks.</summary>
    public sealed record Push(byte DrawCardType, int NormalFreeTimes, long NormalFreeDrawCountDownTicks, int GoldOneFreeTimes, long GoldOneFreeDrawCountDownTicks) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => DeliverDrawMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint8(), reader.ReadInt32(), reader.ReadInt64(), reader.ReadInt32(), reader.ReadInt64());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(DrawCardType);
            writer.WriteInt32(NormalFreeTimes);
            writer.WriteInt64(NormalFreeDrawCountDownTicks);
            writer.WriteInt32(GoldOneFreeTimes);
            writer.WriteInt64(GoldOneFreeDrawCountDownTicks);
        }
    }
}
