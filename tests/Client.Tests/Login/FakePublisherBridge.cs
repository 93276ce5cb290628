namespace Client.Tests.Login;

/// <summary>
/// A publisher build's bridge without a native side: its init succeeds at once (the game starts),
/// and a login only counts the calls (the publisher's own window would take it from there).
/// </summary>
internal sealed class FakePublisherBridge : PlatformProp
{
    public int Logins;
    public int Switches;

    public override PlatformType CurrentPlatformType => PlatformType.VORNEL;

    public override void SDKInit() => PlatformSDKManager.Instance.StartGame();
    public override void SDKLogin() => Logins++;
    public override void SDKSwithchLogin() => Switches++;
    public override void SDKLogout() { }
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
