namespace Client;

/// <summary>
/// The main-city stage: lays the city's scene under its characters and shows the main dialog;
/// leaving it removes the city's characters and clears the city's caches in a fixed order.
/// </summary>
public sealed class MainSceneStage : BaseStage
{
    public const string SceneTemplate = UtilityConfig.SceneTemplatePath + "MainCityScene";

    private GameObject? m_Scene;

    /// <summary>The city's scene while the stage runs (none when its template is missing).</summary>
    public GameObject? Scene => m_Scene;

    public override EnumStageType SceneType => EnumStageType.MAIN_SCENE;

    public override void OnInitialize() { }

    public override void GetPreLoadResources(List<string> resourceList, SceneInfo? sceneInfo) { }

    public override void OnPreLoadResourcesLoaded() =>
        PreloadManager.Instance.PreLoadSpriteResources(EnumStageType.MAIN_SCENE, null);

    public override void OnLoadingCompleted()
    {
        base.OnLoadingCompleted();
        PlaceScene();
        ZRUIHelper.Instance.GetInstance<DialogMain>().ShowDlg(true);
        Messenger.Instance.BroadCastEventMsg(MessageEventType.ON_CHANGESTAGE_ALLREADY);
    }

    public override void OnUpdate(float deltaTime) { }

    private void PlaceScene()
    {
        var template = Resources.LoadTemplate(SceneTemplate);
        if (template == null) return;
        m_Scene = GameObject.Instantiate(template, UITools.Instance.SceneBase, false);
        m_Scene.Transform.SetAsFirstSibling();
        m_Scene.SetActive(true);
    }

    public override void OnDispose()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogMain>()) ZRUIHelper.Instance.GetInstance<DialogMain>().OnDestory();
        // the city's characters belong to its scene; the server announces them again on return
        GeneratorBase.GetGenerator(VisualType.Npc)?.DeleteAll();
        ZRParticleSystemManager.Clear();
        ChangeSkinSystem.Instance.Clear(true);
        PreloadManager.Instance.Clear();
        GuideSystem.Instance.ResetTools();
        SkeletonAnimExtend.ClearAllSkeletonAnim();
        if (m_Scene is { IsDestroyed: false }) GameObject.Destroy(m_Scene);
        m_Scene = null;
        base.OnDispose();
    }
}
