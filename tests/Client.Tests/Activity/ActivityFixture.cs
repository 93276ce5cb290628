/*
 * Prepares the global state that activity tests share and puts it back afterwards. The constructor
 * installs fresh settings, a UTC clock, a sender that decodes each upload into Uploads and a log
 * listener; Dispose removes the listener, restores the settings and clears the HTTP handler and
 * login provider.
 */
using Wq.Engine.Net;

namespace Client.Tests.Activity;

/// <summary>A headless engine, activity times in UTC, every upload captured (decoded) and every log line.</summary>
internal sealed class ActivityFixture : IDisposable
{
    public readonly EngineHost Host = EngineHost.CreateHeadless();
    public readonly List<string> Uploads = new();
    public readonly List<(string Message, LogKind Kind)> Logs = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the settings as they were
    /// before being replaced.
    /// </summary>
    private readonly ClientSettings _saved = ClientSettings.Current;

    public ActivityFixture()
    {
        ClientSettings.Current = new ClientSettings();
        PlatformSDKManager.ResetInstance();
        ClientContext.Current.Clock = new SystemClientClock(TimeZoneInfo.Utc);
        RecordingSender.Install(w => Uploads.Add(UploadDecoder.Decode(w.Data.ToArray())));
        Engine.Debug.LogMessageReceived += OnLog;
    }

    private void OnLog(string message, string stack, LogKind kind) => Logs.Add((message, kind));

    public bool LoggedError(string text) => Logs.Any(l => l.Kind == LogKind.Error && l.Message.Contains(text, StringComparison.Ordinal));

    public DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>Steps frames until the condition holds, giving the HTTP threads real time.</summary>
    public void StepUntil(Func<bool> condition, double seconds = 60)
        => Host.StepUntilDeadline(condition, seconds, "gave up waiting");

    public void Dispose()
    {
        // The event is static: without this, a finished fixture would stay referenced and go on
        // collecting lines from later tests.
        Engine.Debug.LogMessageReceived -= OnLog;
        ClientSettings.Current = _saved;
        Http.Handler = null;
        LoginServerChoice.Provider = null;
    }
}
