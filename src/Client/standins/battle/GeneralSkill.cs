namespace Client;

/// <summary>Stand-in of the general skill (the normal attack).</summary>
public sealed class GeneralSkill : Skill
{
    public GeneralSkill(SceneCombatUnit owner, Ammo? row) : base(owner, row) { }
}
