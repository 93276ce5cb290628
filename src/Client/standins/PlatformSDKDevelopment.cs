/*
 * Acts as the PlatformProp for PlatformType.DEVELOPMENT. Requests such as init, login and pay
 * return without effect, and the result callbacks drop their arguments, so a caller gets no answer
 * from them. Only MessageSend passes something on, and SDKLogout leaves a log line.
 */
namespace Client;

/// <summary>
/// Stand-in of the development bridge until the login issue lands: no native SDK; the own-account
/// login is opened by the login screen itself.
/// </summary>
public class PlatformSDKDevelopment : PlatformProp
{
    public override PlatformType CurrentPlatformType => PlatformType.DEVELOPMENT;

    public override void MessageSend()
    {
        base.MessageSend();
        CommonSDKCallAndroid(AndroidSdkMethods.ResponseGameCallAndroid, "This is PlatformSDKDevelopment");
    }

    /// <summary>
    /// These empty overrides replace the inherited behaviour, since none of them calls base.
    /// </summary>
    public override void SDKInit() { }
    public override void SDKLogin() { }
    public override void SDKSwithchLogin() { }
    /// <summary>
    /// Writes a log line only; CommonVariable.DisconnectionSetting does the game-server logout and
    /// the stage change itself.
    /// </summary>
    public override void SDKLogout() => GameDebugLog.Log("开发者模式登出，无渠道API！");
    public override void SDKExit() { }
    public override void CreateRole(object? roleInfoObj) { }
    public override void EnterGame(object? roleInfoObj) { }
    public override void UpdateRole(object? roleInfoObj) { }
    public override void RoleLevelUp(int currentRoleLevel) { }
    public override void SDKPay(object? payInfoObj) { }
    public override void SDKInitResult(SDKListenerResultType resultType, string result) { }
    public override void SDKLoginResult(SDKListenerResultType resultType, string result) { }
    public override void SDKPayResult(SDKListenerResultType resultType, string result) { }
    public override void SDKLogoutResult(SDKListenerResultType resultType, string result) { }
    public override void CommonListeningResult(ListenerType listenerType, SDKListenerResultType resultType, object? result) { }
}
