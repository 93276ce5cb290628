using Client;
using Sandbox;
using Smoke;
using Engine.MonoGame;

namespace Desktop;

/// <summary>Starts the game: the built-in sandbox on loopback (unless turned off), the client's settings, the client.</summary>
public static class GameStartup
{
    public static SandboxServer? Sandbox { get; private set; }

    // the sandbox being started beside the client's boot, until the client asks for it
    private static Task<SandboxServer>? s_starting;

    /// <summary>
    /// The window (or headless) start-up: the sandbox keeps its accounts and roles in the data folder. It starts on
    /// a worker while the client boots; the client waits for it where it first needs the servers (leaving the
    /// initial stage for the login).
    /// </summary>
    public static void Start(StartupContext context, IReadOnlyList<string> args)
    {
        ApplySettings(args);
        Action? awaitServers = null;
        if (context.Options.NoSandbox)
        {
            LocalServers.UseGamePort(context.Options.GamePort);
        }
        else
        {
            string folder = Path.Combine(Platform.DataPath, "sandbox");
            var log = SandboxLogger.ByLevel(Debug.Log, Debug.LogWarning, Debug.LogError);
            var guide = context.Options.GuideProfile ?? SandboxGuideProfile.NewRole;
            var schedule = context.Options.WorldBossSchedule;
            awaitServers = StartBeside(() => MakeSandbox(folder, log, guide, worldBossSchedule: schedule), context.Host);
        }
        ClientStartup.Boot(context.Host, new ClientStartupOptions(LogDebugEnabled: context.Options.DebugLog, LogFileEnabled: true, WarmUpCode: true,
            AwaitServers: awaitServers));
    }

    /// <summary>
    /// Starts the sandbox on a worker of its own; the answer, run on the game's thread, waits for it and points the
    /// client's settings at it. A sandbox that could not start ends the game as <see cref="Program.Main"/> would, with
    /// its message and exit code.
    /// </summary>
    private static Action StartBeside(Func<SandboxServer> make, EngineHost host)
    {
        // the login's first web requests go to it: the client's side of a request is readied meanwhile
        Task.Run(Http.ReadyCode);
        var starting = Task.Factory.StartNew(make, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        s_starting = starting;
        return () =>
        {
            SandboxServer sandbox;
            try
            {
                sandbox = starting.GetAwaiter().GetResult();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Console.Error.WriteLine(Program.StartFailure(e, out int code));
                host.Quit(code);
                return;
            }
            finally
            {
                s_starting = null;
            }
            Sandbox = sandbox;
            LocalServers.Use(sandbox.Web.BaseAddress, sandbox.GamePort);
        };
    }

    /// <summary>
    /// The login road with a fresh account against a private in-memory sandbox, headless;
    /// 0 when it ends well, otherwise 6 (<see cref="SmokeRun.FailedExit"/>; the failed step is printed).
    /// </summary>
    public static int RunSmoke(DesktopOptions options, IReadOnlyList<string> args)
    {
        var host = EngineHost.CreateHeadless();
        using var data = StartRoad(options, args);
        // one stepped clock for the frames, the client and the sandbox: each frame follows the last once the answers are in
        var clock = RoadClock.Stepped();
        // the road's sandbox starts beside the client's boot, as the game's does
        var awaitServers = StartBeside(() => MakeRoadSandbox(options, clock), host);
        int result = SmokeRun.Run(host, SmokeOf(options) with { Startup = new ClientStartupOptions(AwaitServers: awaitServers) });
        host.Quit();
        Time.Clock = TimeProvider.System;
        return host.ExitCode != 0 ? host.ExitCode : result;
    }

    /// <summary>
    /// The same road in the window, one step of the road per drawn frame, its hands the display's input events
    /// (<see cref="WindowHands"/>; where the display has none, the game's input is fed directly, and the road says so).
    /// With <see cref="DesktopOptions.ScreenshotPath"/>, once it has ended well and <see cref="DesktopOptions.ScreenshotFrame"/>
    /// more frames were drawn, the window's picture is written there; with <see cref="DesktopOptions.ScreenshotSteps"/>, one
    /// after each step's check passed (<see cref="StepPictures"/>). The answer is the road's.
    /// </summary>
    public static int RunSmokeInWindow(DesktopOptions options, IReadOnlyList<string> args)
    {
        int answer = 0;
        WindowHands? hands = null;
        RoadDataFolder? data = null;
        StepPictures? pictures;
        try { pictures = options.ScreenshotSteps is { } folder ? new StepPictures(folder) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Pebblewick: --screenshot-steps: the folder {options.ScreenshotSteps} cannot be written: {e.Message}");
            return 2;
        }
        using var listed = pictures;
        var windowOptions = Program.ToWindowOptions(options);
        windowOptions.ScreenshotPath = null;
        using var window = new WindowHost(windowOptions, w =>
        {
            data = StartRoad(options, args);
            // one stepped clock for the frames, the client and the sandbox, as headless: moved by the window's frames, a
            // second each while the road waits out a time of the game
            SmokeWalk? walk = null;
            var clock = RoadClock.InWindow(() => walk is { WaitingOut: true });
            w.FrameLength = step => Math.Max(step, walk?.FrameSeconds ?? step);
            // the road's sandbox starts beside the client's boot, as the game's does
            var awaitServers = StartBeside(() => MakeRoadSandbox(options, clock), w.Engine!);
            hands = WindowHands.Open(w.Window, out var problem);
            if (hands == null) Console.WriteLine("smoke: no X input events (" + problem + "): the hands feed the game's input directly");
            // the check's first look, at the login screen, would otherwise make its code on the game's thread
            ScreenCheck.ReadyCode();
            walk = SmokeRun.Start(w.Engine!, SmokeOf(options) with
            {
                Hands = hands,
                Startup = new ClientStartupOptions(AwaitServers: awaitServers),
                StepPassed = pictures == null ? null : (step, dialogs) => pictures.Take(w, step, dialogs),
            });
            bool walking = true;
            int after = 0;
            w.FrameDrawn += host =>
            {
                if (walking)
                {
                    walking = walk.MoveNext();
                    if (walking) answer = walk.Current;
                    else if (answer != 0 || options.ScreenshotPath == null) host.Exit();
                    return;
                }
                if (++after < Math.Max(1, options.ScreenshotFrame)) return;
                host.SaveScreenshot(options.ScreenshotPath!);
                host.Exit();
            };
        });
        try { window.Run(); }
        finally
        {
            hands?.Dispose();
            data?.Dispose();
            Time.Clock = TimeProvider.System;
        }
        return window.Engine is { ExitCode: not 0 } engine ? engine.ExitCode : answer;
    }

    /// <summary>
    /// The road's start-up, headless or in the window: a data folder of its own (given back, to be disposed), the
    /// assets, the stores in memory, the settings, and the GM console on (the road is a tester's run: it types into the GM panel).
    /// </summary>
    private static RoadDataFolder StartRoad(DesktopOptions options, IReadOnlyList<string> args)
    {
        var data = RoadDataFolder.Use();
        var assets = AssetRoot.Find(options.AssetRoot);
        if (assets != null) Resources.Root = assets;
        Platform.Preferences = new MemoryPreferenceStore();
        Platform.ProtectedStore = new MemoryProtectedStore();
        ApplySettings(args);
        GmConsole.Enabled = true;
        return data;
    }

    /// <summary>The road's options: every leg, the legs asked for, or the leg of the stop step alone.</summary>
    private static SmokeOptions SmokeOf(DesktopOptions options) => new()
    {
        Legs = options.SmokeLegs is { } legs ? [.. legs] : options.SmokeUntil != null || options.SmokeUntilScene != 0 ? [] : SmokeRun.Legs,
        StopAtStep = options.SmokeUntil,
        StopAtPrologueScene = options.SmokeUntilScene,
        Plant = options.SmokePlant,
        BriefStart = options.SmokeBriefStart,
    };

    /// <summary>The road's private in-memory sandbox on the road's clock, with the world boss's daily hours; its new roles have no guide due
    /// unless asked, but for the accounts the road names, which start as the road says.</summary>
    private static SandboxServer MakeRoadSandbox(DesktopOptions options, TimeProvider clock) =>
        MakeSandbox(null, null, options.GuideProfile ?? SandboxGuideProfile.GuideOff, clock, options.WorldBossSchedule, SmokeRun.AccountGuides);

    /// <summary>The started sandbox's features.</summary>
    private static SandboxFeatures? Features { get; set; }

    /// <summary>
    /// Waits for a sandbox still starting when the run ended before the client asked for it: a start that failed is
    /// printed as <see cref="Program.Main"/> prints it, and its exit code is the answer; else 0 (the sandbox is kept
    /// for <see cref="Stop"/>).
    /// </summary>
    public static int FinishStart()
    {
        if (s_starting is not { } starting) return 0;
        s_starting = null;
        try
        {
            Sandbox ??= starting.GetAwaiter().GetResult();
            return 0;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine(Program.StartFailure(e, out int code));
            return code;
        }
    }

    public static void Stop()
    {
        // one still starting (the client stopped before it asked for it) is let finish, then stopped
        if (s_starting is { } starting)
        {
            s_starting = null;
            try { Sandbox ??= starting.GetAwaiter().GetResult(); }
            catch (Exception e) when (e is not OutOfMemoryException) { Debug.LogWarning("the built-in server did not start: " + e.Message); }
        }
        Sandbox?.Dispose();
        Sandbox = null;
    }

    private static void ApplySettings(IReadOnlyList<string> args)
    {
        var errors = new List<string>();
        ClientSettings.Current = ClientSettings.FromCommandLine(args, Environment.GetEnvironmentVariable, errors);
        foreach (var e in errors) Console.Error.WriteLine("Pebblewick: " + e);
    }

    /// <param name="dataFolder">The sandbox database's folder; none keeps everything in memory.</param>
    /// <summary>The sandbox the game plays against, with the shipped tables; the client's settings are pointed at it.</summary>
    /// <param name="worldBossSchedule">The world boss's daily hours; none: it opens only by the GM.</param>
    public static SandboxServer StartSandbox(string? dataFolder, Action<string>? log, SandboxGuideProfile guideProfile = SandboxGuideProfile.GuideOff, TimeProvider? time = null,
        SandboxWorldBossSchedule? worldBossSchedule = null)
    {
        var sandbox = MakeSandbox(dataFolder, log, guideProfile, time, worldBossSchedule);
        LocalServers.Use(sandbox.Web.BaseAddress, sandbox.GamePort);
        return sandbox;
    }

    /// <summary>The sandbox started, its ports open; the client's settings are left as they are (any thread).</summary>
    private static SandboxServer MakeSandbox(string? dataFolder, Action<string>? log, SandboxGuideProfile guideProfile = SandboxGuideProfile.GuideOff, TimeProvider? time = null,
        SandboxWorldBossSchedule? worldBossSchedule = null, IReadOnlyDictionary<string, SandboxGuideProfile>? accountGuides = null)
    {
        string? tables = Resources.Root == null ? null : Path.Combine(Resources.Root, "csvData");
        var taboo = Read(() => tables == null ? (IReadOnlyCollection<string>)[] : TabooWordTable.FromFolder(tables, new SandboxLogger(log)));
        var items = Read(() => tables == null ? SandboxItemTables.Empty : SandboxItemTables.FromFolder(tables));
        var skins = Read(() => tables == null ? SandboxSkinTables.Empty : SandboxSkinTables.FromFolder(tables));
        var servantTables = Read(() => tables == null ? SandboxServantTables.Empty : SandboxServantTables.FromFolder(tables));
        var taskTables = Read(() => tables == null ? SandboxTaskTables.Empty : SandboxTaskTables.FromFolder(tables));
        var battleTables = Read(() => tables == null ? SandboxBattleTables.Empty : SandboxBattleTables.FromFolder(tables));
        var worldBossTables = Read(() => tables == null ? SandboxWorldBossTables.Empty : SandboxWorldBossTables.FromFolder(tables));
        var rambleTables = Read(() => tables == null ? SandboxRambleTables.Empty : SandboxRambleTables.FromFolder(tables));
        var oClockTables = Read(() => tables == null ? SandboxOClockTables.Empty : SandboxOClockTables.FromFolder(tables));
        var materialTables = Read(() => tables == null ? SandboxMaterialTables.Empty : SandboxMaterialTables.FromFolder(tables));
        var biographyTables = Read(() => tables == null ? SandboxBiographyTables.Empty : SandboxBiographyTables.FromFolder(tables));
        var chatTables = Read(() => tables == null ? SandboxChatTables.Empty : SandboxChatTables.FromFolder(tables, log));
        var titleTables = Read(() => tables == null ? SandboxTitleTables.Empty : SandboxTitleTables.FromFolder(tables, log));
        var photoTables = Read(() => tables == null ? SandboxPhotoTables.Empty : SandboxPhotoTables.FromFolder(tables, log));
        var appointTables = Read(() => tables == null ? SandboxAppointTables.Empty : SandboxAppointTables.FromFolder(tables, log));
        var achievementTables = Read(() => tables == null ? SandboxAchievementTables.Empty : SandboxAchievementTables.FromFolder(tables, log));
        var shopTables = Read(() => tables == null ? SandboxShopTables.Empty : SandboxShopTables.FromFolder(tables, log));
        var companionTables = Read(() => tables == null ? SandboxCompanionTables.Empty : SandboxCompanionTables.FromFolder(tables));
        var activityTables = Read(() => tables == null ? SandboxActivityTables.Empty : SandboxActivityTables.FromFolder(tables));
        var gardenTables = Read(() => tables == null ? SandboxGardenTables.Empty : SandboxGardenTables.FromFolder(tables, log));
        var marriageTables = Read(() => tables == null ? SandboxMarriageTables.Empty : SandboxMarriageTables.FromFolder(tables, log));
        var factionTables = Read(() => tables == null ? SandboxFactionTables.Default : SandboxFactionTables.FromFolder(tables, log));
        var catTables = Read(() => tables == null ? SandboxCatTables.Empty : SandboxCatTables.FromFolder(tables, log));
        var intrigueTables = tables == null ? null : Read(() => SandboxIntrigueTables.FromFolder(tables, log));
        var petTables = tables == null ? null : Read(() => SandboxPetTables.FromFolder(tables, log));
        var promotions = tables == null ? null : Read(() => SandboxOfficialPromotions.FromFolder(tables, log));
        var examinationTables = tables == null ? null : Read(() => SandboxExaminationTables.FromFolder(tables, log));
        var sandbox = new SandboxServer(new SandboxOptions
        {
            // the built-in server grants GM rights where the client carries the GM console
            GmForEveryone = GmConsole.IsAvailable,
            DataFolder = dataFolder, Log = log, TabooWords = Got(taboo), RequireTabooWords = true, ItemTables = Got(items), ServantTables = Got(servantTables), SkinTables = Got(skins),
            BattleTables = Got(battleTables), WorldBossTables = Got(worldBossTables), TaskTables = Got(taskTables), RambleTables = Got(rambleTables), GuideProfile = guideProfile,
            AccountGuideProfiles = accountGuides ?? new Dictionary<string, SandboxGuideProfile>(),
            OClockTables = Got(oClockTables), MaterialTables = Got(materialTables), BiographyTables = Got(biographyTables), CompanionTables = Got(companionTables), ChatTables = Got(chatTables), ShopTables = Got(shopTables), TitleTables = Got(titleTables), PhotoTables = Got(photoTables), AppointTables = Got(appointTables), AchievementTables = Got(achievementTables),
            ActivityTables = Got(activityTables), MarriageTables = Got(marriageTables), FactionTables = Got(factionTables), GardenTables = Got(gardenTables),
            CatTables = Got(catTables),
            // no payment SDK on the desktop: an accepted order is paid at once
            AutoPay = true,
            RehearseFirstAnswers = true,
            Time = time ?? TimeProvider.System,
            WorldBossSchedule = worldBossSchedule,
        });
        sandbox.UseWeb(new SandboxWebOptions());
        Features = SandboxFeatures.Attach(sandbox);
        if (tables != null)
        {
            Features.Get<SandboxPalaceIntrigue>().Tables = Got(intrigueTables!);
            Features.Get<SandboxPets>().Tables = Got(petTables!);
            Features.Get<SandboxOfficial>().Promotions = Got(promotions!);
            Features.Get<SandboxExaminations>().Tables = Got(examinationTables!);
        }
        sandbox.Start(0, 0);
        sandbox.StartWeb(0);
        return sandbox;
    }

    // the sandbox's tables are independent of each other: they are read side by side
    private static Task<T> Read<T>(Func<T> read) => Task.Run(read);

    /// <summary>A table set read, or the exception its reading threw (as it stands, not wrapped).</summary>
    private static T Got<T>(Task<T> read) => read.GetAwaiter().GetResult();
}
