/*
 * Plays the world boss on a sandbox server with the shipped tables, from opening through morale,
 * attack, battle and revive to the mails sent at closing. A test usually calls Open, is granted an
 * attack, asks for a battle start and lets SkipToTheEnd finish it, then compares the server's
 * fight with the answers and broadcasts the client received. Some tests write hit points, killer
 * or fighters straight into the live fight to reach a state without playing for it. Answers and
 * broadcasts land in static queues of the probes, which is why the constructor and some tests
 * clear them first.
 */
using System.Collections.Concurrent;
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The world boss against the sandbox: its state, morale, revives and the boss battle, all decided by the server.</summary>
public sealed class WorldBossSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;

    /// <summary>The world-boss broadcasts a session received: kind 86 as its hit, kind 85 as the boss's state.</summary>
    private sealed class BroadcastProbe : ResponseToLs
    {
        /// <summary>
        /// Static because the probe is registered by its type, which leaves a test no instance to
        /// ask. Sessions that register this probe therefore share the queues, and what one test
        /// leaves behind would be seen by the next unless it is cleared.
        /// </summary>
        public static readonly ConcurrentQueue<object> Seen = new();

        /// <summary>The kinds of the other broadcasts.</summary>
        public static readonly ConcurrentQueue<int> Kinds = new();

        public BroadcastProbe() : base(BroadcastMessage.Id)
        {
        }

        /// <summary>
        /// The kind has to be read first, as it decides how the rest of the body is read. For a
        /// kind other than the two boss ones the remainder is left unread and just the number is
        /// kept.
        /// </summary>
        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
        {
            int kind = BroadcastMessage.ReadKind(reader);
            if (kind == SandboxWorldBoss.HurtKind) Seen.Enqueue(BroadcastMessage.WorldBossHurt.Read(reader));
            else if (kind == SandboxWorldBoss.StateKind) Seen.Enqueue(BroadcastMessage.WorldBossState.Read(reader));
            else Kinds.Enqueue(kind);
        }
    }

    /// <summary>
    /// The command set is filled and the broadcast queues are emptied before the road is built with
    /// it, so that nothing the new session receives is missed or mixed with an earlier test's
    /// broadcasts.
    /// </summary>
    public WorldBossSandboxTests()
    {
        var commands = new CommandsSet();
        Probe<UpdateWorldBossMessage.Response>.Register(commands);
        Probe<HeartenWorldBossMessage.Response>.Register(commands);
        Probe<AttackWorldBossMessage.Response>.Register(commands);
        Probe<ReviveWorldBossMessage.Response>.Register(commands);
        Probe<WorldBossRankingListMessage.Response>.Register(commands);
        Probe<BattleStartMessage.Response>.Register(commands);
        Probe<CreateCombatUnitMessage.Response>.Register(commands);
        Probe<CombatSkipMessage.Response>.Register(commands);
        Probe<BattleOverMessage.Response>.Register(commands);
        BroadcastProbe.Seen.Clear();
        BroadcastProbe.Kinds.Clear();
        commands.Register<BroadcastProbe>();
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData),
            worldBossTables: SandboxWorldBossTables.FromFolder(ShippedAssets.CsvData));
        // A battle gets a new generator with the same seed, so its random draws repeat from run to
        // run and the damage figures stay reproducible.
        _road.Features.Get<SandboxBattle>().NewRandom = static () => new Random(5);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// These four send a request and wait for its answer. State also serves as a fence: when its
    /// answer is in, the messages sent before it have been handled.
    /// </summary>
    private UpdateWorldBossMessage.Response State() => _road.Ask<UpdateWorldBossMessage.Response, UpdateWorldBossMessage.Request>(new());
    private byte Hearten() => _road.Ask<HeartenWorldBossMessage.Response, HeartenWorldBossMessage.Request>(new()).Back;
    private bool Attack() => _road.Ask<AttackWorldBossMessage.Response, AttackWorldBossMessage.Request>(new()).Back;
    private bool Revive() => _road.Ask<ReviveWorldBossMessage.Response, ReviveWorldBossMessage.Request>(new()).Back;

    /// <summary>
    /// The level is raised because an attack is refused below the level the boss is entered at; a
    /// test that needs that refusal opens the boss on the feature directly.
    /// </summary>
    private void Open()
    {
        _road.Server.RoleInfo.RaiseLevel(_road.ServerSide.Role!, SandboxMainNotices.WorldBossLevel);
        _road.Features.Get<SandboxWorldBoss>().Open();
    }

    /// <summary>
    /// Adds up the stacks, as gold may lie in more than one, and gives 0 when there is none.
    /// Aggregate is used because Sum has no overload for ulong.
    /// </summary>
    private ulong Gold() => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Where(s => s.ItemId == SandboxBag.GoldItem).Aggregate(0UL, (n, s) => n + s.Count);

    /// <summary>
    /// The defaults name the boss's own chapter and level, which a granted attack is good for;
    /// tests pass another value to get a start that goes unanswered.
    /// </summary>
    private static BattleStartMessage.Request BossStart(uint chapter = 90001, uint level = 900001) => new(chapter, level, SandboxWorldBoss.BattleType, 1, "", "", "", "", 0);

    private WorldBossRankingListMessage.Response Ranking() => _road.Ask<WorldBossRankingListMessage.Response, WorldBossRankingListMessage.Request>(new());

    /// <summary>
    /// Gives the live fight of the role's district, so writing Hp, KilledBy or Fighters on it
    /// changes what the server goes on with. It needs an open boss: without a fight FightOf gives
    /// null.
    /// </summary>
    private SandboxWorldBoss.Fight Fight() => _road.Features.Get<SandboxWorldBoss>().FightOf(_road.ServerSide.Role!.District)!;

    /// <summary>Sends a battle start, then waits for a later answer: the starts answered so far.</summary>
    private int StartsAnsweredAfter(BattleStartMessage.Request start)
    {
        // The start is sent without waiting for its own answer, since a refused one gets none and
        // the wait would run out. The count covers the whole test so far, so a refusal shows as an
        // unchanged number, not as zero.
        _road.Player.SendMsg(MessageBody.Frame(start));
        State();
        return Probe<BattleStartMessage.Response>.Seen.Count;
    }

    /// <summary>Creates the started battle's units as the client asks for them, skips it and ends it as the server played it out.</summary>
    private void SkipToTheEnd()
    {
        // The units come from the server's own list of what it expects, so the request matches the
        // battle it started. They are sorted by camp and station and numbered from 0 in that
        // order.
        var combat = _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!;
        var units = combat.Expected.OrderBy(u => u.Camp).ThenBy(u => u.Station)
            .Select((u, i) => new CreateCombatUnitMessage.Unit(u.DataId, u.UnitType, u.Camp, u.Station, 0f, 0f, (byte)(u.Camp == 1 ? 1 : 0), (uint)i)).ToList();
        _road.Ask<CreateCombatUnitMessage.Response, CreateCombatUnitMessage.Request>(new(new ValueList<CreateCombatUnitMessage.Unit>(units)));
        var skip = _road.Ask<CombatSkipMessage.Response, CombatSkipMessage.Request>(new());
        // The outcome and the rounds are taken from the skip's answer, so the end reported by the
        // client agrees with what the server worked out.
        _road.Ask<BattleOverMessage.Response, BattleOverMessage.Request>(new(skip.Outcome, skip.Rounds, true, 0));
    }

    [Fact]
    public void Morale_is_bought_with_gold_up_to_its_highest_level_and_only_while_the_boss_stands()
    {
        // Before the boss opens nothing is refused by silence: morale answers Over, the attack is
        // denied, the hit points are 0 and both rankings are empty.
        Assert.Equal(HeartenWorldBossMessage.Over, Hearten());
        Assert.False(Attack());
        Assert.Equal(0UL, State().Hp);
        Assert.Equal((0, 0), (Ranking().Players.Count, Ranking().Factions.Count));

        Open();
        var state = State();
        Assert.Equal((30u, 0u, false), (state.Level, state.HeartenLevel, state.NeedRevive));
        // the boss's full hit points: its monster at its table level 30 and stars, as a battle fields it
        var (_, _, figures) = Assert.Single(_road.Features.Get<SandboxBattle>().EnemyFigures([(700001, 30)]));
        Assert.True(state.Hp > 100_000, "the boss starts at its full hit points");
        Assert.Equal((ulong)figures[SandboxCombatUnit.HpIndex], state.Hp);

        ulong gold = Gold();
        // The purse is emptied first, so that the first purchase is short of money and the sum
        // left at the end depends on the 1000 granted below alone.
        if (gold > 0) _road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(SandboxBag.GoldItem, (uint)gold)], out _);
        Assert.Equal(HeartenWorldBossMessage.MoneyShort, Hearten());
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, SandboxBag.GoldItem, 1000);
        // prices 20, 40, 80, then the last one again; the highest level is 5, which a refused purchase answers
        Assert.Equal([(0, 1u), (0, 2u), (0, 3u), (0, 4u), (0, 5u), (2, 5u)],
            Enumerable.Range(0, 6).Select(_ => _road.Ask<HeartenWorldBossMessage.Response, HeartenWorldBossMessage.Request>(new()))
                .Select(r => ((int)r.Back, r.Level)).ToList());
        Assert.Equal(5u, State().HeartenLevel);
        // Five purchases cost 20 + 40 + 80 + 80 + 80 = 300, so 700 must be left; had the refused
        // sixth been charged too, it would be 620.
        Wait.Until(() => Gold() == 1000 - (20 + 40 + 80 + 80 + 80), _road.Player.PollMsg, what: "the gold");
        Assert.False(Revive()); // nothing to revive from
    }

    [Fact]
    public void A_granted_attack_starts_one_boss_battle_whose_damage_the_server_counts_and_then_makes_the_role_wait()
    {
        // Opened without the helper, so the role keeps its low level and the denied attack is down
        // to that. The helper then raises the level and opens again.
        _road.Features.Get<SandboxWorldBoss>().Open();
        Assert.False(Attack()); // below the level the boss is entered at
        Open();
        ulong full = State().Hp;
        // without a granted attack the start is not answered
        _road.Player.SendMsg(MessageBody.Frame(BossStart()));
        Assert.True(Attack());
        // the grant is for the boss's own chapter and level
        _road.Player.SendMsg(MessageBody.Frame(BossStart(chapter: 1001)));
        // Both earlier starts went out before this one, so when its answer is the single one seen,
        // neither of them was answered.
        var start = _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(BossStart());
        Assert.Equal((90001u, 900001u, SandboxWorldBoss.BattleType), (start.ChapterId, start.LevelId, start.BattleType));
        Assert.Single(Probe<BattleStartMessage.Response>.Seen);

        // The unit is the server's own object and its Hp falls as the battle is played. The
        // reference is taken now and read again after SkipToTheEnd to learn the damage.
        var boss = Assert.Single(_road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!.Expected, u => u.Camp == SandboxCombatUnit.Enemy);
        Assert.Equal((700001u, (double)full), (boss.DataId, boss.Hp));
        SkipToTheEnd();

        // The unit's hit points are a double, so the difference is too; it is turned into a whole
        // number by cutting the fraction, and a difference of zero or less becomes 0 instead of
        // being cast to an unsigned value.
        ulong dealt = full - boss.Hp is var d && d > 0 ? (ulong)d : 0;
        Assert.True(dealt > 0, "the boss took damage");
        Wait.Until(() => BroadcastProbe.Seen.Count >= 2, _road.Player.PollMsg, what: "the hit and state broadcasts");
        // The order matters here: the hit with the role's name is told first, then the boss's
        // state with what is left.
        Assert.Equal([new BroadcastMessage.WorldBossHurt(dealt, FeatureRoad.RoleName), new BroadcastMessage.WorldBossState(30, full - dealt)], BroadcastProbe.Seen);

        var after = State();
        Assert.Equal((full - dealt, true), (after.Hp, after.NeedRevive));
        // The end of the wait is an instant on the road's clock in Unix milliseconds. Exact
        // equality works because the test does not move that clock while the battle runs.
        Assert.Equal(_road.Clock.Now.Add(SandboxWorldBoss.ReviveWait).ToUnixTimeMilliseconds(), after.NeedReviveTime);
        var ranking = _road.Ask<WorldBossRankingListMessage.Response, WorldBossRankingListMessage.Request>(new());
        Assert.Equal([new WorldBossRankingListMessage.Damage(FeatureRoad.RoleName, dealt)], ranking.Players);
        Assert.Empty(ranking.Factions);

        // waiting: no attack until a paid revive or the wait's end
        Assert.False(Attack());
        // The 10 gold cover the first revive, which ends the wait at once, is counted, and lets
        // the next attack be granted without moving the clock.
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, SandboxBag.GoldItem, 10);
        Assert.True(Revive());
        Assert.Equal((false, 1u), (State().NeedRevive, State().ReviveCount));
        Assert.True(Attack());
    }

    /// <summary>No boss row, or a row whose monster has no fighter tables, so no hit points: no fight, and every ask answered.</summary>
    [Theory]
    [InlineData(false, 0u)]
    [InlineData(true, 31u)]
    public void A_boss_without_a_row_or_hit_points_opens_no_fight_and_every_ask_is_still_answered(bool unknownMonster, uint level)
    {
        // The server's table list is edited in place and has to be changed before Open, which
        // builds the fight from it. With no row the state reports level 0; with the row added
        // below it reports that row's level 31, though there is still no fight.
        var bosses = _road.Server.Options.WorldBossTables.Bosses;
        bosses.Clear();
        if (unknownMonster) bosses.Add(new SandboxWorldBossTables.Boss(31, 799999, 90001, 900001));
        Open();
        Assert.Null(_road.Features.Get<SandboxWorldBoss>().FightOf(_road.ServerSide.Role!.District));
        var state = State();
        Assert.Equal((level, 0UL, false), (state.Level, state.Hp, state.NeedRevive));
        Assert.Equal(HeartenWorldBossMessage.Over, Hearten());
        Assert.False(Attack());
        Assert.False(Revive());
        Assert.Equal((0, 0), (Ranking().Players.Count, Ranking().Factions.Count));
    }

    /// <summary>The battle tables with a second level in the boss's chapter, fought against the first story level's monsters.</summary>
    private void SecondBossChapterLevel()
    {
        // Level 900002 is a copy of the boss's level with complete rows of its own, so it could be
        // fought. When its start goes unanswered, the reason is the grant and not a missing table
        // row.
        var tables = _road.Server.Options.BattleTables;
        tables.Levels[900002] = tables.Levels[900001] with { Id = 900002 };
        tables.LevelMonsters[900002] = tables.LevelMonsters[900001];
        tables.MonsterGroups[900002] = tables.MonsterGroups[100101];
    }

    [Theory]
    [InlineData(1001u, 100101u)] // a story level
    [InlineData(90001u, 900002u)] // the boss's chapter, another level
    public void A_grant_is_for_one_battle_on_the_bosss_own_chapter_and_level(uint chapter, uint level)
    {
        SecondBossChapterLevel();
        Open();
        Assert.True(Attack());
        // A start for another level leaves the grant unspent, which the next line shows: the count
        // goes from 0 to 1 for the boss's own level, and stays at 1 when the same start is sent
        // again.
        Assert.Equal(0, StartsAnsweredAfter(BossStart(chapter, level)));
        Assert.Equal(1, StartsAnsweredAfter(BossStart()));
        Assert.Equal(1, StartsAnsweredAfter(BossStart())); // the grant was used
    }

    [Fact]
    public void An_escort_in_the_bosss_battle_keeps_its_own_hit_points_and_its_damage_is_not_the_bosss()
    {
        var tables = _road.Server.Options.BattleTables;
        uint escortId = tables.MonsterGroups[100101][0];
        // The boss's monster group is replaced before the boss opens, putting the first monster of
        // group 100101 beside it as a second enemy.
        tables.MonsterGroups[900001] = [700001, escortId];
        Open();
        // Set before the battle starts, as the boss enters it with the hit points the fight has
        // left. The escort must not take over this figure and keeps its 840.
        Fight().Hp = 100_000;
        Assert.True(Attack());
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(BossStart());
        var enemies = _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!.Expected.Where(u => u.Camp == SandboxCombatUnit.Enemy).ToList();
        var boss = Assert.Single(enemies, u => u.DataId == 700001);
        var escort = Assert.Single(enemies, u => u.DataId == escortId);
        Assert.Equal((100_000d, 840d), (boss.Hp, escort.Hp));
        SkipToTheEnd();
        Assert.True(escort.Hp < 840, "the escort was hurt too");
        // Damage is taken from the boss's unit alone. Were the escort's losses counted as well,
        // both the hit points left and the ranked damage would differ from this number.
        ulong dealt = (ulong)(100_000 - boss.Hp);
        Assert.Equal((100_000 - dealt, dealt), (State().Hp, Assert.Single(Ranking().Players).Hurt));
    }

    /// <summary>
    /// The battle's end with the boss at 1 hit point: the role's blow fells it, the kill is the role's and it waits for nothing;
    /// felled by another while the battle ran, the role dealt nothing: no hit is told, the kill stays the other's.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_blow_that_fells_the_boss_is_the_kill_and_sets_no_wait_and_a_blow_after_the_fall_counts_nothing(bool felledByAnother)
    {
        // The rival is created but never enters the game, because its role id is needed only as
        // the other killer.
        var (other, events) = Road.LoggedIn(_road.Server, "rival-uid", new CommandsSet());
        Road.Step(other, events, () => other.RoleCreate("沈知微", "2,2,沈知微", "install-rival", "device-rival"));
        var rival = _road.Server.Roles.AllRolesOf("rival-uid")[0];
        Open();
        Fight().Hp = 1;
        Assert.True(Attack());
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(BossStart());
        // The fall is written after the battle has started and before it ends, so the role's
        // battle still holds a boss with 1 hit point while the shared fight already stands at 0.
        if (felledByAnother) (Fight().Hp, Fight().KilledBy) = (0, rival.Id);
        SkipToTheEnd();

        Wait.Until(() => BroadcastProbe.Seen.Count >= (felledByAnother ? 1 : 2), _road.Player.PollMsg, what: "the battle's broadcasts");
        // Another round trip before comparing, so that a broadcast too many, such as a hit for a
        // boss already down, would have arrived and would spoil the equality.
        State();
        // With 1 hit point left the damage told is 1, however hard the blow was. If another role
        // had felled the boss, the state with 0 is still sent but no hit.
        object[] told = felledByAnother ? [new BroadcastMessage.WorldBossState(30, 0)]
            : [new BroadcastMessage.WorldBossHurt(1, FeatureRoad.RoleName), new BroadcastMessage.WorldBossState(30, 0)];
        Assert.Equal(told, BroadcastProbe.Seen);
        var state = State();
        Assert.Equal((0UL, false, 0L), (state.Hp, state.NeedRevive, state.NeedReviveTime));
        Assert.Equal(felledByAnother ? rival.Id : _road.RoleId, Fight().KilledBy);
    }

    [Fact]
    public void A_battle_meets_the_boss_at_the_hit_points_it_has_left()
    {
        Open();
        // Has to come between Open, which sets the full hit points, and the battle start, which
        // copies the remaining ones into the enemy unit.
        Fight().Hp = 1000;
        Assert.True(Attack());
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(BossStart());
        var boss = Assert.Single(_road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!.Expected, u => u.Camp == SandboxCombatUnit.Enemy);
        Assert.Equal(1000d, boss.Hp);
    }

    [Fact]
    public void Once_the_boss_has_fallen_a_grant_starts_no_battle_and_no_attack_or_revive_is_granted()
    {
        Open();
        Assert.True(Attack());
        ulong full = Fight().Hp;
        Fight().Hp = 0; // felled by another role
        // The start goes unanswered but does not use up the grant: once the hit points are
        // restored below, the same grant starts a battle without a new attack.
        Assert.Equal(0, StartsAnsweredAfter(BossStart()));
        Assert.False(Attack());

        Fight().Hp = full;
        Assert.Equal(1, StartsAnsweredAfter(BossStart()));
        SkipToTheEnd();
        Assert.True(State().NeedRevive);
        Fight().Hp = 0;
        // Gold enough for a revive is at hand and the role is waiting, so the refusal can only
        // come from the fallen boss, and the unchanged sum shows that nothing was charged.
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, SandboxBag.GoldItem, 10);
        ulong gold = Gold();
        Assert.False(Revive());
        Assert.Equal(gold, Gold());
        // With the wait run out as well, the denied attack no longer has the wait as its cause,
        // which leaves the boss's fall.
        _road.Clock.Now = _road.Clock.Now.Add(SandboxWorldBoss.ReviveWait);
        Assert.False(Attack());
    }

    [Fact]
    public void The_wait_ends_on_its_own_and_a_revive_without_gold_is_refused()
    {
        Open();
        Assert.True(Attack());
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(BossStart());
        SkipToTheEnd();

        ulong gold = Gold();
        // Takes away whatever gold the role has, so the refused revive is for lack of money; the
        // wait must then still be running.
        if (gold > 0) _road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(SandboxBag.GoldItem, (uint)gold)], out _);
        Assert.False(Revive());
        Assert.True(State().NeedRevive);
        // The clock is moved by exactly the wait's length, which fixes the boundary: at that very
        // instant the wait is already over and its time reads 0.
        _road.Clock.Now = _road.Clock.Now.Add(SandboxWorldBoss.ReviveWait);
        var state = State();
        Assert.Equal((false, 0L), (state.NeedRevive, state.NeedReviveTime));
        Assert.True(Attack());
    }

    [Fact]
    public void Morale_raises_the_damage_the_server_counts_by_its_bonus_per_level()
    {
        Open();
        ulong full = State().Hp;
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, SandboxBag.GoldItem, 1000);
        // Two purchases at 20 and 40 gold bring morale to level 2, before the battle whose damage
        // it is to raise.
        Assert.Equal([HeartenWorldBossMessage.Bought, HeartenWorldBossMessage.Bought], new[] { Hearten(), Hearten() });
        Assert.True(Attack());
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(BossStart());
        var boss = Assert.Single(_road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!.Expected, u => u.Camp == SandboxCombatUnit.Enemy);
        SkipToTheEnd();
        // The battle's unit loses the plain damage, while the fight loses it with the bonus. For a
        // raw 10,000 the fight must be down by 10,999 to 11,001; the 1 on either side allows for
        // rounding.
        double raw = full - boss.Hp;
        Assert.InRange(full - State().Hp, (ulong)(raw * 1.1) - 1, (ulong)(raw * 1.1) + 1); // two levels at 5 % each
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_pays_the_damage_rank_by_mail_and_the_kill_to_the_role_that_felled_the_boss(bool felled)
    {
        Open();
        // One hit point makes any damaging blow the last one. The role's ranked damage is then
        // just 1, yet it is first, so the rank mail is expected in both cases.
        if (felled) _road.Features.Get<SandboxWorldBoss>().FightOf(_road.ServerSide.Role!.District)!.Hp = 1;
        Assert.True(Attack());
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(BossStart());
        SkipToTheEnd();
        Assert.Equal(felled, State().Hp == 0);

        _road.Features.Get<SandboxWorldBoss>().Close();
        _road.Features.Get<SandboxWorldBoss>().Close(); // the fight is over: nothing is paid twice
        // Mails are picked by the boss's name in their text, so that other mail in the box does
        // not disturb the comparison. The rank mail must stand before the kill mail.
        var mails = _road.Features.Get<SandboxMail>().StateOf(_road.RoleId).Mails.Where(m => m.Content.Contains("世界首领")).ToList();
        var paid = mails.Select(m => (m.Content, string.Join(" ", m.Attachments.Select(a => a[0] + "×" + a[1])))).ToList();
        // boss_award_data: first place 200 gold and 50,000 silver; the last blow 500 gold and 100,000 silver
        var expected = new List<(string, string)> { ("世界首领战已结束，娘娘位列个人伤害第1名，特赐奖赏。", "500000×200 500001×50000") };
        if (felled) expected.Add(("娘娘给予世界首领最后一击，特赐奖赏。", "500000×500 500001×100000"));
        Assert.Equal(expected, paid);
    }

    /// <summary>The push notices (broadcast 48) one session received, kept apart by <typeparamref name="TSession"/>.</summary>
    private sealed class PushProbe<TSession> : ResponseToLs
    {
        /// <summary>
        /// A generic class has its own static fields for each type argument, so the strong and the
        /// weak session fill separate queues although the same class is registered for both.
        /// </summary>
        public static readonly ConcurrentQueue<PushNotice> Seen = new();
        public static readonly ConcurrentQueue<int> Kinds = new();

        public PushProbe() : base(BroadcastMessage.Id)
        {
        }

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
        {
            int kind = BroadcastMessage.ReadKind(reader);
            // Unlike BroadcastProbe, the kind is kept for push notices too, and before the body is
            // read, so a test can wait for a broadcast whose content it does not read.
            Kinds.Enqueue(kind);
            if (kind == PushNotice.BroadcastKind) Seen.Enqueue(PushNotice.Read(reader));
        }
    }

    /// <summary>
    /// Strong and Weak are never created; they serve as type arguments that tell the two sessions'
    /// queues apart.
    /// </summary>
    private sealed class Strong;

    private sealed class Weak;

    [Fact]
    public void The_boss_is_announced_in_the_system_channel_when_it_opens_only_to_the_roles_of_its_level()
    {
        PushProbe<Strong>.Seen.Clear();
        PushProbe<Strong>.Kinds.Clear();
        PushProbe<Weak>.Seen.Clear();
        PushProbe<Weak>.Kinds.Clear();
        // Levels 30 and 29 lie on either side of the boss's level, so the test catches a limit
        // that is off by one.
        var strong = Enter<Strong>("strong-uid", "沈知微", 30);
        var weak = Enter<Weak>("weak-uid", "温若兰", 29);
        // the chat's entry pushes have come (the free horn text, with the main screen's first show): none of them calls to the boss
        strong.SendMsg(CmdRequestPreferentialGiftsLoginOpen.Instance.CreateNewWriter());
        weak.SendMsg(CmdRequestPreferentialGiftsLoginOpen.Instance.CreateNewWriter());
        // Waiting for the entry pushes of both roles first means that a push with id 2 seen later
        // comes from the opening and not from entering.
        Wait.Until(() => PushProbe<Strong>.Seen.Any(n => n.Kind == PushNotice.FreeText), strong.PollMsg, seconds: 20, what: "the strong role's entry pushes");
        Wait.Until(() => PushProbe<Weak>.Seen.Any(n => n.Kind == PushNotice.FreeText), weak.PollMsg, seconds: 20, what: "the weak role's entry pushes");
        Assert.DoesNotContain(PushProbe<Strong>.Seen.Concat(PushProbe<Weak>.Seen), n => n.PushId == 2);

        _road.Features.Get<SandboxWorldBoss>().Open();
        Wait.Until(() => PushProbe<Strong>.Seen.Any(n => n is { Kind: PushNotice.FromTable, PushId: 2, Horn: true }), strong.PollMsg, what: "the call to arms at level 30");
        // The absence of a push cannot be waited for, so the weak role waits for the start
        // broadcast it does receive; after one more poll, the call to arms would have shown up.
        Wait.Until(() => PushProbe<Weak>.Kinds.Contains(SandboxWorldBoss.StartKind), weak.PollMsg, what: "the start at level 29");
        weak.PollMsg();
        Assert.DoesNotContain(PushProbe<Weak>.Seen, n => n.PushId == 2);

        IPlayerService Enter<TSession>(string uid, string name, uint level)
        {
            var commands = new CommandsSet();
            commands.Register<PushProbe<TSession>>();
            var (p, events) = Road.LoggedIn(_road.Server, uid, commands);
            Road.Step(p, events, () => p.RoleCreate(name, "2,2," + name, "install-" + uid, "device-" + uid));
            var role = _road.Server.Roles.AllRolesOf(uid)[0];
            // The level is raised between creating the role and entering with it, so it already
            // has its final level when it comes online.
            _road.Server.RoleInfo.RaiseLevel(role, level);
            Road.Step(p, events, () => p.RoleIn(name));
            return p;
        }
    }

    [Fact]
    public void A_faction_ranks_by_its_members_damage_and_its_members_who_fought_are_paid_its_rank()
    {
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, SandboxBag.GoldItem, 500);
        _road.Player.SendMsg(CreateFactionSend.Instance.Writer("青云"));
        // The founding is watched on the server's side through NameOf while the client keeps
        // polling; the gold was granted beforehand to pay for it.
        Wait.Until(() => _road.Features.Get<SandboxFaction>().NameOf(_road.RoleId) == "青云", _road.Player.PollMsg, what: "the founding");
        Open();
        Assert.Empty(_road.Ask<WorldBossRankingListMessage.Response, WorldBossRankingListMessage.Request>(new()).Factions); // nobody fought yet
        Assert.True(Attack());
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(BossStart());
        SkipToTheEnd();

        var ranking = _road.Ask<WorldBossRankingListMessage.Response, WorldBossRankingListMessage.Request>(new());
        ulong dealt = Assert.Single(ranking.Players).Hurt;
        // The faction has one fighter, so its total must equal that role's own damage.
        Assert.Equal([new WorldBossRankingListMessage.Damage("青云", dealt)], ranking.Factions);

        _road.Features.Get<SandboxWorldBoss>().Close();
        // The word for faction in the text separates this mail from the personal rank mail that
        // the same role gets for the same fight.
        var paid = _road.Features.Get<SandboxMail>().StateOf(_road.RoleId).Mails.Where(m => m.Content.Contains("派系"))
            .Select(m => (m.Content, string.Join(" ", m.Attachments.Select(a => a[0] + "×" + a[1])))).ToList();
        // boss_award_data: the first faction 300 gold
        Assert.Equal([("世界首领战已结束，娘娘所在派系「青云」位列派系伤害第1名，特赐奖赏。", "500000×300")], paid);
    }

    [Fact]
    public void A_reward_row_without_items_sends_no_mail_for_a_rank_a_faction_or_the_kill()
    {
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, SandboxBag.GoldItem, 500);
        _road.Player.SendMsg(CreateFactionSend.Instance.Writer("青云"));
        Wait.Until(() => _road.Features.Get<SandboxFaction>().NameOf(_road.RoleId) == "青云", _road.Player.PollMsg, what: "the founding");
        // beside each kind's paying row, one for the same rank that pays nothing
        var rewards = _road.Server.Options.WorldBossTables.Rewards;
        rewards.Clear();
        // Kinds 1, 2 and 3 are the personal rank, the faction rank and the kill, as the mails
        // expected below show. Each paying row gives as many gold as its kind, so the amount 1, 2
        // or 3 tells which row was used.
        foreach (byte kind in new byte[] { 1, 2, 3 })
        {
            // The empty row comes before the paying one, so stopping at the first match for the
            // rank would lose the mail, and mailing for every match would send an empty one.
            rewards.Add(new SandboxWorldBossTables.Reward(kind * 10u, kind, [1], []));
            rewards.Add(new SandboxWorldBossTables.Reward(kind * 10u + 1, kind, [1], [(500000, kind)]));
        }
        Open();
        // The fight is brought to its end by hand: a fighter with damage earns both rank rewards,
        // and the killer together with 0 hit points earns the third, without a battle being
        // played.
        Fight().Fighters[_road.RoleId] = new SandboxWorldBoss.Fighter(FeatureRoad.RoleName) { Damage = 100 };
        Fight().Hp = 0;
        Fight().KilledBy = _road.RoleId;

        _road.Features.Get<SandboxWorldBoss>().Close();
        Assert.Equal([("世界首领战已结束，娘娘位列个人伤害第1名，特赐奖赏。", "500000×1"), ("世界首领战已结束，娘娘所在派系「青云」位列派系伤害第1名，特赐奖赏。", "500000×2"),
            ("娘娘给予世界首领最后一击，特赐奖赏。", "500000×3")],
            _road.Features.Get<SandboxMail>().StateOf(_road.RoleId).Mails.Where(m => m.Content.Contains("世界首领"))
                .Select(m => (m.Content, string.Join(" ", m.Attachments.Select(a => a[0] + "×" + a[1])))).OrderBy(m => m.Item2));
    }

    [Fact]
    public void The_higher_damage_ranks_first_for_fighters_and_factions_in_the_answer_and_in_the_mail()
    {
        var bag = _road.Features.Get<SandboxBag>();
        var faction = _road.Features.Get<SandboxFaction>();
        bag.Grant(_road.RoleId, SandboxBag.GoldItem, 500);
        _road.Player.SendMsg(CreateFactionSend.Instance.Writer("青云"));
        Wait.Until(() => faction.NameOf(_road.RoleId) == "青云", _road.Player.PollMsg, what: "the first founding");
        var (other, events) = Road.LoggedIn(_road.Server, "rival-uid", new CommandsSet());
        Road.Step(other, events, () => other.RoleCreate("沈知微", "2,2,沈知微", "install-rival", "device-rival"));
        var rival = _road.Server.Roles.AllRolesOf("rival-uid")[0];
        // The rival has to enter the game here, as it sends the founding request itself, whereas
        // elsewhere its role is needed just for its id.
        Road.Step(other, events, () => other.RoleIn("沈知微"));
        bag.Grant(rival.Id, SandboxBag.GoldItem, 500);
        other.SendMsg(CreateFactionSend.Instance.Writer("白露"));
        Wait.Until(() => faction.NameOf(rival.Id) == "白露", other.PollMsg, what: "the rival's founding");

        Open();
        var fight = _road.Features.Get<SandboxWorldBoss>().FightOf(_road.ServerSide.Role!.District)!;
        // A fight belongs to a district, so the two roles can be ranked against each other only if
        // they share one.
        Assert.Equal(rival.District, _road.ServerSide.Role!.District);
        // the lower damage is entered first, so keeping the entry order ranks wrong too
        fight.Fighters[_road.RoleId] = new SandboxWorldBoss.Fighter(FeatureRoad.RoleName) { Damage = 100 };
        fight.Fighters[rival.Id] = new SandboxWorldBoss.Fighter("沈知微") { Damage = 300 };

        var ranking = _road.Ask<WorldBossRankingListMessage.Response, WorldBossRankingListMessage.Request>(new());
        Assert.Equal([new WorldBossRankingListMessage.Damage("沈知微", 300), new WorldBossRankingListMessage.Damage(FeatureRoad.RoleName, 100)], ranking.Players);
        Assert.Equal([new WorldBossRankingListMessage.Damage("白露", 300), new WorldBossRankingListMessage.Damage("青云", 100)], ranking.Factions);

        _road.Features.Get<SandboxWorldBoss>().Close();
        // boss_award_data: first 200 gold and 50,000 silver, second 100 gold and 30,000 silver; factions: first 300 gold, second 150
        Assert.Equal([("世界首领战已结束，娘娘位列个人伤害第1名，特赐奖赏。", "500000×200 500001×50000"),
            ("世界首领战已结束，娘娘所在派系「白露」位列派系伤害第1名，特赐奖赏。", "500000×300")], Paid(rival.Id));
        Assert.Equal([("世界首领战已结束，娘娘位列个人伤害第2名，特赐奖赏。", "500000×100 500001×30000"),
            ("世界首领战已结束，娘娘所在派系「青云」位列派系伤害第2名，特赐奖赏。", "500000×150")], Paid(_road.RoleId));

        // Sorting by whether the text names a faction puts the personal mail first, as false sorts
        // before true, so the result does not depend on the order of sending.
        List<(string, string)> Paid(long roleId) => _road.Features.Get<SandboxMail>().StateOf(roleId).Mails.Where(m => m.Content.Contains("世界首领"))
            .Select(m => (m.Content, string.Join(" ", m.Attachments.Select(a => a[0] + "×" + a[1])))).OrderBy(m => m.Item1.Contains("派系")).ToList();
    }

    [Fact]
    public void A_role_that_only_looked_at_the_boss_is_neither_ranked_nor_paid_nor_ranks_its_faction()
    {
        var bag = _road.Features.Get<SandboxBag>();
        bag.Grant(_road.RoleId, SandboxBag.GoldItem, 500);
        _road.Player.SendMsg(CreateFactionSend.Instance.Writer("青云"));
        Wait.Until(() => _road.Features.Get<SandboxFaction>().NameOf(_road.RoleId) == "青云", _road.Player.PollMsg, what: "the founding");
        var (other, events) = Road.LoggedIn(_road.Server, "rival-uid", new CommandsSet());
        Road.Step(other, events, () => other.RoleCreate("沈知微", "2,2,沈知微", "install-rival", "device-rival"));
        var rival = _road.Server.Roles.AllRolesOf("rival-uid")[0];

        Open();
        Assert.Equal(0u, State().HeartenLevel); // the road's role looks and stays in the fight with no damage
        // The rival is given damage directly and belongs to no faction. The one faction's sole
        // member has none, so the faction ranking must be empty although that member is among the
        // fighters.
        Fight().Fighters[rival.Id] = new SandboxWorldBoss.Fighter("沈知微") { Damage = 300 };
        var ranking = Ranking();
        Assert.Equal([new WorldBossRankingListMessage.Damage("沈知微", 300)], ranking.Players);
        Assert.Empty(ranking.Factions);

        _road.Features.Get<SandboxWorldBoss>().Close();
        Assert.DoesNotContain(_road.Features.Get<SandboxMail>().StateOf(_road.RoleId).Mails, m => m.Content.Contains("世界首领"));
        Assert.Equal(["世界首领战已结束，娘娘位列个人伤害第1名，特赐奖赏。"],
            _road.Features.Get<SandboxMail>().StateOf(rival.Id).Mails.Where(m => m.Content.Contains("世界首领")).Select(m => m.Content));
    }

    [Fact]
    public void A_role_entering_while_the_boss_is_open_hears_of_its_start_and_one_entering_before_of_the_announcement()
    {
        // The boss is announced for five minutes ahead but never opened by hand; what an entering
        // role hears depends on whether the clock has reached that time.
        _road.Features.Get<SandboxMainNotices>().AnnounceWorldBoss(_road.Clock.Now.AddMinutes(5));
        var (early, _) = Enter();
        Wait.Until(() => BroadcastProbe.Kinds.Contains(SandboxMainNotices.WorldBossCountdownKind), early.PollMsg, what: "the announcement");
        _road.Clock.Now = _road.Clock.Now.AddMinutes(5);
        var (player, _) = Enter();
        Wait.Until(() => BroadcastProbe.Kinds.Contains(SandboxWorldBoss.StartKind), player.PollMsg, what: "the start");

        (IPlayerService, PlayerRecorder) Enter()
        {
            // Both sessions write to the same static queue, so it is emptied before the login;
            // otherwise kinds left from earlier could end the wait too soon.
            BroadcastProbe.Kinds.Clear();
            var commands = new CommandsSet();
            commands.Register<BroadcastProbe>();
            var (p, events) = Road.LoggedIn(_road.Server, "feature-uid", commands);
            Road.Step(p, events, () => p.RoleIn(FeatureRoad.RoleName));
            return (p, events);
        }
    }
}
