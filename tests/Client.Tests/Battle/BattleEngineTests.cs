/*
 * Feeds server messages to the battle through BattleFixture and checks what follows: unit state,
 * the requests sent back, the logged errors and the event that lets the turn go on. Most tests
 * place units, deliver a hit, death, anger, buff or fire message, and then read the unit or the
 * captured requests. A hit schedules its continue after a delay, so tests about it must step the
 * host's clock before looking at _continues. A few tests call the unit directly where the message
 * adds nothing.
 */
using Protocol.Messages;

namespace Client.Tests.Battle;

/// <summary>The server's fire, hit, death and anger messages acting on the units, and the continue after a hit.</summary>
public sealed class BattleEngineTests : IDisposable
{
    private readonly BattleFixture _f = new();
    private int _continues;
    private readonly Messenger.Callback _count;

    public BattleEngineTests()
    {
        _count = () => _continues++;
        // The fixture's field initializer has already run here, so the battle is set up before the
        // listener is added.
        Messenger.Instance.AddEventListener(MessageEventType.EVENT_BATTLESCENE_UNITSKILLCOMPLETERELEASE, _count);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Read again at each access, so a callback can see how many reports had gone out at that
    /// moment.
    /// </summary>
    private List<UnitDieMessage.Request> Deaths => _f.Requests(UnitDieMessage.Id, UnitDieMessage.Request.Read);

    [Theory]
    [InlineData(100, 100, 10013u, 100)] // ammo 10013 never takes the last hit points
    [InlineData(101, 100, 10013u, 1)]
    [InlineData(100, 100, 1u, 0)]
    [InlineData(100, 0, 1u, 100)]       // no damage: a miss
    public void Hits_take_hit_points_except_a_killing_hit_of_ammo_10013(float hp, double damage, uint ammo, double left)
    {
        var unit = BattleFixture.Unit(0, UnitCamp.Enemy, 0, hp);
        var hud = new GameObject("HUD").AddComponent<HUD>();
        // A miss is visible only as a State item queued on the visual's HUD, so the visual needs
        // one before the hit arrives.
        UnitFactory.GetUnit(0)!.hud = hud;
        BattleFixture.Hit((0, damage, ammo));
        Assert.Equal(left, unit.Hp);
        Assert.Equal(damage <= 0, hud.Pending.Any(q => q.type == QItemInfo.State && (AttackSpecialType)(int)q.value == AttackSpecialType.Miss));
        // A report goes out only when the hit leaves 0. Ammo 10013 with 100 damage against 100
        // points is dropped whole, not cut to leave 1, while against 101 it applies and leaves 1.
        Assert.Equal(left == 0 ? [new UnitDieMessage.Request(0, 300000, 0, 2, 1)] : [], Deaths);
    }

    [Fact]
    public void A_fallen_friend_servant_joins_the_fallen_list_and_a_fallen_enemy_does_not()
    {
        // The fallen list lives in a singleton and may hold units from an earlier test.
        OnBattleDataManager.Instance.Clear();
        BattleFixture.Unit(0, UnitCamp.Friend, 0);
        BattleFixture.Unit(1, UnitCamp.Friend, 1);
        BattleFixture.Unit(2, UnitCamp.Enemy, 0);
        // The enemy falls first and the friend second, so a list holding just 300001 shows that
        // the camp decides. Unit 0 stays alive and is absent as well.
        foreach (uint id in new uint[] { 2, 1 })
        {
            var visual = (PWActor)UnitFactory.GetUnit(id)!;
            BattleFixture.Die(id);
            visual.OnPostiveStateOver(); // the end of the death sequence
        }
        Assert.Equal([300001u], OnBattleDataManager.Instance.lstDiedUnit.Select(u => u.dataId));

        // the protagonist's fall is recorded as the leading role, an enemy protagonist's is not
        foreach (var camp in new[] { UnitCamp.Enemy, UnitCamp.Friend })
        {
            var role = new GameObject("Role" + camp, UITools.Instance.CharacterSkins).AddComponent<LeadingRole>();
            role.newComBatUnit = new CombatServant { Id = camp == UnitCamp.Friend ? 7u : 8u };
            role.CampOwner = camp;
            role.OnDeath();
        }
        // The list was not cleared in between, so the servant from the first half still leads it.
        Assert.Equal([(300001u, VisualType.Servant), (7u, VisualType.LeadingRole)], OnBattleDataManager.Instance.lstDiedUnit.Select(u => (u.dataId, u.unitType)));
    }

    [Fact]
    public void A_hit_message_shorter_in_damages_crits_or_ammo_than_in_targets_misses_the_targets_past_them()
    {
        var first = BattleFixture.Unit(0, UnitCamp.Enemy, 0, 100);
        var second = BattleFixture.Unit(1, UnitCamp.Enemy, 1, 100);
        // Two targets but one damage: the first goes from 100 to 70, and the second has no entry
        // and counts as missed. Absent crits and ammo must not stop the first hit.
        BattleFixture.Receive(new CmdAmmoHitMessageData(), new AmmoHitMessage.Response(
            new ValueList<uint>([0, 1]), new ValueList<double>([30]), ValueList<bool>.Empty, ValueList<uint>.Empty));
        Assert.Equal((70d, 100d), (first.Hp, second.Hp));
        Assert.Equal(0.7, first.HpLast, 6);
        // A maximum of 0 would make the share 0 / 0, so it has to be answered separately with 0.
        Assert.Equal(0d, BattleFixture.Unit(2, UnitCamp.Enemy, 2, 0).HpLast); // no hit points at all: an empty bar
    }

    [Fact]
    public void Every_hit_message_releases_the_turn_once_after_296_ms_one_with_ammo_10013_for_a_missing_target_too()
    {
        // No unit 77 exists, yet the turn must still be released or the battle would stall.
        BattleFixture.Hit((77, 50, 10013));
        _f.Host.StepSeconds(0.25f);
        Assert.Equal(0, _continues);
        // 0.25 s lies before the 296 ms delay and 0.35 s in total lies after it.
        _f.Host.StepSeconds(0.1f);
        Assert.Equal(1, _continues);

        BattleFixture.Hit((77, 50, 1));
        BattleFixture.Hit((77, 50, 1)); // before the first delay has ticked: still one continue
        _f.Host.StepSeconds(1);
        Assert.Equal(2, _continues);
        Assert.Empty(_f.Log.Errors); // a continue before any turn has no unit to slide back
    }

    /// <summary>A battle torn down or restarted before its continue delay ends lets no continue into the next battle.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pending_continue_dies_with_its_battle(bool tornDown)
    {
        BattleFixture.Hit((77, 50, 1));
        if (tornDown) BattleFixture.Manager.ComBatOver(CombatFinishReason.FriendWin);
        else BattleFixture.Manager.StartBattle();
        // A full second is well past the delay, so a continue that had survived would have been
        // counted.
        _f.Host.StepSeconds(1);
        Assert.Equal(0, _continues);
    }

    [Fact]
    public void A_second_death_of_a_unit_is_ignored()
    {
        BattleFixture.Unit(0, UnitCamp.Friend, 0);
        var enemy = BattleFixture.Unit(1, UnitCamp.Enemy, 0);
        // The second enemy keeps the battle going after the first one's death, so no end is
        // reported until it falls too.
        BattleFixture.Unit(2, UnitCamp.Enemy, 1);
        int died = 0;
        enemy.OnDie += _ => died++;
        Assert.Equal(2u, BattleFixture.Combat.AliveEmeryCount);

        BattleFixture.Die(1);
        BattleFixture.Die(1);
        Assert.Equal((1, 0d, 1u), (died, enemy.Hp, BattleFixture.Combat.AliveEmeryCount));
        Assert.Empty(_f.Overs);

        BattleFixture.Die(2);
        BattleFixture.Die(2);
        // The repeated death must not send a second end of battle either; Single would fail on
        // two.
        Assert.Equal(new BattleOverMessage.Request(2, 0, false, 0), Assert.Single(_f.Overs));
        Assert.Equal(0u, BattleFixture.Combat.AliveEmeryCount);
    }

    /// <summary>A hit takes the last hit points; the server's death that answers the report still runs the death and the end check.</summary>
    [Fact]
    public void The_servers_death_after_a_killing_hit_runs_the_death_once_and_ends_the_battle()
    {
        BattleFixture.Unit(0, UnitCamp.Friend, 0);
        var enemy = BattleFixture.Unit(1, UnitCamp.Enemy, 0, hp: 100);
        int died = 0;
        enemy.OnDie += _ => died++;
        BattleFixture.Hit((1, 100, 1));
        // The hit alone makes IsDead true without raising OnDie; that waits for the server's
        // message. A guard against repeated deaths therefore cannot rest on IsDead, or this first
        // real death would be ignored.
        Assert.True(enemy.IsDead);
        Assert.Equal(0, died);
        BattleFixture.Die(1);
        Assert.Equal((1, 0u), (died, BattleFixture.Combat.AliveEmeryCount));
        Assert.Equal(new BattleOverMessage.Request(2, 0, false, 0), Assert.Single(_f.Overs));
    }

    /// <summary>
    /// The test instance is passed as an argument so that the lambda can be static and captures
    /// nothing.
    /// </summary>
    [Fact]
    public void A_killing_hits_death_report_allocates_nothing_once_a_first_was_sent() => LeastBytes.AtMost(0, this, static t => t.LaterDeathReportBytes());

    private long LaterDeathReportBytes()
    {
        // room for the reports: the capture makes nothing
        var sent = new List<(ushort, ushort)>(4);
        // Replaces the sender with one that records only the message ids, since keeping whole
        // messages would add allocations of its own.
        AnsweringSender.Install(w => sent.Add((w.BigId, w.SmallId)));
        var first = BattleFixture.Unit(0, UnitCamp.Enemy, 0, hp: 10);
        var second = BattleFixture.Unit(1, UnitCamp.Enemy, 1, hp: 10);
        // The first report pays for whatever is made once, so only the second is measured.
        first.RecivedTakeActionData(10, false);

        long before = GC.GetAllocatedBytesForCurrentThread();
        second.RecivedTakeActionData(10, false);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Checked after the measurement so its own arrays do not count. Two recorded reports also
        // prove that the zero does not come from a report that was not sent.
        Assert.Equal([(UnitDieMessage.Id.Module, UnitDieMessage.Id.Command), (UnitDieMessage.Id.Module, UnitDieMessage.Id.Command)], sent);
        return bytes;
    }

    [Fact]
    public void A_hit_for_the_last_hit_points_is_shown_then_reported_as_a_death_and_again_at_every_later_hit()
    {
        var unit = BattleFixture.Unit(0, UnitCamp.Friend, 3, hp: 10);
        var order = new List<string>();
        // Notes the report count at the moment listeners are told: 0 at the first hit shows that
        // the hit is announced before its death report is sent.
        unit.OnBeingHit += (_, damage, _) => order.Add("hit " + damage + " deaths " + Deaths.Count);
        unit.RecivedTakeActionData(10, false);
        Assert.Equal((0d, true), (unit.Hp, unit.IsDead));
        // The unit is already dead, yet this hit is announced and sends the same report again,
        // making two.
        unit.BeingHit(null, 5, false);
        Assert.Equal(["hit 10 deaths 0", "hit 5 deaths 1"], order);
        var report = new UnitDieMessage.Request(0, 300000, 0, 1, 1);
        Assert.Equal([report, report], Deaths);
    }

    [Theory]
    [InlineData("speed")]
    [InlineData("defense")]
    [InlineData("attack")]
    [InlineData("critical")]
    public void A_buff_value_replaces_the_last_one_of_its_stat_and_zero_ends_it(string stat)
    {
        var unit = BattleFixture.Unit(0, UnitCamp.Friend, 0);
        Action<float> set = stat switch
        {
            "speed" => unit.SetAttackSpeed,
            "defense" => unit.SetBuffAc,
            "attack" => unit.SetBuffAttack,
            _ => unit.SetBuffCrticalStrike,
        };
        float Read() => stat switch
        {
            "speed" => unit.BuffProperty.Speed,
            "defense" => unit.BuffProperty.Defense,
            "attack" => unit.BuffProperty.Attack,
            _ => unit.BuffProperty.CrticalStrike,
        };
        // The sum of the four stats less the one under test, so anything but 0 means a setter
        // touched another stat.
        float Others() => unit.BuffProperty.Speed + unit.BuffProperty.Defense + unit.BuffProperty.Attack + unit.BuffProperty.CrticalStrike - Read();
        set(30);
        set(30);
        // Set twice to 30 and still 30, not 60: a value replaces the one before it.
        Assert.Equal((30f, 0f), (Read(), Others()));
        set(0);
        Assert.Equal(0f, Read());
    }

    [Theory]
    [InlineData(100, 50, 0.5)]
    [InlineData(100, 100, 1)]
    [InlineData(100, 0, 0)]
    public void The_health_share_is_hit_points_over_the_maximum(float max, double hp, double share)
    {
        var unit = BattleFixture.Unit(0, UnitCamp.Friend, 0, hp: max);
        // Changing Hp leaves the maximum at the value the unit was made with, so 50 of 100 gives
        // 0.5.
        unit.Hp = hp;
        Assert.Equal(share, unit.HpLast);
    }

    /// <summary>
    /// Results are held to the range: 95 + 10 = 105 becomes 100 and 3 - 5 = -2 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(95, true, 10, 100)]
    [InlineData(95, true, 5, 100)]
    [InlineData(3, false, 5, 0)]
    [InlineData(50, false, 20, 30)]
    [InlineData(40, true, 30, 70)]
    public void Anger_stays_within_0_and_100_and_full_anger_readies_the_active_skill(float start, bool recovery, double amount, double end)
    {
        var unit = BattleFixture.Unit(0, UnitCamp.Friend, 0, anger: start);
        // The second change names unit 55, which does not exist, and must be passed over without
        // harm to the first.
        BattleFixture.Receive(new CmdChangeAngerMessageData(),
            new ChangeAngerMessage.Response(ValueList.Of(new ChangeAngerMessage.Change(0, recovery, amount), new ChangeAngerMessage.Change(55, true, 1))));
        Assert.Equal((end, end == 100), (unit.Anger, unit.CanCastPostiveSkill()));
    }

    [Fact]
    public void An_anger_change_tells_a_living_units_listeners_its_direction_and_amount_and_a_dead_ones_nothing()
    {
        var unit = BattleFixture.Unit(0, UnitCamp.Friend, 0, anger: 40);
        var told = new List<(bool, double)>();
        unit.OnAngerChange += (plus, amount) => told.Add((plus, amount));
        unit.ChangeAngerTakeActionData(true, 70);
        unit.InspectAnger();
        unit.Hp = 0;
        unit.ChangeAngerTakeActionData(false, 10);
        unit.InspectAnger();
        // Listeners hear the full 70 although only 60 fits below the cap, and InspectAnger on the
        // living unit tells (false, 0).
        Assert.Equal([(true, 70d), (false, 0d)], told);
        // The dead unit's anger still drops from 100 to 90; only the telling stops.
        Assert.Equal(90d, unit.Anger);
    }

    [Theory]
    [InlineData(20006u, false)]
    [InlineData(20007u, false)]
    [InlineData(20010u, false)]
    [InlineData(20008u, true)]
    [InlineData(20009u, true)]
    public void Worked_messages_of_buffs_20006_20007_and_20010_are_ignored_before_the_owner_is_checked(uint buff, bool checkedAgainstOwner)
    {
        // The unit carries no buffs, so any buff id that is checked against it logs an error, and
        // silence means the message was ignored earlier.
        BattleFixture.Unit(1, UnitCamp.Friend, 0);
        BattleFixture.Receive(new CmdBuffWorkedMessageData(), new BuffWorkedMessage.Response(1, buff, 10));
        BattleFixture.Receive(new CmdBuffRemovedMessageData(), new BuffRemovedMessage.Response(1, 30001));
        var expected = new List<string> { $"buffID == {buff} 验证不同步!", "buffID == 30001 验证不同步!" };
        // The first expected error belongs to the worked message; the removal of 30001 is logged
        // in all cases.
        if (!checkedAgainstOwner) expected.RemoveAt(0);
        Assert.Equal(expected, _f.Log.Errors);
    }

    [Fact]
    public void A_fire_that_casts_nothing_reports_an_empty_hit_and_a_dead_casters_is_logged()
    {
        BattleFixture.Unit(0, UnitCamp.Friend, 0).Hp = 0;
        BattleFixture.Unit(1, UnitCamp.Enemy, 0).Freeze();
        BattleFixture.Unit(2, UnitCamp.Friend, 1);
        BattleFixture.Receive(new CmdFireMessageData(), new FireMessage.Response(0, 19000, 1, 0, 0)); // dead caster
        BattleFixture.Receive(new CmdFireMessageData(), new FireMessage.Response(1, 10001, 2, 0, 0)); // frozen: no active skill
        BattleFixture.Receive(new CmdFireMessageData(), new FireMessage.Response(2, 19001, 99, 0, 0)); // unknown target
        Assert.Contains("TempId为 0 的战场单元, 前后端验证不同步!", _f.Log.Errors);
        // Each of the three failures answers with a hit without targets or ammo.
        Assert.Equal(3, _f.Requests(AmmoHitMessage.Id, AmmoHitMessage.Request.Read).Count(h => h.Targets.Count == 0 && h.AmmoIds.Count == 0));
    }

    [Fact]
    public void A_fire_without_a_skill_object_still_reports_an_empty_hit_so_the_turn_goes_on()
    {
        var caster = BattleFixture.Unit(0, UnitCamp.Friend, 0);
        BattleFixture.Unit(1, UnitCamp.Enemy, 0);
        BattleFixture.Receive(new CmdFireMessageData(), new FireMessage.Response(0, 19000, 1, 0, 0)); // no visual listens: no cast shown
        // The target is set even though no cast is shown. The dictionary key 0 is the unit's place
        // in its camp, not its id 1.
        Assert.Same(BattleFixture.Combat.GetUnitDictionary(UnitCamp.Enemy)![0], caster.Target);
        var hit = Assert.Single(_f.Requests(AmmoHitMessage.Id, AmmoHitMessage.Request.Read));
        Assert.Equal((0, 0), (hit.Targets.Count, hit.AmmoIds.Count));
    }

    [Fact]
    public void The_pvp_engine_reports_deaths_with_its_own_battle_type()
    {
        // The battle type must be set before StartBattle, which makes the engine that fits it;
        // units are added afterwards.
        BattleFixture.Manager.Init(1100000, BattleType.Pvp, BattleSite.HomeCourt);
        BattleFixture.Manager.StartBattle();
        Assert.IsType<PVPCombat>(BattleFixture.Combat);
        BattleFixture.Unit(0, UnitCamp.Enemy, 0, hp: 5);
        BattleFixture.Hit((0, 9, 1));
        // 9 damage against 5 points kills, and the one report carries 101 as its battle type.
        Assert.Equal(101, Assert.Single(Deaths).BattleType);
    }
}
