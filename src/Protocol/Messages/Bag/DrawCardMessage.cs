using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A card draw's result (11, 2): the draw-table rows that gave new cards, owned cards (turned into pieces) and pieces or items.</summary>
public static partial class DrawCardMessage
{
    public static readonly MessageId Id = new(11, 2);

    public const byte Valid = 1, SpendError = 2, ServantAddError = 5, BagFull = 11;
    public const byte Normal = 1, OneGold = 2, TenGold = 3;
    public const byte NoFirstDraw = 0, FirstNormalDraw = 1, FirstOneGoldDraw = 2;

    /// <summary>Client to server: u8 flag, u8 draw type (no screen sends it).</summary>
    [WireRecord]
    public sealed partial record Request(bool WhichDraw, byte DrawCardType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DrawCardMessage.Id;
    }

    /// <summary>
    /// Server to client: u8 first-draw mark, u8 code; only for <see cref="Valid"/>: u8 paid with
    /// money, u8 draw type, u32 draw count, i32 results, i32 new, i32 old, i32 pieces, the three
    /// lists of u32 row ids (their counts came first), u32 reward count.
    /// </summary>
    public sealed record Response(byte FirstDrawType, byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DrawCardMessage.Id;

        public bool IsBuyMoney { get; init; }
        public byte DrawCardType { get; init; }
        public uint DrawCount { get; init; }
        public int ItemNum { get; init; }
        public ValueList<uint> NewTableId { get; init; } = ValueList<uint>.Empty;
        public ValueList<uint> OldTableId { get; init; } = ValueList<uint>.Empty;
        public ValueList<uint> PieceTableId { get; init; } = ValueList<uint>.Empty;
        public uint RewardNum { get; init; }

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            var head = new Response(reader.ReadUint8(), reader.ReadUint8());
            if (head.ReturnCode != Valid) return head;
            bool money = reader.ReadUint8() != 0;
            byte type = reader.ReadUint8();
            uint count = reader.ReadUint32();
            int items = reader.ReadInt32();
            int newCount = reader.ReadInt32(), oldCount = reader.ReadInt32(), pieceCount = reader.ReadInt32();
            ValueList<uint> Ids(int n) => MessageLists.Read(reader, MessageLists.CheckOrNone(reader, n, 4), static r => r.ReadUint32());
            var news = Ids(newCount);
            var olds = Ids(oldCount);
            var pieces = Ids(pieceCount);
            return head with
            {
                IsBuyMoney = money, DrawCardType = type, DrawCount = count, ItemNum = items,
                NewTableId = news, OldTableId = olds, PieceTableId = pieces, RewardNum = reader.ReadUint32(),
            };
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(FirstDrawType);
            writer.WriteUint8(ReturnCode);
            if (ReturnCode != Valid) return;
            writer.WriteUint8(IsBuyMoney ? (byte)1 : (byte)0);
            writer.WriteUint8(DrawCardType);
            writer.WriteUint32(DrawCount);
            writer.WriteInt32(ItemNum);
            writer.WriteInt32(NewTableId.Count);
            writer.WriteInt32(OldTableId.Count);
            writer.WriteInt32(PieceTableId.Count);
            foreach (uint id in NewTableId) writer.WriteUint32(id);
            foreach (uint id in OldTableId) writer.WriteUint32(id);
            foreach (uint id in PieceTableId) writer.WriteUint32(id);
            writer.WriteUint32(RewardNum);
        }
    }
}
