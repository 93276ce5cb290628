using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Login;

/// <summary>The whole login road against the sandbox on loopback, headless, and the failures the player must see.</summary>
public sealed class LoginRoadTests : IDisposable
{
    // a role past the prologue: the road walks the main screen's first guide step too
    private readonly LoginRoadFixture _f = new(guideProfile: SandboxGuideProfile.AfterPrologue);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_smoke_run_walks_register_sign_in_district_enter_role_and_main_city()
    {
        var printed = new List<string>();
        int result = SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Account = "smokeuser", Password = "secret77", Print = printed.Add });

        Assert.True(result == 0, string.Join("\n", printed));
        // the prologue and the guide are walked where one is due (the new-role road), the talk where the city has characters (the quest road)
        string[] notWalked = ["prologue", "wake-up", "guide step", "guide's key step", "back from the guide", "talk quest", "talk accepted", "talk handed in"];
        foreach (string step in SmokeRun.StartSteps.Concat(SmokeRun.StepsOf("city")).Except(notWalked)) Assert.Contains(printed, l => l.StartsWith("smoke: " + step + " ok", StringComparison.Ordinal));
        Assert.IsType<MainSceneStage>(StageManager.Instance.CurStage);
        string uid = _f.Server.Web.Accounts.UidOf("smokeuser")!;
        Assert.Single(_f.Server.Roles.AllRolesOf(uid));
        Assert.True(UserInfo.Instance.IsRoleInSuccess);
        Assert.Equal(uid, UserInfo.Instance.dwUserOnlyId);
        Assert.Equal(emSexType.Female, UserInfo.Instance.Gender);
        // the district picked in the panel became the recent one
        Assert.Equal(LoginRoadFixture.Data.Prop_CurLoginServerSetting!.Index, LoginRoadFixture.Data.GetLocalRecentRecordServerList()[0].Index);
        Assert.DoesNotContain(_f.Log, l => l.Contains("secret77", StringComparison.Ordinal));
        Assert.NotEmpty(LoginRoadFixture.Data.LoginSuccessToken);
        Assert.DoesNotContain(_f.Log, l => l.Contains(LoginRoadFixture.Data.LoginSuccessToken, StringComparison.Ordinal));

        // On a road that went right, the only errors are lines written by design
        var errors = _f.Errors;
        Assert.All(errors, e => Assert.True(RoadLog.IsExpected(e), e));
    }

    [Fact]
    public void The_main_screen_shows_the_own_model_a_drag_spins_it_and_a_saved_outfit_redraws_it()
    {
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Account = "dresser", Password = "pw1", Print = printed.Add }) == 0, string.Join("\n", printed.TakeLast(8)));
        var main = ZRUIHelper.Instance.GetInstance<DialogMain>();
        var model = ChangeSkinSystem.Instance.Create()!;
        Assert.Same(main.Transform.Find("Role"), model.Transform.Parent);
        Assert.Equal(new uint[] { 30001, 30007, 30002, 30011 }, model.SkinList); // the Hanlin outfit and the seven-day pin

        var region = UITest.CenterOf(main.Transform.Find("RoleTurntable")!.GameObject);
        UITest.Drag(_f.Host, region, region + new System.Numerics.Vector2(80, 0), steps: 4);
        Assert.True(model.Transform.LocalEulerAngles.Y < -20, "turned by " + model.Transform.LocalEulerAngles.Y);

        var skins = ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>();
        var outfit = new[] { 30001u, 30007u, 30008u }.Select(id => skins.mySkins.SkinList.First(s => s.Id == id).OnlyId).ToList();
        ClientContext.Send(SaveSkinsWriter.Instance.Writer(outfit));
        _f.StepUntil(() => model.LiveParts(SkinType.CLOTHES).Any(p => p.Id == 2010), "the saved dress on the model");
        Assert.Equal(new uint[] { 30001, 30007, 30011, 30008 }, model.SkinList); // only the changed slot is dressed again
        Assert.DoesNotContain(model.LiveParts(SkinType.CLOTHES), p => p.Id != 2010);
    }

    [Fact]
    public void The_smoke_run_fails_at_the_step_during_which_a_table_failed_to_load()
    {
        // the job table of the enter-game tables arrives without its id column
        GameDBConfig.Instance.FileSource = (path, done) => ResourceCenter.instance.LoadFile(path,
            (file, bytes) => done(file, path.EndsWith("/job_data.csv", StringComparison.Ordinal) ? "名称\n"u8.ToArray() : bytes), null);
        var printed = new List<string>();
        int result = SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Print = printed.Add });

        // those tables are read while the login screen stands: a step of the login screen fails, at the latest the entry's
        Assert.Equal(6, result);
        var failed = Assert.Single(printed, l => l.StartsWith("smoke: FAILED", StringComparison.Ordinal));
        var named = System.Text.RegularExpressions.Regex.Match(failed, @"^smoke: FAILED at step 0\.(\d+) \((.+?)\): ");
        Assert.True(named.Success, failed);
        Assert.InRange(int.Parse(named.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1, SmokeRun.StartSteps.IndexOf("enter") + 1);
        Assert.Equal(SmokeRun.StartSteps[int.Parse(named.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) - 1], named.Groups[2].Value);
        Assert.Contains(printed, l => l.Contains("tables failed to load", StringComparison.Ordinal) && l.Contains("job_data.csv:1:0", StringComparison.Ordinal));
    }

    /// <summary>
    /// The tables read on entering the game are read ahead only once the login screen has its district:
    /// the frames in which the server list is on its way read none of them; each is asked for once, all
    /// before the player could press to enter.
    /// </summary>
    [Fact]
    public void The_enter_game_tables_are_read_ahead_once_the_login_screen_has_its_district()
    {
        var enterGame = GameDBTables.EnterGame.Select(t => GameDBConfig.Instance.PathOf(t)).ToHashSet(StringComparer.Ordinal);
        var asked = new List<(string Path, bool District)>();
        GameDBConfig.Instance.FileSource = (path, done) =>
        {
            if (enterGame.Contains(path)) asked.Add((path, LoginRoadFixture.Data.Prop_CurLoginServerSetting != null));
            ResourceCenter.instance.LoadFile(path, done, null);
        };

        _f.BootToLoginScreen();
        _f.StepUntil(() => !GameDBConfig.Instance.IsLoading && asked.Count > 0, "the enter-game tables read ahead");

        Assert.DoesNotContain(asked, a => !a.District);
        Assert.Equal(enterGame.Order(StringComparer.Ordinal), asked.Select(a => a.Path).Order(StringComparer.Ordinal));
        Assert.Empty(GameDBConfig.Instance.LastErrors);
    }

    /// <summary>The role's tables are read ahead while the login screen stands, after the enter-game tables: each once.</summary>
    [Fact]
    public void The_role_tables_are_read_ahead_while_the_login_screen_stands()
    {
        var role = GameDBTables.Role.Select(t => GameDBConfig.Instance.PathOf(t, (int)emSexType.Female)).ToHashSet(StringComparer.Ordinal);
        var asked = new List<(string Path, bool Login)>();
        GameDBConfig.Instance.FileSource = (path, done) =>
        {
            if (role.Contains(path)) asked.Add((path, StageManager.Instance.CurStage is LoginStage && !UserInfo.Instance.IsRoleInSuccess));
            ResourceCenter.instance.LoadFile(path, done, null);
        };

        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "main-scene stage", Print = _ => { } }));

        Assert.Equal(role.Order(StringComparer.Ordinal), asked.Select(a => a.Path).Order(StringComparer.Ordinal));
        Assert.DoesNotContain(asked, a => !a.Login);
        Assert.Empty(GameDBConfig.Instance.LastErrors);
    }

    [Fact]
    public void A_second_run_of_the_same_account_takes_its_role_and_remembers_the_account()
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Account = "again", Password = "pw1", Print = _ => { } }));
        string role = _f.Server.Roles.AllRolesOf(_f.Server.Web.Accounts.UidOf("again")!)[0].Name;
        CommonVariable.DisconnectionSetting();
        _f.StepUntil(() => StageManager.Instance.CurStage is LoginStage && !StageManager.Instance.IsChanging
                            && LoginRoadFixture.Data.Prop_CurLoginServerSetting != null && PlayerPreference.Instance.IsLogin, "automatic sign-in of the remembered account");
        Assert.Contains("again", LoginRoadFixture.Login.AccountDic.Keys);
        LoginRoadFixture.Press(LoginRoadFixture.Login, "EnterGameBtn");
        _f.StepUntil(() => StageManager.Instance.CurStage is MainSceneStage && !StageManager.Instance.IsChanging, "the main city");
        Assert.Equal(role, UserInfo.Instance.strName);
    }

    /// <summary>
    /// A fault planted once a step is reached (an error line of the game's log, written as the step's line is printed)
    /// fails the next step: the road answers 6 wherever it stands and prints that step's name and its number in its leg.
    /// </summary>
    [Theory]
    [InlineData(null, "register", "0.3 (sign in)")]
    [InlineData("almanac", "almanac", "14.3 (almanac go)")]
    public void A_failed_step_answers_6_and_is_named_with_its_number_in_its_leg(string? leg, string plantedAfter, string failed)
    {
        var printed = new List<string>();
        void Print(string line)
        {
            printed.Add(line);
            if (line.StartsWith("smoke: " + plantedAfter + " ok", StringComparison.Ordinal)) GameDebugLog.LogError("a planted fault");
        }
        int result = SmokeRun.Run(_f.Host, new SmokeOptions { Legs = leg == null ? [] : [leg], Print = Print });

        Assert.Equal(6, result);
        Assert.Contains(printed, l => l.StartsWith("smoke: FAILED at step " + failed + ": error lines: a planted fault", StringComparison.Ordinal));
    }

    /// <summary>
    /// A screen fault planted as a step is reached and looked at by the next: gone within the second the road lets a screen
    /// settle, the step goes on; still there after it, the step fails naming it.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(25, 0)]
    [InlineData(40, 6)]
    public void A_screen_fault_fails_its_step_only_when_it_outlasts_the_settling(int frames, int answer)
    {
        var printed = new List<string>();
        Text? planted = null;
        string kept = "";
        int left = frames;
        void Restore()
        {
            if (planted == null || --left > 0) return;
            planted.Content = kept;
            FrameLoop.LateUpdate -= Restore;
        }
        void Print(string line)
        {
            printed.Add(line);
            if (!line.StartsWith("smoke: back from the guide ok", StringComparison.Ordinal)) return;
            planted = ZRUIHelper.Instance.GetInstance<DialogMain>().GameObject.GetComponentsInChildren<Text>(false).First(t => t.GameObject.Name == "UserName");
            kept = planted.Content;
            planted.Content = "10009";
            FrameLoop.LateUpdate += Restore;
        }
        try
        {
            Assert.Equal(answer, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "own outfit", Print = Print }));
        }
        finally
        {
            FrameLoop.LateUpdate -= Restore;
        }
        Assert.NotNull(planted);
        var failed = printed.Where(l => l.StartsWith("smoke: FAILED", StringComparison.Ordinal)).ToList();
        if (answer == 0) Assert.Empty(failed);
        else Assert.Contains(failed, l => l.Contains("(own outfit): screen check: DialogMain/", StringComparison.Ordinal)
            && l.Contains("UserName: shows the id 10009 where a name belongs", StringComparison.Ordinal));
    }

    /// <summary>A bag that stops redrawing its cells as the sale leaves keeps its grid: the sale's step fails on the grid the person looks at.</summary>
    [Fact]
    public void A_sale_the_bag_grid_does_not_show_fails_its_step()
    {
        ClientContext.Current.Sender = new GridFrozenOnSale(ClientContext.Current.Sender);
        var printed = new List<string>();
        Assert.Equal(6, SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Print = printed.Add }));
        Assert.True(printed.Any(l => l.StartsWith("smoke: FAILED at step 1.3 (sell pieces): screen check: sell pieces's answer: still shows its old state 30 frames after the answer", StringComparison.Ordinal)),
            string.Join("\n", printed.TakeLast(4)));
        Assert.DoesNotContain(printed, l => l.StartsWith("smoke: sell pieces ok", StringComparison.Ordinal));
    }

    /// <summary>Passes requests on; the one that leaves the sale's confirmation first hands the bag only the item model's news that redraw no cell.</summary>
    private sealed class GridFrozenOnSale(IMessageSender inner) : IMessageSender, ZRUIObserver
    {
        private static DialogBag Bag => ZRUIHelper.Instance.GetInstance<DialogBag>();

        public void Send(Wq.Engine.Net.AbstractBinaryMsgWriter writer)
        {
            if (ZRUIHelper.Instance.DialogVisible<DialogSellPieces>() && ZRDataSubjectManager.Instance.HasObserver(ZRDataType.ITEM, Bag))
            {
                ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, Bag);
                ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
            }
            inner.Send(writer);
        }

        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            if ((DialogBagDataType)type is not (DialogBagDataType.UPDATE_ITEM_LIST or DialogBagDataType.BAGGRID or DialogBagDataType.BAGLIST or DialogBagDataType.SORT))
                Bag.OnDataChange(eventData, type, obj);
        }
    }

    /// <summary>A stop ends the road well at that step, the screen left as it found it: in the start, and in a leg at steps the leg holds no stop of its own for.</summary>
    [Theory]
    [InlineData("register")]
    [InlineData("picks folded")]
    [InlineData("building")]
    public void A_stop_ends_the_road_well_at_that_step(string stop)
    {
        var printed = new List<string>();
        int result = SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = stop, Account = "stopper", Password = "secret77", Print = printed.Add });
        Assert.True(result == 0, string.Join("\n", printed));
        Assert.StartsWith("smoke: " + stop + " ok", printed.Last(static l => l.EndsWith(" s)", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("wrong password", 80008u)]
    [InlineData("unknown account", 80009u)]
    public void A_refused_sign_in_shows_its_text_and_leaves_the_road_open(string what, uint textId)
    {
        Assert.Equal(AccountException.None, SelfAccountHelper.Register(_f.Server.Web.BaseAddress, "known", "right1"));
        var login = _f.BootToLoginScreen();
        LoginNotices.Clear();
        LoginRoadFixture.SignIn(login, what == "unknown account" ? "nobody" : "known", "wrong1");
        _f.StepUntil(() => LoginNotices.Tips.Count > 0, "a tip");

        Assert.Equal(LoginRoadFixture.Text(textId), LoginNotices.Tips[^1]);
        Assert.False(PlayerPreference.Instance.IsLogin);
        Assert.False(LoginRoadFixture.Data.BeforeLoginBtnClick);
        Assert.False(login.IsShieldMaskShown);

        LoginRoadFixture.SignIn(login, "known", "right1");
        _f.StepUntil(() => PlayerPreference.Instance.IsLogin, "the corrected sign-in");
    }

    [Fact]
    public void A_banned_account_is_refused_by_the_account_server_with_its_text()
    {
        Assert.Equal(AccountException.None, SelfAccountHelper.Register(_f.Server.Web.BaseAddress, "banned", "pw1"));
        _f.Server.Accounts.Ban(_f.Server.Web.Accounts.UidOf("banned")!);
        var login = _f.BootToLoginScreen();
        LoginNotices.Clear();
        LoginRoadFixture.SignIn(login, "banned", "pw1");
        _f.StepUntil(() => LoginNotices.Tips.Count > 0, "the refusal");
        Assert.Equal(LoginRoadFixture.Text(80036), LoginNotices.Tips[^1]);
        Assert.False(PlayerPreference.Instance.IsLogin);
    }

    [Theory]
    [InlineData(CloseReasons.KickOff, 11022u)]
    [InlineData(CloseReasons.TokenInvalid, 10998u)]
    [InlineData("NotOneOfTheEight\nforged line", 11005u)] // read as a lost connection
    public void A_game_session_closed_by_the_server_shows_its_box_and_leads_back_to_the_login_stage(string reason, uint textId)
    {
        Assert.Equal(AccountException.None, SelfAccountHelper.Register(_f.Server.Web.BaseAddress, "closed", "pw1"));
        var login = _f.BootToLoginScreen();
        LoginRoadFixture.SignIn(login, "closed", "pw1");
        _f.StepUntil(() => PlayerPreference.Instance.IsLogin, "the sign-in");
        _f.Server.Failures.CloseAt = FailurePoint.Login;
        _f.Server.Failures.CloseReason = reason;
        LoginNotices.Clear();
        LoginRoadFixture.Press(login, "EnterGameBtn");
        _f.StepUntil(() => LoginNotices.Boxes.Count > 0, "the box");

        var box = LoginNotices.Boxes[^1];
        Assert.Equal(LoginRoadFixture.Text(textId), box.Text);
        Assert.Equal(LoginRoadFixture.Text(10222), box.Title);
        Assert.False(login.IsLoadingPanelShown);
        var first = login;
        box.OnCancel!();
        _f.StepUntil(() => StageManager.Instance.CurStage is LoginStage && !StageManager.Instance.IsChanging
                            && ZRUIHelper.Instance.ContainInstance<DialogLogin>() && LoginRoadFixture.Login != first, "the new login stage");
    }

    [Fact]
    public void Entering_a_district_under_maintenance_or_by_appointment_never_connects()
    {
        Assert.Equal(AccountException.None, SelfAccountHelper.Register(_f.Server.Web.BaseAddress, "visitor", "pw1"));
        var login = _f.BootToLoginScreen();
        LoginRoadFixture.SignIn(login, "visitor", "pw1");
        _f.StepUntil(() => PlayerPreference.Instance.IsLogin, "the sign-in");
        var data = LoginRoadFixture.Data;
        var list = data.GetServerList()!;

        data.SelectCurLoginServer(list.Single(s => s.State == ServerState.Maintain));
        LoginNotices.Clear();
        login.OnEnterGameClick();
        Assert.Equal([LoginRoadFixture.Text(80042)], LoginNotices.Tips);

        data.SelectCurLoginServer(list.Single(s => s.State == ServerState.Appoint));
        login.OnEnterGameClick();
        _f.StepUntil(() => LoginNotices.Boxes.Count > 0, "the reservation answer");
        Assert.Equal("本区将于下周开放，当前预约人数：128。", LoginNotices.Boxes[^1].Text);

        data.SelectCurLoginServer(list.Single(s => s.Port == 0));
        login.OnEnterGameClick();
        Assert.Equal(DialogLogin.NoServerText, LoginNotices.Boxes[^1].Text);

        _f.Host.StepFrames(10);
        Assert.DoesNotContain(_f.Server.Sessions, s => s.Kind == ServiceKind.Player);
    }
}
