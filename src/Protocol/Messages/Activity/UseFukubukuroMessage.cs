using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Opening lucky bags (155, 16).</summary>
public static class UseFukubukuroMessage
{
    public static readonly MessageId Id = new(155, 16);

    /// <summary>Client to server: u32 activity id, u32 bags to open.</summary>
    public sealed record Request(uint ActivityId, uint Draws) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseFukubukuroMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteUint32(Draws);
        }
    }

    /// <summary>One prize won: u32 item, u32 count.</summary>
    public readonly record struct Won(uint ItemId, uint ItemNumber);

    /// <summary>Server to client: u8 result (any value but 0 is a draw made), i32 n × (u32 item, u32 count); the count is always sent.</summary>
    public sealed record Response(byte Back, ValueList<Won> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseFukubukuroMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint8(), ActivityLists.Read(reader, 8, static r => new Won(r.ReadUint32(), r.ReadUint32())));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Back);
            ActivityLists.Write(writer, Items, static (w, i) =>
            {
                w.WriteUint32(i.ItemId);
                w.WriteUint32(i.ItemNumber);
            });
        }
    }
}
