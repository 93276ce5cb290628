using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Buying the chosen decorations (6, 7): the chosen ids, owned ones included.</summary>
public static class DecorationBuyMessage
{
    public static readonly MessageId Id = new(6, 7);

    public const byte Valid = 1, InvalidId = 2, SaveError = 3, AddItemError = 4, MoneyNotEnough = 5, SameDecorationList = 6;

    /// <summary>Client to server: an i32 count, then each id as u32.</summary>
    public sealed record Request(ValueList<uint> Ids) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DecorationBuyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r)
        {
            int n = MessageLists.Check(r, r.ReadInt32(), 4);
            return new Request(MessageLists.Read(r, n, static x => x.ReadUint32()));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Ids.Count);
            foreach (uint id in Ids) w.WriteUint32(id);
        }
    }

    /// <summary>
    /// Server to client: the return code; for <see cref="MoneyNotEnough"/> the lacking money type follows,
    /// for <see cref="Valid"/> an i32 count and the worn ids after the purchase.
    /// </summary>
    public sealed record Response(byte ReturnCode, uint LessMoneyType, ValueList<uint> Worn) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DecorationBuyMessage.Id;

        public static Response Refused(byte code) => new(code, 0, ValueList<uint>.Empty);

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte code = r.ReadUint8();
            if (code == MoneyNotEnough) return new Response(code, r.ReadUint32(), ValueList<uint>.Empty);
            if (code != Valid) return Refused(code);
            int n = MessageLists.CheckOrNone(r, r.ReadInt32(), 4);
            return new Response(code, 0, MessageLists.Read(r, n, static x => x.ReadUint32()));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(ReturnCode);
            if (ReturnCode == MoneyNotEnough) w.WriteUint32(LessMoneyType);
            if (ReturnCode != Valid) return;
            w.WriteInt32(Worn.Count);
            foreach (uint id in Worn) w.WriteUint32(id);
        }
    }
}
