using Sandbox;

namespace Client.Tests.Login;

/// <summary>
/// A sandbox (account, game and web services on free loopback ports) and a headless client
/// pointed at it, with preferences and protected storage in memory.
/// </summary>
public sealed class LoginRoadFixture : IDisposable
{
    public readonly SandboxServer Server;
    public readonly EngineHost Host;

    /// <summary>The sandbox's feature answers (the bag with the shipped item tables, the servants with the given tables).</summary>
    public readonly SandboxFeatures Features;
    private readonly List<string> _log = new();
    private readonly List<string> _errors = new();
    private readonly Action<string, string, LogKind> _sink;

    /// <param name="time">The server's clock; none: the road's day on a clock the host's frames move (the engine's and the client's too).</param>
    /// <param name="steppedFrom">Without <paramref name="time"/>: the moment that stepped clock starts at.</param>
    /// <param name="windowWaitingOut">Without <paramref name="time"/>: the window's stepped clock (<see cref="RoadClock.InWindow"/>), held
    /// for the answers only while this says.</param>
    public LoginRoadFixture(SandboxWebOptions? web = null, SandboxServantTables? servantTables = null, SandboxItemTables? itemTables = null,
        SandboxBattleTables? battleTables = null, SandboxGuideProfile guideProfile = SandboxGuideProfile.GuideOff, TimeProvider? time = null,
        SandboxWorldBossTables? worldBossTables = null, bool chatPushes = false, bool autoPay = false, bool gmForEveryone = false, DateTimeOffset? steppedFrom = null,
        Func<bool>? windowWaitingOut = null, SandboxWorldBossSchedule? worldBossSchedule = null)
    {
        Host = EngineHost.CreateHeadless();
        // a test's own hour opens the hourly windows; the road's own day (one in the afternoon, on the wall or stepped) keeps none
        bool ownHour = steppedFrom != null || time is not (null or RoadClock);
        time ??= steppedFrom is { } from ? RoadClock.Stepped(from) : windowWaitingOut is { } waiting ? RoadClock.InWindow(waiting) : RoadClock.Stepped();
        Platform.DataPath = Path.Combine(Path.GetTempPath(), "pebblewick-tests", Guid.NewGuid().ToString("N"));
        Platform.Preferences = new MemoryPreferenceStore();
        Platform.ProtectedStore = new MemoryProtectedStore();
        ClientSettings.Current = new ClientSettings();
        Server = new SandboxServer(new SandboxOptions
        {
            Log = null,
            GmForEveryone = gmForEveryone,
            ServantTables = servantTables ?? SandboxServantTables.Empty,
            SkinTables = SandboxSkinTables.FromFolder(ShippedAssets.CsvData),
            ItemTables = itemTables ?? SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            TaskTables = SandboxTaskTables.FromFolder(ShippedAssets.CsvData),
            RambleTables = SandboxRambleTables.FromFolder(ShippedAssets.CsvData),
            MaterialTables = SandboxMaterialTables.FromFolder(ShippedAssets.CsvData),
            BiographyTables = SandboxBiographyTables.FromFolder(ShippedAssets.CsvData),
            ChatTables = SandboxChatTables.FromFolder(ShippedAssets.CsvData),
            ShopTables = SandboxShopTables.FromFolder(ShippedAssets.CsvData), TitleTables = SandboxTitleTables.FromFolder(ShippedAssets.CsvData), PhotoTables = SandboxPhotoTables.FromFolder(ShippedAssets.CsvData), AppointTables = SandboxAppointTables.FromFolder(ShippedAssets.CsvData),
            CompanionTables = SandboxCompanionTables.FromFolder(ShippedAssets.CsvData), MarriageTables = SandboxMarriageTables.FromFolder(ShippedAssets.CsvData),
            ActivityTables = SandboxActivityTables.FromFolder(ShippedAssets.CsvData), GardenTables = SandboxGardenTables.FromFolder(ShippedAssets.CsvData),
            AchievementTables = SandboxAchievementTables.FromFolder(ShippedAssets.CsvData),
            CatTables = SandboxCatTables.FromFolder(ShippedAssets.CsvData),
            BattleTables = battleTables ?? SandboxBattleTables.Empty,
            WorldBossTables = worldBossTables ?? SandboxWorldBossTables.Empty,
            WorldBossSchedule = worldBossSchedule,
            GuideProfile = guideProfile,
            AccountGuideProfiles = SmokeRun.AccountGuides,
            AutoPay = autoPay,
            // hourly windows only on a test's own clock, so the wall clock's hour never opens one
            OClockTables = ownHour ? SandboxOClockTables.FromFolder(ShippedAssets.CsvData) : SandboxOClockTables.Empty,
            Time = time,
        });
        Server.UseWeb(web ?? new SandboxWebOptions { PasswordHashIterations = 1000 });
        Features = SandboxFeatures.Attach(Server);
        Features.Get<SandboxPets>().Tables = SandboxPetTables.FromFolder(ShippedAssets.CsvData);
        // the chat's pushes, horn and bot line only where a test asks for them
        Features.Get<SandboxChat>().EntryPushes = chatPushes;
        Server.Start(0, 0);
        Server.StartWeb(0);
        LocalServers.Use(Server.Web.BaseAddress, Server.GamePort);
        // Unless a test brings its own list, the road meets the odd districts too.
        if (web == null) Server.Web.Options.Districts = TestDistricts.WithOddCases;
        _sink = (message, _, kind) =>
        {
            lock (_log)
            {
                _log.Add(message);
                if (kind is LogKind.Error or LogKind.Exception) _errors.Add(message);
            }
        };
        Debug.LogMessageReceived += _sink;
    }

    /// <summary>Ends the run; a text id the screens asked for that the language table lacks fails the test.</summary>
    public void Dispose()
    {
        Debug.LogMessageReceived -= _sink;
        Host.Quit();
        Server.Dispose();
        // the next test starts on the machine's clock, host or not
        Time.Clock = TimeProvider.System;
        var missing = LanguageTableManager.Instance.MissingIds;
        if (missing.Count > 0)
            throw new Xunit.Sdk.XunitException("text ids missing from the language table: " + string.Join(", ", missing.Order()));
    }

    public List<string> Log
    {
        get { lock (_log) return _log.ToList(); }
    }

    /// <summary>The error and exception lines so far.</summary>
    public List<string> Errors
    {
        get { lock (_log) return _errors.ToList(); }
    }

    public static DialogLoginData Data => ZRDataSubjectManager.Instance.GetData<DialogLoginData>();

    public static DialogLogin Login => ZRUIHelper.Instance.GetInstance<DialogLogin>();

    /// <summary>Steps frames (sleeping a little for the network) until the condition holds.</summary>
    public void StepUntil(Func<bool> condition, string what, double seconds = 60)
        => Host.StepUntilDeadline(condition, seconds, "gave up waiting for " + what);

    /// <summary>
    /// Steps frames in which no game time passes until the condition holds: what the game times
    /// (a mask, a tween) stands still however long the network takes to answer.
    /// </summary>
    public void StepUntilWithClockStopped(Func<bool> condition, string what, double seconds = 60)
        => Host.StepUntilDeadline(condition, seconds, "gave up waiting for " + what, deltaSeconds: 0f);

    /// <summary>Boots the client and waits for the login screen with its district chosen.</summary>
    public DialogLogin BootToLoginScreen()
    {
        ClientStartup.Boot(Host);
        StepUntil(() => StageManager.Instance.CurStage is LoginStage && !StageManager.Instance.IsChanging &&
                        ZRUIHelper.Instance.ContainInstance<DialogLogin>() && Data.Prop_CurLoginServerSetting != null, "the login screen");
        if (ZRUIHelper.Instance.DialogVisible<DialogPublicNotice>()) ZRUIHelper.Instance.GetInstance<DialogPublicNotice>().OnClicReturnBtn();
        return Login;
    }

    public static void Press(ZRUIDialogBase dialog, string control) => ((ZRUIButton)dialog[control]!).button.Press();

    public static InputField Field(ZRUIDialogBase dialog, string control) => ((ZRUIInputField)dialog[control]!).inputField;

    /// <summary>Types an account into the before-login panel and presses its login button.</summary>
    public static void SignIn(DialogLogin login, string account, string password)
    {
        Field(login, "BeforeLoginAccountInputField").Text = account;
        Field(login, "BeforeLoginPasswordInputField").Text = password;
        Press(login, "BeforeLoginBtn");
    }

    public static string Text(uint id) => LanguageTableManager.Instance.GetContent(id);
}
