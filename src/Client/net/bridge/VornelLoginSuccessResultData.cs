namespace Client;

/// <summary>The Android SDK's login record. The token is a secret: never logged.</summary>
public class VornelLoginSuccessResultData
{
    public string? errorMsg;
    public string? sdkUserId;
    public string? sdkToken;
    public string? sdkUserName;
    public string? extensionJson;
}
