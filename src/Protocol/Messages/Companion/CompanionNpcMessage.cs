using System.Collections.Frozen;
using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// The companions' one message pair (33, 1): every body starts with the sub-type byte, every
/// answer follows it with a result byte (non-zero: done) and then its body, read whatever the result.
/// </summary>
public static partial class CompanionNpcMessage
{
    public static readonly MessageId Id = new(33, 1);

    public const byte GetNpcInfo = 1, GetDayAward = 3, GetPerpetualAward = 4, AddDayAward = 5, AddPerpetualAward = 6, GetDateInfo = 7,
        GiveGift = 11, GetGift = 12, GetNpcChatData = 13, AddNpcChatData = 14, GetOneNpcChatData = 15, TakeEndOneNpcChatData = 16,
        GetNpcTodayChatCount = 17, SpeedNpcDate = 18, GetCurrentBgmMusicId = 23, SetCurrentBgmMusicId = 24, GiveGiftInNpcDating = 30,
        RestoreNpcLastPerpetualIntimacy = 31, GetRedPacketInNpcChat = 32, GetKeepsakeInNpcDating = 33, UpgradeKeepsakeInNpcDating = 34,
        GetNpcIntimacyGradeAward = 35, AddNpcIntimacyGradeAward = 36, AddAllDayAward = 37, AddAllPerpetualAward = 38,
        AddAllNpcIntimacyGradeAward = 39, GetDayGiveGiftSurplusCountInNpcDating = 40, BuyInteractionCountInNpcDating = 42,
        AddIntimacyFlowHeart = 45, RefreshAttribute = 46;

    /// <summary>The highest sub-type an answer may carry; anything above is read no further.</summary>
    public const byte LastSubType = 46;

    /// <summary>Server to client, ahead of every answer's body: u8 sub-type, u8 result (non-zero: done).</summary>
    [WireRecord]
    public readonly partial record struct Head(byte SubType, bool Result)
    {
        /// <summary>Reads a head that must be one of <paramref name="subTypes"/>.</summary>
        internal static Head ReadOf(AbstractBinaryMsgReader r, params ReadOnlySpan<byte> subTypes)
        {
            var head = Read(r);
            if (subTypes.IndexOf(head.SubType) < 0) throw new MsgReadException($"companion answer of sub-type {head.SubType} read as another");
            return head;
        }
    }

    /// <summary>
    /// Client to server: u8 sub-type, then its u32 fields. How many fields each sub-type carries
    /// is fixed; a sub-type the client never sends is a read error.
    /// </summary>
    public sealed record Request(byte SubType, ValueList<uint> Fields) : IMessageBody<Request>
    {
        private static readonly FrozenDictionary<byte, int> s_fieldCounts = new Dictionary<byte, int>
        {
            [GetNpcInfo] = 0, [GetDayAward] = 0, [GetPerpetualAward] = 0, [AddDayAward] = 1, [AddPerpetualAward] = 1, [GetDateInfo] = 0,
            [GiveGift] = 4, [GetGift] = 0, [AddNpcChatData] = 2, [GetOneNpcChatData] = 1, [TakeEndOneNpcChatData] = 1,
            [GetNpcTodayChatCount] = 0, [SpeedNpcDate] = 2, [GetCurrentBgmMusicId] = 0, [SetCurrentBgmMusicId] = 1,
            [GiveGiftInNpcDating] = 2, [RestoreNpcLastPerpetualIntimacy] = 1, [GetRedPacketInNpcChat] = 2,
            [GetKeepsakeInNpcDating] = 1, [UpgradeKeepsakeInNpcDating] = 1, [GetNpcIntimacyGradeAward] = 1,
            [AddNpcIntimacyGradeAward] = 2, [AddAllDayAward] = 0, [AddAllPerpetualAward] = 0, [AddAllNpcIntimacyGradeAward] = 1,
            [GetDayGiveGiftSurplusCountInNpcDating] = 1, [BuyInteractionCountInNpcDating] = 1,
        }.ToFrozenDictionary();

        static MessageId IMessageBody<Request>.Id => CompanionNpcMessage.Id;

        public Request(byte subType, params uint[] fields) : this(subType, new ValueList<uint>(fields)) { }

        /// <summary>The fields a sub-type carries; -1 for one the client never sends.</summary>
        public static int FieldCountOf(byte subType) => s_fieldCounts.TryGetValue(subType, out int n) ? n : -1;

        public uint this[int index] => Fields[index];

        public static Request Read(AbstractBinaryMsgReader r)
        {
            byte subType = r.ReadUint8();
            int n = FieldCountOf(subType);
            if (n < 0) throw new MsgReadException($"companion request of sub-type {subType}, which the client never sends");
            var fields = new uint[n];
            for (int i = 0; i < n; i++) fields[i] = r.ReadUint32();
            return new Request(subType, new ValueList<uint>(fields));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(SubType);
            foreach (uint f in Fields) w.WriteUint32(f);
        }
    }

    /// <summary>One companion: the key (its companion id), the companion id again, the day's intimacy, the last and the current lasting intimacy.</summary>
    public readonly record struct Companion(uint Key, uint NpcId, uint DayIntimacy, uint LastPerpetualIntimacy, uint PerpetualIntimacy)
    {
        public const int Size = 5 * 4;
    }

    /// <summary>An extra rough attribute of the player: its id and points.</summary>
    public readonly record struct Rough(uint Id, uint Value)
    {
        public const int Size = 2 * 4;
    }

    internal static ValueList<uint> ReadIds(AbstractBinaryMsgReader r) =>
        MessageLists.Read(r, MessageLists.Check(r, r.ReadUint32(), 4), static r => r.ReadUint32());

    internal static void WriteIds(AbstractBinaryMsgWriter w, ValueList<uint> ids)
    {
        w.WriteUint32((uint)ids.Count);
        foreach (uint id in ids) w.WriteUint32(id);
    }

    /// <summary>
    /// The companion list and the extra rough attributes (sub-type 1): the head, u32 count ×
    /// (5 × u32), u32 count × (u32 id, u32 value).
    /// </summary>
    public sealed record NpcInfo(bool Result, ValueList<Companion> Companions, ValueList<Rough> Extras) : IMessageBody<NpcInfo>
    {
        static MessageId IMessageBody<NpcInfo>.Id => CompanionNpcMessage.Id;

        public static NpcInfo Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, GetNpcInfo).Result, r);

        /// <summary>The body after a head already read.</summary>
        public static NpcInfo ReadBody(bool result, AbstractBinaryMsgReader r)
        {
            var companions = MessageLists.Read(r, MessageLists.Check(r, r.ReadUint32(), Companion.Size),
                static r => new Companion(r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32()));
            var extras = MessageLists.Read(r, MessageLists.Check(r, r.ReadUint32(), Rough.Size), static r => new Rough(r.ReadUint32(), r.ReadUint32()));
            return new(result, companions, extras);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            new Head(GetNpcInfo, Result).Write(w);
            w.WriteUint32((uint)Companions.Count);
            foreach (var c in Companions)
            {
                w.WriteUint32(c.Key);
                w.WriteUint32(c.NpcId);
                w.WriteUint32(c.DayIntimacy);
                w.WriteUint32(c.LastPerpetualIntimacy);
                w.WriteUint32(c.PerpetualIntimacy);
            }
            w.WriteUint32((uint)Extras.Count);
            foreach (var e in Extras)
            {
                w.WriteUint32(e.Id);
                w.WriteUint32(e.Value);
            }
        }
    }
}
