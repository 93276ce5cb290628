using System.Collections.Frozen;

namespace Client;

/// <summary>
/// One skill row bound to the unit that casts it and to its cool-down. It makes the cast's
/// projectile and, once the projectile has landed, reports the hit's targets and skill ids to the
/// server and rolls the row's attached buff; the server decides damage, buffs and deaths.
/// </summary>
public abstract class Skill
{
    public const uint ShieldBuff = 20001, ShieldBuffTwoBlock = 40001;
    public const uint ReboundBuff = 20011, ReboundBuffStrong = 30014;
    public const uint ReboundSkill = 10014, ReboundSkillStrong = 30014;

    /// <summary>Attached buffs that go to the caster's side or to the caster rather than to the targets.</summary>
    private static readonly FrozenSet<uint> s_sideBuffs = new uint[] { 20005, 20017, 40003 }.ToFrozenSet();
    private static readonly FrozenSet<uint> s_casterBuffs = new uint[] { 20004, 20014, 20016, 30015, 40010 }.ToFrozenSet();

    public readonly SceneCombatUnit Caster;
    private readonly Ammo? _ammoSettings;
    private readonly UnitAttackAi _attackControl;
    // room for a hit on a whole line-up and the caster
    public readonly List<uint> TargetIdList = new(8);
    public readonly List<uint> AmmoIdList = new(8);

    protected Skill(SceneCombatUnit caster, Ammo? row)
    {
        Caster = caster;
        _ammoSettings = row;
        _attackControl = new UnitAttackAi(row);
    }

    public Ammo? AmmoSettings => _ammoSettings;
    public UnitAttackAi AttackControl => _attackControl;

    public virtual void SetCastCD(float value) => _attackControl.CastCD *= value;

    public virtual double GetSkillRange() => Caster.CombatUnitSettings.UnitPostiveSkill?.Range ?? 0;

    /// <summary>The cast's projectile from the factory, or null.</summary>
    public virtual SceneAmmo? CreateSceneAmmo(uint sceneId, GameObject? ammoObj) =>
        _ammoSettings == null ? null : SceneAmmoFactory.Instance.CreateSceneAmmo(this, sceneId, ammoObj, _ammoSettings.Id);

    public abstract double TakeActionOnTarget(SceneCombatUnit caster, SceneCombatUnit target, Ammo row);

    public virtual bool IsCdOver => _attackControl.IsCanCastNext;

    public void OnStartCast() => _attackControl.IsCanCastNext = false;

    /// <summary>
    /// Resolves a landed hit: shields swallow a damage hit (and work again), rebounds add the caster,
    /// the attached buff is rolled, and the lists go to the server (also when they are empty).
    /// </summary>
    public void TakeAction(SceneAmmo sceneAmmo, IReadOnlyList<SceneCombatUnit> units)
    {
        TargetIdList.Clear();
        AmmoIdList.Clear();
        var row = _ammoSettings;
        uint skillId = sceneAmmo.Skill.AmmoSettings?.Id ?? 0;
        if (row != null)
        {
            // by index: a list seen through its interface would box its enumerator
            for (int i = 0; i < units.Count; i++)
            {
                var unit = units[i];
                if (row.EffectType == ESkillEffectType.Damage && UnitFactory.GetUnit(unit.ObjSceneId) is { } visual)
                    ReportDamage(visual, unit, skillId);
                if (!s_sideBuffs.Contains(row.attachedBuffID) && !s_casterBuffs.Contains(row.attachedBuffID))
                    CheckBuff(unit.ObjSceneId, false, 0);
            }
            CheckBuffToCaster();
        }
        BattleManager.Instance.BattleNetworkEngine?.OnAmmoHitTarget(TargetIdList, AmmoIdList);
    }

    private void ReportDamage(VisualBaseCom visual, SceneCombatUnit unit, uint skillId)
    {
        var buffs = visual.BuffInfo?.dicBuff;
        if (buffs?.ContainsKey(ShieldBuff) == true)
        {
            SpecialPassiveSkill(visual, ShieldBuff);
            return;
        }
        if (buffs?.ContainsKey(ShieldBuffTwoBlock) == true)
        {
            SpecialPassiveSkill(visual, ShieldBuffTwoBlock);
            return;
        }
        if (skillId is ReboundSkill or ReboundSkillStrong) return;
        TargetIdList.Add(unit.ObjSceneId);
        AmmoIdList.Add(skillId);
        if (BattleManager.Instance.NowBattleType == BattleType.WorldBoss || buffs == null) return;
        if (buffs.ContainsKey(ReboundBuff))
        {
            TargetIdList.Add(Caster.ObjSceneId);
            AmmoIdList.Add(ReboundSkill);
            SpecialPassiveSkill(visual, ReboundBuff);
        }
        else if (buffs.ContainsKey(ReboundBuffStrong))
        {
            TargetIdList.Add(Caster.ObjSceneId);
            AmmoIdList.Add(ReboundSkillStrong);
            SpecialPassiveSkill(visual, ReboundBuffStrong);
        }
    }

    /// <summary>Rolls the buff (the row's attached one unless special) for a unit and asks the server to add it on a hit.</summary>
    public virtual void CheckBuff(uint tempID, bool IsSpecial, uint buffId)
    {
        if (!IsSpecial) buffId = _ammoSettings?.attachedBuffID ?? 0;
        if (!BuffManager.Instance.TryGetValue(buffId, out var buff)) return;
        if (SkillCastManager.Instance.Roll() < buff.triggerPossible)
            BattleManager.Instance.BattleNetworkEngine?.OnBuffAdded(buffId, tempID);
    }

    /// <summary>An attached buff of the caster's side goes to each unit of that side, one of the caster to the caster.</summary>
    public virtual void CheckBuffToCaster()
    {
        uint buffId = _ammoSettings?.attachedBuffID ?? 0;
        if (s_sideBuffs.Contains(buffId))
        {
            if (BattleManager.Instance.ComBat?.UnitsOf(Caster.Camp) is { } side)
                foreach (var unit in side.Values) CheckBuff(unit.ObjSceneId, false, 0);
        }
        else if (s_casterBuffs.Contains(buffId))
        {
            CheckBuff(Caster.ObjSceneId, false, 0);
        }
    }

    /// <summary>The unit's buff of that id works again (and reports itself as worked).</summary>
    public virtual void SpecialPassiveSkill(VisualBaseCom visual, uint buffId)
    {
        if (visual.BuffInfo?.dicBuff.TryGetValue(buffId, out var buff) == true) buff.StartAgain();
    }

    /// <summary>The client's own damage figure: attack over defence (magic for a magic row), else 10 to 19.</summary>
    public double DamageTarget(SceneCombatUnit attacker, SceneCombatUnit target, Ammo row)
    {
        bool magic = row.PhysicsOrMagic == AmmoPhysicsOrMagicType.Magic;
        double attack = magic ? attacker.CombatUnitProperty.MagicAttack : attacker.CombatUnitProperty.Attack;
        double defence = magic ? target.CombatUnitProperty.MagicDefense : target.CombatUnitProperty.Defense;
        return attack > defence ? attack - defence : Random.Shared.Next(10, 20);
    }
}
