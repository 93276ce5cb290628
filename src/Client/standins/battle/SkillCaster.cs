namespace Client;

/// <summary>Stand-in of a skill effect component: the hit report of one ammo.</summary>
public sealed class SkillCaster
{
    public void OnCast(SceneAmmo ammo)
    {
        uint skillId = ammo.Skill.AmmoSettings?.Id ?? 0;
        List<uint> targets = ammo.Target is { IsDead: false } t ? [t.ObjSceneId] : [];
        List<uint> ammoIds = targets.Count == 0 ? [] : [skillId];
        BattleManager.Instance.BattleNetworkEngine?.OnAmmoHitTarget(targets, ammoIds);
        ammo.Dispose();
    }
}
