/*
 * Drives the iOS bridge in a headless engine: a test feeds in a result, either directly or through
 * the dispatcher, and reads the effect from the manager, the tips, the logs or the receiver's
 * order timers. xUnit builds the class anew for each test, so each has its own BridgeFixture,
 * whose Dispose restores the process-wide settings and resets the bridge. A callback sent through
 * the dispatcher needs a receiver and a stepped frame before its effect can be checked; direct
 * calls are checked at once.
 */
namespace Client.Tests.Bridges;

public class IosBridgeTests : IDisposable
{
    private readonly BridgeFixture _f = new(PlatformType.VORNELIOS);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The cast throws if the fixture's platform yields another bridge class.
    /// </summary>
    private PlatformSDKVornelIOS Bridge => (PlatformSDKVornelIOS)_f.Manager.CurrentPlatformProp;

    private const string Login = "{\"account\":\"amy\",\"userid\":\"42\",\"isNewAccount\":false,\"token\":\"ios-secret\"}";

    [Fact]
    public void A_registration_signs_in_on_channel_1000_like_a_login()
    {
        _f.ChooseDistrict(BridgeFixture.District());
        // Delivered before the receiver exists: the callback is held until the step after
        // AddReceiver.
        NativeCallbackDispatcher.DeliverToReceiver(SdkCallbackNames.OnRegisterSuccessResultCallBack, Login);
        _f.AddReceiver();
        _f.Host.Step();

        var m = _f.Manager;
        // Channel 1000 prefixes Uid, PlayerName and TrueSdkUserId, while SdkUserId and the token
        // stay as the JSON gave them.
        Assert.Equal(("1000-uid-42", "1000-amy", "1000-42", "42", "ios-secret", 1000, ""),
            (m.Uid, m.PlayerName, m.TrueSdkUserId, m.SdkUserId, m.SdkToken, m.ChannelID, m.ExtersionData));
        Assert.Equal(1000, Bridge.ChannelID);
        Assert.NotNull(NetworkEngine.Instance.GetAccountService);
        Assert.Null(m.CurrentVornelLoginSuccessResultData);
        Assert.DoesNotContain(_f.Logs, l => l.Message.Contains("ios-secret"));
    }

    [Fact]
    public void A_user_id_that_is_not_a_number_signs_nothing_in()
    {
        _f.ChooseDistrict(BridgeFixture.District());
        // Only the quoted id matches, so account and token stay valid and "4x" is the single
        // difference.
        Bridge.SDKLoginResult(SDKListenerResultType.SUCCESS, Login.Replace("\"42\"", "\"4x\""));
        Assert.Equal("", _f.Manager.Uid);
        Assert.False(NetworkEngine.HasInstance && NetworkEngine.Instance.GetAccountService != null);
        Assert.True(_f.Logged("IOS的userid格式不正确，不是int类型"));
    }

    [Fact]
    public void A_failed_registration_shows_both_tips()
    {
        _f.AddReceiver().OnRegisterFailedResultCallBack("nope");
        Assert.Equal(new[] { "注册失败", "霁岚IOS注册失败" }, _f.Tips);
    }

    [Fact]
    public void Page_statistics_log_the_page_number_and_outgoing_calls_reach_no_native_side()
    {
        _f.Manager.DialogTrace(PageStatisticalType.DIALOG_SHOP);
        _f.Manager.PlatformLogout();
        _f.Manager.EnterGame();
        Assert.True(_f.Logged("当前页面：5"));
        Assert.True(_f.Logged("jsonRoleStr:"));
        // The fixture installs the fake activity for this platform too, so an empty list shows
        // that none of the three calls reached it.
        Assert.Empty(_f.Sdk.Calls);
    }

    [Fact]
    public void The_ios_pay_record_scales_the_price_and_needs_a_role()
    {
        PayTableManager.Instance.Load("chongzhi_data", System.Text.Encoding.UTF8.GetBytes("编号,名称,价格,描述\n7,礼包,6,d\n"));
        // No role id is set yet, so the constructor throws; the same product works once
        // dwUserOnlyId is filled.
        Assert.Throws<InvalidOperationException>(() => new VornelIOSPayData(7));
        Assert.Contains("支付玩家数据错误，请检查", _f.Tips);

        UserInfo.Instance.dwUserOnlyId = "r9";
        var record = new VornelIOSPayData(7);
        // The table price 6 becomes "600", a factor of 100, and product 7 fills both ProductID and
        // ProductOrderID.
        Assert.Equal(("600", "7", "7", "r9"), (record.PayPrice, record.ProductID, record.ProductOrderID, record.RoleID));
        Assert.False(record.HasProblem);
        _f.Manager.PlatformPaySDK(7, 1);
        Assert.True(_f.Logged("传递的支付json数据："));
    }

    [Fact]
    public void An_ios_pay_record_for_a_product_missing_from_the_table_has_a_problem_and_tells_the_player()
    {
        PayTableManager.Instance.Load("chongzhi_data", System.Text.Encoding.UTF8.GetBytes("编号,名称,价格,描述\n7,礼包,6,d\n"));
        UserInfo.Instance.dwUserOnlyId = "r9";
        // The table's one row is 7. Unlike a missing role, a missing product gives a record with
        // HasProblem set instead of an exception.
        var record = new VornelIOSPayData(8);
        Assert.True(record.HasProblem);
        Assert.Contains("支付数据错误", _f.Tips);
    }

    [Fact]
    public void Init_success_starts_the_game_and_a_failure_only_logs()
    {
        var main = _f.AddGameMain();
        // The failure goes first, because after a success HasStarted could no longer show that a
        // failure starts nothing.
        _f.Manager.SDKInitResult(SDKListenerResultType.FAILED, "");
        Assert.False(main.HasStarted);
        _f.Manager.SDKInitResult(SDKListenerResultType.SUCCESS, "");
        Assert.True(main.HasStarted);
        Assert.Equal(1000, _f.Manager.ChannelID);
    }

    [Fact]
    public void An_ios_pay_answer_is_matched_on_its_order_number()
    {
        var receiver = _f.AddReceiver();
        // The timer's key is py_orderNo, not py_cpOrderNo.
        receiver.OnPayFailedResultCallBack("{\"py_orderNo\":\"io1\",\"py_cpOrderNo\":\"cp\"}");
        Assert.True(receiver.sdkOrderTimerDic.ContainsKey("io1"));
        receiver.OnPaySuccessResultCallBack("not json");
        Assert.True(_f.Logged("VornelIOSPayResult Error:"));
    }
}
