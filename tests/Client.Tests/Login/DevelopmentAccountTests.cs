/*
 * Signs in, registers and switches accounts on the login screen of a client booted against a
 * sandbox server, then checks the panels, tips, stored preferences and log. A test seeds Pref
 * first when the screen must read the values as it is shown, then calls BootToLoginScreen, presses
 * buttons by name and steps frames with StepUntil until a flag turns. Accounts a test needs
 * beforehand are registered straight with the web service. Pref, UserInfo, LoginNotices and
 * LoginRoadFixture.Data are reached statically, so tips are cleared just before the press whose
 * tips are compared.
 */
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Login;

/// <summary>The development build's own accounts on the login screen: panels, guards, the stored list.</summary>
public sealed class DevelopmentAccountTests : IDisposable
{
    /// <summary>
    /// Built with the test object, and so once per test case: the fixture is up before a test body
    /// runs, and a body may write preferences or register accounts before it boots the screen.
    /// </summary>
    private readonly LoginRoadFixture _f = new(new SandboxWebOptions { PasswordHashIterations = 1000, AutoOpenNotice = false });

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up at each use and not kept in a field, so a test reads whatever instance is current
    /// at that moment.
    /// </summary>
    private static PlayerPreference Pref => PlayerPreference.Instance;

    /// <summary>
    /// The order of this tuple (before-login, re-login, after-login, registration) is also the
    /// order of the arrays in Buttons and of the tuple Switch expects. Changing one means changing
    /// them together.
    /// </summary>
    private static (bool before, bool reLogin, bool after, bool register) Panels(DialogLogin login) =>
        (login.IsBeforeLoginPanelShown, login.IsReLoginPanelShown, login.IsAfterLoginPanelShown, login.IsRegisterPanelShown);

    /// <summary>
    /// Matches the whole line, so an account whose name merely begins with the given one is not
    /// counted. Tests use the count to tell a press that signed in from one that was swallowed.
    /// </summary>
    private int AuthLines(string account) => _f.Log.Count(l => l == "Auth成功 " + account);

    /// <summary>
    /// Goes to the web service without the screen and asserts success, so it doubles as a check
    /// that a name is still free: for a taken name the assertion fails.
    /// </summary>
    private void Register(string account, string password) =>
        Assert.Equal(AccountException.None, SelfAccountHelper.Register(_f.Server.Web.BaseAddress, account, password));

    // shown before the press: before-login, re-login, after-login, registration; then the panels after it
    public static TheoryData<string, bool[], bool[]> Buttons => new()
    {
        { "ReLoginCloseBtn", [false, true, false, false], [false, false, false, false] },
        { "AfterLoginCloseBtn", [false, false, true, false], [false, false, false, false] },
        { "BeforeLoginCloseBtn", [true, false, false, false], [false, false, false, false] },
        { "PebblewickBtn", [false, true, false, false], [true, false, false, false] },
        { "RegisterCloseBtn", [false, false, false, true], [true, false, false, false] },
        { "NormalRegisterBtn", [true, true, true, false], [false, false, false, true] },
    };

    /// <summary>
    /// Every panel is set explicitly, whatever the boot left open. The typed text is a second
    /// probe: only BeforeLoginCloseBtn empties the field, while the other buttons leave it. In the
    /// PebblewickBtn row the screen starts with re-login alone and must end with before-login
    /// alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_panel_button_hides_and_shows_its_panels(string button, bool[] shown, bool[] expected)
    {
        var login = _f.BootToLoginScreen();
        login.ShowBeforeLoginPanel(shown[0]);
        login.ShowReLoginPanel(shown[1]);
        login.ShowAfterLoginPanel(shown[2]);
        login.ShowRegisterAccountPanel(shown[3]);
        LoginRoadFixture.Field(login, "BeforeLoginAccountInputField").Text = "typed";
        LoginRoadFixture.Press(login, button);
        Assert.Equal((expected[0], expected[1], expected[2], expected[3]), Panels(login));
        Assert.Equal(button == "BeforeLoginCloseBtn" ? "" : "typed", LoginRoadFixture.Field(login, "BeforeLoginAccountInputField").Text);
    }

    [Fact]
    public void The_phone_agreement_and_clear_buttons_give_their_tip_notice_and_box()
    {
        var login = _f.BootToLoginScreen();
        Assert.True(((ZRUICheckBox)login["AgreementTog"]!).checkBox.IsOn);
        // the drop-down is hidden in this build, so the clear button is too
        Assert.False(login["ClearPrefsBtn"]!.GameObject.ActiveSelf);
        LoginNotices.Clear();
        LoginRoadFixture.Press(login, "PhoneRegisterBtn");
        Assert.Equal([LoginRoadFixture.Text(90000)], LoginNotices.Tips);

        login.ShowRegisterAccountPanel(true);
        LoginRoadFixture.Press(login, "AgreementBtn");
        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogPublicNotice>(), "the user agreement", 5);
        var notice = ZRUIHelper.Instance.GetInstance<DialogPublicNotice>();
        Assert.Equal(LoginRoadFixture.Text(10622), ((ZRUIText)notice["Headline_Text"]!).text.Content);

        Pref.theAccountName = "kept";
        // The button was just found inactive, so it is switched on by hand to be pressed.
        login["ClearPrefsBtn"]!.GameObject.SetActive(true);
        LoginRoadFixture.Press(login, "ClearPrefsBtn");
        // The remembered name is gone at once, although the box tells the player to restart.
        Assert.Equal("", Pref.theAccountName);
        var box = Assert.Single(LoginNotices.Boxes);
        Assert.Equal(("清除", "清除成功，请重启游戏！"), (box.Title, box.Text));
    }

    /// <summary>
    /// The value is clamped to the indexes 0 to 15: 3 stays, 99 becomes 15 and -2 becomes 0. It has
    /// to be stored before the boot, because the screen takes it while it is brought up.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(99, 15)]
    [InlineData(-2, 0)]
    public void The_address_drop_down_takes_the_stored_value_within_its_sixteen_entries(int stored, int shown)
    {
        Platform.Preferences.SetInt(PlayerPreference.KeyDropDownValue, stored);
        var login = _f.BootToLoginScreen();
        var dropdown = ((ZRUIDropdown)login["IPDropdown"]!).dropdown;
        Assert.Equal(16, dropdown.Options.Count);
        Assert.Equal(shown, dropdown.Value);
        Assert.Equal("9900", Pref.theAscPort);
        Assert.Equal(_f.Server.GamePort, UserInfo.Instance.nGwsPort);
    }

    [Fact]
    public void The_remembered_account_fills_the_before_login_fields_at_showing()
    {
        // Both values are set before the boot, since the fields are filled when the screen shows.
        Pref.theAccountName = "rem1";
        Pref.thePassword = "pw9";
        var login = _f.BootToLoginScreen();
        Assert.Equal(("rem1", "pw9"), (LoginRoadFixture.Field(login, "BeforeLoginAccountInputField").Text, LoginRoadFixture.Field(login, "BeforeLoginPasswordInputField").Text));
    }

    [Fact]
    public void An_empty_password_is_refused_with_80004_a_second_tap_while_verifying_sends_nothing_and_the_sign_in_logs_no_error()
    {
        Register("tapper", "pw1");
        var login = _f.BootToLoginScreen();
        LoginNotices.Clear();
        LoginRoadFixture.SignIn(login, "tapper", "");
        Assert.Equal([LoginRoadFixture.Text(80004)], LoginNotices.Tips);
        // The refusal comes before the click flag is raised. Were the flag left up, the real
        // sign-in below would be taken for a second tap.
        Assert.False(LoginRoadFixture.Data.BeforeLoginBtnClick);
        Assert.Equal(0, AuthLines("tapper"));

        LoginRoadFixture.SignIn(login, "tapper", "pw1");
        // BeforeLoginBtnClick is still up from the first tap, so this press is dropped and the log
        // keeps one line.
        LoginRoadFixture.Press(login, "BeforeLoginBtn");
        Assert.Equal(1, AuthLines("tapper"));
        // Waits for the flag to fall as well as for IsLogin, because the sign-in is over only when
        // the button can be used again.
        _f.StepUntil(() => Pref.IsLogin && !LoginRoadFixture.Data.BeforeLoginBtnClick, "the sign-in");
        Assert.Equal(("tapper", "pw1"), (Pref.theAccountName, Pref.thePassword));
        // the presses are traced below error level: a sign-in is no fault
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void Registering_remembers_the_account_and_a_taken_name_fails_and_can_be_sent_again()
    {
        var login = _f.BootToLoginScreen();
        void PressRegister(string account)
        {
            // Opens the before-login panel first, so each attempt takes the same way in, whichever
            // panel the last one left.
            login.ShowBeforeLoginPanel(true);
            LoginRoadFixture.Press(login, "NormalRegisterBtn");
            LoginRoadFixture.Field(login, "RegisterAccountInputField").Text = account;
            LoginRoadFixture.Field(login, "RegisterPasswordInputField").Text = "pw1";
            LoginRoadFixture.Press(login, "RegisterBtn");
        }
        LoginNotices.Clear();
        PressRegister("fresh1");
        LoginRoadFixture.Press(login, "RegisterBtn"); // a second tap while the first registers sends nothing
        _f.StepUntil(() => Pref.IsRegister, "the registration");
        Assert.DoesNotContain(LoginRoadFixture.Text(11013), LoginNotices.Tips);
        Assert.Contains(LoginRoadFixture.Text(80007), LoginNotices.Tips);
        Assert.Equal(("fresh1", "pw1"), (Pref.theAccountName, Pref.thePassword));
        Assert.False(login.IsRegisterPanelShown);
        // Registered but not yet signed in: IsRegister is up while IsLogin is still down, and the
        // next press falls in this gap.
        Assert.False(Pref.IsLogin);
        PressRegister("fresh2"); // nor a registration while the new account is being verified
        Assert.Equal(("fresh1", "pw1"), (Pref.theAccountName, Pref.thePassword));
        _f.StepUntil(() => Pref.IsLogin, "the new account's verification");
        Register("fresh2", "pw1"); // never sent: the name is still free

        login.StartLogOutAcs();
        // Logging out drops both flags, so the registrations below are not held back by the
        // earlier one.
        Assert.Equal((false, false), (Pref.IsLogin, Pref.IsRegister));
        // The second round is the proof that a refusal releases the button: if RegisterBtnClick
        // stayed up, the press would send nothing and the wait for a tip would fail.
        for (int i = 0; i < 2; i++)
        {
            LoginNotices.Clear();
            PressRegister("fresh1");
            _f.StepUntil(() => LoginNotices.Tips.Count > 0, "the refusal");
            Assert.Equal([LoginRoadFixture.Text(11013)], LoginNotices.Tips);
            Assert.False(LoginRoadFixture.Data.RegisterBtnClick);
            Assert.False(Pref.IsRegister);
        }
    }

    [Fact]
    public void The_account_drop_down_selects_the_remembered_account_and_a_choice_takes_its_password()
    {
        Register("first1", "pw1");
        Register("second2", "pw2");
        // Each record is name, password and two flags parted by commas, and ends with a slash. The
        // remembered second2 is the second record, hence the index 1 expected after the boot.
        Pref.AccountArray = "first1,pw1,True,True/second2,pw2,True,True/";
        Pref.theAccountName = "second2";
        Pref.thePassword = "pw2";
        var login = _f.BootToLoginScreen();
        _f.StepUntil(() => Pref.IsLogin, "the remembered account's verification");
        Assert.Equal(1, login.AccountDropdown.Value);

        login.AccountDropdown.Value = 0;
        // A choice fills the id and key in UserInfo at once, with no frame stepped and no sign-in
        // needed.
        Assert.Equal(("first1", "pw1"), (UserInfo.Instance.strOpenId, UserInfo.Instance.strOpenKey));
        login.AccountDropdown.Value = 1;
        Assert.Equal(("second2", "pw2"), (UserInfo.Instance.strOpenId, UserInfo.Instance.strOpenKey));
        login.AccountDropdown.Value = 0;
        // Counted from here, so sign-ins logged earlier do not matter: two presses must add
        // exactly one line.
        int before = AuthLines("first1");
        login.ShowReLoginPanel(true);
        LoginRoadFixture.Press(login, "ReLoginBtn");
        LoginRoadFixture.Press(login, "ReLoginBtn");
        Assert.Equal(before + 1, AuthLines("first1"));
        // the account signed in again through the re-login panel becomes the remembered one
        _f.StepUntil(() => !LoginRoadFixture.Data.ReLoginBtnClick && Pref.theAccountName == "first1", "the re-login's remembered account");
        Assert.Equal("pw1", Pref.thePassword);
    }

    [Fact]
    public void Log_out_without_any_stored_account_offers_the_before_login_panel()
    {
        Register("solo", "pw1");
        var login = _f.BootToLoginScreen();
        LoginRoadFixture.SignIn(login, "solo", "pw1");
        _f.StepUntil(() => Pref.IsLogin && !LoginRoadFixture.Data.BeforeLoginBtnClick, "the sign-in");
        // With no entry left in the drop-down, logging out has no account to offer again and falls
        // back to the before-login panel. With a stored account it opens the re-login panel
        // instead.
        login.AccountDropdown.ClearOptions();
        login.ShowAfterLoginPanel(true);
        LoginRoadFixture.Press(login, "LogOutBtn");
        Assert.Equal((true, false, false, false), Panels(login));
    }

    [Fact]
    public void Switching_account_shows_the_after_login_panel_only_for_a_signed_in_account()
    {
        Register("sw1", "pw1");
        var login = _f.BootToLoginScreen();
        // Each panel is first set to the opposite of what is expected; re-login and registration
        // are simply opened, as they must end closed in each case. A switch that left any panel
        // untouched would therefore fail.
        void Switch(string account, bool prefLogin, (bool, bool, bool, bool) expected)
        {
            UserInfo.Instance.strOpenId = account;
            Pref.IsLogin = prefLogin;
            login.ShowBeforeLoginPanel(!expected.Item1);
            login.ShowReLoginPanel(true);
            login.ShowAfterLoginPanel(!expected.Item3);
            login.ShowRegisterAccountPanel(true);
            login.DevelopmentSwitchAccount();
            Assert.Equal(expected, Panels(login));
        }
        // The flag alone is not enough: nobody has not signed in, so the before-login panel comes
        // up. The last case shows the reverse, a signed-in account with the flag down.
        Switch("nobody", true, (true, false, false, false));
        LoginRoadFixture.SignIn(login, "sw1", "pw1");
        _f.StepUntil(() => Pref.IsLogin && !LoginRoadFixture.Data.BeforeLoginBtnClick, "the sign-in");
        Switch("sw1", true, (false, false, true, false));
        Switch("sw1", false, (true, false, false, false));
    }

    /// <summary>
    /// Comma and slash part the fields and records of AccountArray, so a name or password holding
    /// one could not be read back and is kept out, as is an empty one. The stored row gives
    /// "plain,pw1,False,False/".
    /// </summary>
    [Theory]
    [InlineData("plain", "pw1", true)]
    [InlineData("a,b", "pw1", false)]
    [InlineData("plain", "p/w", false)]
    [InlineData("", "pw1", false)]
    [InlineData("plain", "", false)]
    public void Only_an_account_with_storable_non_empty_fields_joins_the_stored_list(string account, string password, bool stored)
    {
        var login = _f.BootToLoginScreen();
        // Emptied after the boot, so the string compared below holds only what AddAccountList
        // wrote.
        Pref.AccountArray = "";
        Pref.theAccountName = account;
        Pref.thePassword = password;
        login.AddAccountList();
        Assert.Equal(stored ? account + "," + password + ",False,False/" : "", Pref.AccountArray);
        Assert.Equal(stored ? [account] : [], login.AccountDropdown.Options.Select(o => o.Text));
    }
}
