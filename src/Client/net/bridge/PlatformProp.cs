namespace Client;

/// <summary>
/// Base of the bridges to the publisher's native SDK. The manager holds exactly one for the run.
/// </summary>
public abstract class PlatformProp
{
    /// <summary>
    /// How a bridge reaches the running native activity; a host with a native side sets it before
    /// the manager is first used. Without one the activity handle stays empty.
    /// </summary>
    public static Func<INativeActivity?>? ActivityProvider { get; set; }

    static PlatformProp() => EngineStatics.Register(static () => ActivityProvider = null);

    /// <summary>The running native activity, or null on a platform without one.</summary>
    public INativeActivity? Activity;

    protected PlatformProp()
    {
        Activity = ActivityProvider?.Invoke();
    }

    public abstract PlatformType CurrentPlatformType { get; }

    /// <summary>A test message to the native side.</summary>
    public virtual void MessageSend() { }

    public abstract void SDKInit();
    public abstract void SDKLogin();
    public abstract void SDKSwithchLogin();
    public abstract void SDKLogout();
    public abstract void SDKExit();

    /// <summary>Reports a newly created role; the bridge gathers the role data itself.</summary>
    public abstract void CreateRole(object? roleInfoObj);
    public abstract void EnterGame(object? roleInfoObj);
    public abstract void UpdateRole(object? roleInfoObj);
    public abstract void RoleLevelUp(int currentRoleLevel);
    public abstract void SDKPay(object? payInfoObj);

    public abstract void SDKInitResult(SDKListenerResultType resultType, string result);
    public abstract void SDKLoginResult(SDKListenerResultType resultType, string result);
    public abstract void SDKPayResult(SDKListenerResultType resultType, string result);
    public abstract void SDKLogoutResult(SDKListenerResultType resultType, string result);
    public abstract void CommonListeningResult(ListenerType listenerType, SDKListenerResultType resultType, object? result);

    public virtual void CommonSDKCallIOS(string sendMessage)
    {
        GameDebugLog.LogError(sendMessage);
    }

    public virtual void CommonSDKCallIOS(string sendMessage1, string sendMessage2)
    {
        GameDebugLog.LogError(sendMessage1);
        GameDebugLog.LogError(sendMessage2);
    }

    public virtual void CommonSDKCallAndroid(string androidFunctionName)
    {
        if (Activity == null) { GameDebugLog.LogError("Activity is null"); return; }
        Activity.Call(androidFunctionName);
    }

    public virtual void CommonSDKCallAndroid(string androidFunctionName, string sendMessage)
    {
        if (Activity == null) { GameDebugLog.LogError("Activity is null"); return; }
        Activity.Call(androidFunctionName, sendMessage);
    }

    public void SpecialSDKCallAndroid(string methodName, params object[] args)
    {
        if (Activity == null) { GameDebugLog.LogError("Activity is null"); return; }
        Activity.Call(methodName, args);
    }
}
