namespace Client;

/// <summary>
/// Whether this build carries the GM console: the development web type, or an installation that
/// turns it on (environment PEBBLEWICK_GM_CONSOLE=1). Elsewhere the console does not open, sends
/// nothing and reads no batch file. The server decides what a GM command may do.
/// </summary>
public static class GmConsole
{
    public const string EnabledVariable = ClientSettings.EnvironmentPrefix + "GM_CONSOLE";

    static GmConsole() => EngineStatics.Register(static () => Enabled = FromEnvironment());

    /// <summary>Turned on by the installation (in addition to development builds).</summary>
    public static bool Enabled { get; set; } = FromEnvironment();

    public static bool IsAvailable => Enabled || ClientSettings.Current.WebType == PlatformWebType.DEVELOPMENT;

    private static bool FromEnvironment() => Environment.GetEnvironmentVariable(EnabledVariable)?.Trim() == "1";
}
