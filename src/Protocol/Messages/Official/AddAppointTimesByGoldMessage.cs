using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Buys more appointments with gold (45, 12).</summary>
public static class AddAppointTimesByGoldMessage
{
    public static readonly MessageId Id = new(45, 12);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AddAppointTimesByGoldMessage.Id;
        public static Request Read(AbstractBinaryMsgReader r) => new();
        public void Write(AbstractBinaryMsgWriter w) { }
    }

    /// <summary>Server to client: u8 result.</summary>
    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AddAppointTimesByGoldMessage.Id;
        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());
        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Result);
    }
}
