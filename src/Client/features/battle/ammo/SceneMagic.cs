namespace Client;

/// <summary>The ammo of a skill whose row is of the magic kind.</summary>
public sealed class SceneMagic : SceneAmmo
{
    public SceneMagic(Skill skill, uint ownerSceneId, uint objSceneId, GameObject? obj) : base(skill, ownerSceneId, objSceneId, obj) { }
}
