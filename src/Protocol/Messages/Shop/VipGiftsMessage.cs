using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The VIP gift records, pushed by the server (18, 1).</summary>
public static class VipGiftsMessage
{
    public static readonly MessageId Id = new(18, 1);

    /// <summary>One privilege row's gift: the purchases still open (0: bought).</summary>
    public sealed record Gift(uint RowId, uint BuyTime);

    /// <summary>Server to client: an i32 count (none when below 1), then the records.</summary>
    public sealed record Push(ValueList<Gift> Gifts) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => VipGiftsMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r)
        {
            int count = r.ReadInt32();
            var list = new List<Gift>(Math.Clamp(count, 0, 64));
            for (int i = 0; i < count; i++) list.Add(new Gift(r.ReadUint32(), r.ReadUint32()));
            return new Push(new ValueList<Gift>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Gifts.Count);
            foreach (var g in Gifts)
            {
                w.WriteUint32(g.RowId);
                w.WriteUint32(g.BuyTime);
            }
        }
    }
}
