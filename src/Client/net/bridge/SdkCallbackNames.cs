/*
 * Holds the callback names as compile-time constants, so that the receiving side can match on them
 * without repeating literals. Most operations have separate success and failed names, so the
 * outcome is part of the name itself. A name has to match the native side's spelling exactly,
 * because it is the only link between the two.
 */
namespace Client;

/// <summary>Names of the native SDK's answers, delivered to the receiver object on the main thread.</summary>
public static class SdkCallbackNames
{
    /// <summary>Scene object that carries the callback receiver.</summary>
    public const string ReceiverObject = "AndroidSDKObject";

    /// <summary>
    /// Each value is the constant's own identifier through nameof, so this one is
    /// "OnInitSuccessResultCallBack". Renaming a constant therefore changes the text that is
    /// matched, not just the C# symbol.
    /// </summary>
    public const string OnInitSuccessResultCallBack = nameof(OnInitSuccessResultCallBack);
    public const string OnInitFailedResultCallBack = nameof(OnInitFailedResultCallBack);
    public const string OnLoginSuccessResultCallBack = nameof(OnLoginSuccessResultCallBack);
    public const string OnLoginFailedResultCallBack = nameof(OnLoginFailedResultCallBack);
    public const string OnRegisterSuccessResultCallBack = nameof(OnRegisterSuccessResultCallBack);
    public const string OnRegisterFailedResultCallBack = nameof(OnRegisterFailedResultCallBack);
    public const string OnEnterGameStatisticsSuccessResultCallBack = nameof(OnEnterGameStatisticsSuccessResultCallBack);
    public const string OnEnterGameStatisticsFailedResultCallBack = nameof(OnEnterGameStatisticsFailedResultCallBack);
    public const string OnRoleLevelUpStatisticsSuccessResultCallBack = nameof(OnRoleLevelUpStatisticsSuccessResultCallBack);
    public const string OnRoleLevelUpStatisticsFailedResultCallBack = nameof(OnRoleLevelUpStatisticsFailedResultCallBack);
    /// <summary>
    /// Logout, account switch and exit have a single name each, so the name alone does not tell
    /// success from failure.
    /// </summary>
    public const string OnLogoutResultCallBack = nameof(OnLogoutResultCallBack);
    public const string OnSwitchLoginResultCallBack = nameof(OnSwitchLoginResultCallBack);
    public const string OnExitResultCallBack = nameof(OnExitResultCallBack);
    public const string OnCreateRoleCallBack = nameof(OnCreateRoleCallBack);
    public const string OnEnterGameCallBack = nameof(OnEnterGameCallBack);
    public const string OnPaySuccessResultCallBack = nameof(OnPaySuccessResultCallBack);
    public const string OnPayFailedResultCallBack = nameof(OnPayFailedResultCallBack);
    public const string OnCommonResult = nameof(OnCommonResult);
    /// <summary>
    /// The general calls into the game are named per platform, one for Android and one for iOS.
    /// </summary>
    public const string CommonAndroidCallGame = nameof(CommonAndroidCallGame);
    public const string CommonIOSCallGame = nameof(CommonIOSCallGame);
    public const string ChangeSDKTestServerState = nameof(ChangeSDKTestServerState);

    /// <summary>Takes two texts.</summary>
    public const string ChangeHttpUrl = nameof(ChangeHttpUrl);

    /// <summary>Takes five texts.</summary>
    public const string SetPackage = nameof(SetPackage);
}
