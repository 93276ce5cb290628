/*
 * Receives named callbacks from the native SDK and routes each to a handler, which passes it to
 * the current bridge or the manager, applies a setting, or only logs it. Pay callbacks take a
 * longer path: the order number is read from a comma text or from JSON, depending on the platform,
 * and then matched with the game server's confirmation. Whichever side arrives first leaves a
 * trace, a running timer for the SDK or a list entry for the server, and the second side removes
 * it. A timer that runs out drops its order and shows a time-out tip. Many ordinary traces use the
 * error log level, so such a line alone does not mean a failure.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The native SDK's callback receiver, a component of the scene object "AndroidSDKObject". Hands
/// initialisation, login and registration results to the bridge, and matches each pay callback
/// with the game server's confirmation by order number, in either order. Starts the bridge when
/// it is created.
/// </summary>
public class PlatformSDK : Component, INativeCallbackReceiver
{
    /// <summary>How long a pay callback waits for the server's confirmation, in milliseconds.</summary>
    public const float PayTimeoutMs = 120000f;

    /// <summary>Orders the server confirmed while no pay callback waited for them.</summary>
    public readonly List<string> serverComeSDKOrderList = new();

    /// <summary>Pay callbacks waiting for the server's confirmation, one timer each.</summary>
    public readonly Dictionary<string, Timer> sdkOrderTimerDic = new();

    /// <summary>
    /// Read afresh on each use, so after the manager is reset the callbacks reach the new manager's
    /// bridge and not a remembered one.
    /// </summary>
    private static PlatformProp Bridge => PlatformSDKManager.Instance.CurrentPlatformProp;

    private static PlatformType BridgeType => PlatformSDKManager.Instance.CurrentPlatformType;

    public override void Start() => Test();

    /// <summary>
    /// With the development bridge this starts the game at once. With another bridge it only
    /// requests SDK initialisation, and the game has to be started later, as the Android bridge
    /// does from its initialisation result.
    /// </summary>
    public void Test() => PlatformSDKManager.Instance.StartSDKManager();

    public override void OnDestroy()
    {
        // The timers are disposed before the dictionary is cleared, because clearing it first
        // would lose the only stored references to them. Removing entries inside the loop would
        // break the enumeration. Early confirmations in the order list are left as they are.
        foreach (var timer in sdkOrderTimerDic.Values) timer.Dispose();
        sdkOrderTimerDic.Clear();
    }

    /// <summary>Dispatches a named callback; the multi-text ones get their texts split at "|".</summary>
    public bool OnNativeCallback(string methodName, string text)
    {
        // True means that the name was known, not that the handler achieved anything: a
        // ChangeHttpUrl text without a number changes nothing and still answers true. Exceptions
        // that a handler does not catch go on to the caller.
        switch (methodName)
        {
            case SdkCallbackNames.OnInitSuccessResultCallBack: OnInitSuccessResultCallBack(text); return true;
            case SdkCallbackNames.OnInitFailedResultCallBack: OnInitFailedResultCallBack(text); return true;
            case SdkCallbackNames.OnLoginSuccessResultCallBack: OnLoginSuccessResultCallBack(text); return true;
            case SdkCallbackNames.OnLoginFailedResultCallBack: OnLoginFailedResultCallBack(text); return true;
            case SdkCallbackNames.OnRegisterSuccessResultCallBack: OnRegisterSuccessResultCallBack(text); return true;
            case SdkCallbackNames.OnRegisterFailedResultCallBack: OnRegisterFailedResultCallBack(text); return true;
            case SdkCallbackNames.OnEnterGameStatisticsSuccessResultCallBack: OnEnterGameStatisticsSuccessResultCallBack(text); return true;
            case SdkCallbackNames.OnEnterGameStatisticsFailedResultCallBack: OnEnterGameStatisticsFailedResultCallBack(text); return true;
            case SdkCallbackNames.OnRoleLevelUpStatisticsSuccessResultCallBack: OnRoleLevelUpStatisticsSuccessResultCallBack(text); return true;
            case SdkCallbackNames.OnRoleLevelUpStatisticsFailedResultCallBack: OnRoleLevelUpStatisticsFailedResultCallBack(text); return true;
            case SdkCallbackNames.OnLogoutResultCallBack: OnLogoutResultCallBack(text); return true;
            case SdkCallbackNames.OnSwitchLoginResultCallBack: OnSwitchLoginResultCallBack(text); return true;
            case SdkCallbackNames.OnExitResultCallBack: OnExitResultCallBack(text); return true;
            case SdkCallbackNames.OnCreateRoleCallBack: OnCreateRoleCallBack(text); return true;
            case SdkCallbackNames.OnEnterGameCallBack: OnEnterGameCallBack(text); return true;
            case SdkCallbackNames.OnPaySuccessResultCallBack: OnPaySuccessResultCallBack(text); return true;
            case SdkCallbackNames.OnPayFailedResultCallBack: OnPayFailedResultCallBack(text); return true;
            case SdkCallbackNames.OnCommonResult: OnCommonResult(text); return true;
            case SdkCallbackNames.CommonAndroidCallGame: CommonAndroidCallGame(text); return true;
            case SdkCallbackNames.CommonIOSCallGame: CommonIOSCallGame(text); return true;
            case SdkCallbackNames.ChangeSDKTestServerState: ChangeSDKTestServerState(text); return true;
            case SdkCallbackNames.ChangeHttpUrl:
            {
                // The first part is the number of the field to change and the second its new
                // value, which may itself contain the separator.
                var parts = Split(text, 2);
                ChangeHttpUrl(parts[0], parts[1]);
                return true;
            }
            case SdkCallbackNames.SetPackage:
            {
                var parts = Split(text, 5);
                SetPackage(parts[0], parts[1], parts[2], parts[3], parts[4]);
                return true;
            }
            default: return false;
        }
    }

    /// <summary>
    /// Returns exactly count parts, so callers can index the result without checking its length.
    /// Missing parts become empty strings: "1|1" with count 5 gives "1", "1" and three empty ones.
    /// </summary>
    private static string[] Split(string text, int count)
    {
        // The count limits the split, so the last part keeps any further separators: "3|x|y" with
        // count 2 gives "3" and "x|y".
        var parts = text.Split(NativeCallbackDispatcher.ArgumentSeparator, count);
        // The split cannot return more parts than count, so past this point there are too few and
        // only padding is needed.
        if (parts.Length == count) return parts;
        var padded = new string[count];
        for (int i = 0; i < count; i++) padded[i] = i < parts.Length ? parts[i] : string.Empty;
        return padded;
    }

    /// <summary>
    /// The text is passed on unread, because its format belongs to the bridge. The Android bridge
    /// reads the channel from it and then starts the game.
    /// </summary>
    public void OnInitSuccessResultCallBack(string resultJsonInfo) =>
        Bridge.SDKInitResult(SDKListenerResultType.SUCCESS, resultJsonInfo);

    /// <summary>
    /// The Android bridge answers a failure by asking for initialisation again until its attempt
    /// limit, so one start can lead to several of these callbacks.
    /// </summary>
    public void OnInitFailedResultCallBack(string resultInfo) =>
        Bridge.SDKInitResult(SDKListenerResultType.FAILED, resultInfo);

    public void OnLoginSuccessResultCallBack(string resultInfo)
    {
        // The result text can carry the login token, so only a fixed heading is logged here. Keep
        // it that way when adding traces.
        GameSDKDebugLog.LogError("SDK登录成功结果:");
        Bridge.SDKLoginResult(SDKListenerResultType.SUCCESS, resultInfo);
    }

    /// <summary>
    /// Handled here with a log line and a tip. The bridge is not called, so its SDKLoginResult does
    /// not see this failure.
    /// </summary>
    public void OnLoginFailedResultCallBack(string resultInfo)
    {
        GameSDKDebugLog.LogError("OnLoginFailedResultCallBack:" + resultInfo);
        TipManager.Instance.ShowTip("SDK登录失败");
    }

    public void OnRegisterSuccessResultCallBack(string resultInfo)
    {
        GameSDKDebugLog.LogError("注册成功，接受到消息：");
        // Goes through the manager because registration is not part of every bridge: the manager
        // forwards it only when the bridge implements IVornelIOSable and otherwise drops it.
        PlatformSDKManager.Instance.RegisterResult(SDKListenerResultType.SUCCESS, resultInfo);
    }

    public void OnRegisterFailedResultCallBack(string resultInfo)
    {
        GameSDKDebugLog.LogError("注册失败，接受到消息：" + resultInfo);
        TipManager.Instance.ShowTip("注册失败");
        PlatformSDKManager.Instance.RegisterResult(SDKListenerResultType.FAILED, resultInfo);
    }

    public void OnEnterGameStatisticsSuccessResultCallBack(string resultInfo) =>
        GameSDKDebugLog.LogError("进入游戏统计成功，接受到消息：" + resultInfo);

    public void OnEnterGameStatisticsFailedResultCallBack(string resultInfo) =>
        GameSDKDebugLog.LogError("进入游戏统计失败，接受消息：" + resultInfo);

    public void OnRoleLevelUpStatisticsSuccessResultCallBack(string resultInfo) =>
        GameSDKDebugLog.LogError("角色升级回调成功，接受消息：" + resultInfo);

    public void OnRoleLevelUpStatisticsFailedResultCallBack(string resultInfo) =>
        GameSDKDebugLog.LogError("角色升级回调失败，接受消息：" + resultInfo);

    /// <summary>
    /// Only reports the logout; no sign-in value or connection is changed here. The text is parsed
    /// for the iOS platform alone, and a text that cannot be read ends in a log line.
    /// </summary>
    public void OnLogoutResultCallBack(string resultInfo)
    {
        GameSDKDebugLog.LogError("OnLogoutResultCallBack:接受到消息：" + resultInfo);
        if (BridgeType != PlatformType.VORNELIOS) return;
        try
        {
            var data = SdkJson.Read<VornelIOSLogoutResultData>(resultInfo);
            GameSDKDebugLog.LogError("用户名：" + data.account);
            GameSDKDebugLog.LogError("用户ID：" + data.userid);
        }
        catch (Exception e)
        {
            GameSDKDebugLog.LogError("Error," + e.Message);
        }
    }

    public void OnSwitchLoginResultCallBack(string resultInfo) =>
        GameSDKDebugLog.LogError("OnSwitchLoginResultCallBack:" + resultInfo);

    public void OnExitResultCallBack(string noMessage)
    {
        GameSDKDebugLog.LogError("准备退出游戏");
        Platform.Quit();
    }

    public void OnCreateRoleCallBack(string resultInfo) => GameSDKDebugLog.LogError("OnCreateRoleCallBack:" + resultInfo);

    public void OnEnterGameCallBack(string resultInfo) => GameSDKDebugLog.LogError("OnEnterGameCallBack:" + resultInfo);

    /// <summary>
    /// The SDK's success is not shown to the player as a success. It only takes part in the order
    /// matching, and the success tip comes with the server's confirmation.
    /// </summary>
    public void OnPaySuccessResultCallBack(string resultInfo)
    {
        GameSDKDebugLog.LogError("SDK支付成功信息：" + resultInfo);
        PayCallback(resultInfo);
    }

    /// <summary>A failed pay is matched exactly like a successful one: the server's answer decides.</summary>
    public void OnPayFailedResultCallBack(string resultInfo)
    {
        GameSDKDebugLog.LogError("SDK支付失败信息：" + resultInfo);
        PayCallback(resultInfo);
    }

    /// <summary>
    /// Chooses the parser by platform, since Android sends comma-separated pairs and iOS sends
    /// JSON. On other platforms the callback ends here and no timer starts.
    /// </summary>
    private void PayCallback(string resultInfo)
    {
        switch (BridgeType)
        {
            case PlatformType.VORNEL: VornelSplitAndStartPayTimer(resultInfo); break;
            case PlatformType.VORNELIOS: VornelIOSPayResult(resultInfo); break;
        }
    }

    public void OnCommonResult(string resultInfo) => GameSDKDebugLog.LogError("OnCommonResult:" + resultInfo);

    public void CommonAndroidCallGame(string str) { }

    public void CommonIOSCallGame(string jsonStr) => GameSDKDebugLog.LogError("jsonStr:" + jsonStr);

    /// <summary>The native test-server switch; the manager decides which values turn it on.</summary>
    public void ChangeSDKTestServerState(string strValue) =>
        PlatformSDKManager.Instance.ChangeSDKTestServerState(strValue);

    public void ChangeHttpUrl(string strName, string strValue)
    {
        // Accepts digits with an optional leading sign, independent of the device's culture. Texts
        // such as "", " 3" or "1,000" fail to parse and are dropped without a log line.
        if (!int.TryParse(strName, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return;
        try
        {
            // The cast does not check that the number is a defined enum value. Whatever the call
            // throws is logged here and does not reach the native dispatcher.
            CommonVariable.ChangeHttpUrl((CommonVariableFieldType)n, strValue);
        }
        catch (Exception e)
        {
            GameSDKDebugLog.LogError("Error," + e.Message);
        }
    }

    public void SetPackage(string isControlPackageStr, string isShowIPDorpdownStr, string isShowGMStr,
        string isShowOpenFunctionStr, string isShowNovStr)
    {
        // The first flag is a gate: unless it is exactly "1", the other four are ignored and the
        // current switches stay. Among those four, too, only "1" means on, so "true" or a padded
        // empty part means off.
        if (isControlPackageStr != "1") return;
        // The switches are handed to a registered service; without one the call has no effect.
        ClientContext.Current.Features.Service<PackageSwitches>()?.Invoke(isShowIPDorpdownStr == "1", isShowGMStr == "1",
            isShowOpenFunctionStr == "1", isShowNovStr == "1");
    }

    /// <summary>
    /// The order number of an Android pay text: name-value pairs split at ","; the fourth value,
    /// or the third when the fourth is "null".
    /// </summary>
    public static string VornelOrderNumber(string resultInfo)
    {
        // Example: "a:1,b:2,c:77,d:88" gives "88", and "a:1,b:2,c:77,d:null" gives "77". Items
        // after the fourth are ignored.
        var items = resultInfo.Split(',');
        if (items.Length < 4) throw new FormatException("the pay text has fewer than four items");
        // The second item is not checked because nothing reads it. The first is checked for its
        // form only; its value is not used.
        if (!items[0].Contains(':') || !items[2].Contains(':') || !items[3].Contains(':'))
            throw new FormatException("a pay item lacks its \":\"");
        string third = ValueOf(items[2]);
        string fourth = ValueOf(items[3]);
        if (third == "null" && fourth == "null") throw new FormatException("both order values are null");
        if (fourth != "null") return fourth;
        return string.IsNullOrWhiteSpace(third) ? fourth : third;
    }

    /// <summary>
    /// Takes the text between the first and second colon, or up to the end when there is no second:
    /// "a:b" and "a:b:c" both give "b", and "a:" gives an empty string. Callers check for the colon
    /// first; without one the whole item would come back.
    /// </summary>
    private static string ValueOf(string item)
    {
        int start = item.IndexOf(':') + 1;
        int end = item.IndexOf(':', start);
        return end < 0 ? item[start..] : item[start..end];
    }

    /// <summary>
    /// A malformed text, or an order that already has a timer, is logged here and goes no further,
    /// so neither starts a new wait.
    /// </summary>
    public void VornelSplitAndStartPayTimer(string resultInfo)
    {
        try
        {
            OrderFromSdk(VornelOrderNumber(resultInfo));
        }
        catch (Exception e)
        {
            GameSDKDebugLog.LogError("Error," + e.Message);
            GameSDKDebugLog.LogError("Error,字符串截取可能失败，请检查");
        }
    }

    public void VornelIOSPayResult(string resultInfo)
    {
        try
        {
            var data = SdkJson.Read<VornelIOSPayResultData>(resultInfo);
            GameSDKDebugLog.LogError("IOS内购ID:" + data.py_cpOrderNo);
            GameSDKDebugLog.LogError("IOSCP订单号:" + data.py_orderNo);
            // This number is the matching key and must equal the server's PayOrder; py_cpOrderNo
            // is only logged. A missing number is turned into an exception, which the catch below
            // logs, so no timer starts under a null key.
            OrderFromSdk(data.py_orderNo ?? throw new FormatException("no py_orderNo"));
        }
        catch (Exception e)
        {
            GameSDKDebugLog.LogError("VornelIOSPayResult Error:" + e.Message);
        }
    }

    private void OrderFromSdk(string order)
    {
        // Success means the server was faster and both sides have now been seen, so the entry is
        // used up and no timer is needed. Otherwise the SDK is first and has to wait.
        if (serverComeSDKOrderList.Remove(order))
        {
            GameSDKDebugLog.LogError("移除SDKOrder:" + order);
            return;
        }
        GameSDKDebugLog.LogError("启动SDKOrder计时器");
        StartPayTimer(order);
    }

    /// <summary>Starts the wait for the server's confirmation; a second timer for one order throws.</summary>
    public void StartPayTimer(string sdkOrder)
    {
        var timer = new Timer(PayTimeoutMs, int.MaxValue);
        // The order is added before the listener is attached and the timer started. A duplicate
        // therefore throws while the new timer is still idle, and the first timer keeps its entry
        // and its remaining time.
        sdkOrderTimerDic.Add(sdkOrder, timer);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => PayTimedOut(sdkOrder));
        timer.Start();
    }

    private void PayTimedOut(string sdkOrder)
    {
        // The entry goes first, so the order no longer counts as waiting. A confirmation arriving
        // after 130 seconds, for example, finds no timer and is put in the early-confirmation
        // list.
        DisposePayTimer(sdkOrder);
        TipShowPayResult(2);
    }

    public void DisposePayTimer(string sdkOrder)
    {
        // Removes and fetches in one step, so an order's timer is disposed here at most once. An
        // unknown order only leaves a log line.
        if (!sdkOrderTimerDic.Remove(sdkOrder, out var timer))
        {
            GameSDKDebugLog.LogError("Error,please check");
            return;
        }
        timer.Dispose();
    }

    public void PayTimerEndDown(string sdkOrder) => DisposePayTimer(sdkOrder);

    /// <summary>The server's confirmation of an order.</summary>
    public void ServerPayDataCome(PayResultData payResultData)
    {
        string order = payResultData.PayOrder;
        GameSDKDebugLog.Log("服务器返回Order" + order);
        if (sdkOrderTimerDic.ContainsKey(order))
        {
            DisposePayTimer(order);
            return;
        }
        GameSDKDebugLog.Log("服务端消息可能比中间件更快，订单号：" + order);
        // Keeps each order in the list at most once. OrderFromSdk removes a single entry, so a
        // duplicate would remain and could be taken for the confirmation of a later callback.
        if (serverComeSDKOrderList.Contains(order))
        {
            GameSDKDebugLog.LogError("Error,please check");
            return;
        }
        serverComeSDKOrderList.Add(order);
    }

    /// <summary>1 success, 0 failure, anything else a time-out.</summary>
    public void TipShowPayResult(byte payResult)
    {
        // a timer's end passes 2: an order the server never confirmed is told to the player as timed out
        switch (payResult)
        {
            // The manager passes 1 or 0 from the server's PayResult directly after the matching,
            // so this tip does not wait for the SDK's own pay callback.
            case 1:
                GameSDKDebugLog.Log("OnPaySuccessResultCallBack:" + 1);
                TipManager.Instance.ShowTip("支付成功");
                break;
            case 0:
                GameSDKDebugLog.Log("OnPayFailedResultCallBack:" + 0);
                TipManager.Instance.ShowTip("支付失败");
                break;
            default:
                TipManager.Instance.ShowTip("支付超时");
                break;
        }
    }
}
