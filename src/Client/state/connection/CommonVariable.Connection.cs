namespace Client;

public static partial class CommonVariable
{
    private static readonly List<Coroutine> s_operationActivityFetches = new();
    private static readonly bool s_connectionResetRegistered = RegisterConnectionReset();

    private static bool RegisterConnectionReset()
    {
        EngineStatics.Register(static () => s_operationActivityFetches.Clear());
        return true;
    }

    /// <summary>
    /// Ends a login and takes the player back to the login screen, device data kept: a running
    /// battle is lost, both banners stop, the activity fetches in flight stop, the player record and
    /// the feature data are cleared, the loss is marked, the game session and the publisher's
    /// sign-in end and the login stage follows. Safe to run again before the login stage is reached.
    /// </summary>
    public static void DisconnectionSetting()
    {
        if (StageManager.Instance.CurStage?.SceneType == EnumStageType.BATTLE_SCENE)
            BattleManager.Instance.ComBatOver(CombatFinishReason.Defeat);
        StopAndClearPush();
        StopAndClearLeftTrumpetPush();
        StopOperationActivity();
        var info = UserInfo.Instance;
        info.Clear();
        info.IsBrokenWireReconnection = true;
        info.IsOnCloseByRemote = true;
        NetworkEngine.Instance.PlayerLogout();
        PlatformSDKManager.Instance.PlatformLogout();
        StageManager.Instance.ChangeStage<LoginStage>(null);
    }

    /// <summary>Keeps a running activity-configuration fetch so that a lost connection can stop it.</summary>
    public static void TrackOperationActivity(Coroutine fetch)
    {
        _ = s_connectionResetRegistered;
        s_operationActivityFetches.RemoveAll(static c => c.IsDone);
        if (fetch != null && !fetch.IsDone) s_operationActivityFetches.Add(fetch);
    }

    /// <summary>Stops every activity-configuration fetch still running; late replies are then never read.</summary>
    public static void StopOperationActivity()
    {
        foreach (var fetch in s_operationActivityFetches) fetch.Stop();
        s_operationActivityFetches.Clear();
    }

    /// <summary>Activity-configuration fetches still running.</summary>
    public static int RunningOperationActivityFetches
    {
        get
        {
            s_operationActivityFetches.RemoveAll(static c => c.IsDone);
            return s_operationActivityFetches.Count;
        }
    }
}
