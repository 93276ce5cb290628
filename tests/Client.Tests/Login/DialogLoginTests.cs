/*
 * Checks the login screen against a sandbox server that lists twenty-five districts: the server
 * picker, the shield mask, the figure, registration and repeated sign-ins. Most tests boot to the
 * screen, act through named buttons or the region and server rows, and read the dialog's own
 * properties. What depends on an answer or a build is awaited with StepUntil, and what depends on
 * time is stepped by a given number of seconds. The district numbers and states are fixed in
 * TwentyFive, so region positions and row names in the tests follow from that table.
 */
using Sandbox;

namespace Client.Tests.Login;

/// <summary>The login screen built from its template against the sandbox's web services.</summary>
public sealed class DialogLoginTests : IDisposable
{
    /// <summary>
    /// Twenty-five makes two full ranges of ten and a short one of five. The last argument is the
    /// state: 9 for 服21, 2 for 服22, 1 for 服23, 3 for 服24 and 0 for the rest. 9 is the state the
    /// screen does not know. All the special states lie in the range 21-30, so one region shows
    /// each case.
    /// </summary>
    private static readonly SandboxDistrict[] TwentyFive = Enumerable.Range(1, 25)
        .Select(i => new SandboxDistrict(0, "服" + i, i, i, i == 22 ? 2 : i == 23 ? 1 : i == 24 ? 3 : i == 21 ? 9 : 0)).ToArray();

    private readonly LoginRoadFixture _f = new(new SandboxWebOptions { PasswordHashIterations = 1000, Districts = TwentyFive, AutoOpenNotice = false });

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Twenty_five_districts_give_recent_newest_and_three_pages_and_the_last_page_lists_five()
    {
        var login = _f.BootToLoginScreen();
        Assert.Equal("服25", login.HeaderName);
        LoginRoadFixture.Press(login, "ChooseServerBtn");
        Assert.True(login.IsServerPanelShown);
        // Fixes the positions used by index throughout the class: 0 is recent, 1 is newest, then
        // the ranges from the highest down, so 2 is 21-30 and 4 is 1-10. Changing the number of
        // districts moves these indexes.
        Assert.Equal([LoginRoadFixture.Text(80031), LoginRoadFixture.Text(80040), "21-30区", "11-20区", "1-10区"],
            login.RegionItems.Select(r => r.Caption));
        // no recent district yet: the list opens on the range that holds the current one, the newest
        Assert.Equal(login.HeaderName, Assert.Single(login.ServerItems).NameText);
        // the region listed is the one lit
        bool[] Lit() => [.. login.RegionItems.Select(r => r.IsLit)];
        // Lit reads RegionItems afresh at each call, so it shows the state after the latest click.
        Assert.Equal([false, true, false, false, false], Lit());

        login.RegionItems[2].OnRegionClick();
        Assert.Equal(["服21", "服22", "服23", "服24", "服25"], login.ServerItems.Select(r => r.NameText));
        Assert.Equal([false, false, true, false, false], Lit());
        login.RegionItems[1].OnRegionClick();
        Assert.Equal(["服25"], login.ServerItems.Select(r => r.NameText));
        login.RegionItems[4].OnRegionClick();
        Assert.Equal(10, login.ServerItems.Count);
        Assert.Equal([false, false, false, false, true], Lit());
    }

    /// <summary>
    /// The rows stand two to a line, so the integer division rounds the lines up: 5 rows give 3
    /// lines and 2 gaps, 1 row gives 1 line and no gap. The division must stay in whole numbers, or
    /// an odd count would give half a line.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(10)]
    public void The_server_rows_content_holds_every_row_shown(int rows)
    {
        var login = _f.BootToLoginScreen();
        var grid = login.ServerContent.GameObject.GetComponent<GridLayoutGroup>()!;
        float expected = grid.PaddingTop + grid.PaddingBottom + (rows + 1) / 2 * grid.CellSize.Y + ((rows + 1) / 2 - 1) * grid.Spacing.Y;
        Assert.Equal(expected, DialogLogin.ServerContentHeight(grid, rows));
        LoginRoadFixture.Press(login, "ChooseServerBtn");
        // The last region is 1-10, a full range, so the content on screen must have the height for
        // ten rows.
        login.RegionItems[^1].OnRegionClick();
        Assert.Equal(DialogLogin.ServerContentHeight(grid, 10), login.ServerContent.SizeDelta.Y);
    }

    /// <summary>
    /// Region 2 holds the districts with the special states, and 服25 stands for the ordinary state
    /// 0. Rows are looked up by name, so their order does not matter here.
    /// </summary>
    [Fact]
    public void Server_rows_show_each_state_and_an_unknown_state_keeps_the_name_only()
    {
        var login = _f.BootToLoginScreen();
        LoginRoadFixture.Press(login, "ChooseServerBtn");
        login.RegionItems[2].OnRegionClick();
        var rows = login.ServerItems.ToDictionary(r => r.NameText);
        Assert.Equal(LoginRoadFixture.Text(80033), rows["服22"].StateText);
        Assert.True(rows["服22"].MaintainShown);
        Assert.Equal(LoginRoadFixture.Text(80021), rows["服23"].StateText);
        // The colour is compared to three decimals, because the channel is a fraction of 255.
        Assert.Equal(254 / 255f, rows["服23"].StateColor.r, 3);
        Assert.Equal(LoginRoadFixture.Text(80020), rows["服24"].StateText);
        Assert.Equal(LoginRoadFixture.Text(80019), rows["服25"].StateText);
        // State 9 has no text of its own: the row stays in the list with its name, an empty state
        // and no maintenance mark.
        Assert.Equal("", rows["服21"].StateText);
        Assert.False(rows["服21"].MaintainShown);
    }

    [Fact]
    public void Choosing_the_chosen_district_only_refreshes_and_another_signs_in_again()
    {
        Assert.Equal(Wq.Engine.Net.AccountException.None, Wq.ClientLib.SelfAccountHelper.Register(_f.Server.Web.BaseAddress, "mover", "pw1"));
        var login = _f.BootToLoginScreen();
        LoginRoadFixture.SignIn(login, "mover", "pw1");
        _f.StepUntil(() => PlayerPreference.Instance.IsLogin, "the sign-in");
        LoginRoadFixture.Press(login, "ChooseServerBtn");
        // The newest region lists only 服25, which is the district already chosen, so this click
        // closes the panel and keeps the sign-in.
        login.RegionItems[1].OnRegionClick();
        login.ServerItems[0].OnServerClick();
        Assert.True(PlayerPreference.Instance.IsLogin);
        Assert.False(login.IsServerPanelShown);

        LoginRoadFixture.Press(login, "ChooseServerBtn");
        login.RegionItems[4].OnRegionClick();
        login.ServerItems[0].OnServerClick();
        Assert.Equal("服1", login.HeaderName);
        // The flag falls within the click itself. It rises again below with no further press, so
        // the change of district signs the account in by itself.
        Assert.False(PlayerPreference.Instance.IsLogin);
        _f.StepUntil(() => PlayerPreference.Instance.IsLogin, "the sign-in at the new district");
    }

    [Fact]
    public void The_shield_mask_lifts_three_seconds_after_showing_without_any_answer()
    {
        // The list has to fail before the boot, as the screen asks for it on the way up. The test
        // then waits only for the dialog to be visible, since no list will come.
        _f.Server.Web.Fail("/districts/list", 503);
        _f.Server.Web.Options.AutoOpenNotice = false;
        ClientStartup.Boot(_f.Host);
        _f.StepUntil(() => ZRUIHelper.Instance.ContainInstance<DialogLogin>() && LoginRoadFixture.Login.IsVisible, "the login screen");
        var login = LoginRoadFixture.Login;
        // a failed list leaves the development road with a false flag: the mask goes at once
        _f.StepUntil(() => !login.IsShieldMaskShown, "the mask to lift");
        Assert.Null(LoginRoadFixture.Data.Prop_CurLoginServerSetting);
        // with a list and no stored account every flag is true: the mask stays for its 3 s
        _f.Server.Web.Recover("/districts/list");
        // Hiding and showing starts a new showing, which asks for the list again and starts the
        // mask's time anew.
        login.ShowDlg(false);
        login.ShowDlg(true);
        Assert.True(login.IsShieldMaskShown);
        // the mask's 3 s run from the showing, not from the list's arrival
        _f.StepUntilWithClockStopped(() => LoginRoadFixture.Data.Prop_CurLoginServerSetting != null, "the list");
        // The wait for the list used none of the mask's time, as the clock was stopped. So 2.5 s
        // is still short of the 3 s, and 0.6 s more makes 3.1 s, just past it.
        _f.Host.StepSeconds(2.5f);
        Assert.True(login.IsShieldMaskShown);
        _f.Host.StepSeconds(0.6f);
        Assert.False(login.IsShieldMaskShown);
    }

    [Fact]
    public void Change_codes_are_ignored_while_the_screen_is_hidden()
    {
        var login = _f.BootToLoginScreen();
        login.ShowDlg(false);
        // The same call is made hidden and then shown: only the second may open the loading panel,
        // so visibility alone decides.
        LoginRoadFixture.Data.StartEnterGame();
        Assert.False(login.IsLoadingPanelShown);
        login.ShowDlg(true);
        LoginRoadFixture.Data.StartEnterGame();
        Assert.True(login.IsLoadingPanelShown);
        LoginRoadFixture.Data.HidePreEnterGame();
        Assert.False(login.IsLoadingPanelShown);
    }

    [Fact]
    public void The_figure_is_skeletal_animation_300003_placed_on_its_copy_and_a_labelled_box_without_its_data()
    {
        var login = _f.BootToLoginScreen();
        // The copy is null until the figure is built, and the pattern is false for null, so this
        // waits for both the build and the activation.
        _f.StepUntil(() => login.SkeletonAnimCopy is { ActiveSelf: true }, "the figure");
        var copy = login.SkeletonAnimCopy!;
        Assert.Equal(DialogLogin.SkeletonAnimPosition, copy.Transform.AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector3(240, 240, 0), copy.Transform.LocalScale);
        var armature = Assert.Single(copy.GetComponentsInChildren<Armature>(true));
        Assert.Equal(SkeletonAnimTableManager.Instance[DialogLogin.SkeletonAnimId].ArmatureName, armature.ArmatureName);
        Assert.True(armature.IsEmpty);
        var box = armature.Placeholder!;
        Assert.True(box.GameObject.ActiveInHierarchy);
        Assert.True(box.Sprite!.IsPlaceholder);
        _f.Host.Step();
        // the box keeps its size on screen whatever the figure's scale
        Assert.Equal(Armature.PlaceholderSize.X, box.Transform.SizeDelta.X * box.Transform.LossyScale.X, 2);
        var corners = box.Transform.WorldRect;
        Assert.True(corners.xMin >= 0 && corners.xMax <= Screen.ReferenceWidth && corners.yMin >= 0 && corners.yMax <= Screen.ReferenceHeight,
            $"the figure's box {corners} is off the screen");
    }

    [Fact]
    public void The_figure_is_not_placed_when_the_screen_was_hidden_before_its_build()
    {
        ClientStartup.Boot(_f.Host);
        _f.StepUntil(() => ZRUIHelper.Instance.ContainInstance<DialogLogin>() && LoginRoadFixture.Login.IsVisible, "the login screen");
        var login = LoginRoadFixture.Login;
        login.ShowDlg(false);
        // The object is switched on directly, without ShowDlg, so frames run on an active object
        // whose dialog still counts as hidden. Being active must not be enough to place the
        // figure.
        login.GameObject.SetActive(true);
        _f.Host.StepFrames(3);
        // A copy that was not built at all counts as not placed.
        Assert.False(login.SkeletonAnimCopy?.ActiveSelf ?? false);
    }

    [Fact]
    public void Registration_with_the_agreement_off_sends_nothing()
    {
        var login = _f.BootToLoginScreen();
        LoginRoadFixture.Press(login, "NormalRegisterBtn");
        Assert.True(login.IsRegisterPanelShown);
        LoginRoadFixture.Field(login, "RegisterAccountInputField").Text = "valid";
        LoginRoadFixture.Field(login, "RegisterPasswordInputField").Text = "pw1";
        ((ZRUICheckBox)login["AgreementTog"]!).checkBox.IsOn = false;
        LoginNotices.Clear();
        LoginRoadFixture.Press(login, "RegisterBtn");
        Assert.Equal([LoginRoadFixture.Text(10923)], LoginNotices.Tips);
        // Asked of the server's own accounts, so the test does not rely on the screen alone for
        // the fact that nothing was registered.
        Assert.Null(_f.Server.Web.Accounts.UidOf("valid"));
    }

    [Fact]
    public void The_show_password_toggle_starts_masked_and_shows_in_clear_when_off()
    {
        var login = _f.BootToLoginScreen();
        var field = LoginRoadFixture.Field(login, "RegisterPasswordInputField");
        var toggle = ((ZRUICheckBox)login["ShowPasswordTog"]!).checkBox;
        // On means masked: the toggle's state is the reverse of what its name suggests, and the
        // label changes with it, 80001 when on and 80002 when off.
        Assert.True(toggle.IsOn);
        Assert.Equal(InputType.Password, field.InputType);
        toggle.IsOn = false;
        Assert.Equal(InputType.Standard, field.InputType);
        Assert.Equal(LoginRoadFixture.Text(80002), ((ZRUIText)login["ShowPasswordLabel"]!).text.Content);
        toggle.IsOn = true;
        Assert.Equal(InputType.Password, field.InputType);
        Assert.Equal(LoginRoadFixture.Text(80001), ((ZRUIText)login["ShowPasswordLabel"]!).text.Content);
    }

    [Fact]
    public void Logging_in_twice_with_one_account_stores_it_once_and_log_out_offers_the_re_login_panel()
    {
        Assert.Equal(Wq.Engine.Net.AccountException.None, Wq.ClientLib.SelfAccountHelper.Register(_f.Server.Web.BaseAddress, "twice", "pw1"));
        var login = _f.BootToLoginScreen();
        // The first round signs in and logs out; the second signs in with the same account and
        // stops before the log-out, so the account is still signed in for the switch below.
        for (int i = 0; i < 2; i++)
        {
            LoginRoadFixture.SignIn(login, "twice", "pw1");
            _f.StepUntil(() => PlayerPreference.Instance.IsLogin && !LoginRoadFixture.Data.BeforeLoginBtnClick, "the sign-in");
            Assert.False(login.IsBeforeLoginPanelShown);
            if (i > 0) break;
            login.StartLogOutAcs();
            login.ShowBeforeLoginPanel(true);
        }
        Assert.Equal(1, PreferenceRecords.ParseAccountArray(PlayerPreference.Instance.AccountArray).Count(a => a.Name == "twice"));
        Assert.Equal("twice", PlayerPreference.Instance.theAccountName);
        Assert.Equal(["twice"], login.AccountDropdown.Options.Select(o => o.Text));

        // The switch shows the after-login panel because the account is signed in. Logging out
        // from there finds the stored account in the drop-down and so offers the re-login panel,
        // not the before-login one.
        PlatformSDKManager.Instance.SDKSwithchLogin();
        Assert.True(login.IsAfterLoginPanelShown);
        Assert.False(login.IsBeforeLoginPanelShown);
        LoginRoadFixture.Press(login, "LogOutBtn");
        Assert.False(PlayerPreference.Instance.IsLogin);
        Assert.True(login.IsReLoginPanelShown);
        Assert.False(login.IsAfterLoginPanelShown);
    }

    [Fact]
    public void A_second_entry_of_the_run_skips_the_post_login_tables()
    {
        var login = _f.BootToLoginScreen();
        // Set by hand as if an earlier entry had read the tables. The log line must then appear
        // within EnterGame itself, since no frame is stepped before the count.
        LoginRoadFixture.Data.IsReadTable = true;
        int before = _f.Log.Count(l => l.Contains("玩家登陆GWS服务器", StringComparison.Ordinal));
        login.EnterGame();
        Assert.Equal(before + 1, _f.Log.Count(l => l.Contains("玩家登陆GWS服务器", StringComparison.Ordinal)));
    }
}
