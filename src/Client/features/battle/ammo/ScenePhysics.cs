namespace Client;

/// <summary>The ammo of a skill whose row is of the physical kind.</summary>
public sealed class ScenePhysics : SceneAmmo
{
    public ScenePhysics(Skill skill, uint ownerSceneId, uint objSceneId, GameObject? obj) : base(skill, ownerSceneId, objSceneId, obj) { }
}
