/*
 * Takes buffs through their whole exchange with the server: added, reported as working, given a
 * value, counted down by rounds, asked to end and removed. The constructor loads a small buff
 * table, one animation and a pooled effect object; Bearer then builds a unit with a display, a
 * bind point and a HUD, and Added, WorkedValue and Removed play the server's answers. The client's
 * side is read from the requests the fixture collects and from the figures waiting in the HUD.
 * Replayed serves the two allocation tests, which deliver the same frames again without building
 * them anew.
 */
using System.Numerics;
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Battle;

/// <summary>
/// Buffs on units against the server's buff messages: the round trip of add, worked value, rounds
/// and removal, the gains by status and id, shields, freezing and the effect's animation.
/// </summary>
public sealed class BuffTests : IDisposable
{
    private readonly BattleFixture _f = new();

    public BuffTests()
    {
        // A fixed roll takes chance out of the hits, so the expected health can be written as
        // plain numbers.
        BattleFixture.Engine.Roll = static () => 0;
        // The buffs draw their effect objects from this pool, so the template has to join it under
        // the expected name before any buff is added.
        var template = new GameObject(BuffMain.EffectObjectName);
        template.AddComponent<Image>();
        PWPoolManager.Instance.PublicPool.OutReroucesJoinToPool(template);
        // Animation 777 has two frames and is the one nearly all rows name; 30002 names none.
        SpriteAnimationConfigManager.Instance.Parse("""
            <SequenceFrameAnimation><Set id="1" layerIndex="0">
              <Animation animationName="777"><Frame sq="1" atlasName="777" spriteName="1" /><Frame sq="2" atlasName="777" spriteName="2" /></Animation>
            </Set></SequenceFrameAnimation>
            """);
        // Columns: id, status, rounds, effect, size, position, frames per second. So 30001 has
        // status 1, lasts three rounds and shows effect 777 at size 2, at (5, 40), with 8 frames
        // per second. A position is quoted because it contains commas. Status 99 is there as an
        // unknown one.
        BuffManager.Instance.Load("buff_data", Encoding.UTF8.GetBytes(
            "状态编号,状态类型,持续回合,buff特效,buff大小,buff坐标,特效帧数/每秒\n" +
            "30001,1,3,777,2,\"5,40\",8\n20000,1,0,777,1,,\n20002,1,0,777,1,,\n20015,1,0,777,1,,\n20009,64,0,777,1,,\n20004,64,0,777,1,,\n20011,64,2,777,1,,\n" +
            "20013,64,2,777,1,,\n20001,16,0,777,1,,\n40001,16,0,777,1,,\n20003,16,0,777,1,,\n30002,16,2,,1,,\n30010,4,2,777,1,\"1\",\n30011,8,2,777,1,\"1,2,3\",\n" +
            "30012,2,2,777,1,,\n30013,99,2,777,1,,\n30020,32,2,777,1,,\n" +
            "40012,16,2,777,1,,\n20005,64,2,777,1,,\n20017,64,2,777,1,,\n30014,64,2,777,1,,\n30015,64,0,777,1,,\n"));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Read from the collected requests at each access, so the list grows as the test goes on.
    /// </summary>
    private List<BuffWorkedMessage.Request> Worked => _f.Requests(BuffWorkedMessage.Id, BuffWorkedMessage.Request.Read);
    private List<BuffRemovedMessage.Request> Removals => _f.Requests(BuffRemovedMessage.Id, BuffRemovedMessage.Request.Read);

    /// <summary>A unit with its display and its top bind point.</summary>
    private static (SceneCombatUnit Unit, VisualBaseCom Visual, HUD Hud) Bearer(uint tempId, float hp = 100)
    {
        // The temp id doubles as the station, so bearers with different ids do not share one.
        var unit = BattleFixture.Unit(tempId, UnitCamp.Friend, (int)tempId, hp);
        var visual = UnitFactory.GetUnit(tempId)!;
        var top = new GameObject("BuffPoint", visual.Transform).Transform;
        var bind = visual.GameObject.AddComponent<CharacterBindInfo>();
        // Layer 6 is the bind point the effects hang on; without it an added buff would have no
        // such parent.
        bind.trsLayer6 = top;
        visual.bindInfo = bind;
        visual.buffMain = new BuffMain();
        // Init gets the display after its bind points are set.
        visual.buffMain.Init(visual);
        var hud = new GameObject("HUD").AddComponent<HUD>();
        visual.hud = hud;
        return (unit, visual, hud);
    }

    /// <summary>
    /// The HUD queues states, heals and wounds in one list, with a state's number carried as a
    /// double; hence the filter by kind and the cast through int.
    /// </summary>
    private static List<AttackSpecialType> States(HUD hud) =>
        hud.Pending.Where(q => q.type == QItemInfo.State).Select(q => (AttackSpecialType)(int)q.value).ToList();

    private static List<double> Recoveries(HUD hud) =>
        hud.Pending.Where(q => q.type == QItemInfo.Heal).Select(q => q.value).ToList();

    /// <summary>
    /// A wound is queued as a positive amount, so a worked value of -30 appears here as 30.
    /// </summary>
    private static List<double> Wounds(HUD hud) =>
        hud.Pending.Where(q => q.type == QItemInfo.Damage).Select(q => q.value).ToList();

    /// <summary>
    /// These three deliver a server's answer through a new handler each time, so nothing carries
    /// over between messages except what the unit itself holds.
    /// </summary>
    private static void Added(uint owner, uint buff) => BattleFixture.Receive(new CmdBuffAddedMessageData(), new BuffAddedMessage.Response(owner, buff));
    private static void WorkedValue(uint owner, uint buff, double v) => BattleFixture.Receive(new CmdBuffWorkedMessageData(), new BuffWorkedMessage.Response(owner, buff, v));
    private static void Removed(uint owner, uint buff) => BattleFixture.Receive(new CmdBuffRemovedMessageData(), new BuffRemovedMessage.Response(owner, buff));

    /// <summary>
    /// Follows buff 30001 from start to end. The client reports and asks, but health changes only
    /// with the server's value and the buff leaves only with the server's removal.
    /// </summary>
    [Fact]
    public void A_buff_is_added_works_once_counts_its_rounds_asks_once_for_its_end_and_ends_on_the_servers_removal()
    {
        var (unit, visual, hud) = Bearer(1);
        Added(1, 30001);
        var buff = visual.BuffInfo!.dicBuff[30001];
        var effect = buff.BuffEffectObject!;
        // Parent, position, scale and frame rate all come from the buff's row and the top bind
        // point.
        Assert.Same(visual.BindInfo![6], effect.Parent);
        Assert.Equal(new Vector3(5, 40, 0), effect.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), effect.LocalScale);
        Assert.True(buff.Animation!.Sprite!.isPlaying);
        Assert.Equal((true, 8), (buff.Animation.Sprite.loop, buff.Animation.Sprite.framesPerSecond));
        // One report goes out at the start; the last line checks that the two values worked later
        // caused no further one.
        Assert.Equal([new BuffWorkedMessage.Request(1, 30001)], Worked);
        // without its pictures the effect is labelled
        Assert.Equal("30001", effect.Find(BuffActionState.PlaceholderName)!.GameObject.GetComponent<Text>()!.Content);
        // any buff answers for every id
        Assert.True(((PWActor)visual).IsHasBuff(30001));
        Assert.True(((PWActor)visual).IsHasBuff(30002));

        // Two values of -30 take the health from 100 to 40.
        WorkedValue(1, 30001, -30);
        WorkedValue(1, 30001, -30);
        Assert.Equal(40, unit.Hp);
        // a wound shows as damage, never as a negative heal ("+-30")
        Assert.Equal([30d, 30d], Wounds(hud));
        Assert.Empty(Recoveries(hud));

        // The row gives three rounds: the first two calls ask for nothing, the third sends the
        // request and the fourth must not send it again.
        visual.BuffInfo.ChackBuff();
        visual.BuffInfo.ChackBuff();
        Assert.Empty(Removals);
        visual.BuffInfo.ChackBuff();
        visual.BuffInfo.ChackBuff();
        Assert.Equal([new BuffRemovedMessage.Request(1, 30001)], Removals);
        Assert.Contains(30001u, visual.BuffInfo.dicBuff.Keys); // removal waits for the server

        Removed(1, 30001);
        Assert.Empty(visual.BuffInfo.dicBuff);
        Assert.False(((PWActor)visual).IsHasBuff(30001));
        Assert.False(effect.GameObject.ActiveSelf); // back in the pool
        Assert.False(buff.Animation.Sprite.isPlaying);
        // The effect's work component is looked at one step after the removal, by when it must
        // have let go of its gain, as the pooled object will serve another buff.
        _f.Host.Step();
        Assert.Null(effect.GameObject.GetComponent<BuffWork>()!.Gain);
        // the pooled object goes back plain: its label hidden, untinted
        Assert.False(effect.Find(BuffActionState.PlaceholderName)!.GameObject.ActiveSelf);
        Assert.Equal(Color.White, effect.GameObject.GetComponent<Image>()!.Color);
        Assert.Single(Worked);
    }

    /// <summary>Buff 20000 works only when a hit wounds its bearer: not at its start, not on a miss.</summary>
    [Fact]
    public void A_hit_that_wounds_works_buff_20000_and_a_miss_does_not()
    {
        Bearer(1, hp: 100);
        Added(1, 20000);
        Assert.Empty(Worked);
        // The hit is target, damage, skill. Ten points wound and cause the report; zero counts as
        // a miss and causes none, so exactly one is expected.
        BattleFixture.Hit((1, 10, 1));
        BattleFixture.Hit((1, 0, 1));
        Assert.Equal([new BuffWorkedMessage.Request(1, 20000)], Worked);
    }

    /// <summary>The turn engine counts one round on every unit's buffs each time a round opens, not at every turn: the three-round buff added before the first asks for its end when the third opens.</summary>
    [Fact]
    public void Each_round_that_opens_counts_a_round_on_every_units_buffs()
    {
        var (_, visual, _) = Bearer(0);
        // Enough health to outlast the five turns, each of which costs its target one point.
        BattleFixture.Unit(5, UnitCamp.Enemy, 0, hp: 1000);
        Added(0, 30001);
        var combat = BattleFixture.Combat;
        // Answers each skill's begin with the end of its animation, so the turns go on without a
        // battle screen playing it.
        combat.SkillBegin += (v, st) => Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_TASK_BATTLESKILL_ANIMATION_END, st, v);
        Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_BATTLESCENE_UNIT_INPLACE);
        combat.IsWarBegin = true;
        // Two units make two turns a round: turns 1 and 2 are round 1, turns 3 and 4 round 2, and
        // turn 5 belongs to round 3, whose opening is the buff's third count.
        for (int turn = 1; turn <= 5; turn++)
        {
            Assert.True(_f.Host.StepUntil(() => _f.Fires.Count == turn), "no fire request");
            if (turn == 4) Assert.Empty(Removals); // two rounds opened, four turns
            var fire = _f.Fires[^1];
            // The server's answer to the fire request; the next turn waits for it.
            BattleFixture.Hit((fire.TargetId, 1, fire.SkillId));
        }
        Assert.Equal([new BuffRemovedMessage.Request(0, 30001)], Removals);
        Assert.Equal(3, combat.Rounds);
    }

    /// <summary>
    /// One row per kind of outcome. In 20002's row, 90 plus 50 would be 140 and stops at the full
    /// 100. Values of 0 change no health, so only the figure and the requests tell those buffs
    /// apart.
    /// </summary>
    public static TheoryData<uint, float, double, double, string, bool, bool> Gains => new()
    {
        // buff, hp before (of 100), worked value, hp after, figures, removal asked, reported at its start
        { 30001, 100, -30, 70, "", false, true },
        { 20002, 90, 50, 100, "", true, true },   // one-shot heal, capped at the full health
        { 20015, 50, 10, 60, "", true, true },
        { 20009, 90, 50, 100, "", true, true },
        { 20004, 100, 0, 100, "CriticalRateRise,PhysicalDefenseRise,MagicDefenseRise", false, true },
        { 20013, 100, 0, 100, "PhysicalDefenseDrop", false, true },
        { 20011, 100, 0, 100, "Rebound", false, false }, // a rebound works only when re-run
        { 20001, 100, 0, 100, "Resist", true, false },  // a one-block shield
        { 20003, 100, 0, 100, "PhysicalDefenseRise", false, true },
        { 40012, 100, 0, 100, "MagicDefenseRise", false, true },
        { 20005, 100, 0, 100, "CriticalRateRise", false, true },
        { 20017, 100, 0, 100, "SpeedRise", false, true },
        { 30014, 100, 0, 100, "Rebound", false, false },
        { 30015, 80, 10, 90, "", true, true },
        { 30012, 100, 40, 100, "", false, false },       // slow: no gain at all
        { 30013, 100, 40, 100, "", false, false },       // unknown status
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void A_worked_value_acts_by_the_buffs_status_and_id(uint buffId, float hpBefore, double value, double hpAfter, string figures, bool removal, bool atStart)
    {
        var (unit, visual, hud) = Bearer(1);
        // Lowered before the buff is added, so that a heal has room to show.
        unit.Hp = hpBefore;
        Added(1, buffId);
        Assert.Contains(buffId, visual.BuffInfo!.dicBuff.Keys);
        // Checked before the value arrives, so only a report sent at the buff's own start counts.
        Assert.Equal(atStart ? [new BuffWorkedMessage.Request(1, buffId)] : [], Worked);
        WorkedValue(1, buffId, value);
        Assert.Equal(hpAfter, unit.Hp);
        Assert.Equal(figures, string.Join(",", States(hud)));
        Assert.Equal(removal ? [new BuffRemovedMessage.Request(1, buffId)] : [], Removals);
        // A heal shows the server's full value, even where the cap cut it: 20002 restores 10 but
        // shows 50.
        Assert.Equal(hpAfter != hpBefore && value > 0 ? [value] : [], Recoveries(hud));
        Assert.Equal(value < 0 ? [-value] : [], Wounds(hud));
        // Only the slow and the unknown status have no gain to work with; both log this error, yet
        // the buff is still added.
        Assert.Equal(buffId is 30012 or 30013, _f.Log.Errors.Contains("没获得到buff数值控制器，检查buff状态配置"));
    }

    /// <summary>
    /// Both ids have status 16. The removal sets the defence to 0 rather than taking a share away:
    /// the 30 put in by hand goes with either of them.
    /// </summary>
    [Theory]
    [InlineData(20003u)]
    [InlineData(30002u)]
    public void The_end_of_a_shield_kind_buff_sets_the_bearers_buff_defence_to_0_whichever_id(uint buffId)
    {
        var (unit, _, _) = Bearer(1);
        Added(1, buffId);
        unit.SetBuffAc(30);
        Removed(1, buffId);
        Assert.Equal(0f, unit.BuffProperty.Defense);
    }

    /// <summary>
    /// Unlike the one-block shield in the table above, this one asks for its end only after the
    /// second block. Each block is a pair: StartAgain sends the report, and the server's answer
    /// shows the figure.
    /// </summary>
    [Fact]
    public void The_two_block_shield_reports_each_blocked_hit_shows_resist_twice_and_asks_for_its_end_after_the_second()
    {
        var (_, visual, hud) = Bearer(1);
        Added(1, BuffGainAc.TwoBlockShield);
        Assert.Empty(Worked);
        var shield = visual.BuffInfo!.dicBuff[BuffGainAc.TwoBlockShield];

        shield.StartAgain();
        WorkedValue(1, 40001, 0);
        Assert.Equal([AttackSpecialType.Resist], States(hud));
        // One block is left, so nothing may be asked for yet.
        Assert.Empty(Removals);

        shield.StartAgain();
        WorkedValue(1, 40001, 0);
        Assert.Equal([AttackSpecialType.Resist, AttackSpecialType.Resist], States(hud));
        Assert.Equal(2, Worked.Count);
        Assert.Equal([new BuffRemovedMessage.Request(1, 40001)], Removals);
    }

    /// <summary>
    /// 30001 has status 1 and leaves a unit with 0 health at 0; 20009 has status 64 and brings it
    /// to 20.
    /// </summary>
    [Fact]
    public void Heals_skip_a_dead_owner_for_heal_over_time_and_reach_it_for_special_treatment()
    {
        var (unit, visual, _) = Bearer(1);
        Added(1, 30001);
        Added(1, 20009);
        unit.Hp = 0;
        // The value goes straight to the buff, past the message handler, so the difference lies in
        // the buffs' own gains.
        visual.BuffInfo!.dicBuff[30001].StartAgainRecived(20);
        Assert.Equal(0, unit.Hp);
        visual.BuffInfo.dicBuff[20009].StartAgainRecived(20);
        Assert.Equal(20, unit.Hp);
    }

    /// <summary>
    /// Statuses 4 and 8 freeze when their value arrives, not when they are added. Freezing is a
    /// plain flag, so whichever control buff ends first clears it, even with the other still on the
    /// unit.
    /// </summary>
    [Fact]
    public void Control_buffs_freeze_on_their_value_and_any_ending_one_unfreezes_even_a_re_added_id()
    {
        var (unit, visual, _) = Bearer(1);
        Added(1, 30010);
        Added(1, 30011);
        WorkedValue(1, 30010, 0);
        WorkedValue(1, 30011, 0);
        Assert.True(unit.IsFreezen);
        Removed(1, 30011);
        Assert.False(unit.IsFreezen); // freezing is not counted

        // Freezes the unit again, so that the release below can be seen to come from adding the
        // same id a second time.
        WorkedValue(1, 30010, 0);
        var old = visual.BuffInfo!.dicBuff[30010];
        Added(1, 30010); // the new buff starts, then the old one ends and unfreezes
        Assert.NotSame(old, visual.BuffInfo.dicBuff[30010]);
        Assert.False(unit.IsFreezen);
        Assert.Single(visual.BuffInfo.dicBuff, b => b.Key == 30010);
    }

    /// <summary>
    /// The rows hold "1" and "1,2,3" as positions; neither is a pair, so the effect stays at the
    /// origin. The size column still gives x and y, with z at 1.
    /// </summary>
    [Theory]
    [InlineData(30010u, "one number: the position stays")]
    [InlineData(30011u, "three numbers: the position stays")]
    public void An_effect_position_needs_exactly_two_numbers_while_the_scale_always_applies(uint buffId, string why)
    {
        var (_, visual, _) = Bearer(1);
        Added(1, buffId);
        var effect = visual.BuffInfo!.dicBuff[buffId].BuffEffectObject!;
        Assert.True(effect.LocalPosition == Vector3.Zero, why);
        Assert.Equal(new Vector3(1, 1, 1), effect.LocalScale);
    }

    /// <summary>
    /// Missing pictures cost a buff only its animation: both still report at their start, in the
    /// order they were added.
    /// </summary>
    [Fact]
    public void A_buff_without_its_animation_entry_or_the_hidden_buff_still_works_without_animating()
    {
        var (_, visual, _) = Bearer(1);
        Added(1, 30002);
        Added(1, BuffCom.HiddenBuffId);
        Assert.Contains("没有找到Buff id == 30002的特效图集信息", _f.Log.Errors);
        Assert.All(visual.BuffInfo!.dicBuff.Values, b => Assert.False(b.Animation!.Sprite!.isPlaying));
        Assert.Equal([30002u, 20002u], Worked.Select(w => w.BuffId));
        // The second Clear runs on an empty set and must do no harm.
        visual.BuffInfo.Clear();
        Assert.Empty(visual.BuffInfo.dicBuff);
        visual.BuffInfo.Clear();
    }

    /// <summary>A server message's body, read again and again by one reader.</summary>
    private sealed class Replayed<T>(Wq.ClientLib.ResponseToLs handler, T body) where T : IMessageBody<T>
    {
        /// <summary>
        /// The frame is built once, when the object is made, so a delivery has nothing left to
        /// encode.
        /// </summary>
        private readonly byte[] _frame = MessageBody.Frame(body).Data.ToArray();
        /// <summary>
        /// A static field of a generic class exists once per type argument, so each message type
        /// has a reader of its own.
        /// </summary>
        private static readonly BinaryMsgReader s_reader = new();

        public void Deliver()
        {
            var h = FrameHeader.Parse(_frame);
            // Reset points the reader back to the start of the body, just behind the header;
            // without it a second delivery would read past the end.
            s_reader.Reset(h.BigId, h.SmallId, h.Type, _frame, FrameFormat.HeaderSize, _frame.Length - FrameFormat.HeaderSize);
            handler.DoLogic(null!, s_reader);
        }
    }

    [Fact]
    public void Buffs_added_worked_counted_and_removed_round_after_round_allocate_nothing_after_the_first_rounds() => LeastBytes.AtMost(0, this, static t => t.LaterRoundsBytes());

    /// <summary>
    /// Runs two full rounds to let pools and lists grow, then counts four more on this thread. Only
    /// what each further round costs is left, and that must be nothing.
    /// </summary>
    private long LaterRoundsBytes()
    {
        // the bearer's role, whose stats a shield's end applies the buffs to
        RoleTableManager.Instance.Load("monster_data", "怪物编号,怪物名称,原型编号\n300001,甲,1001\n"u8.ToArray());
        RoleProtoTableManager.Instance.Load("monster_prototype_data", "怪物编号,怪物名称\n1001,甲\n"u8.ToArray());
        // With 1000 health the small wounds never come near death, which would change the buffs'
        // course.
        var (unit, visual, _) = Bearer(1, hp: 1000);
        // the figures and numbers are the display's (counted with the display); the buffs alone here
        visual.hud = null;
        // The answer does nothing, so the only server messages are those replayed below.
        AnsweringSender.Install(static _ => { });
        // over time (labelled, placed), special treatment, a shield, a control, an attack speed
        uint[] ids = [30001, 20004, 40001, 30010, 30020];
        // Handlers and frames are all made here, before the count starts. Each buff gets the value
        // -1.
        var rounds = ids.Select(id => (
            Added: new Replayed<BuffAddedMessage.Response>(new CmdBuffAddedMessageData(), new(1, id)),
            Worked: new Replayed<BuffWorkedMessage.Response>(new CmdBuffWorkedMessageData(), new(1, id, -1)),
            Removed: new Replayed<BuffRemovedMessage.Response>(new CmdBuffRemovedMessageData(), new(1, id)))).ToArray();
        // Every buff passes its whole life in one call: all are added, then worked, counted once
        // and removed. The closing step lets the frame's own work run, so it is part of the
        // measure.
        void Round()
        {
            foreach (var r in rounds) r.Added.Deliver();
            foreach (var r in rounds) r.Worked.Deliver();
            visual.BuffInfo!.ChackBuff();
            foreach (var r in rounds) r.Removed.Deliver();
            _f.Host.Step();
        }
        // the second round's layout is the first to lay the labels out again (a list of the layout grows once in a process)
        Round();
        Round();

        // Only the four rounds lie between the two readings; the checks come after, since they may
        // allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 4; i++) Round();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Empty(visual.BuffInfo!.dicBuff);
        // six rounds of one wound of 1 over time
        Assert.Equal(994, unit.Hp);
        // The control buff froze the unit in each round, so its removal must have released it.
        Assert.False(unit.IsFreezen);
        return bytes;
    }

    [Fact]
    public void A_battles_first_buffs_of_the_rows_its_skills_attach_allocate_nothing_once_the_units_stood_in_place() => LeastBytes.AtMost(0, this, static t => t.FirstBuffsBytes());

    /// <summary>
    /// Measures the very first delivery of two buffs, not a repeated one. Whatever they need must
    /// be ready by the time the units stand in place, for buffs named by the units' skills.
    /// </summary>
    private long FirstBuffsBytes()
    {
        RoleTableManager.Instance.Load("monster_data", "怪物编号,怪物名称,原型编号\n300001,甲,1001\n300002,乙,1001\n"u8.ToArray());
        RoleProtoTableManager.Instance.Load("monster_prototype_data", "怪物编号,怪物名称\n1001,甲\n"u8.ToArray());
        // a labelled wound over time on the enemy, a special treatment on the caster's side
        var (enemy, target, _) = Bearer(1, hp: 1000);
        var (friend, caster, _) = Bearer(2, hp: 1000);
        // The attached ids must be set before CombatUnitInPlace, or the buffs to get ready would
        // not be known by then.
        enemy.GeneralAbility.AmmoSettings!.attachedBuffID = 30001;
        friend.GeneralAbility.AmmoSettings!.attachedBuffID = 20004;
        // Without a HUD no figures are queued, which keeps the display's cost out of the count.
        target.hud = caster.hud = null;
        AnsweringSender.Install(static _ => { });
        // Made before the first reading, so the count holds just the two deliveries.
        var onTarget = new Replayed<BuffAddedMessage.Response>(new CmdBuffAddedMessageData(), new(1, 30001));
        var onCaster = new Replayed<BuffAddedMessage.Response>(new CmdBuffAddedMessageData(), new(2, 20004));
        // the message's reading and a report's sending, which are not the buffs' own
        new Replayed<BuffAddedMessage.Response>(new CmdBuffAddedMessageData(), new(1, 99999)).Deliver();
        // Sends one report ahead of time, so the first-time cost of sending falls outside the
        // count.
        BattleFixture.Engine.OnBuffWorked(30001, 1);
        BattleFixture.Combat.CombatUnitInPlace();
        _f.Host.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        onTarget.Deliver();
        onCaster.Deliver();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Zero bytes would also come from buffs that never showed, so the label and the running
        // animation prove that both really started.
        var label = target.BuffInfo!.dicBuff[30001].BuffEffectObject!.Find(BuffActionState.PlaceholderName)!.GameObject;
        Assert.True(label.ActiveSelf);
        Assert.True(caster.BuffInfo!.dicBuff[20004].Animation!.Sprite!.isPlaying);
        return bytes;
    }

    /// <summary>
    /// Index 1 gives its layer, while 0 and 7, just outside either end, give null and log one error
    /// each, two in all.
    /// </summary>
    [Fact]
    public void A_bind_point_outside_one_to_six_is_none_and_logged()
    {
        var bind = new GameObject("Unit").AddComponent<CharacterBindInfo>();
        bind.trsLayer1 = new GameObject("One").Transform;
        Assert.Same(bind.trsLayer1, bind[1]);
        Assert.Null(bind[0]);
        Assert.Null(bind[7]);
        Assert.Equal(2, _f.Log.Errors.Count(e => e == "设置特效渲染层级错误，检查配置"));
    }
}
