namespace Engine;

/// <summary>
/// The platform services, each behind a small interface and replaceable (tests set in-memory
/// ones). Defaults: preferences in a file of the data folder, secrets in the desktop keyring or
/// in memory, desktop device facts, xdg-open for web addresses, logged notifications, no capture.
/// A new engine host resets them.
/// </summary>
public static class Platform
{
    public const string DefaultAppName = "Pebblewick";
    public const string PreferencesFileName = "prefs.json";

    private static string? s_dataPath;
    private static IPreferenceStore? s_preferences;
    private static IProtectedStore? s_protected;
    private static IDeviceInfo? s_device;

    static Platform() => EngineStatics.Register(Reset);

    private static void Reset()
    {
        AppName = DefaultAppName;
        s_dataPath = null;
        s_preferences = null;
        s_protected = null;
        s_device = null;
        UrlOpener = new XdgUrlOpener();
        Notifications = new LoggingNotifications();
        ScreenCapture = new NullScreenCapture();
        Share = new LoggingShareService();
    }

    public static string AppName { get; set; } = DefaultAppName;

    /// <summary>
    /// The persistent data folder (created on first use): set by the host or tests, otherwise
    /// $XDG_DATA_HOME/&lt;app&gt; or ~/.local/share/&lt;app&gt;.
    /// </summary>
    public static string DataPath
    {
        get
        {
            var p = s_dataPath ??= DefaultDataPath();
            Directory.CreateDirectory(p);
            return p;
        }
        set
        {
            s_dataPath = Path.GetFullPath(value);
            s_preferences = null;
            s_device = null;
        }
    }

    private static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetEnvironmentVariable("HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg
            : !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) ? Path.Combine(home, ".local", "share")
            : Path.Combine(AppContext.BaseDirectory, "data");
        return Path.Combine(baseDir, AppName);
    }

    public static IPreferenceStore Preferences
    {
        get => s_preferences ??= new FilePreferenceStore(Path.Combine(DataPath, PreferencesFileName));
        set => s_preferences = value;
    }

    public static IProtectedStore ProtectedStore
    {
        get => s_protected ??= ProtectedStores.CreateDefault(AppName);
        set => s_protected = value;
    }

    public static IDeviceInfo Device
    {
        get => s_device ??= new DesktopDeviceInfo(DataPath);
        set => s_device = value;
    }

    public static IUrlOpener UrlOpener { get; set; } = new XdgUrlOpener();
    public static ILocalNotifications Notifications { get; set; } = new LoggingNotifications();
    /// <summary>Filled by the window backend.</summary>
    public static IScreenCapture ScreenCapture { get; set; } = new NullScreenCapture();

    /// <summary>The social-sharing service (the desktop's logs and records).</summary>
    public static IShareService Share { get; set; } = new LoggingShareService();

    /// <summary>Opens an http/https address in the browser; other schemes are refused and logged.</summary>
    public static bool OpenUrl(string url) => UrlOpener.Open(url);

    /// <summary>From now on a plain quit ends the process with <paramref name="exitCode"/> (see <see cref="EngineHost.HoldExitCode"/>).</summary>
    public static void HoldExitCode(int exitCode) => EngineHost.Current?.HoldExitCode(exitCode);

    /// <summary>Asks the host to quit; the process ends with <paramref name="exitCode"/>.</summary>
    public static void Quit(int exitCode = 0)
    {
        if (EngineHost.Current != null) EngineHost.Current.Quit(exitCode);
        else Debug.LogWarning("quit asked for with no engine host running");
    }
}
