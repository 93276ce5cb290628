namespace Client;

/// <summary>Stand-in of the active skill.</summary>
public sealed class PostiveSkill : Skill
{
    public PostiveSkill(SceneCombatUnit owner, Ammo? row) : base(owner, row) { }
}
