/*
 * Keeps the active skill's behaviour but takes its range from UnitGeneralSkill, or 0 without one.
 */
namespace Client;

/// <summary>A unit's general attack.</summary>
public sealed class GeneralSkill : PostiveSkill
{
    public GeneralSkill(SceneCombatUnit caster, Ammo? row) : base(caster, row) { }

    public override double GetSkillRange() => Caster.CombatUnitSettings.UnitGeneralSkill?.Range ?? 0;
}
