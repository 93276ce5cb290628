namespace Client;

/// <summary>Sends a share of a hit back to a living caster; the hit itself is unchanged.</summary>
public sealed class PassiveRebound : PassiveSkillBaseCom
{
    public override void OnCast(SceneCombatUnit caster, Ammo ammo, ref double orDamage, SceneCombatUnit target)
    {
        if (PartOf(ammo, orDamage) is not { } part || caster.IsDead) return;
        HurtCaster(caster, part);
    }

    public override void OnHit(SceneAmmo sceneAmmo) { }
}
