namespace Client;

/// <summary>Stand-in of the login stage until the login feature lands: shows the stand-in login screen.</summary>
public sealed class LoginStage : BaseStage
{
    public override EnumStageType SceneType => EnumStageType.LOGIN_SCENE;

    public override void OnInitialize() { }

    public override void OnPreLoadResourcesLoaded() { }

    public override void OnLoadingCompleted()
    {
        base.OnLoadingCompleted();
        StandinLoginDialog.Show();
        Messenger.Instance.BroadCastEventMsg(MessageEventType.ON_CHANGESTAGE_ALLREADY);
    }

    public override void OnDispose()
    {
        StandinLoginDialog.Close();
        base.OnDispose();
    }

    public override void OnUpdate(float deltaTime) { }
}
