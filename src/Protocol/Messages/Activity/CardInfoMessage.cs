using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The week and month cards (37, 20): their ends, their award flags and the notice kind.</summary>
public static class CardInfoMessage
{
    public static readonly MessageId Id = new(37, 20);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CardInfoMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: i64 week end, u32 week award, i64 month end, u32 month award, u32 kind (ends in server-clock milliseconds).</summary>
    public sealed record Response(long WeekEnd, uint WeekAward, long MonthEnd, uint MonthAward, uint Kind) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CardInfoMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadInt64(), reader.ReadUint32(), reader.ReadInt64(), reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt64(WeekEnd);
            writer.WriteUint32(WeekAward);
            writer.WriteInt64(MonthEnd);
            writer.WriteUint32(MonthAward);
            writer.WriteUint32(Kind);
        }
    }
}
