using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks whether one appointment task's detail may open (45, 11).</summary>
public static class OpenChildAppointMessage
{
    public static readonly MessageId Id = new(45, 11);

    /// <summary>Client to server: u32 task number.</summary>
    public sealed record Request(uint TaskNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OpenChildAppointMessage.Id;
        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(TaskNum);
    }

    /// <summary>Server to client: u32 task number, u8 result.</summary>
    public sealed record Response(uint TaskNum, byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OpenChildAppointMessage.Id;
        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint8());
        public void Write(AbstractBinaryMsgWriter w) { w.WriteUint32(TaskNum); w.WriteUint8(Result); }
    }
}
