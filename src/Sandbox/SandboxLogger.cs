namespace Sandbox;

/// <summary>The sandbox's own log lines; never given a token or a password.</summary>
public sealed class SandboxLogger
{
    private readonly Action<string>? _sink;

    public SandboxLogger(Action<string>? sink) => _sink = sink;

    public void Info(string text) => Write("info", text);
    public void Warn(string text) => Write("warn", text);
    public void Error(string text) => Write("error", text);

    private void Write(string level, string text)
    {
        try
        {
            _sink?.Invoke($"[sandbox {level}] {text}");
        }
        catch (Exception)
        {
            // a failing sink never stops the server
        }
    }
}
