using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Hands in items of a faction staff task (26, 201).</summary>
public static class ContributionStaffTaskMessage
{
    public static readonly MessageId Id = new(26, 201);

    /// <summary>Results: handed in, too few held, more than the task still wants, not the task's item or no such task.</summary>
    public const byte Succeed = 0, ItemLack = 1, OverWanted = 2, WrongTask = 3;

    /// <summary>Client to server: u32 the task, u32 the item, u32 the count.</summary>
    public sealed record Request(uint TaskId, uint ItemId, uint ItemCount) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ContributionStaffTaskMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(TaskId);
            w.WriteUint32(ItemId);
            w.WriteUint32(ItemCount);
        }
    }

    /// <summary>Server to client: u32 the task, u8 the result.</summary>
    public sealed record Response(uint TaskId, byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ContributionStaffTaskMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(TaskId);
            w.WriteUint8(Result);
        }
    }
}
