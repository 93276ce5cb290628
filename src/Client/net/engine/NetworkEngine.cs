using System.Globalization;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The game's one front to the network library: makes and keeps the account and player services,
/// binds the event handlers, runs the login operations, sends every game request and polls both
/// services once per frame.
/// </summary>
public sealed class NetworkEngine : Singleton<NetworkEngine>
{
    private IAccountService? _accountService;
    private IPlayerService? _playerService;

    public NetworkEngine()
    {
        singletonType = SingletonType.GlobalInstance;
    }

    /// <summary>Reason of the last failed opening of the game-server session.</summary>
    public SessionExceptionItem ServiceInit;

    /// <summary>Reason of the last fatal game-server session error.</summary>
    public SessionExceptionItem ServiceFatal;

    /// <summary>The object whose handlers are bound to the services' events.</summary>
    public SessionEvents NetEvent = SessionEventsOf();

    /// <summary>Raised by the open-failure handler; the next poll logs <see cref="ServiceInit"/> once.</summary>
    public bool InitTest;

    /// <summary>Raised by the fatal-error handler; the next poll logs <see cref="ServiceFatal"/> once.</summary>
    public bool FatalTest;

    /// <summary>Raised when the account session opens; the next poll logs one line.</summary>
    public bool StartTest;

    /// <summary>The build's platform type (the publisher bridge's current one).</summary>
    public Func<PlatformType> CurrentPlatformType { get; set; } = static () => PlatformType.DEVELOPMENT;

    /// <summary>Releases the login screen's click guard after the account session was closed.</summary>
    public Action? ClearLoginClickState { get; set; }

    /// <summary>Session time-outs given to every new service; null uses the library's defaults.</summary>
    public SessionOptions? SessionOptions { get; set; }

    /// <summary>Registry the player services use; null uses the library's default one.</summary>
    public CommandsSet? Commands { get; set; }

    public IAccountService? GetAccountService => _accountService;

    public IPlayerService? GetPlayerService => _playerService;

    private static SessionEvents SessionEventsOf() =>
        ClientContext.Current.Features.Service<SessionEventsSource>()?.Invoke() ?? new SessionEvents();

    public bool InitCreate()
    {
        ClientGlobalMutator.Logger = EmptyLogger.Instance;
        NetEvent = SessionEventsOf();
        return true;
    }

    public void CreateAccountService()
    {
        var old = _accountService;
        ServiceFactory.CreateAccountService(HookAccount, out var service, SessionOptions);
        _accountService = service;
        if (old != null) CloseQuietly(old.Close);
        GameDebugLog.Log("Create创建账号服连接");
    }

    public void CreatePlayerService()
    {
        var old = _playerService;
        ServiceFactory.CreatePlayerService(HookClient, null, out var service, SessionOptions, Commands);
        _playerService = service;
        if (old != null) CloseQuietly(old.Close);
        GameDebugLog.Log("Create创建游戏服连接");
    }

    public void HookAccount(IAccountEvents account)
    {
        GameDebugLog.Log("NetWrokEngine | HookAccount");
        var e = NetEvent;
        account.OnCloseByRemote -= e.AccountServiceOnOnCloseByRemote;
        account.OnCloseByRemote += e.AccountServiceOnOnCloseByRemote;
        account.OnStart -= e.AccountServiceOnStart;
        account.OnStart += e.AccountServiceOnStart;
        account.OnDisconnect -= e.AccountServiceOnDisconnect;
        account.OnDisconnect += e.AccountServiceOnDisconnect;
        account.OnInitFailed -= e.AccountServiceOnInitFailed;
        account.OnInitFailed += e.AccountServiceOnInitFailed;
        account.OnVerifyTokenSucc -= e.AccountServiceOnVerifySucc;
        account.OnVerifyTokenSucc += e.AccountServiceOnVerifySucc;
        account.OnVerifyTokenFailed -= e.AccountServiceOnVerifyFailed;
        account.OnVerifyTokenFailed += e.AccountServiceOnVerifyFailed;
    }

    public void HookClient(IPlayerEvents client)
    {
        GameDebugLog.Log("NetWrokEngine | HookAccount");
        var e = NetEvent;
        client.OnStart -= e.PlayerServiceOnStart;
        client.OnStart += e.PlayerServiceOnStart;
        client.OnDisconnect -= e.PlayerServiceOnDisconnect;
        client.OnDisconnect += e.PlayerServiceOnDisconnect;
        client.OnInitFailed -= e.PlayerServiceOnInitFailed;
        client.OnInitFailed += e.PlayerServiceOnInitFailed;
        client.OnFatalErrors -= e.PlayerServiceOnFatalErrors;
        client.OnFatalErrors += e.PlayerServiceOnFatalErrors;
        client.OnCloseByRemote -= e.PlayerServiceOnCloseByRemote;
        client.OnCloseByRemote += e.PlayerServiceOnCloseByRemote;
        client.OnLoginSuccess -= e.PlayerServiceOnLoginSuccess;
        client.OnLoginSuccess += e.PlayerServiceOnLoginSuccess;
        client.OnRoleList -= e.PlayerServiceOnRoleList;
        client.OnRoleList += e.PlayerServiceOnRoleList;
        client.OnRoleListEmpty -= e.PlayerServiceOnRoleListEmpty;
        client.OnRoleListEmpty += e.PlayerServiceOnRoleListEmpty;
        client.OnRoleCreateSuccess -= e.PlayerServiceOnRoleCreateSuccess;
        client.OnRoleCreateSuccess += e.PlayerServiceOnRoleCreateSuccess;
        client.OnRoleCreateError -= e.PlayerServiceOnRoleCreateError;
        client.OnRoleCreateError += e.PlayerServiceOnRoleCreateError;
        client.OnRoleInSuccess -= e.PlayerServiceOnRoleInSuccess;
        client.OnRoleInSuccess += e.PlayerServiceOnRoleInSuccess;
        client.OnRoleInError -= e.PlayerServiceOnRoleInError;
        client.OnRoleInError += e.PlayerServiceOnRoleInError;
    }

    /// <summary>Registers an account through the web account service and reports the result to the handlers.</summary>
    public void AccountRegister(string url, string account, string password)
    {
        var result = SelfAccountHelper.Register(url, account, password);
        if (result == AccountException.None) NetEvent.AccountServiceOnRegisterPlayer(account, password);
        else NetEvent.AccountServiceOnRegisterPlayerFailed(account, password, result);
    }

    public void AccountConnect(string host, int port)
    {
        GameDebugLog.Log("预链接登陆服务器");
        if (_accountService == null)
        {
            GameDebugLog.LogError("_accountService == null!!!");
            return;
        }
        _accountService.Connect(host, port);
        GameDebugLog.Log("开始链接");
    }

    /// <summary>Own-account token check. The token is never logged.</summary>
    public void AccountLogin(string uid, string token)
    {
        var info = UserInfo.Instance;
        GameDebugLog.Log("准备AccountLogin! Uid：" + uid + "Mac地址：" + info.PhysicalAddress + "VersionName：" + info.AppVersionName);
        try
        {
            if (_accountService == null)
            {
                GameDebugLog.LogError("_accountService == null!!!");
                return;
            }
            _accountService.SelfVerifyToken(uid, token, info.PhysicalAddress, info.AppVersionName);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
    }

    /// <summary>Publisher token check. Neither the token nor the extension text is logged.</summary>
    public void SDKAccountVerifyToken(string uid, string userId, string token, int channelID, string extData)
    {
        if (_accountService == null)
        {
            GameDebugLog.LogError("_accountService == null!!!");
            return;
        }
        var info = UserInfo.Instance;
        switch (CurrentPlatformType())
        {
            case PlatformType.VORNEL:
                GameDebugLog.LogError("Uid:" + uid);
                GameDebugLog.LogError("UserInfo.Instance.m_PhysicalAddress:" + info.PhysicalAddress);
                GameDebugLog.LogError(" UserInfo.Instance.m_AppVersionName:" + info.AppVersionName);
                GameDebugLog.LogError("channelID:" + channelID.ToString(CultureInfo.InvariantCulture));
                GameDebugLog.LogError("extData: (" + (extData?.Length ?? 0).ToString(CultureInfo.InvariantCulture) + " characters)");
                _accountService.VornelVerifyToken(uid, token, info.PhysicalAddress, info.AppVersionName, channelID, extData ?? "");
                break;
            case PlatformType.VORNELIOS:
                if (int.TryParse(userId, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id))
                    _accountService.VornelIosVerifyToken(token, info.PhysicalAddress, info.AppVersionName, id, IosTimes(new DateTimeOffset(ClientContext.Current.Clock.UtcNow(), TimeSpan.Zero)));
                else
                    GameDebugLog.LogError("userId is not a number");
                break;
        }
        GameDebugLog.Log("SDK账号开始校验");
    }

    /// <summary>
    /// The iOS check's clock value: Unix seconds, rounded to the nearest second. Counted from the
    /// instant, not from the device's local wall time, so that a device outside UTC+8 sends the same
    /// value (a local count would be off by the zone difference and the check would fail there).
    /// </summary>
    public static int IosTimes(DateTimeOffset now) => (int)Math.Round(now.ToUnixTimeMilliseconds() / 1000.0, MidpointRounding.AwayFromZero);

    public void AccountLogout()
    {
        GameDebugLog.Log("主动退出账号服连接");
        try
        {
            if (_accountService == null) throw new InvalidOperationException("no account service");
            _accountService.Close();
            ClearLoginClickState?.Invoke();
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.ToString());
        }
    }

    public void PlayerConnect(string host, int port)
    {
        UserInfo.Instance.IsOnCloseByRemote = false;
        GameDebugLog.Log("链接游戏服务器");
        if (_playerService == null) return;
        _playerService.Connect(host, port);
        GameDebugLog.Log("开始链接");
    }

    public void PlayerLogin(string playUid, string token)
    {
        GameDebugLog.Log("玩家登陆GWS服务器");
        if (_playerService == null)
        {
            GameDebugLog.LogError("playerService is null");
            return;
        }
        switch (CurrentPlatformType())
        {
            case PlatformType.DEVELOPMENT: _playerService.SelfLogin(playUid, token); break;
            case PlatformType.VORNEL: _playerService.VornelAndroidLogin(playUid, token); break;
            case PlatformType.VORNELIOS: _playerService.VornelIosLogin(playUid, token); break;
            default: GameDebugLog.LogError("Error,please check"); break;
        }
    }

    public void RoleList(string playerName)
    {
        if (RequirePlayer()) _playerService!.RoleList(playerName);
    }

    public void RoleCreate(string roleName, string userInfo)
    {
        GameDebugLog.Log("RoleCreate");
        var info = UserInfo.Instance;
        if (RequirePlayer()) _playerService!.RoleCreate(roleName, userInfo, info.PhysicalAddress, info.DeviceUniqueIdentifier);
    }

    public void RoleIn(string roleName)
    {
        GameDebugLog.Log("RoleIn");
        if (RequirePlayer()) _playerService!.RoleIn(roleName);
    }

    public void PlayerLogout()
    {
        UserInfo.Instance.IsOnCloseByRemote = true;
        if (_playerService == null) return;
        try
        {
            _playerService.Close();
            GameDebugLog.Log("关闭连接游戏服务器");
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
    }

    public void RecordPlayerAction(byte actionType, string customInfo) =>
        RecordPlayerAction(actionType, customInfo, ActionLogLine(actionType, customInfo));

    /// <summary>As <see cref="RecordPlayerAction(byte, string)"/> with its log line made ahead, for a record sent again and again.</summary>
    public void RecordPlayerAction(byte actionType, string customInfo, string logLine)
    {
        GameDebugLog.Log(logLine);
        ClientContext.Send(RequestRecordPlayerAction.Instance.Writer(actionType, customInfo));
    }

    /// <summary>The log line of an action record: its type, " | " and its text.</summary>
    public static string ActionLogLine(byte actionType, string customInfo) =>
        actionType.ToString(CultureInfo.InvariantCulture) + " | " + customInfo;

    /// <summary>The one road of every game request.</summary>
    public void Send(AbstractBinaryMsgWriter writer)
    {
        if (RequirePlayer()) _playerService!.SendMsg(writer);
    }

    /// <summary>The per-frame poll.</summary>
    public override void Update()
    {
        _accountService?.PollMsg();
        if (_playerService != null && !UserInfo.Instance.IsOnCloseByRemote) _playerService.PollMsg();
        if (InitTest)
        {
            GameDebugLog.LogError("连接初始化失败，原因" + ServiceInit);
            InitTest = false;
        }
        if (FatalTest)
        {
            GameDebugLog.LogError("致命失败，原因" + ServiceFatal);
            FatalTest = false;
        }
        if (StartTest)
        {
            GameDebugLog.Log("执行AccountStart");
            StartTest = false;
        }
    }

    /// <summary>At application quit: the account session first, then the game session.</summary>
    public override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        if (_accountService != null) AccountLogout();
        if (_playerService != null) PlayerLogout();
    }

    private bool RequirePlayer()
    {
        if (_playerService != null) return true;
        GameDebugLog.LogError("playerService is null");
        return false;
    }

    private static void CloseQuietly(Action close)
    {
        try
        {
            close();
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
    }
}
