using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The pay goods the server sells the role (21, 1).</summary>
public static class PayListMessage
{
    public static readonly MessageId Id = new(21, 1);

    /// <summary>One pay goods: its pay-table id and whether it still carries its first-purchase double.</summary>
    public sealed record Goods(uint Id, byte Back);

    /// <summary>Client to server: no body.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PayListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }

    /// <summary>Server to client: an i32 count (none when below 1), then the goods.</summary>
    public sealed record Response(ValueList<Goods> List) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PayListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int count = r.ReadInt32();
            var list = new List<Goods>(Math.Clamp(count, 0, 64));
            for (int i = 0; i < count; i++) list.Add(new Goods(r.ReadUint32(), r.ReadUint8()));
            return new Response(new ValueList<Goods>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(List.Count);
            foreach (var g in List)
            {
                w.WriteUint32(g.Id);
                w.WriteUint8(g.Back);
            }
        }
    }
}
