namespace Client;

/// <summary>The login stage: shows the login screen once loaded and tears it down when left.</summary>
[FeatureFace]
public sealed class LoginStage : BaseStage
{
    public override EnumStageType SceneType => EnumStageType.LOGIN_SCENE;

    /// <summary>Ties the network engine to the bridge's platform and to the login data's click guards.</summary>
    public override void OnInitialize()
    {
        var engine = NetworkEngine.Instance;
        engine.CurrentPlatformType = static () => PlatformSDKManager.Instance.CurrentPlatformType;
        engine.ClearLoginClickState = static () => ZRDataSubjectManager.Instance.GetData<DialogLoginData>().SetClickState(false);
    }

    public override void OnPreLoadResourcesLoaded() { }

    public override void OnLoadingCompleted()
    {
        base.OnLoadingCompleted();
        ZRUIHelper.Instance.GetInstance<DialogLogin>().ShowDlg(true);
        var tools = UITools.Instance;
        tools.StartFrame();
        if (tools.FlickerScreenMask != null) tools.FlickerScreenMask.SetActive(false);
        // after the login comes the main screen with its top bar
        MainDlg.Prebuild();
        TemplateWarmup.StartLater();
        Messenger.Instance.BroadCastEventMsg(MessageEventType.ON_CHANGESTAGE_ALLREADY);
    }

    public override void OnDispose()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogLogin>()) ZRUIHelper.Instance.GetInstance<DialogLogin>().OnDestory();
        SkeletonAnimExtend.ClearAllSkeletonAnim();
        base.OnDispose();
    }

    public override void OnUpdate(float deltaTime) { }
}
