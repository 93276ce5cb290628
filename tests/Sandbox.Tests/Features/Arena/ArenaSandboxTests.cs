/*
 * Plays the arena from both ends: requests go through the client's writers and are checked in its
 * arena and ranking data, while fights are mostly reported straight to the server's arena by
 * calling Fought. The class is itself the observer of both data types and collects their notices
 * in one list, which Send clears and then waits on. Requests that get no answer are followed by
 * one that does, so its notice shows that the earlier request has been handled. Time passes by
 * moving the road's clock, which makes cool-down ends and prices exact.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's arena against the client's own arena and ranking data.</summary>
public sealed class ArenaSandboxTests : IDisposable, ZRUIObserver
{
    private readonly FeatureRoad _road;
    /// <summary>
    /// Filled by OnDataChange while messages are polled; a code has meaning only together with its
    /// data type, since arena and rank both use 3, for example.
    /// </summary>
    private readonly List<(ZRDataType Type, int Code, object? Payload)> _notices = new();

    public ArenaSandboxTests()
    {
        // Role entry is held back until the observers are registered, so that the notices of entry
        // itself are seen too.
        _road = new FeatureRoad(enterRole: false, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ARENA, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.RANK, this);
        _road.EnterRole();
        // Place and counts must both have arrived, as the cases read them without a further wait.
        Wait.Until(() => Rank.TryGetOwnRankData(1008, out _) && Arena.m_remainTime != 0, _road.Player.PollMsg, what: "the arena after role entry");
    }

    public void Dispose()
    {
        // The data subjects are shared singletons, so an observer left registered would go on
        // collecting notices of later cases.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ARENA, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.RANK, this);
        _road.Dispose();
    }

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _notices.Add((eventData.dataType, type, obj));

    private static DialogArenaData Arena => ZRDataSubjectManager.Instance.GetData<DialogArenaData>();
    private static DialogRankData Rank => ZRDataSubjectManager.Instance.GetData<DialogRankData>();
    private SandboxArena Sandbox => _road.Features.Get<SandboxArena>();

    private void Send(AbstractBinaryMsgWriter request, ZRDataType type, int code)
    {
        // Cleared before sending, so the wait cannot be met by an older notice and Last() in the
        // cases finds this request's answer.
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Type == type && n.Code == code), request);
    }

    private static AbstractBinaryMsgWriter Cooling(DialogArenaData.ArenaDataType type) =>
        CmdArenaCoolingEndTimieRefreshMessageDataRequest.Instance.RefreshArenaCoolingEventWriter(type)!;

    [Fact]
    public void EntryBringsTheCountsAndPlaceAndTheOpponentsAreTheRobotsJustAbove()
    {
        Assert.Equal((SandboxArena.DailyChallenges, SandboxArena.DailyPurchases), (Arena.m_remainTime, Arena.m_remainPlusTime));
        Rank.TryGetOwnRankData(1008, out var own);
        Assert.Equal(SandboxArena.StartRank, own!.Ranking);
        Send(CmdUpdateArenaRoleRequestData.Instance.Writer(own.Ranking, 5), ZRDataType.RANK, 3);
        // From place 20 the five places above are listed downwards from the nearest, 19 to 15.
        Assert.Equal([19, 18, 17, 16, 15], Rank.ListArenaEnemy.Select(e => e.Ranking));
        Assert.Equal(["90102", "90101", "90001", "90118", "90117"], Rank.ListArenaEnemy.Select(e => e.RoleUid));

        Send(RequestCheckArenaIsChallenge.Instance.Writer("90001"), ZRDataType.RANK, 7);
        Assert.False(Assert.IsType<ResponseCheckArenaIsChallenge>(_notices.Last().Payload).IsChallenge);
        // Place 17 is still held by 90001, so nothing has changed and the answer names the same
        // robot.
        Send(RequestCheckArenaChallenge.Instance.Writer("90001", 17), ZRDataType.RANK, 6);
        var same = Assert.IsType<ResponseCheckArenaChallenge>(_notices.Last().Payload);
        Assert.Equal((false, "90001"), (same.IsChange, same.OtherUid));
        // The same robot at a place it does not hold: 18 belongs to 90101, so the answer reports a
        // change and names that holder.
        Send(RequestCheckArenaChallenge.Instance.Writer("90001", 18), ZRDataType.RANK, 6);
        var moved = Assert.IsType<ResponseCheckArenaChallenge>(_notices.Last().Payload);
        Assert.Equal((true, "90101"), (moved.IsChange, moved.OtherUid));
    }

    // near the top there are too few places above: the nearest below fill the five, listed highest place number first
    [Theory]
    [InlineData(3, new[] { 6, 5, 4, 2, 1 })]
    [InlineData(1, new[] { 6, 5, 4, 3, 2 })]
    [InlineData(7, new[] { 6, 5, 4, 3, 2 })]
    public void Opponents_are_the_five_places_above_filled_from_below_near_the_top(int rank, int[] places)
    {
        // The place is written straight into the stored state, which spares the fights needed to
        // climb there.
        Sandbox.Store.Update(_road.RoleId, () => new ArenaState(), s => s.Rank = rank);
        // Place 3 has just 2 and 1 above it, so 4, 5 and 6 fill the five; place 7 has enough above
        // and takes nothing from below.
        Assert.Equal(places, Sandbox.OpponentsOf(Sandbox.StateOf(_road.RoleId)).Select(o => o.Ranking));
    }

    // a request for 1 to 5 opponents gets the nearest that many; any other count is dropped
    [Theory]
    [InlineData(1, new[] { 19 })]
    [InlineData(5, new[] { 19, 18, 17, 16, 15 })]
    [InlineData(0, null)]
    [InlineData(6, null)]
    public void The_opponents_asked_for_are_one_to_five(int count, int[]? places)
    {
        int ignored = _road.IgnoredCount;
        // Emptied so that the places checked below can come from this request's answer alone.
        Rank.ListArenaEnemy.Clear();
        _road.Player.SendMsg(CmdUpdateArenaRoleRequestData.Instance.Writer(20, count));
        // A fence: a dropped count raises no notice to wait for, but the cool-down request behind
        // it is answered in every row.
        Send(Cooling(DialogArenaData.ArenaDataType.REFRESHARENACOOLINGENDTIME), ZRDataType.ARENA, 3);
        if (places == null) Assert.Equal(ignored + 1, _road.IgnoredCount);
        else Assert.Equal(places, Rank.ListArenaEnemy.Select(e => e.Ranking));
    }

    // the checks before a challenge answer only about the role's own opponents at their own places
    [Theory]
    [InlineData("busy", "90999", 0)]
    [InlineData("holder", "90999", 17)]
    [InlineData("holder", "90001", 3)]
    public void A_check_about_no_opponent_or_no_opponents_place_is_dropped(string check, string uid, int rank)
    {
        int ignored = _road.IgnoredCount;
        // The busy check names a robot alone, so the row's rank goes unused there. In the last row
        // 90001 is an opponent, but place 3 is not among the opponents' places 15 to 19.
        _road.Player.SendMsg(check == "busy" ? RequestCheckArenaIsChallenge.Instance.Writer(uid) : RequestCheckArenaChallenge.Instance.Writer(uid, rank));
        Send(Cooling(DialogArenaData.ArenaDataType.REFRESHARENACOOLINGENDTIME), ZRDataType.ARENA, 3);
        Assert.Equal(ignored + 1, _road.IgnoredCount);
    }

    // the opponents from place 20: five levels, each robot its lead and three servants
    [Fact]
    public void A_robots_shown_power_is_the_power_of_the_line_up_it_fights_with()
    {
        var role = _road.ServerSide.Role!;
        Send(CmdUpdateArenaRoleRequestData.Instance.Writer(SandboxArena.StartRank, 5), ZRDataType.RANK, 3);
        // The same robots are read from boards 1000 and 1008 by uid, to compare each one's power
        // in three places: both boards and the opponent list.
        var board = _road.Features.Get<SandboxRanks>().Board(1000, UpdateRankMessage.RoleBoard, role, 0).Entries!
            .Select(e => e!.Role!).ToDictionary(e => e.RoleUid, e => e.RoleCombatValue);
        var arenaBoard = _road.Features.Get<SandboxRanks>().Board(1008, UpdateRankMessage.RoleBoard, role, 0).Entries!
            .Select(e => e!.Role!).ToDictionary(e => e.RoleUid, e => e.RoleCombatValue);
        var rows = Rank.ListArenaEnemy.Select(e => (e.RoleUid, e.RoleName, e.RoleCombatValue)).ToList();
        Assert.Equal(5, rows.Count);
        foreach (var (uid, name, shown) in rows)
        {
            // The combat of the previous round, or null in the first; the start has been taken
            // once the server holds a different one.
            var before = _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId);
            // A fresh dictionary for each robot, or the previous robot's line-up would satisfy the
            // wait for this one.
            InterfaceStorylineSectionStats.Instance.DictionaryEnemyBattleArray = new();
            var start = new BattleStartMessage.Request(SandboxArena.ChallengeLevel, SandboxArena.ChallengeLevel, SandboxArena.BattleType, 1,
                role.Uid, uid, role.Name, name, SandboxArena.ArenaSign);
            _road.Send(() => _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId) is { } c && c != before, MessageBody.Frame(start));
            // The units the server expects on the enemy side: the robot's lead and its three
            // servants make four.
            var fielded = _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!.Expected.Where(u => u.Camp == SandboxCombatUnit.Enemy).ToList();
            Assert.Equal(4, fielded.Count);
            // the robot's line-up is pushed ahead of the start's answer, on stations 0 up
            Wait.Until(() => InterfaceStorylineSectionStats.Instance.DictionaryEnemyBattleArray.Count > 0, _road.Player.PollMsg, what: "the enemy line-up");
            Assert.Equal([0, 1, 2, 3], InterfaceStorylineSectionStats.Instance.DictionaryEnemyBattleArray.Keys.Order());
            // The power is summed anew from the attributes of the fielded units, so it does not
            // lean on the figure the boards show.
            uint fought = fielded.Aggregate(0u, (sum, u) => sum + SandboxServantCalculator.CombatPower(u.Attributes));
            Assert.Equal((uid, fought, fought, fought), (uid, shown, board[uid], arenaBoard[uid]));
        }
        // Five different powers, so a single figure shown for each robot could not pass.
        Assert.Equal(5, rows.Select(r => r.RoleCombatValue).Distinct().Count());
    }

    // places are held by one each: a win takes the robot's place and the robots from there on move one down
    [Fact]
    public void A_won_challenge_takes_the_robots_place_and_every_place_stays_held_once()
    {
        // The win is reported directly, without a battle. The role goes from 20 to 17, pushing
        // 90001 to 18, 90101 to 19 and 90102 to 20, while 90118 above stays at 16.
        Sandbox.Fought(_road.ServerSide, "90001", won: true);
        var s = Sandbox.StateOf(_road.RoleId);
        Assert.Equal(17, s.Rank);
        // ToDictionary throws on a repeated key, so a place held by two robots fails here already.
        var places = Sandbox.PlacesOf(s).ToDictionary(o => o.Ranking, o => o.RoleUid);
        // PlacesOf leaves out the role's own place, hence 1 to 20 without 17.
        Assert.Equal(Enumerable.Range(1, 20).Where(p => p != 17), places.Keys.Order());
        Assert.Equal(("90118", "90001", "90101", "90102"), (places[16], places[18], places[19], places[20]));
        Assert.Equal([16, 15, 14, 13, 12], Sandbox.OpponentsOf(s).Select(o => o.Ranking));
        Wait.Until(() => Rank.TryGetOwnRankData(1008, out var own) && own!.Ranking == 17, _road.Player.PollMsg, what: "the role's new place on the client");
        // a robot keeps no log and the challenger's own keeps no entry of its challenge
        Assert.DoesNotContain(_road.Features.Get<SandboxPalaceIntrigue>().EventLogs.Get(_road.RoleId, () => new EventLogState()).Events, static e => e.Kind == 9);
    }

    [Fact]
    public void AChallengeStartsTheCoolDownWhichEndsOnlyWhenDueOrPaidFor()
    {
        Sandbox.Fought(_road.ServerSide, "90001", won: true);
        Wait.Until(() => Arena.ArenaCoolingEndTime != 0 && Arena.m_remainTime == SandboxArena.DailyChallenges - 1, _road.Player.PollMsg, what: "the cool-down");
        // The client keeps the end in DateTime's binary form. The clock moves only when told to,
        // so the end can be compared exactly.
        Assert.Equal(_road.Clock.Now.UtcDateTime + SandboxArena.Cooling, DateTime.FromBinary(Arena.ArenaCoolingEndTime));

        // Code 3 carries the end as it stands and code 4, below, that the cool-down is over.
        Send(Cooling(DialogArenaData.ArenaDataType.TAKE_ARENACOOLING_END), ZRDataType.ARENA, 3);   // too early: the real end again
        Assert.NotEqual(0, Arena.ArenaCoolingEndTime);

        // One second short of the ten minutes, which is within the two seconds allowed for the
        // client's truncated countdown.
        _road.Clock.Advance(TimeSpan.FromMinutes(9) + TimeSpan.FromSeconds(59));
        Send(Cooling(DialogArenaData.ArenaDataType.TAKE_ARENACOOLING_END), ZRDataType.ARENA, 4);
        Assert.Equal(0, Arena.ArenaCoolingEndTime);
        // The win put the role at 17, so it is asked about 90118 at 16; 90001 now stands below it.
        Assert.Null(Sandbox.ChallengeRefusal(_road.RoleId, "90118"));
    }

    [Fact]
    public void A_speed_up_the_role_cannot_pay_for_is_refused_and_the_cool_down_stays()
    {
        Sandbox.Fought(_road.ServerSide, "90001", won: false);
        Wait.Until(() => Arena.ArenaCoolingEndTime != 0, _road.Player.PollMsg, what: "the cool-down");
        var bag = _road.Features.Get<SandboxBag>();
        // Pays away every ingot held, so that any price above zero is out of reach.
        Assert.True(bag.TryPay(_road.ServerSide, [(SandboxArena.Ingots, (uint)bag.BagOf(_road.RoleId).Held(SandboxArena.Ingots))], out _));
        // The price is worked out by the server's own rule, so the request is refused for lack of
        // ingots and not for a low offer.
        uint price = Sandbox.SpeedUpPrice(Sandbox.StateOf(_road.RoleId).CoolingEndTicks);
        Assert.True(price > 0);

        _road.Player.SendMsg(CmdArenaCoolingEndTimieRefreshMessageDataRequest.Instance.RefreshArenaCoolingEventWriter(
            DialogArenaData.ArenaDataType.SPEEDUP_ARENACOOLING, SandboxArena.Ingots, price)!);
        // A fence: the refusal is not waited for itself, and the opponents' answer shows that the
        // speed-up sent before it has been handled.
        Send(CmdUpdateArenaRoleRequestData.Instance.Writer(SandboxArena.StartRank, 5), ZRDataType.RANK, 3);
        Assert.NotEqual(0, Arena.ArenaCoolingEndTime);
        // Checked on the server as well, since the client alone could be showing an old end.
        Assert.NotEqual(0, Sandbox.StateOf(_road.RoleId).CoolingEndTicks);
    }

    // the client's countdown truncates: an end reported up to 2 s early ends it, any earlier gets the real end back
    [Theory]
    [InlineData(598, true)]
    [InlineData(597.9, false)]
    public void A_cool_down_reported_over_ends_only_within_two_seconds_of_its_end(double secondsLater, bool ended)
    {
        Sandbox.Fought(_road.ServerSide, "90001", won: false);
        Wait.Until(() => Arena.ArenaCoolingEndTime != 0, _road.Player.PollMsg, what: "the cool-down");
        // Of 600 seconds, 598 leave exactly 2 and the end is accepted; 597.9 leave 2.1 and it is
        // not.
        _road.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        Send(Cooling(DialogArenaData.ArenaDataType.TAKE_ARENACOOLING_END), ZRDataType.ARENA, ended ? 4 : 3);
        // Server and client must agree: zero on both sides when ended, a running end on both
        // otherwise.
        Assert.Equal(ended, Sandbox.StateOf(_road.RoleId).CoolingEndTicks == 0);
        Assert.Equal(ended, Arena.ArenaCoolingEndTime == 0);
    }

    [Fact]
    public void Asked_with_no_cool_down_running_the_end_is_none()
    {
        // A false end is planted, so the zero checked below must have come with the answer.
        Arena.ArenaCoolingEndTime = 1;
        Send(Cooling(DialogArenaData.ArenaDataType.REFRESHARENACOOLINGENDTIME), ZRDataType.ARENA, 3);
        Assert.Equal(0, Arena.ArenaCoolingEndTime);
    }

    // the shipped bands: places 11 to 100 pay 20 points for a win and 5 for a loss
    [Fact]
    public void A_challenge_pays_the_arena_points_of_its_place_won_or_lost_and_the_record_shows_them()
    {
        ulong Held() => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxArena.PointsItem);
        Assert.Equal(0ul, Held());
        // The role starts at place 20, inside the 11 to 100 band. A loss leaves it there, so the
        // win that follows is paid from the same band: 5 and then 20 make 25.
        Sandbox.Fought(_road.ServerSide, "90001", won: false);
        Assert.Equal(5ul, Held());
        // Fought does not ask about the cool-down the first fight began; that check belongs to
        // ChallengeRefusal.
        Sandbox.Fought(_road.ServerSide, "90001", won: true);
        Assert.Equal(25ul, Held());
        Wait.Until(() => UserInfo.Instance.ArenaIntegrate == 25, _road.Player.PollMsg, what: "the arena points on the record");
        // no place 0; the last band has no end
        var tables = SandboxBattleTables.FromFolder(ShippedAssets.CsvData);
        // Place 0 lies in no band and pays 0, place 600 still gets the last band's 20 for a win,
        // and a loss at place 1 pays 5.
        Assert.Equal((0u, 20u, 5u), (tables.ArenaPointsAt(0, true), tables.ArenaPointsAt(600, true), tables.ArenaPointsAt(1, false)));
    }

    // the result screen lists the battle's pairs: they must be the points the challenge paid
    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 5)]
    public void An_arena_battles_result_lists_the_arena_points_it_credited(bool won, int points)
    {
        var role = _road.ServerSide.Role!;
        var start = new BattleStartMessage.Request(SandboxArena.ChallengeLevel, SandboxArena.ChallengeLevel, SandboxArena.BattleType, 1,
            role.Uid, "90001", role.Name, "宫女小翠", SandboxArena.ArenaSign);
        // Used through the battle-kind interface: Refusal accepts the start, then Over turns the
        // verdict into the result's pairs and credits them.
        ISandboxBattleKind kind = Sandbox;
        Assert.Null(kind.Refusal(_road.ServerSide, start));
        // Built by hand without units, because the outcome comes from the verdict and not from a
        // fight.
        var combat = new SandboxCombat(SandboxArena.ChallengeLevel, SandboxArena.ChallengeLevel, SandboxArena.BattleType, 3, [], new Random(1));
        var verdict = new SandboxCombat.Verdict(won ? SandboxCombat.FriendWin : SandboxCombat.EnemyWin, 3, 0, false, false);
        var pairs = kind.Over(_road.ServerSide, combat, verdict);
        Assert.Equal([new BattleOverMessage.Pair(500028, points)], pairs);
        // The bag must hold the number listed in the pair, so what is shown and what is paid
        // cannot drift apart.
        Assert.Equal((ulong)points, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(500028));
        Assert.Empty(kind.Over(_road.ServerSide, combat, verdict));   // no second pay for one challenge
    }

    /// <summary>
    /// Ten for each minute begun: 61 seconds touch two minutes and cost 20, while 60 and 59.5 cost
    /// 10. An end that is now or already past costs nothing.
    /// </summary>
    public static TheoryData<double, uint> Prices => new() { { 61, 20 }, { 60, 10 }, { 59.5, 10 }, { 0, 0 }, { -5, 0 } };

    /// <summary>
    /// The seconds become ticks added to the road's clock, so the time left is exactly the row's
    /// value, fractions and negatives included.
    /// </summary>
    [Theory]
    [MemberData(nameof(Prices))]
    public void SpeedUpCostsEveryStartedMinute(double secondsLeft, uint price) =>
        Assert.Equal(price, Sandbox.SpeedUpPrice(_road.Clock.Now.UtcTicks + (long)(secondsLeft * TimeSpan.TicksPerSecond)));

    [Fact]
    public void SpeedUpIsPaidAtTheServersPriceAndRefusedWhenShort()
    {
        Sandbox.Fought(_road.ServerSide, "90001", won: false);
        Wait.Until(() => Arena.ArenaCoolingEndTime != 0, _road.Player.PollMsg, what: "the cool-down");
        // Summed as signed numbers over the stacks, so a wrong gain would show as a negative
        // difference instead of wrapping round.
        long before = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Where(s => s.ItemId == SandboxArena.Ingots).Sum(s => s.Count);
        // The client offers 1, which the server does not take as the price; code 5 reports the
        // paid end.
        Send(CmdArenaCoolingEndTimieRefreshMessageDataRequest.Instance.RefreshArenaCoolingEventWriter(
            DialogArenaData.ArenaDataType.SPEEDUP_ARENACOOLING, SandboxArena.Ingots, 1)!, ZRDataType.ARENA, 5);
        Assert.Equal(0, Arena.ArenaCoolingEndTime);
        long after = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Where(s => s.ItemId == SandboxArena.Ingots).Sum(s => s.Count);
        Assert.Equal(100L, before - after);   // ten started minutes at 10, not the 1 the client offered
        Assert.Null(Sandbox.ChallengeRefusal(_road.RoleId, "90118"));
    }

    [Fact]
    public void A_speed_up_the_role_cannot_pay_or_pays_in_another_item_leaves_the_cool_down()
    {
        Sandbox.Fought(_road.ServerSide, "90001", won: false);
        Wait.Until(() => Arena.ArenaCoolingEndTime != 0, _road.Player.PollMsg, what: "the cool-down");
        var bag = _road.Features.Get<SandboxBag>();
        ulong held = bag.BagOf(_road.RoleId).Held(SandboxArena.Ingots);
        // Leaves 99 ingots, one short of the 100 that a full ten minutes cost.
        Assert.True(bag.TryPay(_road.ServerSide, [(SandboxArena.Ingots, (uint)held - 99)], out _));

        int ignored = _road.IgnoredCount;
        // The first request offers arena points instead of ingots, the second ingots that do not
        // suffice. Neither is waited for here.
        _road.Player.SendMsg(CmdArenaCoolingEndTimieRefreshMessageDataRequest.Instance.RefreshArenaCoolingEventWriter(
            DialogArenaData.ArenaDataType.SPEEDUP_ARENACOOLING, 500028, 1)!);
        _road.Player.SendMsg(CmdArenaCoolingEndTimieRefreshMessageDataRequest.Instance.RefreshArenaCoolingEventWriter(
            DialogArenaData.ArenaDataType.SPEEDUP_ARENACOOLING, SandboxArena.Ingots, 1)!);
        // A fence behind both, answered with the end that still runs.
        Send(Cooling(DialogArenaData.ArenaDataType.REFRESHARENACOOLINGENDTIME), ZRDataType.ARENA, 3);

        // Two speed-ups failed but the count rises by one: a refusal and a dropped message are not
        // the same thing.
        Assert.Equal(ignored + 1, _road.IgnoredCount);
        Assert.NotEqual(0, Arena.ArenaCoolingEndTime);
        Assert.Equal("the cool-down runs", Sandbox.ChallengeRefusal(_road.RoleId, "90118"));
        // The failed payment took nothing, not even the part the role could have paid.
        Assert.Equal(99ul, bag.BagOf(_road.RoleId).Held(SandboxArena.Ingots));
    }

    [Fact]
    public void BuyingAddsAChallengeUntilNoPurchaseIsLeft()
    {
        // One request more than the day's purchases. The last is answered with code 0 as well, so
        // each round's wait ends, but it adds nothing.
        for (int i = 1; i <= SandboxArena.DailyPurchases + 1; i++)
            Send(CmdArenaPlusFrequencyRefreshMessageDataRequest.Instance.Writer(), ZRDataType.ARENA, 0);
        Assert.Equal((SandboxArena.DailyChallenges + SandboxArena.DailyPurchases, 0), (Arena.m_remainTime, Arena.m_remainPlusTime));
    }

    /// <summary>
    /// The first row is the accepted start, and the others bend its level, its chapter or one other
    /// field, so a refusal points at that field. A null uid or name stands for the role's own,
    /// which is not known when the rows are built.
    /// </summary>
    public static TheoryData<string, uint, uint, byte, string?, string?, string, string, bool> Starts => new()
    {
        { "a challenge of a listed robot", 1100000, 1100000, 1, null, null, "90001", "宫女小翠", true },
        { "another level", 100101, 100101, 1, null, null, "90001", "宫女小翠", false },
        { "the arena's chapter, another level", 1100000, 100101, 1, null, null, "90001", "宫女小翠", false },
        { "another chapter, the arena's level", 100101, 1100000, 1, null, null, "90001", "宫女小翠", false },
        { "no arena sign", 1100000, 1100000, 0, null, null, "90001", "宫女小翠", false },
        { "another challenger's uid", 1100000, 1100000, 1, "someone-else", null, "90001", "宫女小翠", false },
        { "another challenger's name", 1100000, 1100000, 1, null, "别人", "90001", "宫女小翠", false },
        { "no opponent of the role", 1100000, 1100000, 1, null, null, "90999", "宫女小翠", false },
        { "the opponent under another name", 1100000, 1100000, 1, null, null, "90001", "别人", false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void AnArenaStartIsTheRolesOwnAgainstOneOfItsOpponents(string what, uint chapter, uint level, byte sign, string? selfUid, string? selfName,
        string other, string otherName, bool accepted)
    {
        var role = _road.ServerSide.Role!;
        var start = new BattleStartMessage.Request(chapter, level, SandboxArena.BattleType, 1, selfUid ?? role.Uid, other, selfName ?? role.Name, otherName, sign);
        // Refusal gives null for an accepted start and a reason otherwise; the row's description
        // is the failure message.
        Assert.True(accepted == (Sandbox.Refusal(_road.ServerSide, start) == null), what);
    }

    [Fact]
    public void NoChallengeStartsWithoutChallengesLeftOrWhileTheCoolDownRuns()
    {
        Assert.Null(Sandbox.ChallengeRefusal(_road.RoleId, "90001"));
        // Each fight here is lost, so the role keeps its place and 90001 stays an opponent; a
        // refusal can then come only from the cool-down or the count.
        Sandbox.Fought(_road.ServerSide, "90001", won: false);
        Assert.Equal("the cool-down runs", Sandbox.ChallengeRefusal(_road.RoleId, "90001"));
        // Exactly the cool-down's length: at its very end a challenge is allowed again.
        _road.Clock.Advance(SandboxArena.Cooling);
        Assert.Null(Sandbox.ChallengeRefusal(_road.RoleId, "90001"));
        // Three more losses make four of the day's five. They are reported directly, so the
        // cool-down between them does not stand in the way.
        for (int i = 1; i < 4; i++) Sandbox.Fought(_road.ServerSide, "90001", won: false);
        _road.Clock.Advance(SandboxArena.Cooling);
        Assert.Null(Sandbox.ChallengeRefusal(_road.RoleId, "90001"));   // the last of the day's five
        Sandbox.Fought(_road.ServerSide, "90001", won: false);
        // With the cool-down over, the refusal that follows can only be about the used-up count.
        _road.Clock.Advance(SandboxArena.Cooling);
        Assert.Equal("no challenge left today", Sandbox.ChallengeRefusal(_road.RoleId, "90001"));
    }
}
