namespace Sandbox;

/// <summary>The sandbox's own log lines; never given a token or a password. Text from clients goes through <see cref="LogText"/>.</summary>
public sealed class SandboxLogger
{
    public const string InfoPrefix = "[sandbox info] ";
    public const string WarnPrefix = "[sandbox warn] ";
    public const string ErrorPrefix = "[sandbox error] ";

    private readonly Action<string>? _sink;

    public SandboxLogger(Action<string>? sink) => _sink = sink;

    public void Info(string text) => Write(InfoPrefix, text);
    public void Warn(string text) => Write(WarnPrefix, text);
    public void Error(string text) => Write(ErrorPrefix, text);

    /// <summary>A sink that hands each line to the writer of its level (e.g. the game's own log).</summary>
    public static Action<string> ByLevel(Action<string> info, Action<string> warn, Action<string> error) => line =>
    {
        if (line.StartsWith(ErrorPrefix, StringComparison.Ordinal)) error(line);
        else if (line.StartsWith(WarnPrefix, StringComparison.Ordinal)) warn(line);
        else info(line);
    };

    private void Write(string prefix, string text)
    {
        try
        {
            _sink?.Invoke(prefix + text);
        }
        catch (Exception)
        {
            // a failing sink never stops the server
        }
    }
}
