/*
 * Exercises the red-dot answers of DialogActivityData: a test stores records under activity ids,
 * asks the matching check and compares the answer. The constructor loads small config tables and
 * sets the player level, and the answers depend on those as much as on the records. A kind has its
 * own check, and wider checks for the hub, the welfare hall and the timed activities gather
 * several kinds. Model, tables, user and quests are reached through singletons, so the model is
 * reset before each test case. The last tests check that a role change empties it.
 */
using System.Text;

namespace Client.Tests.Activity;

/// <summary>The activity red dots over held, missing and unknown activity ids, and what a role change leaves.</summary>
public sealed class ActivityRedDotTests : IDisposable
{
    private readonly LogCapture _log;

    public ActivityRedDotTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        // At level 15 these entrances are open, so they are not what keeps a dot dark; one test
        // closes 10076 by reloading this table with level 20.
        Load(FunctionEntranceTableManager.Instance, "xt_open_data", "编号,开放等级\n10002,1\n10004,1\n10076,1\n");
        // 1004 fortune cat and 1102 level reward shown in the hub, 1005 hidden; 1101 online in the welfare hall
        Load(ActivityTableManager.Instance, "activity_data", "编号,显示区域,排序,活动类型,活动有效性\n"
            + "1004,1,1,104,1\n1005,1,2,104,0\n1102,1,3,102,1\n1101,2,4,101,1\n128,2,5,128,1\n132,2,6,132,1\n105,2,7,105,1\n1200,1,8,113,0\n");
        // Two tiers per activity let a test have one reached and one not: levels 10 and 20 for
        // 1102, minutes 30 and 60 for 1101. The level set below, 15, lies between the first two.
        Load(ActivityRewardTableManager.Instance, "activity_reward_data", "对应活动表编号,条件值\n1102,10\n1102,20\n1101,30\n1101,60\n");
        UserInfo.Instance.dwUserLevel = 15;
        // The model outlives a test, so records left in it could light dots in the next one.
        Data.Reset();
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// Clearing first makes each load a replacement: a test that loads a table again is left with
    /// just the rows it passes. The first CSV line names the columns.
    /// </summary>
    private static void Load(IConfigTable table, string file, string csv)
    {
        table.ClearTable();
        table.Load(file, Encoding.UTF8.GetBytes(csv));
    }

    private static FortuneCatData Cat(uint id, int free) => new() { ActivityId = id, FortuneCatEveryDayFreebieCount = free };

    /// <summary>
    /// 9999 has no table row, and 1005 has 0 in the validity column. The second case adds 9999
    /// before 1004, so a walk that gave up at an unknown id would wrongly answer false.
    /// </summary>
    public static TheoryData<string, uint[], bool> FortuneCats => new()
    {
        { "a held cat with free draws and a shown row", [1004], true },
        { "an unknown id first is skipped, the next one decides", [9999, 1004], true },
        { "a hidden row does not light", [1005], false },
        { "an unknown id alone", [9999], false },
    };

    [Theory]
    [MemberData(nameof(FortuneCats))]
    public void The_fortune_cat_dot_walks_the_held_ids_skipping_unknown_ones(string _, uint[] held, bool red)
    {
        foreach (uint id in held) Data.FortuneCat[id] = Cat(id, 1);
        Assert.Equal(red, Data.FortuneCatUpgrade());
        Assert.Equal(red, Data.ActivityUpgrade());
    }

    /// <summary>
    /// No record is stored for these checks, so each must answer false and not throw on the missing
    /// id. The calls without an id cover the checks that look through a kind's records or gather
    /// several kinds.
    /// </summary>
    public static TheoryData<string, Func<DialogActivityData, bool>> MissingRecords => new()
    {
        { "fortune cat", d => d.FortuneCatUpgrade(1004) },
        { "sign-in", d => d.SignInUpgrade(1001) },
        { "seven-day login", d => d.SevenDayLoginUpgrade(105) },
        { "level reward", d => d.LevelRewardUpgrade(1102) },
        { "online reward", d => d.OnlineRewardUpgrade(1101) },
        { "vip day reward", d => d.VipDayRewardUpgrade() },
        { "knead face", d => d.KneadFaceUpgrade() },
        { "normal treasure hunt", d => d.TreasureHuntingNormalUpgrade(1131) },
        { "paid treasure hunt", d => d.TreasureHuntingUpgrade(9004) },
        { "single pay", d => d.SinglePayUpgrade(9010) },
        { "continuous pay", d => d.ContinuousPayRedPoint(9011) },
        { "timed mall", d => d.TimedMallRedPoint(9002) },
        { "welfare achieved", d => d.WelfareAchieveRedPoint(9003) },
        { "the timed-activity hub", d => d.TimedActivityRedPoint() },
        { "the welfare hall", d => d.WelfareUpgrade() },
    };

    [Theory]
    [MemberData(nameof(MissingRecords))]
    public void A_missing_record_answers_false(string _, Func<DialogActivityData, bool> check) => Assert.False(check(Data));

    /// <summary>
    /// Each string is one day, numbered from 1: L is logged in, C is claimed. Days("LC", "L") has
    /// day 1 claimed and day 2 still to claim; "-" has neither.
    /// </summary>
    private static SevenDayLoginListData Days(params string[] days) => new()
    {
        ActivityId = 105,
        SevenDayLoginList = days.Select((d, i) => new SevenDayLoginData { Day = (byte)(i + 1), Login = d.Contains('L'), IsGetReward = d.Contains('C') }).ToList(),
    };

    /// <summary>
    /// Tiers are keyed from 1. Pay counts payments and Count counts claims, so (2, 1) has one claim
    /// left and (2, 2) has none.
    /// </summary>
    private static SinglePayListData Pays(params (uint Pay, uint Count)[] tiers)
    {
        var record = new SinglePayListData { ActivityId = 9010 };
        for (int i = 0; i < tiers.Length; i++) record.DicSinglePay[(uint)i + 1] = new SinglePayData { Pay = tiers[i].Pay, Count = tiers[i].Count };
        return record;
    }

    private static UpdateContinuousPayData PayDays(params (bool Finish, bool Taken)[] days)
    {
        var record = new UpdateContinuousPayData { ActivityId = 9011 };
        for (int i = 0; i < days.Length; i++) record.DicContinuousPay[(uint)i + 1] = new ContinuousPayData { Finish = days[i].Finish, GetReward = days[i].Taken };
        return record;
    }

    /// <summary>
    /// Several rows pin boundaries. At level 20 with tier 10 claimed, just tier 20 can light, so
    /// equality counts as reached, as do 30 minutes for tier 30. A false entry in DicOnlineReward
    /// or DayRewardDict means unclaimed. A quest at 0 of 0 steps is finished. The wish rows join
    /// two overloads with &amp;&amp; where true is expected and || where false is, so both must
    /// agree.
    /// </summary>
    public static TheoryData<string, Action<DialogActivityData>, Func<DialogActivityData, bool>, bool> KindRules => new()
    {
        { "a fortune cat without free draws left", d => d.FortuneCat[1004] = Cat(1004, 0), d => d.FortuneCatUpgrade(1004), false },
        { "a level tier at exactly the player's level", d => { UserInfo.Instance.dwUserLevel = 20; d.LevelReward[1102] = new LevelRewardListData { ActivityId = 1102, DicLevelReward = { [10] = true } }; }, d => d.LevelRewardUpgrade(1102), true },
        { "an online tier reached to the minute", d => d.OnlineReward[1101] = new OnlineRewardListData { ActivityId = 1101, OnlineTime = TimeSpan.FromMinutes(30) }, d => d.OnlineRewardUpgrade(1101), true },
        { "an online tier marked false is unclaimed", d => d.OnlineReward[1101] = new OnlineRewardListData { ActivityId = 1101, OnlineTime = TimeSpan.FromMinutes(45), DicOnlineReward = { [30] = false } }, d => d.OnlineRewardUpgrade(1101), true },
        { "one vip level reached of two", d => { UserInfo.Instance.dwUserVipLevel = 3; d.VipDayReward[132] = new VipDayRewardListData { ActivityId = 132, DayRewardDict = { [3] = false, [5] = false } }; }, d => d.VipDayRewardUpgrade(132), true },
        { "a seven-day login day logged in, not claimed", d => d.SevenDayLogin[105] = Days("LC", "L"), d => d.SevenDayLoginUpgrade(105), true },
        { "a seven-day day neither logged in nor claimed", d => d.SevenDayLogin[105] = Days("LC", "-"), d => d.SevenDayLoginUpgrade(105), false },
        { "a single-pay tier paid and not all claimed", d => d.SinglePay[9010] = Pays((2, 1), (0, 0)), d => d.SinglePayUpgrade(9010), true },
        { "a single-pay tier claimed as often as paid", d => d.SinglePay[9010] = Pays((2, 2)), d => d.SinglePayUpgrade(9010), false },
        { "a single-pay tier never paid", d => d.SinglePay[9010] = Pays((0, 3)), d => d.SinglePayUpgrade(9010), false },
        { "a continuous-pay day finished, not taken", d => d.ContinuousPay[9011] = PayDays((true, false), (false, false)), d => d.ContinuousPayRedPoint(9011), true },
        { "a continuous-pay day not finished", d => d.ContinuousPay[9011] = PayDays((false, false)), d => d.ContinuousPayRedPoint(9011), false },
        { "a wish left", d => d.FontanaDiTrevi[9012] = new FontanaDiTreviData { ActivityId = 9012, Use = 2 }, d => d.FontanaDiTreviUpgrade(9012) && d.FontanaDiTreviUpgrade(), true },
        { "no wish left", d => d.FontanaDiTrevi[9012] = new FontanaDiTreviData { ActivityId = 9012 }, d => d.FontanaDiTreviUpgrade(9012) || d.FontanaDiTreviUpgrade(), false },
        { "a seen flash sale", d => d.SecKillMall[9013] = new SecKillMallListData { ActivityId = 9013, RedPoint = false }, d => d.SecKillMallRedPoint(9013), false },
        { "a seen reward conversion", d => d.RewardConversion[9014] = new RewardConversionListData { ActivityId = 9014, RedPoint = false }, d => d.RewardConversionRedPoint(9014), false },
        { "a seen consumption ranking", d => d.ConsumeRank[9015] = new UpdateConsumeRankData { ActivityId = 9015, RedPoint = false }, d => d.ConsumeRankRedPoint(9015), false },
        { "a pay ranking", d => d.PayRank[9016] = new UpdatePayRankData { ActivityId = 9016 }, d => d.PayRankRedPoint(9016), false },
        { "an activity quest of no steps", d => ZRTaskMain.Instance.Data.AddNewTask(new stQuestInfo { id = 7002, questtype = emTaskType.ACTIVITY, progress = 0, maxProgress = 0 }), d => d.WelfareAchieveRedPoint(), true },
        { "one normal hunt with a tier to take beside an idle one", d => { d.TreasureHuntingNormal[1131] = new() { ActivityId = 1131, canGet = true }; d.TreasureHuntingNormal[1132] = new() { ActivityId = 1132 }; }, d => d.TreasureHuntingNormalUpgrade(), true },
    };

    [Theory]
    [MemberData(nameof(KindRules))]
    public void Each_kind_lights_by_its_own_rule(string _, Action<DialogActivityData> hold, Func<DialogActivityData, bool> check, bool red)
    {
        // State is stored here, after the constructor's reset; anything stored while the rows were
        // being built would be lost.
        hold(Data);
        Assert.Equal(red, check(Data));
    }

    /// <summary>
    /// These records light their own kind, so the dark welfare dot comes from where they are shown:
    /// 1004 and 1102 have area 1, the hub, and 1131 has no row. At level 15 the level reward has
    /// tier 10 to claim.
    /// </summary>
    public static TheoryData<string, Action<DialogActivityData>> OtherAreas => new()
    {
        { "a fortune cat shown in the hub", d => d.FortuneCat[1004] = Cat(1004, 1) },
        { "a level reward shown in the hub", d => d.LevelReward[1102] = new LevelRewardListData { ActivityId = 1102 } },
        { "a normal hunt the table does not show", d => d.TreasureHuntingNormal[1131] = new() { ActivityId = 1131, canGet = true } },
    };

    [Theory]
    [MemberData(nameof(OtherAreas))]
    public void A_kind_lit_outside_the_welfare_hall_leaves_its_dot_off(string _, Action<DialogActivityData> hold)
    {
        hold(Data);
        Assert.False(Data.WelfareUpgrade());
    }

    [Fact]
    public void The_hub_dot_asks_only_kinds_shown_in_the_hub()
    {
        // Two hours pass both online tiers, so the kind's own check is true and the display area
        // alone decides between hub and welfare hall.
        Data.OnlineReward[1101] = new OnlineRewardListData { ActivityId = 1101, OnlineTime = TimeSpan.FromHours(2) };
        Assert.True(Data.OnlineRewardUpgrade());
        Assert.False(Data.ActivityUpgrade()); // the online reward is shown in the welfare hall
        Assert.True(Data.WelfareUpgrade());
        // Asks about table rows, not held records: no fortune cat is held here, yet row 1004 is
        // shown in the hub.
        Assert.True(Data.ContainsActivity(ActivityType.FORTUNE_CAT));
        Assert.False(Data.ContainsWelfare(ActivityType.FORTUNE_CAT));
        Assert.False(Data.ContainsActivity(ActivityType.SINGLE_PAY)); // its only row is hidden
    }

    /// <summary>
    /// At level 15, tier 10 is reached and tier 20 is not, so claiming 10 leaves nothing to take.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 10 }, false)]
    [InlineData(new uint[0], true)]
    public void Level_tiers_light_for_a_reached_unclaimed_level(uint[] claimed, bool red)
    {
        var record = new LevelRewardListData { ActivityId = 1102 };
        foreach (uint level in claimed) record.DicLevelReward[level] = true;
        Data.LevelReward[1102] = record;
        Assert.Equal(red, Data.LevelRewardUpgrade(1102));
    }

    /// <summary>
    /// 45 minutes reach tier 30 but not tier 60, so taking the first turns the dot off.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Online_tiers_light_for_unclaimed_minutes_reached(bool thirtyTaken, bool red)
    {
        var record = new OnlineRewardListData { ActivityId = 1101, OnlineTime = TimeSpan.FromMinutes(45) };
        if (thirtyTaken) record.DicOnlineReward[30] = true;
        Data.OnlineReward[1101] = record;
        Assert.Equal(red, Data.OnlineRewardUpgrade());
        Assert.Equal(red, Data.WelfareUpgrade());
    }

    [Theory]
    [InlineData(2u, false)]
    [InlineData(3u, true)]
    public void The_vip_day_reward_lights_for_an_untaken_level_reached(uint vip, bool red)
    {
        UserInfo.Instance.dwUserVipLevel = vip;
        Data.VipDayReward[132] = new VipDayRewardListData { ActivityId = 132, DayRewardDict = { [3] = false } };
        Assert.Equal(red, Data.VipDayRewardUpgrade());
    }

    /// <summary>
    /// Order matters: the first state for 128 lights the dot and the same state sent again puts it
    /// out, so the first assertion must stand between the two calls.
    /// </summary>
    [Fact]
    public void The_knead_face_dot_lights_on_the_first_state_only_and_never_without_attempts()
    {
        Data.InitKneadFaceData(new KneadFaceData { ActivityId = 128, OperationCount = 3 });
        Assert.True(Data.WelfareUpgrade());
        Data.InitKneadFaceData(new KneadFaceData { ActivityId = 128, OperationCount = 3 });
        Assert.False(Data.KneadFaceUpgrade());
        // 129 has had no earlier state, so the repeat rule does not explain its dark dot; the
        // zeros leave it no attempts.
        Data.StarTeach(KneadFaceErr.Succ, 129, 0, 0);
        Assert.False(Data.KneadFaceUpgrade(129));
    }

    [Fact]
    public void A_timed_record_lights_its_hub_only_while_its_entrance_is_open()
    {
        Data.CumulativePay[9001] = new CumulativePayListData { ActivityId = 9001, RedPoint = true };
        Assert.True(Data.TimedActivityRedPoint());
        // Replaces the whole table. Entrance 10076 now needs level 20 and the player has 15, so
        // the hub goes dark although the record's RedPoint is still true.
        Load(FunctionEntranceTableManager.Instance, "xt_open_data", "编号,开放等级\n10076,20\n");
        Assert.False(Data.TimedActivityRedPoint());
    }

    /// <summary>
    /// The tiers are 5, 10 and 20 and the total is 10, so two are reached. The first row leaves
    /// tier 10 to take; the second leaves just tier 20, out of reach. In the last row the two extra
    /// false flags have no tier and must not count as something to take.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, false }, true)]
    [InlineData(new[] { true, true, false }, false)]
    [InlineData(new[] { false, false, false, false, false }, true)] // more flags than tiers: read no further than the tiers
    [InlineData(new[] { true, true, true, false, false }, false)]
    public void The_tier_test_stops_at_the_shorter_of_flags_and_tiers(bool[] taken, bool canGet)
    {
        var tiers = new[] { 5, 10, 20 }.Select(c => new TreasureTotalRewardData { totalCount = c }).ToList();
        Data.TreasureHunting[9004] = new UpdateTreasureHuntingData { ActivityId = 9004, TotalRewardList = tiers };
        Data.UpdateTreasureTotalCount(9004, 10, taken.ToList());
        Assert.Equal(canGet, Data.TreasureHuntingUpgrade(9004));
    }

    /// <summary>
    /// The dot needs three things at once: the level reached, with 15 enough for 15, the quest
    /// completed, and a server state of not claimed. Each false row breaks one. Null means the
    /// server sent no state, which does not count as unclaimed.
    /// </summary>
    public static TheoryData<string, uint, TaskStates?, emTaskState, bool> GrowthTasks => new()
    {
        { "completed, not claimed", 10, TaskStates.UnGetWards, emTaskState.QUESTCOMPLETED, true },
        { "claimed", 10, TaskStates.GettedWards, emTaskState.QUESTCOMPLETED, false },
        { "still running", 10, TaskStates.UnGetWards, emTaskState.QUESTDOING, false },
        { "its level not reached", 20, TaskStates.UnGetWards, emTaskState.QUESTCOMPLETED, false },
        { "its level just reached", 15, TaskStates.UnGetWards, emTaskState.QUESTCOMPLETED, true },
        { "no state from the server: skipped", 10, null, emTaskState.QUESTCOMPLETED, false },
    };

    [Theory]
    [MemberData(nameof(GrowthTasks))]
    public void The_growth_dot_shows_for_a_completed_task_of_a_reached_level_until_claimed(string _, uint level, TaskStates? state, emTaskState quest, bool red)
    {
        Load(GrowingTableManager.Instance, "czmission_data", $"等级,任务编号\n{level},8001\n");
        ZRTaskMain.Instance.Data.AddNewTask(new stQuestInfo { id = 8001, questtype = emTaskType.GROWUP, nState = quest });
        // 8002 has no growth table row and no state, so this running task must not affect the
        // answer.
        ZRTaskMain.Instance.Data.AddNewTask(new stQuestInfo { id = 8002, questtype = emTaskType.GROWUP, nState = emTaskState.QUESTDOING });
        var states = new Dictionary<uint, GrowingData>();
        if (state is { } s) states[8001] = new GrowingData { TAskId = 8001, state = s };
        Data.GrowingRefreshMain(states);
        Assert.Equal(red, Data.ISCompleteGrowingTask());
    }

    [Theory]
    [InlineData(1u, true)]
    [InlineData(0u, false)]
    public void The_lucky_bag_dot_follows_the_bags_held(uint bags, bool red)
    {
        Load(ItemTableManager.Instance, "item_data", "物品编号,名称,类别,子类别\n500107,福袋,5,3\n");
        // The bag count is held as a currency amount in the money model, so the dot needs no
        // activity record.
        ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().DicMoney[MoneyType.FUKUBUKURO] = bags;
        Assert.Equal(red, Data.TimedFukubukuroUpgrade());
    }

    /// <summary>
    /// The quest is not tied to one activity: at 5 of 5 steps both held ids light, at 4 of 5
    /// neither does. 9023 is not stored, so it stays dark even when the quest is done.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void A_finished_activity_quest_lights_every_held_welfare_achievement(int progress, bool red)
    {
        Data.SetWelfareDataInfo(null!, null!, 9003);
        Data.SetWelfareDataInfo(null!, null!, 9013);
        ZRTaskMain.Instance.Data.AddNewTask(new stQuestInfo { id = 7001, questtype = emTaskType.ACTIVITY, progress = progress, maxProgress = 5 });
        Assert.Equal((red, red, false), (Data.WelfareAchieveRedPoint(9003), Data.WelfareAchieveRedPoint(9013), Data.WelfareAchieveRedPoint(9023)));
    }

    [Theory]
    [InlineData("2023-11-14", true)] // the server clock's date
    [InlineData("2023-11-15", false)]
    public void The_auspicious_day_dot_needs_todays_almanac_date(string date, bool red)
    {
        // This many milliseconds after the start of 1970 is 2023-11-14 22:13:20 UTC, so the 14th
        // is today and the 15th is not.
        CommonVariable.ApplyTimeSync(1_700_000_000_000);
        Load(HuangLiTableManager.Instance, "huangli_data", "编号,标题,任务组编号\n1,宜,7\n");
        Load(BuffDateCheckTableManager.Instance, "huangli_time_data", "编号,时间,激活id\n1," + date + " 00:00:00,1\n");
        // Completed in both rows, and its id 7 matches the task group number of the almanac row,
        // so the date alone decides.
        ZRTaskMain.Instance.Data.AddNewTask(new stQuestInfo { id = 7, questtype = emTaskType.EVERYDAY, nState = emTaskState.QUESTCOMPLETED });
        Assert.Equal(red, Data.UpdateHuangDaoJiRi());
        Assert.False(Data.ActivityUpgrade()); // no auspicious-day activity is shown in the hub
    }

    /// <summary>
    /// Finds the record maps by reflection, so a public dictionary field added later is covered
    /// without a change here, provided its value type is string or has a parameterless constructor.
    /// </summary>
    [Fact]
    public void A_role_change_forgets_every_held_record_and_the_last_draws_and_flags()
    {
        var maps = typeof(DialogActivityData).GetFields().Where(f => f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(Dictionary<,>)).ToList();
        // Guards against an empty pass: if the maps became properties, GetFields would not return
        // them and the checks below would hold for nothing.
        Assert.True(maps.Count > 20);
        foreach (var field in maps)
        {
            var map = (System.Collections.IDictionary)field.GetValue(Data)!;
            var types = field.FieldType.GetGenericArguments();
            // The non-generic interface takes a key as object but rejects a boxed int for a uint
            // or enum key, so 1 is converted to the key type first.
            object key = types[0].IsEnum ? Enum.ToObject(types[0], 1) : Convert.ChangeType(1, types[0], System.Globalization.CultureInfo.InvariantCulture);
            map[key] = types[1] == typeof(string) ? "" : Activator.CreateInstance(types[1]);
        }
        // State outside the maps is moved away from the values asserted after the change, so a
        // missed reset shows. IsInitedWelfare goes back to true, which is why it is set to false.
        Data.UpdateFundInfo(new GetFundInfo(), true, 3);
        Data.IsInitedWelfare = false;
        Data.curTotalCount = Data.curTotalCount_N = 7;
        Data.NotifyWorldBossStart();

        // The test resets the user, not the model; the reset has to reach the model from there.
        UserInfo.Instance.ResetData();

        Assert.All(maps, f => Assert.True(((System.Collections.IDictionary)f.GetValue(Data)!).Count == 0, f.Name + " kept the last role's record"));
        Assert.Equal((false, 0, true), (Data.IsGetFund, Data.nowFundDay, Data.IsInitedWelfare));
        Assert.Equal((0, 0), (Data.curTotalCount, Data.curTotalCount_N));
        Assert.True(Data.IsWorldBossTimerEnd);
    }

    [Fact]
    public void A_role_change_clears_every_dot_and_record()
    {
        Data.FortuneCat[1004] = Cat(1004, 1);
        Data.OnlineReward[1101] = new OnlineRewardListData { ActivityId = 1101, OnlineTime = TimeSpan.FromHours(2) };
        Data.InitKneadFaceData(new KneadFaceData { ActivityId = 128, OperationCount = 3 });
        Data.TreasureHunting[9004] = new UpdateTreasureHuntingData { ActivityId = 9004, canUse = true };
        Data.CumulativePay[9001] = new CumulativePayListData { ActivityId = 9001, RedPoint = true };
        Data.GrowingTasks[8001] = new GrowingData { TAskId = 8001, state = TaskStates.UnGetWards };
        var examinations = new List<IimperialExaminationData> { new() { Id = 1001, CurrentQuestion = 2 } };
        Data.UpdateIimperialExaminationList(examinations);
        // Shows the dots lit beforehand, so the false answers after the reset mean something: the
        // cat lights the hub, the online reward and knead face the welfare hall, and the
        // cumulative pay the timed activities.
        Assert.True(Data.ActivityUpgrade() && Data.WelfareUpgrade() && Data.TimedActivityRedPoint());

        UserInfo.Instance.ResetData();

        Assert.False(Data.ActivityUpgrade() || Data.WelfareUpgrade() || Data.TimedActivityRedPoint() || Data.TreasureHuntingUpgrade());
        Assert.Empty(Data.GrowingTasks);
        Assert.Empty(Data.KneadFace);
        // the examination states are the last role's too; the list the reader refills is not the one the model now keeps
        Assert.Empty(Data.IimperialExamination);
        Assert.NotSame(examinations, Data.IimperialExamination);
    }
}
