/*
 * Places units in a fixture battle and judges the combat by what it sends: fire requests in Fires,
 * battle results in Overs and raw packets in Sent. The smaller tests call the combat's methods
 * directly. The turn tests place their units first, then call Run, which plays the battle screen's
 * part and opens the war, and then NextFire again and again, which steps to the next request and
 * answers it with a hit. That answer is what lets the following turn begin, so requests and hits
 * must alternate.
 */
using System.Numerics;
using Protocol.Messages;

namespace Client.Tests.Battle;

/// <summary>The turn engine: the rotation by speed, the station order of targets, rounds, fire requests, the continue after a hit and the end of a combat.</summary>
public sealed class CombatTurnTests : IDisposable
{
    private readonly BattleFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The position in the text becomes both scene id and station, so in "5,5,9,1" the fastest unit
    /// is number 2 on station 2.
    /// </summary>
    private static List<SceneCombatUnit> Units(string speeds) =>
        speeds.Split(',').Select((s, i) => BattleFixture.Unit((uint)i, UnitCamp.Friend, i, speed: float.Parse(s, System.Globalization.CultureInfo.InvariantCulture))).ToList();

    [Theory]
    [InlineData("5,5,9,1", "2,0,1,3")] // ties keep their order
    [InlineData("5,5,9", "2,1,0")]     // three units: three compare-and-swap steps
    [InlineData("NaN,3,7", "2,1,0")]   // not a number counts lowest
    [InlineData("1,2,3,4,5,6", "5,4,3,2,1,0")]
    public void The_rotation_is_sorted_by_speed(string speeds, string order)
    {
        var list = Units(speeds);
        // Sorts in place, fastest first, and does not keep ties in general. With 5,5,9 the first
        // two are equal, then first and third swap, which leaves 9,5,5 as units 2,1,0; the last
        // comparison finds a tie and changes nothing. Turn order among equally fast units
        // therefore depends on how many units there are.
        Combat.SortBySpeed(list);
        Assert.Equal(order, string.Join(",", list.Select(u => u.ObjSceneId)));
    }

    /// <summary>
    /// Stations 0 to 2 are the front row and 3 to 5 stand behind them, so a lane is the station
    /// modulo 3. From station 2 with enemies on 0, 3 and 4, lane 2 is empty, the front of lane 1 is
    /// empty too, and the unit on 4 is aimed at before lane 0 is looked at.
    /// </summary>
    [Theory]
    [InlineData(4, "1,2,5", 1)]
    [InlineData(4, "2,5", 2)]
    [InlineData(2, "0,1,2,3,4,5", 2)]
    [InlineData(2, "0,1,3,4,5", 5)]
    [InlineData(2, "0,3,4", 4)]
    [InlineData(0, "2,5", 2)]
    [InlineData(3, "", -1)]
    [InlineData(6, "0,1,2", -1)]  // no station: no order, no target
    [InlineData(-1, "0,1,2", -1)]
    public void A_unit_aims_at_its_lane_front_first_then_the_neighbours(int station, string enemyStations, int aimed)
    {
        // Id 100 keeps the aiming unit clear of the enemies' ids, which count up from 0.
        BattleFixture.Unit(100, UnitCamp.Friend, station);
        uint id = 0;
        // Empty entries are removed so that a row without enemies creates none; an empty entry
        // would make the number parsing throw.
        foreach (var s in enemyStations.Split(',', StringSplitOptions.RemoveEmptyEntries))
            BattleFixture.Unit(id++, UnitCamp.Enemy, int.Parse(s, System.Globalization.CultureInfo.InvariantCulture));
        var target = BattleFixture.Combat.FindOrderTrg(station, UnitCamp.Friend);
        Assert.Equal(aimed, target?.StationId ?? -1);
    }

    /// <summary>
    /// The middle lane turns to lane 0 before lane 2, while the outer lanes go through the middle
    /// to the far side. Front and back station of a lane give the same order, and so do both camps.
    /// </summary>
    [Theory]
    [InlineData(0, UnitCamp.Friend, "0,3,1,4,2,5")]
    [InlineData(3, UnitCamp.Friend, "0,3,1,4,2,5")]
    [InlineData(1, UnitCamp.Friend, "1,4,0,3,2,5")]
    [InlineData(4, UnitCamp.Friend, "1,4,0,3,2,5")]
    [InlineData(2, UnitCamp.Friend, "2,5,1,4,0,3")]
    [InlineData(5, UnitCamp.Friend, "2,5,1,4,0,3")]
    [InlineData(4, UnitCamp.Enemy, "1,4,0,3,2,5")]
    public void Each_lane_works_through_all_six_stations_in_its_own_order(int station, UnitCamp camp, string order)
    {
        var opposing = camp == UnitCamp.Friend ? UnitCamp.Enemy : UnitCamp.Friend;
        BattleFixture.Unit(100, camp, station);
        for (int s = 0; s < 6; s++) BattleFixture.Unit((uint)s, opposing, s);
        var aimed = new List<int>();
        while (BattleFixture.Combat.FindOrderTrg(station, camp) is { } target)
        {
            aimed.Add(target.StationId);
            // Killing the target is what moves the search on: the next call passes over it, and
            // after the sixth the result is null and the loop ends.
            target.Hp = 0;
        }
        Assert.Equal(order, string.Join(",", aimed));
    }

    public static TheoryData<string, bool> Casters => new()
    {
        { "living", true }, { "dead", false }, { "frozen", false }, { "not in the battle", false }, { "none", false },
    };

    [Theory]
    [MemberData(nameof(Casters))]
    public void Only_a_living_unfrozen_unit_of_the_battle_casts_its_active_skill_on_demand(string which, bool casts)
    {
        var unit = BattleFixture.Unit(0, UnitCamp.Friend, 0);
        // An enemy in the same lane gives the living caster someone to aim at, so a refusal in the
        // other cases comes from the caster.
        BattleFixture.Unit(1, UnitCamp.Enemy, 0);
        if (which == "dead") unit.Hp = 0;
        if (which == "frozen") unit.Freeze();
        // Dead and frozen units keep their own object, so their state alone decides; the stranger
        // is an object that no unit of this battle owns.
        var obj = which switch { "not in the battle" => new GameObject("Stranger"), "none" => null, _ => unit.GameObj };
        Assert.Equal(casts, BattleFixture.Combat.CastPositiveSkill(obj));
    }

    [Fact]
    public void A_change_of_target_clears_the_friend_on_a_station_and_else_the_enemy()
    {
        var units = new[] { BattleFixture.Unit(0, UnitCamp.Friend, 1), BattleFixture.Unit(1, UnitCamp.Enemy, 1), BattleFixture.Unit(2, UnitCamp.Enemy, 2), BattleFixture.Unit(3, UnitCamp.Enemy, 3) };
        // All four, the friend included, start with a target, so a null afterwards marks exactly
        // the units that were cleared.
        foreach (var u in units) u.Target = units[0];
        // The numbers are stations. Station 1 holds a friend and an enemy, and only the friend,
        // unit 0, loses its target; station 2 holds just an enemy, so unit 2 loses its own. Unit 3
        // on station 3 is not named and keeps its target.
        BattleFixture.Combat.NotifyChangeTarget([1, 2]);
        Assert.Equal(new[] { false, true, false, true }, units.Select(u => u.Target != null));
    }

    /// <summary>The server's result reaches the running combat; the message object is reused, so a second result holds only its own rewards.</summary>
    [Fact]
    public void The_servers_result_reaches_the_combat_and_a_second_one_holds_only_its_own_rewards()
    {
        var finished = new List<(int Rounds, string Items, string Actors)>();
        // The rewards are turned into text inside the handler because the same message object is
        // filled again by the second result; a kept reference would show the later contents for
        // both.
        BattleFixture.Combat.OnCombatFinished += (_, m) => finished.Add((m.Rounds, string.Join(",", m.dicItem), string.Join(",", m.dicActor)));
        var message = new CmdBattleOverMessageData();
        BattleFixture.Receive(message, new BattleOverMessage.Response(100101, 1, 1, 4, 3, false, 0,
            new ValueList<BattleOverMessage.Pair>([new(500001, 20), new(101001, 2)]), new ValueList<BattleOverMessage.Pair>([new(300001, 50)])));
        BattleFixture.Receive(message, new BattleOverMessage.Response(100101, 1, 2, 6, 0, false, 0,
            new ValueList<BattleOverMessage.Pair>([new(500001, 5)]), new ValueList<BattleOverMessage.Pair>([])));
        Assert.Equal(new[] { (4, "[500001, 20],[101001, 2]", "[300001, 50]"), (6, "[500001, 5]", "") }, finished);
        Assert.Equal(2, _f.Log.Infos.Count(e => e == "已接收战斗结算包"));
    }

    [Fact]
    public void Leaving_a_battle_asks_once_for_the_main_scene()
    {
        BattleFixture.Manager.BattleOver(CombatFinishReason.FriendWin);
        BattleFixture.Manager.BattleOver(CombatFinishReason.FriendWin); // torn down already: nothing more
        // The check covers the whole list of sent packets, so it also proves that the second call
        // sent no further request of this kind.
        var asked = Assert.Single(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (1, 100));
        Assert.Equal(4, asked.ReadUint8());
        Assert.Null(BattleFixture.Manager.ComBat);
    }

    [Fact]
    public void A_dead_unit_is_passed_over_and_not_aimed_at()
    {
        var a = BattleFixture.Unit(0, UnitCamp.Enemy, 1);
        BattleFixture.Unit(1, UnitCamp.Enemy, 4);
        a.Hp = 0;
        // Stations 1 and 4 share the middle lane, so the death of the front unit moves the aim to
        // the one behind it. The search needs only a station and a camp; no friend has to stand
        // there.
        Assert.Equal(4, BattleFixture.Combat.FindOrderTrg(1, UnitCamp.Friend)!.StationId);
    }

    /// <summary>Lets every attack through at once, as the battle screen does, and counts the rounds shown.</summary>
    private List<int> Run()
    {
        var rounds = new List<int>();
        var combat = BattleFixture.Combat;
        // Both handlers are attached before the in-place event and the war flag, so neither round
        // 1 nor the first skill can be missed.
        combat.ShowRoundCount += rounds.Add;
        combat.SkillBegin += (v, s) => Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_TASK_BATTLESKILL_ANIMATION_END, s, v);
        Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_BATTLESCENE_UNIT_INPLACE);
        combat.IsWarBegin = true;
        // The list stays attached to the combat and keeps growing, so callers can read it after
        // further turns.
        return rounds;
    }

    /// <summary>Steps until a fire request more has gone out, then answers it with one hit of the given damage.</summary>
    private FireMessage.Request NextFire(double damage = 1)
    {
        // Counting first means that only a new request ends the wait. Call this with no request
        // left unanswered: the combat would be waiting for that hit, no new request would come and
        // the assertion would fail.
        int before = _f.Fires.Count;
        Assert.True(_f.Host.StepUntil(() => _f.Fires.Count > before), "no fire request");
        var fire = _f.Fires[^1];
        // The answer repeats the target and skill of the request, so it fits whichever unit has
        // just acted.
        BattleFixture.Hit((fire.TargetId, damage, fire.SkillId));
        return fire;
    }

    [Fact]
    public void Turns_go_by_speed_round_after_round_and_each_waits_for_the_servers_hit()
    {
        BattleFixture.Unit(0, UnitCamp.Friend, 1, speed: 3);
        BattleFixture.Unit(1, UnitCamp.Friend, 4, speed: 9);
        BattleFixture.Unit(2, UnitCamp.Enemy, 1, speed: 5, hp: 1000);
        var rounds = Run();

        // Speeds 3, 9 and 5 give the order 1, 2, 0, and six requests make two full rounds. The
        // list is built at once because the requests are read from the fixture below.
        var casters = Enumerable.Range(0, 6).Select(_ => NextFire().CasterId).ToList();
        Assert.Equal(new uint[] { 1, 2, 0, 1, 2, 0 }, casters);
        var first = _f.Fires[0];
        Assert.Equal((19001u, 2u, 0f, 0f), (first.SkillId, first.TargetId, first.X, first.Y));

        // the seventh turn opens round 3; without its hit message no next turn starts
        Assert.True(_f.Host.StepUntil(() => _f.Fires.Count == 7));
        Assert.Equal(new[] { 1, 2, 3 }, rounds);
        _f.Host.StepSeconds(3);
        Assert.Equal(7, _f.Fires.Count);
    }

    /// <summary>A melee unit of either side stops 260 short of its target on its own side, tilts 20 degrees toward it, is drawn over the others while it acts and goes back to its place and drawing order after the hit; the other side's magic turn fires from its station.</summary>
    [Theory]
    [InlineData(UnitCamp.Friend, 260f, -20f)]
    [InlineData(UnitCamp.Enemy, -260f, 20f)]
    public void A_melee_unit_fires_260_short_of_its_target_tilted_20_degrees_and_is_slid_back_after_the_hit(UnitCamp camp, float offset, float tilt)
    {
        // The physical row is what makes this general attack a melee one, which walks up to its
        // target; the mage keeps the fixture's default skill.
        var physics = new Ammo { Id = 19002, spellType = ESkillSpellType.NormalAttack, PhysicsOrMagic = AmmoPhysicsOrMagicType.Physics };
        var other = camp == UnitCamp.Friend ? UnitCamp.Enemy : UnitCamp.Friend;
        // Speed 9 against 5 puts the melee unit's request first and the mage's second, whichever
        // side each is on.
        var melee = BattleFixture.Unit(0, camp, 1, speed: 9, hp: 1000, generalSkill: 19002, generalRow: physics);
        var mage = BattleFixture.Unit(1, other, 1, speed: 5, hp: 1000);
        BattleFixture.Unit(2, other, 4, speed: 1, hp: 1000); // drawn after the two
        var combat = BattleFixture.Combat;
        combat.SkillBegin += (v, st) => Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_TASK_BATTLESKILL_ANIMATION_END, st, v);
        Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_BATTLESCENE_UNIT_INPLACE);
        _f.Host.StepSeconds(2); // everyone at their stations
        var t = melee.GameObj!.Transform;
        var station = t.LocalPosition;
        var aim = mage.GameObj!.Transform.LocalPosition;
        int drawn = t.GetSiblingIndex();
        // The war starts only after the resting place, angle and drawing order can be read, since
        // a turn changes all three.
        combat.IsWarBegin = true;

        Assert.True(_f.Host.StepUntil(() => _f.Fires.Count > 0));
        Assert.Equal((0u, 19002u, 1u), (_f.Fires[0].CasterId, _f.Fires[0].SkillId, _f.Fires[0].TargetId));
        // A friend attacks from the left and stops at the target's x minus 260; an enemy has the
        // offset -260 and stops at x plus 260.
        Assert.Equal(new Vector3(aim.X - offset, aim.Y, 0), t.LocalPosition);
        Assert.Equal(tilt, t.LocalEulerAngles.Z, 0.01f);
        // The last sibling is drawn on top. The slow third unit was placed later, so this index
        // differs from the resting one and the return can be checked.
        Assert.Equal(t.Parent!.ChildCount - 1, t.GetSiblingIndex());

        BattleFixture.Hit((1, 1, 19002));
        // Waiting for the mage's request gives the melee unit the time to slide back before its
        // place is compared.
        Assert.True(_f.Host.StepUntil(() => _f.Fires.Count > 1)); // the other side's magic turn: it fires from its station
        Assert.Equal((station, 0f, drawn), (t.LocalPosition, t.LocalEulerAngles.Z, t.GetSiblingIndex()));
        // A magic attacker tilts toward its target, the opposite way to the melee unit, but does
        // not leave its station.
        Assert.Equal(aim, mage.GameObj.Transform.LocalPosition);
        Assert.Equal(-tilt, mage.GameObj.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Passing_a_dead_round_opener_still_counts_a_round()
    {
        // The fastest unit would open each round but is dead, which leaves unit 2 with speed 5 and
        // then unit 1 with speed 3.
        BattleFixture.Unit(0, UnitCamp.Friend, 0, speed: 9).Hp = 0;
        BattleFixture.Unit(1, UnitCamp.Friend, 1, speed: 3, hp: 1000);
        BattleFixture.Unit(2, UnitCamp.Enemy, 0, speed: 5, hp: 1000);
        var rounds = Run();
        var casters = Enumerable.Range(0, 3).Select(_ => NextFire().CasterId).ToList();
        Assert.Equal(new uint[] { 2, 1, 2 }, casters);
        // Round 1 is counted as the dead opener is passed, and round 2 as the rotation comes back
        // to it between the second and the third request.
        Assert.Equal(new[] { 1, 2 }, rounds);
    }

    [Fact]
    public void A_unit_with_full_anger_fires_its_active_skill()
    {
        BattleFixture.Unit(0, UnitCamp.Friend, 0, anger: 100);
        BattleFixture.Unit(1, UnitCamp.Enemy, 0);
        Run();
        Assert.True(_f.Host.StepUntil(() => _f.Fires.Count > 0));
        Assert.Equal((0u, 10000u, 1u), (_f.Fires[0].CasterId, _f.Fires[0].SkillId, _f.Fires[0].TargetId));
        // No hit is sent, so the turn stays open; a second passes to show that the active skill
        // does not bring a general attack along.
        _f.Host.StepSeconds(1);
        Assert.Single(_f.Fires); // no general attack after it
    }

    /// <summary>
    /// In the prologue's level, after a turn of role 2000001 or 2010001 the enemy and then the friend
    /// on station 4 act next; elsewhere, or after another role, the rotation keeps its speed order.
    /// </summary>
    [Theory]
    [InlineData(2000000u, 2000001u, "0,3,2,1,0")]
    [InlineData(2000000u, 2010001u, "0,3,2,1,0")]
    [InlineData(2000000u, 2000002u, "0,1,2,3,0")]
    [InlineData(100101u, 2000001u, "0,1,2,3,0")]
    public void In_the_prologue_a_guide_roles_turn_is_followed_by_both_station_4_units(uint level, uint role, string casters)
    {
        var manager = BattleFixture.Manager;
        // The fixture's running combat has to go first, so that the new level is set before the
        // combat under test is started.
        manager.ComBatOver(CombatFinishReason.FriendWin);
        manager.Init(level, BattleType.Pve, BattleSite.HomeCourt);
        manager.StartBattle();
        // By speed the order is 0, 1, 2, 3, with both station 4 units last so that their move to
        // the front shows. After a guide role's turn the enemy, unit 3, and then the friend, unit
        // 2, come before unit 1, and the next round opens with unit 0 again.
        BattleFixture.Unit(0, UnitCamp.Friend, 0, speed: 9, hp: 1000, dataId: role);
        BattleFixture.Unit(1, UnitCamp.Enemy, 0, speed: 7, hp: 1000);
        BattleFixture.Unit(2, UnitCamp.Friend, 4, speed: 2, hp: 1000);
        BattleFixture.Unit(3, UnitCamp.Enemy, 4, speed: 1, hp: 1000);
        Run();
        var order = Enumerable.Range(0, 5).Select(_ => NextFire().CasterId);
        Assert.Equal(casters, string.Join(",", order));
    }

    [Fact]
    public void When_every_unit_is_dead_the_rotation_halts_after_one_pass()
    {
        // Hit points of -1 and of 0 both count as dead.
        BattleFixture.Unit(0, UnitCamp.Friend, 0).Hp = -1;
        BattleFixture.Unit(1, UnitCamp.Enemy, 0).Hp = 0;
        var rounds = Run();
        // A rotation that kept looking for a living unit would go on counting rounds here; the
        // list must still hold only round 1.
        _f.Host.StepFrames(5);
        Assert.Empty(_f.Fires);
        Assert.Equal(new[] { 1 }, rounds);
    }

    [Theory]
    [InlineData("", "0", "EnemyWin")]      // no friends at all
    [InlineData("0", "0", "EnemyWin")]     // nobody left: the enemy wins
    [InlineData("0", "", "EnemyWin")]
    [InlineData("", "1,0", "FriendWin")]   // a friend stands, no enemy does
    [InlineData("", "1", "")]              // an enemy still stands
    public void The_end_check_after_a_death_reports_once(string deadFriends, string deadEnemies, string result)
    {
        uint id = 0;
        var friends = new List<SceneCombatUnit>();
        // A row with no dead friends and only enemy 0 dead stands for a battle without friends. In
        // the other rows a friend takes id 0 and the enemies' ids move up by one.
        if (deadFriends != "" || deadEnemies != "0") friends.Add(BattleFixture.Unit(id++, UnitCamp.Friend, 0));
        var enemies = new[] { BattleFixture.Unit(id++, UnitCamp.Enemy, 0), BattleFixture.Unit(id++, UnitCamp.Enemy, 1) };
        if (deadFriends != "") friends[0].Hp = 0;
        foreach (var e in deadEnemies.Split(',', StringSplitOptions.RemoveEmptyEntries)) enemies[int.Parse(e, System.Globalization.CultureInfo.InvariantCulture)].Hp = 0;
        BattleFixture.Combat.CheckCombatOver();
        // The second check meets the same state and must not send the result again.
        BattleFixture.Combat.CheckCombatOver();
        // The expected text is an enum name, compared as the byte that the request carries; an
        // empty text expects no request at all.
        Assert.Equal(result == "" ? [] : new[] { (byte)Enum.Parse<ActorAliveState>(result) }, _f.Overs.Select(o => o.Result));
        Assert.All(_f.Overs, o => Assert.False(o.Skipped));
    }

    [Theory]
    [InlineData(emCombatManualOperation.ROUNDFULL, 3)]
    [InlineData(emCombatManualOperation.GUIDE, 2)]
    public void A_manual_end_reports_its_outcome_with_hero_damage_0_and_a_repeated_one_sends_again(emCombatManualOperation type, byte outcome)
    {
        BattleFixture.Combat.Rounds = 20;
        BattleFixture.Combat.CombatManualOperation(type);
        Assert.True(BattleFixture.Combat.CombatIsOver);
        // Unlike the check after a death, a manual end has no guard against repetition, so two
        // equal requests are expected.
        BattleFixture.Combat.CombatManualOperation(type);
        // A skip after the end still sends its own packet, 1/131, but adds no third result by
        // itself.
        BattleFixture.Combat.CombatManualOperation(emCombatManualOperation.SKIP);
        var over = new BattleOverMessage.Request(outcome, 20, false, 0);
        Assert.Equal([over, over], _f.Overs);
        Assert.Single(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (1, 131));
    }

    [Fact]
    public void A_skip_asks_the_server_and_its_answer_ends_the_battle_as_skipped()
    {
        BattleFixture.Combat.CombatManualOperation(emCombatManualOperation.SKIP);
        Assert.Single(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (1, 131));
        BattleFixture.Receive(new CmdCombatSkipMessageData(), new CombatSkipMessage.Response(9, 9, 2, 7));
        // Result 2 and round 7 are taken from the server's answer, and the skipped flag is what
        // sets this request apart from a manual end.
        Assert.Equal(new BattleOverMessage.Request(2, 7, true, 0), Assert.Single(_f.Overs));
    }

    [Fact]
    public void Tearing_down_stops_the_frames_and_a_second_battle_starts_its_temp_ids_at_zero()
    {
        var manager = BattleFixture.Manager;
        // The tuple is evaluated from left to right, so the first call gives 0 and the second 1.
        Assert.Equal((0u, 1u), (manager.GetLocalTempID(), manager.GetLocalTempID()));
        var first = manager.ComBat;
        manager.ComBatOver(CombatFinishReason.FriendWin);
        Assert.True(manager.CombatIsOver);
        Assert.Null(manager.ComBat);
        // The combat had not reached its end, which is logged as an error, yet the tear-down is
        // carried through.
        Assert.Contains(_f.Log.Errors, e => e.Contains("Combat has been in process still"));
        manager.StartBattle();
        Assert.NotSame(first, manager.ComBat);
        // The count begins again with the new battle, so a temp id is unique only within one
        // battle.
        Assert.Equal(0u, manager.GetLocalTempID());
    }

    [Theory]
    [InlineData(BattleType.Pve, false, typeof(NormalLevel))]
    [InlineData(BattleType.EliteLevel, false, typeof(NormalLevel))]
    [InlineData(BattleType.Biography, false, typeof(NormalLevel))]
    [InlineData(BattleType.WorldBoss, false, typeof(NormalLevel))]
    [InlineData(BattleType.Faction, false, typeof(NormalLevel))]
    [InlineData(BattleType.DungeonsLevel, false, typeof(DungeonsLevel))]
    [InlineData(BattleType.Pvp, true, typeof(NormalLevel))]
    public void Only_an_arena_battle_runs_the_pvp_combat_and_engine_and_a_none_type_is_not_stored(BattleType type, bool pvp, Type controller)
    {
        var manager = BattleFixture.Manager;
        // The type is read when a battle starts, so the old combat is ended and the manager set up
        // anew before the start.
        manager.ComBatOver(CombatFinishReason.FriendWin);
        manager.Init(100101, type, BattleSite.HomeCourt);
        manager.StartBattle();
        Assert.Equal(pvp, manager.ComBat is PVPCombat);
        Assert.Equal(!pvp, manager.ComBat is PVECombat);
        // The dungeon type runs the same combat class as the other non-arena types and differs in
        // its controller.
        Assert.IsType(controller, ((EndCheckCombat)manager.ComBat!).AiController);
        Assert.Equal(pvp ? (byte)101 : (byte)1, (byte)((BattleNetworkEngine)manager.BattleNetworkEngine!).NowBattleType);
        // Writing the none type is ignored, so the type given at set-up is still read back.
        manager.NowBattleType = BattleType.None;
        Assert.Equal(type, manager.NowBattleType);
    }
}
