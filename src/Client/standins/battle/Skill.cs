namespace Client;

/// <summary>Stand-in of a unit's skill until the skills land: its row, the start of a cast and its ammo.</summary>
public class Skill
{
    public readonly SceneCombatUnit Owner;
    public readonly Ammo? AmmoSettings;

    public Skill(SceneCombatUnit owner, Ammo? row)
    {
        Owner = owner;
        AmmoSettings = row;
    }

    /// <summary>The cool-down has passed (no cool-downs in the stand-in).</summary>
    public bool IsCdOver => true;

    public void OnStartCast() { }

    /// <summary>The ammo of this skill with a new temp id: physical or magic by the row's kind; none without a row.</summary>
    public SceneAmmo? CreateSceneAmmo(uint sceneId, GameObject obj)
    {
        if (AmmoSettings == null) return null;
        uint id = BattleManager.Instance.GetLocalTempID();
        return AmmoSettings.PhysicsOrMagic == AmmoPhysicsOrMagicType.Physics
            ? new ScenePhysics(this, sceneId, id, obj)
            : new SceneMagic(this, sceneId, id, obj);
    }
}
