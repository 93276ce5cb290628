/*
 * Boots the whole client in a headless host and follows it from the entry delay through the
 * initial stage and the start-up tables to the login stage. Each test makes a host with its own
 * data folder, swaps in what it wants to disturb, such as the table file source, the notifications
 * or the server wait, and only then calls ClientStartup.Boot. After that it steps frames or
 * seconds and reads the state of the global managers. The failure tests feed one damaged or
 * missing table and check the notice, the exit code and the ways out.
 */
namespace Client.Tests.Foundation;

public class StartupTests
{
    /// <summary>
    /// Points the data path at a new folder per host unless one is given, so settings saved by one
    /// test cannot change how another starts.
    /// </summary>
    private static EngineHost NewHost(string? persistent = null)
    {
        var host = EngineHost.CreateHeadless();
        Platform.DataPath = persistent ?? Path.Combine(Path.GetTempPath(), "pebblewick-tests", Guid.NewGuid().ToString("N"));
        return host;
    }

    [Fact]
    public void Boot_walks_start_initial_stage_startup_batch_login_stage()
    {
        var host = NewHost();
        var gameMain = ClientStartup.Boot(host);
        var initSeen = false;
        // The condition also serves as a probe. The initial stage is gone by the time the login
        // stage stands, so it has to be noticed while the frames go by.
        var ok = host.StepUntil(() =>
        {
            if (StageManager.Instance.CurStage is InitStage) initSeen = true;
            // The stage is already current before its change has finished, so IsChanging must be
            // false as well before the login screen is judged.
            return StageManager.Instance.CurStage is LoginStage && !StageManager.Instance.IsChanging;
        }, 300);

        Assert.True(ok, "login stage not reached");
        Assert.True(initSeen);
        Assert.True(gameMain.HasStarted);
        // One delayed call means that the start sequence was scheduled just once.
        Assert.Equal(1, gameMain.GetComponent<MoviePlayer>()!.DelayedMethodCalls);
        // the login stage starts the tools' frame services and takes the start movie's flicker mask away
        Assert.True(UITools.Instance.FrameStarted);
        Assert.False(UITools.Instance.FlickerScreenMask!.ActiveSelf);
        Assert.True(LanguageTableManager.Instance.Count > 0);
        Assert.Equal("宫闱录", LanguageTableManager.Instance.GetContent(100001));
        // The tables count as read only if none left an error behind, so a shipped table that
        // stops parsing shows up here.
        Assert.Empty(GameDBConfig.Instance.LastErrors);
        Assert.NotNull(GameObject.Find("DialogLogin(Clone)"));
        Assert.False(StageManager.Instance.Loading.IsShown);
        Assert.False(GameObject.IsNullOrDestroyed(GameObject.Find(ClientStartup.GameMainObjectName)));
        Assert.NotNull(GameObject.Find(SdkCallbackNames.ReceiverObject)?.GetComponent<PlatformSDK>());
        // the device record is whole before the login can send it
        Assert.Equal(CommonVariable.GetMacAddress(), UserInfo.Instance.PhysicalAddress);
    }

    // a shipped start-up file, a cell of it replaced (null: the file is missing), where the notice says it is
    public static TheoryData<string, string?, string?, string> BrokenTables => new()
    {
        { "audio_data.csv", null, null, "csvData/audio_data.csv" },
        { "client_tishi_data.csv", "10008,1,", "10008,x1,", "csvData/client_tishi_data.csv（第2行，第2列）" },
        { "client_tishi_data.csv", "10008,1,", "10008,99999999999999999999,", "csvData/client_tishi_data.csv（第2行，第2列）" },
        { "monster_prototype_data.csv", "1000,主角,0,1,100,2,初入宫闱的秀女,,0,2,5,100,", "1000,主角,0,1,100,2,初入宫闱的秀女,,0,2,5,abc,", "csvData/monster_prototype_data.csv（第2行，第12列）" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_start_up_table_stops_the_game_at_the_notice_and_closing_it_exits_with_the_table_code(string file, string? cell, string? broken, string shown)
    {
        var host = NewHost();
        // Set before Boot, since the tables are read while the game starts. Only the file under
        // test is tampered with; the others go to ResourceCenter as usual, so the notice can only
        // be about that one.
        GameDBConfig.Instance.FileSource = (path, done) =>
        {
            // The slash in front makes the whole file name match, so a table whose name merely
            // ends the same way is left alone.
            if (!path.EndsWith("/" + file, StringComparison.Ordinal)) ResourceCenter.instance.LoadFile(path, done, null);
            else if (cell == null) done(path, null!);
            else
            {
                var text = File.ReadAllText(Path.Combine(ShippedAssets.CsvData, file));
                // If the shipped table changes and no longer holds this cell, Replace would alter
                // nothing and the test would wait for a notice that never comes. This stops it
                // earlier, with the real cause.
                Assert.Contains(cell, text, StringComparison.Ordinal);
                done(path, System.Text.Encoding.UTF8.GetBytes(text.Replace(cell, broken!, StringComparison.Ordinal)));
            }
        };
        ClientStartup.Boot(host);
        Assert.True(host.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>(), 300));
        var notice = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.Contains("配置表读取失败", notice.MsgText.Content);
        // For a bad cell the notice gives file, row and column, counted from one with empty cells
        // included: "abc" stands after eleven commas, the eighth cell being empty, and is reported
        // as column 12. The twenty nines are digits only but too large for an integer, and fail
        // just like "x1".
        Assert.Contains(shown, notice.MsgText.Content);
        // Three more seconds show that the game stays at the notice: it neither goes on to the
        // login nor quits until the player answers.
        host.StepSeconds(3);
        Assert.IsNotType<LoginStage>(StageManager.Instance.CurStage);
        Assert.False(host.QuitRequested);
        notice.confirmBtn.Press();
        // The exit follows the press after a short delay, so a little over a second is stepped
        // before the quit is checked.
        host.StepSeconds(1.1f);
        Assert.True(host.QuitRequested);
        Assert.Equal(4, host.ExitCode);
    }

    /// <summary>
    /// The texts are the confirm button, the close button, the key and the closing of the window;
    /// the switch below maps each to its action, the last one through its default branch.
    /// </summary>
    public static TheoryData<string> WaysOutOfTheNotice => ["确定", "×", "Escape", "the window closed"];

    [Theory]
    [MemberData(nameof(WaysOutOfTheNotice))]
    public void Every_way_out_of_a_table_failure_ends_with_the_table_code(string way)
    {
        var host = NewHost();
        GameDBConfig.Instance.FileSource = (path, done) =>
        {
            if (path.EndsWith("/audio_data.csv", StringComparison.Ordinal)) done(path, null!);
            else ResourceCenter.instance.LoadFile(path, done, null);
        };
        ClientStartup.Boot(host);
        Assert.True(host.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>(), 300));
        var notice = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        switch (way)
        {
            case "确定": notice.confirmBtn.Press(); break;
            case "×": notice.closeBtn.Press(); break;
            case "Escape": Input.FeedKeyDown(KeyCode.Escape); break;
            default: host.Quit(); break;   // what the window's close and a stop signal ask for
        }
        host.StepSeconds(1.1f);
        Assert.True(host.QuitRequested, way);
        // host.Quit() is called above without a code, yet 4 is expected there too. The code
        // therefore has to come from the table failure itself and not from the button that was
        // pressed.
        Assert.True(host.ExitCode == 4, $"{way}: exit {host.ExitCode}");
    }

    [Fact]
    public void Initial_stage_is_entered_two_seconds_after_start_never_earlier()
    {
        var host = NewHost();
        ClientStartup.Boot(host);
        // Stops a tenth of a second short of the delay; the next 0.2 seconds carry the clock a
        // tenth past it.
        host.StepSeconds(GameMain.EntryDelay - 0.1f);
        Assert.Null(StageManager.Instance.CurStage);
        Assert.False(StageManager.Instance.IsChanging);
        host.StepSeconds(0.2f);
        // Either state will do, because the change may still be running or may already have ended
        // within the stepped frames.
        Assert.True(StageManager.Instance.IsChanging || StageManager.Instance.CurStage != null);
    }

    [Fact]
    public void The_first_templates_are_read_during_the_wait_and_at_the_login_and_outlive_a_scene_change()
    {
        var host = NewHost();
        ClientStartup.Boot(host);
        host.StepSeconds(GameMain.EntryDelay - 0.1f);
        Assert.Null(StageManager.Instance.CurStage);
        // the login screen's during the wait, nothing else
        Assert.Equal(TemplateWarmup.LoginPaths.Count, TemplateWarmup.Done);
        Assert.All(TemplateWarmup.LoginPaths, p => Assert.True(Resources.IsCached(p), p + " not read"));
        Assert.DoesNotContain(TemplateWarmup.LaterPaths, Resources.IsCached);
        // the rehearsal copies are gone, nothing woke up
        Assert.DoesNotContain(SceneManager.ActiveScene.RootObjects, o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal));
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogLogin>());

        // the rest once the login screen stands
        Assert.True(host.StepUntil(() => StageManager.Instance.CurStage is LoginStage && !StageManager.Instance.IsChanging
            && TemplateWarmup.Done == TemplateWarmup.Paths.Count, 300), "the later templates were not warmed at the login");
        // Paths covers the login templates as well, so this also shows that entering the stages
        // did not drop those read during the wait.
        Assert.All(TemplateWarmup.Paths, p => Assert.True(Resources.IsCached(p), p + " not read"));
        Assert.DoesNotContain(SceneManager.ActiveScene.RootObjects, o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal));

        // role selection empties the scene's caches; the main city's template stays
        ResourceCenter.instance.clearResourceTable(eSTORAGETYPE.STORAGE_SCENE);
        Assert.True(Resources.IsCached(ZRUIHelper.TemplatePath(typeof(DialogMain))));
    }

    [Fact]
    public void Second_StartGame_does_nothing()
    {
        var host = NewHost();
        var gameMain = ClientStartup.Boot(host);
        host.Step();
        // Called one frame after Boot, while the entry delay still runs. If it scheduled the start
        // again, the count below would be 2 once the delay is over.
        gameMain.StartGame();
        host.StepSeconds(GameMain.EntryDelay + 0.5f);
        Assert.Equal(1, gameMain.GetComponent<MoviePlayer>()!.DelayedMethodCalls);
        // the login stage starts the tools' frame services and takes the start movie's flicker mask away
        Assert.True(UITools.Instance.FrameStarted);
        Assert.False(UITools.Instance.FlickerScreenMask!.ActiveSelf);
    }

    [Fact]
    public void Escape_quits_at_once_even_during_start_up()
    {
        var host = NewHost();
        ClientStartup.Boot(host);
        // Only one frame has passed, so the key arrives well within the entry delay, before there
        // is a stage that could handle it.
        host.Step();
        Input.FeedKeyDown(KeyCode.Escape);
        host.Step();
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void Escape_while_typing_only_ends_the_edit()
    {
        var host = NewHost();
        ClientStartup.Boot(host);
        host.Step();
        // Builds a text field by hand: a box under its own canvas, a child label for the text, and
        // the InputField that writes to it. The field must be wired to its label before it is
        // activated and typed into.
        var canvas = Canvas.CreateRoot("TypingCanvas");
        var box = new GameObject("Field", canvas.Transform);
        box.Transform.SizeDelta = new System.Numerics.Vector2(400, 60);
        box.AddComponent<Image>();
        var label = new GameObject("Text", box.Transform).AddComponent<Text>();
        var field = box.AddComponent<InputField>();
        field.TextComponent = label;
        host.Step();
        field.ActivateInputField();
        UITest.Type(host, "王");

        // The first Escape belongs to the focused field: it ends the edit, keeps the typed text
        // and must not reach the quit handling. The second finds no field in focus and quits.
        UITest.Key(host, KeyCode.Escape);
        Assert.False(host.QuitRequested);
        Assert.False(field.IsFocused);
        Assert.Equal("王", field.Text);
        UITest.Key(host, KeyCode.Escape);
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void Start_up_sets_log_switches_and_device_record_and_resume_cleans_notifications()
    {
        var host = NewHost();
        var notifications = new RecordingNotifications();
        Platform.Notifications = notifications;
        // The two switches get opposite values, so mixing them up or ignoring the options would
        // show.
        ClientStartup.Boot(host, new ClientStartupOptions(LogEnabled: false, LogErrorEnabled: true));
        Assert.Equal([CommonVariable.OnceNotificationId, CommonVariable.DailyNotificationId], notifications.Cancelled);
        Assert.False(GameDebugLog.m_LogEnabled);
        Assert.True(GameDebugLog.m_LogErrorEnabled);
        Assert.True(Screen.NeverSleep);
        var user = UserInfo.Instance;
        Assert.Equal(DeviceType.Desktop, user.DeviceType);
        Assert.Equal(Platform.Device.DeviceUniqueIdentifier, user.DeviceUniqueIdentifier);
        Assert.False(string.IsNullOrEmpty(user.DeviceUniqueIdentifier));
        Assert.Equal(PlatformSDKManager.Instance.CurrentVersion, user.AppVersionName);

        // Emptied so that the next entries can only come from the pause and the resume. Pausing
        // must cancel nothing, and resuming cancels both ids again, in the same order as at
        // start-up.
        notifications.Cancelled.Clear();
        host.SetPaused(true);
        Assert.Empty(notifications.Cancelled);
        host.SetPaused(false);
        Assert.Equal([CommonVariable.OnceNotificationId, CommonVariable.DailyNotificationId], notifications.Cancelled);
        // The switch is static and would stay off for later tests, so it is turned on again.
        GameDebugLog.m_LogEnabled = true;
    }

    private sealed class RecordingNotifications : ILocalNotifications
    {
        public List<int> Cancelled { get; } = [];
        public void Schedule(int id, string title, string body, DateTime fireAt) { }
        public void Cancel(int id) => Cancelled.Add(id);
        /// <summary>
        /// Recorded as -1, so a blanket cancel would break the exact lists expected above and not
        /// pass unnoticed.
        /// </summary>
        public void CancelAll() => Cancelled.Add(-1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_boots_server_wait_runs_once_as_the_initial_stage_leaves_and_a_quit_in_it_keeps_the_login_away(bool quits)
    {
        var host = NewHost();
        int waits = 0;
        bool tablesRead = false, wasInitial = false;
        // The state is sampled inside the wait, because only at that moment can one tell that the
        // tables are read and the initial stage is still current. The assertions follow after the
        // run.
        ClientStartup.Boot(host, new ClientStartupOptions(AwaitServers: () =>
        {
            waits++;
            tablesRead = LanguageTableManager.Instance.Count > 0 && !GameDBConfig.Instance.IsLoading;
            wasInitial = StageManager.Instance.CurStage is InitStage;
            // The quit comes from within the wait itself, with a code of its own, so the start-up
            // must check for it before it goes on to the login stage.
            if (quits) host.Quit(3);
        }));
        bool login = host.StepUntil(() => StageManager.Instance.CurStage is LoginStage && !StageManager.Instance.IsChanging, 300);

        Assert.Equal(1, waits);
        Assert.True(tablesRead, "the wait ran before the start-up tables were read");
        Assert.True(wasInitial);
        // With a quit, StepUntil must give up without ever seeing the login stage, and the code 3
        // must come through unchanged.
        Assert.Equal(!quits, login);
        if (quits) Assert.Equal(3, host.ExitCode);
    }
}
