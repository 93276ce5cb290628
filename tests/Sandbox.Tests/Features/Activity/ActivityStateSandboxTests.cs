/*
 * Checks the cards, growth tasks, almanac and world boss state that the client's models hold after
 * talking to a sandbox server. What role entry brings arrives unasked, so tests poll the player
 * with `Wait.Until` until it has landed; the rest is requested through `_road.Send`. Tests that
 * change card ends on the server take the entry push first, since it could otherwise be mistaken
 * for the answer to their own request.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>What role entry brings the activity models, and the almanac's answer, against the sandbox on loopback.</summary>
public sealed class ActivityStateSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;

    private readonly FeatureRoad _road = new(taskTables: SandboxTaskTables.FromFolder(Tables), activityTables: SandboxActivityTables.FromFolder(Tables));

    public void Dispose() => _road.Dispose();

    private static DialogActivityWeekCardData Cards => ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>();

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    [Fact]
    public void Role_entry_brings_the_cards_and_every_growth_state_unasked()
    {
        Wait.Until(() => Cards.infoofcard != null && Activity.GrowingTasks.Count > 0, _road.Player.PollMsg, what: "the entry pushes");
        long entered = _road.Clock.Now.ToUnixTimeMilliseconds();
        // Exact to the millisecond, so it holds only while the road's clock stands still between
        // entry and this reading. The `L` matters: 30 days are 2,592,000,000 ms, more than an int
        // holds.
        Assert.Equal((0L, entered + 30L * 24 * 3_600_000), (Cards.weekCardTime, Cards.monthCardTime));
        // Sorted first, so the check does not depend on the order in which the states arrived.
        Assert.Equal(new uint[] { 8001, 8002 }, Activity.GrowingTasks.Keys.Order());
        Assert.All(Activity.GrowingTasks.Values, g => Assert.Equal(TaskStates.UnGetWards, g.state));
    }

    [Fact]
    public void The_card_ends_are_the_servers_own_and_a_request_gets_them_again()
    {
        Wait.Until(() => Cards.infoofcard != null, _road.Player.PollMsg, what: "the card push");
        _road.Features.Get<SandboxCards>().SetEnds(_road.ServerSide.Role!.Id, weekEnd: 5, monthEnd: 7);
        // Waits for 7, a value the entry push cannot have brought, so the week end read next
        // belongs to this answer.
        _road.Send(() => Cards.monthCardTime == 7, CmdRequestGetCardInfo.Instance.Writer());
        Assert.Equal(5, Cards.weekCardTime);
    }

    public static TheoryData<string, bool, bool, bool, bool> CardEnds => new()
    {
        // the week card ends in a moment (else now), the month card runs on (else ends now); the flags the client shows, whether a bonus was due
        { "the week card ending in a moment", true, true, true, true },
        { "the week card ending now", false, true, false, true },
        { "the month card ending now", true, false, true, false },
        { "both ending now", false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(CardEnds))]
    public void A_card_running_until_after_now_sends_its_bonus_once_a_day_and_shows_it_awarded(string what, bool weekRuns, bool monthRuns, bool week, bool month)
    {
        Assert.NotNull(what);
        Wait.Until(() => Cards.infoofcard != null, _road.Player.PollMsg, what: "the card push"); // the month card's bonus went at entry
        long roleId = _road.ServerSide.Role!.Id, now = _road.Clock.Now.ToUnixTimeMilliseconds();
        var cards = _road.Features.Get<SandboxCards>();
        // `now + 1` is the shortest end that still counts as running; an end equal to `now` is
        // already over.
        cards.SetEnds(roleId, weekEnd: weekRuns ? now + 1 : now, monthEnd: monthRuns ? now + 30L * 24 * 3_600_000 : now);
        // The month card's bonus was used up at entry, so only a running week card leaves one due,
        // and `weekRuns` is the expected result whatever the month card does.
        Assert.Equal(weekRuns, cards.AwardToday(roleId));
        Assert.False(cards.AwardToday(roleId)); // once a day
        // Emptied so that the wait sees the new answer and not the card data from entry.
        Cards.infoofcard = null;
        _road.Send(() => Cards.infoofcard != null, CmdRequestGetCardInfo.Instance.Writer());
        // An ended card shows as not awarded even if its bonus went out today: with both ending
        // now the month flag is false despite the bonus at entry.
        Assert.Equal((week, month), (Cards.infoofcard!.weekCardAward, Cards.infoofcard.monthCardAward));
    }

    [Fact]
    public void The_almanac_answers_every_entry_running_until_the_servers_midnight()
    {
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        _road.Send(() => main.HuangLiNowData.Count == 2, CmdRequestHuangLi.Instance.Writer());
        Assert.Equal(new uint[] { 1, 2 }, main.HuangLiNowData.Select(b => b.BuffId));
        Assert.All(main.HuangLiNowData, b => Assert.Equal(15 * 3600, b.BuffTime)); // 09:00 to midnight
    }

    [Fact]
    public void A_world_boss_round_opens_with_broadcast_58_and_closes_with_78()
    {
        Wait.Until(() => Cards.infoofcard != null, _road.Player.PollMsg, what: "the entry pushes");
        UserInfo.Instance.IsRoleInSuccess = true; // broadcasts are taken once the role is in the game
        _road.Features.Get<SandboxWorldBoss>().Open();
        Wait.Until(() => !Activity.IsWorldBossTimerEnd, _road.Player.PollMsg, what: "the start broadcast");
        Assert.Equal(0, Activity.WorldBossCountdownDeadline);
        _road.Features.Get<SandboxWorldBoss>().Close();
        // Proves something only because the opening had turned this flag false before.
        Wait.Until(() => Activity.IsWorldBossTimerEnd, _road.Player.PollMsg, what: "the end broadcast");
    }
}
