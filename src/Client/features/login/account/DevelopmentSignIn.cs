namespace Client;

/// <summary>The development builds' sign-in: the login screen's own-account road.</summary>
public sealed class DevelopmentSignIn : IDevelopmentSignIn
{
    public void Login() => ZRUIHelper.Instance.GetInstance<DialogLogin>().DevelopmentLogin();

    public void SwitchAccount() => ZRUIHelper.Instance.GetInstance<DialogLogin>().DevelopmentSwitchAccount();
}
