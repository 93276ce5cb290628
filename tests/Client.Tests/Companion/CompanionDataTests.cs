/*
 * Tests the companion model without its screens, from the bytes on the wire to the rules of the
 * tables. Request writers are compared as hex, and server replies are built as frames and run
 * through the response handler, after which the tests read DialogCompanionData, the notices it
 * gave and the log. State is set up either by Reply, which takes the way of a real frame, or by
 * Arrive, which hands companions straight to the model. Model, tables and UserInfo are singletons,
 * so the constructor reloads its tables and resets the model before each case, and a test that
 * changes the VIP table puts it back.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;
using T = Client.CompanionNPCMessageType;

namespace Client.Tests.Companion;

/// <summary>The companion requests' bytes, the grade and open rules, the talk lines' speaker, and the model's reset, over the shipped companion tables.</summary>
public sealed class CompanionDataTests
{
    public CompanionDataTests()
    {
        EngineHost.CreateHeadless();
        ShippedTables.Load(
            (CompanionTypeTableManager.Instance, "accompany_type_data"), (AccompanyIntimacyTableManager.Instance, "accompany_intimacy_data"),
            (CompanionLVSZTableManager.Instance, "accompany_lvSz_data"), (CompanionLVTableManager.Instance, "accompany_lv_data"));
        // Set before the reset because the default companion that the model takes up afterwards
        // follows the gender.
        UserInfo.Instance.Gender = emSexType.Female;
        Data.Reset();
    }

    private static DialogCompanionData Data => ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();

    private static CmdCompanionNPCMessageRequestData Writers => CmdCompanionNPCMessageRequestData.Instance;

    /// <summary>
    /// Checks the frame's two ids and returns the rest as hex, sub-type first. Numbers are
    /// little-endian: the companion id 10000 is 0x2710 and reads 10270000.
    /// </summary>
    private static string BodyOf(AbstractBinaryMsgWriter w)
    {
        var r = BinaryMsgReader.FromFrame(w.Data);
        Assert.Equal((33, 1), (r.BigId, r.SmallId));
        var hex = new StringBuilder();
        while (r.Remaining > 0) hex.Append(r.ReadUint8().ToString("X2"));
        return hex.ToString();
    }

    /// <summary>
    /// The writers are wrapped in lambdas, so they run inside the test, after the constructor, and
    /// not when the rows are listed. In the gift row 0B is the sub-type, followed by 10000
    /// (10270000), 500 (F4010000), 3 and 1. The two grade rows take the same sub-type argument but
    /// write 23 and 24, as the first writer ignores it.
    /// </summary>
    public static TheoryData<string, Func<AbstractBinaryMsgWriter>, string> Requests => new()
    {
        { "list", () => Writers.GetCompanionDataWriter(T.GET_NPCINFO), "01" },
        { "claim a daily award", () => Writers.AddAwardWriter(T.ADD_DAY_AWARD, 7), "0507000000" },
        { "gift record", () => Writers.GiveGiftWriter(T.GIVE_GIFT, new CompanionNPCGiftInfo(10000, 500, 3, 1)), "0B10270000F40100000300000001000000" },
        { "chat line", () => Writers.AddNPCChatWriter(T.ADD_NPCCHATDATA, new CmdOneNPCTalkMessageData(10000, 100001)), "0E10270000A1860100" },
        { "today's chats", () => Writers.GetNPCTodayChatCountDataWriter(), "11" },
        { "the music asked: the byte alone", () => Writers.SetCompanionMusicWriter(T.GET_CURRENT_BGMMUSICID, 7), "17" },
        { "the music set", () => Writers.SetCompanionMusicWriter(T.SET_CURRENT_BGMMUSICID, 7), "1807000000" },
        { "date gift", () => Writers.GiveGiftInNPDDatingWriter(10000, 400001), "1E10270000811A0600" },
        { "keepsake", () => Writers.GetOrUpgradeKeepsakeInNPCDatingWriter(T.UPGRADE_KEEPSAKE_IN_NPCDATING, 300000), "22E0930400" },
        { "claimed grades, whatever sub-type is given", () => Writers.GetNPCIntimacyGradeAward(T.ADD_NPCINTIMACYGRADE_AWARD, 5), "2305000000" },
        { "claim a grade", () => Writers.AddNPCIntimacyGradeAward(T.ADD_NPCINTIMACYGRADE_AWARD, 300000, 2), "24E093040002000000" },
        { "claim all daily", () => Writers.AddAllDayAward(), "25" },
        { "buy an interaction", () => Writers.BuyInteractionCountDatingWriter(300000), "2AE0930400" },
    };

    /// <summary>
    /// The failure message is an ordinary argument and is built on success too, so each case calls
    /// its writer twice, and both frames have their ids checked by BodyOf.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_writes_its_sub_type_and_fields(string what, Func<AbstractBinaryMsgWriter> write, string hex) =>
        Assert.True(BodyOf(write()) == hex, what + ": " + BodyOf(write()));

    /// <summary>
    /// Called without arguments it gives an empty list, which the chat replies use for a companion
    /// who has not talked yet.
    /// </summary>
    private static ValueList<uint> Ids(params uint[] ids) => new(ids);

    /// <summary>
    /// One refused frame for each kind of reply, still with all its fields filled in. A handler
    /// that stopped at the refusal would leave those bytes unread. Where the first argument is a
    /// number it is the sub-type, as with 40 and 42, which share one layout.
    /// </summary>
    public static TheoryData<string, Func<BinaryMsgWriter>> Replies => new()
    {
        { "R1", () => MessageBody.Frame(new C.NpcInfo(false, ValueList.Of(new C.Companion(10000, 10000, 5, 100, 150)), ValueList.Of(new C.Rough(2, 9)))) },
        { "R2", () => MessageBody.Frame(new C.AwardList(4, false, Ids(1, 2))) },
        { "R3", () => MessageBody.Frame(new C.AddAward(5, false, Ids(1, 2), Ids(2))) },
        { "R4", () => MessageBody.Frame(new C.GiftInfo(12, false, 1, 500, 4)) },
        { "R5", () => MessageBody.Frame(new C.AllChats(false, ValueList.Of(new C.Chat(10000, 10000, 1, Ids(200001))))) },
        { "R6", () => MessageBody.Frame(new C.ChatLine(false, 10000, 999998)) },
        { "R7", () => MessageBody.Frame(new C.OneChat(false, 10000, 0, Ids(200001, 100001), 1, 1, 2, 1, 3, 2)) },
        { "R8", () => MessageBody.Frame(new C.ChatEnd(false, 10000, true, 20)) },
        { "R9", () => MessageBody.Frame(new C.TodayChats(false, 3, 2)) },
        { "R10", () => MessageBody.Frame(new C.Bare(18, false)) },
        { "R11", () => MessageBody.Frame(new C.Music(24, false, 2)) },
        { "R12", () => MessageBody.Frame(new C.DatingGift(false, 300000, 4, 400001, 9)) },
        { "R13", () => MessageBody.Frame(new C.RedPacket(false, 10000)) },
        { "R14", () => MessageBody.Frame(new C.Keepsake(33, false, 300000, 19, 6)) },
        { "R15", () => MessageBody.Frame(new C.GradeAwards(false, 300000, Ids(1))) },
        { "R16", () => MessageBody.Frame(new C.AddGradeAward(false, 300000, Ids(1, 2), Ids(2))) },
        { "R17", () => MessageBody.Frame(new C.GiftsLeft(40, false, 300000, 5)) },
        { "R18", () => MessageBody.Frame(new C.GiftsLeft(42, false, 300000, 5)) },
        { "R19", () => MessageBody.Frame(new C.Bare(45, false)) },
        { "R20", () => MessageBody.Frame(new C.Bare(46, false)) },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_refused_reply_is_still_read_to_its_end(string what, Func<BinaryMsgWriter> reply)
    {
        var reader = BinaryMsgReader.FromFrame(reply().Data);
        new CmdCompanionNPCMessageResponseData().DoLogic(null!, reader);
        // The reader is the one the handler was given, so whatever remains is what the handler did
        // not read.
        Assert.True(reader.Remaining == 0, what + " left " + reader.Remaining + " bytes");
    }

    // the chat, music, dating-gift, red-packet, keepsake and gifts-left replies (the lists and awards tell their refusals)
    public static TheoryData<string, Func<BinaryMsgWriter>> QuietRefusals
    {
        get
        {
            var rows = new TheoryData<string, Func<BinaryMsgWriter>>();
            // Rows are picked by their label, so a label changed in Replies has to be changed here
            // as well, or its case drops out of the theory.
            foreach (var row in Replies)
                if ((string)row[0] is "R6" or "R7" or "R8" or "R9" or "R10" or "R11" or "R12" or "R13" or "R14" or "R17" or "R18" or "R19")
                    rows.Add((string)row[0], (Func<BinaryMsgWriter>)row[1]);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(QuietRefusals))]
    public void A_refused_reply_changes_no_state_and_only_the_speed_up_tells_its_refusal(string what, Func<BinaryMsgWriter> reply)
    {
        // Opened before the handler runs, as it has to be listening when a notice is given.
        using var notices = new DataNotices(ZRDataType.ROLE);
        new CmdCompanionNPCMessageResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(reply().Data));
        // An empty list passes, which is the quiet case; the one code allowed is 18, the sub-type
        // of R10.
        Assert.True(notices.Codes.All(c => c == 18), what + " told " + string.Join(",", notices.Codes));
        // The refused frames carry non-zero values, such as 3 and 2 for today's chats and 2 for
        // the music, so zeros here show that none of them was stored after the constructor's
        // reset.
        Assert.Equal((0u, 0u, 0u), (Data.CompanionDayNPCChatCount, Data.CompanionNPCDayInitiviteChatCount, Data.CurrentCompanionBGMMusicID));
        Assert.Empty(Data.CompanionNPCChatInfoDic);
    }

    /// <summary>
    /// With no gender the female default 10000 is used and an error is logged.
    /// </summary>
    [Theory]
    [InlineData(emSexType.Male, 20000u, false)]
    [InlineData(emSexType.Female, 10000u, false)]
    [InlineData(emSexType.None, 10000u, true)]
    public void The_default_companion_follows_the_gender_once_and_sticks(emSexType gender, uint companion, bool logged)
    {
        using var log = new LogCapture();
        UserInfo.Instance.Gender = gender;
        Data.Reset();
        Assert.Equal(companion, Data.CurrentCompanionNPCID);
        Assert.Equal(logged, log.Errors.Contains("Error,please check"));
        // Changes the gender without a reset. From none it goes to male, whose default is 20000,
        // so an id that still reads 10000 was kept and not worked out again.
        UserInfo.Instance.Gender = gender == emSexType.Male ? emSexType.Female : emSexType.Male;
        Assert.Equal(companion, Data.CurrentCompanionNPCID);
    }

    [Fact]
    public void Replies_keep_their_own_rules_for_chats_left_red_packets_gifts_and_totals()
    {
        // The table is left with one row, level 0 with 5 chats a day, so level 3 has no row and
        // the model falls back to 16.
        VIPTableManager.Instance.ClearTable();
        VIPTableManager.Instance.Load("privilege_data", Encoding.UTF8.GetBytes("编号,名称,VIP等级,每日聊天次数\n1,VIP0,0,5\n"));
        UserInfo.Instance.dwUserVipLevel = 3;
        Assert.Equal(16u, Data.MaxNPCChatCount);
        UserInfo.Instance.dwUserVipLevel = 0;
        Assert.Equal(5u, Data.MaxNPCChatCount);

        var seen = new DataNotices(ZRDataType.ROLE);
        try
        {
            using var log = new LogCapture();
            // The packet in this chat is already taken. The notices of this setup are cleared, so
            // that the confirmation which follows is judged alone: it logs an error and tells the
            // screens nothing.
            Reply(MessageBody.Frame(new C.AllChats(true, ValueList.Of(new C.Chat(10000, 10000, 1, Ids(200001, CompanionNPCChatInfo.RedPacketTaken))))));
            seen.Clear();
            Reply(MessageBody.Frame(new C.RedPacket(true, 10000)));
            Assert.Contains("Error,please check", log.Errors);
            Assert.Empty(seen);

            // A refused date gift still brings the number of gifts left, and that number is stored
            // along with the failure tip.
            Reply(MessageBody.Frame(new C.DatingGift(false, 300000, 4, 900001, 1)));
            Assert.Equal(4u, Data.NPCDayGiveGiftSurplusCountDic[300000]);
            Assert.Equal("送礼失败", TipManager.Instance.Last);

            // The totals are rebuilt from each list and not added up. The first list sums to 5 + 7
            // = 12 for the day and 150 + 20 = 170 lasting; the second holds one companion, so 1
            // and 30 must remain.
            Reply(MessageBody.Frame(new C.NpcInfo(true, ValueList.Of(new C.Companion(10000, 10000, 5, 100, 150), new C.Companion(10001, 10001, 7, 0, 20)), ValueList<C.Rough>.Empty)));
            Reply(MessageBody.Frame(new C.NpcInfo(true, ValueList.Of(new C.Companion(10000, 10000, 1, 100, 30)), ValueList<C.Rough>.Empty)));
            Assert.Equal((1u, 30u), (Data.CurrentNPCTotalIntimacy.DayIntimacy, Data.CurrentNPCTotalIntimacy.PerpetualIntiamcy));
        }
        finally
        {
            seen.Dispose();
            // The constructor does not load this table, so the shipped rows are put back here, in
            // the finally block, where a failed check cannot leave the one-row table to later
            // tests.
            VIPTableManager.Instance.ClearTable();
            VIPTableManager.Instance.Load("privilege_data", Resources.LoadBytes("csvData/privilege_data.csv")!);
        }
    }

    // companion 10000 talks (a line, then a waiting red packet), 10001 has an empty chat, 10002 none
    public static TheoryData<string, Func<BinaryMsgWriter>, uint[]> ChatReplies => new()
    {
        { "a line added", () => MessageBody.Frame(new C.ChatLine(true, 10000, 100001)), [200001, CompanionNPCChatInfo.RedPacketWaiting, 100001] },
        { "a refused line", () => MessageBody.Frame(new C.ChatLine(false, 10000, 100001)), [200001, CompanionNPCChatInfo.RedPacketWaiting] },
        { "the packet opened", () => MessageBody.Frame(new C.RedPacket(true, 10000)), [200001, CompanionNPCChatInfo.RedPacketTaken] },
        { "a refused packet", () => MessageBody.Frame(new C.RedPacket(false, 10000)), [200001, CompanionNPCChatInfo.RedPacketWaiting] },
        { "a packet of an empty chat", () => MessageBody.Frame(new C.RedPacket(true, 10001)), [200001, CompanionNPCChatInfo.RedPacketWaiting] },
        { "a packet of a companion without a chat", () => MessageBody.Frame(new C.RedPacket(true, 10002)), [200001, CompanionNPCChatInfo.RedPacketWaiting] },
    };

    /// <summary>
    /// Every case starts from the same two chats and sends one reply.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChatReplies))]
    public void A_chat_line_or_red_packet_changes_the_chat_only_when_granted_and_in_place(string what, Func<BinaryMsgWriter> reply, uint[] talk)
    {
        Reply(MessageBody.Frame(new C.AllChats(true, ValueList.Of(
            new C.Chat(10000, 10000, 1, Ids(200001, CompanionNPCChatInfo.RedPacketWaiting)), new C.Chat(10001, 10001, 1, Ids())))));
        Reply(reply());
        Assert.True(talk.SequenceEqual(Data.CompanionNPCChatInfoDic[10000].NPCChatCountentList), what);
        // Holds for each row, also for the one that confirms a packet for this very companion:
        // with no entry to change, nothing may be added.
        Assert.Empty(Data.CompanionNPCChatInfoDic[10001].NPCChatCountentList);
    }

    [Theory]
    [InlineData(33, true, false)]
    [InlineData(34, true, true)]    // an upgraded keepsake is recorded as action 5 "0+313"
    [InlineData(34, false, false)]
    public void An_upgraded_keepsake_alone_is_recorded_as_a_player_action(byte subType, bool granted, bool recorded)
    {
        // Installed before the reply, because the record is sent while the reply is handled.
        var sent = RecordingSender.Install();
        Reply(MessageBody.Frame(new C.Keepsake(subType, granted, 300000, 19, 6)));
        var records = sent.Readers.Where(r => r.BigId == SystemCommands.Module && r.SmallId == SystemCommands.RequestRecordPlayerAction).ToList();
        Assert.Equal(recorded ? 1 : 0, records.Count);
        // The fields are read in the order in which they were written, the byte and then the text,
        // since each read moves the reader on.
        if (recorded) Assert.Equal(((byte)5, "0+313"), (records[0].ReadUint8(), records[0].ReadString()));
        // Storing the keepsake depends on the grant alone, so sub-type 33 stores it as well,
        // though it leaves no record.
        Assert.Equal(granted, Data.CompanionNPCStarLVAdditionDic.ContainsKey(300000));
    }

    [Fact]
    public void The_attributes_reply_tells_the_screens_to_refresh_them()
    {
        using var notices = new DataNotices(ZRDataType.ROLE);
        Reply(MessageBody.Frame(new C.Bare(46, true)));
        // Only the presence of the code is asked for; other notices given by the same reply do not
        // matter.
        Assert.Contains((int)T.REFRESH_ATTRIBUTE, notices.Codes);
    }

    private static void Reply(BinaryMsgWriter frame) => new CmdCompanionNPCMessageResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(frame.Data));

    [Fact]
    public void A_refused_list_still_replaces_the_claimed_awards_and_the_companions()
    {
        // Unlike the quiet replies, these two lists are taken over although their granted flag is
        // false, so a handler that returned early on a refusal would fail here.
        foreach (var reply in new[]
                 {
                     MessageBody.Frame(new C.AwardList(4, false, Ids(1, 2))),
                     MessageBody.Frame(new C.NpcInfo(false, ValueList.Of(new C.Companion(10000, 10000, 5, 100, 150)), ValueList<C.Rough>.Empty)),
                 })
            new CmdCompanionNPCMessageResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(reply.Data));
        Assert.Equal([1u, 2u], Data.CompanionPerpetualGetAwardList);
        Assert.Equal(150u, Data.CompanionNPCInfoDic[10000].NPCPerpetualIntimacy);
    }

    /// <summary>
    /// The rows of item 300000 need 100, 300 and 600. So 599 has passed 300 and is grade 2 with 600
    /// as the next need, while 100 itself already counts as grade 1.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, 100u)]
    [InlineData(99u, 0u, 100u)]
    [InlineData(100u, 1u, 300u)]
    [InlineData(599u, 2u, 600u)]
    [InlineData(600u, 3u, 600u)]   // at the top grade "next" is its own need
    [InlineData(5000u, 3u, 600u)]
    public void The_grade_reached_and_the_next_need_follow_the_rows_of_the_npc_item(uint intimacy, uint grade, uint next)
    {
        Assert.Equal(grade, AccompanyIntimacyTableManager.Instance.GetCurrentIntimacyGardeWithIntimacy(intimacy, 300000));
        Assert.Equal(next, AccompanyIntimacyTableManager.Instance.GetNextLevelNeedIntimacyWithCurrentIntiamcy(intimacy, 300000));
        // Item 1 has no rows, so however high the intimacy, its grade is 0.
        Assert.Equal(0u, AccompanyIntimacyTableManager.Instance.GetCurrentIntimacyGardeWithIntimacy(intimacy, 1));
    }

    /// <summary>
    /// Replaces the model's companions without a frame, with a day intimacy of 0 and no extra rough
    /// points. The ids must differ, as ToDictionary throws on a repeated key.
    /// </summary>
    private static void Arrive(params (uint Id, uint Last, uint Perpetual)[] companions) =>
        Data.RefreshCompanionNPCInfo(companions.ToDictionary(c => c.Id, c => new CompanionNPCInfo(c.Id, 0, c.Last, c.Perpetual)), new Dictionary<uint, uint>());

    /// <summary>
    /// Each row gives the companion asked about, the VIP level, the companions held as id, last and
    /// lasting intimacy, and the answer. Grade 1 needs 100, so 10002 opens with 10001 at a last
    /// value of 100 and stays shut at 99, even with 600 lasting.
    /// </summary>
    public static TheoryData<uint, uint, (uint, uint, uint)[], bool> Opens => new()
    {
        { 10000, 0, [], true },                                 // no prerequisite
        { 10004, 0, [(10000, 0, 0)], false },                   // VIP only, not reached
        { 10004, 3, [], true },
        { 10002, 0, [(10001, 100, 100)], true },                // prerequisite 10001 at grade 1
        { 10002, 0, [(10001, 99, 600)], false },                // by the last grade, not the lasting one
        { 10002, 0, [(10000, 600, 600)], false },               // prerequisite not held
        { 10002, 5, [], false },                                // VIP names no level for it
        { 99999, 9, [(10000, 600, 600)], false },               // not in the roster
    };

    /// <summary>
    /// Either way is enough alone: 10004 opens at VIP 3 with nobody held, and 10002 at VIP 0
    /// through its prerequisite.
    /// </summary>
    [Theory]
    [MemberData(nameof(Opens))]
    public void A_companion_opens_by_its_prerequisites_last_grade_or_by_vip(uint companion, uint vip, (uint, uint, uint)[] held, bool open)
    {
        UserInfo.Instance.dwUserVipLevel = vip;
        Arrive(held);
        Assert.Equal(open, Data.CanNpcOpen(companion));
    }

    [Fact]
    public void A_talk_line_is_spoken_by_its_type_else_by_its_number()
    {
        var talk = AccompanyTalkTableManager.Instance;
        // The test's own rows replace the table, so that type and number can be set against each
        // other.
        talk.ClearTable();
        talk.Load("accompany_talk_data", Encoding.UTF8.GetBytes(
            "编号,问题,类型,回答,npc编号是否刷新该问题,刷新时间点,奖励道具编号,奖励道具数量,红包类型,红包奖励道具编号,红包道具数量,红包触发概率\n" +
            "100007,问,0,200007,,,,,,,,\n200007,答,0,,,,,,,,,\n300007,问,0,,,,,,,,,\n100008,答,2,,,,,,,,,\n"));
        // The rows of type 0 go by number: 100007 and 300007 are the player's, 200007 the
        // companion's. 100008 has a player's number, but its type 2 makes it the companion's.
        // 400000 has no row and counts as the companion's too.
        Assert.Equal(
            [NPCChatMessageFromType.PLAYER, NPCChatMessageFromType.NPC, NPCChatMessageFromType.PLAYER, NPCChatMessageFromType.NPC, NPCChatMessageFromType.NPC],
            new uint[] { 100007, 200007, 300007, 100008, 400000 }.Select(talk.GetNPCResponseType));
        // An unknown line gives a list with one fallback entry, not an empty list.
        Assert.Equal([AccompanyTalkTableManager.FallbackLine], talk.GetNPCTalkReplyList(400000));
    }

    [Fact]
    public void Rough_totals_skip_what_the_tables_lack_and_go_on_summing()
    {
        using var log = new LogCapture();
        // The unknown entries come first, companion 77777 before 10000 and rough 99 before 2, so a
        // sum that stopped at the first miss would lose what follows.
        var totals = Data.CalcRoughtlyAttribute(
            [new(77777, new CompanionNPCInfo(77777, 0, 0, 900)), new(10000, new CompanionNPCInfo(10000, 0, 0, 100))],
            new Dictionary<uint, uint> { [99] = 5, [2] = 7, [98] = 1 });
        // Companion 10000 at 100 lasting intimacy gives 60, 50, 40, 30, 20 and 10, and the 7 extra
        // points go to rough 2, making 57.
        Assert.Equal([60u, 50u + 7, 40u, 30u, 20u, 10u], totals.Values);   // companion 77777 has no roster row: nothing
        // The unknown rough ids are gathered, in the order they are met, into one error and not
        // logged one by one.
        Assert.Single(log.Errors, e => e.Contains("99,98", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_the_role_leaves_nothing_of_its_companions_for_the_next()
    {
        Arrive((10000, 150, 150), (10001, 320, 320));
        Data.CurrentCompanionNPCID = 10001;
        Data.CurrentToggleOne = false;
        Data.RefreshGetKeepsakeInNPCDating(true, new GetKeepsakeInNPCDatingMessage(300000, 19, 0), T.GET_KEEPSAKE_IN_NPCDATING);
        // Makes sure there is something to clear; if the totals were 0 already, the check after
        // the reset would pass without proving anything.
        Assert.NotEqual(0u, Data.PlayerRoughtlyAttributeDic.Values.Max());

        // The gender is changed before the reset, as when another role logs in, so the male
        // default must appear and not the 10001 chosen above.
        UserInfo.Instance.Gender = emSexType.Male;
        Data.Reset();

        Assert.Empty(Data.CompanionNPCInfoDic);
        Assert.Empty(Data.CompanionNPCStarLVAdditionDic);
        // Looks at the values only: the entries may stay in the dictionary as long as each of them
        // is 0.
        Assert.All(Data.PlayerRoughtlyAttributeDic.Values, v => Assert.Equal(0u, v));
        Assert.Equal((0u, 0u), (Data.CurrentNPCTotalIntimacy.DayIntimacy, Data.CurrentNPCTotalIntimacy.PerpetualIntiamcy));
        Assert.True(Data.CurrentToggleOne);
        Assert.Equal(DialogCompanionData.MaleDefaultNPCID, Data.CurrentCompanionNPCID);
    }

    [Fact]
    public void Leaving_the_role_empties_every_collection_and_stops_the_reply_timer()
    {
        // The fields are found by reflection, so a dictionary or list added to the model later is
        // covered without a change here. Arrays are left out because their size is fixed and they
        // cannot be emptied.
        var flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        var held = typeof(DialogCompanionData).GetFields(flags)
            .Select(f => (f.Name, Value: f.GetValue(Data)))
            .Where(f => f.Value is System.Collections.IDictionary or System.Collections.IList { IsFixedSize: false })
            .ToList();
        // Guards the filter: if it matched nothing, the check over all collections at the end
        // would pass on an empty list.
        Assert.True(held.Count > 10);
        foreach (var (_, value) in held)
        {
            // A dictionary has a key type and a value type, a list only its element type, so the
            // first argument serves both.
            var args = value!.GetType().GetGenericArguments();
            // Makes an entry of any type: "x" for a string, 1 for enums and primitives, and
            // otherwise an object whose constructor is not run, so its fields are unset. That is
            // enough here, since only the number of entries is checked.
            object One(Type t) => t == typeof(string) ? "x" : t.IsEnum ? Enum.ToObject(t, 1) : t.IsPrimitive ? Convert.ChangeType(1, t, System.Globalization.CultureInfo.InvariantCulture) : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(t);
            // The indexer is used because it overwrites a key that is already present, where Add
            // would throw.
            if (value is System.Collections.IDictionary map) map[One(args[0])] = One(args[1]);
            else ((System.Collections.IList)value).Add(One(args[0]));
        }
        // The timer and the flag are set so that the reset has something to undo; neither is a
        // collection, so the loop above does not reach them.
        Data.CompanionClientNPCTimerDic.ChatTimer.Start();
        Data.IsAccomplish = true;

        Data.Reset();

        // The list holds the collection objects from before the reset, so Reset has to empty them
        // in place. Putting a new collection into the field would leave the old one filled and
        // fail here, with the field's name in the message.
        Assert.All(held, f => Assert.True(((System.Collections.ICollection)f.Value!).Count == 0, f.Name + " kept the last role's entries"));
        Assert.False(Data.CompanionClientNPCTimerDic.ChatTimer.IsRunning);
        Assert.False(Data.IsAccomplish);
    }

    /// <summary>
    /// The last intimacy is 0 in every case, so only the lasting one can light the dot. At 300 with
    /// grade 1 claimed, grade 2 is reached and open to claim; at 100 with grade 1 claimed, nothing
    /// is left.
    /// </summary>
    [Theory]
    [InlineData(100u, new uint[0], true)]   // grade 1 needs 100 lasting intimacy
    [InlineData(99u, new uint[0], false)]
    [InlineData(100u, new uint[] { 1 }, false)]
    [InlineData(300u, new uint[] { 1 }, true)]
    public void A_companions_grade_dot_lights_for_an_unclaimed_grade_its_lasting_intimacy_reaches(uint perpetual, uint[] claimed, bool red)
    {
        Arrive((10000, 0, perpetual), (10001, 0, 0));
        // Claimed grades and dots are keyed by the companion's item, 300000 for 10000 and 300003
        // for 10001, not by the companion's id.
        Data.GetNPCIntimacyGradeAwardMessageDic[300000] = [.. claimed];
        Data.GetNPCIntimacyGradeAwardMessageDic[300003] = [];
        Assert.Equal(red, Data.GetCompanionNPCIntimacyRedDot(out var dots));
        // The second companion has claimed nothing, but its lasting intimacy of 0 reaches no
        // grade, so its dot stays off when the first one's is lit.
        Assert.Equal((red, false), (dots[300000], dots[300003]));
        Assert.Equal(red, Data.GetCompanionAwardRedDotInDialogCompanion());
    }
}
