/*
 * Checks the server's buff rules directly on a hand-built SandboxCombat with figures small enough
 * to work out, then runs one buff through the wire on loaded tables. Fire opens a cast, AddBuff is
 * accepted during it on a unit the buff reaches, WorkBuff applies the server's value once per
 * fire, and Hit closes the cast and passes the turn on. These calls return null on success and a
 * reason on refusal, with the answer in an out parameter. A rebound is an extra entry in the hit
 * report, placed after the hit it reflects.
 */
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;
using static Sandbox.SandboxCombatUnit;

namespace Sandbox.Tests.Features;

/// <summary>The server's rules for buffs: which additions it accepts, the values it decides, and removal.</summary>
public sealed class BuffRulesTests
{
    private static readonly SandboxBattleTables.Buff Poison = new(30001, SandboxCombat.OverTime, 3);
    /// <summary>
    /// A buff without a row here cannot be added, which the case with 40404 relies on. The table is
    /// shared by the tests, so they must not change it.
    /// </summary>
    private static readonly Dictionary<uint, SandboxBattleTables.Buff> Table = new()
    {
        [30001] = Poison,
        [20002] = new(20002, SandboxCombat.OverTime, 0),
        [20009] = new(20009, SandboxCombat.SpecialTreatment, 0),
        [30003] = new(30003, SandboxCombat.SpecialTreatment, 2),
        [20004] = new(20004, SandboxCombat.SpecialTreatment, 2),
        [20005] = new(20005, SandboxCombat.SpecialTreatment, 2),
        [20006] = new(20006, SandboxCombat.OverTime, 2),
        [20011] = new(20011, SandboxCombat.SpecialTreatment, 2),
        [30014] = new(30014, SandboxCombat.SpecialTreatment, 2),
        [20014] = new(20014, SandboxCombat.SpecialTreatment, 2),
        [20016] = new(20016, SandboxCombat.SpecialTreatment, 2),
        [30015] = new(30015, SandboxCombat.SpecialTreatment, 2),
        [40010] = new(40010, SandboxCombat.SpecialTreatment, 2),
        [20017] = new(20017, SandboxCombat.SpecialTreatment, 2),
        [40003] = new(40003, SandboxCombat.SpecialTreatment, 2),
    };

    /// <summary>
    /// The id 19001 is the one the fires and hit reports below name. Effect and buff are the two
    /// parts the cases vary.
    /// </summary>
    private static SandboxBattleTables.Skill Attaching(uint buff, uint effect = SandboxBattleTables.Skill.DamageEffect) => new(19001, 3, false, effect, buff);

    /// <summary>Friends 0 and 1 (0 acts first), enemy 2; every general attack attaches <paramref name="buff"/>.</summary>
    private static SandboxCombat Fighting(uint buff, float hp = 100, uint effect = SandboxBattleTables.Skill.DamageEffect, uint battleType = 1)
    {
        // One skill serves all units, so whoever acts can attach the buff, the enemy included.
        var skill = Attaching(buff, effect);
        // Speed stands at index 4 and hit points at index 5 of the figures. The null leaves the
        // unit without an active skill.
        SandboxCombatUnit U(uint id, byte camp, int station, float speed) =>
            new(id, ServantType, camp, station, 5, [1, 1, 0, 0, speed, hp, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], skill, null);
        // The speeds 30, 20 and 10 fix the turn order as 0, 1, 2, which the tests with several
        // fires count on.
        SandboxCombatUnit[] units = [U(300001, Friend, 0, 30), U(300002, Friend, 1, 20), U(400101, Enemy, 0, 10)];
        var c = new SandboxCombat(1001, 100101, battleType, 3, units, new Random(1)) { Buffs = Table };
        // Creating the units gives them their temp ids, here their places in the array. No unit
        // can be named in a fire, buff or hit before this.
        Assert.Null(c.CreateUnits(units.Select((u, i) => new CreateCombatUnitMessage.Unit(u.DataId, u.UnitType, u.Camp, u.Station, 0, 0,
            (byte)(u.Camp == Friend ? 1 : 0), (uint)i)).ToList(), out _));
        return c;
    }

    /// <summary>
    /// The target is fixed to enemy 2, so this helper serves the friends' turns; a turn of the
    /// enemy needs its own request.
    /// </summary>
    private static void Fire(SandboxCombat c) => Assert.Null(c.Fire(new FireMessage.Request(c.Actor!.TempId, 19001, 2, 0, 0)));

    /// <summary>
    /// Who may carry a buff depends on the buff: 30001 goes to the enemy struck, 20004 to the
    /// caster but not to its neighbour, and 20005 to a friend but not to an enemy.
    /// </summary>
    public static TheoryData<string, uint, uint, uint, bool, bool> Additions => new()
    {
        // case, attached buff, asked buff, owner, fire pending, accepted
        { "on the damaged enemy", 30001, 30001, 2, true, true },
        { "with no cast going on", 30001, 30001, 2, false, false },
        { "a buff the skill does not attach", 30001, 20009, 2, true, false },
        { "a buff of no table row", 40404, 40404, 2, true, false },
        { "a damage skill's buff on a friend", 30001, 30001, 1, true, false },
        { "the caster's buff on the caster", 20004, 20004, 0, true, true },
        { "the caster's buff on another friend", 20004, 20004, 1, true, false },
        { "the side's buff on a friend", 20005, 20005, 1, true, true },
        { "the side's buff on an enemy", 20005, 20005, 2, true, false },
        { "the caster's buff 20014 on the caster", 20014, 20014, 0, true, true },
        { "the caster's buff 20016 on the caster", 20016, 20016, 0, true, true },
        { "the caster's buff 30015 on the caster", 30015, 30015, 0, true, true },
        { "the caster's buff 40010 on the caster", 40010, 40010, 0, true, true },
        { "the side's buff 20017 on a friend", 20017, 20017, 1, true, true },
        { "the side's buff 40003 on a friend", 40003, 40003, 1, true, true },
        { "an unknown unit", 30001, 30001, 9, true, false },
    };

    [Theory]
    [MemberData(nameof(Additions))]
    public void A_buff_is_added_only_while_the_skill_attaching_it_is_cast_on_a_unit_it_reaches(string name, uint attached, uint asked, uint owner, bool pending, bool accepted)
    {
        var c = Fighting(attached);
        // Without the fire there is no cast for the buff to belong to, so even a fitting buff and
        // owner are refused.
        if (pending) Fire(c);
        string? refusal = c.AddBuff(new(owner, asked), out var answer);
        Assert.True(accepted == (refusal == null), name + ": " + refusal);
        Assert.Equal(accepted ? new BuffAddedMessage.Response(owner, asked) : null, answer);
        // Looks at the unit's state as well as the answer: a refused addition must leave no buff
        // behind.
        Assert.Equal(accepted, c.BuffOn(owner, asked) != null);
    }

    [Fact]
    public void A_dead_unit_takes_no_buff()
    {
        var c = Fighting(30001);
        Fire(c);
        // Killed after the fire, so the cast is still valid and the death is the one reason left
        // for the refusal.
        c.Unit(2)!.Hp = 0;
        Assert.NotNull(c.AddBuff(new(2, 30001), out _));
    }

    /// <summary>
    /// With 100 hit points in full, a tenth is 10. At 4 points the wound is cut to 3 so that 1
    /// remains. At 95 the heal is still reported as 10, although just 5 of it fit below 100.
    /// </summary>
    public static TheoryData<uint, double, double, double> Values => new()
    {
        // buff, hit points before (of 100), the value, hit points after
        { 30001, 100, -10, 90 },  // damage over time: a tenth of full health
        { 30001, 4, -3, 1 },      // never the last hit point
        { 30001, 1, 0, 1 },
        { 20002, 95, 10, 100 },   // a one-shot heal, stopping at full health
        { 20009, 50, 10, 60 },    // a healing treatment
        { 20009, 0, 0, 0 },       // that raises no dead unit
        { 30003, 50, 0, 50 },     // a treatment without a heal works with 0
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void The_server_decides_a_worked_buffs_value_and_applies_it(uint buff, double before, double value, double after)
    {
        var c = Fighting(buff);
        Fire(c);
        Assert.Null(c.AddBuff(new(2, buff), out _));
        // Set after the addition, because the row with 0 hit points would otherwise be refused the
        // buff as a dead unit.
        c.Unit(2)!.Hp = before;
        Assert.Null(c.WorkBuff(new(2, buff), out var answer));
        // The request names just the unit and the buff; the value in the answer comes from the
        // server.
        Assert.Equal(new BuffWorkedMessage.Response(2, buff, value), answer);
        Assert.Equal(after, c.Unit(2)!.Hp);
    }

    [Fact]
    public void A_buff_works_once_per_fire_and_its_removal_is_answered_once()
    {
        var c = Fighting(30001);
        Fire(c);
        Assert.Null(c.AddBuff(new(2, 30001), out _));
        Assert.Null(c.WorkBuff(new(2, 30001), out _));
        // The second report in the same fire is refused, so a client cannot multiply a wound or a
        // heal by repeating it.
        Assert.NotNull(c.WorkBuff(new(2, 30001), out var twice));
        Assert.Null(twice);
        // The hit closes the cast but does not begin a new fire, so the buff's use for this fire
        // stays spent.
        Assert.Null(c.Hit([2], [19001], out _));
        Assert.NotNull(c.WorkBuff(new(2, 30001), out _)); // still the same fire

        Fire(c);
        // Friend 1's fire frees the buff to work again, although friend 0 attached it.
        Assert.Null(c.WorkBuff(new(2, 30001), out var next));
        Assert.NotNull(next);
        // Two of the four attempts worked; refused ones do not count.
        Assert.Equal(2, c.BuffOn(2, 30001)!.Works);

        Assert.Null(c.RemoveBuff(new(2, 30001), out var removed));
        Assert.Equal(new BuffRemovedMessage.Response(2, 30001), removed);
        // A second removal finds no buff, so it is refused and its answer is null.
        Assert.NotNull(c.RemoveBuff(new(2, 30001), out removed));
        Assert.Null(removed);
        Assert.NotNull(c.WorkBuff(new(2, 30001), out _));
    }

    [Fact]
    public void A_rebound_strikes_the_caster_with_the_damage_its_bearer_took_and_can_kill_it()
    {
        var c = Fighting(SandboxCombat.ReboundBuff, hp: 30);
        Fire(c); // friend 0 puts the rebound on enemy 2
        Assert.Null(c.AddBuff(new(2, SandboxCombat.ReboundBuff), out _));
        Assert.Null(c.Hit([2], [19001], out _));

        Fire(c); // friend 1 strikes it and is struck back
        // With 1 hit point left, the smallest wound thrown back is enough to kill the caster.
        c.Unit(1)!.Hp = 1;
        double bearerBefore = c.Unit(2)!.Hp;
        // Targets and skill ids pair up by place: 19001 strikes the bearer, then the rebound entry
        // strikes the caster, unit 1.
        Assert.Null(c.Hit([2, 1], [19001, SandboxCombat.ReboundSkill], out var answer));
        Assert.Equal([2u, 1u], answer!.Hits.Targets.ToArray());
        Assert.Equal([19001u, SandboxCombat.ReboundSkill], answer.Hits.AmmoIds.ToArray());
        double damage = answer.Hits.Damages[0];
        // The rebound repeats the damage its bearer took; it is not worked out anew for the
        // caster.
        Assert.Equal(damage, answer.Hits.Damages[1]);
        Assert.Equal(bearerBefore - damage, c.Unit(2)!.Hp);
        Assert.True(c.Unit(1)!.Dead);
        Assert.Contains(answer.Deaths, d => d.DieId == 1);
        Assert.Null(answer.Anger); // a fallen caster gains no anger
    }

    /// <summary>
    /// Unit 0 is the caster. A rebound entry must follow a damaging hit on a bearer, match the kind
    /// of rebound carried, name the caster and come once per hit.
    /// </summary>
    public static TheoryData<string, uint, uint[], uint[], uint, uint, bool> Rebounds => new()
    {
        // case, buff on enemy 2 (0 none), reported targets, skills, skill effect, battle type, accepted
        { "the caster after a bearer of the rebound", 20011, [2, 0], [19001, 10014], 1, 1, true },
        { "the strong rebound after its bearer", 30014, [2, 0], [19001, 30014], 1, 1, true },
        { "after a unit carrying no rebound", 0, [2, 0], [19001, 10014], 1, 1, false },
        { "the strong rebound after a unit carrying none", 0, [2, 0], [19001, 30014], 1, 1, false },
        { "the other rebound than the one carried", 20011, [2, 0], [19001, 30014], 1, 1, false },
        { "another friend than the caster", 20011, [2, 1], [19001, 10014], 1, 1, false },
        { "before any hit", 20011, [0, 2], [10014, 19001], 1, 1, false },
        { "twice for one hit", 20011, [2, 0, 0], [19001, 10014, 10014], 1, 1, false },
        { "in a world-boss battle", 20011, [2, 0], [19001, 10014], 1, 5, false },
        { "of a skill that does no damage", 20011, [2, 0], [19001, 10014], 2, 1, false },
    };

    [Theory]
    [MemberData(nameof(Rebounds))]
    public void A_rebound_entry_is_accepted_only_for_the_caster_of_a_damage_hit_on_a_bearer(string name, uint buff, uint[] targets, uint[] skills,
        uint effect, uint battleType, bool accepted)
    {
        // The value 0 stands for no rebound: the skill then attaches 30001, which is not added
        // below.
        var c = Fighting(buff == 0 ? 30001 : buff, effect: effect, battleType: battleType);
        Fire(c);
        if (buff != 0) Assert.Null(c.AddBuff(new(2, buff), out _));
        string? refusal = c.Hit(targets, skills, out var answer);
        Assert.True(accepted == (refusal == null), name + ": " + refusal);
        Assert.Equal(accepted, answer != null);
        // A refused report leaves the cast pending, so a correct one can still end it; an accepted
        // report clears it.
        Assert.Equal(accepted, c.Pending == null);
    }

    [Theory]
    // the bearer takes 100 - 40 = 60; the caster's figures against itself would give 100 - 90 = 10
    [InlineData(19001u, 500f, 440d)]
    [InlineData(10013u, 60f, 0d)] // the hit that never kills leaves its rebound free to kill
    public void The_rebound_of_the_first_hit_strikes_the_caster_with_that_hits_damage(uint skill, float casterHp, double casterAfter)
    {
        var fired = new SandboxBattleTables.Skill(skill, 3, false, SandboxBattleTables.Skill.DamageEffect, SandboxCombat.ReboundBuff);
        // Attack 100 against defence 40 gives 60. The caster's own defence of 90 differs, so a
        // rebound worked out against the caster would show up as 10.
        SandboxCombatUnit[] units =
        [
            new(300001, ServantType, Friend, 0, 5, [100, 100, 90, 90, 30, casterHp, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], fired, null),
            new(400101, ServantType, Enemy, 0, 5, [1, 1, 40, 40, 10, 500, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], fired, null),
        ];
        var c = new SandboxCombat(1001, 100101, 1, 3, units, new Random(1)) { Buffs = Table };
        // Written out by hand with temp ids 0 and 1, so in this test the enemy is unit 1, not 2.
        Assert.Null(c.CreateUnits([new(300001, ServantType, Friend, 0, 0, 0, 1, 0), new(400101, ServantType, Enemy, 0, 0, 0, 0, 1)], out _));
        Assert.Null(c.Fire(new FireMessage.Request(0, skill, 1, 0, 0)));
        Assert.Null(c.AddBuff(new(1, SandboxCombat.ReboundBuff), out _));
        Assert.Null(c.Hit([1, 0], [skill, SandboxCombat.ReboundSkill], out var answer));
        Assert.Equal([60d, 60d], answer!.Hits.Damages);
        // The bearer drops from 500 to 440 in both rows. The caster ends at 500 - 60 = 440 or at
        // 60 - 60 = 0.
        Assert.Equal((440d, casterAfter), (c.Unit(1)!.Hp, c.Unit(0)!.Hp));
        // The death is listed just in the row where the caster reaches 0.
        Assert.Equal(casterAfter <= 0, answer.Deaths.Any(d => d.DieId == 0));
    }

    [Fact]
    public void A_caster_carrying_a_rebound_itself_is_struck_back_once_per_hit()
    {
        var c = Fighting(SandboxCombat.ReboundBuff);
        Fire(c); // friend 0 puts the rebound on enemy 2
        Assert.Null(c.AddBuff(new(2, SandboxCombat.ReboundBuff), out _));
        Assert.Null(c.Hit([2], [19001], out _));
        // Friend 1's turn is played out without a buff, to bring the turn to the enemy.
        Fire(c);
        Assert.Null(c.Hit([2], [19001], out _));
        // enemy 2 strikes friend 0 and puts the rebound on it
        Assert.Null(c.Fire(new FireMessage.Request(2, 19001, 0, 0, 0)));
        // The enemy holds the same skill, so it can attach the rebound to friend 0, which now
        // carries one like its target.
        Assert.Null(c.AddBuff(new(0, SandboxCombat.ReboundBuff), out _));
        Assert.Null(c.Hit([0], [19001], out _));

        Fire(c);
        // Guards the setup: the turn has to be back at unit 0, or the reports below would name the
        // wrong caster.
        Assert.Equal(0u, c.Pending!.Caster.TempId);
        // One hit on one bearer allows one rebound. The rebound carried by the caster does not
        // answer the blow thrown back at it.
        Assert.NotNull(c.Hit([2, 0, 0], [19001, SandboxCombat.ReboundSkill, SandboxCombat.ReboundSkill], out _));
        // The refused report did not end the cast, so the same fire can be closed with the right
        // list.
        Assert.Null(c.Hit([2, 0], [19001, SandboxCombat.ReboundSkill], out _));
    }

    [Fact]
    public void Worked_reports_of_the_ignored_buffs_get_no_answer_and_no_refusal()
    {
        var c = Fighting(20006);
        Fire(c);
        Assert.Null(c.AddBuff(new(2, 20006), out _));
        Assert.Null(c.WorkBuff(new(2, 20006), out var answer));
        // No refusal and no answer together mean the report was taken and ignored; the unchanged
        // hit points below confirm that nothing was applied.
        Assert.Null(answer);
        Assert.Equal(100, c.Unit(2)!.Hp);
    }
}

/// <summary>A buff's round trip on the wire: added, worked with the server's value, removed.</summary>
public sealed class BuffSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;

    public BuffSandboxTests()
    {
        var commands = new CommandsSet();
        // Ask waits on these probes, so each answer type the test asks for has to be in this list
        // before the road is built.
        foreach (var register in new Action<CommandsSet>[]
                 {
                     Probe<BattleStartMessage.Response>.Register, Probe<CreateCombatUnitMessage.Response>.Register, Probe<FireMessage.Response>.Register,
                     Probe<BuffAddedMessage.Response>.Register, Probe<BuffWorkedMessage.Response>.Register, Probe<BuffRemovedMessage.Response>.Register,
                 })
            register(commands);
        var tables = SandboxBattleTables.FromFolder(ShippedAssets.CsvData);
        // Makes whichever unit acts first attach the poison, so the test does not depend on the
        // shipped skills. ToList takes a copy of the rows, since the loop writes to the dictionary
        // it reads from.
        foreach (var skill in tables.Skills.Values.ToList()) tables.Skills[skill.Id] = skill with { AttachedBuff = 30001 };
        _road = new FeatureRoad(commands: commands, servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: tables);
    }

    public void Dispose() => _road.Dispose();

    private SandboxCombat Combat => _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!;

    [Fact]
    public void A_poison_is_added_wounds_by_the_servers_figure_and_is_taken_off()
    {
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(new(1001, 100101, SandboxBattle.Story, 1, "", "", "", "", 0));
        // The temp id is the place in this order, friends before enemies, and the later requests
        // name their units by it.
        var units = Combat.Expected.OrderBy(u => u.Camp).ThenBy(u => u.Station)
            .Select((u, i) => new CreateCombatUnitMessage.Unit(u.DataId, u.UnitType, u.Camp, u.Station, 0, 0, (byte)(u.Camp == Friend ? 1 : 0), (uint)i)).ToList();
        _road.Ask<CreateCombatUnitMessage.Response, CreateCombatUnitMessage.Request>(new(new ValueList<CreateCombatUnitMessage.Unit>(units)));
        var actor = Combat.Actor!;
        var target = Combat.LaneTarget(actor)!;
        // No hit report follows, so the cast stays pending and the addition below is accepted.
        _road.Ask<FireMessage.Response, FireMessage.Request>(new(actor.TempId, actor.General!.Id, target.TempId, 0, 0));

        Assert.Equal(new BuffAddedMessage.Response(target.TempId, 30001), _road.Ask<BuffAddedMessage.Response, BuffAddedMessage.Request>(new(target.TempId, 30001)));
        // No hit has landed yet, so this is the target's full health, the base of the poison's
        // tenth.
        double full = target.Hp;
        var worked = _road.Ask<BuffWorkedMessage.Response, BuffWorkedMessage.Request>(new(target.TempId, 30001));
        // The tenth is rounded up: with 1234 hit points the wound would be 124, sent as -124.
        Assert.Equal(-Math.Ceiling(full / 10), worked.Gain);
        Assert.Equal(full + worked.Gain, target.Hp);
        Assert.Equal(new BuffRemovedMessage.Response(target.TempId, 30001), _road.Ask<BuffRemovedMessage.Response, BuffRemovedMessage.Request>(new(target.TempId, 30001)));
        // The whole exchange must leave the connection open, as none of its messages is out of
        // turn.
        _road.AssertStillOpen();
    }
}
