/*
 * Turns the publisher SDK's results into game state and logs the reports the game would send out.
 * SDKInitResult marks PlatformSDKManager as ready and starts the game, and SDKLogin checks that
 * ready flag, so initialisation has to succeed before a login. Login and registration results both
 * end in SignIn, which reads the JSON record, hands the account to the manager and connects to the
 * chosen login server. The role reports share one method that reads UserInfo, while SDKPay takes a
 * record its caller has already built.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The bridge of the publisher's iOS SDK. Nothing is handed to the native side: the outgoing
/// operations only log the records they build. A successful initialisation starts the game and a
/// successful login or registration signs in on channel 1000.
/// </summary>
public sealed class PlatformSDKVornelIOS : PlatformProp, IVornelIOSable
{
    /// <summary>
    /// Used for the manager's channel, for ChannelID and as the prefix of the account names built
    /// in SignIn.
    /// </summary>
    public const int IosChannelId = 1000;

    /// <summary>1000 after a successful login or registration result; 0 before.</summary>
    public int ChannelID { get; private set; }

    public override PlatformType CurrentPlatformType => PlatformType.VORNELIOS;

    /// <summary>
    /// These operations are deliberately empty on this bridge, so a caller going through
    /// CurrentPlatformProp gets neither an effect nor an error.
    /// </summary>
    public override void MessageSend() { }
    public override void SDKInit() { }
    public override void SDKExit() { }
    public override void UpdateRole(object? roleInfoObj) { }
    public override void RoleLevelUp(int currentRoleLevel) { }
    public override void SDKPayResult(SDKListenerResultType resultType, string result) { }
    public override void SDKLogoutResult(SDKListenerResultType resultType, string result) { }
    public override void CommonListeningResult(ListenerType listenerType, SDKListenerResultType resultType, object? result) { }
    public override void CommonSDKCallIOS(string sendMessage) { }

    public override void SDKLogin()
    {
        // The flag is set by SDKInitResult on success; until then the player gets a tip as well as
        // the log line.
        if (PlatformSDKManager.Instance.IsInitSuccess)
        {
            GameSDKDebugLog.LogError("SDKLogin");
            return;
        }
        GameSDKDebugLog.LogError("IOSSDK未初始化成功,不能正常登录");
        TipManager.Instance.ShowTip("IOSSDK未初始化成功");
    }

    public override void SDKSwithchLogin() => GameSDKDebugLog.LogError("SDKSwithchLogin");

    public override void SDKLogout() => GameSDKDebugLog.LogError("SDKLogout");

    /// <summary>
    /// The argument is ignored: the report reads the current player from UserInfo, so that record
    /// must be filled before the call.
    /// </summary>
    public override void CreateRole(object? roleInfoObj) => SendaRoleInfoToIOSOfVornel();

    public override void EnterGame(object? roleInfoObj) => SendaRoleInfoToIOSOfVornel();

    public void EnterGameStatistical() => SendaRoleInfoToIOSOfVornel();

    /// <summary>
    /// The cast logs the enum's number rather than its name.
    /// </summary>
    public void PageStatistical(PageStatisticalType pageStatisticalType, string? describe) =>
        GameSDKDebugLog.LogError("当前页面：" + ((int)pageStatisticalType).ToString(CultureInfo.InvariantCulture));

    /// <summary>Builds the role record and logs it (the hand-over to the iOS SDK).</summary>
    public void SendaRoleInfoToIOSOfVornel()
    {
        try
        {
            var data = new VornelIOSRoleData();
            // The inner try keeps a failed server lookup from losing the whole report. The catch
            // sets both server fields again, so the record never mixes a real name with a default
            // id.
            try
            {
                var server = LoginServerChoice.Require();
                data.ServerName = server.Name;
                data.ServerID = server.Id.ToString(CultureInfo.InvariantCulture);
            }
            catch (Exception e)
            {
                data.ServerName = RoleReportValues.DefaultServerName;
                data.ServerID = RoleReportValues.DefaultServerId;
                GameSDKDebugLog.LogError("Error," + e.Message);
            }
            // Runs outside the inner try, so a failure from here on reaches the outer catch, which
            // shows a tip and logs no record.
            var info = UserInfo.Instance;
            data.RoleName = info.strName;
            data.RoleID = info.dwUserOnlyId;
            data.RoleLevel = info.dwUserLevel.ToString(CultureInfo.InvariantCulture);
            GameSDKDebugLog.LogError("jsonRoleStr:" + SdkJson.Write(data));
        }
        catch (Exception e)
        {
            GameSDKDebugLog.LogError("vornelUserExtraData is Error" + e.StackTrace);
            TipManager.Instance.ShowTip("vornelUserExtraData is Error");
        }
    }

    public override void SDKPay(object? payInfoObj)
    {
        GameSDKDebugLog.LogError("调用霁岚IOS支付接口");
        // Null, an object of another type and a record with problems all stop here. For example, a
        // VornelIOSPayData built for a product without a pay-table row holds one problem and is
        // refused.
        if (payInfoObj is not VornelIOSPayData pay || pay.HasProblem)
        {
            GameSDKDebugLog.LogError("支付数据错误");
            return;
        }
        GameSDKDebugLog.LogError("支付数据：" + pay.ProductOrderID);
        GameSDKDebugLog.LogError("支付数据：" + pay.RoleLevel);
        GameSDKDebugLog.LogError("支付数据：" + pay.RoleID);
        GameSDKDebugLog.LogError("支付数据：" + pay.RoleName);
        GameSDKDebugLog.LogError("支付数据：" + pay.PayExtra);
        GameSDKDebugLog.LogError("支付数据：" + pay.ProductID);
        GameSDKDebugLog.LogError("支付数据：" + pay.PayPrice);
        GameSDKDebugLog.LogError("支付数据：" + pay.ProductDescribe);
        GameSDKDebugLog.LogError("支付数据：" + pay.ProductName);
        // The JSON also carries RolePayNofifyUrl, which the lines above leave out; Problems and
        // HasProblem are marked JsonIgnore and stay out of it.
        GameSDKDebugLog.LogError("传递的支付json数据：" + SdkJson.Write(pay));
    }

    public override void SDKInitResult(SDKListenerResultType resultType, string result)
    {
        var manager = PlatformSDKManager.Instance;
        if (resultType == SDKListenerResultType.SUCCESS)
        {
            // The flag and channel are set before StartGame, so whatever it starts already sees a
            // ready manager.
            manager.IsInitSuccess = true;
            manager.ChannelID = IosChannelId;
            GameSDKDebugLog.LogError("霁岚IOSSDK初始化成功");
            manager.StartGame();
        }
        else if (resultType == SDKListenerResultType.FAILED)
        {
            // A failure leaves the ready flag and the channel as they were, so SDKLogin keeps
            // refusing until a success arrives.
            GameSDKDebugLog.LogError("初始化失败，SDK正在重试");
        }
    }

    public override void SDKLoginResult(SDKListenerResultType resultType, string result)
    {
        // Any other result is dropped silently, without a tip, and ChannelID keeps its value.
        if (resultType != SDKListenerResultType.SUCCESS) return;
        SignIn(result);
    }

    public void SDKRegisterResult(SDKListenerResultType resultType, string result)
    {
        // Unlike a login, a registration that did not succeed is shown to the player.
        if (resultType != SDKListenerResultType.SUCCESS)
        {
            TipManager.Instance.ShowTip("霁岚IOS注册失败");
            GameSDKDebugLog.LogError("注册失败");
            return;
        }
        GameSDKDebugLog.LogError("注册成功");
        // The answer is read as a login record, so a new account signs in at once without a
        // separate login.
        SignIn(result);
    }

    /// <summary>
    /// Expects the JSON of a VornelIOSLoginResultDataInfo. Empty or malformed text makes
    /// SdkJson.Read throw, and every failure in here ends as a log line, not as an exception for
    /// the caller.
    /// </summary>
    private void SignIn(string result)
    {
        try
        {
            // Set before the text is parsed, so ChannelID is 1000 even when the record is then
            // rejected.
            ChannelID = IosChannelId;
            var data = SdkJson.Read<VornelIOSLoginResultDataInfo>(result);
            GameSDKDebugLog.LogError("账号：" + data.account);
            GameSDKDebugLog.LogError("玩家ID：" + data.userid);
            // Only a check: the parsed number is discarded and the text itself is used below. "42"
            // and "-7" pass; null, " 42" and "4000000000" (beyond int) fail, which is why userid
            // can be treated as non-null afterwards.
            if (!int.TryParse(data.userid, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
                throw new FormatException("IOS的userid格式不正确，不是int类型");
            string c = IosChannelId.ToString(CultureInfo.InvariantCulture);
            // With account "bob" and userid "42" this gives uid "1000-uid-42", playerName
            // "1000-bob" and trueSdkUserId "1000-42".
            string uid = c + "-uid-" + data.userid;
            string playerName = c + "-" + data.account;
            string trueSdkUserId = c + "-" + data.userid;
            GameSDKDebugLog.LogError("sdkUseId:" + data.userid);
            GameSDKDebugLog.LogError("Uid:" + uid);
            GameSDKDebugLog.LogError("playerName:" + playerName);
            GameSDKDebugLog.LogError("trueSdkUseId:" + trueSdkUserId);
            // The account data is handed over before the connection is opened. If the server
            // lookup below throws, the manager already has the data but no connection is started.
            PlatformSDKManager.Instance.SDKAccountVerifyTokenData(trueSdkUserId, data.userid!, uid, playerName,
                data.token ?? "", IosChannelId, "");
            var server = LoginServerChoice.Require();
            GameSDKDebugLog.LogError("CurrentIP:" + server.Ip);
            GameSDKDebugLog.LogError("CurrentPort:" + server.Port.ToString(CultureInfo.InvariantCulture));
            NetworkEngine.Instance.CreateAccountService();
            NetworkEngine.Instance.AccountConnect(server.Ip, server.Port);
        }
        catch (Exception e)
        {
            GameSDKDebugLog.LogError("Error," + e.Message);
        }
    }
}
