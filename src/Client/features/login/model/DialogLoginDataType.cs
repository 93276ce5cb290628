namespace Client;

/// <summary>Change codes of the login data model, read by the login screen.</summary>
public enum DialogLoginDataType
{
    LoginSuccess = 0,
    LoginFail = 1,
    RegisterSuccess = 2,
    RegisterFail = 3,
    HidePreEnterGame = 4,
    InitSdkSuccess = 5,
    ShieldDialogloginMask = 6,
    StartEnterGame = 7,
}
