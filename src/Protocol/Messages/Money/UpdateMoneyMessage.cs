using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The money request and push (7, 1): amounts of money items.</summary>
public static class UpdateMoneyMessage
{
    public static readonly MessageId Id = new(7, 1);

    /// <summary>One money item and the amount held.</summary>
    public readonly record struct Amount(uint MoneyType, uint Number);

    /// <summary>Client to server: u8 all (1) or one (0), then for one its money type as u8.</summary>
    public sealed record Request(bool All, byte MoneyType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateMoneyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader)
        {
            bool all = reader.ReadUint8() != 0;
            return all ? new Request(true, 0) : new Request(false, reader.ReadUint8());
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(All ? (byte)1 : (byte)0);
            if (!All) writer.WriteUint8(MoneyType);
        }
    }

    /// <summary>Server to client: i32 n, then n × (u32 money item id, u32 amount).</summary>
    public sealed record Push(IReadOnlyList<Amount> Amounts) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UpdateMoneyMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader)
        {
            int n = reader.ReadInt32();
            var amounts = new List<Amount>();
            for (int i = 0; i < n; i++) amounts.Add(new Amount(reader.ReadUint32(), reader.ReadUint32()));
            return new Push(amounts);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Amounts.Count);
            foreach (var a in Amounts)
            {
                writer.WriteUint32(a.MoneyType);
                writer.WriteUint32(a.Number);
            }
        }

        public bool Equals(Push? other) => other != null && ListEquality.Same(Amounts, other.Amounts);

        public override int GetHashCode() => ListEquality.Hash(Amounts);
    }
}
