using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Collects a completed appointment task (45, 4).</summary>
public static class FinishAppointTaskMessage
{
    public static readonly MessageId Id = new(45, 4);

    /// <summary>Client to server: u32 the task.</summary>
    public sealed record Request(uint TaskNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FinishAppointTaskMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(TaskNum);
    }

    /// <summary>Server to client: u32 the task, u32 the appointment times left.</summary>
    public sealed record Response(uint TaskNum, uint AppointTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FinishAppointTaskMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(TaskNum);
            w.WriteUint32(AppointTimes);
        }
    }
}
