using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The first-pay reward claim (21, 10).</summary>
public static class FirstPayRewardMessage
{
    public static readonly MessageId Id = new(21, 10);

    /// <summary>One granted item and its count.</summary>
    public sealed record Item(uint Id, uint Count);

    /// <summary>Client to server: no body.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FirstPayRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }

    /// <summary>Server to client: an i32 count (none when below 1), then the items granted.</summary>
    public sealed record Response(ValueList<Item> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FirstPayRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int count = r.ReadInt32();
            var list = new List<Item>(Math.Clamp(count, 0, 64));
            for (int i = 0; i < count; i++) list.Add(new Item(r.ReadUint32(), r.ReadUint32()));
            return new Response(new ValueList<Item>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Items.Count);
            foreach (var i in Items)
            {
                w.WriteUint32(i.Id);
                w.WriteUint32(i.Count);
            }
        }
    }
}
