/*
 * Gives the bridges compile-time constants to pass as the method name to INativeActivity.Call; the
 * compiler cannot check these strings against the native side, so spelling and case must match it
 * exactly.
 */
namespace Client;

/// <summary>Names of the native activity's methods the bridges call.</summary>
public static class AndroidSdkMethods
{
    public const string InitSDK = "androidInitSDK";
    public const string LoginSDK = "androidLoginSDK";
    public const string SwitchLogin = "androidSwitchLogin";
    public const string LogoutSDK = "androidLogoutSDK";
    public const string ExitSDK = "androidExitSDK";
    public const string CreateRole = "androidCreateRole";
    public const string EnterGame = "androidEnterGame";
    public const string UpdateRole = "androidUpdateRole";
    public const string PaySDK = "androidPaySDK";
    public const string ResponseGameCallAndroid = "ResponseGameCallAndroid";
}
