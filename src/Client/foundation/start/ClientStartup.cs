namespace Client;

/// <summary>Switches of the start-up object, set on the first scene (defaults: both logs on, no console).</summary>
public sealed record ClientStartupOptions(bool LogEnabled = true, bool LogErrorEnabled = true, bool LogConsoleEnabled = false);

/// <summary>
/// The client's entry: builds the first scene (the start-up object "GameMain" with its movie
/// hook, the resource centre and the publisher-bridge object). Stepping frames then walks the
/// start-up road: the bridge starts the game, 2 s later the initial stage reads the start-up
/// tables and changes to the login stage.
/// </summary>
public static class ClientStartup
{
    public const string GameMainObjectName = "GameMain";
    public const string BridgeObjectName = "PlatformSDKManager";

    public static GameMain Boot(EngineHost host) => Boot(host, new ClientStartupOptions());

    public static GameMain Boot(EngineHost host, ClientStartupOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        _ = ResourceCenter.instance;

        var main = new GameObject(GameMainObjectName);
        main.SetActive(false);
        var gameMain = main.AddComponent<GameMain>();
        gameMain.LogEnabled = options.LogEnabled;
        gameMain.LogErrorEnabled = options.LogErrorEnabled;
        gameMain.LogConsoleEnabled = options.LogConsoleEnabled;
        main.AddComponent<MoviePlayer>();

        var bridge = new GameObject(BridgeObjectName);
        bridge.SetActive(false);
        bridge.AddComponent<PlatformSDKStarter>();

        main.SetActive(true);
        bridge.SetActive(true);
        return gameMain;
    }
}
