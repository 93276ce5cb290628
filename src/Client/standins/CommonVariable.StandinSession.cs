namespace Client;

public static partial class CommonVariable
{
    /// <summary>
    /// Stand-in of the connection-loss handling until the session-life feature lands: clears the
    /// player record, logs out of the game server and the publisher SDK and returns to the login stage.
    /// </summary>
    public static void DisconnectionSetting()
    {
        StandinCallLog.Add("CommonVariable.DisconnectionSetting");
        UserInfo.Instance.Clear();
        NetworkEngine.Instance.PlayerLogout();
        PlatformSDKManager.Instance.PlatformLogout();
        StageManager.Instance.ChangeStage<LoginStage>(null);
    }
}
