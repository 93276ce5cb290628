namespace Client;

/// <summary>
/// The battle's stage: it preloads the map, character, skill-effect, display and image templates
/// into their pools, spawns the map, starts the battle when loading is complete and shows the
/// battle screen; leaving it clears the units, pools, effects, models, preloads and skeletal data.
/// </summary>
public sealed class BattleStage : BaseStage
{
    public readonly List<PreLoadResInfo> listResourcesInfo = new();

    public override EnumStageType SceneType => EnumStageType.BATTLE_SCENE;

    /// <summary>The three pools start loading with the stage, so the preloaded templates can join them.</summary>
    public override void OnInitialize()
    {
        var pools = PWPoolManager.Instance;
        _ = (pools.PublicPool, pools.CharacterPool, pools.SkillPool);
    }

    public override void GetPreLoadResources(List<string> resourceList, SceneInfo? sceneInfo)
    {
        if (sceneInfo == null) GameDebugLog.LogError("BattleStage: no scene row, no battle map to load");
        var preload = PreloadManager.Instance;
        Add(resourceList, UtilityConfig.PublicPrefabPath + (sceneInfo?.mapPrefabName ?? string.Empty), o => preload.OnPublicResOK(o as GameObject));
        Add(resourceList, UtilityConfig.UnitPrefabPath + PrefabNameDefinition.Prefab_Character, o => preload.OnCharacterResOK(o as GameObject));
        Add(resourceList, UtilityConfig.SkillPrefabPath + PrefabNameDefinition.Prefab_SkillPrefab, o => preload.OnSkillResOK(o as GameObject));
        Add(resourceList, UtilityConfig.HudPrefabPath + "HUD", o => preload.OnPublicResOK(o as GameObject));
        Add(resourceList, UtilityConfig.PublicPrefabPath + "ImageNormal", o => preload.OnPublicResOK(o as GameObject));
    }

    private void Add(List<string> resourceList, string name, Action<object?> callBack)
    {
        string code = ResourceCodeConverter.Encode(name, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, true);
        resourceList.Add(code);
        listResourcesInfo.Add(new PreLoadResInfo(code, callBack));
    }

    public override void OnPreLoadResourcesLoaded()
    {
        foreach (var info in listResourcesInfo)
        {
            var res = ResourceCenter.instance.getResourceByCode(info.Encode);
            if (res != null) info.callBack(res);
        }
        PreloadManager.Instance.GetBattleScene();
        PreloadManager.Instance.PreLoadSpriteResources(EnumStageType.BATTLE_SCENE, null);
    }

    public override void OnLoadingCompleted()
    {
        SceneViewManager.Instance.InitSceneView();
        BattleManager.Instance.StartBattle();
        ZRUIHelper.Instance.GetInstance<DialogBattle>().ShowDlg(true);
        base.OnLoadingCompleted();
    }

    public override void OnUpdate(float deltaTime) { }

    public override void OnDispose()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogBattle>()) ZRUIHelper.Instance.GetInstance<DialogBattle>().OnDestory();
        UnitFactory.Clear();
        PWPoolManager.Instance.OnDispose();
        ZRParticleSystemManager.Clear();
        ChangeSkinSystem.Instance.Clear(true);
        PreloadManager.Instance.Clear();
        GuideSystem.Instance.ResetTools();
        SkeletonAnimExtend.ClearAllSkeletonAnim();
        base.OnDispose();
    }
}
