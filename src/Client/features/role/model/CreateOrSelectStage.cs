namespace Client;

/// <summary>The stage of a player without a role: shows the create dialog and tears it down when left.</summary>
public sealed class CreateOrSelectStage : BaseStage
{
    /// <summary>The tip when the server lets this account create no role.</summary>
    public const uint CreationClosedTextId = 19023;

    public override EnumStageType SceneType => EnumStageType.CREATE_OR_SELECT_HERO;

    public override void OnInitialize() { }

    public override void GetPreLoadResources(List<string> resourceList, SceneInfo? sceneInfo) { }

    public override void OnPreLoadResourcesLoaded() { }

    public override void OnUpdate(float deltaTime) { }

    public override void OnLoadingCompleted()
    {
        base.OnLoadingCompleted();
        ZRUIHelper.Instance.GetInstance<DialogCreateOrSelect>().ShowDlg(true);
        Messenger.Instance.BroadCastEventMsg(MessageEventType.ON_CHANGESTAGE_ALLREADY);
    }

    public override void OnDispose()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogCreateOrSelect>()) ZRUIHelper.Instance.GetInstance<DialogCreateOrSelect>().OnDestory();
        ZRParticleSystemManager.Clear();
        ChangeSkinSystem.Instance.Clear(true);
        PreloadManager.Instance.Clear();
        ResourceCenter.instance.clearResourceTable(eSTORAGETYPE.STORAGE_SCENE);
        base.OnDispose();
    }
}
