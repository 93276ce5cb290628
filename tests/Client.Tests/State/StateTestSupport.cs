/*
 * Supplies the state tests with a fresh engine, fresh settings and a record of log lines, plus an
 * observer that stores the notices it gets. StateFixture sets global state in its constructor and
 * puts it back in Dispose, so a test must dispose it before the next one starts.
 */
using Engine;

namespace Client.Tests.State;

/// <summary>A fresh headless engine (which resets the game's singletons) and every log line it writes.</summary>
internal sealed class StateFixture : IDisposable
{
    public readonly EngineHost Host;
    public readonly List<(string Message, LogKind Kind)> Logs = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the settings from before
    /// they are replaced.
    /// </summary>
    private readonly ClientSettings _savedSettings = ClientSettings.Current;

    public StateFixture()
    {
        Host = EngineHost.CreateHeadless();
        ClientSettings.Current = new ClientSettings();
        PlatformSDKManager.ResetInstance();
        Engine.Debug.LogMessageReceived += OnLog;
    }

    private void OnLog(string message, string stack, LogKind kind) => Logs.Add((message, kind));

    /// <summary>
    /// Matches the end of the line only, so a prefix before the message doesn't matter.
    /// </summary>
    public int Errors(string message) => Logs.Count(l => l.Kind == LogKind.Error && l.Message.EndsWith(message, StringComparison.Ordinal));

    public bool AnyLogContains(string part) => Logs.Any(l => l.Message.Contains(part, StringComparison.Ordinal));

    public void Dispose()
    {
        // The event is static: a handler left attached would keep this fixture alive and
        // collecting later tests' logs.
        Engine.Debug.LogMessageReceived -= OnLog;
        ClientSettings.Current = _savedSettings;
        PlatformSDKManager.ResetInstance();
        PlatformSDKManager.BridgeFactory = null;
    }
}

/// <summary>Records the notices of one data type.</summary>
internal sealed class RecordingObserver : ZRUIObserver
{
    public readonly List<(ZRBaseData Data, int Code, object? Payload)> Calls = new();

    public void OnDataChange(ZRBaseData eventData, int type, object? obj) => Calls.Add((eventData, type, obj));
}
