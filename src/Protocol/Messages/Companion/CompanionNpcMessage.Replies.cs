using Wq.Engine.Net;

namespace Protocol.Messages;

// The answers and pushes of (33, 1) beside the companion list: each after the head of its sub-type.
// An answer of one fixed sub-type has it as its tag; the client reads the head and then ReadBody.
public static partial class CompanionNpcMessage
{
    /// <summary>The claimed daily (3) or lasting (4) awards: u32 count × u32 award id.</summary>
    [WireRecord(HeadFields = 2)]
    public sealed partial record AwardList([OneOf(GetDayAward, GetPerpetualAward)] byte SubType, bool Result,
        [Count(WireType.U32)] ValueList<uint> Ids) : IMessageBody<AwardList>
    {
        static MessageId IMessageBody<AwardList>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>A daily (5) or lasting (6) award claimed: every id claimed so far, then the ids this claim gained.</summary>
    [WireRecord(HeadFields = 2)]
    public sealed partial record AddAward([OneOf(AddDayAward, AddPerpetualAward)] byte SubType, bool Result,
        [Count(WireType.U32)] ValueList<uint> All, [Count(WireType.U32)] ValueList<uint> Gained) : IMessageBody<AddAward>
    {
        static MessageId IMessageBody<AddAward>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>A gift given (11) or the gift count (12): u32 gifts today, u32 item id, u32 count of it still held.</summary>
    [WireRecord(HeadFields = 2)]
    public sealed partial record GiftInfo([OneOf(GiveGift, GetGift)] byte SubType, bool Result, uint GiftsToday, uint ItemId, uint ItemCount)
        : IMessageBody<GiftInfo>
    {
        static MessageId IMessageBody<GiftInfo>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>One companion's chat in the all-chats answer: key, companion id, u8 state, u32 count × u32 content id.</summary>
    [WireRecord]
    public sealed partial record Chat(uint Key, uint NpcId, byte State, [Count(WireType.U32)] ValueList<uint> Contents);

    /// <summary>Every companion's chat (13): u32 count × <see cref="Chat"/>.</summary>
    [WireRecord(Tag = GetNpcChatData, HeadFields = 1)]
    public sealed partial record AllChats(bool Result, [Count(WireType.U32)] ValueList<Chat> Chats) : IMessageBody<AllChats>
    {
        static MessageId IMessageBody<AllChats>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>A chat line added (14): u32 companion id, u32 content id.</summary>
    [WireRecord(Tag = AddNpcChatData, HeadFields = 1)]
    public sealed partial record ChatLine(bool Result, uint NpcId, uint Content) : IMessageBody<ChatLine>
    {
        static MessageId IMessageBody<ChatLine>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>
    /// One companion's chat (15): u32 companion id, u8 state, u32 count × u32 content id, i64 last
    /// dialogue's time, u32 its length, i64 current dialogue's time, u32 its length, u32 chats today,
    /// u32 companion-started chats left today.
    /// </summary>
    [WireRecord(Tag = GetOneNpcChatData, HeadFields = 1)]
    public sealed partial record OneChat(bool Result, uint NpcId, byte State, [Count(WireType.U32)] ValueList<uint> Contents, long LastTime,
        uint LastLength, long CurrentTime, uint CurrentLength, uint ChatsToday, uint InitiativeLeft) : IMessageBody<OneChat>
    {
        static MessageId IMessageBody<OneChat>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>A chat finished (16): u32 companion id, u8 award taken, u32 intimacy gained.</summary>
    [WireRecord(Tag = TakeEndOneNpcChatData, HeadFields = 1)]
    public sealed partial record ChatEnd(bool Result, uint NpcId, bool IsGetAward, uint GetIntimacy) : IMessageBody<ChatEnd>
    {
        static MessageId IMessageBody<ChatEnd>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>The day's chat counts (17): u32 chats today, u32 companion-started chats left today.</summary>
    [WireRecord(Tag = GetNpcTodayChatCount, HeadFields = 1)]
    public sealed partial record TodayChats(bool Result, uint ChatsToday, uint InitiativeLeft) : IMessageBody<TodayChats>
    {
        static MessageId IMessageBody<TodayChats>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>An answer that is its head alone: the date speed-up (18), the intimacy heart (45), the attribute refresh (46).</summary>
    [WireRecord]
    public sealed partial record Bare([OneOf(SpeedNpcDate, AddIntimacyFlowHeart, RefreshAttribute)] byte SubType, bool Result) : IMessageBody<Bare>
    {
        static MessageId IMessageBody<Bare>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>The current (23) or newly set (24) music: u32 music id.</summary>
    [WireRecord(HeadFields = 2)]
    public sealed partial record Music([OneOf(GetCurrentBgmMusicId, SetCurrentBgmMusicId)] byte SubType, bool Result, uint MusicId) : IMessageBody<Music>
    {
        static MessageId IMessageBody<Music>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>A gift given on a date (30): u32 NPC item id, u32 gifts left today, u32 gift item id, u32 count of it still held.</summary>
    [WireRecord(Tag = GiveGiftInNpcDating, HeadFields = 1)]
    public sealed partial record DatingGift(bool Result, uint NpcItemId, uint GiftsLeft, uint GiftId, uint GiftCount) : IMessageBody<DatingGift>
    {
        static MessageId IMessageBody<DatingGift>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>A chat's red packet taken (32): u32 companion id.</summary>
    [WireRecord(Tag = GetRedPacketInNpcChat, HeadFields = 1)]
    public sealed partial record RedPacket(bool Result, uint NpcId) : IMessageBody<RedPacket>
    {
        static MessageId IMessageBody<RedPacket>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>A keepsake's state (33) or its upgrade (34): u32 NPC item id, u32 packed level and stars, u32 keepsakes held.</summary>
    [WireRecord(HeadFields = 2)]
    public sealed partial record Keepsake([OneOf(GetKeepsakeInNpcDating, UpgradeKeepsakeInNpcDating)] byte SubType, bool Result,
        uint NpcItemId, uint StarLevel, uint Count) : IMessageBody<Keepsake>
    {
        static MessageId IMessageBody<Keepsake>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>The claimed grade awards of one companion (35): u32 NPC item id, u32 count × u32 grade.</summary>
    [WireRecord(Tag = GetNpcIntimacyGradeAward, HeadFields = 1)]
    public sealed partial record GradeAwards(bool Result, uint NpcItemId, [Count(WireType.U32)] ValueList<uint> Grades) : IMessageBody<GradeAwards>
    {
        static MessageId IMessageBody<GradeAwards>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>A grade award claimed (36): u32 NPC item id, every grade claimed so far, then the grades this claim gained.</summary>
    [WireRecord(Tag = AddNpcIntimacyGradeAward, HeadFields = 1)]
    public sealed partial record AddGradeAward(bool Result, uint NpcItemId, [Count(WireType.U32)] ValueList<uint> All,
        [Count(WireType.U32)] ValueList<uint> Gained) : IMessageBody<AddGradeAward>
    {
        static MessageId IMessageBody<AddGradeAward>.Id => CompanionNpcMessage.Id;
    }

    /// <summary>The gifts left today on dates (40) or after buying interactions (42): u32 NPC item id, u32 left.</summary>
    [WireRecord(HeadFields = 2)]
    public sealed partial record GiftsLeft([OneOf(GetDayGiveGiftSurplusCountInNpcDating, BuyInteractionCountInNpcDating)] byte SubType, bool Result,
        uint NpcItemId, uint Left) : IMessageBody<GiftsLeft>
    {
        static MessageId IMessageBody<GiftsLeft>.Id => CompanionNpcMessage.Id;
    }
}
