/*
 * Forwards the game's SDK requests to named methods of the native Android activity through
 * CommonSDKCallAndroid. The manager's own bridge selection does not create it, so it comes into
 * use only through BridgeFactory or ResetInstance.
 */
namespace Client;

/// <summary>
/// The start of a bridge to another store's Android SDK: it sends the activity calls but handles
/// no result, so a build with it cannot start the game.
/// </summary>
public class PlatformSDKOPPO : PlatformProp
{
    public override PlatformType CurrentPlatformType => PlatformType.OPPP;

    public override void MessageSend() => CommonSDKCallAndroid(AndroidSdkMethods.ResponseGameCallAndroid, "This is PlatformSDKOPPO");

    public override void SDKInit() => CommonSDKCallAndroid(AndroidSdkMethods.InitSDK);
    /// <summary>
    /// Sent without looking at the manager's IsInitSuccess flag, which the other Android bridge
    /// checks before its login.
    /// </summary>
    public override void SDKLogin() => CommonSDKCallAndroid(AndroidSdkMethods.LoginSDK);
    public override void SDKSwithchLogin() => CommonSDKCallAndroid(AndroidSdkMethods.SwitchLogin);
    public override void SDKLogout() => CommonSDKCallAndroid(AndroidSdkMethods.LogoutSDK);
    public override void SDKExit() => CommonSDKCallAndroid(AndroidSdkMethods.ExitSDK);
    /// <summary>
    /// The role argument is ignored and an empty text is sent, here and in the next two methods; no
    /// role data is collected.
    /// </summary>
    public override void CreateRole(object? roleInfoObj) => CommonSDKCallAndroid(AndroidSdkMethods.CreateRole, "");
    public override void EnterGame(object? roleInfoObj) => CommonSDKCallAndroid(AndroidSdkMethods.EnterGame, "");
    public override void UpdateRole(object? roleInfoObj) => CommonSDKCallAndroid(AndroidSdkMethods.UpdateRole, "");
    /// <summary>
    /// The manager's UpdateRole calls the bridge's UpdateRole first and this afterwards, so a
    /// level-up has already been reported by then.
    /// </summary>
    public override void RoleLevelUp(int currentRoleLevel) { }

    public override void SDKPay(object? payInfoObj) => throw new NotImplementedException();
    public override void SDKInitResult(SDKListenerResultType resultType, string result) => throw new NotImplementedException();
    public override void SDKLoginResult(SDKListenerResultType resultType, string result) => throw new NotImplementedException();
    public override void SDKPayResult(SDKListenerResultType resultType, string result) => throw new NotImplementedException();
    public override void SDKLogoutResult(SDKListenerResultType resultType, string result) => throw new NotImplementedException();

    public override void CommonListeningResult(ListenerType listenerType, SDKListenerResultType resultType, object? result) =>
        throw new NotImplementedException();
}
