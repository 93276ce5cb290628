namespace Client;

/// <summary>Signing in on development builds, which have no publisher SDK; the login provides it.</summary>
public interface IDevelopmentSignIn
{
    void Login();

    void SwitchAccount();
}
