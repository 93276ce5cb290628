/*
 * Plays the faction dungeon through a connected client and checks each answer against the server's
 * stores. The constructor builds a road whose role has just founded a faction, and small helpers
 * wrap each request and its answer. A challenge runs as grant, battle start, unit report, skip and
 * battle over; a bribe runs as right check, hit-point check and carrying out. Tests often write
 * boss rows, contribution or daily counts straight into the store to reach a situation quickly,
 * then read the outcome through the data request. Refreshes sent to members are counted by their
 * broadcast kind.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The faction dungeon against the sandbox: its bosses, challenges and their battle, bribes and the reset, all decided by the server.</summary>
public sealed class FactionDungeonSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;
    /// <summary>
    /// Counts broadcasts since the constructor ran; xUnit builds a new instance of the class for
    /// each test case, so the counts start at zero each time.
    /// </summary>
    private readonly BroadcastKinds _broadcasts;

    public FactionDungeonSandboxTests()
    {
        // The command set is filled before the road is built from it. Each answer type the tests
        // ask for or look up in a probe's list needs its probe registered here.
        var commands = new CommandsSet();
        _broadcasts = commands.Register<BroadcastKinds>();
        Probe<CreateFactionMessage.Response>.Register(commands);
        Probe<FactionPhotoCopyDataMessage.Response>.Register(commands);
        Probe<FactionChallengeBossMessage.Response>.Register(commands);
        Probe<FactionBriberyMessage.Response>.Register(commands);
        Probe<FactionResetCopyMessage.Response>.Register(commands);
        Probe<FactionBossHpMessage.Response>.Register(commands);
        Probe<FactionBriberyBossHpMessage.Response>.Register(commands);
        Probe<BattleStartMessage.Response>.Register(commands);
        Probe<CreateCombatUnitMessage.Response>.Register(commands);
        Probe<CombatSkipMessage.Response>.Register(commands);
        Probe<BattleOverMessage.Response>.Register(commands);
        string csv = ShippedAssets.CsvData;
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(csv), servantTables: SandboxServantTables.FromFolder(csv),
            battleTables: SandboxBattleTables.FromFolder(csv), factionTables: SandboxFactionTables.FromFolder(csv));
        // A fresh generator with the same seed on each call makes the battles repeatable, so the
        // tests can rely on how a fight ends.
        _road.Features.Get<SandboxBattle>().NewRandom = static () => new Random(5);
        // Founding the faction makes the role its leader. The tests below depend on it: they read
        // the role's membership without a null check and reset the dungeon with the leader's
        // right.
        _road.Ask<CreateFactionMessage.Response, CreateFactionMessage.Request>(new("青云"));
    }

    public void Dispose() => _road.Dispose();

    /// <summary>A request with no answer, followed by one that has an answer, so that the first was handled when this returns.</summary>
    private void Tell<TRequest>(TRequest request) where TRequest : IMessageBody<TRequest>
    {
        _road.Player.SendMsg(MessageBody.Frame(request));
        Data();
    }

    private FactionPhotoCopyDataMessage.Response Data() => _road.Ask<FactionPhotoCopyDataMessage.Response, FactionPhotoCopyDataMessage.Request>(new());
    /// <summary>
    /// Without an argument the request names no boss, and the server takes the open one; a number
    /// asks for that boss and can be refused.
    /// </summary>
    private byte Challenge(uint? boss = null) => _road.Ask<FactionChallengeBossMessage.Response, FactionChallengeBossMessage.Request>(new(boss)).Result;
    private byte Bribe() => _road.Ask<FactionBriberyMessage.Response, FactionBriberyMessage.Request>(new()).Result;
    private byte Reset() => _road.Ask<FactionResetCopyMessage.Response, FactionResetCopyMessage.Request>(new()).Result;

    /// <summary>
    /// Sums the counts of all gold stacks, since an item may lie in more than one; a bag without
    /// gold gives 0.
    /// </summary>
    private ulong Gold() => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Where(s => s.ItemId == SandboxBag.GoldItem).Aggregate(0UL, (n, s) => n + s.Count);

    /// <summary>
    /// Takes the full pool from the server's own calculation, so the tests need no fixed figure and
    /// follow the tables. An id that is not in the boss table throws.
    /// </summary>
    private double FullHp(uint boss) => _road.Features.Get<SandboxFaction>().FullHpOf(_road.Server.Options.FactionTables.Bosses.Single(b => b.Id == boss));

    /// <summary>
    /// The default level 900101 is boss 1's; another level stands for an attempt to start a fight
    /// the grant does not cover.
    /// </summary>
    private static BattleStartMessage.Request Start(uint level = 900101) => new(90002, level, SandboxFaction.BattleType, 1, "0", "0", "", "", 0);

    /// <summary>
    /// Finishes a battle that has already been started; without one there is no combat to read and
    /// the method throws. It reports the units the server expects, asks for the skip, then sends
    /// the end with the skip's outcome and rounds. With claimWin it reports a friendly win whatever
    /// the skip said, to show that the server keeps its own result.
    /// </summary>
    private BattleOverMessage.Response SkipToTheEnd(bool claimWin = false)
    {
        var combat = _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!;
        // Units are reported by camp and then by station, and each one's position in that order
        // becomes its last value, counted from 0. Copying the other fields from the expected units
        // keeps the report in agreement with the server.
        var units = combat.Expected.OrderBy(u => u.Camp).ThenBy(u => u.Station)
            .Select((u, i) => new CreateCombatUnitMessage.Unit(u.DataId, u.UnitType, u.Camp, u.Station, 0f, 0f, (byte)(u.Camp == 1 ? 1 : 0), (uint)i)).ToList();
        _road.Ask<CreateCombatUnitMessage.Response, CreateCombatUnitMessage.Request>(new(new ValueList<CreateCombatUnitMessage.Unit>(units)));
        var skip = _road.Ask<CombatSkipMessage.Response, CombatSkipMessage.Request>(new());
        return _road.Ask<BattleOverMessage.Response, BattleOverMessage.Request>(new(claimWin ? SandboxCombat.FriendWin : skip.Outcome, skip.Rounds, true, 0));
    }

    [Fact]
    public void The_dungeon_shows_every_boss_of_its_level_at_full_hit_points_with_only_the_first_open()
    {
        var data = Data();
        Assert.Equal((0u, 0u), (data.BribesUsed, data.ChallengesUsed));
        Assert.Equal([(1u, true), (2u, false), (3u, false)], data.Bosses.Select(b => (b.BossId, b.Open)));
        Assert.All(data.Bosses, b => Assert.Equal(FullHp(b.BossId), b.Hp));
        // boss 1: its group's one monster 700101 at its table level 20, as a battle fields it
        var (_, _, figures) = Assert.Single(_road.Features.Get<SandboxBattle>().EnemyFigures([(700101, 20)]));
        // FullHp comes from the faction's code, so comparing the shown pool with it alone would
        // not tie it to a fight. This figure comes from the battle's code and links the two.
        Assert.Equal(figures[SandboxCombatUnit.HpIndex], data.Bosses[0].Hp);
        Assert.True(data.Bosses[0].Hp > 0);
        Assert.All(data.Bosses, b => Assert.Empty(b.Damages));
    }

    /// <summary>
    /// In the first case boss 1 is dead and none is stored open, so boss 2 opens. In the second,
    /// boss 2 stays open although boss 1 lives. In the third nobody lives, so nothing opens.
    /// </summary>
    public static TheoryData<bool[], bool[], bool[]> Openings => new()
    {
        // bosses 1 to 3 alive, open as stored; open as shown
        { [false, true, true], [false, false, false], [false, true, false] },
        { [true, true, true], [false, true, false], [false, true, false] },
        { [false, false, false], [false, false, false], [false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void With_no_boss_open_the_first_living_one_opens_and_an_open_one_keeps_its_place(bool[] alive, bool[] open, bool[] shown)
    {
        long faction = _road.Features.Get<SandboxFaction>().Store.MemberOf(_road.RoleId)!.FactionId;
        Data();
        // Index 0 to 2 becomes boss 1 to 3, and a pool of 0 is what marks a boss as fallen.
        _road.Features.Get<SandboxFaction>().Store.SetBosses(faction,
            [.. Enumerable.Range(0, 3).Select(i => new FactionBossRow((uint)i + 1, alive[i] ? FullHp((uint)i + 1) : 0, open[i]))], clearDamages: false);
        Assert.Equal(shown, Data().Bosses.Select(b => b.Open));
    }

    [Fact]
    public void A_granted_challenge_plays_one_battle_from_the_remaining_hit_points_and_a_claimed_win_the_server_did_not_give_fells_nothing()
    {
        // without a grant, and on another boss's level, the start is not answered
        _road.Player.SendMsg(MessageBody.Frame(Start()));
        // Boss 1 is the open one, so naming boss 2 is refused even though it is alive.
        Assert.Equal(FactionChallengeBossMessage.FailForFull, Challenge(2));
        Assert.Equal(FactionChallengeBossMessage.Succeed, Challenge());
        _road.Player.SendMsg(MessageBody.Frame(Start(900102)));
        // The hit-point check answers only for the boss of the grant: boss 1 lists its monster,
        // boss 2 fails just below.
        var hp = _road.Ask<FactionBossHpMessage.Response, FactionBossHpMessage.Request>(new(1));
        Assert.Equal((FactionBossHp.Succeed, 700101u), (hp.Result, Assert.Single(hp.Monsters).MonsterId));
        Assert.Equal(FactionBossHp.Failure, _road.Ask<FactionBossHpMessage.Response, FactionBossHpMessage.Request>(new(2)).Result);

        var start = _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(Start());
        Assert.Equal((90002u, 900101u, SandboxFaction.BattleType), (start.ChapterId, start.LevelId, start.BattleType));
        // Three starts have been sent by now and one was answered: the one without a grant and the
        // one on level 900102 stayed silent.
        Assert.Single(Probe<BattleStartMessage.Response>.Seen);
        var boss = Assert.Single(_road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!.Expected, u => u.Camp == SandboxCombatUnit.Enemy);
        // The battle must field the monster with the hit points the check announced, or client and
        // server would fight from different pools.
        Assert.Equal((700101u, (double)hp.Monsters[0].Hp), (boss.DataId, boss.Hp));

        var over = SkipToTheEnd(claimWin: true);
        Assert.NotEqual(SandboxCombat.FriendWin, over.Result);
        var after = Data();
        Assert.Equal(1u, after.ChallengesUsed);
        var hurt = after.Bosses[0];
        // Both bounds matter: below full shows that the server's damage was applied, above zero
        // that the claimed win did not fell the boss.
        Assert.True(hurt.Hp < FullHp(1) && hurt.Hp > 0, "the server's damage came off the pool and did not fell it");
        Assert.True(hurt.Open);
        var record = Assert.Single(hurt.Damages);
        // The record's damage equals exactly what the pool lost, so the list of hitters and the
        // boss's hit points cannot drift apart.
        Assert.Equal((FeatureRoad.RoleName, FullHp(1) - hurt.Hp), (record.PlayerName, record.DamageValue));
        Assert.Equal([false, false], after.Bosses.Skip(1).Select(b => b.Open));
        // a fight that fells nothing: 30 for the faction on its empty pool, 20 for the fighter on her 200
        var store = _road.Features.Get<SandboxFaction>().Store;
        Assert.Equal((30u, 220u), (store.FactionById(store.MemberOf(_road.RoleId)!.FactionId)!.Contribution, store.GongOf(_road.RoleId)));

        // the grant was used up
        _road.Player.SendMsg(MessageBody.Frame(Start()));
        Assert.Single(Probe<BattleStartMessage.Response>.Seen);
    }

    [Fact]
    public void A_hurt_bosss_monster_shows_and_fights_at_its_share_of_the_pool_rounded_up()
    {
        long faction = _road.Features.Get<SandboxFaction>().Store.MemberOf(_road.RoleId)!.FactionId;
        // The data request comes before the rows are read and rewritten, so the edit applies to a
        // dungeon the server has already shown.
        Data();
        // boss 1's group holds the one monster 700101: a quarter of the pool left is a quarter of its hit points
        double quarter = Math.Floor(FullHp(1) / 4) + 0.5;
        // The added half makes the stored pool fractional, so rounding becomes visible: a full
        // pool of 1000 would give 250.5, shown and fought as 251. Rounding down or to a whole
        // quarter would fail here.
        var rows = _road.Features.Get<SandboxFaction>().Store.BossesOf(faction).Select(r => r.BossId == 1 ? r with { Hp = quarter } : r).ToList();
        _road.Features.Get<SandboxFaction>().Store.SetBosses(faction, rows, clearDamages: false);

        var hp = _road.Ask<FactionBossHpMessage.Response, FactionBossHpMessage.Request>(new(1));
        Assert.Equal((700101u, (long)Math.Ceiling(quarter)), (Assert.Single(hp.Monsters).MonsterId, hp.Monsters[0].Hp));
        Assert.Equal(FactionChallengeBossMessage.Succeed, Challenge());
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(Start());
        var boss = Assert.Single(_road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!.Expected, u => u.Camp == SandboxCombatUnit.Enemy);
        Assert.Equal(Math.Ceiling(quarter), boss.Hp);
    }

    [Fact]
    public void A_battle_that_fells_the_boss_lists_the_defeats_items_beside_its_silver_and_the_bag_holds_them()
    {
        long faction = _road.Features.Get<SandboxFaction>().Store.MemberOf(_road.RoleId)!.FactionId;
        Data();
        // One hit point is left, so the fight with the fixed seed fells the boss; the other rows
        // keep their stored values.
        var rows = _road.Features.Get<SandboxFaction>().Store.BossesOf(faction).Select(r => r.BossId == 1 ? r with { Hp = 1 } : r).ToList();
        _road.Features.Get<SandboxFaction>().Store.SetBosses(faction, rows, clearDamages: false);
        ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Where(s => s.ItemId == item).Aggregate(0UL, (n, s) => n + s.Count);
        // Counts are taken before the fight because the starting bag may already hold these items;
        // the check further down compares gains and not totals.
        ulong[] before = [Held(100003), Held(100004), Held(500001)];

        Assert.Equal(FactionChallengeBossMessage.Succeed, Challenge());
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(Start());
        var over = SkipToTheEnd();

        // boss 1 of the sample table: 500 silver a fight, 100003 x2 and 100004 x1 for its defeat
        Assert.Equal(new[] { (500001u, 500), (100003u, 2), (100004u, 1) }, over.Items.Select(p => (p.Id, p.Value)).ToArray());
        Assert.Equal(new[] { before[0] + 2, before[1] + 1, before[2] + 500 }, new[] { Held(100003), Held(100004), Held(500001) });
        // the next living boss opens; the faction gets the fight's 30 and the defeat's 200 on its empty pool, the fighter 20 on her 200
        Assert.Equal([(1u, false, 0.0), (2u, true, FullHp(2)), (3u, false, FullHp(3))], Data().Bosses.Select(b => (b.BossId, b.Open, b.Hp)));
        var store = _road.Features.Get<SandboxFaction>().Store;
        Assert.Equal((230u, 220u), (store.FactionById(faction)!.Contribution, store.GongOf(_road.RoleId)));
    }

    [Fact]
    public void A_battle_given_up_before_any_turn_takes_nothing_off_the_boss_and_records_no_damage()
    {
        Assert.Equal(FactionChallengeBossMessage.Succeed, Challenge());
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(Start());
        var combat = _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!;
        // The units are reported as for a played battle, but no skip is asked for, so no turn
        // takes place before the end is sent.
        var units = combat.Expected.OrderBy(u => u.Camp).ThenBy(u => u.Station)
            .Select((u, i) => new CreateCombatUnitMessage.Unit(u.DataId, u.UnitType, u.Camp, u.Station, 0f, 0f, (byte)(u.Camp == 1 ? 1 : 0), (uint)i)).ToList();
        _road.Ask<CreateCombatUnitMessage.Response, CreateCombatUnitMessage.Request>(new(new ValueList<CreateCombatUnitMessage.Unit>(units)));
        // Reports a defeat after 0 rounds. The boss must then keep its full pool and get no damage
        // record, not even one of zero.
        var over = _road.Ask<BattleOverMessage.Response, BattleOverMessage.Request>(new(SandboxCombat.Defeat, 0, false, 0));

        Assert.NotEqual(SandboxCombat.FriendWin, over.Result);
        var boss = Data().Bosses[0];
        Assert.Equal((FullHp(1), true), (boss.Hp, boss.Open));
        Assert.Empty(boss.Damages);
        // the fight still pays: 30 for the faction on its empty pool, 20 for the fighter on her 200, and boss 1's 500 silver
        var store = _road.Features.Get<SandboxFaction>().Store;
        Assert.Equal((30u, 220u), (store.FactionById(store.MemberOf(_road.RoleId)!.FactionId)!.Contribution, store.GongOf(_road.RoleId)));
        Assert.Equal([(500001u, 500)], over.Items.Select(p => (p.Id, p.Value)));
    }

    [Fact]
    public void Challenges_run_out_at_the_days_limit()
    {
        // The store keys its counts by day number: milliseconds since the Unix epoch divided by
        // 86,400,000, rounded down, so 259,200,000 gives day 3. The last two arguments add to the
        // challenges and to the bribes; 1 and 0 count one challenge.
        for (int i = 0; i < 3; i++) _road.Features.Get<SandboxFaction>().Store.CountDungeonUse(_road.RoleId, _road.Clock.Now.ToUnixTimeMilliseconds() / 86_400_000L, 1, 0);
        Assert.Equal(FactionChallengeBossMessage.Failure, Challenge());
        Assert.Equal(3u, Data().ChallengesUsed);
    }

    [Fact]
    public void A_grant_made_before_the_days_last_challenge_was_used_elsewhere_starts_no_battle()
    {
        var store = _road.Features.Get<SandboxFaction>().Store;
        long day = _road.Clock.Now.ToUnixTimeMilliseconds() / 86_400_000L;
        for (int i = 0; i < 2; i++) store.CountDungeonUse(_road.RoleId, day, 1, 0);
        // With two of three challenges used the grant is still given. The next line uses the
        // third, so the start has to check the count again and cannot rely on the grant.
        Assert.Equal(FactionChallengeBossMessage.Succeed, Challenge());
        store.CountDungeonUse(_road.RoleId, day, 1, 0);
        // Tell returns after a later request was answered, so the empty list below means that the
        // start was refused, not that its answer is still on the way.
        Tell(Start());
        Assert.Empty(Probe<BattleStartMessage.Response>.Seen);
        Assert.Equal(3u, Data().ChallengesUsed);
    }

    [Fact]
    public void A_bribe_pays_its_gold_for_the_boss_checked_last_and_takes_the_level_multiple_and_base_off()
    {
        ulong gold = Gold();
        // This first check only tells that a bribe is possible; it takes no gold and names no
        // boss.
        Assert.Equal(FactionBriberyMessage.Succeed, Bribe());
        // without a hit-point check for a bribe the bribe is not carried out
        Tell(new FactionBriberyCarryMessage.Request());
        Assert.Equal(FullHp(1), Data().Bosses[0].Hp);
        Assert.Equal(0, _broadcasts.Count(95));

        Assert.Equal(FactionBossHp.Succeed, _road.Ask<FactionBriberyBossHpMessage.Response, FactionBriberyBossHpMessage.Request>(new(1)).Result);
        Tell(new FactionBriberyCarryMessage.Request());
        var data = Data();
        uint level = _road.Server.RoleInfo.StateOf(_road.RoleId).Level;
        // boss 1: 20 gold, 50 × level + 100
        Assert.Equal((1u, FullHp(1) - (50.0 * level + 100)), (data.BribesUsed, data.Bosses[0].Hp));
        // the members' shown dungeon screens are asked to refresh the boss
        Assert.Equal(1, _broadcasts.Count(95));
        Wait.Until(() => Gold() == gold - 20, _road.Player.PollMsg, what: "the gold");
        // the check is used up with the bribe
        Tell(new FactionBriberyCarryMessage.Request());
        Assert.Equal(1u, Data().BribesUsed);

        // One bribe was carried out and this counts a second, which uses up the day's bribes; gold
        // is not the reason for the refusal.
        _road.Features.Get<SandboxFaction>().Store.CountDungeonUse(_road.RoleId, _road.Clock.Now.ToUnixTimeMilliseconds() / 86_400_000L, 0, 1);
        Assert.Equal(FactionBriberyMessage.CountNotEnough, Bribe());
    }

    /// <summary>
    /// The building at level 1 costs 500 and at level 2 costs 1000. A hall at level 3 does not
    /// raise the first price, and a hall at level 1 does not lower the others; 999 is one short and
    /// stays untouched.
    /// </summary>
    public static TheoryData<uint, uint, uint, byte, uint> ResetCosts => new()
    {
        // the hall's level, the dungeon building's, the faction's contribution; the result and the contribution left
        { 3, 1, 500, FactionResetCopyMessage.Succeed, 0 },
        { 1, 2, 999, FactionResetCopyMessage.FactionExpNotEnough, 999 },
        { 1, 2, 1000, FactionResetCopyMessage.Succeed, 0 },
    };

    [Theory]
    [MemberData(nameof(ResetCosts))]
    public void A_reset_costs_the_contribution_of_the_dungeon_buildings_level_whatever_the_halls(uint hall, uint dungeon, uint contribution, byte result, uint left)
    {
        var store = _road.Features.Get<SandboxFaction>().Store;
        long faction = store.MemberOf(_road.RoleId)!.FactionId;
        Data();
        store.SetBuildingLevel(faction, 1, hall);
        store.SetBuildingLevel(faction, 3, dungeon);
        // All three pools are 0 because a reset is refused while a boss lives; only the
        // contribution is left to decide.
        store.SetBosses(faction, [new FactionBossRow(1, 0, false), new FactionBossRow(2, 0, false), new FactionBossRow(3, 0, true)], clearDamages: false);
        store.SetContribution(faction, contribution);
        Assert.Equal(result, Reset());
        Assert.Equal(left, store.FactionById(faction)!.Contribution);
    }

    [Theory]
    [InlineData(19u, FactionBriberyMessage.GoldNotEnough)]
    [InlineData(20u, FactionBriberyMessage.Succeed)]
    public void A_bribe_check_asks_the_open_bosss_gold(uint gold, byte result)
    {
        // boss 1: 20 gold a bribe
        var bag = _road.Features.Get<SandboxBag>();
        // Pays away everything above the wanted amount: with 100 held and 19 wanted, 81 goes. The
        // role must hold at least that much, since the subtraction is unsigned.
        Assert.True(bag.TryPay(_road.ServerSide, [(SandboxBag.GoldItem, (uint)Gold() - gold)], out _));
        Assert.Equal(result, Bribe());
    }

    /// <summary>
    /// Carries out one whole bribe. The order is fixed: the hit-point check names the boss that the
    /// carrying request then strikes, and it is used up with it, so each bribe repeats all three
    /// steps.
    /// </summary>
    private void BribeOn(uint boss)
    {
        Assert.Equal(FactionBriberyMessage.Succeed, Bribe());
        Assert.Equal(FactionBossHp.Succeed, _road.Ask<FactionBriberyBossHpMessage.Response, FactionBriberyBossHpMessage.Request>(new(boss)).Result);
        Tell(new FactionBriberyCarryMessage.Request());
    }

    [Fact]
    public void Hits_on_a_boss_add_up_in_the_hitters_one_record_and_a_later_boss_takes_them_too()
    {
        uint level = _road.Server.RoleInfo.StateOf(_road.RoleId).Level;
        BribeOn(1);
        BribeOn(1);
        // boss 1: 50 × level + 100 a bribe
        var first = Data().Bosses[0];
        // Two bribes at level 10 make 2 × 600 = 1200, kept as one record under the role's name and
        // not as two.
        Assert.Equal((FeatureRoad.RoleName, 2 * (50.0 * level + 100)), (Assert.Single(first.Damages).PlayerName, first.Damages[0].DamageValue));
        Assert.Equal(FullHp(1) - 2 * (50.0 * level + 100), first.Hp);

        // the next day, with boss 1 fallen: boss 2 takes 60 × level + 150
        _road.Clock.Advance(TimeSpan.FromDays(1));
        var store = _road.Features.Get<SandboxFaction>().Store;
        long faction = store.MemberOf(_road.RoleId)!.FactionId;
        store.SetBosses(faction, [new FactionBossRow(1, 0, false), new FactionBossRow(2, FullHp(2), true), new FactionBossRow(3, FullHp(3), false)], clearDamages: false);
        BribeOn(2);
        var second = Data().Bosses[1];
        // Boss 2's record holds its own damage only, 60 × 10 + 150 = 750 at level 10, without the
        // 1200 done to boss 1.
        Assert.Equal((FullHp(2) - (60.0 * level + 150), 60.0 * level + 150), (second.Hp, Assert.Single(second.Damages).DamageValue));
    }

    [Theory]
    // boss 2 open while boss 1 still lives: its hit points before a bribe of 60 × level + 150; the bosses open after it
    [InlineData(false, new[] { false, true, false })]   // not felled: the open boss keeps its place
    [InlineData(true, new[] { true, false, false })]    // felled: the first living boss opens
    public void A_bribe_on_an_open_boss_behind_a_living_one_moves_the_opening_only_when_it_fells_it(bool fells, bool[] open)
    {
        var store = _road.Features.Get<SandboxFaction>().Store;
        long faction = store.MemberOf(_road.RoleId)!.FactionId;
        Data();
        // With 1 hit point left the bribe fells boss 2, with the full pool it does not; boss 1 is
        // alive but closed in both cases.
        store.SetBosses(faction, [new FactionBossRow(1, FullHp(1), false), new FactionBossRow(2, fells ? 1 : FullHp(2), true), new FactionBossRow(3, FullHp(3), false)],
            clearDamages: false);
        BribeOn(2);
        var bosses = Data().Bosses;
        Assert.Equal(open, bosses.Select(b => b.Open));
        // A bribe larger than what is left brings the pool to exactly 0 and not below.
        Assert.Equal(fells, bosses[1].Hp == 0);
    }

    [Fact]
    public void A_reset_needs_every_boss_fallen_and_the_right_and_costs_the_faction_its_contribution()
    {
        var store = _road.Features.Get<SandboxFaction>().Store;
        long faction = store.MemberOf(_road.RoleId)!.FactionId;
        Data();
        // The role is the leader here, so this refusal comes from the living bosses; the same code
        // answers for a missing right further down.
        Assert.Equal(FactionResetCopyMessage.AuthorityNotEnough, Reset());
        store.SetBosses(faction, [new FactionBossRow(1, 0, false), new FactionBossRow(2, 0, false), new FactionBossRow(3, 0, true)], clearDamages: false);
        // the last boss is open but fallen: nothing to challenge
        Assert.Equal(FactionChallengeBossMessage.FailForFull, Challenge(3));
        store.SetContribution(faction, 499);
        // the dungeon building at level 1 costs 500
        Assert.Equal(FactionResetCopyMessage.FactionExpNotEnough, Reset());
        store.SetContribution(faction, 700);
        // The bosses have fallen and 700 covers the price, so the member's post is the one thing
        // left to refuse the reset.
        store.SetPost(_road.RoleId, SandboxFaction.MemberPost, 0);
        Assert.Equal(FactionResetCopyMessage.AuthorityNotEnough, Reset());
        store.SetPost(_road.RoleId, SandboxFaction.LeaderPost, 0);
        Assert.Equal(0, _broadcasts.Count(92));
        Assert.Equal(FactionResetCopyMessage.Succeed, Reset());
        Assert.Equal(200u, store.FactionById(faction)!.Contribution);
        // The refresh is a broadcast and not the reset's answer, so it may arrive later and has to
        // be polled for.
        Wait.Until(() => _broadcasts.Count(92) == 1, _road.Player.PollMsg, what: "the reset's refresh");
        var data = Data();
        Assert.Equal([(1u, true, FullHp(1)), (2u, false, FullHp(2)), (3u, false, FullHp(3))], data.Bosses.Select(b => (b.BossId, b.Open, b.Hp)));
    }
}
