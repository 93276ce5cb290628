/*
 * Carries the main city through its stage callbacks: sprites are preloaded, loading completion
 * shows the main dialog, and disposal tears down the dialog and shared caches before the base
 * stage.
 */
namespace Client;

/// <summary>The main-city stage: shows the main dialog; leaving it clears the city's caches in a fixed order.</summary>
public sealed class MainSceneStage : BaseStage
{
    public override EnumStageType SceneType => EnumStageType.MAIN_SCENE;

    public override void OnInitialize() { }

    public override void GetPreLoadResources(List<string> resourceList, SceneInfo? sceneInfo) { }

    public override void OnPreLoadResourcesLoaded() =>
        PreloadManager.Instance.PreLoadSpriteResources(EnumStageType.MAIN_SCENE, null);

    public override void OnLoadingCompleted()
    {
        base.OnLoadingCompleted();
        ZRUIHelper.Instance.GetInstance<DialogMain>().ShowDlg(true);
        // Broadcast last, so listeners run after the main dialog has been told to show.
        Messenger.Instance.BroadCastEventMsg(MessageEventType.ON_CHANGESTAGE_ALLREADY);
    }

    public override void OnUpdate(float deltaTime) { }

    public override void OnDispose()
    {
        // The check keeps disposal from requesting a dialog the helper does not hold, for instance
        // when loading never completed.
        if (ZRUIHelper.Instance.ContainInstance<DialogMain>()) ZRUIHelper.Instance.GetInstance<DialogMain>().OnDestory();
        ZRParticleSystemManager.Clear();
        ChangeSkinSystem.Instance.Clear(true);
        PreloadManager.Instance.Clear();
        GuideSystem.Instance.ResetTools();
        SkeletonAnimExtend.ClearAllSkeletonAnim();
        base.OnDispose();
    }
}
