namespace Client;

/// <summary>A unit's active skill, with the client's own dodge and critical rolls.</summary>
public class PostiveSkill : Skill
{
    public const uint DodgePassive = 1008, CritPassive = 12002;

    public PostiveSkill(SceneCombatUnit caster, Ammo? row) : base(caster, row) { }

    public override double TakeActionOnTarget(SceneCombatUnit caster, SceneCombatUnit target, Ammo row) => DamageTarget(caster, target, row);

    /// <summary>At the target's first dodge passive: a draw below that passive row's chance.</summary>
    public bool Dodge(SceneCombatUnit target)
    {
        var settings = target.CombatUnitSettings;
        for (int i = 0; i < settings.PassiveSkillId.Count; i++)
        {
            if (settings.PassiveSkillId[i] != DodgePassive) continue;
            return Random.Shared.Next(100) < PassiveChance(settings, i);
        }
        return false;
    }

    /// <summary>A critical passive of the attacker whose draw falls below its chance shakes the field and makes the hit critical.</summary>
    public bool Crit(SceneCombatUnit attacker)
    {
        var settings = attacker.CombatUnitSettings;
        for (int i = 0; i < settings.PassiveSkillId.Count; i++)
        {
            if (settings.PassiveSkillId[i] != CritPassive || Random.Shared.Next(100) >= PassiveChance(settings, i)) continue;
            var parent = UITools.HasInstance ? UITools.Instance.SceneBase : null;
            parent?.TweenShakePosition(2f, new System.Numerics.Vector3(10, 10, 0), 10, 90f, false, true);
            return true;
        }
        return false;
    }

    private static float PassiveChance(CombatServant settings, int index) =>
        index < settings.UnitPassiveSkills.Count ? settings.UnitPassiveSkills[index].Probability : 0f;
}
