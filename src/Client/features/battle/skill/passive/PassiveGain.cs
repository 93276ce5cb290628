namespace Client;

/// <summary>A gain passive: it has no effect of its own.</summary>
public sealed class PassiveGain : PassiveSkillBaseCom
{
    public override void OnCast(SceneCombatUnit caster, Ammo ammo, ref double orDamage, SceneCombatUnit target) { }

    public override void OnHit(SceneAmmo sceneAmmo) { }
}
