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
    public readonly partial record struct Head(byte SubType, bool Result);

    /// <summary>
    /// Client to server: u8 sub-type, then its u32 fields. How many fields each sub-type carries
    /// is fixed; a sub-type the client never sends is a read error.
    /// </summary>
    [WireRecord]
    public sealed partial record Request(byte SubType, [CountIn("FieldCountOf(SubType)")] ValueList<uint> Fields) : IMessageBody<Request>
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

        /// <summary>The fields a sub-type carries; -1 for one the client never sends (a count no read accepts).</summary>
        public static int FieldCountOf(byte subType) => s_fieldCounts.TryGetValue(subType, out int n) ? n : -1;

        public uint this[int index] => Fields[index];
    }

    /// <summary>One companion: the key (its companion id), the companion id again, the day's intimacy, the last and the current lasting intimacy.</summary>
    [WireRecord]
    public readonly partial record struct Companion(uint Key, uint NpcId, uint DayIntimacy, uint LastPerpetualIntimacy, uint PerpetualIntimacy)
    {
        public const int Size = 5 * 4;
    }

    /// <summary>An extra rough attribute of the player: its id and points.</summary>
    [WireRecord]
    public readonly partial record struct Rough(uint Id, uint Value)
    {
        public const int Size = 2 * 4;
    }

    /// <summary>
    /// The companion list and the extra rough attributes (sub-type 1): the head, u32 count ×
    /// (5 × u32), u32 count × (u32 id, u32 value).
    /// </summary>
    [WireRecord(Tag = GetNpcInfo, HeadFields = 1)]
    public sealed partial record NpcInfo(bool Result, [Count(WireType.U32)] ValueList<Companion> Companions, [Count(WireType.U32)] ValueList<Rough> Extras)
        : IMessageBody<NpcInfo>
    {
        static MessageId IMessageBody<NpcInfo>.Id => CompanionNpcMessage.Id;
    }
}
