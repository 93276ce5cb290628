/*
 * Feeds records straight into the shared activity data and checks two things: what is stored, and
 * which notice codes observers are told. Each test works on data reset by the constructor, while a
 * DataNotices collector gathers code and payload in order. Red dots get special attention, because
 * some record kinds light them again on an update and others keep what the panel set.
 */
namespace Client.Tests.Activity;

/// <summary>What the activity data keeps of a record and which change it tells.</summary>
public sealed class ActivityStoreTests : IDisposable
{
    private readonly DataNotices _told;

    public ActivityStoreTests()
    {
        EngineHost.CreateHeadless();
        // The data object outlives a test, so it is reset first. The collector is created after
        // that, so notices from the reset cannot appear in the expected lists.
        Data.Reset();
        _told = new DataNotices(ZRDataType.ACTIVITY);
    }

    public void Dispose() => _told.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    [Fact]
    public void A_mall_list_lights_its_dot_once_and_a_later_list_keeps_what_the_panel_made_of_it()
    {
        Data.UpdateTimedMallList(new TimedMallListData { ActivityId = 9002 });
        Assert.True(Data.TimedMallRedPoint(9002));
        // Stands in for the panel putting the dot out; the second list for 9002 must not light it
        // again.
        Data.TimedMall[9002].RedPoint = false;
        Data.UpdateTimedMallList(new TimedMallListData { ActivityId = 9002 });
        Assert.False(Data.TimedMallRedPoint(9002));
        Assert.Single(Data.TimedMall);
        // The second list changes no dot, yet it is told as well: two updates, two notices of code
        // 38.
        Assert.Equal(2, _told.Count(t => t.Code == 38));
    }

    [Fact]
    public void A_pay_ranking_never_lights_and_each_consumption_ranking_lights_again()
    {
        Data.UpdatePayRank(new UpdatePayRankData { ActivityId = 9007 });
        Data.UpdateConsumeRank(new UpdateConsumeRankData { ActivityId = 9008 });
        // Clearing the dot by hand shows that the second update lights it anew, unlike the mall
        // list, where a cleared dot stays cleared.
        Data.ConsumeRank[9008].RedPoint = false;
        Data.UpdateConsumeRank(new UpdateConsumeRankData { ActivityId = 9008 });
        Assert.False(Data.PayRankRedPoint());
        Assert.True(Data.ConsumeRankRedPoint(9008));
    }

    [Fact]
    public void A_ranking_is_kept_by_place_per_activity_and_an_empty_one_is_still_stored_and_told()
    {
        static CombatPowerRankInfoData Row(int rank, string name) => new() { Rank = rank, Name = name };
        // Places arrive as 3, 1, 2, 2 and are stored as 1, 2, 2, 3. Both rows of place 2 survive,
        // and only the names at the two ends are checked, so the order inside the tie is left
        // open.
        Data.UpdateCombatPowerRank(new UpdateCombatPowerRankData { ActivityId = 9020, CombatPowerRankList = [Row(3, "c"), Row(1, "a"), Row(2, "b"), Row(2, "b2")] });
        Data.UpdateCombatPowerRank(new UpdateCombatPowerRankData { ActivityId = 9030 });
        Assert.Equal([1, 2, 2, 3], Data.CombatPowerRank[9020].CombatPowerRankList.Select(r => r.Rank));
        Assert.Equal(["a", "c"], new[] { Data.CombatPowerRank[9020].CombatPowerRankList[0].Name, Data.CombatPowerRank[9020].CombatPowerRankList[3].Name });
        Assert.Empty(Data.CombatPowerRank[9030].CombatPowerRankList);
        Assert.Equal(2, _told.Count(t => t.Code == 52));

        // A later list for a known activity keeps the cleared dot, while 9030 was lit by its first
        // list although that list was empty.
        Data.CombatPowerRank[9020].RedPoint = false;
        Data.UpdateCombatPowerRank(new UpdateCombatPowerRankData { ActivityId = 9020 });
        Assert.False(Data.CombatPowerRankRedPoint(9020));
        Assert.True(Data.CombatPowerRankRedPoint(9030));

        Data.UpdateOfficialRank(new UpdateOfficialRankData { ActivityId = 9022, OfficialRankList = [new() { Rank = 2 }, new() { Rank = 1 }] });
        Assert.Equal([1, 2], Data.OfficialRank[9022].OfficialRankList.Select(r => r.Rank));
        Assert.Contains(_told, t => t.Code == 56);
    }

    [Fact]
    public void A_vip_claim_answer_changes_only_a_held_condition_and_only_on_success()
    {
        // Nothing is held for 132 yet, so even a successful answer stores nothing and tells
        // nothing.
        Data.OnGetVipDayReward(132, 3, GetVipRewardState.Succ, true);
        Assert.Empty(_told);
        Data.UpdateVipLevelReward(132, new Dictionary<uint, bool> { [3] = false });
        // AlreadyGeted leaves the flag false although the last argument is true, but the notice
        // still goes out so that a page can react to the state.
        Data.OnGetVipDayReward(132, 3, GetVipRewardState.AlreadyGeted, true);
        Assert.False(Data.VipDayReward[132].DayRewardDict[3]);
        Data.OnGetVipDayReward(132, 3, GetVipRewardState.Succ, true);
        Assert.True(Data.VipDayReward[132].DayRewardDict[3]);
        // Code 85 comes from the list and the two 86 from the answers, each carrying condition and
        // state. The very first call left no trace.
        Assert.Equal([(85, null), (86, (object)(3u, GetVipRewardState.AlreadyGeted)), (86, (3u, GetVipRewardState.Succ))], _told);
    }

    [Fact]
    public void A_claim_for_a_growth_task_the_list_did_not_bring_is_skipped_without_a_notice()
    {
        Data.GrowingRefreshMain(new Dictionary<uint, GrowingData> { [8001] = new() { TAskId = 8001, state = TaskStates.UnGetWards } });
        Data.GrowingAwardsRefresh(new GrowingData { TAskId = 8999, state = TaskStates.GettedWards });
        Data.GrowingAwardsRefresh(new GrowingData { TAskId = 8001, state = TaskStates.GettedWards });
        // The list tells 34 and the claim for 8001 tells 35 with its id; 8999 adds neither a
        // notice nor a task.
        Assert.Equal([(34, null), (35, (object)8001u)], _told);
        Assert.DoesNotContain(8999u, Data.GrowingTasks.Keys);
    }

    [Fact]
    public void The_lists_the_pages_read_from_their_notice_come_with_their_record_and_the_examination_list_is_kept()
    {
        var online = new OnlineRewardListData { ActivityId = 9100 };
        var signIn = new SignInListData { ActivityId = 9101 };
        var exams = new List<IimperialExaminationData> { new() { Id = 3 } };
        Data.UpdateOnlineRewardList(online);
        Data.UpdateSignInList(signIn);
        Data.UpdateIimperialExaminationList(exams);
        // A list has no value equality, so the examination part matches only if the very same list
        // object is kept.
        Assert.Equal((online, signIn, exams), (Data.OnlineReward[9100], Data.SignIn[9101], Data.IimperialExamination));
        // The first two notices carry their record as payload. The examination notice carries
        // null, so its readers have to take the list from the data.
        Assert.Equal([((int)DialogActivityDataType.ONLINE_REWARD_LIST, (object?)online), ((int)DialogActivityDataType.UPDATE_SIGNIN_LIST, signIn),
            ((int)DialogActivityDataType.IIMPERIAL_EXAMINATION_LIST, null)], _told.Select(t => (t.Code, t.Payload)));
    }

    [Fact]
    public void No_boss_fight_runs_until_one_starts_and_an_activity_without_a_login_record_counts_as_finished()
    {
        // After a reset no fight is running, which counts as an ended timer. The start flips that
        // flag while the deadline stays 0 until something sets it.
        Assert.True(Data.IsWorldBossTimerEnd);
        Data.NotifyWorldBossStart();
        Assert.Equal((false, 0L), (Data.IsWorldBossTimerEnd, Data.WorldBossCountdownDeadline));
        Assert.True(Data.GetSevenDayLoginFinish(424242));
    }
}
