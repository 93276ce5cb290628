using System.Numerics;

namespace Client;

/// <summary>Stand-in of a skill's ammo until the projectiles land: its skill, caster and target; it goes back to the skill pool.</summary>
public abstract class SceneAmmo : SceneObject
{
    public readonly Skill Skill;
    public SceneCombatUnit? Caster;
    public SceneCombatUnit? Target;
    public Vector3 TargetLastPos;

    protected SceneAmmo(Skill skill, uint ownerSceneId, uint objSceneId, GameObject? obj) : base(ownerSceneId, objSceneId, 0, obj) => Skill = skill;

    /// <summary>The hit's sound and animation where the ammo stands (none in the stand-in).</summary>
    public void Hit() { }

    public override void DisposeObject()
    {
        if (GameObj != null) PWPoolManager.Instance.SkillPool.DespawnObjToPool(GameObj.Transform);
    }
}
