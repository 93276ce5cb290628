using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Unlocks an appointment task slot (45, 10).</summary>
public static class UnlockAppointTaskMessage
{
    public static readonly MessageId Id = new(45, 10);

    /// <summary>Client to server: i32 slot number.</summary>
    public sealed record Request(int FieldNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UnlockAppointTaskMessage.Id;
        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadInt32());
        public void Write(AbstractBinaryMsgWriter w) => w.WriteInt32(FieldNum);
    }

    /// <summary>Server to client: u8 result (0 succeeded, 1 failed, 2 failed for being full).</summary>
    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UnlockAppointTaskMessage.Id;
        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());
        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Result);
    }
}
