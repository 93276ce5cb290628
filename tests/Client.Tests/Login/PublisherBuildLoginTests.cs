namespace Client.Tests.Login;

/// <summary>
/// A publisher build (a bridge of its own, whatever server list it reads) never shows the own-account
/// panels, and never reads or writes the device's own-account list, even with accounts stored on it.
/// </summary>
public sealed class PublisherBuildLoginTests : IDisposable
{
    private readonly LoginRoadFixture _f = new();
    private readonly FakePublisherBridge _bridge = new();
    private readonly KeysSeen _secrets = new();

    /// <summary>Secrets in memory, with every key asked for or written once watching starts.</summary>
    private sealed class KeysSeen : IProtectedStore
    {
        private readonly MemoryProtectedStore _inner = new();
        public readonly List<string> Touched = new();
        public bool Watching;

        private void Note(string key)
        {
            if (Watching) Touched.Add(key);
        }

        public string? Get(string key) { Note(key); return _inner.Get(key); }
        public void Set(string key, string value) { Note(key); _inner.Set(key, value); }
        public bool HasKey(string key) { Note(key); return _inner.HasKey(key); }
        public void Delete(string key) { Note(key); _inner.Delete(key); }
        public void DeleteAll() => _inner.DeleteAll();
    }

    public void Dispose()
    {
        PlatformSDKManager.ResetInstance();
        _f.Dispose();
    }

    [Theory]
    [InlineData(PlatformWebType.VORNEL)]
    [InlineData(PlatformWebType.DEVELOPMENT)]
    public void No_account_panel_shows_and_the_stored_accounts_are_left_alone(PlatformWebType web)
    {
        Platform.ProtectedStore = _secrets;
        _secrets.Set(PlayerPreference.KeyAccountArray, "dev1,pw1,True,True/dev2,pw2,False,False/");
        PlayerPreference.Instance.theAccountName = "dev1";
        PlayerPreference.Instance.thePassword = "pw1";
        ClientSettings.Current.PlatformType = PlatformType.VORNEL;
        ClientSettings.Current.WebType = web;
        PlatformSDKManager.ResetInstance(_bridge);
        _secrets.Watching = true;

        var login = _f.BootToLoginScreen();
        void NoPanel(string after)
        {
            Assert.True((false, false, false, false) == (login.IsBeforeLoginPanelShown, login.IsReLoginPanelShown, login.IsAfterLoginPanelShown, login.IsRegisterPanelShown),
                "an account panel shows after " + after);
        }
        NoPanel("the screen's showing");
        Assert.False(login["AccountBtn"]!.GameObject.ActiveSelf);
        Assert.False(login["ClearPrefsBtn"]!.GameObject.ActiveSelf);
        Assert.Equal(web == PlatformWebType.VORNEL ? 1 : 0, _bridge.Logins);

        // entering unsigned goes to the publisher's login, not to an account panel
        LoginRoadFixture.Press(login, "EnterGameBtn");
        _f.Host.StepFrames(5);
        NoPanel("entering unsigned");
        Assert.Equal(web == PlatformWebType.VORNEL ? 2 : 1, _bridge.Logins);

        // the own-account roads, as the development bridge would start them
        var signIn = new DevelopmentSignIn();
        signIn.Login();
        NoPanel("the login road");
        signIn.SwitchAccount();
        NoPanel("switching account");
        login.DevelopmentLogout();
        NoPanel("a log-out");
        login.ShowBeforeLoginPanel(true);
        login.ShowReLoginPanel(true);
        login.ShowAfterLoginPanel(true);
        login.ShowRegisterAccountPanel(true);
        login.ShowLoginAccountPanel(true);
        NoPanel("each panel asked for");

        login.UpdateAccountDic("dev3,pw3,True,True/");
        login.AddAccountList();
        login.UpdateAccountDropdown();
        Assert.Empty(login.AccountDic);
        Assert.Empty(login.AccountDropdown.Options);
        Assert.DoesNotContain(PlayerPreference.KeyAccountArray, _secrets.Touched);
    }
}
