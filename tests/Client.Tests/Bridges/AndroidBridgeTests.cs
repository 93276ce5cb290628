/*
 * Tests the Android bridge together with the manager, from initialisation over sign-in to role and
 * pay records. BridgeFixture supplies the host, a fake SDK that records its calls, the shown tips
 * and the logs. Some tests let the receiver start the bridge and step frames until the SDK's
 * answers are delivered; others hand a result straight to the manager or the bridge. The order
 * matters in both: a successful initialisation must come before a login, and the login result, the
 * district and the pay table row before a payment.
 */
namespace Client.Tests.Bridges;

public class AndroidBridgeTests : IDisposable
{
    /// <summary>
    /// A new fixture per test case; Dispose passes on to it so that the shared manager state is
    /// cleaned up there.
    /// </summary>
    private readonly BridgeFixture _f = new(PlatformType.VORNEL);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_sign_in_road_runs_from_init_to_the_account_session_through_the_callbacks()
    {
        var main = _f.AddGameMain();
        _f.AddReceiver();
        _f.ChooseDistrict(BridgeFixture.District());

        _f.Host.StepFrames(2);                 // the receiver starts the bridge; the init answer comes back
        Assert.IsType<PlatformSDKVornel>(_f.Manager.CurrentPlatformProp);
        Assert.Equal(new[] { AndroidSdkMethods.InitSDK }, _f.Sdk.Calls);
        Assert.True(_f.Manager.IsInitSuccess);
        // The channel comes with the initialisation answer and is then put in front of the account
        // values: user 123 on channel 7 becomes "7-123" and "7-uid-123". SdkUserId keeps the plain
        // number.
        Assert.Equal(7, _f.Manager.ChannelID);
        Assert.True(main.HasStarted);

        _f.Manager.PlatformLogin();
        Assert.Equal("", _f.Manager.Uid);      // nothing is taken before the answer is delivered
        _f.Host.Step();
        var m = _f.Manager;
        Assert.Equal(("7-uid-123", "7-abc", "7-123", "123", "sdk-secret-token", 7, "{\"k\":\"v\"}"),
            (m.Uid, m.PlayerName, m.TrueSdkUserId, m.SdkUserId, m.SdkToken, m.ChannelID, m.ExtersionData));
        Assert.Equal("7-abc", UserInfo.Instance.strOpenId);
        Assert.NotNull(m.CurrentVornelLoginSuccessResultData);
        Assert.NotNull(NetworkEngine.Instance.GetAccountService);
        // Token, application secret and extension data pass through the callbacks, and none of
        // them may turn up in a log line.
        Assert.DoesNotContain(_f.Logs, l => l.Message.Contains("sdk-secret-token") || l.Message.Contains("app-secret") || l.Message.Contains("\"k\""));
    }

    /// <summary>
    /// The outcomes are the SDK's answers in order. Five failures end the attempts, so the sixth
    /// queued answer is not used. Four failures followed by a success still count as a good start
    /// and set the failure count back to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false, false, false, false, false }, 5, true)]
    [InlineData(new[] { false, false, false, false, true }, 5, false)]
    [InlineData(new[] { false, true }, 2, false)]
    public void Initialisation_makes_at_most_five_attempts_in_a_row(bool[] outcomes, int expectedCalls, bool givesUp)
    {
        foreach (bool o in outcomes) _f.Sdk.InitOutcomes.Enqueue(o);
        _f.AddReceiver();
        // Far more frames than five attempts need, so a sixth attempt would show up in the count.
        _f.Host.StepFrames(30);
        Assert.Equal(expectedCalls, _f.Sdk.Count(AndroidSdkMethods.InitSDK));
        Assert.Equal(givesUp ? 1 : 0, _f.Tips.Count(t => t == "请退出重新登录游戏"));
        var bridge = (PlatformSDKVornel)_f.Manager.CurrentPlatformProp;
        Assert.Equal(givesUp ? 5u : 0u, bridge.InitSDKFailedCount);
        Assert.Equal(!givesUp, _f.Manager.IsInitSuccess);
    }

    [Fact]
    public void A_successful_initialisation_resets_the_failure_count()
    {
        var bridge = (PlatformSDKVornel)_f.Manager.CurrentPlatformProp;
        // Each failure starts a new attempt at once, giving four calls before the success and four
        // after it, 8 in all. The success clears the count, so it takes the last, fifth failure in
        // a row to bring the tip, and that one adds no call.
        for (int i = 0; i < 4; i++) bridge.SDKInitResult(SDKListenerResultType.FAILED, "");
        bridge.SDKInitResult(SDKListenerResultType.SUCCESS, "{\"channelId\":3}");
        for (int i = 0; i < 4; i++) bridge.SDKInitResult(SDKListenerResultType.FAILED, "");
        Assert.Equal(8, _f.Sdk.Count(AndroidSdkMethods.InitSDK));
        Assert.Empty(_f.Tips);
        bridge.SDKInitResult(SDKListenerResultType.FAILED, "");
        Assert.Equal(8, _f.Sdk.Count(AndroidSdkMethods.InitSDK));
        Assert.Equal(new[] { "请退出重新登录游戏" }, _f.Tips);
    }

    [Fact]
    public void An_unreadable_init_record_shows_the_tip_and_does_not_start_the_game()
    {
        var main = _f.AddGameMain();
        _f.Manager.SDKInitResult(SDKListenerResultType.SUCCESS, "not json");
        Assert.False(main.HasStarted);
        Assert.Contains("初始化成功,客户端数据错误，请检查", _f.Tips);
    }

    [Fact]
    public void Login_before_a_successful_init_only_shows_the_tip()
    {
        _f.Manager.PlatformLogin();
        Assert.Empty(_f.Sdk.Calls);
        Assert.Equal(new[] { "SDK未初始化成功" }, _f.Tips);
    }

    [Fact]
    public void A_login_with_no_district_chosen_stores_the_values_but_opens_no_session()
    {
        _f.ChooseDistrict(null);
        _f.Manager.SDKLoginResult(SDKListenerResultType.SUCCESS,
            "{\"sdkUserId\":\"5\",\"sdkToken\":\"t\",\"sdkUserName\":\"n\",\"extensionJson\":\"\"}");
        // No initialisation has run, so the channel is still 0 and appears in front of the user
        // number. The values are stored before the missing district stops the session.
        Assert.Equal("0-uid-5", _f.Manager.Uid);
        Assert.Null(_f.Manager.CurrentVornelLoginSuccessResultData);
        // HasInstance is asked first, because reading Instance could create the engine that the
        // test expects to be absent.
        Assert.False(NetworkEngine.HasInstance && NetworkEngine.Instance.GetAccountService != null);
        Assert.True(_f.Logged("SDKLoginResult Success but exception:"));
    }

    /// <summary>
    /// A null text selects a FAILED result, which shows a tip. Unreadable text comes with SUCCESS
    /// and shows none. Neither may store an account value.
    /// </summary>
    [Theory]
    [InlineData("garbage", null)]
    [InlineData(null, "登录失败")]
    public void A_failed_or_unreadable_login_changes_nothing(string? text, string? tip)
    {
        _f.Manager.SDKLoginResult(text == null ? SDKListenerResultType.FAILED : SDKListenerResultType.SUCCESS, text ?? "x");
        Assert.Equal("", _f.Manager.Uid);
        Assert.Equal(tip == null ? Array.Empty<string>() : new[] { tip }, _f.Tips);
    }

    [Fact]
    public void A_role_report_with_no_district_carries_the_defaults_and_the_fixed_sex_and_creation()
    {
        var info = UserInfo.Instance;
        info.dwUserOnlyId = "r77";
        info.strName = "凝香";
        info.dwUserLevel = 12;
        info.dwUserVipLevel = 3;
        info.FactionName = "兰亭";
        // Female and a creation time are set on purpose: the record below still carries the fixed
        // sex and creation time. Name, level, VIP level and faction name do come from the player.
        info.Gender = emSexType.Female;
        info.RoleCreateDateTicks = 1_600_000_000_123;

        _f.Manager.EnterGame();

        var (method, json) = Assert.Single(_f.Sdk.Records);
        Assert.Equal(AndroidSdkMethods.EnterGame, method);
        Assert.Equal(
            "{\"ServerID\":\"1\",\"ServerName\":\"栾枫1区\",\"RoleID\":\"r77\",\"RoleName\":\"凝香\",\"RoleLevel\":\"12\"," +
            "\"RoleGameBalance\":\"0\",\"RoleVIPLevel\":\"3\",\"RoleFactionName\":\"兰亭\",\"RoleCreateTime\":\"1473141432\"," +
            "\"RoleFactionID\":\"0\",\"RoleGender\":\"男\",\"RoleFightingCapacity\":\"0\",\"RoleInFactionID\":\"0\"," +
            "\"RoleInFactionName\":\"无\",\"RoleProfessionID\":\"0\",\"RoleProfessionName\":\"无\",\"RoleFriendList\":\"无\"}", json);
        // Without a district the server fields fall back to "1" and the default name, and the log
        // notes it; the report is still sent.
        Assert.True(_f.Logged("ServerInfo 错误:"));
    }

    private void LoadPayTable(string csv) =>
        PayTableManager.Instance.Load("chongzhi_data", System.Text.Encoding.UTF8.GetBytes(csv));

    [Fact]
    public void A_complete_pay_record_goes_to_the_sdk_in_field_order()
    {
        LoadPayTable("编号,名称,价格,描述\n1001,六十元宝,6,首充\n");
        _f.ChooseDistrict(BridgeFixture.District());
        // A complete record needs the product's table row, a district and a stored login result.
        // An empty login result is enough here.
        _f.Manager.CurrentVornelLoginSuccessResultData = new VornelLoginSuccessResultData();
        UserInfo.Instance.dwUserOnlyId = "r1";
        UserInfo.Instance.strName = "Ann";
        ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().DicMoney[MoneyType.GOLD] = 250;

        _f.Manager.PlatformPaySDK(new VornelPayData(1001, 1));

        var (method, json) = Assert.Single(_f.Sdk.Records);
        Assert.Equal(AndroidSdkMethods.PaySDK, method);
        // Compares the start of the text, so field order counts, and stops before the notify
        // address. The balance 250 is the player's gold, and the order number repeats the product
        // number 1001.
        Assert.StartsWith(
            "{\"ProductID\":1001,\"ProductBuyCount\":1,\"ProductBalance\":250,\"PayExtra\":\"Ann:12\",\"ProductName\":\"六十元宝\"," +
            "\"ProductDescribe\":\"首充\",\"PayPrice\":6,\"ProductOrderID\":1001,\"ProductRadio\":\"10\",\"ServerID\":3," +
            "\"ServerName\":\"栖霞3区\",\"RoleID\":\"r1\",\"RoleName\":\"Ann\",\"RoleLevel\":1,\"RoleVIPLevel\":0,\"RolePayNofifyUrl\":", json);
        Assert.Empty(_f.Tips);
    }

    [Fact]
    public void A_pay_record_without_a_district_carries_server_1_and_the_default_name()
    {
        LoadPayTable("编号,名称,价格,描述\n1001,六十元宝,6,首充\n");
        _f.Manager.CurrentVornelLoginSuccessResultData = new VornelLoginSuccessResultData();
        _f.ChooseDistrict(null);

        // The record gathers its data while it is constructed, so table, login result and district
        // are set up before this line.
        var record = new VornelPayData(1001, 1);

        Assert.Equal((1u, "栾枫1区"), (record.ServerID, record.ServerName));
        // A missing district alone does not spoil the record, unlike a missing login result or
        // product row in the next test.
        Assert.False(record.HasProblem);
        Assert.True(_f.Logged("ServerInfo 错误:"));
    }

    /// <summary>
    /// The first row has a login but no product in the pay table, the second the product but no
    /// login. Each gap has its own tip, and in both cases nothing reaches the SDK.
    /// </summary>
    [Theory]
    [InlineData(true, false, "支付数据错误")]
    [InlineData(false, true, "支付玩家数据错误，请检查")]
    public void A_pay_record_with_a_problem_is_not_sent(bool hasLogin, bool hasRow, string tip)
    {
        if (hasRow) LoadPayTable("编号,名称,价格,描述\n1001,六十元宝,6,首充\n");
        if (hasLogin) _f.Manager.CurrentVornelLoginSuccessResultData = new VornelLoginSuccessResultData();
        _f.ChooseDistrict(BridgeFixture.District());

        _f.Manager.PlatformPaySDK(1001, 1);

        Assert.Empty(_f.Sdk.Calls);
        Assert.Contains(tip, _f.Tips);
    }
}
