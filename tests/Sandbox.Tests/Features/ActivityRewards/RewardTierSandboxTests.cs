/*
 * Claims level and online-time rewards through the client's own requests and checks the answers,
 * the lists the client holds and the bag on the server. Ask sends one request and returns the
 * newest answer of the type wanted; Bag, Gained and Listed turn the items promised and the items
 * received into strings that can be compared. Online tiers depend on the server's clock, so those
 * tests advance it and then claim. The road puts the role in the game at 09:00, and online time
 * counts from there.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The level and online tiers' server side on loopback with the sample tables.</summary>
public sealed class RewardTierSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(Tables), activityTables: SandboxActivityTables.FromFolder(Tables));
    private readonly DataNotices _answers;

    public RewardTierSandboxTests()
    {
        _answers = new DataNotices(ZRDataType.ACTIVITY);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// The client's own store, filled by pushes and answers, so a test must wait for the push
    /// before reading a list from it.
    /// </summary>
    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    // a granted online tier is followed by its list's push: it is waited for too, so that a later
    // ask of the list never takes that push for its own answer
    private T Ask<T>(Wq.Engine.Net.AbstractBinaryMsgWriter request) where T : notnull
    {
        // Old payloads of the same type would otherwise end the wait at once.
        _answers.Clear();
        // For most types the answer alone ends the wait. A granted online claim also needs a list
        // among the payloads; a refused one has Back false and is not held up for a list.
        _road.Send(() => _answers.Payloads.OfType<T>().Any()
            && (_answers.Payloads.OfType<T>().Last() is not OnlineRewardGetRewardData { Back: true } || _answers.Payloads.OfType<OnlineRewardListData>().Any()), request);
        return _answers.Payloads.OfType<T>().Last();
    }

    /// <summary>
    /// Adds up the stacks of each item into a new dictionary, so a look taken before a claim keeps
    /// its numbers after it.
    /// </summary>
    private Dictionary<uint, ulong> Bag() =>
        _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.GroupBy(s => s.ItemId).ToDictionary(g => g.Key, g => g.Aggregate(0UL, (n, s) => n + s.Count));

    /// <summary>What the bag gained between two looks, item by item.</summary>
    private static string Gained(Dictionary<uint, ulong> before, Dictionary<uint, ulong> after) =>
        string.Join(",", after.Where(p => p.Value > before.GetValueOrDefault(p.Key)).OrderBy(p => p.Key).Select(p => p.Key + "x" + (p.Value - before.GetValueOrDefault(p.Key))));

    /// <summary>
    /// Written in the same form and order as Gained, by item id with "x" before the count, so that
    /// the two compare as text. An id listed twice would show twice here, while Gained shows one
    /// sum.
    /// </summary>
    private static string Listed(List<uint> ids, List<uint> counts) =>
        string.Join(",", ids.Zip(counts).OrderBy(p => p.First).Select(p => p.First + "x" + p.Second));

    [Fact]
    public void A_level_tier_claims_once_the_level_is_reached_and_once_only()
    {
        Wait.Until(() => Data.LevelReward.ContainsKey(102), _road.Player.PollMsg, what: "the entry's level tiers");
        // the list holds the claimed levels alone: a level it holds reads as claimed to the red dot
        Assert.Empty(Data.LevelReward[102].DicLevelReward);
        // the starting role is level 10
        var bag = Bag();
        // The bag was read just before this claim, so the gain measured below comes from it.
        var claimed = Ask<LevelRewardGetRewardData>(LevelRewardGetRewardWriter.Instance.Writer(102, 10));
        Assert.True(claimed.Back);
        Assert.NotEmpty(claimed.ItemIdList);
        Assert.Equal(Listed(claimed.ItemIdList, claimed.ItemNumberList), Gained(bag, Bag()));
        // The claim's answer and the updated list arrive separately, and Ask waits only for the
        // answer here.
        Wait.Until(() => Data.LevelReward[102].DicLevelReward.Count > 0, _road.Player.PollMsg, what: "the list after the claim");
        Assert.Equal([(10u, true)], Data.LevelReward[102].DicLevelReward.Select(static p => (p.Key, p.Value)));
        // Three refusals: level 10 is already claimed, and 20 and 15 are both above the role's
        // level 10.
        Assert.False(Ask<LevelRewardGetRewardData>(LevelRewardGetRewardWriter.Instance.Writer(102, 10)).Back);
        Assert.False(Ask<LevelRewardGetRewardData>(LevelRewardGetRewardWriter.Instance.Writer(102, 20)).Back);
        Assert.False(Ask<LevelRewardGetRewardData>(LevelRewardGetRewardWriter.Instance.Writer(102, 15)).Back);
    }

    [Fact]
    public void Online_tiers_wait_for_their_minutes_and_the_answer_counts_the_time_since_entry()
    {
        _road.Clock.Advance(TimeSpan.FromSeconds(90));
        var state = Ask<OnlineRewardListData>(OnlineRewardListWriter.Instance.Writer(101));
        // The clock stood still since entry except for the 90 seconds added above.
        Assert.Equal(TimeSpan.FromSeconds(90), state.OnlineTime);
        var bag = Bag();
        // The tier number is its minutes: tier 0 is open from entry, tier 1 is open at 90 seconds,
        // and tier 30 would need 1800.
        var claimed = Ask<OnlineRewardGetRewardData>(OnlineRewardGetRewardWriter.Instance.Writer(101, 0));
        Assert.True(claimed.Back);
        Assert.NotEmpty(claimed.IdList);
        Assert.Equal(Listed(claimed.IdList, claimed.NumberList), Gained(bag, Bag()));
        Assert.False(Ask<OnlineRewardGetRewardData>(OnlineRewardGetRewardWriter.Instance.Writer(101, 0)).Back);
        Assert.True(Ask<OnlineRewardGetRewardData>(OnlineRewardGetRewardWriter.Instance.Writer(101, 1)).Back);
        Assert.False(Ask<OnlineRewardGetRewardData>(OnlineRewardGetRewardWriter.Instance.Writer(101, 30)).Back);
        // Asked without an activity id this time. Unlike the level list, this one also holds
        // unclaimed tiers, so tier 30 is present and reads false.
        var all = Ask<OnlineRewardListData>(OnlineRewardListWriter.Instance.Writer());
        Assert.Equal((101u, true, true, false), (all.ActivityId, all.DicOnlineReward[0], all.DicOnlineReward[1], all.DicOnlineReward[30]));
    }

    // the one-minute tier: claimable from its minute on, and again on the next day
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void An_online_tier_is_claimable_from_its_minute(int seconds, bool granted)
    {
        // Tier 1 needs 60 seconds: 59 is refused and 60 is granted, so the exact minute counts as
        // reached.
        _road.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(granted, Ask<OnlineRewardGetRewardData>(OnlineRewardGetRewardWriter.Instance.Writer(101, 1)).Back);
    }

    [Fact]
    public void The_days_online_time_restarts_at_midnight_within_one_session()
    {
        _road.Clock.Advance(new TimeSpan(14, 50, 0)); // 09:00 + 14:50: ten minutes before midnight
        Assert.Equal(new TimeSpan(14, 50, 0), Ask<OnlineRewardListData>(OnlineRewardListWriter.Instance.Writer(101)).OnlineTime);
        // Claimed before midnight, so that the same tier can show below that both its minutes and
        // its claim begin anew.
        Assert.True(Ask<OnlineRewardGetRewardData>(OnlineRewardGetRewardWriter.Instance.Writer(101, 30)).Back);
        _road.Clock.Advance(TimeSpan.FromMinutes(20)); // 00:10 of the next day
        Assert.Equal(TimeSpan.FromMinutes(10), Ask<OnlineRewardListData>(OnlineRewardListWriter.Instance.Writer(101)).OnlineTime);
        // The session has lasted 15 h 10 min by now, but only the 10 minutes since midnight count
        // towards the 30.
        Assert.False(Ask<OnlineRewardGetRewardData>(OnlineRewardGetRewardWriter.Instance.Writer(101, 30)).Back);
        // Moves to 00:30, where the new day's time is exactly 30 minutes.
        _road.Clock.Advance(TimeSpan.FromMinutes(20));
        Assert.True(Ask<OnlineRewardGetRewardData>(OnlineRewardGetRewardWriter.Instance.Writer(101, 30)).Back);
    }

    [Fact]
    public void A_new_day_starts_the_online_claims_again()
    {
        // Tier 0 needs no minutes, so its refusals and grants here depend on the claim record
        // alone.
        Assert.True(Ask<OnlineRewardGetRewardData>(OnlineRewardGetRewardWriter.Instance.Writer(101, 0)).Back);
        Assert.False(Ask<OnlineRewardGetRewardData>(OnlineRewardGetRewardWriter.Instance.Writer(101, 0)).Back);
        _road.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Ask<OnlineRewardGetRewardData>(OnlineRewardGetRewardWriter.Instance.Writer(101, 0)).Back);
    }
}
