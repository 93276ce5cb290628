/*
 * Checks how the platform manager picks its bridge, starts the game and passes sign-in, payment,
 * role and statistics calls on to it. Most tests put a recording bridge into the manager, through
 * ResetInstance or through BridgeFactory with a platform type in the settings, and then compare
 * the recorded call strings. The development tests use the manager's own choice with a fake native
 * activity that must stay unused. Settings, factory, activity provider and manager are static
 * state, so the constructor replaces the settings and Dispose restores or clears them all after a
 * test.
 */
using Engine;

namespace Client.Tests.Bridge;

/// <summary>
/// The test framework creates a new instance for every test case, so the constructor and Dispose
/// enclose each one and the two log lists start empty.
/// </summary>
public class PlatformSDKManagerTests : IDisposable
{
    private readonly ClientSettings _saved;

    private readonly List<string> _errors = new();

    private readonly List<string> _infos = new();

    public PlatformSDKManagerTests()
    {
        // The host comes first because the tests add components and reach singletons. The fresh
        // settings keep a platform type chosen by another test from leaking in.
        EngineHost.CreateHeadless();
        _saved = ClientSettings.Current;
        ClientSettings.Current = new ClientSettings();
        Engine.Debug.LogMessageReceived += OnLog;
    }

    private void OnLog(string message, string stack, LogKind kind)
    {
        // Only errors and plain log lines are kept, in separate lists; other kinds are dropped, so
        // a warning cannot satisfy or break an assertion here.
        if (kind == LogKind.Error) _errors.Add(message);
        if (kind == LogKind.Log) _infos.Add(message);
    }

    /// <summary>
    /// The log event is static and would go on calling this instance, so the handler is removed.
    /// Resetting the manager last, after factory and provider are cleared, leaves the next test
    /// nothing of this one's bridge.
    /// </summary>
    public void Dispose()
    {
        Engine.Debug.LogMessageReceived -= OnLog;
        ClientSettings.Current = _saved;
        PlatformProp.ActivityProvider = null;
        PlatformSDKManager.BridgeFactory = null;
        PlatformSDKManager.ResetInstance();
    }

    /// <summary>
    /// Adds the start-up component that the manager looks for when it starts the game. Without it,
    /// a start ends in an error line.
    /// </summary>
    private static GameMain AddGameMain() => new GameObject("GameMain").AddComponent<GameMain>();

    [Fact]
    public void A_development_build_starts_the_game_at_once_without_a_native_call()
    {
        var activity = new FakeActivity();
        // An activity is supplied although the development bridge needs none, so the empty call
        // list shows that it was available and left alone.
        PlatformProp.ActivityProvider = () => activity;
        GameMain main = AddGameMain();

        PlatformSDKManager m = PlatformSDKManager.Instance;
        m.StartSDKManager();

        Assert.IsType<PlatformSDKDevelopment>(m.CurrentPlatformProp);
        Assert.Equal(PlatformType.DEVELOPMENT, m.CurrentPlatformType);
        Assert.True(main.HasStarted);
        Assert.Empty(activity.Calls);
        // Payment and logout are tried as well: in development neither may reach the native side.
        m.PlatformPaySDK(1, 1);
        m.PlatformLogout();
        Assert.Empty(activity.Calls);
        Assert.Equal("10.0.1.109", m.CurrentVersion);
    }

    /// <summary>
    /// A null tip means that the sign-in goes on. A password of one space is refused like an empty
    /// one, and a refused sign-in leaves both the account and its key empty.
    /// </summary>
    [Theory]
    // typed on the login screen: the tip, and whether the account was taken up for signing in
    [InlineData("lanxin01", "abc123", null, true)]
    [InlineData("", "abc123", "请输入账号", false)]
    [InlineData("lanxin01", " ", "请输入密码", false)]
    public void A_development_sign_in_takes_the_login_screen_s_own_account(string account, string password, string? tip, bool taken)
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        TabooNameTableManager.Instance.Load("taboo_name_data", Resources.LoadBytes("csvData/taboo_name_data.csv")!);
        AddGameMain();
        PlatformSDKManager.Instance.StartSDKManager();
        var login = ZRUIHelper.Instance.GetInstance<DialogLogin>();
        ((ZRUIInputField)login["BeforeLoginAccountInputField"]!).inputField.Text = account;
        ((ZRUIInputField)login["BeforeLoginPasswordInputField"]!).inputField.Text = password;

        PlatformSDKManager.Instance.PlatformLogin();
        var data = ZRDataSubjectManager.Instance.GetData<DialogLoginData>();
        Assert.Equal(tip, LoginNotices.Tips.LastOrDefault());
        // BeforeLoginBtnClick follows whether the account was accepted, while IsBeforeLoginClick
        // is expected true in all three cases, refused ones included.
        Assert.Equal((taken, taken ? account : "", taken ? password : "", true),
            (data.BeforeLoginBtnClick, UserInfo.Instance.strOpenId, UserInfo.Instance.strOpenKey, data.IsBeforeLoginClick));
    }

    [Fact]
    public void A_development_account_switch_with_no_known_account_shows_the_sign_in_panel()
    {
        AddGameMain();
        PlatformSDKManager.Instance.StartSDKManager();
        // The panels are first put into the opposite state, sign-in hidden and registration shown,
        // so the test fails if the switch leaves either one untouched.
        var login = ZRUIHelper.Instance.GetInstance<DialogLogin>();
        ((ZRUIPanel)login["BeforeLoginPanel"]!).GameObject.SetActive(false);
        ((ZRUIPanel)login["AccountRegisterPanel"]!).GameObject.SetActive(true);
        PlatformSDKManager.Instance.SDKSwithchLogin();
        Assert.Equal((true, false, false), (login.IsBeforeLoginPanelShown, login.IsRegisterPanelShown, login.IsAfterLoginPanelShown));
    }

    [Fact]
    public void A_native_build_initialises_the_sdk_and_starts_only_when_the_bridge_says_so()
    {
        var bridge = new RecordingBridge(PlatformType.VORNEL);
        // The factory answers for one type only, so getting the recording bridge proves that the
        // manager asked with the type from the settings. Both are set before the manager is first
        // used.
        PlatformSDKManager.BridgeFactory = t => t == PlatformType.VORNEL ? bridge : null;
        ClientSettings.Current.PlatformType = PlatformType.VORNEL;
        GameMain main = AddGameMain();

        PlatformSDKManager m = PlatformSDKManager.Instance;
        m.StartSDKManager();
        Assert.Equal(new[] { "SDKInit" }, bridge.Calls);
        // Initialising is not starting. The recording bridge ignores results, so nothing starts
        // the game until StartGame is called, as a real bridge does after a successful answer.
        Assert.False(main.HasStarted);

        m.StartGame();
        Assert.True(main.HasStarted);
    }

    [Fact]
    public void Without_a_start_up_object_the_start_only_logs()
    {
        // No GameMain is added here, so the start finds nothing to run; it must report that in the
        // log and not throw.
        var errors = _errors;
        PlatformSDKManager.Instance.StartSDKManager();
        Assert.Contains("Error,please check GameMain", errors);
    }

    /// <summary>
    /// Expected text of the pay record per platform type, where null means that the bridge receives
    /// no pay call. The recording bridge notes product and count for the first record type and just
    /// the type name for the second.
    /// </summary>
    public static TheoryData<PlatformType, string?> Payments => new()
    {
        { PlatformType.VORNEL, "VornelPayData:9:1" },
        { PlatformType.VORNELIOS, "VornelIOSPayData" },
        { PlatformType.OPPP, null },
        { PlatformType.DEVELOPMENT, null },
    };

    [Fact]
    public void A_development_logout_only_writes_its_line_and_the_test_screen_collects_its_messages()
    {
        var lines = new List<(string, LogKind)>();
        // A named local function, so that the same handler can be removed from the static log
        // event afterwards.
        void Line(string message, string stack, LogKind kind) => lines.Add((message, kind));
        Engine.Debug.LogMessageReceived += Line;
        var activity = new FakeActivity();
        PlatformProp.ActivityProvider = () => activity;
        AddGameMain();
        PlatformSDKManager.Instance.StartSDKManager();
        // Starting the manager writes lines of its own. They are cleared so that the comparison
        // covers just what the logout writes.
        lines.Clear();
        PlatformSDKManager.Instance.PlatformLogout();
        Engine.Debug.LogMessageReceived -= Line;
        Assert.Equal([("开发者模式登出，无渠道API！", LogKind.Log)], lines);
        Assert.Empty(activity.Calls);

        var screen = new GameObject("PlatformTest").AddComponent<PlatformTest>();
        // The text component is assigned by hand before InitUI, which already writes into it. Each
        // handler then appends its own name without a separator.
        screen.ShowText = new GameObject("ShowText").AddComponent<Text>();
        screen.InitUI();
        screen.OnInitButtonClick();
        screen.OnLoginButtonClick();
        screen.OnTestButtonClick();
        Assert.Equal("InitUIOnInitButtonClickOnLoginButtonClickOnTestButtonClick", screen.ShowText.Content);
    }

    [Theory]
    [MemberData(nameof(Payments))]
    public void Pay_by_product_builds_the_record_of_the_bridge(PlatformType type, string? expected)
    {
        var bridge = new RecordingBridge(type);
        // Hands the bridge over directly, past settings and factory. The record is therefore
        // chosen by the type the bridge reports, since the same recording class serves every row.
        PlatformSDKManager.ResetInstance(bridge);
        UserInfo.Instance.dwUserOnlyId = "r1";
        PlatformSDKManager.Instance.PlatformPaySDK(9, 1);
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { "SDKPay " + expected }, bridge.Calls);
    }

    [Fact]
    public void Statistics_reach_only_an_ios_bridge()
    {
        var plain = new RecordingBridge(PlatformType.VORNEL);
        PlatformSDKManager.ResetInstance(plain);
        var m = PlatformSDKManager.Instance;
        m.DialogTrace(PageStatisticalType.DIALOG_MAIN);
        m.DialogTrace(PageStatisticalType.DIALOG_SHOP, "mall");
        m.RegisterResult(SDKListenerResultType.SUCCESS, "x");
        m.EnterGameStatistical();
        // The plain bridge does not implement the iOS interface, so the property is null and the
        // four calls above are dropped without an error.
        Assert.Null(m.CurrentIVornelIOSable);
        Assert.Empty(plain.Calls);

        var ios = new RecordingIosBridge();
        PlatformSDKManager.ResetInstance(ios);
        // ResetInstance replaces the manager, so the variable has to be read again; the old one
        // would still hold the plain bridge.
        m = PlatformSDKManager.Instance;
        m.DialogTrace(PageStatisticalType.DIALOG_MAIN);
        m.DialogTrace(PageStatisticalType.DIALOG_SHOP, "mall");
        m.RegisterResult(SDKListenerResultType.FAILED, "x");
        m.EnterGameStatistical();
        // A trace without a description passes null, which prints as nothing and leaves the
        // trailing space after DIALOG_MAIN.
        Assert.Equal(new[] { "Page DIALOG_MAIN ", "Page DIALOG_SHOP mall", "Register FAILED x", "EnterGameStatistical" }, ios.Calls);
    }

    [Fact]
    public void Update_role_reports_the_change_before_the_level_and_a_failing_level_report_is_logged()
    {
        // The bridge notes the level report before it throws, so the failed call still appears in
        // the list. The manager must catch the exception and log its message after "Error,".
        var bridge = new RecordingBridge(PlatformType.VORNEL) { FailLevelUp = true };
        PlatformSDKManager.ResetInstance(bridge);
        UserInfo.Instance.dwUserLevel = 17;
        var errors = _errors;

        PlatformSDKManager.Instance.UpdateRole();

        Assert.Equal(new[] { "UpdateRole", "RoleLevelUp 17" }, bridge.Calls);
        Assert.Contains("Error,level report refused", errors);
    }

    [Fact]
    public void The_manager_writes_its_trace_lines_to_the_information_log()
    {
        var bridge = new RecordingBridge(PlatformType.VORNEL);
        PlatformSDKManager.ResetInstance(bridge);
        var m = PlatformSDKManager.Instance;
        m.PlatformLogin();
        m.CreateRole();
        m.EnterGame();
        m.UpdateRole();
        // The bridge's class name appears in these lines, so renaming RecordingBridge means
        // changing the expected texts.
        Assert.Contains("CurrentPlatForm:RecordingBridge", _infos);
        Assert.Contains("PlatformLogin,CurrentPlatform:RecordingBridge", _infos);
        Assert.Contains("SDK开始登录", _infos);
        Assert.Contains(_infos, e => e.Contains("调用创角", StringComparison.Ordinal));
        Assert.Contains(_infos, e => e.Contains("调用角色进入游戏", StringComparison.Ordinal));
        Assert.Contains(_infos, e => e.Contains("调用角色升级", StringComparison.Ordinal));
        Assert.Empty(_errors);
    }

    [Fact]
    public void Each_sdk_login_overwrites_all_seven_values_and_names_the_account()
    {
        var m = PlatformSDKManager.Instance;
        // Two sign-ins in which all seven values differ, so a value left over from the first would
        // show. The player name also becomes the account's open id.
        m.SDKAccountVerifyTokenData("1-a", "a", "1-uid-a", "1-Ann", "tok1", 1, "{}");
        m.SDKAccountVerifyTokenData("2-b", "b", "2-uid-b", "2-Bob", "tok2", 2, "{\"k\":1}");
        Assert.Equal(("2-b", "b", "2-uid-b", "2-Bob", "tok2", 2, "{\"k\":1}"),
            (m.TrueSdkUserId, m.SdkUserId, m.Uid, m.PlayerName, m.SdkToken, m.ChannelID, m.ExtersionData));
        Assert.Equal("2-Bob", UserInfo.Instance.strOpenId);
    }

    /// <summary>
    /// The comparison is exact: "True" switches the mode on, while lower case, empty and null leave
    /// it off.
    /// </summary>
    [Theory]
    [InlineData("False", false)]
    [InlineData("True", true)]
    [InlineData("true", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_True_moves_the_build_to_the_test_servers_and_it_stays_there(string? value, bool on)
    {
        var m = PlatformSDKManager.Instance;
        m.ChangeSDKTestServerState(value);
        Assert.Equal(on, m.IsSDKInTestServerModel);
        // Tries both ways back, the method and the property setter. Once on, the mode withstands
        // them; in the other rows it simply stays off.
        m.ChangeSDKTestServerState("False");
        m.IsSDKInTestServerModel = false;
        Assert.Equal(on, m.IsSDKInTestServerModel);
    }

    [Fact]
    public void The_server_pay_confirmation_goes_to_the_receiver_or_only_logs()
    {
        var errors = _errors;
        var m = PlatformSDKManager.Instance;
        // No receiver object exists yet, so this confirmation must end in the log. Its order o1 is
        // missing from the receiver's list below.
        m.GetPayResultData(new PayResultData("o1", true));
        Assert.Contains("Error,please check platformAndroidSDKListener", errors);

        // The receiver is found by its object name, so the GameObject must carry exactly this
        // constant. It notes both orders, paid or not, and the outcome only changes the tip.
        var receiver = new GameObject(SdkCallbackNames.ReceiverObject).AddComponent<PlatformSDK>();
        m.GetPayResultData(new PayResultData("o2", true));
        m.GetPayResultData(new PayResultData("o3", false));
        Assert.Equal(new[] { "o2", "o3" }, receiver.serverComeSDKOrderList);
        Assert.Equal(new[] { "支付成功", "支付失败" }, TipManager.Instance.Shown);
    }

    [Fact]
    public void Android_calls_need_an_activity()
    {
        var errors = _errors;
        // No activity provider is set at this point, so the call has to end in an error line
        // instead of an exception.
        var bare = new RecordingBridge(PlatformType.VORNEL);
        bare.CommonSDKCallAndroid(AndroidSdkMethods.InitSDK);
        Assert.Contains("Activity is null", errors);

        var activity = new FakeActivity();
        PlatformProp.ActivityProvider = () => activity;
        // A second bridge is created after the provider is set, so the wired case does not depend
        // on anything the first one looked up.
        var wired = new RecordingBridge(PlatformType.VORNEL);
        wired.CommonSDKCallAndroid(AndroidSdkMethods.InitSDK);
        wired.CommonSDKCallAndroid(AndroidSdkMethods.PaySDK, "{}");
        wired.SpecialSDKCallAndroid("x", 1, "y");
        Assert.Equal(new[] { "androidInitSDK()", "androidPaySDK({})", "x(1,y)" }, activity.Calls);
    }

    private sealed class FakeActivity : INativeActivity
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Writes a call as its name with the arguments joined by commas, so Call("x", 1, "y")
        /// becomes "x(1,y)" and a call without arguments keeps empty brackets.
        /// </summary>
        public void Call(string methodName, params object[] args) => Calls.Add(methodName + "(" + string.Join(",", args) + ")");
    }

    /// <summary>
    /// Notes every outgoing call as text in order and reports the type it was given. The result
    /// callbacks are empty, so an answer has no effect and a test has to trigger the next step
    /// itself. It is left unsealed for the iOS variant.
    /// </summary>
    private class RecordingBridge(PlatformType type) : PlatformProp
    {
        public readonly List<string> Calls = new();
        public bool FailLevelUp;

        public override PlatformType CurrentPlatformType => type;
        public override void SDKInit() => Calls.Add("SDKInit");
        public override void SDKLogin() => Calls.Add("SDKLogin");
        public override void SDKSwithchLogin() => Calls.Add("SDKSwithchLogin");
        public override void SDKLogout() => Calls.Add("SDKLogout");
        public override void SDKExit() => Calls.Add("SDKExit");
        public override void CreateRole(object? roleInfoObj) => Calls.Add("CreateRole");
        public override void EnterGame(object? roleInfoObj) => Calls.Add("EnterGame");
        public override void UpdateRole(object? roleInfoObj) => Calls.Add("UpdateRole");

        public override void RoleLevelUp(int currentRoleLevel)
        {
            Calls.Add("RoleLevelUp " + currentRoleLevel);
            if (FailLevelUp) throw new InvalidOperationException("level report refused");
        }

        /// <summary>
        /// The record type picks the text. Null or an unexpected record becomes "?", which makes a
        /// comparison fail visibly rather than pass unnoticed.
        /// </summary>
        public override void SDKPay(object? payInfoObj) => Calls.Add("SDKPay " + payInfoObj switch
        {
            VornelPayData p => $"VornelPayData:{p.ProductID}:{p.ProductBuyCount}",
            VornelIOSPayData => "VornelIOSPayData",
            _ => "?",
        });

        public override void SDKInitResult(SDKListenerResultType resultType, string result) { }
        public override void SDKLoginResult(SDKListenerResultType resultType, string result) { }
        public override void SDKPayResult(SDKListenerResultType resultType, string result) { }
        public override void SDKLogoutResult(SDKListenerResultType resultType, string result) { }
        public override void CommonListeningResult(ListenerType listenerType, SDKListenerResultType resultType, object? result) { }
    }

    /// <summary>
    /// Adds the statistics interface and writes into the inherited list, so the order across
    /// ordinary and statistics calls is kept.
    /// </summary>
    private sealed class RecordingIosBridge() : RecordingBridge(PlatformType.VORNELIOS), IVornelIOSable
    {
        public void SDKRegisterResult(SDKListenerResultType resultType, string result) => Calls.Add($"Register {resultType} {result}");
        public void PageStatistical(PageStatisticalType pageStatisticalType, string? describe) => Calls.Add($"Page {pageStatisticalType} {describe}");
        public void EnterGameStatistical() => Calls.Add("EnterGameStatistical");
    }
}
