namespace Client;

/// <summary>The combat unit of every servant, leading role and monster on the field; its active skill is the record's.</summary>
public sealed class SceneLandRole : SceneCombatUnit
{
    public SceneLandRole(Combat? combat, uint ownerSceneId, uint objSceneId, int stationId, GameObject? obj, CombatServant settings)
        : this(ownerSceneId, objSceneId, stationId, obj, settings) { }

    public SceneLandRole(uint ownerSceneId, uint objSceneId, int stationId, GameObject? obj, CombatServant settings)
        : base(ownerSceneId, objSceneId, stationId, obj, settings) =>
        Ability = new PostiveSkill(this, settings.UnitPostiveSkill);
}
