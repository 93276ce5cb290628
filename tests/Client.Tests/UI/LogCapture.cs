using Engine;

namespace Client.Tests;

/// <summary>Collects engine log lines while alive.</summary>
public sealed class LogCapture : IDisposable
{
    public readonly List<(string Message, LogKind Kind)> Lines = new();

    public LogCapture() => Engine.Debug.LogMessageReceived += OnLog;

    public IEnumerable<string> Errors => Lines.Where(l => l.Kind is LogKind.Error or LogKind.Exception).Select(l => l.Message);

    /// <summary>Whether an error line is one the game writes by design (a trace line, no fault).</summary>
    public static bool ByDesign(string line) => Smoke.RoadLog.ExpectedLines.Any(r => r.IsMatch(line));

    /// <summary>Error lines that are faults: the trace lines the game writes by design aside.</summary>
    public IEnumerable<string> Faults => Errors.Where(e => !ByDesign(e));
    public IEnumerable<string> Warnings => Lines.Where(l => l.Kind == LogKind.Warning).Select(l => l.Message);
    public IEnumerable<string> Infos => Lines.Where(l => l.Kind == LogKind.Log).Select(l => l.Message);

    private void OnLog(string message, string stack, LogKind kind) => Lines.Add((message, kind));

    public void Dispose() => Engine.Debug.LogMessageReceived -= OnLog;
}
