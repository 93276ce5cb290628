using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Speeds a running appointment task up with items (45, 5).</summary>
public static class UseAccelerateItemMessage
{
    public static readonly MessageId Id = new(45, 5);

    /// <summary>Client to server: u32 item id, u32 items to spend, u32 task number.</summary>
    public sealed record Request(uint ItemId, uint CostNum, uint TaskNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseAccelerateItemMessage.Id;
        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) { w.WriteUint32(ItemId); w.WriteUint32(CostNum); w.WriteUint32(TaskNum); }
    }

    /// <summary>Server to client: u32 task number, u32 its remaining seconds (read by the client only for a task it lists).</summary>
    public sealed record Response(uint TaskNum, uint RemainTime) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseAccelerateItemMessage.Id;
        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) { w.WriteUint32(TaskNum); w.WriteUint32(RemainTime); }
    }
}
