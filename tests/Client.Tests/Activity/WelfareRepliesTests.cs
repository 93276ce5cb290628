/*
 * Feeds raw reply bodies to their readers and checks what lands in the shared models and which
 * notices go out. Receive turns a hex string into bytes and hands them to the reader's DoLogic.
 * Two notice lists, one for ACTIVITY and one for UPDATE_MONEY, collect each notice as a code with
 * a payload. The tests compare these lists whole, so an extra notice fails as surely as a missing
 * one. Numbers in the hex are little-endian: 64000000 is 100.
 */
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Activity;

/// <summary>The activity list, week-fund draw, sweep-roll, card, VIP day-reward, daily-point and growth replies as their models receive them.</summary>
public sealed class WelfareRepliesTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the fixture stands before the notice
    /// lists are made.
    /// </summary>
    private readonly ActivityFixture _f = new();
    private readonly DataNotices _told;
    private readonly DataNotices _money;

    public WelfareRepliesTests()
    {
        _told = new DataNotices(ZRDataType.ACTIVITY);
        _money = new DataNotices(ZRDataType.UPDATE_MONEY);
    }

    public void Dispose()
    {
        // The lists go first and the fixture last, the reverse of the set-up.
        _told.Dispose();
        _money.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// The spaces only group the fields for the eye and are stripped, since FromHexString takes hex
    /// digits alone. DoLogic gets null as its first argument, so a reader tested here has to work
    /// from the body.
    /// </summary>
    private static void Receive(ResponseToLs response, string hex)
    {
        var body = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        response.DoLogic(null!, new BinaryMsgReader(0, 0, MsgType.Logic, body, 0, body.Length));
    }

    /// <summary>
    /// Both entries carry type 1 and differ in their time, "a" and "b", and show type, 1 and 7; the
    /// second must win. The FORTUNE_CAT entry put in beforehand must vanish, or Assert.Single would
    /// find two.
    /// </summary>
    [Fact]
    public void An_activity_list_keeps_the_later_entry_of_a_type_and_replaces_the_whole_map()
    {
        _f.Data.DicActivityShow[ActivityType.FORTUNE_CAT] = new ActivityShowData();
        Receive(new ActivityListReader(),
            "02000000 64000000 01000000 61 0000000000000000 0000000000000000 01" +
            " 64000000 01000000 62 0000000000000000 0000000000000000 07");
        var shown = Assert.Single(_f.Data.DicActivityShow);
        Assert.Equal((ActivityType.SIGNIN, "b", (ActivityShowType)7), (shown.Key, shown.Value.Time, shown.Value.ShowType));
        Assert.True(shown.Value.TargetTime < DateTime.Now.AddYears(-10), "0 stands for a moment long past");
        Assert.Equal([(24, null)], _told);
    }

    /// <summary>
    /// Ids are read unsigned and counts signed: 07870100 is 0x00018707, or 100103, while FFFFFFFF
    /// as a count gives -1.
    /// </summary>
    public static TheoryData<string, uint[], int[]> FundRewards => new()
    {
        { "00000000", [], [] },
        { "02000000 07870100 05000000 21A10700 FFFFFFFF", [100103, 500001], [5, -1] },
    };

    [Theory]
    [MemberData(nameof(FundRewards))]
    public void A_week_fund_draw_keeps_its_reward_and_tells_67_even_when_empty(string hex, uint[] ids, int[] counts)
    {
        Receive(new GetWeekFunRewardReader(), hex);
        var shown = _f.Data.weekreadInfo!;
        Assert.Equal(ids, shown.ItemIdList);
        Assert.Equal(counts, shown.ItemNumberList);
        Assert.Equal([(67, null)], _told);
    }

    /// <summary>
    /// The lunch state comes first, then the dinner state. The two claim replies add a result byte,
    /// which becomes the notice's payload; the other replies tell 0. The dot is on where either
    /// meal stands at GetReward: states 3 and 1 light it, 3 and 2 do not.
    /// </summary>
    public static TheoryData<ResponseToLs, string, SweepRollType, SweepRollType, uint, bool> SweepRolls => new()
    {
        { new CmdResponseGetSweepRollInfo(), "02000000 00000000", SweepRollType.NotGetReward, SweepRollType.Before, 0, false },
        { new CmdResponseGetSweepRollInfo(), "03000000 01000000", SweepRollType.After, SweepRollType.GetReward, 0, true },
        { new CmdResponseGetLunchSweepRoll(), "03000000 00000000 04", SweepRollType.After, SweepRollType.Before, 4, false },
        { new CmdResponseGetDinnerSweepRoll(), "03000000 02000000 05", SweepRollType.After, SweepRollType.NotGetReward, 5, false },
        { new CmdResponseUpdateSweepRollType(), "01000000 03000000", SweepRollType.GetReward, SweepRollType.After, 0, true },
    };

    [Theory]
    [MemberData(nameof(SweepRolls))]
    public void A_sweep_roll_reply_stores_both_meals_and_tells_its_result(ResponseToLs reader, string hex, SweepRollType lunch, SweepRollType dinner, uint result, bool dot)
    {
        Receive(reader, hex);
        var rolls = ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>();
        Assert.Equal((lunch, dinner, dot), (rolls.LunchSweepRollType, rolls.DinnerSweepRollType, rolls.SweepRollUpgrade()));
        Assert.Equal([(62, (object)result)], _told);
    }

    /// <summary>
    /// 84000000 is activity 132, followed by a count and five bytes a level: its number and a flag.
    /// The second reply names level 3 alone, so level 0 of the first must be gone.
    /// </summary>
    [Fact]
    public void A_vip_day_reward_list_replaces_the_activitys_levels()
    {
        Receive(new ReceiveVipLevelRewardResponse(), "84000000 02000000 0000000001 0300000000");
        Receive(new ReceiveVipLevelRewardResponse(), "84000000 01000000 0300000001");
        Assert.Equal(new Dictionary<uint, bool> { [3] = true }, _f.Data.VipDayReward[132].DayRewardDict);
        Assert.Equal([(85, null), (85, null)], _told);
    }

    [Fact]
    public void A_card_award_holds_only_for_1_and_each_reply_refills_the_record_the_card_data_keeps()
    {
        var reader = new CmdResponseGetCardInfo();
        var cards = ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>();
        // week end 5, award 1; month end 9, award 2; kind 3
        Receive(reader, "0500000000000000 01000000 0900000000000000 02000000 03000000");
        var card = cards.infoofcard!;
        Assert.Equal((5L, true, 9L, false), (card.weekCardTime, card.weekCardAward, card.monthCardTime, card.monthCardAward));
        Assert.Equal((5L, 9L), (cards.weekCardTime, cards.monthCardTime));
        // The variable still refers to the first reply's record, so the values read through it
        // below change only if this reply fills that same object.
        Receive(reader, "0600000000000000 00000000 0A00000000000000 01000000 02000000");
        Assert.Same(card, cards.infoofcard);
        Assert.Equal((6L, false, 10L, true), (card.weekCardTime, card.weekCardAward, card.monthCardTime, card.monthCardAward));
        Assert.Equal([(50, (object)3u), (50, (object)2u)], _told);
    }

    [Fact]
    public void A_first_pay_reward_of_no_items_is_still_told()
    {
        // Made before the reply arrives, because neither of the class's own lists covers PAY.
        using var pay = new DataNotices(ZRDataType.PAY);
        Receive(new GetFirstPayRewardReader(), "00000000");
        var (code, payload) = Assert.Single(pay);
        Assert.Equal(7, code);
        var reward = Assert.IsType<GetFirstPayReward>(payload);
        Assert.Empty(reward.ItemIdList);
        Assert.Empty(reward.ItemNumberList);
    }

    [Fact]
    public void A_daily_point_notice_tells_the_money_model_its_currency()
    {
        // 61A10700 is 0x0007A161, or 500065.
        Receive(new PointDailyReader(), "61A10700");
        Assert.Equal([((int)DialogMoneyDataType.POINT_DAILY, (object)(MoneyType)500065)], _money);
    }

    [Fact]
    public void A_growth_list_of_kind_3_replaces_the_map_silently_and_a_claim_outside_it_is_logged()
    {
        // The first number picks the kind: 1 and 3 bring a list, 2 a claim. 411F0000 is task 8001
        // and 421F0000 is 8002. After kind 3 only 8002 is left, so the claim of 8001 ends as a
        // warning without a notice. Code 34 comes from the kind 1 list, 35 from the claim of 8002.
        Receive(new CmdResponseGrowing(), "01000000 01000000 411F0000 01000000");
        Receive(new CmdResponseGrowing(), "03000000 01000000 421F0000 01000000");
        Assert.Equal([8002u], _f.Data.GrowingTasks.Keys);
        Receive(new CmdResponseGrowing(), "02000000 411F0000 02000000");
        Receive(new CmdResponseGrowing(), "02000000 421F0000 02000000");
        Assert.Equal([(34, null), (35, (object)8002u)], _told);
        Assert.Contains(_f.Logs, l => l.Kind == LogKind.Warning && l.Message.Contains("8001", StringComparison.Ordinal));
    }
}
