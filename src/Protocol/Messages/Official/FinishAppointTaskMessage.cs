using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Collects a finished appointment task (45, 4): u32 task number.</summary>
public static class FinishAppointTaskMessage
{
    public static readonly MessageId Id = new(45, 4);

    public sealed record Request(uint TaskNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FinishAppointTaskMessage.Id;
        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(TaskNum);
    }
}
