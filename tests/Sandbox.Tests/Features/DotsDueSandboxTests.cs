using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>
/// What the sandbox's stores hold for a role to take, as the road reads it beside the client's dots: the level and online tiers,
/// the VIP day reward, the pay tiers and the normal hunt, each read without changing the store.
/// </summary>
public sealed class DotsDueSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;
    private const uint LevelReward = 102, OnlineReward = 101, VipDay = 132, NormalHunt = 1131;

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(Tables), activityTables: SandboxActivityTables.FromFolder(Tables),
        shopTables: SandboxShopTables.FromFolder(Tables));

    public void Dispose() => _road.Dispose();

    private RoleRecord Role => _road.ServerSide.Role!;

    private SandboxLoginRewards LoginRewards => _road.Features.Get<SandboxLoginRewards>();

    private SandboxActivities Activities => _road.Features.Get<SandboxActivities>();

    private void Level(uint level) => _road.Server.RoleInfo.Store.Update(_road.RoleId, SandboxRoleInfo.Start, s => s with { Level = level });

    // the level tiers are 10, 20 and 30; the starting role is level 10
    [Theory]
    [InlineData(10u, new uint[0], true)]
    [InlineData(10u, new uint[] { 10 }, false)]
    [InlineData(19u, new uint[] { 10 }, false)]
    [InlineData(20u, new uint[] { 10 }, true)]
    [InlineData(30u, new uint[] { 10, 20, 30 }, false)]
    public void A_level_tier_is_due_once_reached_until_it_is_claimed(uint level, uint[] claimed, bool due)
    {
        Level(level);
        LoginRewards.Store.Update(_road.RoleId, static () => new LoginRewardState(), s => s.LevelClaimed[LevelReward] = [.. claimed]);
        Assert.Equal(due, LoginRewards.LevelRewardDue(Role, LevelReward));
    }

    [Fact]
    public void A_level_tier_claimed_by_its_request_is_due_no_more()
    {
        Assert.True(LoginRewards.LevelRewardDue(Role, LevelReward));
        _road.Send(() => LoginRewards.StateOf(_road.RoleId).LevelClaimed.ContainsKey(LevelReward),
            LevelRewardGetRewardWriter.Instance.Writer(LevelReward, 10));
        Assert.False(LoginRewards.LevelRewardDue(Role, LevelReward));
    }

    // the online tiers are 0, 1, 30 and 60 minutes; the claims of a day end with it, and so does its time online
    [Fact]
    public void The_online_tiers_due_follow_the_time_online_and_the_days_claims()
    {
        Assert.Equal([0u], LoginRewards.OnlineTiersDue(_road.ServerSide, OnlineReward));
        _road.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal([0u, 1u], LoginRewards.OnlineTiersDue(_road.ServerSide, OnlineReward));
        _road.Send(() => LoginRewards.StateOf(_road.RoleId).OnlineClaimed.GetValueOrDefault(OnlineReward) is [0],
            OnlineRewardGetRewardWriter.Instance.Writer(OnlineReward, 0));
        Assert.Equal([1u], LoginRewards.OnlineTiersDue(_road.ServerSide, OnlineReward));
        // a minute past midnight (the clock starts at 09:00): a claim of yesterday does not hold today, though the store still keeps it
        // until the next claim
        _road.Clock.Advance(TimeSpan.FromHours(15));
        Assert.Equal([0u, 1u], LoginRewards.OnlineTiersDue(_road.ServerSide, OnlineReward));
        Assert.NotEmpty(LoginRewards.StateOf(_road.RoleId).OnlineClaimed[OnlineReward]);
    }

    [Fact]
    public void The_vip_day_reward_is_due_for_an_unclaimed_level_reached_and_again_the_next_day()
    {
        var rewards = _road.Features.Get<SandboxVipDayRewards>();
        // VIP 0 has a level-0 reward of its own
        Assert.True(rewards.DayRewardDue(Role, VipDay));
        rewards.Store.Update(_road.RoleId, static () => new VipDayRewardState(), s => s.Claimed[VipDay] = [0]);
        rewards.Store.Update(_road.RoleId, static () => new VipDayRewardState(), s => s.Day = _road.Clock.Today().DayNumber);
        Assert.False(rewards.DayRewardDue(Role, VipDay));
        _road.Vip(1);
        Assert.True(rewards.DayRewardDue(Role, VipDay));
        rewards.Store.Update(_road.RoleId, static () => new VipDayRewardState(), s =>
        {
            s.Claimed[VipDay].Add(1);
            return 0;
        });
        Assert.False(rewards.DayRewardDue(Role, VipDay));
        _road.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(rewards.DayRewardDue(Role, VipDay));
        // read, not rolled: the stored day stays yesterday's
        Assert.Equal(_road.Clock.Today().DayNumber - 1, rewards.Store.Get(_road.RoleId, static () => new VipDayRewardState()).Day);
        Assert.False(rewards.DayRewardDue(Role, 9999));
    }

    [Fact]
    public void A_pay_tier_is_due_from_the_payment_that_reaches_it_until_it_is_claimed()
    {
        uint single = SandboxActivities.SinglePayId, cumulative = SandboxActivities.CumulativePayId;
        Assert.Equal((false, false), (Activities.PayTierDue(_road.RoleId, single), Activities.PayTierDue(_road.RoleId, cumulative)));
        Assert.True(_road.Gm("pay 6"));
        Assert.Equal((true, true), (Activities.PayTierDue(_road.RoleId, single), Activities.PayTierDue(_road.RoleId, cumulative)));
        Activities.PayStore.Update(_road.RoleId, static () => new PayActivityState(), s => s.Taken[single] = new() { [6] = 1 });
        Activities.PayStore.Update(_road.RoleId, static () => new PayActivityState(), s => s.Claimed[cumulative] = [6]);
        Assert.Equal((false, false), (Activities.PayTierDue(_road.RoleId, single), Activities.PayTierDue(_road.RoleId, cumulative)));
        // a kind whose dot the client keeps for itself, and an activity the district does not run
        Assert.Null(Activities.PayTierDue(_road.RoleId, SandboxActivities.TimedMallId));
        Assert.Null(Activities.PayTierDue(_road.RoleId, 1));
    }

    // the hunt's cooldown is 60 s and its day's cap 5 draws; its tiers are reached at 1, 3, 5 and 8 draws
    [Theory]
    [InlineData(0, 0L, new bool[0], true, false)]
    [InlineData(1, 59L, new[] { true }, false, true)]
    [InlineData(1, 60L, new[] { true }, true, true)]
    [InlineData(5, 600L, new[] { true, true, true }, false, false)]
    // a tier reached and not claimed, inside the cooldown and past the day's cap
    [InlineData(1, 10L, new bool[0], true, false)]
    [InlineData(5, 600L, new[] { true, true }, true, false)]
    public void The_normal_hunt_is_due_for_a_free_draw_or_a_tier(int draws, long secondsSince, bool[] taken, bool due, bool cooling)
    {
        long now = _road.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        int day = (int)_road.Clock.DayNumber();
        Activities.Luck.Update(_road.RoleId, static () => new LuckState(), s => s.Normal[NormalHunt] = new LuckState.NormalHunt
        {
            Day = day, DayUsed = draws, Total = draws, Taken = [.. taken], LastUsed = draws == 0 ? 0 : now - secondsSince * 1000,
        });
        Assert.Equal((due, cooling), (Activities.NormalHuntDue(_road.RoleId, NormalHunt, out bool c), c));
    }
}
