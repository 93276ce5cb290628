namespace Client;

/// <summary>A passive skill row bound to its unit; it does no damage of its own.</summary>
public sealed class PassiveSkill : Skill
{
    public PassiveSkill(SceneCombatUnit caster, Ammo? row) : base(caster, row) { }

    public override double TakeActionOnTarget(SceneCombatUnit caster, SceneCombatUnit target, Ammo row) => 0;
}
