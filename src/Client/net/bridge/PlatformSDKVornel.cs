/*
 * Carries the game's requests to the publisher's Android activity and handles the initialisation
 * and login results that come back through PlatformSDK. Initialisation comes first: its success
 * stores the channel and starts the game, while a failure asks again up to a limit. Login is
 * refused until then; its result is turned into account names prefixed with the channel, stored in
 * the manager, and followed by a connection to the chosen account server. Role reports and
 * payments go out as JSON. Pay results are not handled here, since PlatformSDK matches them with
 * the server's confirmation.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The bridge of the publisher's Android SDK: calls named methods of the native activity and takes
/// the initialisation and login results the callback receiver hands over.
/// </summary>
public sealed class PlatformSDKVornel : PlatformProp
{
    /// <summary>Names of the activity's methods.</summary>
    public static class VornelTags
    {
        /// <summary>
        /// These are aliases of the shared AndroidSdkMethods constants, so a method name is changed
        /// there and not here.
        /// </summary>
        public const string IninSDK = AndroidSdkMethods.InitSDK;
        public const string LoginSDK = AndroidSdkMethods.LoginSDK;
        public const string SwitchLoginSDK = AndroidSdkMethods.SwitchLogin;
        public const string LogOutSDK = AndroidSdkMethods.LogoutSDK;
        public const string ExitSDK = AndroidSdkMethods.ExitSDK;
        public const string CreateRole = AndroidSdkMethods.CreateRole;
        public const string EnterGame = AndroidSdkMethods.EnterGame;
        public const string UpdateRole = AndroidSdkMethods.UpdateRole;
        public const string PaySDK = AndroidSdkMethods.PaySDK;
    }

    /// <summary>Initialisation attempts a run makes in a row before giving up.</summary>
    public const uint MaxInitAttempts = 5;

    /// <summary>
    /// Only a success sets this back to zero. Giving up leaves it at the limit, so a further
    /// failure does not start a new series of attempts.
    /// </summary>
    private uint initSDKFailedCount;

    /// <summary>Failed initialisations since the last success.</summary>
    public uint InitSDKFailedCount => initSDKFailedCount;

    /// <summary>The channel of the last successful initialisation; 0 before.</summary>
    public int ChannelID { get; private set; }

    public override PlatformType CurrentPlatformType => PlatformType.VORNEL;

    public override void MessageSend() =>
        CommonSDKCallAndroid(AndroidSdkMethods.ResponseGameCallAndroid, "This is PlatformSDKVornel");

    public override void SDKInit() => CommonSDKCallAndroid(VornelTags.IninSDK);

    public override void SDKLogin()
    {
        // SDKInitResult sets this flag on success and clears it on failure, so a login before the
        // first successful callback ends in a tip and no native call.
        if (PlatformSDKManager.Instance.IsInitSuccess)
        {
            GameSDKDebugLog.LogError("SDKLogin");
            CommonSDKCallAndroid(VornelTags.LoginSDK);
        }
        else
        {
            GameSDKDebugLog.LogError("SDK未初始化成功,不能正常登录");
            TipManager.Instance.ShowTip("SDK未初始化成功");
        }
    }

    public override void SDKSwithchLogin()
    {
        CommonSDKCallAndroid(VornelTags.SwitchLoginSDK);
        GameSDKDebugLog.LogError("SDKSwithchLogin");
    }

    public override void SDKLogout()
    {
        CommonSDKCallAndroid(VornelTags.LogOutSDK);
        GameSDKDebugLog.LogError("SDKLogout");
    }

    public override void SDKExit() => CommonSDKCallAndroid(VornelTags.ExitSDK);

    /// <summary>
    /// The argument is ignored, and the manager passes null: the record is built from the current
    /// player data on each call. The same holds for the two reports below.
    /// </summary>
    public override void CreateRole(object? roleInfoObj) => SendaRoleInfoToAndroidOfVornel(VornelTags.CreateRole, GetRoleInfo());

    public override void EnterGame(object? roleInfoObj) => SendaRoleInfoToAndroidOfVornel(VornelTags.EnterGame, GetRoleInfo());

    public override void UpdateRole(object? roleInfoObj) => SendaRoleInfoToAndroidOfVornel(VornelTags.UpdateRole, GetRoleInfo());

    public override void RoleLevelUp(int currentRoleLevel) { }

    public override void SDKPay(object? payInfoObj)
    {
        GameSDKDebugLog.LogError("调用霁岚支付接口");
        // A null or an object of another type fails the type test, so HasProblem is only read on a
        // real pay record. Nothing is sent to the activity in these cases.
        if (payInfoObj is not VornelPayData pay || pay.HasProblem)
        {
            GameSDKDebugLog.LogError("支付数据错误");
            TipManager.Instance.ShowTip("支付数据错误");
            return;
        }
        string json = SdkJson.Write(pay);
        GameSDKDebugLog.LogError("传递的支付json数据：" + json);
        CommonSDKCallAndroid(VornelTags.PaySDK, json);
    }

    /// <summary>The role record of the reports, from the chosen district and the player record.</summary>
    public VornelUserExtraData GetRoleInfo()
    {
        var data = new VornelUserExtraData();
        try
        {
            var server = LoginServerChoice.Require();
            data.ServerID = RoleReportValues.Decimal(server.Id);
            data.ServerName = server.Name;
        }
        catch (Exception e)
        {
            // Both server fields are set again together, so a failure after the ID was stored
            // cannot leave a real ID beside the default name.
            data.ServerID = RoleReportValues.DefaultServerId;
            data.ServerName = RoleReportValues.DefaultServerName;
            GameSDKDebugLog.LogError("ServerInfo 错误:" + e.Message);
        }
        var info = UserInfo.Instance;
        data.RoleID = info.dwUserOnlyId;
        data.RoleName = info.strName;
        data.RoleLevel = RoleReportValues.Decimal(info.dwUserLevel);
        // The balance is reported as a fixed "0" and is not read from the player record.
        data.RoleGameBalance = "0";
        data.RoleVIPLevel = RoleReportValues.Decimal(info.dwUserVipLevel);
        data.RoleFactionName = info.FactionName;
        return data;
    }

    public void SendaRoleInfoToAndroidOfVornel(string sendFunctionName, VornelUserExtraData roleInfoObj)
    {
        // Covers writing the JSON and the native call, so a failed report costs only a tip.
        // GetRoleInfo runs earlier, while the caller evaluates its arguments, and is outside this
        // protection.
        try
        {
            string json = SdkJson.Write(roleInfoObj);
            GameSDKDebugLog.LogError("jsonRoleStr:" + json);
            CommonSDKCallAndroid(sendFunctionName, json);
        }
        catch (Exception e)
        {
            GameSDKDebugLog.LogError("vornelUserExtraData is Error" + e.StackTrace);
            TipManager.Instance.ShowTip("vornelUserExtraData is Error");
        }
    }

    public override void SDKInitResult(SDKListenerResultType resultType, string resultJsonInfo)
    {
        var manager = PlatformSDKManager.Instance;
        if (resultType == SDKListenerResultType.SUCCESS)
        {
            // Set before the JSON is read, because the SDK itself is ready whatever the text
            // holds. With an unreadable text login stays allowed, but the channel keeps its
            // earlier value and the game is not started from here.
            initSDKFailedCount = 0;
            manager.IsInitSuccess = true;
            GameSDKDebugLog.LogError("OnInitSuccessResultCallBack:");
            VornelInitSuccessResultData data;
            try
            {
                data = SdkJson.Read<VornelInitSuccessResultData>(resultJsonInfo);
            }
            catch (Exception e)
            {
                GameSDKDebugLog.LogError("Error," + e.Message);
                TipManager.Instance.ShowTip("初始化成功,客户端数据错误，请检查");
                return;
            }
            // The channel must be stored before the game starts, because the login result builds
            // the account names from it.
            ChannelID = data.channelId;
            manager.ChannelID = data.channelId;
            manager.StartGame();
            return;
        }
        // A result that is neither success nor failure changes neither the flag nor the counter.
        if (resultType != SDKListenerResultType.FAILED) return;
        manager.IsInitSuccess = false;
        initSDKFailedCount++;
        // The counter already includes this failure. With a limit of 5, failures 1 to 4 each ask
        // for another attempt, and the fifth shows the tip instead.
        if (initSDKFailedCount < MaxInitAttempts) manager.PlatformInitSDK();
        else TipManager.Instance.ShowTip("请退出重新登录游戏");
    }

    public override void SDKLoginResult(SDKListenerResultType resultType, string resultInfo)
    {
        // Unlike the initialisation result, anything other than success counts as a failed login
        // here.
        if (resultType != SDKListenerResultType.SUCCESS)
        {
            TipManager.Instance.ShowTip("登录失败");
            return;
        }
        GameSDKDebugLog.LogError("OnLoginSuccessResultCallBack: ");
        VornelLoginSuccessResultData data;
        try
        {
            data = SdkJson.Read<VornelLoginSuccessResultData>(resultInfo);
        }
        catch (Exception e)
        {
            GameSDKDebugLog.LogError("Error," + e.Message);
            return;
        }
        try
        {
            var manager = PlatformSDKManager.Instance;
            string c = ChannelID.ToString(CultureInfo.InvariantCulture);
            // With channel 7, user ID "42" and user name "bob", the values are uid "7-uid-42",
            // playerName "7-bob" and trueSdkUserId "7-42". The channel prefix keeps equal IDs from
            // different channels apart.
            string uid = c + "-uid-" + data.sdkUserId;
            string playerName = c + "-" + data.sdkUserName;
            string trueSdkUserId = c + "-" + data.sdkUserId;
            GameSDKDebugLog.LogError("sdkUseId:" + data.sdkUserId);
            GameSDKDebugLog.LogError("Uid:" + uid);
            GameSDKDebugLog.LogError("playerName:" + playerName);
            GameSDKDebugLog.LogError("ChannelID:" + c);
            // The extension text is a sign-in payload: only its size is logged.
            GameSDKDebugLog.LogError("extensionData: (" + (data.extensionJson?.Length ?? 0).ToString(CultureInfo.InvariantCulture) + " characters)");
            GameSDKDebugLog.LogError("trueSdkUseId:" + trueSdkUserId);
            // Stored before the connection is opened, so the sign-in values are in place when it
            // is. Missing texts become empty strings, and playerName also becomes the player
            // record's strOpenId. If a later step throws, these values stay stored.
            manager.SDKAccountVerifyTokenData(trueSdkUserId, data.sdkUserId ?? "", uid, playerName, data.sdkToken ?? "",
                ChannelID, data.extensionJson ?? "");
            GameSDKDebugLog.LogError("Ready to get SettingIP");
            // If no server can be obtained and this throws, the catch below logs it and no
            // connection is attempted.
            var server = LoginServerChoice.Require();
            GameSDKDebugLog.LogError("CurrentIP:" + server.Ip);
            GameSDKDebugLog.LogError("CurrentPort:" + server.Port.ToString(CultureInfo.InvariantCulture));
            NetworkEngine.Instance.CreateAccountService();
            NetworkEngine.Instance.AccountConnect(server.Ip, server.Port);
            // Reached only when the connection request did not throw, so this record is set later
            // than the manager's other sign-in values.
            manager.CurrentVornelLoginSuccessResultData = data;
            GameSDKDebugLog.LogError("SDKLoginResult try success");
        }
        catch (Exception e)
        {
            GameSDKDebugLog.LogError("SDKLoginResult Success but exception:" + e.Message);
        }
    }

    /// <summary>
    /// Pay callbacks do not pass through here: PlatformSDK reads the order number itself and waits
    /// for the server.
    /// </summary>
    public override void SDKPayResult(SDKListenerResultType resultType, string result) { }

    public override void SDKLogoutResult(SDKListenerResultType resultType, string result) { }

    public override void CommonListeningResult(ListenerType listenerType, SDKListenerResultType resultType, object? result) { }
}
