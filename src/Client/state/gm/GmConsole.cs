namespace Client;

/// <summary>
/// Whether this run carries the developer controls (the GM console and its button, the bag's test
/// buttons): only where the GM switch is on (environment PEBBLEWICK_GM_CONSOLE=1, or a smoke run).
/// Elsewhere the console does not open, sends nothing and reads no batch file. The server decides
/// what a GM command may do.
/// </summary>
public static class GmConsole
{
    public const string EnabledVariable = ClientSettings.EnvironmentPrefix + "GM_CONSOLE";

    static GmConsole() => EngineStatics.Register(static () => Enabled = FromEnvironment());

    /// <summary>The GM switch; the web type alone never turns it on.</summary>
    public static bool Enabled { get; set; } = FromEnvironment();

    public static bool IsAvailable => Enabled;

    private static bool FromEnvironment() => Environment.GetEnvironmentVariable(EnabledVariable)?.Trim() == "1";
}
