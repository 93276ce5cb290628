namespace Engine;

public enum LogKind { Error, Assert, Warning, Log, Exception }

/// <summary>The engine's log. Lines go to the registered sinks; the console by default.</summary>
public static class Debug
{
    /// <summary>Raised for every line: message, stack trace, kind. An error's stack trace is made only while this has a handler.</summary>
    public static event Action<string, string, LogKind>? LogMessageReceived;

    /// <summary>Raised for every line, without a stack trace: message, kind. A sink that reads no stack trace listens here.</summary>
    public static event Action<string, LogKind>? LineReceived;

    private static readonly HashSet<string> s_once = new(StringComparer.Ordinal);

    static Debug()
    {
        EngineStatics.Register(static () => { lock (s_once) s_once.Clear(); });
        // the console's writers, and the terminal behind them, are made at their first use: made here, a process's first
        // line (in a steady frame) makes nearly nothing; writing no bytes sets the terminal up and shows nothing
        _ = Console.Out;
        _ = Console.Error;
        using (var error = Console.OpenStandardError()) error.Write(ReadOnlySpan<byte>.Empty);
    }

    public static LogKind MinimumKindToConsole { get; set; } = LogKind.Log;
    public static bool ConsoleEnabled { get; set; } = true;

    public static void Log(string message) => Write(message, LogKind.Log);
    public static void LogWarning(string message) => Write(message, LogKind.Warning);
    public static void LogError(string message) => Write(message, LogKind.Error);
    public static void LogException(Exception e) => Write(e.ToString(), LogKind.Exception);

    /// <summary>Writes the line the first time its key is seen in this run (a missing file reported once per name).</summary>
    public static void LogWarningOnce(string key, string message)
    {
        if (FirstTime(key)) Write(message, LogKind.Warning);
    }

    /// <inheritdoc cref="LogWarningOnce"/>
    public static void LogErrorOnce(string key, string message)
    {
        if (FirstTime(key)) Write(message, LogKind.Error);
    }

    /// <summary>Room for <paramref name="keys"/> more once-lines, so that writing them adds to no table.</summary>
    public static void MakeRoomForOnce(int keys)
    {
        lock (s_once) s_once.EnsureCapacity(s_once.Count + keys);
    }

    private static bool FirstTime(string key)
    {
        lock (s_once) return s_once.Add(key);
    }

    private static string KindName(LogKind kind) => kind switch
    {
        LogKind.Error => "Error",
        LogKind.Assert => "Assert",
        LogKind.Warning => "Warning",
        LogKind.Log => "Log",
        LogKind.Exception => "Exception",
        _ => kind.ToString(),
    };

    private static void Write(string message, LogKind kind)
    {
        if (ConsoleEnabled && kind <= MinimumKindToConsole)
        {
            var w = kind <= LogKind.Warning ? Console.Error : Console.Out;
            // in parts, making no line: the console's writer is synchronised on itself
            lock (w)
            {
                w.Write('[');
                w.Write(KindName(kind));
                w.Write("] ");
                w.WriteLine(message);
            }
        }
        var lineHandler = LineReceived;
        if (lineHandler != null)
        {
            try { lineHandler(message, kind); }
            catch (Exception e) { Console.Error.WriteLine("log sink failed: " + e.Message); }
        }
        var handler = LogMessageReceived;
        if (handler == null) return;
        // a stack trace of the frame loop is tens of kilobytes
        string stack = kind is LogKind.Error or LogKind.Exception ? Environment.StackTrace : string.Empty;
        try { handler(message, stack, kind); }
        catch (Exception e) { Console.Error.WriteLine("log sink failed: " + e.Message); }
    }
}
