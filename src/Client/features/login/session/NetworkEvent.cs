/*
 * Answers the events of the account session and the game session during login. On the account
 * side, the start event sends the credentials, and a successful verification stores uid and token
 * before that session is signed out. On the game side, a successful login asks for the role list:
 * a filled list enters its first role, an empty one opens the creation stage, and a created role
 * asks for the list again. Failures pick a language id from the reason and show it as a tip or a
 * box. State is kept in shared singletons such as the login data, UserInfo and NetworkEngine.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Net.Sockets;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The handlers bound to every session event: each logs what happened, shows the player the
/// reason's text, puts the login road into the right state and starts its next step. No token,
/// password or sign-in payload is ever logged.
/// </summary>
public class NetworkEvent : SessionEvents
{
    public const uint BoxTitleId = 10222;
    /// <summary>
    /// Shown when a failed verification has no text of its own, so that the tip is not blank.
    /// </summary>
    public const string UnknownVerifyText = "登陆验证错误！未知错误！";
    public const string GameSessionButton = "确定";

    private static NetworkEvent? _instance;

    /// <summary>
    /// Registers a reset that drops the instance; the next use of Instance then builds a new one. A
    /// static constructor runs before the first access to the class's members, so the reset is
    /// registered before an instance can exist.
    /// </summary>
    static NetworkEvent() => EngineStatics.Register(static () => _instance = null);

    public static NetworkEvent Instance => _instance ??= new NetworkEvent();

    // ---- reason → language id (0: empty text) ----

    public static uint SessionExceptionTextId(SessionExceptionItem reason) => reason switch
    {
        SessionExceptionItem.StopByLocal => 11009,
        SessionExceptionItem.ConnectFail => 11004,
        SessionExceptionItem.NegotiateError => 11006,
        SessionExceptionItem.ServerError => 11008,
        SessionExceptionItem.StoppingOrStopped => 11010,
        SessionExceptionItem.ReadMsgHeaderError => 11007,
        SessionExceptionItem.ReadMsgBodyError => 11007, // a message that cannot be read, as a bad header
        SessionExceptionItem.Disconnect => 11005,
        _ => 0,
    };

    /// <summary>
    /// Matched exactly, case included, so the spelling is part of the match. The position of a text
    /// selects its id in s_closeReasonIds, and both arrays must change together.
    /// </summary>
    private static readonly ImmutableArray<string> s_closeReasons =
        ["LsServiceBroken", "InvalidRequestToLs", "InvalidRequestToRdc", "InvalidRequestToAc", "TokenInvalid", "KickOff", "ShakehandeTimeout", "HbTimeOut"];

    /// <summary>
    /// Parallel to s_closeReasons: "KickOff" stands at index 5 and gives 11022. The ids do not run
    /// in sequence, so they cannot be computed from the index.
    /// </summary>
    private static readonly ImmutableArray<uint> s_closeReasonIds = [10994, 10995, 10996, 10997, 10998, 11022, 11000, 11001];

    /// <summary>The index 0 to 7 of a close reason text, or -1.</summary>
    public static int CloseReasonIndex(string? reason) => reason == null ? -1 : s_closeReasons.IndexOf(reason);

    /// <summary>The text of a close reason; a reason outside the eight reads as a lost connection.</summary>
    public static uint CloseReasonTextId(string? reason)
    {
        int i = CloseReasonIndex(reason);
        // Index -1 covers null as well as an unknown text and gives 11005, so a close by the
        // server always has an id other than 0.
        return i < 0 ? SessionExceptionTextId(SessionExceptionItem.Disconnect) : s_closeReasonIds[i];
    }

    /// <summary>A close reason from the server as it may go in the log: on one line and at most 80 characters.</summary>
    public static string LoggedReason(string? reason)
    {
        if (reason == null) return "(none)";
        // Control characters such as line breaks, and invisible format characters such as
        // direction marks, become '?', so the server's text cannot break or reorder the log line.
        // A reason of 100 characters gives its first 80 followed by "…(100 chars)".
        var chars = reason.Take(80).Select(c => char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format ? '?' : c);
        return new string(chars.ToArray()) + (reason.Length > 80 ? $"…({reason.Length.ToString(CultureInfo.InvariantCulture)} chars)" : "");
    }

    /// <summary>
    /// A reason not listed gives 0, which Text turns into an empty string;
    /// AccountServiceOnVerifyFailed then puts UnknownVerifyText in its place.
    /// </summary>
    public static uint AccountExceptionTextId(AccountException reason) => reason switch
    {
        AccountException.UserNameInvalid => 80009,
        AccountException.PasswordInvalid => 80008,
        AccountException.RegisterUserExist => 11013,
        AccountException.RegisterUserNameInvalid => 11011,
        AccountException.RegisterPasswordInvalid => 11012,
        AccountException.SystemError => 11014,
        AccountException.TokenInvalid => 90004,
        AccountException.PlayerNotSignIn => 80037,
        AccountException.TokenNotMatched => 90005,
        AccountException.UnknownSdkId => 90006,
        AccountException.NotAllowedAppVersion => 80034,
        AccountException.BanServiceReturnUnknownResult => 80035,
        AccountException.IsBanned => 80036,
        _ => 0,
    };

    /// <summary>
    /// For refused creation only. RoleInTextId maps the same enum to other texts: RoleAlreadyExist
    /// is 10002 here and 10991 there, so the caller must pick the method that fits the step that
    /// failed.
    /// </summary>
    public static uint RoleCreateTextId(RoleException reason) => reason switch
    {
        RoleException.InvalidPlayerName => 11015,
        RoleException.InvalidRoleName => 11016,
        RoleException.RoleNameTooLong => 11017,
        RoleException.LsServiceNotFound => 11018,
        RoleException.RoleAlreadyExist => 10002,
        RoleException.DatabaseError => 11019,
        RoleException.RoleNotInDb => 11020,
        RoleException.AlreadyOnline => 11021,
        RoleException.RolesNumberReachLimited => 19024,
        _ => 0,
    };

    /// <summary>
    /// For refused entry. RolesNumberReachLimited has an id only in RoleCreateTextId and gives 0
    /// here.
    /// </summary>
    public static uint RoleInTextId(RoleException reason) => reason switch
    {
        RoleException.InvalidPlayerName => 10988,
        RoleException.InvalidRoleName => 10989,
        RoleException.RoleNameTooLong => 10992,
        RoleException.LsServiceNotFound => 10990,
        RoleException.RoleAlreadyExist => 10991,
        RoleException.DatabaseError => 10987,
        RoleException.RoleNotInDb => 10993,
        RoleException.AlreadyOnline => 10986,
        _ => 0,
    };

    /// <summary>
    /// Id 0 is the mark for no text and is never looked up in the language table.
    /// </summary>
    protected static string Text(uint id) => id == 0 ? "" : LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Asked from the manager at each use and not kept in a field, so a handler works with the
    /// object the manager holds at that moment.
    /// </summary>
    protected static DialogLoginData LoginData => ZRDataSubjectManager.Instance.GetData<DialogLoginData>();

    /// <summary>A box about the account session, a fatal error or a refused role entry: no callbacks, default captions.</summary>
    protected static void ShowBox(string text) => LoginNotices.ShowBox(Text(BoxTitleId), text, null, null, null, "", "");

    /// <summary>A box about the game session: either button runs the connection-loss handling.</summary>
    protected static void ShowGameSessionBox(string text) =>
        LoginNotices.ShowBox(Text(BoxTitleId), text, null, CommonVariable.DisconnectionSetting, CommonVariable.DisconnectionSetting,
            GameSessionButton, GameSessionButton);

    // ---- account service ----

    public override void AccountServiceOnStart(IAccountService service)
    {
        NetworkEngine.Instance.StartTest = true;
        GameDebugLog.Log("连接ACS服务器成功");
        GameDebugLog.Log("ServerIP:" + (LoginData.Prop_CurLoginServerSetting?.Ip ?? ""));
        GameDebugLog.Log("m_strOpenId:" + UserInfo.Instance.strOpenId);
        var sdk = PlatformSDKManager.Instance;
        // The development platform signs in with the token held in the login data; other platforms
        // have the SDK's token verified instead. The return keeps the two requests from both being
        // sent.
        if (NetworkEngine.Instance.CurrentPlatformType() == PlatformType.DEVELOPMENT)
        {
            NetworkEngine.Instance.AccountLogin(sdk.Uid, LoginData.LoginSuccessToken);
            return;
        }
        GameDebugLog.LogError("Uid: " + sdk.Uid);
        GameDebugLog.LogError("PlayName: " + sdk.PlayerName);
        GameDebugLog.LogError("ChannelID: " + sdk.ChannelID.ToString(CultureInfo.InvariantCulture));
        // Logs only the length, because the content goes out with the sign-in request; a missing
        // value counts as 0 characters.
        GameDebugLog.LogError("ExtersionData: (" + (sdk.ExtersionData?.Length ?? 0).ToString(CultureInfo.InvariantCulture) + " characters)");
        NetworkEngine.Instance.SDKAccountVerifyToken(sdk.Uid, sdk.SdkUserId, sdk.SdkToken, sdk.ChannelID, sdk.ExtersionData ?? "");
    }

    public override void AccountServiceOnVerifySucc(IAccountService service, string uid, string token)
    {
        GameDebugLog.Log("玩家账号已经验证成功");
        GameDebugLog.Log("玩家Uid：" + uid);
        var data = LoginData;
        // Uid and token are stored before the account session is signed out below, so they outlast
        // it. The game session then reports through its own handlers, from PlayerServiceOnStart
        // on.
        data.LoginSuccess(uid, token);
        data.ShieldDialogloginMask();
        NetworkEngine.Instance.AccountLogout();
    }

    public override void AccountServiceOnVerifyFailed(IAccountService service, string account, AccountException reason)
    {
        GameDebugLog.LogError("玩家账号已经验证失败");
        string text = Text(AccountExceptionTextId(reason));
        // Tests the text and not the id, so an empty entry in the language table also falls back
        // to the general message.
        LoginNotices.Tip(text.Length == 0 ? UnknownVerifyText : text);
        GameDebugLog.LogError("Token failed : " + reason);
        var data = LoginData;
        data.ShieldDialogloginMask();
        data.LoginFail();
    }

    public override void AccountServiceOnDisconnect(IAccountService service, SessionExceptionItem reason, SocketError error)
    {
        GameDebugLog.LogError("Acs服务器已断开链接, 原因: " + reason + " + " + error);
        // Stands before the early return, so the mask is handled on the silent path too. The other
        // account handlers that end an attempt make the same call.
        LoginData.ShieldDialogloginMask();
        // A reset connection passes without a box. Both conditions must hold: Disconnect with
        // another socket error still shows its text, and so does another reason that comes with
        // ConnectionReset.
        if (reason == SessionExceptionItem.Disconnect && error == SocketError.ConnectionReset) return;
        ShowBox(Text(SessionExceptionTextId(reason)));
    }

    public override void AccountServiceOnInitFailed(IAccountService service, SessionExceptionItem reason, SocketError error)
    {
        GameDebugLog.Log("AccountServiceOnInitFailed");
        GameDebugLog.LogError(reason.ToString());
        ShowBox(Text(SessionExceptionTextId(reason)));
        LoginData.ShieldDialogloginMask();
    }

    public override void AccountServiceOnOnCloseByRemote(IAccountService service, string reason)
    {
        // The player sees the table's text for the reason, not the server's own words; those go
        // only to the log, through LoggedReason.
        string text = Text(CloseReasonTextId(reason));
        GameDebugLog.LogError("账号服被远端关闭了，原因" + LoggedReason(reason));
        ShowBox(text);
        LoginData.ShieldDialogloginMask();
    }

    public override void AccountServiceOnRegisterPlayer(string account, string password)
    {
        // Logs the account name alone; the password is only handed on to RegisterSuccess.
        GameDebugLog.Log("注册成功！账号： " + account);
        var data = LoginData;
        data.ShieldDialogloginMask();
        data.RegisterSuccess(account, password);
    }

    public override void AccountServiceOnRegisterPlayerFailed(string account, string password, AccountException reason)
    {
        LoginNotices.Tip(Text(AccountExceptionTextId(reason)));
        GameDebugLog.LogError("Register failed : " + reason);
        var data = LoginData;
        data.ShieldDialogloginMask();
        data.RegisterFail();
    }

    // ---- player service ----

    public override void PlayerServiceOnStart(IPlayerService service)
    {
        GameDebugLog.Log("连接Gws服务器成功!");
        LoginData.StartEnterGame();
    }

    public override void PlayerServiceOnLoginSuccess(IPlayerService service)
    {
        GameDebugLog.Log("玩家账号登录成功");
        // The answer arrives as PlayerServiceOnRoleList or PlayerServiceOnRoleListEmpty, and the
        // login goes on from there.
        NetworkEngine.Instance.RoleList(UserInfo.Instance.strOpenId);
    }

    /// <summary>A list without names is taken as an empty list (the player goes on to creation).</summary>
    public override void PlayerServiceOnRoleList(IPlayerService service, List<string> roles)
    {
        GameDebugLog.Log("拉取角色列表成功！");
        if (roles == null || roles.Count < 1)
        {
            GameDebugLog.LogError("拉取角色列表异常！");
            // Passes true because no refusal came with this answer, so the creation stage opens.
            PlayerServiceOnRoleListEmpty(service, true);
            return;
        }
        var info = UserInfo.Instance;
        // Refilled in place, so code that already holds this list sees the new names; clearing
        // first keeps roles of an earlier sign-in out.
        info.RoleList.Clear();
        info.RoleList.AddRange(roles);
        // Only the first name is entered; the others stay in RoleList. The request goes out before
        // the loading below, so both waits overlap.
        NetworkEngine.Instance.RoleIn(roles[0]);
        // while the server enters the role (unless read ahead already): its record names the sex
        GameDBConfig.Instance.ReadAheadRole(GameDBConfig.LikelyRoleSex);
        MainDlg.MakeSpares();
    }

    public override void PlayerServiceOnRoleListEmpty(IPlayerService service, bool isCanBeCreated)
    {
        GameDebugLog.DonotForget("列表中没有角色！");
        // a server that allows no new role would refuse the creation screen's every press: say so here instead
        if (!isCanBeCreated)
        {
            LoginData.HidePreEnterGame();
            // The game session is of no use without a role, so it is signed out; the return then
            // keeps the creation stage from opening.
            NetworkEngine.Instance.PlayerLogout();
            LoginNotices.Tip(Text(CreateOrSelectStage.CreationClosedTextId));
            return;
        }
        StageManager.Instance.ChangeStage(EnumStageType.CREATE_OR_SELECT_HERO, null);
    }

    public override void PlayerServiceOnRoleCreateSuccess(IPlayerService service, string playerName)
    {
        GameDebugLog.Log("创角成功!");
        ZRDataSubjectManager.Instance.GetData<DialogCreateOrSelectData>().IsCreate = true;
        // Creation does not enter the role by itself. The list is asked for again, and
        // PlayerServiceOnRoleList enters its first name.
        NetworkEngine.Instance.RoleList(playerName);
    }

    public override void PlayerServiceOnRoleCreateError(IPlayerService service, string playerName, RoleException reason)
    {
        // Resets the creation state before the tip, so the refusal leaves the stage out of its
        // waiting state; no stage change or sign-out follows.
        ZRDataSubjectManager.Instance.GetData<DialogCreateOrSelectData>().SetCreateOrSelectState(false);
        GameDebugLog.LogError("创角失败，原因" + reason);
        LoginNotices.Tip(Text(RoleCreateTextId(reason)));
    }

    public override void PlayerServiceOnRoleInSuccess(IPlayerService service, string playerName)
    {
        GameDebugLog.Log("角色登陆成功!");
        var info = UserInfo.Instance;
        info.IsRoleInSuccess = true;
        var data = LoginData;
        // Recorded only once a role has entered, so a district that was merely selected does not
        // count as recent. It goes first in the record, where InitServer's default choice looks
        // for it.
        data.RecordRecentLoginServer();
        data.IsEnterGame = true;
        ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().Init();
        // a quest completed at entry claims its title before the main screen is up
        ZRDataSubjectManager.Instance.GetData<DialogTitleData>().Init();
        var engine = NetworkEngine.Instance;
        engine.RecordPlayerAction(5, "0+115");
        var channel = CliendCommonRoleDataHashCmdRequest.Instance.Writer(CommonRoleDataHashType.CHANNELID, PlatformSDKManager.Instance.ChannelID);
        // Writer may return null, and then nothing is sent while the rest of the entry goes on.
        if (channel != null) ClientContext.Send(channel);
        GameTimeManager.Instance.StartPerMinute();
        info.IsBrokenWireReconnection = false;
        // Reported only while the preference marks a first login. StaySeconds takes the seconds
        // component and not the total, so a stay of 2 minutes 5 seconds is sent as 5.
        if (PlayerPreference.Instance.FirstTimeLogin)
            engine.RecordPlayerAction(222, StaySeconds(info.CreateOrSelectStayTime).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The seconds component (0 to 59) of a stay, as the game server reads action 222; a negative stay is 0.</summary>
    public static long StaySeconds(TimeSpan stay) => stay <= TimeSpan.Zero ? 0 : stay.Seconds;

    public override void PlayerServiceOnRoleInError(IPlayerService service, string playerName, RoleException reason)
    {
        // The failure handlers of the game session make this call before their box, so the box
        // does not appear over the entering state.
        LoginData.HidePreEnterGame();
        GameDebugLog.LogError("角色登陆失败，原因" + reason);
        string text = Text(RoleInTextId(reason));
        // Only this reason resets the creation state; other refusals of entry leave it alone.
        if (reason == RoleException.RoleAlreadyExist)
            ZRDataSubjectManager.Instance.GetData<DialogCreateOrSelectData>().SetCreateOrSelectState(false);
        // The box without callbacks is chosen because the entry was refused while the connection
        // was not reported lost; its buttons do not run DisconnectionSetting.
        ShowBox(text);
    }

    public override void PlayerServiceOnDisconnect(IPlayerService service)
    {
        LoginData.HidePreEnterGame();
        GameDebugLog.LogError("Gws服务器已断开链接");
        // This event brings no reason, so one fixed text serves every case. Either button runs
        // DisconnectionSetting.
        ShowGameSessionBox(Text(80030));
    }

    public override void PlayerServiceOnInitFailed(IPlayerService service, SessionExceptionItem reason, SocketError error)
    {
        string banner = new('=', 52);
        GameDebugLog.Log(banner);
        GameDebugLog.Log("网络环境关闭!");
        GameDebugLog.Log(banner);
        LoginData.HidePreEnterGame();
        GameDebugLog.LogError(reason.ToString());
        var engine = NetworkEngine.Instance;
        // Keeps the reason on the engine next to the InitTest flag. PlayerServiceOnFatalErrors
        // does the same with ServiceFatal and FatalTest, so the two kinds of failure can be told
        // apart later.
        engine.ServiceInit = reason;
        engine.InitTest = true;
        ShowGameSessionBox(Text(SessionExceptionTextId(reason)));
    }

    /// <summary>A fatal game-session error: its box leads back to the login stage like any lost game session.</summary>
    public override void PlayerServiceOnFatalErrors(IPlayerService service, SessionExceptionItem reason)
    {
        LoginData.HidePreEnterGame();
        var engine = NetworkEngine.Instance;
        engine.ServiceFatal = reason;
        engine.FatalTest = true;
        ShowGameSessionBox(Text(SessionExceptionTextId(reason)));
    }

    public override void PlayerServiceOnCloseByRemote(IPlayerService service, string reason)
    {
        GameDebugLog.LogError("被远端关闭了，原因" + LoggedReason(reason));
        LoginData.HidePreEnterGame();
        // A reason outside the known eight, or null, shows the lost-connection text, so the box
        // always has an id to look up.
        ShowGameSessionBox(Text(CloseReasonTextId(reason)));
    }
}
