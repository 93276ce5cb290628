namespace Client;

/// <summary>
/// Stand-in of the battle stage until the battle feature lands: it needs its scene row (the battle
/// map); leaving it runs the clean-ups of the city stage.
/// </summary>
public sealed class BattleStage : BaseStage
{
    public override EnumStageType SceneType => EnumStageType.BATTLE_SCENE;

    public override void OnInitialize() { }

    public override void GetPreLoadResources(List<string> resourceList, SceneInfo? sceneInfo)
    {
        if (sceneInfo == null) GameDebugLog.LogError("BattleStage: no scene row, no battle map to load");
    }

    public override void OnPreLoadResourcesLoaded() =>
        PreloadManager.Instance.PreLoadSpriteResources(EnumStageType.BATTLE_SCENE, null);

    public override void OnLoadingCompleted()
    {
        base.OnLoadingCompleted();
        Messenger.Instance.BroadCastEventMsg(MessageEventType.ON_CHANGESTAGE_ALLREADY);
    }

    public override void OnUpdate(float deltaTime) { }

    public override void OnDispose()
    {
        ZRParticleSystemManager.Clear();
        ChangeSkinSystem.Instance.Clear(true);
        PreloadManager.Instance.Clear();
        GuideSystem.Instance.ResetTools();
        SkeletonAnimExtend.ClearAllSkeletonAnim();
        base.OnDispose();
    }
}
