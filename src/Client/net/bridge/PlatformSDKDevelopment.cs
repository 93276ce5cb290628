/*
 * Stands in for a store SDK when the platform type is DEVELOPMENT, or when no other bridge can be
 * made for the configured type. The manager starts the game directly for this type, so no
 * initialisation result is awaited. Login and account switching go to a registered sign-in
 * service, and the remaining SDK requests and results are mostly ignored.
 */
namespace Client;

/// <summary>The bridge of development builds: no native SDK; signing in is the login screen's own-account road.</summary>
public class PlatformSDKDevelopment : PlatformProp
{
    public override PlatformType CurrentPlatformType => PlatformType.DEVELOPMENT;

    public override void MessageSend()
    {
        base.MessageSend();
        CommonSDKCallAndroid(AndroidSdkMethods.ResponseGameCallAndroid, "This is PlatformSDKDevelopment");
    }

    /// <summary>
    /// Nothing to do: StartSDKManager does not call this for the development type but goes straight
    /// to GameMain.
    /// </summary>
    public override void SDKInit() { }

    /// <summary>
    /// Without a registered IDevelopmentSignIn service the call does nothing and shows no message.
    /// </summary>
    public override void SDKLogin() => ClientContext.Current.Features.Service<IDevelopmentSignIn>()?.Login();

    public override void SDKSwithchLogin() => ClientContext.Current.Features.Service<IDevelopmentSignIn>()?.SwitchAccount();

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
