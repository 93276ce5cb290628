using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The couple's training position (65, 20).</summary>
public static class KechienTrainDataMessage
{
    public static readonly MessageId Id = new(65, 20);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KechienTrainDataMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: order, level.</summary>
    public sealed record Response(uint Order, uint Lv) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KechienTrainDataMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(Order);
            w.WriteUint32(Lv);
        }
    }
}
