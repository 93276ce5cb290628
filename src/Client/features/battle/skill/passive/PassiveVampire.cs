namespace Client;

/// <summary>Takes a share of a hit from the caster and lessens the hit by it.</summary>
public sealed class PassiveVampire : PassiveSkillBaseCom
{
    public override void OnCast(SceneCombatUnit caster, Ammo ammo, ref double orDamage, SceneCombatUnit target)
    {
        if (PartOf(ammo, orDamage) is not { } part) return;
        HurtCaster(caster, part);
        orDamage -= part;
    }

    public override void OnHit(SceneAmmo sceneAmmo) { }
}
