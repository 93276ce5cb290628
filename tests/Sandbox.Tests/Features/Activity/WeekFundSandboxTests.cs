using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The week fund's and the welfare achievement's server side: bought by a paid order, drawn day by day; activity quests from the sandbox's configuration.</summary>
public sealed class WeekFundSandboxTests : IDisposable
{
    private const uint Fund = SandboxActivities.WeekFundId, FundPay = SandboxActivities.WeekFundPayId;
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), shopTables: SandboxShopTables.FromFolder(ShippedAssets.CsvData),
        taskTables: SandboxTaskTables.FromFolder(ShippedAssets.CsvData));

    public WeekFundSandboxTests()
    {
        TaskDataManager.Instance.Load("mission_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "mission_data.csv")));
        // what the client sends on its own (the quests it asks for) goes to the sandbox too
        RecordingSender.Install(_road.Player.SendMsg);
    }

    public void Dispose() => _road.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    /// <summary>The fund's state as the client holds it after the configuration upload: bought, the days drawn.</summary>
    private string State()
    {
        Data.getFundInfoData = null;
        _road.Send(() => Data.getFundInfoData != null, UpDataWeekFundInfoWriter.Writer(Fund, new DialogActivityWeekFund.WeekFundInfo()));
        return (Data.IsGetFund ? "bought " : "not bought ") + string.Join("", Data.getFundInfoData!.fundBoolList.Select(static d => d.IsGet ? "x" : "-"));
    }

    private void Buy(uint payId)
    {
        var recharge = _road.Features.Get<SandboxRecharge>();
        _road.Send(() => recharge.OpenOrders(_road.RoleId).Count > 0, PayMoneyWriter.Instance.Writer(payId));
        Data.getFundInfoData = null;
        Assert.True(recharge.Settle(_road.RoleId, recharge.OpenOrders(_road.RoleId)[0], true));
    }

    /// <summary>Asks for a day; true when the sandbox granted it (its reward reached the client), false when it refused.</summary>
    private bool Draw(uint day)
    {
        Data.weekreadInfo = null;
        int ignored = _road.IgnoredCount;
        _road.Send(() => Data.weekreadInfo != null || _road.IgnoredCount > ignored, GetWeekFunRewardWriter.Instance.Writer(Fund, day));
        return Data.weekreadInfo != null;
    }

    [Fact]
    public void A_fund_is_bought_only_by_its_own_paid_order_and_then_drawn_once_a_day_from_the_purchase_date()
    {
        Assert.Equal("not bought -------", State());
        Assert.False(Draw(1));

        Buy(1001);
        Assert.Equal("not bought -------", State());
        Buy(FundPay);
        _road.Send(() => Data.getFundInfoData != null);
        Assert.Equal((true, 1), (Data.IsGetFund, Data.nowFundDay));

        ulong gold = Held(500001), rolls = Held(100103);
        Assert.True(Draw(1));
        Assert.Equal(new uint[] { 500001, 100103 }, Data.weekreadInfo!.ItemIdList);
        Assert.Equal((gold + 2000, rolls + 2), (Held(500001), Held(100103)));
        _road.Send(() => Data.getFundInfoData!.fundBoolList[0].IsGet); // the state follows the draw unasked
        Assert.Equal("bought x------", State());

        foreach (uint day in new uint[] { 1, 2, 0, 8 }) Assert.False(Draw(day), "day " + day);
        _road.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Draw(2));
        Assert.False(Draw(3));
        Assert.Equal("bought xx-----", State());
    }

    [Fact]
    public void On_a_server_east_of_utc_the_next_fund_day_comes_at_the_servers_midnight()
    {
        // bought at 17:00 on a UTC+8 server (09:00 UTC); 00:30 there is still the same UTC date
        _road.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east8", TimeSpan.FromHours(8), "east8", "east8");
        Buy(FundPay);
        Assert.True(Draw(1));
        _road.Clock.Advance(TimeSpan.FromHours(6.9));
        Assert.False(Draw(2));
        _road.Clock.Advance(TimeSpan.FromHours(0.6));
        Assert.True(Draw(2));
        Assert.False(Draw(3));
    }

    [Fact]
    public void Paying_for_the_fund_again_keeps_its_purchase_date()
    {
        Buy(FundPay);
        long at = _road.Features.Get<SandboxActivities>().PayStateOf(_road.RoleId).FundBoughtAt[Fund];
        _road.Clock.Advance(TimeSpan.FromDays(2));
        Buy(FundPay);
        Assert.Equal(at, _road.Features.Get<SandboxActivities>().PayStateOf(_road.RoleId).FundBoughtAt[Fund]);
        Assert.True(Draw(3));
    }

    [Fact]
    public void The_seventh_day_is_drawn_on_the_seventh_day_and_there_is_no_eighth()
    {
        Buy(FundPay);
        _road.Clock.Advance(TimeSpan.FromDays(5));
        Assert.False(Draw(7));
        _road.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(Draw(8));
        Assert.True(Draw(7));
        Assert.Equal("bought ------x", State());
    }

    [Fact]
    public void Welfare_quests_are_made_from_the_sandboxs_configuration_and_paid_from_it_once_completed()
    {
        var tasks = ZRTaskMain.Instance.Data;
        // the client registered the activity with its own counts and an extra quest: the server's configuration decides
        Data.SetWelfareDataInfo(new WelfareTaskInfo { taskIdList = [70001, 70002, 11001], needCountList = [9, 9, 9] }, new WelfareAchievedDataInfo(), SandboxActivities.WelfareId);
        _road.Send(() => tasks.GetTask(emTaskType.ACTIVITY) != null, InitWelfareAchievedInfo.Writer(SandboxActivities.WelfareId));
        Assert.False(Data.IsInitedWelfare);
        var quests = tasks.GetTaskList(emTaskType.ACTIVITY);
        Assert.Equal("70001 2 1/1,70002 1 10/30", string.Join(",", quests.Select(static q => $"{q.id} {(byte)q.nState} {q.progress}/{q.maxProgress}")));

        _road.Send(() => Data.IsInitedWelfare, InitWelfareAchievedInfo.Writer(SandboxActivities.WelfareId));

        ulong before = Held(100102);
        int ignored = _road.IgnoredCount;
        _road.Send(() => _road.IgnoredCount > ignored, CmdSubmitTaskMessageDataRequest.Instance.Writer((byte)emTaskType.ACTIVITY, "70002"));
        _road.Send(() => tasks.TryFindTask(70001) == null, CmdSubmitTaskMessageDataRequest.Instance.Writer((byte)emTaskType.ACTIVITY, "70001"));
        Assert.Equal(before + 1, Held(100102));
    }
}

/// <summary>The activities' ends: the cumulative consume ends first, and the list names only activities whose reward period lies ahead.</summary>
public sealed class ActivityEndingSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void The_cumulative_consume_ends_two_days_after_the_opening_and_leaves_the_list_then_while_the_others_stay_a_week()
    {
        var activities = _road.Features.Get<SandboxActivities>();
        long now = _road.Clock.Now.ToUnixTimeSeconds();
        var ending = activities.Activities.Single(static a => a.Id == 9007);
        Assert.Equal(now + 2 * 86_400, SandboxActivities.RewardEnd(ending.Configuration));
        Assert.Contains("\"OverTime\":" + (now + 2 * 86_400), ending.Configuration, StringComparison.Ordinal);
        Assert.Equal(now + 7 * 86_400, SandboxActivities.RewardEnd(activities.Activities.Single(static a => a.Id == 9001).Configuration));
        long end = (now + 2 * 86_400) * 1000;
        Assert.True(SandboxActivities.Listed(ending, end - 1000));
        Assert.False(SandboxActivities.Listed(ending, end - 999));
        // an activity without a reward end is always listed
        Assert.True(SandboxActivities.Listed(activities.Activities.Single(static a => a.Id == 9005), long.MaxValue));
    }
}
