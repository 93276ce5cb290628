using System.Globalization;
using System.Text;

namespace Client;

/// <summary>
/// Development log console: captures error, exception and information lines of the engine's
/// log, keeps them as numbered window lines and appends them to this run's log file in the
/// persistent data folder. Exists only when the start-up object's console switch is on.
/// Secrets in captured lines are blanked before they are kept. Its window (<see cref="LogConsoleWindow"/>)
/// is toggled with <see cref="ToggleKey"/>.
/// </summary>
public sealed class ZROutLogTool : SingletonTemplate<ZROutLogTool>
{
    public static List<TextContent> m_Lines = new();
    public static List<string> m_WriteTxt = new();
    public static int m_Index;

    private static ZROutLogTool? s_live;

    public string m_Path = string.Empty;
    public bool m_show;
    public System.Numerics.Vector2 scrollPosition;
    public Rect windowRect;
    private LogConsoleWindow? _window;

    static ZROutLogTool() => EngineStatics.Register(static () =>
    {
        s_live?.Detach();
        s_live = null;
        m_Lines = new List<TextContent>();
        m_WriteTxt = new List<string>();
        m_Index = 0;
    });

    /// <summary>Lines kept without growing the list (a long run's worth), and texts waiting at once.</summary>
    private const int LinesAhead = 8192, WaitingAhead = 64;

    // the game's thread, which makes the tool: the lists are its own
    private readonly int _gameThread = Environment.CurrentManagedThreadId;

    public ZROutLogTool()
    {
        windowRect = new Rect(20, 20, 120, 50);
        // room made at the start, so that a line written on a still screen grows no list
        m_Lines.EnsureCapacity(LinesAhead);
        m_WriteTxt.EnsureCapacity(WaitingAhead);
        s_live = this;
        MonoEvent.Instance.AddFixedUpdateEvent(FlushStep);
        MonoEvent.Instance.AddOnGUIEvent(WindowStep);
        Init();
    }

    /// <summary>True while the application runs.</summary>
    public static bool IsPlaying => EngineHost.Current?.IsPlaying ?? false;

    public void Toggle() => m_show = !m_show;

    public void Clear()
    {
        m_Index = 0;
        m_Lines.Clear();
        m_WriteTxt.Clear();
    }

    /// <summary>Adds one window line: the objects' texts joined by ", ".</summary>
    public static void Log(Color mColor, params object?[]? objs)
    {
        if (!IsPlaying) return;
        var text = objs == null ? string.Empty : string.Join(", ", objs.Select(o => Convert.ToString(o, CultureInfo.InvariantCulture)));
        m_Lines.Add(new TextContent(m_Index, text, mColor));
        m_Index++;
    }

    public void Init()
    {
        var folder = Platform.DataPath;
        var stamp = ClientContext.Current.Clock.Now().ToString("yyyy_MM_dd HH-mm-ss", CultureInfo.InvariantCulture);
        m_Path = CreateUniqueFile(folder, stamp);
        Engine.Debug.LogMessageReceived += HandleLog;
        Log(Color.White, m_Path + "\n");
    }

    /// <summary>A new file named after the time stamp; a second run in the same second gets "(2)", "(3)" … instead of deleting the first.</summary>
    private static string CreateUniqueFile(string folder, string stamp)
    {
        try
        {
            Directory.CreateDirectory(folder);
            for (int n = 1; n < 1000; n++)
            {
                var name = n == 1 ? stamp + "outLog.txt" : stamp + "(" + n.ToString(CultureInfo.InvariantCulture) + ")outLog.txt";
                var path = Path.Combine(folder, name).Replace('\\', '/');
                try
                {
                    using (new FileStream(path, FileMode.CreateNew, FileAccess.Write)) { }
                    return path;
                }
                catch (IOException) when (File.Exists(path)) { }
            }
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("log file not created: " + e.Message);
        }
        return Path.Combine(folder, stamp + "outLog.txt").Replace('\\', '/');
    }

    public void HandleLog(string logString, string stackTrace, LogKind kind)
    {
        // only the game's thread's lines: the built-in server and the network write theirs from their own threads
        if (Environment.CurrentManagedThreadId != _gameThread) return;
        string tag;
        Color color;
        switch (kind)
        {
            case LogKind.Error: tag = "[Error]"; color = Color.Red; break;
            case LogKind.Exception: tag = "[Exception]"; color = Color.Yellow; break;
            case LogKind.Log: tag = "[Log]"; color = Color.Green; break;
            default: return;
        }
        var message = LogScrubber.Scrub(logString);
        // "{0}.[Kind]{1}", then the stack trace as it is, then "\n"
        m_WriteTxt.Add(string.Create(CultureInfo.InvariantCulture, $"{m_Index}.{tag}{message}"));
        m_WriteTxt.Add(LogScrubber.Scrub(stackTrace));
        m_WriteTxt.Add("\n");
        // the window line "{0}.[Kind]{1}\n", built once
        if (!IsPlaying) return;
        m_Lines.Add(new TextContent(string.Create(CultureInfo.InvariantCulture, $"{m_Index}.{tag}{message}\n"), color));
        m_Index++;
    }

    /// <summary>How many texts waited when a write last failed (-1: none failed).</summary>
    private int _failedWith = -1;

    private static readonly UTF8Encoding s_utf8 = new(false);
    private readonly Encoder _encoder = s_utf8.GetEncoder();
    private readonly byte[] _bytes = new byte[4096];

    /// <summary>
    /// Appends the waiting texts to the file, each followed by a line break and opened, written
    /// and closed on its own; a text whose write fails stays, and is tried again with the next
    /// new text (a folder that went is made again), not on every step.
    /// </summary>
    // A failing write throws; tried on every fixed step that would be fifty throws a second for
    // as long as the file can not be written.
    public void FlushStep()
    {
        int waiting = m_WriteTxt.Count;
        if (waiting == 0 || waiting == _failedWith) return;
        int written = 0;
        try
        {
            for (; written < waiting; written++) Append(m_WriteTxt[written]);
            _failedWith = -1;
        }
        catch (Exception)
        {
            _failedWith = m_WriteTxt.Count - written;
            try { Directory.CreateDirectory(Path.GetDirectoryName(m_Path) ?? "."); } catch (Exception) { }
        }
        m_WriteTxt.RemoveRange(0, written);
    }

    /// <summary>One open-append-close of the file: the text and a line break in UTF-8, through a kept buffer.</summary>
    private void Append(string text)
    {
        using var file = File.OpenHandle(m_Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        long at = RandomAccess.GetLength(file);
        _encoder.Reset();
        ReadOnlySpan<char> rest = text;
        bool done;
        do
        {
            _encoder.Convert(rest, _bytes.AsSpan(0, _bytes.Length - 1), flush: true, out int used, out int count, out done);
            rest = rest[used..];
            if (done) _bytes[count++] = (byte)'\n';
            RandomAccess.Write(file, _bytes.AsSpan(0, count), at);
            at += count;
        } while (!done);
    }

    /// <summary>The key that shows and hides the console on the desktop.</summary>
    public const KeyCode ToggleKey = KeyCode.F12;

    /// <summary>The window drawn while <see cref="m_show"/> is on (null until first shown).</summary>
    public LogConsoleWindow? Window => _window;

    /// <summary>The window pass: shows the window with the current lines while the tool is shown, hides it otherwise.</summary>
    public void WindowStep()
    {
        if (!m_show && _window == null) return;
        if (_window == null || _window.Root.IsDestroyed) _window = new LogConsoleWindow(this);
        _window.Refresh(m_show);
    }

    private void Detach()
    {
        _window?.Destroy();
        _window = null;
        Engine.Debug.LogMessageReceived -= HandleLog;
        if (MonoEvent.HasInstance)
        {
            MonoEvent.Instance.RemoveFixedUpdateEvent(FlushStep);
            MonoEvent.Instance.RemoveOnGUIEvent(WindowStep);
        }
    }
}
