/*
 * Plays prayers and staff-task hand-ins as requests from the road's own role, and compares the
 * answers with what the server's store and bag then hold. The test runner builds a new instance
 * per test, so the constructor gives each one its own road with a faction already founded. The
 * helpers ask the server or read its bag afresh on each use. Effects that may trail an answer,
 * such as a payment, a reward or the task list, are polled for with Wait.Until.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Prayer and staff hand-ins against the sandbox: the daily limit, the incense's price, the record; the hand-in's checks, the bag and the rewards.</summary>
public sealed class FactionPraySandboxTests : IDisposable
{
    private readonly FeatureRoad _road;
    private readonly BroadcastKinds _broadcasts;

    /// <summary>
    /// The seven response types registered are those this class passes to Ask, and the command set
    /// is filled before the road is built from it. Founding comes last, because the tests look up
    /// the role's faction without a null check.
    /// </summary>
    public FactionPraySandboxTests()
    {
        var commands = new CommandsSet();
        _broadcasts = commands.Register<BroadcastKinds>();
        foreach (var register in new Action<CommandsSet>[]
                 {
                     Probe<CreateFactionMessage.Response>.Register, Probe<FactionPrayMessage.Response>.Register, Probe<ToFactionPrayMessage.Response>.Register,
                     Probe<FactionStaffTaskMessage.Response>.Register, Probe<ContributionStaffTaskMessage.Response>.Register,
                     Probe<FactionMemberListMessage.Response>.Register, Probe<FactionShopMessage.Response>.Register,
                 })
            register(commands);
        string csv = ShippedAssets.CsvData;
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(csv), factionTables: SandboxFactionTables.FromFolder(csv));
        _road.Ask<CreateFactionMessage.Response, CreateFactionMessage.Request>(new("青云"));
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Sends a new request on every call, so a tuple that names State() four times costs four round
    /// trips.
    /// </summary>
    private FactionPrayMessage.Response State() => _road.Ask<FactionPrayMessage.Response, FactionPrayMessage.Request>(new());
    private byte Pray(uint incense) => _road.Ask<ToFactionPrayMessage.Response, ToFactionPrayMessage.Request>(new(incense)).Result;

    private byte HandIn(uint task, uint item, uint count) =>
        _road.Ask<ContributionStaffTaskMessage.Response, ContributionStaffTaskMessage.Request>(new(task, item, count)).Result;

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    private ulong Gold => Held(SandboxBag.GoldItem);

    /// <summary>
    /// Two prayers a day are allowed. With the gold emptied, incense 3 is refused for its price
    /// while one prayer is left, then for the limit once none is, which shows the order of the two
    /// checks.
    /// </summary>
    [Fact]
    public void A_prayer_pays_its_incense_adds_reiki_and_a_record_line_and_the_days_limit_comes_before_the_price()
    {
        Assert.Equal((1u, 0u, 0, 2u), (State().CenserGrade, State().CurReiki, State().Events.Count, State().TodayLeft));
        ulong gold = Gold;
        Assert.Equal(ToFactionPrayMessage.ToPrayWin, Pray(2));
        var state = State();
        // incense 2: 20 gold, 30 reiki, 30 own contribution at level 1
        Assert.Equal((30u, 1u), (state.CurReiki, state.TodayLeft));
        Assert.Equal(new FactionPrayMessage.PrayEvent(FeatureRoad.RoleName, "苏合香", 30, 30), Assert.Single(state.Events));
        Wait.Until(() => Gold == gold - 20, _road.Player.PollMsg, what: "the gold");
        // the roster's total counts what the member may spend: the 200 it started with and the 30 earned
        var store = _road.Features.Get<SandboxFaction>().Store;
        Assert.Equal((230u, 230u), (store.MemberOf(_road.RoleId)!.Total, store.GongOf(_road.RoleId)));

        // each prayer taken asks the members' shown prayer screens to refresh; a refused one does not
        Assert.Equal(1, _broadcasts.Count(60));
        _road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(SandboxBag.GoldItem, (uint)Gold)], out _);
        Assert.Equal(ToFactionPrayMessage.IngotInsufficient, Pray(3));
        Assert.Equal(1, _broadcasts.Count(60));
        // Incense 1 is paid in silver, so it succeeds with no gold left and uses up the day's
        // second prayer.
        Assert.Equal(ToFactionPrayMessage.ToPrayWin, Pray(1));
        Assert.Equal(ToFactionPrayMessage.TodayNumInsufficient, Pray(3));
        Assert.Equal((0u, 2), (State().TodayLeft, State().Events.Count));

        _road.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2u, State().TodayLeft);
    }

    /// <summary>
    /// The fourth row is the turning point: 70 reiki plus 30 makes exactly 100, so the censer goes
    /// to level 2 with 0 left over, while the pool still gains the level 1 figure of 60, from 140
    /// to 200. Only the next prayer earns at the level 2 rate, 200.
    /// </summary>
    [Fact]
    public void Reiki_reaching_the_censers_need_raises_it_keeping_the_rest_and_each_prayer_gives_the_faction_its_levels_gain()
    {
        var store = _road.Features.Get<SandboxFaction>().Store;
        long faction = store.MemberOf(_road.RoleId)!.FactionId;
        uint Pool() => store.FactionById(faction)!.Contribution;
        // level 1 needs 100 reiki; incense 1, 2 and 3 add 10, 30 and 80 and give the faction 20, 60 and 150 there, 30, 80 and 200 at level 2
        foreach (var (day, incense, grade, reiki, pool) in new (int, uint, uint, uint, uint)[]
                 {
                     (0, 2, 1, 30, 60), (0, 2, 1, 60, 120), (1, 1, 1, 70, 140), (1, 2, 2, 0, 200), (2, 3, 2, 80, 400),
                 })
        {
            // Moves the clock by the difference to the row's day, which is zero for a second
            // prayer on the same day. The rows are spread so that no day has more than the two
            // prayers allowed.
            _road.Clock.Advance(new DateTimeOffset(2026, 3, 10, 9, 0, 0, TimeSpan.Zero).AddDays(day) - _road.Clock.Now);
            Assert.Equal(ToFactionPrayMessage.ToPrayWin, Pray(incense));
            var state = State();
            // Day and incense stand on both sides only so that a failure shows which row it was.
            Assert.Equal((day, incense, grade, reiki, pool), (day, incense, state.CenserGrade, state.CurReiki, Pool()));
        }

        // silver pays for incense 1: without it the answer names silver, not ingots
        _road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(SandboxBag.SilverItem, (uint)Held(SandboxBag.SilverItem))], out _);
        // Only one prayer was taken on this last day, so the limit is not what refuses it. A
        // shortage of silver is answered with GoldInsufficient, a shortage of the gold item with
        // IngotInsufficient.
        Assert.Equal(ToFactionPrayMessage.GoldInsufficient, Pray(1));
    }

    private (uint Week, uint Total, uint Held) Contribution()
    {
        var own = _road.Ask<FactionMemberListMessage.Response, FactionMemberListMessage.Request>(new(0)).Members.Single(m => m.PlayerName == FeatureRoad.RoleName);
        return (own.WeekContribution, own.SumContribution, _road.Ask<FactionShopMessage.Response, FactionShopMessage.Request>(new(FactionShopMessage.GetShopData)).HelpGong);
    }

    /// <summary>
    /// The starting 200 is in the total but not in the week, so incense 2's gain of 30 gives 30,
    /// 230 and 230.
    /// </summary>
    [Fact]
    public void The_own_roster_row_counts_the_contribution_the_shop_holds_and_a_prayers_gain_in_the_week_and_the_total()
    {
        // the founder starts with 200, counted as made
        Assert.Equal((0u, 200u, 200u), Contribution());
        Assert.Equal(ToFactionPrayMessage.ToPrayWin, Pray(2));
        Assert.Equal((30u, 230u, 230u), Contribution());
    }

    [Fact]
    public void A_hand_in_needs_the_tasks_item_held_and_still_wanted_takes_it_from_the_bag_and_the_completing_one_pays_the_rewards()
    {
        var tasks = _road.Ask<FactionStaffTaskMessage.Response, FactionStaffTaskMessage.Request>(new()).Tasks;
        Assert.All(tasks, t => Assert.True(t.MaxNumber > 0));
        Assert.DoesNotContain(tasks, t => t.IsParticipant);
        ulong rouge = Held(100003);
        // Tops the bag up to exactly 12. The subtraction is unsigned, so the role must start with
        // 12 or fewer.
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, 100003, (uint)(12 - rouge));
        // The task wants 10 and 12 are held. Handing in 13 is over both and answers ItemLack, so
        // the bag is checked before the need; 11 is held but over the need. After 6 are taken 4
        // are still wanted, so 5 fails although 6 remain in the bag.
        foreach (var (task, item, count, result) in new (uint, uint, uint, byte)[]
                 {
                     (1, 100004, 1, ContributionStaffTaskMessage.WrongTask),
                     (9, 100003, 1, ContributionStaffTaskMessage.WrongTask),
                     (1, 100003, 0, ContributionStaffTaskMessage.ItemLack),
                     (1, 100003, 13, ContributionStaffTaskMessage.ItemLack),
                     (1, 100003, 11, ContributionStaffTaskMessage.OverWanted),
                     (1, 100003, 6, ContributionStaffTaskMessage.Succeed),
                     (1, 100003, 5, ContributionStaffTaskMessage.OverWanted),
                 })
            Assert.Equal((task, item, count, result), (task, item, count, HandIn(task, item, count)));
        Assert.Equal(6ul, Held(100003));
        var after = _road.Ask<FactionStaffTaskMessage.Response, FactionStaffTaskMessage.Request>(new()).Tasks;
        var first = after.Single(t => t.TaskId == 1);
        Assert.Equal((6u, true), (first.CurrentNumber, first.IsParticipant));
        // only the task handed in to counts her in
        Assert.All(after.Where(t => t.TaskId != 1), t => Assert.False(t.IsParticipant));

        // task 1's rewards: 300 silver and one jade, to the member whose hand-in completes it, with every one she holds
        _road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(100003, 2)], out _);
        // Counted just before the completing hand-in, after two rouge are paid away to leave
        // exactly the 4 still wanted.
        ulong silver = Held(SandboxBag.SilverItem), jade = Held(100004);
        Assert.Equal(ContributionStaffTaskMessage.Succeed, HandIn(1, 100003, 4));
        Assert.Equal(0ul, Held(100003));
        var store = _road.Features.Get<SandboxFaction>().Store;
        Assert.Equal(new FactionEventRow(_road.Clock.Now.UtcTicks, FactionEventListMessage.EventTask, 0, FeatureRoad.RoleName, "", 0, 100003, 4),
            store.EventsOf(store.MemberOf(_road.RoleId)!.FactionId).Last());
        Wait.Until(() => Held(SandboxBag.SilverItem) == silver + 300 && Held(100004) == jade + 1, _road.Player.PollMsg, what: "the rewards");
        // The finished task stays in the list at 6 + 4 = 10 rather than starting over.
        Assert.Equal(10u, _road.Ask<FactionStaffTaskMessage.Response, FactionStaffTaskMessage.Request>(new()).Tasks.Single(t => t.TaskId == 1).CurrentNumber);
    }

    [Fact]
    public void A_hand_in_taken_is_followed_by_the_task_list_with_its_new_count_and_a_refused_one_by_none()
    {
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, 100003, 3);
        // Seen belongs to the probe type, not to this test, so only growth past the count taken
        // here is judged.
        var lists = Probe<FactionStaffTaskMessage.Response>.Seen;
        int before = lists.Count;
        Assert.Equal(ContributionStaffTaskMessage.WrongTask, HandIn(1, 100004, 1));
        Assert.Equal(ContributionStaffTaskMessage.Succeed, HandIn(1, 100003, 3));
        Wait.Until(() => lists.Count > before, _road.Player.PollMsg, what: "the task list after the hand-in");
        // The refusal came first, so a list sent for it would be in Seen by now and make the
        // growth two.
        Assert.Equal(before + 1, lists.Count);
        Assert.Equal(3u, lists.Last().Tasks.Single(t => t.TaskId == 1).CurrentNumber);
    }
}
