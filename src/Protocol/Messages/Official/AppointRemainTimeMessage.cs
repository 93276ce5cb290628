using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks the remaining seconds of one appointment task (45, 9).</summary>
public static class AppointRemainTimeMessage
{
    public static readonly MessageId Id = new(45, 9);

    /// <summary>Client to server: u32 the task.</summary>
    public sealed record Request(uint TaskId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AppointRemainTimeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(TaskId);
    }

    /// <summary>Server to client: u32 the remaining seconds.</summary>
    public sealed record Response(uint RemainTime) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AppointRemainTimeMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(RemainTime);
    }
}
