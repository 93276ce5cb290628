/*
 * Tests the lookup rules of the companion tables on a few hand-written rows, without a stage or
 * screen. The constructor loads a small roster, and each test loads the other tables it needs
 * through Load, which empties a table before filling it. The rows are picked for edge cases:
 * repeated ids, lists of unequal length, unknown companions and missing sexes. Tables and player
 * data are process-wide singletons, so Dispose puts back the player's sex and level and the
 * shipped tables after each test.
 */
using System.Text;

namespace Client.Tests.Companion;

/// <summary>The companion roster and its grade, keepsake, conversion and interaction tables on small fixtures: first rows, repeated keys, sexes and sums.</summary>
public sealed class CompanionTablesTests : IDisposable
{
    /// <summary>
    /// Both are read before the constructor body runs, so they hold the player's values from before
    /// the test and Dispose can restore them.
    /// </summary>
    private readonly emSexType _gender = UserInfo.Instance.Gender;
    private readonly uint _level = UserInfo.Instance.dwUserLevel;

    public CompanionTablesTests()
    {
        // 10002 appears twice with different orders and NPC numbers, 10003 and 10004 share order
        // 1, and 10003 lists two liked gifts with one coefficient. The tests below lean on these
        // cases.
        Load(CompanionTypeTableManager.Instance,
            "编号,性别,排序,NPC编号,喜爱道具,喜欢道具赠送获得亲密度,被动聊天触发红包道具奖励,被动聊天触发红包道具奖励数量\n" +
            "10001,2,2,901,\"7,8,7\",\"1.5,2,3\",\"1,2,1\",\"1,2,3\"\n" +
            "10002,2,1,902,,,,\n" +
            "20001,1,1,903,,,,\n" +
            "10003,2,1,904,\"5,6\",1.5,,\n" +
            "10004,2,1,906,,,,\n" +
            "10002,2,3,905,,,,\n");
    }

    public void Dispose()
    {
        // Everything a test changes here outlives it. A test that replaces a further table must
        // add it to the list below, or later tests will read the small rows.
        UserInfo.Instance.Gender = _gender;
        UserInfo.Instance.dwUserLevel = _level;
        ShippedTables.Load(
            (CompanionTypeTableManager.Instance, "accompany_type_data"), (CompanionGwPropChatTableManager.Instance, "accompany_gwprop_data"),
            (CompanionConfessionTableManager.Instance, "accompany_biaobai_data"), (CompanionInteractionTableManager.Instance, "accompany_Interaction_data"),
            (CompanionLVSZTableManager.Instance, "accompany_lvSz_data"), (AccompanyTalkTableManager.Instance, "accompany_talk_data"),
            (CompanionRandomChatTableManager.Instance, "accompany_suijiLt_data"), (AccompanyAwardTableManager.Instance, "accompany_award_data"),
            (AccompanyBaseDateTableManager.Instance, "accompany_base_data"), (AccompanyIntimacyTableManager.Instance, "accompany_intimacy_data"));
    }

    private static void Load(IConfigTable table, string csv)
    {
        // Emptied first, so a table holds only the rows of the test, also when one test loads the
        // same table twice.
        table.ClearTable();
        table.Load("t", Encoding.UTF8.GetBytes(csv));
    }

    private static CompanionTypeTableManager Roster => CompanionTypeTableManager.Instance;

    [Fact]
    public void A_repeated_id_takes_the_later_values_in_the_earlier_place_and_equal_orders_keep_table_order()
    {
        // The later row of 10002 wins with NPC 905 over 902.
        Assert.Equal(905u, Roster[10002].CompanionNPCPhotoID);
        // The later row gives 10002 order 3, so it comes last. 10003 and 10004 tie on order 1 and
        // stay as in the file, before 10001 with order 2.
        Assert.Equal([10003u, 10004u, 10001u, 10002u], Roster.GetAllCompanionNPCID(emSexType.Female));
        Assert.Equal([903u], Roster.GetAllCompanionNPCItemID(emSexType.Male));
        UserInfo.Instance.Gender = emSexType.Female;
        // An order below the first gives null instead of throwing.
        Assert.Null(Roster.GetCompanionTypeTableDataWithNPCOrder(-1));
        // Orders count from 1 within the player's sex: the same number gives 10003 for a female
        // player and 20001 for a male one.
        Assert.Equal(10003u, Roster.GetCompanionTypeTableDataWithNPCOrder(1)!.CompanionNPCID);
        UserInfo.Instance.Gender = emSexType.Male;
        Assert.Equal(20001u, Roster.GetCompanionTypeTableDataWithNPCOrder(1)!.CompanionNPCID);
    }

    /// <summary>
    /// The coefficient belongs to the gift's position in the list. For 10001 the gifts 7, 8, 7 go
    /// with 1.5, 2, 3, so 7 gives 1.5 and the 3 is not used.
    /// </summary>
    [Theory]
    [InlineData(10001u, 7u, true, 1.5f)]  // listed twice: the first position's coefficient
    [InlineData(10001u, 8u, true, 2f)]
    [InlineData(10001u, 9u, false, 1f)]
    [InlineData(10003u, 6u, true, 1f)]    // listed past the coefficients' end
    [InlineData(10002u, 7u, false, 1f)]   // likes nothing
    [InlineData(99999u, 7u, false, 1f)]   // not in the roster
    public void A_liked_gift_gives_its_first_coefficient_and_anything_else_one(uint npc, uint gift, bool liked, float coefficient)
    {
        // The out value is 1 when the gift isn't liked, so it can be multiplied in without asking
        // first.
        Assert.Equal(liked, Roster.IsNPCBeInterestedNPCGiftID(npc, gift, out float c));
        Assert.Equal(coefficient, c);
    }

    [Fact]
    public void The_red_packet_sums_a_repeated_item_and_an_unknown_companion_has_defaults()
    {
        // Items 1, 2, 1 with counts 1, 2, 3 give 1 + 3 = 4 of item 1 and 2 of item 2.
        Assert.Equal(new Dictionary<uint, uint> { [1] = 4, [2] = 2 }, Roster.GetRedPacketAwardIDCountDic(10001));
        Assert.Empty(Roster.GetRedPacketAwardIDCountDic(99999));
        // An id outside the roster still makes a usable record, with item id 0 and order 1 in
        // place of table values.
        var unknown = new CompanionNPCInfo(99999, 1, 2, 3);
        Assert.Equal((0u, 1u), (unknown.NPCItemID, unknown.NPCOrder));
        Assert.Equal((901u, 2u), (new CompanionNPCInfo(10001, 0, 0, 0).NPCItemID, new CompanionNPCInfo(10001, 0, 0, 0).NPCOrder));
    }

    [Fact]
    public void Ceilings_keepsakes_conversions_and_interactions_follow_their_rules()
    {
        UserInfo.Instance.dwUserLevel = 10;
        // At level 10 the player's ceiling is 10 × 50 + 1000 = 1500, and the companion's is half
        // of it.
        Assert.Equal((1500u, 750u), (CompanionGwPropChatTableManager.Instance.GetPlayerMaxValue(), CompanionGwPropChatTableManager.Instance.GetNPCMaxValue()));

        Load(CompanionConfessionTableManager.Instance, "编号,NPC编号,属性编号\n1,901,\"11,12\"\n2,901,\"13,14\"\n");
        var keepsake = CompanionConfessionTableManager.Instance.GetPropertyInfo(901, 2, 3)!;
        Assert.Equal((13u, 260), (keepsake.PropertyID, keepsake.ProperValue)); // the later line for the companion remains
        // No line for NPC 902 gives null, not an empty record.
        Assert.Null(CompanionConfessionTableManager.Instance.GetPropertyInfo(902, 2, 3));

        // Both rows have the same type and name, so only the id tells the sexes apart: 10003
        // answers for male and 20003 for female. The lookup by name has no sex to go by and gives
        // the first row.
        Load(CompanionGwPropChatTableManager.Instance, "编号,类型名,类型\n10003,才情,3\n20003,才情,3\n");
        Assert.Equal(10003u, CompanionGwPropChatTableManager.Instance.GetGwPropTableDataWithRoughlyTypeAndGender(3, emSexType.Male)!.ID);
        Assert.Equal(20003u, CompanionGwPropChatTableManager.Instance.GetGwPropTableDataWithRoughlyTypeAndGender(3, emSexType.Female)!.ID);
        Assert.Equal(10003u, CompanionGwPropChatTableManager.Instance.GetGwPropTableDataWithRoughlyPropName("才情")!.ID);

        Load(CompanionInteractionTableManager.Instance, "编号,道具编号\n5,51\n9,91\n7,71\n");
        // The order is the place in the file, counted from 1; sorting by id would give 5, 7, 9.
        Assert.Equal([5u, 9u, 7u], new[] { 1, 2, 3 }.Select(o => CompanionInteractionTableManager.Instance.GetCompanionInteractionTableDataWithOrder(o)!.DateInteractionID));

        Load(CompanionLVSZTableManager.Instance, "编号,属性类型男,属性类型女\n1,才情,才貌\n");
        // Without a sex neither column applies, so the result is null although both are filled.
        Assert.Null(CompanionLVSZTableManager.Instance.GetPropTypeNameWithIDAndGender(1, emSexType.None));
    }

    /// <summary>
    /// Each row holds the chat's entries, whether it has ended and whether a message waits for the
    /// player. The two are not opposites: after a player line both are false.
    /// </summary>
    public static TheoryData<uint[], bool, bool> Chats => new()
    {
        { [], true, false },
        { [1, 999998], false, true },  // an unopened red packet waits whatever the table says
        { [2, 999999], false, true },
        { [1], false, true },          // a companion line with replies
        { [2], true, false },          // a companion line without replies
        { [3], false, false },         // a player line: the companion's answer is still due
        { [77], true, false },         // not in the table: logged, counts as ended
    };

    [Theory]
    [MemberData(nameof(Chats))]
    public void A_chat_is_ended_or_waiting_by_its_last_entry(uint[] entries, bool ended, bool waiting)
    {
        // Row 1 is a companion line with reply 3, row 2 a companion line without replies, and row
        // 3 a player line that leads on to 1.
        Load(AccompanyTalkTableManager.Instance, "编号,类型,回答\n1,2,3\n2,2,\n3,1,1\n");
        var chat = new CompanionNPCChatInfo(10001, default, [.. entries], new CompanionNPCChatRecorderInfo(0, 0, 0, 0));
        Assert.Equal((ended, waiting), (chat.IsChatEnd, chat.IsExistUnReplyMessage));
    }

    [Fact]
    public void Random_lines_draw_only_among_the_matching_rows_and_give_a_space_without_any()
    {
        // One row for each sex value, with id 3 given twice to see which of its lines is kept.
        Load(CompanionRandomChatTableManager.Instance, "编号,NPC编号,类别,内容\n1,901,1,女一\n2,901,0,无\n3,902,2,男旧\n3,902,2,男\n");
        var lines = CompanionRandomChatTableManager.Instance;
        // The draw is random, so it is repeated to give a wrongly matching row a fair chance to
        // turn up.
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal("男", lines.GetPlayerRandomID(emSexType.Male)); // the later line of id 3 is kept
            Assert.Equal("女一", lines.GetPlayerRandomID(emSexType.Female));
            Assert.Equal("无", lines.GetPlayerRandomID(emSexType.None));
            // The lookup by NPC doesn't look at the sex, so both lines of 901 may come.
            Assert.Contains(lines.GetPlayerRandomText(901), new[] { "女一", "无" });
        }
        Assert.Equal(" ", lines.GetPlayerRandomText(903));
        // Loaded again without a male line: the draw by sex gives the same single space as an NPC
        // without rows.
        Load(CompanionRandomChatTableManager.Instance, "编号,NPC编号,类别,内容\n1,901,1,女一\n");
        Assert.Equal(" ", lines.GetPlayerRandomID(emSexType.Male));
    }

    [Fact]
    public void Awards_sum_repeats_by_kind_in_file_order_an_unknown_companion_has_no_grades_and_the_base_keeps_its_last_row()
    {
        Load(AccompanyAwardTableManager.Instance, "奖励编号,奖励类型,道具奖励,道具数量\n7,1,\"5,6,5\",\"1,2,3\"\n3,2,5,1\n4,1,6,1\n");
        var awards = AccompanyAwardTableManager.Instance;
        // Kind 1 holds the daily awards and kind 2 the lasting one. The ids come as in the file, 7
        // before 4, not sorted.
        Assert.Equal([7u, 4u], awards.GetAllDayAward());
        Assert.Equal([3u], awards.GetAllPerpetualAward());
        Assert.Equal(new Dictionary<uint, uint> { [5] = 4, [6] = 2 }, awards.GetAwardIDCountDic(7));
        // Adds up over the awards: item 5 gets 4 from award 7 and 1 from award 3, item 6 gets 2
        // from award 7 and 1 from award 4. The unknown 99 adds nothing.
        Assert.Equal(new Dictionary<uint, uint> { [5] = 5, [6] = 3 }, awards.GetAwardIDCountDic([7, 3, 4, 99]));

        var grades = AccompanyIntimacyTableManager.Instance;
        // Companion 1 has no grade rows, so the title falls back to the lowest one and the numbers
        // to 0, whatever the intimacy.
        Assert.Equal(("泛泛之交", 0u, 0u, 0u), (grades.GetTitleNameWithCUrrentIntimacy(150, 1), grades.GetCurrentIntimacyGardeWithIntimacy(150, 1),
            grades.GetNextLevelNeedIntimacyWithCurrentIntiamcy(150, 1), grades.GetUpgradeIntimacy(1, 1)));
        Assert.Empty(grades.GetAllIntimacyGradeList(1));
        Assert.Empty(grades.GetRewardIDCountDictByNpcId(1, 1));

        Load(AccompanyBaseDateTableManager.Instance, "功能名称,每日送礼次数\n旧,5\n新,9\n");
        // Both rows end up in one entry, where the later 9 replaces the 5.
        Assert.Equal(9u, Assert.Single(AccompanyBaseDateTableManager.Instance.ObjectsSet.Values).MaxPresentGiftCountOneDay);
    }

    /// <summary>
    /// Grade 1 lists items 7 and 8 with the single count 3; items and counts are paired by
    /// position, so only 7 with 3 comes out.
    /// </summary>
    [Theory]
    [InlineData(0u, "甲", 0u, new uint[0])]
    [InlineData(1u, "乙", 100u, new uint[] { 7, 3 })]   // two items over one count: the pair that exists
    [InlineData(2u, "丙", 300u, new uint[] { 7, 2 })]
    public void A_grade_names_its_own_title_need_and_award(uint grade, string title, uint need, uint[] award)
    {
        // Three grades of companion 901 that need 0, 100 and 300. The first has no award, so its
        // result must be empty.
        Load(AccompanyIntimacyTableManager.Instance, "编号,亲密度等级,怪物编号,需要亲密度,聊天亲密度,称号名称,道具编号,道具数量\n"
            + "1,0,901,0,\"5,10\",甲,,\n2,1,901,100,\"5,10\",乙,\"7,8\",3\n3,2,901,300,\"5,10\",丙,7,2\n");
        var grades = AccompanyIntimacyTableManager.Instance;
        Assert.Equal((title, need), (grades.GetTitleNameWithIntimacyGrade(grade, 901), grades.GetUpgradeIntimacy(grade, 901)));
        // Flattens each pair to item, count, so that the award can be given as a plain array in
        // the test data.
        Assert.Equal(award, grades.GetRewardIDCountDictByNpcId(901, grade).SelectMany(p => new[] { p.Key, p.Value }));
    }
}
