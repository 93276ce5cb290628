namespace Client;

public static partial class CommonVariable
{
    /// <summary>
    /// Ends a login and takes the player back to the login screen, device data kept: the features'
    /// disconnect steps run (a running battle is lost, the activity fetches in flight stop), both
    /// banners stop, the player record and the feature data are cleared, the loss is marked, the
    /// game session and the publisher's sign-in end and the login stage follows. Safe to run again
    /// before the login stage is reached.
    /// </summary>
    public static void DisconnectionSetting()
    {
        foreach (var step in ClientContext.Current.Features.DisconnectSteps) step();
        StopAndClearPush();
        StopAndClearLeftTrumpetPush();
        var info = UserInfo.Instance;
        info.Clear();
        info.IsBrokenWireReconnection = true;
        info.IsOnCloseByRemote = true;
        NetworkEngine.Instance.PlayerLogout();
        PlatformSDKManager.Instance.PlatformLogout();
        StageManager.Instance.ChangeStage(EnumStageType.LOGIN_SCENE, null);
    }
}
