/*
 * Runs a client and a server together through FeatureRoad and checks each claim three ways: the
 * result in the answer, the state the client stored, and the change in the server's bag. Ask is
 * the path for every request here: it empties the recorded notices, sends, and waits for a notice
 * of the wanted code. At moves the server's clock first, because the outcome of a meal depends on
 * the time of day. The constructor finishes one Ask of its own before a test starts, so that entry
 * pushes cannot pass for answers.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The welfare hall's server side on loopback: the lunch and dinner sweep rolls and the VIP day rewards.</summary>
public sealed class WelfareSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;
    private const uint Rolls = 100103, Gold = SandboxBag.GoldItem;

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(Tables), activityTables: SandboxActivityTables.FromFolder(Tables));
    private readonly DataNotices _notices;

    public WelfareSandboxTests()
    {
        _notices = new DataNotices(ZRDataType.ACTIVITY);
        // nothing pushes 59/4 at entry: its answer comes after every entry push, so each answer below is the asked one
        Ask(DialogActivityDataType.UpdateVipLevelRewardList, InitVipDayRewardRequest.Instance.Writer(132));
    }

    public void Dispose()
    {
        _notices.Dispose();
        _road.Dispose();
    }

    /// <summary>
    /// Looked up again at each use, so it shows what the client holds after the latest answer
    /// handled.
    /// </summary>
    private static DialogActivityGetSweepRollData Rolled => ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>();

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// One item may lie in several stacks, so their counts are added up; an item not in the bag
    /// gives 0.
    /// </summary>
    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Where(s => s.ItemId == item).Aggregate(0UL, (n, s) => n + s.Count);

    /// <summary>Sends the requests and gives the payload of the notice of the code that answers the last.</summary>
    private object? Ask(DialogActivityDataType code, params Wq.Engine.Net.AbstractBinaryMsgWriter[] requests)
    {
        // Without this, an earlier notice of the same code would end the wait before the new
        // answer came.
        _notices.Clear();
        // The wait ends at the first notice of the code, so when several requests are sent, the
        // code must be one that only the last of them brings.
        _road.Send(() => _notices.Any(n => n.Code == (int)code), requests);
        return _notices.Last(n => n.Code == (int)code).Payload;
    }

    /// <summary>The server's clock moved on to <paramref name="time"/> of its day, and both states asked for.</summary>
    private void At(string time)
    {
        var now = _road.Clock.Now;
        // The target is midnight UTC of the clock's present day plus the time given: from 09:00,
        // "11:59" advances by 2 h 59 min. Callers name times later than the clock's, so the step
        // goes forward.
        _road.Clock.Advance(new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero) + TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture) - now);
        Ask(DialogActivityDataType.GET_SWEEPROLL, CmdRequestGetSweepRollInfo.Instance.Writer());
    }

    /// <summary>
    /// The times sit on the edges of the windows: lunch is open at 12:00 and over at 14:00, dinner
    /// is still open at 19:59 and over at 20:00. Result 4 is a grant and 1 a refusal for the wrong
    /// time, which a paid request also gets while the free window is open. No row pins the minute
    /// dinner opens.
    /// </summary>
    public static TheoryData<string, string, uint, SweepRollType, SweepRollType, ulong, ulong> Claims => new()
    {
        // time of day, request, result, lunch, dinner after it, rolls and gold spent
        { "11:59", "lunch", 1u, SweepRollType.Before, SweepRollType.Before, 0, 0 },
        { "12:00", "pay lunch", 1u, SweepRollType.GetReward, SweepRollType.Before, 0, 0 },
        { "12:00", "lunch", 4u, SweepRollType.After, SweepRollType.Before, 3, 0 },
        { "14:00", "lunch", 1u, SweepRollType.NotGetReward, SweepRollType.Before, 0, 0 },
        { "14:00", "pay lunch", 4u, SweepRollType.After, SweepRollType.Before, 3, 50 },
        { "19:59", "dinner", 4u, SweepRollType.NotGetReward, SweepRollType.After, 3, 0 },
        { "20:00", "pay dinner", 4u, SweepRollType.NotGetReward, SweepRollType.After, 3, 50 },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_meal_is_claimed_in_its_window_made_up_for_gold_after_it_and_refused_otherwise(string time, string request, uint result,
        SweepRollType lunch, SweepRollType dinner, ulong rolls, ulong gold)
    {
        At(time);
        // Read before the claim, so that the row's amounts are checked as differences and not
        // against the role's starting stock.
        ulong rollsBefore = Held(Rolls), goldBefore = Held(Gold);
        // The last arm takes any name not listed above it, so a new kind of request needs an arm
        // of its own.
        var writer = request switch
        {
            "lunch" => CmdRequestGetLunchSweepRoll.Instance.Writer(),
            "pay lunch" => CmdRequestPayGoldGetLunchSweepRoll.Instance.Writer(),
            "dinner" => CmdRequestGetDinnerSweepRoll.Instance.Writer(),
            _ => CmdRequestPayGoldGetDinnerSweepRoll.Instance.Writer(),
        };
        Assert.Equal(result, Ask(DialogActivityDataType.GET_SWEEPROLL, writer));
        Assert.Equal((lunch, dinner), (Rolled.LunchSweepRollType, Rolled.DinnerSweepRollType));
        // The row at 14:00 for "pay lunch" expects 3 rolls more and 50 gold less; a refused row
        // expects both counts as they were.
        Assert.Equal((rollsBefore + rolls, goldBefore - gold), (Held(Rolls), Held(Gold)));
    }

    [Fact]
    public void With_no_free_grid_and_no_rolls_held_a_claim_or_make_up_fails_to_add_and_takes_nothing_and_a_meal_not_due_stays_not_due()
    {
        FullBag.Fill(_road, Rolls);
        // Read after the bag is filled, so that only the claims below could change it.
        ulong gold = Held(Gold);
        At("11:59");
        // Still 1 and not 3: the wrong time is reported even though the bag has no room.
        Assert.Equal(1u, Ask(DialogActivityDataType.GET_SWEEPROLL, CmdRequestGetLunchSweepRoll.Instance.Writer()));
        At("12:30");
        Assert.Equal(3u, Ask(DialogActivityDataType.GET_SWEEPROLL, CmdRequestGetLunchSweepRoll.Instance.Writer()));
        // The failed claim leaves the meal open, so it is not used up by a full bag.
        Assert.Equal(SweepRollType.GetReward, Rolled.LunchSweepRollType);
        At("14:00");
        Assert.Equal(3u, Ask(DialogActivityDataType.GET_SWEEPROLL, CmdRequestPayGoldGetLunchSweepRoll.Instance.Writer()));
        Assert.Equal(SweepRollType.NotGetReward, Rolled.LunchSweepRollType);
        // Neither failure left rolls behind, and the make-up that failed at 14:00 did not keep its
        // 50 gold.
        Assert.Equal((0ul, gold), (Held(Rolls), Held(Gold)));
    }

    /// <summary>
    /// The clock is moved without asking for the meal states first, so the claim is judged with no
    /// refreshed state on the client. The free claim gives the same 1 before the window and after
    /// it.
    /// </summary>
    [Theory]
    [InlineData(2, 59, 1u)] // 11:59 on the server's clock: before lunch
    [InlineData(3, 30, 4u)] // 12:30: in the lunch window
    [InlineData(5, 0, 1u)] // 14:00: after it, to be made up for gold
    public void The_servers_own_clock_decides_the_meal(int hours, int minutes, uint result)
    {
        // the road's clock stands at 09:00 UTC
        _road.Clock.Advance(new TimeSpan(hours, minutes, 0));
        Assert.Equal(result, Ask(DialogActivityDataType.GET_SWEEPROLL, CmdRequestGetLunchSweepRoll.Instance.Writer()));
    }

    [Fact]
    public void A_taken_meal_is_refused_until_the_next_day_and_a_make_up_without_the_gold_changes_nothing()
    {
        At("12:30");
        Assert.Equal(4u, Ask(DialogActivityDataType.GET_SWEEPROLL, CmdRequestGetLunchSweepRoll.Instance.Writer()));
        // 6 means already taken. The paid request gets it too, although at this hour an untaken
        // lunch would give it 1, so the taken meal is what decides.
        Assert.Equal(6u, Ask(DialogActivityDataType.GET_SWEEPROLL, CmdRequestGetLunchSweepRoll.Instance.Writer()));
        Assert.Equal(6u, Ask(DialogActivityDataType.GET_SWEEPROLL, CmdRequestPayGoldGetLunchSweepRoll.Instance.Writer()));

        _road.Clock.Advance(TimeSpan.FromDays(1));
        // The day step leads to 12:30 tomorrow, and this goes on to 21:00 of that same day, when
        // both meals are over and can only be made up.
        At("21:00");
        // Spends gold straight from the server's bag until 49 is left, one less than the 50 a
        // make-up costs.
        Assert.True(_road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(Gold, (uint)Held(Gold) - 49)], out _));
        ulong rolls = Held(Rolls);
        Assert.Equal(5u, Ask(DialogActivityDataType.GET_SWEEPROLL, CmdRequestPayGoldGetDinnerSweepRoll.Instance.Writer()));
        // Lunch reads NotGetReward and not After, which shows that yesterday's taken lunch was not
        // carried into the new day.
        Assert.Equal((SweepRollType.NotGetReward, SweepRollType.NotGetReward), (Rolled.LunchSweepRollType, Rolled.DinnerSweepRollType));
        Assert.Equal((rolls, 49UL), (Held(Rolls), Held(Gold)));
    }

    [Fact]
    public void A_vip_day_reward_is_claimed_once_a_day_for_each_level_reached()
    {
        _road.Vip(2);
        // entry 132 has VIP 0-15, level 2 gives 30 gold and 3000 silver
        Ask(DialogActivityDataType.UpdateVipLevelRewardList, InitVipDayRewardRequest.Instance.Writer(132));
        // The keys are sorted before comparing, since a dictionary promises no order.
        Assert.Equal(Enumerable.Range(0, 16).Select(static l => (uint)l), Activity.VipDayReward[132].DayRewardDict.Keys.Order());
        Assert.DoesNotContain(true, Activity.VipDayReward[132].DayRewardDict.Values);

        ulong gold = Held(Gold);
        // The order matters: the second claim of level 2 is refused only because the first one
        // succeeded, and level 3 is above the VIP 2 set at the start.
        var claims = new (uint Level, GetVipRewardState State)[] { (2, GetVipRewardState.Succ), (2, GetVipRewardState.AlreadyGeted), (3, GetVipRewardState.NotMatched) };
        foreach (var (level, state) in claims)
            Assert.Equal((level, state), Ask(DialogActivityDataType.GetVipDayReward, VipDayRewardGetRewardRequest.Instance.Writer(132, level)));
        Assert.Equal((true, false), (Activity.VipDayReward[132].DayRewardDict[2], Activity.VipDayReward[132].DayRewardDict[3])); // the level refused stays unclaimed
        // a level the entry lacks: refused, and the client, which holds no such level, tells nothing
        Ask(DialogActivityDataType.UpdateVipLevelRewardList, VipDayRewardGetRewardRequest.Instance.Writer(132, 16), InitVipDayRewardRequest.Instance.Writer(132));
        // The list request was sent after the claim of level 16, so once the list has come the
        // claim has been dealt with, and a missing notice means it brought none.
        Assert.DoesNotContain(_notices, n => n.Code == (int)DialogActivityDataType.GetVipDayReward);
        // Of the four claims sent, only the first one paid.
        Assert.Equal(gold + 30, Held(Gold));
        Assert.True(Activity.VipDayReward[132].DayRewardDict[2]);

        Ask(DialogActivityDataType.UpdateVipLevelRewardList, InitVipDayRewardRequest.Instance.Writer(132));
        // The list asked for anew still marks level 2 and no other, so the refused claims left no
        // mark on the server.
        Assert.Equal(new uint[] { 2 }, Activity.VipDayReward[132].DayRewardDict.Where(static p => p.Value).Select(static p => p.Key));

        _road.Clock.Advance(TimeSpan.FromDays(1));
        Ask(DialogActivityDataType.UpdateVipLevelRewardList, InitVipDayRewardRequest.Instance.Writer(132));
        // One day later the whole list reads unclaimed again, level 2 included.
        Assert.DoesNotContain(true, Activity.VipDayReward[132].DayRewardDict.Values);
    }
}
