namespace Client;

/// <summary>
/// The login road's data model: the downloaded districts and the chosen one, the tokens of the
/// last verification and the road's flags. It reports to the login screen only by change codes.
/// </summary>
[FeatureFace]
public sealed partial class DialogLoginData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.LOGIN_RESULT;

    /// <summary>The districts of the last download, by channel id, each list in answer order.</summary>
    public Dictionary<int, List<LoginServerSetting>> DicProxyServers = new();

    /// <summary>The chosen district (null until one is chosen).</summary>
    public LoginServerSetting? Prop_CurLoginServerSetting { get; private set; }

    public string LoginSuccessUid = "";

    /// <summary>Token of the last successful verification; never logged.</summary>
    public string LoginSuccessToken = "";

    public string RegisterSuccessAccount = "";

    /// <summary>Password of the last successful registration; never logged.</summary>
    public string RegisterSuccessPassword = "";

    public bool IsEnterGame;
    public bool IsReadTable;

    public bool IsInit { get; private set; }
    public bool IsRegisterClick { get; private set; }
    public bool IsBeforeLoginClick { get; private set; }
    public bool IsReLoginClick { get; private set; }
    public bool BeforeLoginBtnClick { get; private set; }
    public bool ReLoginBtnClick { get; private set; }
    public bool RegisterBtnClick { get; private set; }

    /// <summary>1 automatic, 2 registration, 3 before-login button, 4 re-login button; any other value clears.</summary>
    public void SetEntranceState(int index)
    {
        IsInit = index == 1;
        IsRegisterClick = index == 2;
        IsBeforeLoginClick = index == 3;
        IsReLoginClick = index == 4;
    }

    public void SetClickState(bool b)
    {
        BeforeLoginBtnClick = b;
        ReLoginBtnClick = b;
        RegisterBtnClick = b;
    }

    public void SetBeforeLoginBtnClick(bool b) => BeforeLoginBtnClick = b;
    public void SetReLoginBtnClick(bool b) => ReLoginBtnClick = b;
    public void SetRegisterBtnClick(bool b) => RegisterBtnClick = b;

    public void LoginSuccess(string account, string token)
    {
        LoginSuccessUid = account ?? "";
        LoginSuccessToken = token ?? "";
        Send(DialogLoginDataType.LoginSuccess);
    }

    public void LoginFail() => Send(DialogLoginDataType.LoginFail);

    public void RegisterSuccess(string account, string password)
    {
        RegisterSuccessAccount = account ?? "";
        RegisterSuccessPassword = password ?? "";
        Send(DialogLoginDataType.RegisterSuccess);
    }

    public void RegisterFail() => Send(DialogLoginDataType.RegisterFail);

    public void HidePreEnterGame() => Send(DialogLoginDataType.HidePreEnterGame);

    public void InitSdkSuccess() => Send(DialogLoginDataType.InitSdkSuccess);

    public void ShieldDialogloginMask() => Send(DialogLoginDataType.ShieldDialogloginMask);

    public void StartEnterGame() => Send(DialogLoginDataType.StartEnterGame);

    private void Send(DialogLoginDataType code) => ZRDataSubjectManager.Instance.Notify(this, (int)code, null);
}
