using Wq.Engine.Net;

namespace Protocol.Messages;

// The answers and pushes of (33, 1) beside the companion list: each after the head of its sub-type.
public static partial class CompanionNpcMessage
{
    private static byte Bool(bool b) => b ? (byte)1 : (byte)0;

    /// <summary>The claimed daily (3) or lasting (4) awards: u32 count × u32 award id.</summary>
    public sealed record AwardList(byte SubType, bool Result, ValueList<uint> Ids) : IMessageBody<AwardList>
    {
        static MessageId IMessageBody<AwardList>.Id => CompanionNpcMessage.Id;
        public static AwardList Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, GetDayAward, GetPerpetualAward), r);
        public static AwardList ReadBody(Head h, AbstractBinaryMsgReader r) => new(h.SubType, h.Result, ReadIds(r));
        public void Write(AbstractBinaryMsgWriter w) { new Head(SubType, Result).Write(w); WriteIds(w, Ids); }
    }

    /// <summary>A daily (5) or lasting (6) award claimed: every id claimed so far, then the ids this claim gained.</summary>
    public sealed record AddAward(byte SubType, bool Result, ValueList<uint> All, ValueList<uint> Gained) : IMessageBody<AddAward>
    {
        static MessageId IMessageBody<AddAward>.Id => CompanionNpcMessage.Id;
        public static AddAward Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, AddDayAward, AddPerpetualAward), r);
        public static AddAward ReadBody(Head h, AbstractBinaryMsgReader r) => new(h.SubType, h.Result, ReadIds(r), ReadIds(r));
        public void Write(AbstractBinaryMsgWriter w) { new Head(SubType, Result).Write(w); WriteIds(w, All); WriteIds(w, Gained); }
    }

    /// <summary>A gift given (11) or the gift count (12): u32 gifts today, u32 item id, u32 count of it still held.</summary>
    public sealed record GiftInfo(byte SubType, bool Result, uint GiftsToday, uint ItemId, uint ItemCount) : IMessageBody<GiftInfo>
    {
        static MessageId IMessageBody<GiftInfo>.Id => CompanionNpcMessage.Id;
        public static GiftInfo Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, GiveGift, GetGift), r);
        public static GiftInfo ReadBody(Head h, AbstractBinaryMsgReader r) => new(h.SubType, h.Result, r.ReadUint32(), r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) { new Head(SubType, Result).Write(w); w.WriteUint32(GiftsToday); w.WriteUint32(ItemId); w.WriteUint32(ItemCount); }
    }

    /// <summary>One companion's chat in the all-chats answer: key, companion id, u8 state, u32 count × u32 content id.</summary>
    public sealed record Chat(uint Key, uint NpcId, byte State, ValueList<uint> Contents);

    /// <summary>Every companion's chat (13): u32 count × <see cref="Chat"/>.</summary>
    public sealed record AllChats(bool Result, ValueList<Chat> Chats) : IMessageBody<AllChats>
    {
        static MessageId IMessageBody<AllChats>.Id => CompanionNpcMessage.Id;
        public static AllChats Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, GetNpcChatData).Result, r);
        public static AllChats ReadBody(bool result, AbstractBinaryMsgReader r) => new(result,
            MessageLists.Read(r, MessageLists.Check(r, r.ReadUint32(), 13), static r => new Chat(r.ReadUint32(), r.ReadUint32(), r.ReadUint8(), ReadIds(r))));
        public void Write(AbstractBinaryMsgWriter w)
        {
            new Head(GetNpcChatData, Result).Write(w);
            w.WriteUint32((uint)Chats.Count);
            foreach (var c in Chats)
            {
                w.WriteUint32(c.Key);
                w.WriteUint32(c.NpcId);
                w.WriteUint8(c.State);
                WriteIds(w, c.Contents);
            }
        }
    }

    /// <summary>A chat line added (14): u32 companion id, u32 content id.</summary>
    public sealed record ChatLine(bool Result, uint NpcId, uint Content) : IMessageBody<ChatLine>
    {
        static MessageId IMessageBody<ChatLine>.Id => CompanionNpcMessage.Id;
        public static ChatLine Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, AddNpcChatData).Result, r);
        public static ChatLine ReadBody(bool result, AbstractBinaryMsgReader r) => new(result, r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) { new Head(AddNpcChatData, Result).Write(w); w.WriteUint32(NpcId); w.WriteUint32(Content); }
    }

    /// <summary>
    /// One companion's chat (15): u32 companion id, u8 state, u32 count × u32 content id, i64 last
    /// dialogue's time, u32 its length, i64 current dialogue's time, u32 its length, u32 chats today,
    /// u32 companion-started chats left today.
    /// </summary>
    public sealed record OneChat(bool Result, uint NpcId, byte State, ValueList<uint> Contents, long LastTime, uint LastLength,
        long CurrentTime, uint CurrentLength, uint ChatsToday, uint InitiativeLeft) : IMessageBody<OneChat>
    {
        static MessageId IMessageBody<OneChat>.Id => CompanionNpcMessage.Id;
        public static OneChat Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, GetOneNpcChatData).Result, r);
        public static OneChat ReadBody(bool result, AbstractBinaryMsgReader r) => new(result, r.ReadUint32(), r.ReadUint8(), ReadIds(r),
            r.ReadInt64(), r.ReadUint32(), r.ReadInt64(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w)
        {
            new Head(GetOneNpcChatData, Result).Write(w);
            w.WriteUint32(NpcId);
            w.WriteUint8(State);
            WriteIds(w, Contents);
            w.WriteInt64(LastTime);
            w.WriteUint32(LastLength);
            w.WriteInt64(CurrentTime);
            w.WriteUint32(CurrentLength);
            w.WriteUint32(ChatsToday);
            w.WriteUint32(InitiativeLeft);
        }
    }

    /// <summary>A chat finished (16): u32 companion id, u8 award taken, u32 intimacy gained.</summary>
    public sealed record ChatEnd(bool Result, uint NpcId, bool IsGetAward, uint GetIntimacy) : IMessageBody<ChatEnd>
    {
        static MessageId IMessageBody<ChatEnd>.Id => CompanionNpcMessage.Id;
        public static ChatEnd Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, TakeEndOneNpcChatData).Result, r);
        public static ChatEnd ReadBody(bool result, AbstractBinaryMsgReader r) => new(result, r.ReadUint32(), r.ReadUint8() != 0, r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) { new Head(TakeEndOneNpcChatData, Result).Write(w); w.WriteUint32(NpcId); w.WriteUint8(Bool(IsGetAward)); w.WriteUint32(GetIntimacy); }
    }

    /// <summary>The day's chat counts (17): u32 chats today, u32 companion-started chats left today.</summary>
    public sealed record TodayChats(bool Result, uint ChatsToday, uint InitiativeLeft) : IMessageBody<TodayChats>
    {
        static MessageId IMessageBody<TodayChats>.Id => CompanionNpcMessage.Id;
        public static TodayChats Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, GetNpcTodayChatCount).Result, r);
        public static TodayChats ReadBody(bool result, AbstractBinaryMsgReader r) => new(result, r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) { new Head(GetNpcTodayChatCount, Result).Write(w); w.WriteUint32(ChatsToday); w.WriteUint32(InitiativeLeft); }
    }

    /// <summary>An answer that is its head alone: the date speed-up (18), the intimacy heart (45), the attribute refresh (46).</summary>
    public sealed record Bare(byte SubType, bool Result) : IMessageBody<Bare>
    {
        static MessageId IMessageBody<Bare>.Id => CompanionNpcMessage.Id;
        public static Bare Read(AbstractBinaryMsgReader r) { var h = Head.ReadOf(r, SpeedNpcDate, AddIntimacyFlowHeart, RefreshAttribute); return new(h.SubType, h.Result); }
        public void Write(AbstractBinaryMsgWriter w) => new Head(SubType, Result).Write(w);
    }

    /// <summary>The current (23) or newly set (24) music: u32 music id.</summary>
    public sealed record Music(byte SubType, bool Result, uint MusicId) : IMessageBody<Music>
    {
        static MessageId IMessageBody<Music>.Id => CompanionNpcMessage.Id;
        public static Music Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, GetCurrentBgmMusicId, SetCurrentBgmMusicId), r);
        public static Music ReadBody(Head h, AbstractBinaryMsgReader r) => new(h.SubType, h.Result, r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) { new Head(SubType, Result).Write(w); w.WriteUint32(MusicId); }
    }

    /// <summary>A gift given on a date (30): u32 NPC item id, u32 gifts left today, u32 gift item id, u32 count of it still held.</summary>
    public sealed record DatingGift(bool Result, uint NpcItemId, uint GiftsLeft, uint GiftId, uint GiftCount) : IMessageBody<DatingGift>
    {
        static MessageId IMessageBody<DatingGift>.Id => CompanionNpcMessage.Id;
        public static DatingGift Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, GiveGiftInNpcDating).Result, r);
        public static DatingGift ReadBody(bool result, AbstractBinaryMsgReader r) => new(result, r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) { new Head(GiveGiftInNpcDating, Result).Write(w); w.WriteUint32(NpcItemId); w.WriteUint32(GiftsLeft); w.WriteUint32(GiftId); w.WriteUint32(GiftCount); }
    }

    /// <summary>A chat's red packet taken (32): u32 companion id.</summary>
    public sealed record RedPacket(bool Result, uint NpcId) : IMessageBody<RedPacket>
    {
        static MessageId IMessageBody<RedPacket>.Id => CompanionNpcMessage.Id;
        public static RedPacket Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, GetRedPacketInNpcChat).Result, r);
        public static RedPacket ReadBody(bool result, AbstractBinaryMsgReader r) => new(result, r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) { new Head(GetRedPacketInNpcChat, Result).Write(w); w.WriteUint32(NpcId); }
    }

    /// <summary>A keepsake's state (33) or its upgrade (34): u32 NPC item id, u32 packed level and stars, u32 keepsakes held.</summary>
    public sealed record Keepsake(byte SubType, bool Result, uint NpcItemId, uint StarLevel, uint Count) : IMessageBody<Keepsake>
    {
        static MessageId IMessageBody<Keepsake>.Id => CompanionNpcMessage.Id;
        public static Keepsake Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, GetKeepsakeInNpcDating, UpgradeKeepsakeInNpcDating), r);
        public static Keepsake ReadBody(Head h, AbstractBinaryMsgReader r) => new(h.SubType, h.Result, r.ReadUint32(), r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) { new Head(SubType, Result).Write(w); w.WriteUint32(NpcItemId); w.WriteUint32(StarLevel); w.WriteUint32(Count); }
    }

    /// <summary>The claimed grade awards of one companion (35): u32 NPC item id, u32 count × u32 grade.</summary>
    public sealed record GradeAwards(bool Result, uint NpcItemId, ValueList<uint> Grades) : IMessageBody<GradeAwards>
    {
        static MessageId IMessageBody<GradeAwards>.Id => CompanionNpcMessage.Id;
        public static GradeAwards Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, GetNpcIntimacyGradeAward).Result, r);
        public static GradeAwards ReadBody(bool result, AbstractBinaryMsgReader r) => new(result, r.ReadUint32(), ReadIds(r));
        public void Write(AbstractBinaryMsgWriter w) { new Head(GetNpcIntimacyGradeAward, Result).Write(w); w.WriteUint32(NpcItemId); WriteIds(w, Grades); }
    }

    /// <summary>A grade award claimed (36): u32 NPC item id, every grade claimed so far, then the grades this claim gained.</summary>
    public sealed record AddGradeAward(bool Result, uint NpcItemId, ValueList<uint> All, ValueList<uint> Gained) : IMessageBody<AddGradeAward>
    {
        static MessageId IMessageBody<AddGradeAward>.Id => CompanionNpcMessage.Id;
        public static AddGradeAward Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, AddNpcIntimacyGradeAward).Result, r);
        public static AddGradeAward ReadBody(bool result, AbstractBinaryMsgReader r) => new(result, r.ReadUint32(), ReadIds(r), ReadIds(r));
        public void Write(AbstractBinaryMsgWriter w) { new Head(AddNpcIntimacyGradeAward, Result).Write(w); w.WriteUint32(NpcItemId); WriteIds(w, All); WriteIds(w, Gained); }
    }

    /// <summary>The gifts left today on dates (40) or after buying interactions (42): u32 NPC item id, u32 left.</summary>
    public sealed record GiftsLeft(byte SubType, bool Result, uint NpcItemId, uint Left) : IMessageBody<GiftsLeft>
    {
        static MessageId IMessageBody<GiftsLeft>.Id => CompanionNpcMessage.Id;
        public static GiftsLeft Read(AbstractBinaryMsgReader r) => ReadBody(Head.ReadOf(r, GetDayGiveGiftSurplusCountInNpcDating, BuyInteractionCountInNpcDating), r);
        public static GiftsLeft ReadBody(Head h, AbstractBinaryMsgReader r) => new(h.SubType, h.Result, r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) { new Head(SubType, Result).Write(w); w.WriteUint32(NpcItemId); w.WriteUint32(Left); }
    }
}
