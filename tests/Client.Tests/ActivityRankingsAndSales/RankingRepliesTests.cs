/*
 * Feeds replies to their readers through the inherited Feed and checks what comes out: the record
 * kept in the activity data under the activity id, the red dot for that activity, or the notice
 * raised. The five rankings share one theory, because Ranked turns their different row types into
 * one text. The last test goes the other way and checks that an upload writer refuses inconsistent
 * lists.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;
using Client.Tests.Activity;

namespace Client.Tests.ActivityRankingsAndSales;

/// <summary>The ranking, conversion, mall and lucky-bag replies as bytes: the records the activity data keeps and the dots they light.</summary>
public sealed class RankingRepliesTests : ActivityRepliesFixture
{
    // sent second place first: the data keeps them by place
    private static readonly ValueList<RankRow> Rows = ValueList.Of(new RankRow(72, 2, "乙", 900, 3, 4, 5), new RankRow(71, 1, "甲", 1200, 6, 7, 8));

    /// <summary>
    /// Writes each row as rank:name:value:id:vip in stored order without sorting, so a wrong order
    /// in the data shows up in the text. The first place reads 1:甲:1200:71:8, where 8 is the last
    /// number of its RankRow.
    /// </summary>
    private static string Ranked<T>(IEnumerable<T> rows, Func<T, (int Rank, string Name, uint Value, ulong Id, uint Vip)> of) =>
        string.Join(" ", rows.Select(r => of(r)).Select(r => $"{r.Rank}:{r.Name}:{r.Value}:{r.Id}:{r.Vip}"));

    /// <summary>
    /// Each case holds a name, the reply to feed, the stored rows as text, the dot and its expected
    /// state. They are delegates so that nothing is fed or read until the test body runs. The
    /// official case gives a constant for its dot, so it checks the stored rows only.
    /// </summary>
    public static TheoryData<string, Action, Func<string>, Func<bool>, bool> Rankings => new()
    {
        {
            "combat power", () => Feed(new UpdateCombatPowerRankReader(), new UpdateCombatPowerRankMessage.Reply(9020, Rows)),
            () => Ranked(Data.CombatPowerRank[9020].CombatPowerRankList, r => (r.Rank, r.Name, r.CombatPower, r.OnlyId, r.VipLevel)), () => Data.CombatPowerRankRedPoint(9020), true
        },
        {
            "level", () => Feed(new UpdateLevelRankReader(), new UpdateLevelRankMessage.Reply(9021, Rows)),
            () => Ranked(Data.LevelRank[9021].LevelRankList, r => (r.Rank, r.Name, r.Level, r.OnlyId, r.VipLevel)), () => Data.LevelRankRedPoint(9021), true
        },
        {
            "official", () => Feed(new UpdateOfficialRankReader(), new UpdateOfficialRankMessage.Reply(9022, Rows)),
            () => Ranked(Data.OfficialRank[9022].OfficialRankList, r => (r.Rank, r.Name, r.Official, r.OnlyId, r.VipLevel)), () => false, false
        },
        {
            "consumption", () => Feed(new UpdateConsumeRankReader(), new UpdateConsumeRankMessage.Reply(55, 9023, Rows)),
            () => Data.ConsumeRank[9023].UseconsumeNum + " " + Ranked(Data.ConsumeRank[9023].ConsumeRankList, r => (r.Rank, r.Name, r.ConsumeNum, r.OnlyId, r.VipLevel)), () => Data.ConsumeRankRedPoint(9023), true
        },
        {
            "pay", () => Feed(new UpdatePayRankReader(), new UpdatePayRankMessage.Reply(55, 9024, Rows)),
            () => Data.PayRank[9024].UserpayNum + " " + Ranked(Data.PayRank[9024].PayRankList, r => (r.Rank, r.Name, r.PayNum, r.OnlyId, r.VipLevel)), () => Data.PayRankRedPoint(9024), false
        },
    };

    [Theory]
    [MemberData(nameof(Rankings))]
    public void A_ranking_is_kept_by_place_with_every_row_and_a_new_one_lights_its_dot_but_the_pay_ranking(string name, Action receive, Func<string> stored, Func<bool> dot, bool red)
    {
        receive();
        // The consumption and pay replies also carry the player's own amount, 55, which their
        // stored text puts before the rows.
        string own = name is "consumption" or "pay" ? "55 " : "";
        Assert.Equal(own + "1:甲:1200:71:8 2:乙:900:72:5", stored());
        Assert.Equal(red, dot());
    }

    [Fact]
    public void A_conversion_and_a_mall_list_keep_their_counts_and_arrive_unseen()
    {
        Feed(new RewardConversionListReader(), new RewardConversionListMessage.Reply(9030, ValueList.Of(new RewardConversionListMessage.Used(1, 2), new RewardConversionListMessage.Used(3, 0))));
        Feed(new TimedMallListReader(), new TimedMallListMessage.Reply(9031, ValueList.Of(new TimedMallListMessage.Bought(1, 1), new TimedMallListMessage.Bought(2, 0))));

        // An entry used 0 times is kept rather than dropped. The mall instead reduces its count to
        // a flag: 1 becomes bought, 0 not bought.
        Assert.Equal(new Dictionary<uint, uint> { [1] = 2, [3] = 0 }, Data.RewardConversion[9030].DicRewardConversion);
        Assert.True(Data.RewardConversionRedPoint(9030));
        Assert.Equal([(1u, true), (2u, false)], Data.TimedMall[9031].DicTimedMall.Select(p => (p.Key, p.Value.Buy)));
        Assert.True(Data.TimedMallRedPoint(9031));
    }

    [Fact]
    public void A_flash_sale_purchase_and_a_lucky_bag_draw_are_told_with_what_they_gave()
    {
        Feed(new SecKillMallBuyItemReader(), new SecKillMallBuyItemMessage.Response(0, 100003, 4));
        Feed(new UseFukubukuroReader(), new UseFukubukuroMessage.Response(1, ValueList.Of(new UseFukubukuroMessage.Won(500001, 88), new UseFukubukuroMessage.Won(100003, 1))));

        // Notices come in the order the replies were fed, so the purchase is first and the draw
        // second.
        var bought = Assert.IsType<SecKillMallBuyItemData>(Notices[0].Payload);
        Assert.Equal((0, 100003u, 4u), (bought.Back, bought.ItemId, bought.ItemNumber));
        // The result code 1 arrives as true, and the won pairs are split into two lists where the
        // same index means the same prize.
        var drawn = Assert.IsType<UseFukubukuroData>(Notices[1].Payload);
        Assert.True(drawn.Back);
        Assert.Equal([500001u, 100003u], drawn.itemIdList);
        Assert.Equal([88u, 1u], drawn.itemNumberList);
    }

    /// <summary>
    /// There are two prizes in both cases and only one list is short: first the numbers, then the
    /// odds. Either alone must make the writer throw.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, new[] { 0.5f, 0.5f })]
    [InlineData(new[] { 1, 1 }, new[] { 0.5f })]
    public void A_lucky_bag_upload_with_a_list_shorter_than_its_prizes_is_refused(int[] numbers, float[] odds)
    {
        var info = new DialogActivityTimedFukubukuro.TimedFukubukuroInfo { RewardItemIdList = [500001, 100003], RewardItemNumberList = [.. numbers], RewardItemRandomList = [.. odds] };
        Assert.Throws<InvalidDataException>(() => UpdateTimedFukubukuroRecordListWriter.Writer(9040, info));
    }
}
