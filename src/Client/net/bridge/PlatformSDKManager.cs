namespace Client;

/// <summary>
/// The one front of the publisher SDK road: holds the build's bridge, the sign-in values of the
/// last SDK login and the switches the rest of the game reads.
/// </summary>
public sealed class PlatformSDKManager
{
    public const string Version = "10.0.1.109";

    private static PlatformSDKManager? s_instance;

    static PlatformSDKManager()
    {
        EngineStatics.Register(() => s_instance = null);
    }

    /// <summary>The single manager; the first use builds it with the bridge of the settings.</summary>
    public static PlatformSDKManager Instance => s_instance ??= new PlatformSDKManager(null);

    /// <summary>
    /// Makes the bridge for a platform type; a host or a later bridge registers it. Without one,
    /// or when it gives nothing, the development bridge is used.
    /// </summary>
    public static Func<PlatformType, PlatformProp?>? BridgeFactory { get; set; }

    /// <summary>Starts a new run: the next use builds a fresh manager, or this one with the given bridge.</summary>
    public static void ResetInstance(PlatformProp? bridge = null)
    {
        s_instance = bridge == null ? null : new PlatformSDKManager(bridge);
    }

    /// <summary>The bridge of the build configuration; never null.</summary>
    public readonly PlatformProp CurrentPlatformProp;

    private bool _isSDKInTestServerModel;

    public bool IsInitSuccess;
    public VornelLoginSuccessResultData? CurrentVornelLoginSuccessResultData;
    public string Uid = "";

    private PlatformSDK? platformAndroidSDKListener;
    private GameMain? GameSetting;

    private PlatformSDKManager(PlatformProp? bridge)
    {
        CurrentVersion = Version;
        CurrentPlatformProp = bridge ?? CreateBridge(ClientSettings.Current.PlatformType);
        GameSDKDebugLog.Log("CurrentPlatForm:" + CurrentPlatformProp.GetType().Name);
    }

    private static PlatformProp CreateBridge(PlatformType type)
    {
        PlatformProp? bridge = BridgeFactory?.Invoke(type);
        if (bridge != null) return bridge;
        if (type == PlatformType.VORNEL) return new PlatformSDKVornel();
        if (type == PlatformType.VORNELIOS) return new PlatformSDKVornelIOS();
        if (type != PlatformType.DEVELOPMENT)
            GameDebugLog.LogError("Error,please check: no bridge for platform " + type + ", using DEVELOPMENT");
        return new PlatformSDKDevelopment();
    }

    /// <summary>The SDK runs against the test server list. Once on it stays on.</summary>
    public bool IsSDKInTestServerModel
    {
        get => _isSDKInTestServerModel;
        set { if (value) _isSDKInTestServerModel = true; }
    }

    /// <summary>The voice-message buttons of the chat screens; nothing turns them on.</summary>
    public bool IsShowVoiceSdkEngine { get; set; }

    public string CurrentVersion { get; }
    public string TrueSdkUserId { get; set; } = "";
    public string SdkUserId { get; set; } = "";
    public string PlayerName { get; set; } = "";

    /// <summary>The SDK's login token; never logged.</summary>
    public string SdkToken { get; set; } = "";

    public int ChannelID { get; set; }
    public string ExtersionData { get; set; } = "";

    public PlatformType CurrentPlatformType => CurrentPlatformProp?.CurrentPlatformType ?? PlatformType.NONE;

    /// <summary>The web environment of the build (a setting; the published build uses VORNEL).</summary>
    public PlatformWebType CurrentPlatformWebType => ClientSettings.Current.WebType;

    public IVornelIOSable? CurrentIVornelIOSable => CurrentPlatformProp as IVornelIOSable;

    /// <summary>
    /// The native side's test-server switch. Only "True" turns test mode on; any other text,
    /// "False" included, leaves it as it is. Answers whether the text was a known value.
    /// </summary>
    public bool ChangeSDKTestServerState(string? strValue)
    {
        if (strValue == "True") { IsSDKInTestServerModel = true; return true; }
        return strValue == "False";
    }

    public void StartSDKManager()
    {
        FindGameMain();
        if (CurrentPlatformType == PlatformType.DEVELOPMENT)
        {
            StartGameOn(GameSetting);
            return;
        }
        CurrentPlatformProp.SDKInit();
    }

    public void StartGame()
    {
        FindGameMain();
        StartGameOn(GameSetting);
    }

    private static void StartGameOn(GameMain? gameMain)
    {
        if (gameMain == null) { GameDebugLog.LogError("Error,please check GameMain"); return; }
        gameMain.StartGame();
    }

    private void FindGameMain()
    {
        if (GameSetting != null && !GameSetting.IsDestroyed) return;
        GameSetting = GameObject.Find("GameMain")?.GetComponent<GameMain>();
    }

    public void PlatformInitSDK() => CurrentPlatformProp.SDKInit();

    public void PlatformLogin()
    {
        GameSDKDebugLog.Log("PlatformLogin,CurrentPlatform:" + CurrentPlatformProp.GetType().Name);
        GameSDKDebugLog.Log("SDK开始登录");
        CurrentPlatformProp.SDKLogin();
    }

    public void SDKSwithchLogin() => CurrentPlatformProp.SDKSwithchLogin();

    public void PlatformLogout() => CurrentPlatformProp.SDKLogout();

    public void PlatformExit() => CurrentPlatformProp.SDKExit();

    public void CreateRole()
    {
        GameSDKDebugLog.Log("====================调用创角====================");
        CurrentPlatformProp.CreateRole(null);
    }

    public void EnterGame()
    {
        GameSDKDebugLog.Log("====================调用角色进入游戏====================");
        CurrentPlatformProp.EnterGame(null);
    }

    public void UpdateRole()
    {
        GameSDKDebugLog.Log("====================调用角色升级====================");
        CurrentPlatformProp.UpdateRole(null);
        RoleLevelUp();
    }

    public void RoleLevelUp()
    {
        try
        {
            CurrentPlatformProp.RoleLevelUp((int)UserInfo.Instance.dwUserLevel);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError("Error," + e.Message);
        }
    }

    public void RoleLevelUp(int roleLevel) => CurrentPlatformProp.RoleLevelUp(roleLevel);

    public void PlatformPaySDK(VornelPayData payData) => CurrentPlatformProp.SDKPay(payData);

    public void PlatformPaySDK(uint productID, uint productCount)
    {
        switch (CurrentPlatformProp?.CurrentPlatformType)
        {
            case PlatformType.VORNEL:
                CurrentPlatformProp.SDKPay(new VornelPayData(productID, productCount));
                break;
            case PlatformType.VORNELIOS:
                VornelIOSPayData record;
                try
                {
                    record = new VornelIOSPayData(productID);
                }
                catch (Exception e)
                {
                    GameDebugLog.LogError("Error," + e.Message);
                    return;
                }
                CurrentPlatformProp.SDKPay(record);
                break;
        }
    }

    public void SDKInitResult(SDKListenerResultType resultType, string result) =>
        CurrentPlatformProp.SDKInitResult(resultType, result);

    public void SDKLoginResult(SDKListenerResultType resultType, string result) =>
        CurrentPlatformProp.SDKLoginResult(resultType, result);

    public void SDKPayResult(SDKListenerResultType resultType, string result) =>
        CurrentPlatformProp.SDKPayResult(resultType, result);

    public void SDKLogoutResult(SDKListenerResultType resultType, string result) =>
        CurrentPlatformProp.SDKLogoutResult(resultType, result);

    public void CommonListeningResult(ListenerType listenerType, SDKListenerResultType resultType, object? resultObj) =>
        CurrentPlatformProp.CommonListeningResult(listenerType, resultType, resultObj);

    public void RegisterResult(SDKListenerResultType resultType, string result) =>
        CurrentIVornelIOSable?.SDKRegisterResult(resultType, result);

    public void EnterGameStatistical() => CurrentIVornelIOSable?.EnterGameStatistical();

    public void DialogTrace(PageStatisticalType pageStatisticalType) =>
        CurrentIVornelIOSable?.PageStatistical(pageStatisticalType, null);

    public void DialogTrace(PageStatisticalType pageStatisticalType, string? describeStr) =>
        CurrentIVornelIOSable?.PageStatistical(pageStatisticalType, describeStr);

    /// <summary>Stores the sign-in values of an SDK login and names the account in the player record.</summary>
    public void SDKAccountVerifyTokenData(string trueSdkUserId, string sdkUserId, string uid, string playerName,
        string sdkToken, int channelID, string extersionData)
    {
        TrueSdkUserId = trueSdkUserId;
        SdkUserId = sdkUserId;
        Uid = uid;
        PlayerName = playerName;
        SdkToken = sdkToken;
        ChannelID = channelID;
        ExtersionData = extersionData;
        UserInfo.Instance.strOpenId = PlayerName;
    }

    /// <summary>The game server's pay confirmation, handed to the callback receiver.</summary>
    public void GetPayResultData(PayResultData payResultData)
    {
        ClientContext.Current.Features.Service<PayResultListener>()?.Invoke(payResultData);
        if (platformAndroidSDKListener == null || platformAndroidSDKListener.IsDestroyed)
        {
            platformAndroidSDKListener = GameObject.Find(SdkCallbackNames.ReceiverObject)?.GetComponent<PlatformSDK>();
            if (platformAndroidSDKListener == null)
            {
                GameDebugLog.LogError("Error,please check platformAndroidSDKListener");
                return;
            }
        }
        platformAndroidSDKListener.ServerPayDataCome(payResultData);
        platformAndroidSDKListener.TipShowPayResult((byte)(payResultData.PayResult ? 1 : 0));
    }
}
