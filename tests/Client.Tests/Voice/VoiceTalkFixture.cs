namespace Client.Tests.Voice;

/// <summary>
/// The world of a chat screen's talk button: a headless host, a hand-moved clock a minute on, the voice
/// service's credentials, and a fake engine started for role "r42" named <c>name</c> and shown;
/// <c>before</c> runs before the role is named. Disposing hides the engine and puts the settings back.
/// </summary>
internal sealed class VoiceTalkFixture : IDisposable
{
    public readonly LogCapture Log;
    public readonly ManualClientClock Clock;
    public readonly FakeVoiceEngine Engine = new();
    private readonly ClientSettings _savedSettings;

    public VoiceTalkFixture(string name, Action? before = null)
    {
        EngineHost.CreateHeadless();
        Log = new LogCapture();
        Clock = ManualClientClock.Install();
        _savedSettings = ClientSettings.Current;
        ClientSettings.Current = new ClientSettings { VoiceAppId = "1234567890", VoiceAppKey = "0123456789abcdef0123456789abcdef" };
        before?.Invoke();
        UserInfo.Instance.dwUserOnlyId = "r42";
        UserInfo.Instance.strName = name;
        VoiceSdk.EngineProvider = () => Engine;
        VoiceSdkManager.Instantce.InitVoiceSdk("r42");
        PlatformSDKManager.Instance.IsShowVoiceSdkEngine = true;
        Clock.Advance(60_000);
    }

    /// <summary>How many engine calls start with <paramref name="call"/>.</summary>
    public int Count(string call) => Engine.Calls.Count(c => c.StartsWith(call, StringComparison.Ordinal));

    public void Dispose()
    {
        PlatformSDKManager.Instance.IsShowVoiceSdkEngine = false;
        ClientSettings.Current = _savedSettings;
        Log.Dispose();
    }
}
