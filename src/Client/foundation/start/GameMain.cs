namespace Client;

/// <summary>
/// The start-up component on the first scene's object "GameMain". When created it sets the log
/// switches, the frame rate, screen sleep and the device record; when the publisher bridge
/// tells it to start it waits 2 seconds (reading the first templates meanwhile), runs the start
/// movie hook and enters the initial stage. Every frame the back key (Escape) quits at once. The object lives for the whole run.
/// </summary>
public sealed class GameMain : Component
{
    /// <summary>Delay between the bridge's start and the initial stage, in seconds.</summary>
    public const float EntryDelay = 2f;

    [Authored] public bool LogEnabled { get; set; } = true;
    [Authored] public bool LogErrorEnabled { get; set; } = true;
    [Authored] public bool LogConsoleEnabled { get; set; }
    [Authored] public bool LogDebugEnabled { get; set; }
    [Authored] public bool LogFileEnabled { get; set; }

    private bool _started;
    private bool _configured;

    // the physical address, listed on a worker since the start-up configuration
    private static Task<string>? s_physicalAddress;

    static GameMain() => EngineStatics.Register(static () => s_physicalAddress = null);

    public override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        InitPlayerPreference();
    }

    /// <summary>The start-up configuration; runs once.</summary>
    public void InitPlayerPreference()
    {
        if (_configured) return;
        _configured = true;
        GameDebugLog.m_LogEnabled = LogEnabled;
        GameDebugLog.m_LogErrorEnabled = LogErrorEnabled;
        GameDebugLog.m_LogDebugEnabled = LogDebugEnabled;
        // with the file switch the log file is written from the start, the console shown only on F12
        if (LogFileEnabled && !LogConsoleEnabled) _ = ZROutLogTool.Instance;
        if (LogConsoleEnabled) ZROutLogTool.Instance.Toggle();
        // The frame loop runs at its fixed 30 frames a second.
        Screen.NeverSleep = true;

        var user = UserInfo.Instance;
        user.AppVersionName = PlatformSDKManager.Instance.CurrentVersion;
        user.DeviceName = Platform.Device.DeviceName;
        user.DeviceType = DeviceType.Desktop;
        user.DeviceUniqueIdentifier = Platform.Device.DeviceUniqueIdentifier;
        // listing the interfaces is slow: it runs beside the start, the address is first sent at the sign-in
        s_physicalAddress = Task.Run(CommonVariable.GetMacAddress);

        CommonVariable.CleanNotification();
    }

    /// <summary>Puts the physical address listed since the start-up configuration into the player record (waiting for it when still under way); once.</summary>
    public static void CompleteDeviceRecord()
    {
        var address = s_physicalAddress;
        s_physicalAddress = null;
        if (address != null) UserInfo.Instance.PhysicalAddress = address.GetAwaiter().GetResult();
    }

    /// <summary>Called once by the publisher bridge; a second call does nothing.</summary>
    public void StartGame()
    {
        if (_started)
        {
            GameDebugLog.LogError("GameMain.StartGame: 游戏已经开始，忽略重复调用");
            return;
        }
        _started = true;
        // the wait is idle: the first templates are read meanwhile, and the feature registry
        // that the initial stage's tables come from is built on a worker, the table reader's code on another
        TemplateWarmup.Start();
        Task.Run(static () => ClientFeatures.Registry);
        Task.Run(ConfigTableReader.ReadyCode);
        Invoke(nameof(DelayedMethod), EntryDelay);
    }

    public bool HasStarted => _started;

    public void DelayedMethod()
    {
        GetComponent<MoviePlayer>()?.DelayedMethod();
        InitMainEntrance();
    }

    public void InitMainEntrance() => StageManager.Instance.ChangeStage<InitStage>(null);

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Platform.Quit();
        if (Input.GetKeyDown(ZROutLogTool.ToggleKey)) ZROutLogTool.Instance.Toggle();
    }

    public override void OnApplicationPause(bool paused)
    {
        if (!paused) CommonVariable.CleanNotification();
    }
}
