/*
 * Gives a test a new headless host, a data folder of its own and a record of the log messages, and
 * undoes the subscription and the folder on Dispose.
 */
using Engine;

namespace Engine.Tests.Platform;

/// <summary>A fresh host with the data folder in a temporary directory.</summary>
public sealed class PlatformFixture : IDisposable
{
    public PlatformFixture()
    {
        Host = EngineHost.CreateHeadless();
        Data = Path.Combine(Path.GetTempPath(), "engine-data-" + Guid.NewGuid().ToString("N"));
        Engine.Platform.DataPath = Data;
        Debug.LogMessageReceived += OnLog;
    }

    public EngineHost Host { get; }
    public string Data { get; }
    public List<(string Message, LogKind Kind)> Log { get; } = new();
    /// <summary>
    /// Messages may come from other threads, so the list is written and searched under one lock.
    /// </summary>
    private void OnLog(string m, string s, LogKind k) { lock (Log) Log.Add((m, k)); }
    public bool Logged(LogKind kind, string fragment) { lock (Log) return Log.Any(l => l.Kind == kind && l.Message.Contains(fragment)); }

    public void Dispose()
    {
        // The event is static: without this the fixture would stay referenced and go on recording
        // later tests' messages.
        Debug.LogMessageReceived -= OnLog;
        // A test that wrote nothing has no folder; the exception for that is an IOException too.
        try { Directory.Delete(Data, true); } catch (IOException) { }
    }
}
