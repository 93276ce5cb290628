namespace Client.Tests.Bridges;

/// <summary>
/// A headless engine with a fresh bridge manager of the given platform, the fake SDK behind the
/// activity, the receiver object and every tip and log line.
/// </summary>
internal sealed class BridgeFixture : IDisposable
{
    public readonly EngineHost Host = EngineHost.CreateHeadless();
    public readonly FakePublisherSdk Sdk = new();
    private int _tipsSeen;
    public readonly List<(string Message, LogKind Kind)> Logs = new();
    private readonly ClientSettings _saved = ClientSettings.Current;

    public BridgeFixture(PlatformType platform)
    {
        ClientSettings.Current = new ClientSettings { PlatformType = platform };
        PlatformProp.ActivityProvider = () => Sdk;
        PlatformSDKManager.ResetInstance();
        _tipsSeen = TipManager.Instance.Shown.Count;
        Engine.Debug.LogMessageReceived += OnLog;
    }

    public PlatformSDKManager Manager => PlatformSDKManager.Instance;

    /// <summary>The tips shown since the fixture began or the last <see cref="ClearTips"/>.</summary>
    public List<string> Tips => TipManager.Instance.Shown.Skip(_tipsSeen).ToList();

    public void ClearTips() => _tipsSeen = TipManager.Instance.Shown.Count;

    private void OnLog(string message, string stack, LogKind kind) => Logs.Add((message, kind));

    public bool Logged(string text) => Logs.Any(l => l.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>The receiver object, as the first scene carries it (its start starts the bridge).</summary>
    public PlatformSDK AddReceiver() => new GameObject(SdkCallbackNames.ReceiverObject).AddComponent<PlatformSDK>();

    public GameMain AddGameMain() => new GameObject("GameMain").AddComponent<GameMain>();

    public static LoginServerSetting District(int id = 3, int index = 12, string name = "栖霞3区") =>
        new() { Id = id, Index = index, Name = name, Ip = "127.0.0.1", Port = 1 };

    public void ChooseDistrict(LoginServerSetting? district) => LoginServerChoice.Provider = () => district;

    public void Dispose()
    {
        Engine.Debug.LogMessageReceived -= OnLog;
        ClientSettings.Current = _saved;
        PlatformProp.ActivityProvider = null;
        PlatformSDKManager.BridgeFactory = null;
        PlatformSDKManager.ResetInstance();
        if (NetworkEngine.HasInstance) NetworkEngine.Instance.GetAccountService?.Close();
    }
}
