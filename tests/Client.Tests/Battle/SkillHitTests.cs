/*
 * Lands one skill on one enemy and compares what the client then asks of the server, across three
 * kinds of request: the hit report, buffs to add and buffs that worked. Battle builds the fixture,
 * fixes the rolls and loads a small buff table; Bearer then puts units into it, so Battle has to
 * run first. The theory calls TakeAction directly and renders each kind of request as id pairs in
 * sending order. The managers are singletons, which is why Battle sets them up again for each
 * case.
 */
using System.Text;
using Protocol.Messages;

namespace Client.Tests.Battle;

/// <summary>
/// What a landed hit reports to the server: its targets and skill ids after shields and
/// rebounds, and the attached buff's rolls for the targets or the caster's side.
/// </summary>
public sealed class SkillHitTests
{
    private const uint Caster = 0, Target = 1, Ally = 2;

    /// <summary>
    /// Both rolls return 0, so an outcome that depends on chance repeats from run to run. The
    /// effect template enters the pool and the table is loaded before a unit receives a buff.
    /// </summary>
    private static BattleFixture Battle(BattleType type)
    {
        var f = new BattleFixture(type);
        SkillCastManager.Instance.Roll = static () => 0;
        BattleFixture.Engine.Roll = static () => 0;
        var template = new GameObject(BuffMain.EffectObjectName);
        template.AddComponent<Image>();
        PWPoolManager.Instance.PublicPool.OutReroucesJoinToPool(template);
        BuffManager.Instance.Load("buff_data", Encoding.UTF8.GetBytes(
            "状态编号,状态类型,持续回合\n20001,16,0\n40001,16,0\n20011,64,2\n30014,64,2\n20017,64,2\n30001,1,3\n"));
        return f;
    }

    /// <summary>A unit with its buff holder and bind point, carrying the buffs the server added.</summary>
    private static SceneCombatUnit Bearer(uint tempId, UnitCamp camp, params uint[] buffs)
    {
        // The id doubles as the station, so Target (1) stands at station 1. The bind point and
        // BuffMain must be in place before the loop below delivers buffs to the unit.
        var unit = BattleFixture.Unit(tempId, camp, (int)tempId);
        var visual = UnitFactory.GetUnit(tempId)!;
        var bind = visual.GameObject.AddComponent<CharacterBindInfo>();
        bind.trsLayer6 = new GameObject("BuffPoint", visual.Transform).Transform;
        visual.bindInfo = bind;
        visual.buffMain = new BuffMain();
        visual.buffMain.Init(visual);
        foreach (var b in buffs)
            BattleFixture.Receive(new CmdBuffAddedMessageData(), new BuffAddedMessage.Response(tempId, b));
        return unit;
    }

    /// <summary>
    /// Keeps the order of the pairs: (0, 20017) and (2, 20017) give "0:20017,2:20017". No pairs
    /// give "", which is how a row expects silence.
    /// </summary>
    private static string Pairs(IEnumerable<(uint, uint)> pairs) => string.Join(",", pairs.Select(p => p.Item1 + ":" + p.Item2));

    /// <summary>
    /// For example, a target with 20011 in Pve is hit by 19001 and the caster is reported as hit by
    /// 10014, giving "1:19001,0:10014"; in WorldBoss the same buff adds nothing.
    /// </summary>
    [Theory]
    // battle, target's buff, skill id, effect type, attached buff, reported (target:skill), buffs asked for (owner:buff), buffs worked again (owner:buff)
    [InlineData(BattleType.Pve, 0u, 19001u, ESkillEffectType.Damage, 0u, "1:19001", "", "")]
    [InlineData(BattleType.Pve, 20001u, 19001u, ESkillEffectType.Damage, 30001u, "", "1:30001", "1:20001")]
    [InlineData(BattleType.Pve, 40001u, 19001u, ESkillEffectType.Damage, 0u, "", "", "1:40001")]
    [InlineData(BattleType.Pve, 20011u, 19001u, ESkillEffectType.Damage, 0u, "1:19001,0:10014", "", "1:20011")]
    [InlineData(BattleType.WorldBoss, 20011u, 19001u, ESkillEffectType.Damage, 0u, "1:19001", "", "")]
    [InlineData(BattleType.Pve, 30014u, 19001u, ESkillEffectType.Damage, 0u, "1:19001,0:30014", "", "1:30014")]
    [InlineData(BattleType.Pve, 0u, 10014u, ESkillEffectType.Damage, 0u, "", "", "")]
    [InlineData(BattleType.Pve, 0u, 19001u, ESkillEffectType.Damage, 20017u, "1:19001", "0:20017,2:20017", "")]
    [InlineData(BattleType.Pve, 0u, 10003u, ESkillEffectType.Gain, 30001u, "", "1:30001", "")]
    [InlineData(BattleType.Pve, 0u, 19001u, ESkillEffectType.Damage, 99999u, "1:19001", "", "")]
    public void A_landed_hit_reports_its_targets_after_shields_and_rebounds_and_rolls_its_attached_buff(
        BattleType type, uint targetBuff, uint skillId, ESkillEffectType effect, uint attached, string reported, string asked, string worked)
    {
        using var f = Battle(type);
        var caster = Bearer(Caster, UnitCamp.Friend);
        var target = targetBuff == 0 ? Bearer(Target, UnitCamp.Enemy) : Bearer(Target, UnitCamp.Enemy, targetBuff);
        Bearer(Ally, UnitCamp.Friend);
        // Counted once the units hold their buffs, so that Skip below leaves just the requests
        // caused by the hit.
        var workedBefore = f.Requests(BuffWorkedMessage.Id, BuffWorkedMessage.Request.Read).Count;
        var skill = new PostiveSkill(caster, new Ammo { Id = skillId, EffectType = effect, attachedBuffID = attached });

        skill.TakeAction(new ScenePhysics(skill, 0, 900, null), [target]);

        // One report goes out even when a shield takes the hit; its lists are then empty.
        var hit = Assert.Single(f.Requests(AmmoHitMessage.Id, AmmoHitMessage.Request.Read));
        Assert.Equal(reported, Pairs(hit.Targets.Zip(hit.AmmoIds)));
        Assert.Equal(asked, Pairs(f.Requests(BuffAddedMessage.Id, BuffAddedMessage.Request.Read).Select(r => (r.OwnerId, r.BuffId))));
        Assert.Equal(worked, Pairs(f.Requests(BuffWorkedMessage.Id, BuffWorkedMessage.Request.Read).Skip(workedBefore).Select(r => (r.OwnerId, r.BuffId))));
    }
}
