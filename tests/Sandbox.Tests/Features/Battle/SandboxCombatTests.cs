/*
 * Drives SandboxCombat through the message order a client would use and checks what it answers,
 * refuses and keeps. Units are created first, then a turn is a Fire by the acting unit followed by
 * a Hit, which applies damage, anger and deaths and passes the turn on; Skip plays the rest at
 * once and Over closes the battle. These calls return null when the request is accepted and
 * something else when it is refused, with the answer in the out parameter, so Assert.Null means
 * taken. Helpers build units, combats and requests with fixed random seeds. Tests share only
 * immutable skills and case tables, so a combat belongs to one test run.
 */
using Protocol.Messages;
using Sandbox;
using static Sandbox.SandboxCombatUnit;

namespace Sandbox.Tests.Features;

/// <summary>The server's own play of one combat: units, turns, hits, deaths, skip and result.</summary>
public sealed class SandboxCombatTests
{
    /// <summary>
    /// The general skill that U gives a unit by default. The third argument false makes it
    /// physical, so it sets attack (stat 0) against defence (stat 2).
    /// </summary>
    private static readonly SandboxBattleTables.Skill Slash = new(19001, 3, false, SandboxBattleTables.Skill.DamageEffect);
    /// <summary>
    /// The magic counterpart of Slash, setting stat 1 against stat 3. No unit here carries it, so
    /// it also serves, by its id 19002, as the skill a caster lacks.
    /// </summary>
    private static readonly SandboxBattleTables.Skill Spell = new(19002, 3, true, SandboxBattleTables.Skill.DamageEffect);
    /// <summary>
    /// The active skill of the units built by U. It may be fired only at 100 anger, which a unit
    /// reaches through its hits or starts with through mp.
    /// </summary>
    private static readonly SandboxBattleTables.Skill Strike = new(12001, 1, false, SandboxBattleTables.Skill.DamageEffect);

    /// <summary>A fighter: attack and magic attack <paramref name="atk"/>, defences <paramref name="def"/>.</summary>
    private static SandboxCombatUnit U(uint id, byte camp, int station, float speed, float hp = 100, float atk = 100, float def = 0, float mp = 0,
        SandboxBattleTables.Skill? general = null) =>
        new(id, ServantType, camp, station, 5, [atk, atk, def, def, speed, hp, mp, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], general ?? Slash, Strike);

    // a hit: the skill's kind of attack against the same kind of defence, the difference when higher, else 10 to 19
    [Theory]
    [InlineData(false, 500, 300, 200, 250, 300, 300)]
    [InlineData(true, 500, 300, 200, 250, 50, 50)]
    [InlineData(false, 200, 900, 200, 0, 10, 19)]
    [InlineData(true, 900, 100, 0, 250, 10, 19)]
    public void A_hit_takes_its_kind_of_defence_from_its_kind_of_attack(bool magic, float attack, float magicAttack, float defence, float magicDefence,
        double least, double most)
    {
        // Built without U, because U gives both kinds of attack the same value and the rows need
        // them to differ.
        var caster = new SandboxCombatUnit(1, ServantType, Friend, 0, 5, [attack, magicAttack, 0, 0, 10, 100, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], Slash, Strike);
        var target = new SandboxCombatUnit(2, ServantType, Enemy, 0, 5, [0, 0, defence, magicDefence, 10, 100, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], Slash, Strike);
        // The fixed seed makes the small random hits repeat from run to run.
        var random = new Random(3);
        // Twenty draws, since one weak hit could land within 10 to 19 by luck. Row one is 500 -
        // 200 = 300 and row two 300 - 250 = 50, both exact; in row three 200 - 200 = 0 is not a
        // higher attack, so equality already gives the random hit.
        for (int i = 0; i < 20; i++) Assert.InRange(caster.DamageOn(target, magic ? Spell : Slash, random), least, most);
    }

    /// <summary>
    /// The third argument is the battle type that death messages must carry, here 1. The combat is
    /// still waiting for its units, so Fire and Hit need CreateUnits to have succeeded first.
    /// </summary>
    private static SandboxCombat Combat(params SandboxCombatUnit[] units) => new(1001, 100101, 1, 3, units, new Random(1));

    /// <summary>
    /// Builds a request that matches the unit, so a test can spoil one field with a with
    /// expression. Friends must face 1; enemies are sent with 0. The position 1, 2 only has to be
    /// finite and is echoed back.
    /// </summary>
    private static CreateCombatUnitMessage.Unit Ask(SandboxCombatUnit u, uint tempId) =>
        new(u.DataId, u.UnitType, u.Camp, u.Station, 1f, 2f, (byte)(u.Camp == Friend ? 1 : 0), tempId);

    /// <summary>A combat whose units were created with temp ids 0, 1, … in the given order.</summary>
    private static SandboxCombat Created(params SandboxCombatUnit[] units)
    {
        var c = Combat(units);
        // The temp id is the index in the argument list, and later calls name units by it rather
        // than by role id: in Created(U(1, …), U(2, …)) the second unit is 1, not 2.
        Assert.Null(c.CreateUnits(units.Select((u, i) => Ask(u, (uint)i)).ToList(), out _));
        return c;
    }

    /// <summary>
    /// Caster and target are temp ids. The point stays at zero, and a case that needs a bad one
    /// replaces X.
    /// </summary>
    private static FireMessage.Request Fire(uint caster, uint skill, uint target) => new(caster, skill, target, 0, 0);

    // keyed by name: rows of delegates cannot be told apart by a runner that maps each row to its coverage
    private static readonly Dictionary<string, Func<SandboxCombatUnit[], List<CreateCombatUnitMessage.Unit>>> BadUnitRequestCases = new()
    {
        ["a unit left out"] = us => [Ask(us[0], 0)],
        ["a temp id twice"] = us => [Ask(us[0], 0), Ask(us[1], 0)],
        ["another role on the station"] = us => [Ask(us[0], 0) with { DataId = 9 }, Ask(us[1], 1)],
        ["a station nobody holds"] = us => [Ask(us[0], 0) with { Station = 4 }, Ask(us[1], 1)],
        ["the same unit twice"] = us => [Ask(us[0], 0), Ask(us[0], 1)],
        ["the wrong kind"] = us => [Ask(us[0], 0) with { UnitType = LeadingRoleType }, Ask(us[1], 1)],
        ["a friend facing left"] = us => [Ask(us[0], 0) with { Dir = 0 }, Ask(us[1], 1)],
        ["a position that is no number"] = us => [Ask(us[0], 0) with { X = float.NaN }, Ask(us[1], 1)],
    };

    /// <summary>
    /// Hands over only the names; the test looks up the builder by name and runs it on its own
    /// units.
    /// </summary>
    public static TheoryData<string> BadUnitRequests => new(BadUnitRequestCases.Keys);

    [Theory]
    [MemberData(nameof(BadUnitRequests))]
    public void A_unit_request_must_name_the_expected_line_up_exactly(string name)
    {
        // One friend and one enemy, both on station 0, so the camp must take part in matching a
        // request to a unit.
        SandboxCombatUnit[] units = [U(300001, Friend, 0, 10), U(400101, Enemy, 0, 5)];
        var c = Combat(units);
        // Assert.True is used instead of Assert.NotNull because it takes a message, so a failure
        // names the case.
        Assert.True(c.CreateUnits(BadUnitRequestCases[name](units), out var answer) != null, name);
        Assert.Null(answer);
        // A refused request must not move the combat on, or units that were never agreed could
        // start to fight.
        Assert.Equal(SandboxCombat.Phase.AwaitingUnits, c.State);
    }

    [Fact]
    public void Units_are_echoed_in_request_order_with_the_clients_temp_ids_once()
    {
        // Starting figures differ between units, so an answer built from the wrong unit would show
        // in the stats below.
        SandboxCombatUnit[] units = [U(300001, Friend, 0, 10, hp: 500, mp: 40), U(300002, Friend, 2, 12), U(400101, Enemy, 1, 5)];
        var c = Combat(units);
        // enemies may come first and the ids need not start at 0
        Assert.Null(c.CreateUnits([Ask(units[2], 7), Ask(units[0], 3), Ask(units[1], 9)], out var answer));
        // Role and temp id are compared as pairs: the order must be that of the request, not that
        // of the line-up, and the ids must stay with their units.
        Assert.Equal([(400101u, 7u), (300001u, 3u), (300002u, 9u)], answer!.Units.Select(u => (u.DataId, u.TempId)));
        var first = answer.Units[1];
        // Index 1 is role 300001, the second one asked for. Its level 5 comes from the unit
        // itself, while position and facing come from the request.
        Assert.Equal((Friend, 0, 1f, 2f, (byte)1, 5u), (first.Camp, first.Station, first.X, first.Y, first.Dir, first.Level));
        // Stat 5 holds the hit points and stat 6 the value given as mp, which is also the anger a
        // unit starts with.
        Assert.Equal(500L, first.Stats[5]);
        Assert.Equal(40L, first.Stats[6]);
        // The same valid request is refused the second time, because the units already exist.
        Assert.NotNull(c.CreateUnits([Ask(units[2], 7), Ask(units[0], 3), Ask(units[1], 9)], out _));
    }

    /// <summary>
    /// Speeds in order of entry, then the temp ids in the expected order of turns. For 5, 5, 9 the
    /// 9 trades places with the first 5, which leaves the two equal units reversed: 2, 1, 0. A
    /// speed that is no number goes last.
    /// </summary>
    public static TheoryData<float[], uint[]> Speeds => new()
    {
        // in order of entry (all friends but the last unit); equal speeds keep that order ...
        { [5, 5, 9, 1], [2, 0, 1, 3] },
        // ... except three units, which are ordered by three compare-and-swap steps
        { [5, 5, 9], [2, 1, 0] },
        { [float.NaN, 1, 2, 3], [3, 2, 1, 0] },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void Turns_follow_speed_as_the_client_orders_them(float[] speeds, uint[] order)
    {
        // Attack 100 against a defence of 1e6 gives hits of 10 to 19, far too little to fell 1e6
        // hit points, so no death can change the order of turns. The last unit is the enemy, so
        // both sides have a target.
        var units = speeds.Select((s, i) => i < speeds.Length - 1 ? U(300001u + (uint)i, Friend, i, s, hp: 1e6f, def: 1e6f)
            : U(400101, Enemy, 0, s, hp: 1e6f, def: 1e6f)).ToArray();
        var c = Created(units);
        var seen = new List<uint>();
        // Two full rounds, to show that the order repeats and not just that it starts right.
        for (int i = 0; i < order.Length * 2; i++)
        {
            var actor = c.Actor!;
            seen.Add(actor.TempId);
            // Works for either camp, as it picks a living unit on the side opposite the actor,
            // which Fire requires.
            var target = c.LaneTarget(actor)!;
            Assert.Null(c.Fire(Fire(actor.TempId, Slash.Id, target.TempId)));
            Assert.Null(c.Hit([target.TempId], [Slash.Id], out _));
        }
        Assert.Equal(order.Concat(order), seen);
        // The count starts at 1 and rises when the last unit of a round has acted, so two finished
        // rounds leave it at 3.
        Assert.Equal(3, c.Rounds);
    }

    /// <summary>
    /// A case receives the combat so that it can first change it, by an earlier fire, a fallen
    /// target or full anger, and then return the request to be refused. The ids fit a line-up of
    /// friends 0 and 1 and enemy 2.
    /// </summary>
    private static readonly Dictionary<string, Func<SandboxCombat, FireMessage.Request>> BadFireCases = new()
    {
        ["an unknown caster"] = _ => Fire(9, Slash.Id, 2),
        ["out of turn"] = _ => Fire(1, Slash.Id, 2),
        ["at a friend"] = _ => Fire(0, Slash.Id, 1),
        ["at an unknown unit"] = _ => Fire(0, Slash.Id, 9),
        ["a skill it lacks"] = _ => Fire(0, 19002, 2),
        ["the active skill without full anger"] = _ => Fire(0, Strike.Id, 2),
        ["a point that is no number"] = _ => Fire(0, Slash.Id, 2) with { X = float.PositiveInfinity },
        ["a second fire before the hit"] = c => { Assert.Null(c.Fire(Fire(0, Slash.Id, 2))); return Fire(0, Slash.Id, 2); },
        ["at a fallen enemy"] = c => { c.Unit(2)!.Hp = 0; return Fire(0, Slash.Id, 2); },
        ["a skill it lacks on full anger"] = c => { c.Unit(0)!.Anger = 100; return Fire(0, 19002, 2); },
    };

    public static TheoryData<string> BadFires => new(BadFireCases.Keys);

    [Theory]
    [MemberData(nameof(BadFires))]
    public void A_fire_must_be_the_acting_units_at_a_living_enemy(string name)
    {
        // Speed 30 puts unit 0 first, so a fire by unit 1 is out of turn although unit 1 exists
        // and is alive.
        var c = Created(U(1, Friend, 0, 30), U(2, Friend, 1, 10), U(3, Enemy, 0, 20));
        Assert.True(c.Fire(BadFireCases[name](c)) != null, name);
    }

    [Fact]
    public void Hits_take_the_servers_damage_and_a_killing_hit_sends_the_death_once()
    {
        // friend 0 hits for 100 - 40 = 60; enemy 1 has 100 hit points
        var c = Created(U(1, Friend, 0, 30, hp: 500, atk: 100, def: 50, mp: 90), U(2, Enemy, 0, 20, hp: 100, atk: 1, def: 40));
        // Unit 0 acts first with speed 30 against 20. Its mp of 90 is the anger it starts with, so
        // one hit is enough to fill it.
        Assert.Null(c.Fire(Fire(0, Slash.Id, 1)));
        Assert.Null(c.Hit([1], [Slash.Id], out var first));
        Assert.Equal([60d], first!.Hits.Damages);
        Assert.Empty(first.Deaths);
        // the caster's anger rises by 25 to its full 100
        Assert.Equal([new ChangeAngerMessage.Change(0, true, 25)], first.Anger!.Changes);

        // The accepted hit passed the turn to the enemy, whose attack of 1 is below the friend's
        // defence of 50.
        Assert.Null(c.Fire(Fire(1, Slash.Id, 0)));
        Assert.Null(c.Hit([0], [Slash.Id], out var small));
        Assert.InRange(small!.Hits.Damages[0], 10, 19); // attack below defence: a small random hit

        // full anger: the active skill, which spends it all
        Assert.Null(c.Fire(Fire(0, Strike.Id, 1)));
        Assert.Null(c.Hit([1], [Strike.Id], out var kill));
        // The first hit left 100 - 60 = 40 hit points, so the second 60 kills. The death names
        // temp id, role, station, camp and battle type.
        Assert.Equal([new UnitDieMessage.Response(1, 2, 0, Enemy, 1)], kill!.Deaths);
        Assert.Equal([new ChangeAngerMessage.Change(0, false, 100)], kill.Anger!.Changes);
        Assert.Equal(SandboxCombat.FriendWin, c.Decided);
        // Once the fight is decided there is no acting unit, which is what stops further turns.
        Assert.Null(c.Actor);

        // the client's own report of that death is valid but gets no second answer
        Assert.Null(c.Death(new UnitDieMessage.Request(1, 2, 0, Enemy, 1), out var again));
        Assert.Null(again);
        Assert.NotNull(c.Death(new UnitDieMessage.Request(0, 1, 0, Friend, 1), out _)); // still alive
        // Temp id 9 belongs to no unit; in the next line the unit has fallen but role 7 is not its
        // role.
        Assert.NotNull(c.Death(new UnitDieMessage.Request(9, 1, 0, Friend, 1), out _));
        Assert.NotNull(c.Death(new UnitDieMessage.Request(1, 7, 0, Enemy, 1), out _));
    }

    [Theory]
    // a hit of 100 - 40 = 60 by ammo 10013 is not applied to a unit of at most 60 hit points
    [InlineData(59f, 59d)]
    [InlineData(60f, 60d)]
    [InlineData(61f, 1d)]
    public void Ammo_10013_never_takes_the_last_hit_points(float hp, double left)
    {
        // Same numbers as Slash apart from the id, so only the id can cause the different result.
        var spare = new SandboxBattleTables.Skill(10013, 3, false, SandboxBattleTables.Skill.DamageEffect);
        var c = Created(U(1, Friend, 0, 30, general: spare), U(2, Enemy, 0, 20, hp: hp, def: 40));
        Assert.Null(c.Fire(Fire(0, 10013, 1)));
        Assert.Null(c.Hit([1], [10013], out var answer));
        // The answer still shows 60 in all three rows, even where the hit points are left alone.
        // Only at 61 is it subtracted, leaving 61 - 60 = 1.
        Assert.Equal([60d], answer!.Hits.Damages);
        Assert.Equal(left, c.Unit(1)!.Hp);
        Assert.Empty(answer.Deaths);
    }

    [Theory]
    // the unit, its role, its camp and the battle type of a death report after the enemy fell
    [InlineData(1u, 2u, Enemy, 1, true)]
    [InlineData(1u, 2u, Friend, 1, false)]
    [InlineData(1u, 2u, Enemy, 101, false)]
    [InlineData(1u, 7u, Enemy, 1, false)]
    [InlineData(0u, 1u, Friend, 1, false)]
    public void A_death_report_must_name_a_fallen_unit_as_it_stands(uint dieId, uint dataId, byte camp, byte battleType, bool taken)
    {
        // The hit is 100 - 0 = 100 against 50 hit points, so a single turn fells the enemy.
        var c = Created(U(1, Friend, 0, 30, atk: 100), U(2, Enemy, 0, 20, hp: 50));
        // Even the row that is accepted later must be refused here, because the unit is still
        // alive.
        Assert.NotNull(c.Death(new UnitDieMessage.Request(dieId, dataId, 0, camp, battleType), out _)); // before the fall
        Assert.Null(c.Fire(Fire(0, Slash.Id, 1)));
        Assert.Null(c.Hit([1], [Slash.Id], out _));
        Assert.Equal(taken, c.Death(new UnitDieMessage.Request(dieId, dataId, 0, camp, battleType), out _) == null);
    }

    [Fact]
    public void A_death_report_before_the_units_exist_is_refused()
    {
        // Uses Combat and not Created, so the line-up is known but no temp id has been given out
        // yet.
        var c = Combat(U(1, Friend, 0, 30), U(2, Enemy, 0, 20));
        Assert.NotNull(c.Death(new UnitDieMessage.Request(1, 2, 0, Enemy, 1), out _));
    }

    [Fact]
    public void A_skill_that_does_no_damage_may_reach_the_casters_side_and_takes_no_hit_points()
    {
        // Its effect is 2 and not DamageEffect, which both removes the damage and lifts the rule
        // against hitting the caster's own side.
        var mend = new SandboxBattleTables.Skill(19003, 3, false, 2);
        var c = Created(U(1, Friend, 0, 30, general: mend), U(2, Friend, 1, 10), U(3, Enemy, 0, 20));
        // The fire itself still has to aim at a living enemy; only the hit that follows names the
        // friends.
        Assert.Null(c.Fire(Fire(0, mend.Id, 2)));
        Assert.Null(c.Hit([0, 1], [mend.Id, mend.Id], out var answer));
        Assert.Equal([0d, 0d], answer!.Hits.Damages);
        Assert.Equal((100d, 100d), (c.Unit(0)!.Hp, c.Unit(1)!.Hp));
    }

    [Fact]
    public void A_target_that_already_fell_takes_no_damage_from_a_hit_on_several()
    {
        var c = Created(U(1, Friend, 0, 30, atk: 100), U(2, Enemy, 0, 20, hp: 500), U(3, Enemy, 1, 10, hp: 500));
        Assert.Null(c.Fire(Fire(0, Slash.Id, 1)));
        // The target falls between the fire and its hit, so the fire was valid when made. Unit 2
        // keeps the enemy side alive and the fight undecided.
        c.Unit(1)!.Hp = 0;
        Assert.Null(c.Hit([1, 2], [Slash.Id, Slash.Id], out var answer));
        // The list keeps an entry for the fallen target, so damages still line up with targets by
        // index.
        Assert.Equal([0d, 100d], answer!.Hits.Damages);
        // Exactly 0 and not -100: the hit must not reach a unit that is already down.
        Assert.Equal(0d, c.Unit(1)!.Hp);
    }

    /// <summary>
    /// Stations 0 to 2 are the front row and 3 to 5 the back row behind them, so a lane is the
    /// station modulo 3. The caster's own lane is searched front to back before any other: from
    /// station 0 the enemy at 3 is struck before the one at 1. From station 5 the nearer lane wins,
    /// so 4 comes before 0.
    /// </summary>
    [Theory]
    // the caster's station, the enemies' stations (a negative one fallen), and the station struck
    [InlineData(0, new[] { 1, 3 }, 3)]
    [InlineData(5, new[] { 0, 4 }, 4)]
    [InlineData(4, new[] { 0, 4 }, 4)]
    [InlineData(1, new[] { -1, 0, 2 }, 0)] // station 1 fallen: its lane's back row is empty, so the left lane
    [InlineData(2, new[] { 0, 1 }, 1)]
    public void A_unit_strikes_the_first_living_enemy_of_its_lane_order(int station, int[] enemies, int struck)
    {
        var units = new List<SandboxCombatUnit> { U(1, Friend, station, 30) };
        // A minus sign marks a fallen enemy but keeps its station. Station 0 cannot be marked this
        // way, since -0 is 0.
        units.AddRange(enemies.Select((e, i) => U(400101u + (uint)i, Enemy, e < 0 ? -e : e, 10)));
        var c = Created(units.ToArray());
        for (int i = 0; i < enemies.Length; i++)
            if (enemies[i] < 0) c.Unit((uint)(i + 1))!.Hp = 0;
        Assert.Equal(struck, c.LaneTarget(c.Unit(0)!)!.Station);
    }

    /// <summary>
    /// Target ids and skill ids run in parallel, one skill for each target. Unit 0 is the caster
    /// and unit 1 the only enemy.
    /// </summary>
    public static TheoryData<string, uint[], uint[]> BadHits => new()
    {
        { "lists of unequal length", [1], [] },
        { "a target twice", [1, 1], [Slash.Id, Slash.Id] },
        { "an unknown target", [9], [Slash.Id] },
        { "a skill that was not fired", [1], [Spell.Id] },
        { "the caster's own side", [0], [Slash.Id] },
    };

    [Theory]
    [MemberData(nameof(BadHits))]
    public void A_hit_report_must_belong_to_the_fire_it_follows(string name, uint[] targets, uint[] skills)
    {
        var c = Created(U(1, Friend, 0, 30), U(2, Enemy, 0, 20));
        // This report would be valid after a fire, so the missing fire is the reason it is
        // refused.
        Assert.NotNull(c.Hit([1], [Slash.Id], out _)); // no fire yet
        Assert.Null(c.Fire(Fire(0, Slash.Id, 1)));
        Assert.True(c.Hit(targets, skills, out var answer) != null, name);
        Assert.Null(answer);
        // A refused report leaves the fire open, so the turn is not lost and a correct report can
        // still complete it.
        Assert.NotNull(c.Pending);
    }

    [Fact]
    public void An_empty_hit_report_and_the_watchdog_end_the_turn_once()
    {
        var c = Created(U(1, Friend, 0, 30), U(2, Enemy, 0, 20));
        Assert.Null(c.Fire(Fire(0, Slash.Id, 1)));
        // The serial identifies this one fire, so a late timeout can be told apart from one that
        // is still due.
        int serial = c.Pending!.Serial;
        Assert.Null(c.Hit([], [], out var empty));
        Assert.Empty(empty!.Hits.Targets);
        // The serial was already answered, so the call does nothing and the turn stays with the
        // enemy instead of being passed on twice.
        Assert.Null(c.CompleteUnanswered(serial)); // the hit came first
        Assert.Equal(1u, c.Actor!.TempId);

        Assert.Null(c.Fire(Fire(1, Slash.Id, 0)));
        // With the fire still open, the call stands in for the client: it answers with an empty
        // hit and ends the turn.
        var overdue = c.CompleteUnanswered(c.Pending!.Serial);
        Assert.Empty(overdue!.Hits.Targets);
        Assert.NotNull(c.Hit([0], [Slash.Id], out _)); // too late: the turn is over
        // Both units have acted once, so the order starts again with the faster one.
        Assert.Equal(0u, c.Actor!.TempId);
    }

    /// <summary>
    /// Hp is set over the 100 from the stats. A fraction such as 0.25 still counts as alive, so hit
    /// points must not be rounded before this check.
    /// </summary>
    [Theory]
    [InlineData(0.0, true)]
    [InlineData(-3.0, true)]
    [InlineData(0.25, false)]
    public void A_unit_falls_at_zero_hit_points(double hp, bool dead) => Assert.Equal(dead, new SandboxCombatUnit(1, ServantType, Friend, 0, 5,
        [100, 100, 0, 0, 10, 100, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], Slash, Strike) { Hp = hp }.Dead);

    // the result codes the client may end a battle with: 1 to 4, the server's verdict whatever it says
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_battle_is_ended_only_with_a_known_result_code(byte result, bool taken)
    {
        var c = Created(U(1, Friend, 0, 30), U(2, Enemy, 0, 20, hp: 1000));
        Assert.Equal(taken, c.Over(new BattleOverMessage.Request(result, 1, false, 0), out var verdict) == null);
        // Nothing was fought, so the friends have not won and the verdict is a loss, whichever
        // accepted code was sent.
        if (taken) Assert.Equal(SandboxCombat.EnemyWin, verdict!.Result);
    }

    [Fact]
    public void A_claimed_win_the_figures_do_not_give_is_refused_and_counts_as_lost()
    {
        var c = Created(U(1, Friend, 0, 30), U(2, Enemy, 0, 20, hp: 1000));
        // The third argument claims a skip that never took place. This refusal and the next must
        // leave the battle open, or the valid request after them would fail.
        Assert.NotNull(c.Over(new BattleOverMessage.Request(SandboxCombat.FriendWin, 1, true, 0), out _)); // not skipped
        Assert.NotNull(c.Over(new BattleOverMessage.Request(0, 1, false, 0), out _)); // no outcome
        Assert.Null(c.Over(new BattleOverMessage.Request(SandboxCombat.FriendWin, 1, false, 0), out var verdict));
        // The verdict holds result, round and turns played, then whether it was skipped, and last
        // that a claimed win was refused.
        Assert.Equal(new SandboxCombat.Verdict(SandboxCombat.EnemyWin, 1, 0, false, true), verdict);
        Assert.NotNull(c.Over(new BattleOverMessage.Request(SandboxCombat.EnemyWin, 1, false, 0), out _)); // once
        Assert.NotNull(c.Fire(Fire(0, Slash.Id, 1)));
    }

    [Fact]
    public void A_skip_is_played_out_by_the_server_and_ends_as_skipped()
    {
        // the friend's hits of 60 fell the enemy's 100 in two turns; the enemy hits for 10 to 19
        var c = Created(U(1, Friend, 0, 30, hp: 500, def: 100), U(2, Enemy, 0, 20, hp: 100, atk: 1, def: 40));
        // Hits of 60 leave 40 and then nothing, so the friend wins in round 2 and the enemy acts
        // only once in between.
        Assert.Null(c.Skip(out var skip));
        Assert.Equal(new CombatSkipMessage.Response(0, 0, SandboxCombat.FriendWin, 2), skip);
        Assert.NotNull(c.Skip(out _));
        Assert.NotNull(c.Fire(Fire(0, Slash.Id, 1)));
        // After a skip the closing request must say so; with the flag false it is refused even
        // though its result is right.
        Assert.NotNull(c.Over(new BattleOverMessage.Request(SandboxCombat.FriendWin, 2, false, 0), out _));
        Assert.Null(c.Over(new BattleOverMessage.Request(SandboxCombat.EnemyWin, 2, true, 0), out var verdict));
        // The claimed loss does not change the played-out win. Three turns were taken: friend,
        // enemy, friend.
        Assert.Equal(new SandboxCombat.Verdict(SandboxCombat.FriendWin, 2, 3, true, false), verdict);
    }

    [Fact]
    public void A_skip_casts_the_active_skill_exactly_when_the_anger_is_full()
    {
        // general hits of 50 and 25 anger each: four of them fill the anger, the fifth is the magic active skill of 1,000
        var burst = new SandboxBattleTables.Skill(12002, 1, true, SandboxBattleTables.Skill.DamageEffect);
        // Built without U, because the two kinds of attack must differ: 50 for Slash and 1000 for
        // the magic skill.
        var friend = new SandboxCombatUnit(1, ServantType, Friend, 0, 5, [50, 1000, 1e6f, 1e6f, 30, 500, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], Slash, burst);
        var c = Created(friend, U(2, Enemy, 0, 20, hp: 500, atk: 1));
        Assert.Null(c.Skip(out var skip));
        // Four hits of 50 leave 300 of the 500 hit points, so only the skill of 1000 can end it in
        // round 5. Cast earlier it would end sooner, and a fifth Slash would still leave 250.
        Assert.Equal(new CombatSkipMessage.Response(0, 0, SandboxCombat.FriendWin, 5), skip);
        Assert.True(c.Unit(1)!.Dead);
    }

    [Fact]
    public void A_skipped_guide_battle_keeps_the_skips_outcome_whatever_the_client_claims()
    {
        // the guide's claimed win stands only for a battle fought out: the friend's 10 to 19 cannot fell 1e9 in twenty rounds
        SandboxCombatUnit[] units = [U(1, Friend, 0, 30, hp: 1e9f, def: 1e6f), U(2, Enemy, 0, 20, hp: 1e9f, def: 1e6f)];
        // Built without Combat in order to set ClaimedWinStands, so the units have to be created
        // by hand on the next line.
        var c = new SandboxCombat(1001, 100101, 1, 3, units, new Random(1)) { ClaimedWinStands = true };
        Assert.Null(c.CreateUnits(units.Select((u, i) => Ask(u, (uint)i)).ToList(), out _));
        Assert.Null(c.Skip(out var skip));
        Assert.Equal(SandboxCombat.EnemyWin, skip!.Outcome);
        // The request is accepted as a closing message, but its claimed win is ignored because the
        // skip already fixed the outcome.
        Assert.Null(c.Over(new BattleOverMessage.Request(SandboxCombat.FriendWin, 20, true, 0), out var verdict));
        Assert.Equal(SandboxCombat.EnemyWin, verdict!.Result);
    }

    [Fact]
    public void The_active_skill_spends_all_the_anger_and_no_hit_is_critical()
    {
        // An mp of 100 starts the friend with full anger, so the active skill is allowed on the
        // very first turn.
        var c = Created(U(1, Friend, 0, 30, hp: 1e6f, def: 1e6f, mp: 100), U(2, Enemy, 0, 20, hp: 1e6f, def: 0));
        Assert.Null(c.Fire(Fire(0, Strike.Id, 1)));
        Assert.Null(c.Hit([1], [Strike.Id], out var answer));
        Assert.Equal([false], answer!.Hits.IsCri);
        Assert.Equal(0d, c.Unit(0)!.Anger);
        // The enemy has to take its turn before unit 0 may act again; otherwise the last fire
        // would be refused for being out of turn and prove nothing about anger.
        Assert.Null(c.Fire(Fire(1, Slash.Id, 0)));
        Assert.Null(c.Hit([0], [Slash.Id], out _));
        Assert.NotNull(c.Fire(Fire(0, Strike.Id, 1))); // 25 anger is not full
    }

    [Fact]
    public void Both_sides_fallen_count_as_lost()
    {
        var c = Created(U(1, Friend, 0, 30), U(2, Enemy, 0, 20));
        // Hit points are set directly, since turns fell one side at a time and could not bring
        // this about.
        c.Unit(0)!.Hp = 0;
        c.Unit(1)!.Hp = 0;
        Assert.Equal(SandboxCombat.EnemyWin, c.Decided);
    }

    [Fact]
    public void An_arena_battle_names_its_own_engine_in_its_deaths()
    {
        SandboxCombatUnit[] units = [U(1, Friend, 0, 30, atk: 100), U(2, Enemy, 0, 20, hp: 50)];
        // The third argument is 101 here instead of the 1 that Combat passes, and it must come
        // back in the death messages.
        var c = new SandboxCombat(1001, 100101, 101, 3, units, new Random(1));
        Assert.Null(c.CreateUnits(units.Select((u, i) => Ask(u, (uint)i)).ToList(), out _));
        Assert.Null(c.Fire(Fire(0, Slash.Id, 1)));
        Assert.Null(c.Hit([1], [Slash.Id], out var kill));
        Assert.Equal([new UnitDieMessage.Response(1, 2, 0, Enemy, 101)], kill!.Deaths);
        // The unit has fallen and the other fields match, so the battle type alone gets this
        // report refused.
        Assert.NotNull(c.Death(new UnitDieMessage.Request(1, 2, 0, Enemy, 1), out _));
        Assert.Null(c.Death(new UnitDieMessage.Request(1, 2, 0, Enemy, 101), out _));
    }

    [Fact]
    public void Round_twenty_ends_the_fight_as_lost()
    {
        // Neither side can fall, as the empty hits below do no damage, so only the round limit can
        // end the loop.
        var c = Created(U(1, Friend, 0, 30, def: 1e6f), U(2, Enemy, 0, 20, hp: 1e9f, def: 1e6f));
        int fires = 0;
        while (c.Actor is { } actor)
        {
            fires++;
            Assert.Null(c.Fire(Fire(actor.TempId, Slash.Id, c.LaneTarget(actor)!.TempId)));
            Assert.Null(c.Hit([], [], out _));
        }
        Assert.Equal(SandboxCombat.RoundLimit, c.Rounds);
        Assert.Equal(38, fires); // nineteen rounds of two turns: nobody acts in round twenty
        Assert.Equal(SandboxCombat.EnemyWin, c.Decided);
        Assert.NotNull(c.Fire(Fire(0, Slash.Id, 1)));
    }
}
