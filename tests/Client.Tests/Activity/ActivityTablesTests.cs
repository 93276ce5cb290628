/*
 * Loads small hand-written CSV texts into the activity-related tables and checks how rows are
 * ordered, grouped, replaced and looked up. The local Load helper clears the singleton table and
 * passes the text as UTF-8 bytes, and each test then reads through the table's own accessors. The
 * last two tests turn to the almanac dates: one matches rows against a set server clock, the other
 * checks the shipped file itself.
 */
using System.Text;

namespace Client.Tests.Activity;

/// <summary>The activity, tag, reward, sign-in and almanac tables as the sample files write them.</summary>
public sealed class ActivityTablesTests : IDisposable
{
    private readonly LogCapture _log;

    public ActivityTablesTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The tables are singletons shared between tests, so without the clear, rows from an earlier
    /// load could mix with these.
    /// </summary>
    private static void Load(IConfigTable table, string file, string csv)
    {
        table.ClearTable();
        table.Load(file, Encoding.UTF8.GetBytes(csv));
    }

    /// <summary>
    /// Columns are found by header name, not by position: the reward tests below load the same
    /// table with seven columns and then with four. The closing line break lets rows be appended
    /// directly.
    /// </summary>
    private const string ActivityHeader = "编号,活动名称,服务器编号,渠道编号,活动描述,显示区域,类别,排序,活动类型,活动有效性\n";

    [Fact]
    public void Activities_are_listed_by_rank_and_an_empty_validity_cell_hides_one()
    {
        Load(ActivityTableManager.Instance, "activity_data", ActivityHeader
            + "7,七,0,0,d,2,\"5,6\",3,105,1\n"
            + "8,八,0,0,d,1,1,1,100,\n"
            + "9,九,0,0,d,1,1,3,133,1\n"
            + "10,十,0,0,d,1,2,2,104,1\n");
        var t = ActivityTableManager.Instance;
        // The ranks in file order are 3, 1, 3, 2, which gives 8, 10 and then the tie on 3, with 7
        // ahead of 9.
        Assert.Equal(new uint[] { 8, 10, 7, 9 }, t.ActivityList.Select(r => r.Id));
        // An empty validity cell hides the row but does not drop it: 8 still leads the list above,
        // so readers have to look at Show.
        Assert.False(t[8].Show);
        // The quoted cell "5,6" is one CSV field holding two kinds, and 6 is cast because the test
        // has no named value for it.
        Assert.Equal(new[] { ActivityTagType.WELFARE, (ActivityTagType)6 }, t[7].TypeList);
        Assert.Equal((ActivityShowArea.Welfare, ActivityType.SEVEN_LOGIN, 3u), (t[7].ShowArea, t[7].ActivityType, t[7].Rank));
    }

    [Fact]
    public void Reward_tiers_group_by_activity_keep_the_conditions_first_order_and_a_repeat_replaces()
    {
        Load(ActivityRewardTableManager.Instance, "activity_reward_data",
            "对应活动表编号,活动描述,子顺序,条件值,活动奖励物品,活动奖励数量,凤权等级\n"
            + "1102,b,1,20,500001,10,0\n"
            + "1102,a,2,10,500001,5,0\n"
            + "1101,m,1,30,500000,1,2\n"
            + "1102,b2,3,20,\"500000,500001\",\"1,2\",0\n");
        var t = ActivityRewardTableManager.Instance;
        var level = t[1102].DicActivityRewardType;
        // Condition 20 comes first, then 10. The fourth row repeats 20 and replaces the tier's
        // content but not its place, so the keys are still 20, 10 and not sorted.
        Assert.Equal(new uint[] { 20, 10 }, level.Keys);
        Assert.Equal("b2", level[20].Describe);
        Assert.Equal(new uint[] { 500000, 500001 }, level[20].RewardItemIdList);
        Assert.Equal(new uint[] { 1, 2 }, level[20].RewardItemNumberList);
        Assert.Equal(2, t[1101].DicActivityRewardType[30].Vip);
        // No row of activity 132 was loaded, so the VIP lookups stay empty, even though the row of
        // 1101 carries a VIP level of 2.
        Assert.Empty(t.GetVipRewardItemList());
        Assert.Empty(t.GetVipRewardItemCountList());
    }

    [Fact]
    public void The_vip_lookups_map_each_vip_level_to_its_rows_own_lists()
    {
        Load(ActivityRewardTableManager.Instance, "activity_reward_data",
            "对应活动表编号,条件值,活动奖励物品,活动奖励数量\n132,0,500000,10\n132,3,\"500000,500001\",\"30,300\"\n");
        var t = ActivityRewardTableManager.Instance;
        // For activity 132 the condition value is the VIP level, so key 3 leads to the second
        // row's items and, below, to its counts in the same order.
        Assert.Equal(new uint[] { 500000, 500001 }, t.GetVipRewardItemList()[3]);
        Assert.Equal(new uint[] { 30, 300 }, t.GetVipRewardItemCountList()[3]);
        // The lookup hands out the tier's own list, not a copy, so a change made through one would
        // show in the other.
        Assert.Same(t[132].DicActivityRewardType[0].RewardItemIdList, t.GetVipRewardItemList()[0]);
    }

    [Fact]
    public void A_sign_in_month_takes_the_first_row_in_file_order_and_a_month_no_row_lists_gives_an_empty_row()
    {
        Load(ActivitySignInTableManager.Instance, "signin_data",
            "编号,活动类型,签到月份,签到类型,补签次数,消耗元宝\n5,100,\"1,2\",7,3,\"10,20\"\n2,100,\"2,3\",8,1,5\n");
        var t = ActivitySignInTableManager.Instance;
        // Both rows list month 2. Row 5 wins because it stands first in the file, although row 2
        // has the lower id.
        Assert.True(t.TryGetSignInValue(2, out var row));
        Assert.Equal((5u, 7u), (row.Id, row.SignInType));
        Assert.Equal(new uint[] { 10, 20 }, row.NeedGoldList);
        // A miss returns false and still hands out a row with zeros and empty lists, so callers
        // can read it without a null check.
        Assert.False(t.TryGetSignInValue(12, out var none));
        Assert.Equal((0u, 0, 0u, 0), (none.Id, none.MonthList.Count, none.RemedySignIn, none.NeedGoldList.Count));
    }

    [Fact]
    public void A_repeated_growth_level_replaces_the_first_in_its_place_and_a_level_without_tasks_lists_none()
    {
        Load(GrowingTableManager.Instance, "czmission_data", "任务编号,等级,备注\n"
            + "\"8001,8002\",10,a\n"
            + "8003,15,b\n"
            + "\"8004,8005\",10,c\n"
            + ",20,d\n");
        var t = GrowingTableManager.Instance;
        // Level 10 appears twice. The later row takes over the first one's place, so the order
        // stays 10, 15, 20 while the tasks become 8004 and 8005.
        Assert.Equal(new uint[] { 10, 15, 20 }, t.Select(p => p.Key));
        Assert.Equal(new uint[] { 8004, 8005 }, t[10].lvTasks);
        // An empty task cell gives an empty list, neither null nor a task 0.
        Assert.Empty(t[20].lvTasks);
    }

    [Fact]
    public void A_week_row_keeps_its_entries_and_marks_at_their_places_even_when_the_marks_run_short()
    {
        Load(WeekCalenderTableManger.Instance, "zhouli_data", "编号,功能编号,是否推荐\n"
            + "2,\"7001,7002,7003\",\"1,0,2\"\n"
            + "1,\"7004,7005\",1\n");
        var t = WeekCalenderTableManger.Instance;
        // Rows keep file order, 2 before 1, and are not sorted by id.
        Assert.Equal(new uint[] { 2, 1 }, t.Select(p => p.Key));
        Assert.Equal([7001u, 7002u, 7003u], t[2].WeekTaskIdList);
        Assert.Equal([1u, 0u, 2u], t[2].IsRecommendList);
        Assert.Equal([7004u, 7005u], t[1].WeekTaskIdList);
        // Row 1 has two entries but one mark, and the marks are not padded. An entry's index may
        // therefore lie past the end of the marks, as it does for 7005.
        Assert.Equal([1u], t[1].IsRecommendList);
    }

    [Fact]
    public void Tags_keep_their_area_and_show_flag()
    {
        Load(ActivityTagTableManager.Instance, "activity_kind_data", "编号,名称,所属界面,是否显示\n5,每日福利,2,1\n3,限时,3,0\n");
        Assert.Equal(("每日福利", ActivityShowArea.Welfare, true), (ActivityTagTableManager.Instance[5].Name, ActivityTagTableManager.Instance[5].ShowArea, ActivityTagTableManager.Instance[5].Show));
        Assert.False(ActivityTagTableManager.Instance[3].Show);
    }

    public static TheoryData<string, uint?> TodayRows => new()
    {
        { "1,2026-03-10 00:00:00,1\n2,2026-03-11 00:00:00,2\n", 1 },
        { "1,2026-03-09,1\n2,2026-03-10,2\n3,2026-03-10,3\n", 2 },       // the first of two rows of one date
        { "1,2026-03-10 08:00:00,1\n", null },                          // a time of day never matches
        { "1,not a date,1\n", null },
    };

    [Theory]
    [MemberData(nameof(TodayRows))]
    public void Todays_almanac_row_is_the_first_midnight_row_of_the_server_date(string rows, uint? expected)
    {
        // The server clock stands at 15:30, so a midnight row matches by date alone, while the row
        // stamped 08:00 on the same day does not.
        CommonVariable.ApplyTimeSync(new DateTimeOffset(2026, 3, 10, 15, 30, 0, TimeSpan.Zero).ToUnixTimeMilliseconds());
        Load(BuffDateCheckTableManager.Instance, "huangli_time_data", "编号,时间,激活id\n" + rows);
        bool found = BuffDateCheckTableManager.Instance.GetBuffDateCheck(out var row);
        Assert.Equal(expected, found ? row.Sort : null);
    }

    [Fact]
    public void The_shipped_almanac_dates_cover_two_years_of_midnights_from_the_test_clock()
    {
        // The header line is skipped and the second column taken, so the check sees the dates
        // exactly as written.
        var dates = File.ReadAllLines(Path.Combine(ShippedAssets.CsvData, "huangli_time_data.csv")).Skip(1).Select(l => l.Split(',')[1]).ToList();
        Assert.Equal("2026-03-10 00:00:00", dates[0]);
        Assert.All(dates, d => Assert.EndsWith(" 00:00:00", d));
        // 730 is two years of 365 days.
        Assert.True(dates.Count >= 730);
    }
}
