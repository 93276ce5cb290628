/*
 * Feeds JSON activity texts to OperationActivityFetch.UpdateOperationActivity and checks what
 * comes out in the fixture: upload lines, stored records and logged errors. Pay, mall and rank
 * kinds send a complete message or nothing. Welfare and treasure-hunt kinds also store a record,
 * and for them an unreadable text still stores and announces an empty one. The texts are joined
 * from shared constant fragments, so changing one fragment moves several expected uploads. A last
 * test covers the bracketed list parser by itself.
 */
namespace Client.Tests.Activity;

public class ActivityReaderTests : IDisposable
{
    private readonly ActivityFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Has no braces, so a text is built as "{" + T + further keys + "}". The four values differ,
    /// so an upload shows which time landed where.
    /// </summary>
    private const string T = "\"StartTime\":100,\"OverTime\":200,\"RewardStartTime\":300,\"RewardOverTime\":400";
    private const string Times = "T100 T200 T300 T400";
    /// <summary>
    /// For kinds whose upload repeats OverTime in the last place: 200 appears twice and
    /// RewardOverTime, 400, is not sent.
    /// </summary>
    private const string TimesEndTwice = "T100 T200 T300 T200";
    /// <summary>
    /// Tier arrays pair by position: with Counts56, the first tier is item 1 times 5 and the second
    /// item 2 times 6, uploaded as (1*5) and (2*6).
    /// </summary>
    private const string Ids12 = "\"RewardItemIdList\":[{\"ItemIdList\":[1]},{\"ItemIdList\":[2]}]";
    private const string Counts56 = "\"RewardItemNumberList\":[{\"ItemNumberList\":[5]},{\"ItemNumberList\":[6]}]";
    /// <summary>
    /// Rank is the number of tiers to walk. The second tier has two items, so (2*6,3*7) shows ids
    /// and counts pairing inside a tier too.
    /// </summary>
    private const string RankTiers = "\"Rank\":2,\"RewardItemIdList\":[{\"ItemIdList\":[1]},{\"ItemIdList\":[2,3]}]," +
                                     "\"RewardItemNumberList\":[{\"ItemNumberList\":[5]},{\"ItemNumberList\":[6,7]}]";

    /// <summary>A valid text of every kind with a reader, and the upload it gives for activity 5.</summary>
    public static TheoryData<ActivityType, string, string> Valid => new()
    {
        { ActivityType.SINGLE_PAY,
            "{" + T + ",\"ImgName\":\"a\",\"Describe\":\"d\",\"Reset\":true,\"Pay\":[6,30,6,99],\"RewardCout\":[1,2,3]," +
            "\"RewardItemIdList\":[{\"ItemIdList\":[1001,1002]},{\"ItemIdList\":[]},{\"ItemIdList\":[1003]}]," +
            "\"RewardItemNumberList\":[{\"ItemNumberList\":[2,3]},{\"ItemNumberList\":[]},{\"ItemNumberList\":[-4]}]," +
            "\"DescribeList\":[\"x\",\"y\",\"z\"]}",
            "66/1: 5 " + Times + " 1 [6 3 (1003*-4)] [30 2 ()]" },
        { ActivityType.CUMULATIVE_PAY,
            "{" + T + ",\"ImgName\":\"a\",\"Describe\":\"d\",\"Reset\":false,\"Pay\":[10,20]," + Ids12 + "," + Counts56 + ",\"DescribeList\":[\"x\",\"y\"]}",
            "67/1: 5 " + Times + " 0 [10 (1*5)] [20 (2*6)]" },
        { ActivityType.CUMULATIVE_CONSUME,
            "{" + T + ",\"ImgName\":\"a\",\"Describe\":\"d\",\"Reset\":true,\"Consume\":[10,20],\"RewardCout\":[9,9]," + Ids12 + "," + Counts56 + ",\"DescribeList\":[\"x\",\"y\"]}",
            "155/7: 5 " + Times + " 1 [10 (1*5)] [20 (2*6)]" },
        { ActivityType.CONTINUOUS_PAY,
            "{" + T + ",\"ImgName\":\"a\",\"Day\":[1,2],\"NeedPay\":[6,12]," + Ids12 + "," + Counts56 + "}",
            "155/17: 5 " + Times + " [1 6 (1*5)] [2 12 (2*6)]" },
        { ActivityType.REWARD_CONVERSION,
            "{" + T + ",\"Describe\":\"d\",\"ImgName\":\"a\",\"Id\":[7],\"ConversionMax\":[3],\"LevelRestriction\":[10],\"VipRestriction\":[1]," +
            "\"ConsumeItemIdList\":[{\"ItemIdList\":[11,12]}],\"ConsumeItemNumberList\":[{\"ItemNumberList\":[1,2]}]," +
            "\"RewardItemIdList\":[{\"ItemIdList\":[13]}],\"RewardItemNumberList\":[{\"ItemNumberList\":[4]}]}",
            "155/11: 5 " + Times + " [7 3 10 1 (11*1,12*2) (13*4)]" },
        { ActivityType.TIMED_MALL,
            "{" + T + ",\"Describe\":\"d\",\"ImgName\":\"a\",\"Id\":[1,2],\"PresentPrice\":[50,60],\"OriginalPrice\":[100,120],\"ItemId\":[1001,1002],\"ItemNumber\":[1,2]}",
            "155/5: 5 " + Times + " [1 1001 1 100 50] [2 1002 2 120 60]" },
        { ActivityType.SECKILL_MALL,
            "{" + T + ",\"Describe\":\"d\",\"ImgName\":\"a\",\"Id\":[1],\"ItemId\":[1001],\"ItemNumber\":[-1],\"BuyCount\":[5],\"PresentPrice\":[50]," +
            "\"OriginalPrice\":[100],\"TimedBuyCount\":[2],\"ItemStartTime\":[500],\"ItemOverTime\":[600]}",
            "155/13: 5 " + Times + " [1 1001 -1 50 100 5 2 T500 T600]" },
        { ActivityType.FONTANA_DI_TREVI, "{" + T + ",\"ImgName\":\"a\",\"Pay\":88}", "155/9: 5 " + Times + " 88" },
        { ActivityType.TIMED_FUKUBUKURO,
            "{" + T + ",\"ImgName\":\"a\",\"Describe\":\"d\",\"RewardItemIdList\":[1,2],\"RewardItemNumberList\":[3,-4],\"RewardItemRandomList\":[0.1,0.25]}",
            "155/15: 5 " + Times + " [1 3 0.1] [2 -4 0.25]" },
        { ActivityType.COMBAT_POWER_RANK,
            "{" + T + ",\"ImgName\":\"a\",\"Describe\":\"d\"," + RankTiers + "}", "155/19: 5 " + Times + " [(1*5)] [(2*6,3*7)]" },
        { ActivityType.LEVEL_RANK,
            "{" + T + ",\"ImgName\":\"a\",\"Describe\":\"d\"," + RankTiers + "}", "155/22: 5 " + Times + " [(1*5)] [(2*6,3*7)]" },
        { ActivityType.PAY_RANK,
            "{" + T + ",\"ImgName\":\"a\",\"Describe\":\"d\"," + RankTiers + "}", "155/55: 5 " + TimesEndTwice + " [(1*5)] [(2*6,3*7)]" },
        { ActivityType.CONSUME_RANK,
            "{" + T + ",\"ImgName\":\"a\",\"Describe\":\"d\"," + RankTiers + "}", "155/45: 5 " + TimesEndTwice + " [(1*5)] [(2*6,3*7)]" },
        { ActivityType.WEEK_FUND,
            "{" + T + ",\"ImgName\":\"a\",\"Describe\":\"d\",\"FundNum\":98," + Ids12 + "," + Counts56 + "}",
            "155/65: 5 " + TimesEndTwice + " 98 [(1*5)] [(2*6)]" },
    };

    /// <summary>
    /// The single-pay row holds the least obvious rules. RewardCout has three entries and sets the
    /// number of tiers, so the fourth Pay, 99, is not read. Tiers are keyed by Pay: the third, 6
    /// with count 3, replaces the first but keeps its place, giving [6 3 (1003*-4)] before [30 2
    /// ()]. Empty tiers and negative item counts pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(Valid))]
    public void A_valid_text_uploads_its_kinds_message(ActivityType kind, string text, string upload)
    {
        // 5 is the id expected right after the colon. Reset goes out as 1 or 0, and field order
        // can differ from the text: timed mall sends the original price 100 before the present
        // price 50.
        OperationActivityFetch.UpdateOperationActivity(5, kind, text);
        Assert.Equal(new[] { upload }, _f.Uploads);
    }

    /// <summary>The same valid texts broken three ways: an undeclared key, a wrong type, no JSON at all.</summary>
    [Theory]
    [MemberData(nameof(Valid))]
    public void A_broken_text_uploads_nothing_and_names_the_activity(ActivityType kind, string text, string upload)
    {
        _ = upload;
        // text[1..] drops the opening brace so that the unknown key can go in front. The Replace
        // calls need their exact fragments in each Valid text; without them the text would stay
        // valid, upload, and fail the test.
        foreach (string broken in new[]
                 {
                     "{\"Unknown\":1," + text[1..],
                     text.Replace("\"ImgName\":\"a\"", "\"ImgName\":5"),
                     text.Replace("\"StartTime\":100", "\"StartTime\":1.5"),
                     "not json",
                 })
        {
            // Removes the previous text's error, so the log check below can be met only by this
            // one. Uploads is not cleared, as it must stay empty throughout.
            _f.Logs.Clear();
            OperationActivityFetch.UpdateOperationActivity(5, kind, broken);
            Assert.Empty(_f.Uploads);
            Assert.True(_f.LoggedError("活动ID：5,类型："), broken);
        }
    }

    /// <summary>
    /// Well-formed JSON that still cannot fill its message, with the reason first. Rank 3 over two
    /// tiers runs out at the third, and 4294967296 is one more than the largest unsigned 32-bit
    /// number.
    /// </summary>
    public static TheoryData<string, ActivityType, string> Refused => new()
    {
        { "Pay shorter than the driving RewardCout", ActivityType.SINGLE_PAY,
            "{" + T + ",\"Pay\":[6],\"RewardCout\":[1,2]," + Ids12 + "," + Counts56 + ",\"DescribeList\":[\"x\",\"y\"]}" },
        { "a tier's counts shorter than its ids", ActivityType.SINGLE_PAY,
            "{" + T + ",\"Pay\":[6],\"RewardCout\":[1],\"RewardItemIdList\":[{\"ItemIdList\":[1,2]}]," +
            "\"RewardItemNumberList\":[{\"ItemNumberList\":[5]}],\"DescribeList\":[\"x\"]}" },
        { "a tier array absent", ActivityType.CUMULATIVE_PAY, "{" + T + ",\"Pay\":[6]," + Ids12 + ",\"DescribeList\":[\"x\"]}" },
        { "Describe is not a continuous-pay key", ActivityType.CONTINUOUS_PAY,
            "{" + T + ",\"Describe\":\"d\",\"Day\":[1],\"NeedPay\":[6]," + Ids12 + "," + Counts56 + "}" },
        { "a negative number in an unsigned array", ActivityType.TIMED_MALL,
            "{" + T + ",\"Id\":[-1],\"PresentPrice\":[5],\"OriginalPrice\":[9],\"ItemId\":[1],\"ItemNumber\":[1]}" },
        { "a negative unsigned rank count", ActivityType.PAY_RANK,
            "{" + T + ",\"Rank\":1,\"RewardItemIdList\":[{\"ItemIdList\":[1]}],\"RewardItemNumberList\":[{\"ItemNumberList\":[-5]}]}" },
        { "more ranks than reward tiers", ActivityType.LEVEL_RANK, "{" + T + ",\"Rank\":3," + Ids12 + "," + Counts56 + "}" },
        { "a lucky bag with fewer weights than prizes", ActivityType.TIMED_FUKUBUKURO,
            "{" + T + ",\"RewardItemIdList\":[1,2],\"RewardItemNumberList\":[3,4],\"RewardItemRandomList\":[0.5]}" },
        { "a number too large for its field", ActivityType.FONTANA_DI_TREVI, "{" + T + ",\"Pay\":4294967296}" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_text_the_tier_walk_cannot_use_is_refused(string why, ActivityType kind, string text)
    {
        // Nothing partial may leave: with Pay [6] and RewardCout [1,2] the first tier is complete
        // and the second lacks its Pay, yet no upload is made.
        OperationActivityFetch.UpdateOperationActivity(5, kind, text);
        Assert.True(_f.Uploads.Count == 0, why);
        Assert.True(_f.LoggedError("活动ID：5"), why);
    }

    /// <summary>
    /// No tier is walked at rank 0, so absent reward arrays are no error, whereas the
    /// cumulative-pay text above is refused because it has a tier to fill. The upload ends right
    /// after the times.
    /// </summary>
    [Fact]
    public void Rank_zero_uploads_an_empty_tier_list()
    {
        OperationActivityFetch.UpdateOperationActivity(9, ActivityType.COMBAT_POWER_RANK, "{" + T + ",\"Rank\":0}");
        Assert.Equal(new[] { "155/19: 9 " + Times }, _f.Uploads);
    }

    /// <summary>
    /// A kind without a reader is ignored quietly, with neither upload nor error, unlike a bad text
    /// of a kind that has one.
    /// </summary>
    [Theory]
    [InlineData(ActivityType.TEST_SEVEN_LOGIN)]
    [InlineData(ActivityType.FIRST_PAY)]
    [InlineData((ActivityType)129)]
    [InlineData((ActivityType)42)]
    public void Kinds_without_a_reader_are_dropped(ActivityType kind)
    {
        OperationActivityFetch.UpdateOperationActivity(5, kind, "{" + T + "}");
        Assert.Empty(_f.Uploads);
        Assert.DoesNotContain(_f.Logs, l => l.Kind == LogKind.Error);
    }

    /// <summary>
    /// Task i takes entry i of each list: task 11 gives item 1001 once and 1002 twice, task 12
    /// gives item 1003 three times.
    /// </summary>
    private const string Welfare1 =
        "{\"startTime\":1,\"endTime\":2,\"getStartTime\":3,\"getEndTime\":4,\"tittlePic\":\"p\",\"desc\":\"d\"," +
        "\"taskIdList\":[11,12],\"allRewardList\":[{\"oneTaskRewardList\":[1001,1002]},{\"oneTaskRewardList\":[1003]}]," +
        "\"allRewardCountList\":[{\"oneTaskRewardCountList\":[1,2]},{\"oneTaskRewardCountList\":[3]}],\"needCountList\":[5,6]}";

    /// <summary>
    /// Readable although it has no times, picture or description. Its task id, 21, is not in
    /// Welfare1, so a result shows which text it came from.
    /// </summary>
    private const string Welfare2 =
        "{\"taskIdList\":[21],\"allRewardList\":[{\"oneTaskRewardList\":[2001]}],\"allRewardCountList\":[{\"oneTaskRewardCountList\":[9]}],\"needCountList\":[1]}";

    /// <summary>
    /// WelfareAchieved keeps the first record stored for an id, while taskRewardDict is rebuilt by
    /// each read.
    /// </summary>
    [Fact]
    public void The_task_reward_map_holds_the_welfare_activity_read_last_and_each_record_is_stored_once()
    {
        OperationActivityFetch.UpdateOperationActivity(31, ActivityType.WELFARE_ACHIEVED, Welfare1);
        Assert.Equal(new Dictionary<uint, int> { [1001] = 1, [1002] = 2 }, _f.Data.taskRewardDict[11]);
        OperationActivityFetch.UpdateOperationActivity(32, ActivityType.WELFARE_ACHIEVED, Welfare2);
        // Reads 31 again with another text. Its record keeps tasks 11 and 12 from Welfare1 while
        // the map holds task 21, so record and map can come from different texts. The id is still
        // announced a second time.
        OperationActivityFetch.UpdateOperationActivity(31, ActivityType.WELFARE_ACHIEVED, Welfare2);

        var data = _f.Data;
        Assert.Equal(new uint[] { 21 }, data.taskRewardDict.Keys);
        Assert.Equal(new uint[] { 11, 12 }, data.WelfareAchieved[31].welfareTaskInfo.taskIdList);
        Assert.Equal("p", data.WelfareAchieved[31].welfateAchieveInfo.tittlePic);
        Assert.Equal(new[] { "155/32: 31", "155/32: 32", "155/32: 31" }, _f.Uploads);
    }

    /// <summary>
    /// The undeclared key Extra makes the text unreadable. Unlike the pay and rank kinds, this one
    /// goes on, so activity 40 counts as held afterwards.
    /// </summary>
    [Fact]
    public void An_unreadable_welfare_text_is_logged_and_still_stores_an_empty_record_and_announces_it()
    {
        OperationActivityFetch.UpdateOperationActivity(31, ActivityType.WELFARE_ACHIEVED, Welfare1);
        OperationActivityFetch.UpdateOperationActivity(40, ActivityType.WELFARE_ACHIEVED, "{\"startTime\":1,\"Extra\":2}");
        Assert.Empty(_f.Data.WelfareAchieved[40].welfareTaskInfo.taskIdList);
        // Welfare1 had put tasks 11 and 12 in the map; the failed read empties it and does not
        // leave older rewards behind.
        Assert.Empty(_f.Data.taskRewardDict);
        Assert.Equal(new[] { "155/32: 31", "155/32: 40" }, _f.Uploads);
        Assert.Contains(_f.Logs, l => l.Kind == LogKind.Error);
    }

    /// <summary>
    /// Items and tasks serve as map keys, so duplicates fail: item 7 twice in one task, or task 1
    /// twice. The middle row has two items but one count. These texts do parse, so they do not take
    /// the empty-record path.
    /// </summary>
    [Theory]
    [InlineData("{\"taskIdList\":[1],\"allRewardList\":[{\"oneTaskRewardList\":[7,7]}],\"allRewardCountList\":[{\"oneTaskRewardCountList\":[1,2]}]}")]
    [InlineData("{\"taskIdList\":[1],\"allRewardList\":[{\"oneTaskRewardList\":[7,8]}],\"allRewardCountList\":[{\"oneTaskRewardCountList\":[1]}]}")]
    [InlineData("{\"taskIdList\":[1,1],\"allRewardList\":[{\"oneTaskRewardList\":[7]},{\"oneTaskRewardList\":[8]}],\"allRewardCountList\":[{\"oneTaskRewardCountList\":[1]},{\"oneTaskRewardCountList\":[1]}]}")]
    public void Welfare_rewards_that_cannot_be_paired_store_and_send_nothing(string text)
    {
        OperationActivityFetch.UpdateOperationActivity(41, ActivityType.WELFARE_ACHIEVED, text);
        Assert.False(_f.Data.WelfareAchieved.ContainsKey(41));
        Assert.Empty(_f.Uploads);
    }

    /// <summary>
    /// itemList, itemCountList and itemDamping pair by position, as do the total lists: a total of
    /// 10 gives item 2001 five times. 0.5 and 0.25 are exact in binary, so equality needs no
    /// tolerance.
    /// </summary>
    private const string Hunt =
        "{\"startTime\":1,\"endTime\":2,\"getStartTime\":3,\"getEndTime\":4,\"tittlePic\":\"p\",\"itemList\":[1001,1002]," +
        "\"itemCountList\":[1,2],\"totalCountList\":[10],\"totalRewardList\":[{\"totalRewardIdList\":[2001]}]," +
        "\"totalRewardCountList\":[{\"totalRewardCountList\":[5]}],\"itemDamping\":[0.5,0.25]}";

    /// <summary>
    /// The times 1 to 4 are uploaded without the T mark seen in other kinds, because this kind
    /// sends the numbers as they stand in the text.
    /// </summary>
    [Fact]
    public void A_treasure_hunt_is_stored_and_uploaded_with_its_seconds_as_read()
    {
        OperationActivityFetch.UpdateOperationActivity(50, ActivityType.TREASURE_HUNTING, Hunt);
        var hunt = _f.Data.TreasureHunting[50];
        Assert.Equal(new uint[] { 1001, 1002 }, hunt.TreasureItemDataList.Select(i => i.itemId));
        Assert.Equal(0.25, hunt.TreasureItemDataList[1].damping);
        Assert.Equal(10, Assert.Single(hunt.TotalRewardList).totalCount);
        Assert.Equal(new[] { "155/27: 50 1 2 3 4 (1001,1002) (1,2) (10) [(2001)] [(5)] (0.5,0.25)" }, _f.Uploads);
    }

    /// <summary>
    /// Each row swaps a fragment of Hunt for a shorter array. The fragment must match Hunt exactly,
    /// or Replace changes nothing and the hunt is stored.
    /// </summary>
    [Theory]
    [InlineData("\"itemCountList\":[1,2]", "\"itemCountList\":[1]")]
    [InlineData("\"totalRewardList\":[{\"totalRewardIdList\":[2001]}]", "\"totalRewardList\":[]")]
    public void A_short_treasure_array_stores_and_sends_nothing(string part, string shorter)
    {
        OperationActivityFetch.UpdateOperationActivity(51, ActivityType.TREASURE_HUNTING, Hunt.Replace(part, shorter));
        Assert.False(_f.Data.TreasureHunting.ContainsKey(51));
        Assert.Empty(_f.Uploads);
    }

    /// <summary>
    /// "[]" is valid JSON but an array, not an object. The hunt goes on empty, with four zero
    /// times. An empty list of lists prints nothing, so four bracket pairs remain of the six groups
    /// in a full upload.
    /// </summary>
    [Fact]
    public void An_unreadable_treasure_text_stores_an_empty_hunt_and_uploads_zeros()
    {
        OperationActivityFetch.UpdateOperationActivity(52, ActivityType.TREASURE_HUNTING, "[]");
        Assert.Empty(_f.Data.TreasureHunting[52].TreasureItemDataList);
        Assert.Equal(new[] { "155/27: 52 0 0 0 0 () () () ()" }, _f.Uploads);
    }

    /// <summary>
    /// Text outside the brackets is dropped, an entry that is no number is skipped, and a trailing
    /// '/' adds an empty list, so "[1,x,2/]" gives 1,2 and an empty one. No brackets, two pairs, or
    /// null give an empty result and no exception.
    /// </summary>
    [Theory]
    [InlineData("a[1,2/3,4]b", "1,2|3,4")]
    [InlineData("[5]", "5")]
    [InlineData("[1,x,2/]", "1,2|")]
    [InlineData("1,2/3,4", "")]
    [InlineData("[1][2]", "")]
    [InlineData(null, "")]
    public void A_bracketed_list_of_lists(string? text, string expected)
    {
        var lists = CommonVariable.ToListListUint(text, '/', ',');
        Assert.Equal(expected, string.Join("|", lists.Select(l => string.Join(",", l))));
    }
}
