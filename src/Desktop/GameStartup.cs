using Client;
using Sandbox;

namespace Desktop;

/// <summary>Starts the game: the built-in sandbox on loopback (unless turned off), the client's settings, the client.</summary>
public static class GameStartup
{
    public static SandboxServer? Sandbox { get; private set; }

    /// <summary>The window (or headless) start-up: the sandbox keeps its accounts and roles in the data folder.</summary>
    public static void Start(StartupContext context, IReadOnlyList<string> args)
    {
        ApplySettings(args);
        if (context.Options.NoSandbox)
        {
            LocalServers.UseGamePort(context.Options.GamePort);
        }
        else
        {
            Sandbox = StartSandbox(Path.Combine(Platform.DataPath, "sandbox"), SandboxLogger.ByLevel(Debug.Log, Debug.LogWarning, Debug.LogError));
        }
        ClientStartup.Boot(context.Host);
        DialogPrivacyPolicy.ShowGameOptions = () => DialogGameOptions.Open();
    }

    /// <summary>
    /// The login road with a fresh account against a private in-memory sandbox, headless;
    /// 0 at the main-scene stage, otherwise the number of the step that failed.
    /// </summary>
    public static int RunSmoke(DesktopOptions options, IReadOnlyList<string> args)
    {
        var host = EngineHost.CreateHeadless();
        var assets = AssetRoot.Find(options.AssetRoot);
        if (assets != null) Resources.Root = assets;
        Platform.Preferences = new MemoryPreferenceStore();
        Platform.ProtectedStore = new MemoryProtectedStore();
        ApplySettings(args);
        using var sandbox = StartSandbox(null, null);
        int result = SmokeRun.Run(host, new SmokeOptions());
        host.Quit();
        return result;
    }

    public static void Stop()
    {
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
    private static SandboxServer StartSandbox(string? dataFolder, Action<string>? log)
    {
        string? tables = Resources.Root == null ? null : Path.Combine(Resources.Root, "csvData");
        var taboo = tables == null ? [] : TabooWordTable.FromFolder(tables);
        var items = tables == null ? SandboxItemTables.Empty : SandboxItemTables.FromFolder(tables);
        var skins = tables == null ? SandboxSkinTables.Empty : SandboxSkinTables.FromFolder(tables);
        var servantTables = tables == null ? SandboxServantTables.Empty : SandboxServantTables.FromFolder(tables);
        var sandbox = new SandboxServer(new SandboxOptions
        {
            DataFolder = dataFolder, Log = log, TabooWords = taboo, ItemTables = items, ServantTables = servantTables, SkinTables = skins,
        });
        sandbox.UseWeb(new SandboxWebOptions());
        SandboxOperations.Attach(sandbox);
        sandbox.Start(0, 0);
        sandbox.StartWeb(0);
        LocalServers.Use(sandbox.Web.BaseAddress, sandbox.GamePort);
        return sandbox;
    }
}
