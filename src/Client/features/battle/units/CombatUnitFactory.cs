/*
 * Binds a unit's game object and settings to the running battle as a SceneLandRole.
 */
namespace Client;

/// <summary>Makes the combat side of a unit.</summary>
public static class CombatUnitFactory
{
    public static SceneCombatUnit? CreateSceneCombatUnit(uint tempID, int stationId, GameObject? obj, CombatServant settings)
    {
        if (obj == null) return null;
        // Without a current map the scene id is 0.
        uint sceneId = StageManager.Instance.CurMap?.Id ?? 0;
        return new SceneLandRole(BattleManager.Instance.ComBat, sceneId, tempID, stationId, obj, settings);
    }
}
