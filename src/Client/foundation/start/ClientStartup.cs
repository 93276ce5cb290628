namespace Client;

/// <summary>
/// Switches of the start-up object, set on the first scene (defaults: both logs on, no console).
/// <paramref name="LogFileEnabled"/> writes the log file from the start (the desktop game does);
/// <paramref name="WarmUpCode"/> readies the client's code on a background thread from the start
/// (the program does; a test host need not pay for it); <paramref name="AwaitServers"/> runs once,
/// on the game's thread, where the client first needs its servers (before the initial stage leaves
/// for the login): a program that starts its built-in server beside the boot waits for it there.
/// </summary>
public sealed record ClientStartupOptions(bool LogEnabled = true, bool LogErrorEnabled = true, bool LogConsoleEnabled = false, bool LogDebugEnabled = false,
    bool LogFileEnabled = false, bool WarmUpCode = false, Action? AwaitServers = null);

/// <summary>
/// The client's entry: builds the first scene (the start-up object "GameMain" with its movie
/// hook, the resource centre and the publisher's callback receiver "AndroidSDKObject"). Stepping
/// frames then walks the start-up road: the receiver starts the bridge, which in a development
/// build starts the game at once; 2 s later the initial stage reads the start-up tables and
/// changes to the login stage.
/// </summary>
public static class ClientStartup
{
    public const string GameMainObjectName = "GameMain";
    public const string ReceiverObjectName = SdkCallbackNames.ReceiverObject;

    private static Action? s_awaitServers;

    static ClientStartup() => EngineStatics.Register(static () => s_awaitServers = null);

    /// <summary>Runs the boot's <see cref="ClientStartupOptions.AwaitServers"/> once; false when the game quit meanwhile.</summary>
    public static bool AwaitServers()
    {
        var wait = s_awaitServers;
        s_awaitServers = null;
        wait?.Invoke();
        return EngineHost.Current is not { QuitRequested: true };
    }

    public static GameMain Boot(EngineHost host) => Boot(host, new ClientStartupOptions());

    public static GameMain Boot(EngineHost host, ClientStartupOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        // from the first frame on, once the program around the client is up
        if (options.WarmUpCode) MainThread.Post(static () => CodeWarmup.Start(typeof(ClientStartup).Assembly, typeof(GameObject).Assembly));
        _ = ResourceCenter.instance;
        s_awaitServers = options.AwaitServers;

        var main = new GameObject(GameMainObjectName);
        main.SetActive(false);
        var gameMain = main.AddComponent<GameMain>();
        gameMain.LogEnabled = options.LogEnabled;
        gameMain.LogErrorEnabled = options.LogErrorEnabled;
        gameMain.LogConsoleEnabled = options.LogConsoleEnabled;
        gameMain.LogDebugEnabled = options.LogDebugEnabled;
        gameMain.LogFileEnabled = options.LogFileEnabled;
        main.AddComponent<MoviePlayer>();

        // The receiver lives as long as the game: pay confirmations find it by name in any stage.
        var receiver = new GameObject(ReceiverObjectName);
        receiver.SetActive(false);
        receiver.AddComponent<PlatformSDK>();
        GameObject.DontDestroyOnLoad(receiver);

        main.SetActive(true);
        receiver.SetActive(true);
        return gameMain;
    }
}
