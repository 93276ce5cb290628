/*
 * Tests the log capture of ZROutLogTool, which numbers the lines it receives, shows them in a
 * window and appends them to a file, together with the switches of GameDebugLog. Most tests boot
 * the client with chosen options, log through Engine.Debug or HandleLog, and then step frames or
 * call FlushStep so that the queued texts reach the file. The tool keeps its lines, counter and
 * write queue in static members, so tests read m_Index or the queue's count after the boot and
 * compare from there. Each test instance has its own temporary folder, which Dispose removes.
 */
namespace Client.Tests.Foundation;

public class LogToolTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pebblewick-log-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost _host;

    public LogToolTests()
    {
        _host = EngineHost.CreateHeadless();
        Platform.DataPath = _dir;
        // This switch is static, so Dispose has to turn it on again for tests that run later.
        Engine.Debug.ConsoleEnabled = false;
    }

    public void Dispose()
    {
        Engine.Debug.ConsoleEnabled = true;
        EngineHost.CreateHeadless();
        // Deleting a folder that was never made throws DirectoryNotFoundException, which is an
        // IOException, so tests that write no file end quietly as well.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void Without_the_switches_nothing_is_captured_and_no_file_is_made()
    {
        ClientStartup.Boot(_host, new ClientStartupOptions(LogConsoleEnabled: false));
        Engine.Debug.LogError("x");
        _host.StepFrames(3);
        Assert.False(ZROutLogTool.HasInstance);
        // GetFiles throws on a missing folder, so its existence is tested first; either no folder
        // or a folder without a log file passes.
        Assert.False(Directory.Exists(_dir) && Directory.GetFiles(_dir, "*outLog.txt").Length > 0);
    }

    [Fact]
    public void With_the_file_switch_the_window_stays_hidden_but_the_file_is_written_from_the_start()
    {
        ClientStartup.Boot(_host, new ClientStartupOptions(LogConsoleEnabled: false, LogFileEnabled: true));
        // Logged before the first frame is stepped, so the capture must already be listening when
        // Boot returns.
        Engine.Debug.LogError("early");
        _host.StepFrames(3);
        Assert.False(ZROutLogTool.Instance.m_show);
        Assert.Null(ZROutLogTool.Instance.Window);
        var file = Assert.Single(Directory.GetFiles(_dir, "*outLog.txt"));
        Assert.Contains("[Error]early", File.ReadAllText(file));
    }

    [Fact]
    public void Errors_and_logs_are_numbered_in_window_and_file_warnings_dropped()
    {
        ClientStartup.Boot(_host, new ClientStartupOptions(LogConsoleEnabled: true));
        var tool = ZROutLogTool.Instance;
        Assert.True(tool.m_show);
        // Read after the boot, so the expected numbers hold however many lines the boot itself
        // logged.
        int start = ZROutLogTool.m_Index;
        Engine.Debug.LogWarning("warned");
        Engine.Debug.LogError("broken");
        Engine.Debug.Log("note");
        _host.StepFrames(2);

        var lines = ZROutLogTool.m_Lines.Skip(start).ToList();
        // The error takes the number start although the warning came first: dropped lines use up
        // no number.
        Assert.Equal($"{start}.[Error]broken\n", lines[0].text);
        Assert.Equal(Color.Red, lines[0].guiStyle);
        Assert.Equal($"{start + 1}.[Log]note\n", lines[1].text);
        Assert.DoesNotContain(ZROutLogTool.m_Lines, l => l.text.Contains("warned"));

        var file = File.ReadAllText(tool.m_Path);
        Assert.Contains($"{start}.[Error]broken\n", file);
        Assert.Contains($"{start + 1}.[Log]note\n", file);
        Assert.DoesNotContain("warned", file);
        // The name is the local pattern of date and time, with an optional number in brackets
        // before outLog.txt.
        Assert.Matches(@"\d{4}_\d\d_\d\d \d\d-\d\d-\d\d(\(\d+\))?outLog\.txt$", tool.m_Path);
        Assert.Empty(ZROutLogTool.m_WriteTxt);
    }

    [Fact]
    public void Clear_renumbers_from_zero_and_keeps_the_file()
    {
        ClientStartup.Boot(_host, new ClientStartupOptions(LogConsoleEnabled: true));
        var tool = ZROutLogTool.Instance;
        Engine.Debug.LogError("first");
        _host.StepFrames(2);
        tool.Clear();
        Engine.Debug.LogError("second");
        _host.StepFrames(2);
        // Clear empties the window's lines and sets the counter back, so the next line is 0 again.
        // The file is only appended to, and so still holds "first".
        Assert.Equal("0.[Error]second\n", Assert.Single(ZROutLogTool.m_Lines).text);
        var file = File.ReadAllText(tool.m_Path);
        Assert.Contains("first", file);
        Assert.Contains("0.[Error]second", file);
        ZROutLogTool.Log(Color.White);
        // Called with a colour and no text, Log still adds a line, made of the number and its dot
        // alone.
        Assert.Equal("1.", ZROutLogTool.m_Lines[^1].text);
    }

    [Fact]
    public void Secrets_never_reach_the_file()
    {
        ClientStartup.Boot(_host, new ClientStartupOptions(LogConsoleEnabled: true));
        Engine.Debug.Log("login token=abc123 password: hunter2");
        _host.StepFrames(2);
        var file = File.ReadAllText(ZROutLogTool.Instance.m_Path);
        // The values after "token=" and "password:" must both be gone, while the key stays with
        // *** in place of its value.
        Assert.DoesNotContain("abc123", file);
        Assert.DoesNotContain("hunter2", file);
        Assert.Contains("token=***", file);
    }

    [Fact]
    public void The_file_gets_each_text_in_utf8_then_a_line_break_however_long()
    {
        ClientStartup.Boot(_host, new ClientStartupOptions(LogConsoleEnabled: false, LogFileEnabled: true));
        var tool = ZROutLogTool.Instance;
        _host.StepFrames(2);
        // The boot may have written lines already, so the comparison starts at the file's present
        // length.
        long from = new FileInfo(tool.m_Path).Length;
        // longer than a write's buffer, with three- and four-byte characters across its edges
        string message = string.Concat(Enumerable.Repeat("宠😀a", 1500));
        string stack = string.Concat(Enumerable.Repeat("   at 某.方法(String 参数) in /源/文件.cs:line 7\n", 200));
        int n = ZROutLogTool.m_Index;
        tool.HandleLog(message, stack, LogKind.Error);
        tool.HandleLog("短", string.Empty, LogKind.Log);
        tool.FlushStep();

        var bytes = File.ReadAllBytes(tool.m_Path);
        // The file must not begin with the three-byte UTF-8 mark.
        Assert.False(bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }));
        // An entry is queued as three texts, and each gets a line break when written. Three breaks
        // therefore follow the stack, and with an empty stack four follow the message.
        string expected = $"{n}.[Error]{message}\n{stack}\n\n\n{n + 1}.[Log]短\n\n\n\n";
        Assert.Equal(expected, System.Text.Encoding.UTF8.GetString(bytes, (int)from, bytes.Length - (int)from));
        Assert.Empty(ZROutLogTool.m_WriteTxt);
    }

    [Fact]
    public void A_text_that_could_not_be_written_stays_and_goes_out_first_with_the_next_line()
    {
        ClientStartup.Boot(_host, new ClientStartupOptions(LogConsoleEnabled: false, LogFileEnabled: true));
        var tool = ZROutLogTool.Instance;
        _host.StepFrames(2);
        Directory.Delete(_dir, true);
        // A file now has the folder's name, so the log file's path cannot be opened and the write
        // fails.
        File.WriteAllText(_dir, "a file where the folder was");
        tool.HandleLog("lost", string.Empty, LogKind.Error);
        tool.FlushStep();
        // The failed entry stays queued as its three texts. The second flush fails as well and
        // must neither drop them nor add to them.
        Assert.Equal(3, ZROutLogTool.m_WriteTxt.Count);
        tool.FlushStep();
        Assert.Equal(3, ZROutLogTool.m_WriteTxt.Count);

        File.Delete(_dir);
        Directory.CreateDirectory(_dir);
        // The number the next line will get; the lost line took the one before it, hence n - 1 in
        // the expected file.
        int n = ZROutLogTool.m_Index;
        tool.HandleLog("next", string.Empty, LogKind.Log);
        tool.FlushStep();
        Assert.Empty(ZROutLogTool.m_WriteTxt);
        // The folder is new, so the file holds just these two entries, the older one first.
        Assert.Equal($"{n - 1}.[Error]lost\n\n\n\n{n}.[Log]next\n\n\n\n", File.ReadAllText(tool.m_Path));
    }

    [Theory]
    [InlineData(LogKind.Log, 0)]
    [InlineData(LogKind.Error, 20_000)]
    public void A_captured_line_costs_only_its_kept_texts(LogKind kind, int stackLength)
    {
        // measured again on a fresh tool while a pass reads more, each step keeping its least
        bool first = true;
        // Takes the line's capture and its write as two separate figures, accepted once their sum
        // is within 400 bytes. The first pass uses the host from the constructor, and a later one
        // makes its own.
        var (least, passes) = LeastBytes.Measure(() =>
        {
            var (handle, flush) = CapturedLineBytes(first ? _host : EngineHost.CreateHeadless(), kind, stackLength);
            first = false;
            return [handle, flush];
        }, static m => m[0] + m[1] <= 400);
        // the numbered file line, the window line and its record, and a handle for each of the three appends
        Assert.True(least[0] + least[1] is >= 1 and <= 400, "bytes of each pass, the line's and its write's: " + passes);
    }

    private (long Handle, long Flush) CapturedLineBytes(EngineHost host, LogKind kind, int stackLength)
    {
        // Set again on each call, since a later pass comes with a newly created host.
        Platform.DataPath = _dir;
        ClientStartup.Boot(host, new ClientStartupOptions(LogConsoleEnabled: false, LogFileEnabled: true));
        var tool = ZROutLogTool.Instance;
        string stack = new('s', stackLength);
        // Three unmeasured rounds come first, so that buffers and lists built on first use are not
        // charged to the measured line.
        for (int i = 0; i < 3; i++)
        {
            tool.HandleLog("note", stack, kind);
            tool.FlushStep();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        tool.HandleLog("note", stack, kind);
        // This reading ends the cost of HandleLog and starts that of FlushStep.
        long handled = GC.GetAllocatedBytesForCurrentThread();
        tool.FlushStep();
        return (handled - before, GC.GetAllocatedBytesForCurrentThread() - handled);
    }

    [Fact]
    public void Two_runs_in_one_second_keep_both_files()
    {
        ClientStartup.Boot(_host, new ClientStartupOptions(LogConsoleEnabled: true));
        var first = ZROutLogTool.Instance.m_Path;
        Engine.Debug.LogError("run one");
        _host.StepFrames(2);
        var host2 = EngineHost.CreateHeadless();
        // The second run is pointed at the same folder. Both boots can fall within one second,
        // where a name made from the time alone would be the same for both.
        Platform.DataPath = _dir;
        ClientStartup.Boot(host2, new ClientStartupOptions(LogConsoleEnabled: true));
        var second = ZROutLogTool.Instance.m_Path;
        Assert.NotEqual(first, second);
        Assert.True(File.Exists(first));
        Assert.Contains("run one", File.ReadAllText(first));
    }

    [Fact]
    public void Switches_silence_the_logger()
    {
        var seen = new List<string>();
        Engine.Debug.LogMessageReceived += (m, _, _) => seen.Add(m);
        GameDebugLog.m_LogEnabled = false;
        GameDebugLog.m_LogErrorEnabled = false;
        GameDebugLog.Log("a");
        GameDebugLog.LogError("b");
        // DonotForget is silenced as well while both switches are off.
        GameDebugLog.DonotForget("c");
        GameDebugLog.m_LogEnabled = true;
        // Debug lines have a switch of their own, so turning m_LogEnabled back on does not let
        // this one through.
        GameDebugLog.LogDebug("debug lines are off by default");
        GameDebugLog.m_LogErrorEnabled = true;
        Assert.Empty(seen);
        GameDebugLog.LogError("d", true);
        Assert.Single(seen);
        GameDebugLog.m_LogDebugEnabled = true;
        GameDebugLog.LogDebug("e");
        // The message arrives with the "[Debug] " prefix added by LogDebug.
        Assert.Equal("[Debug] e", seen[^1]);
    }

    [Fact]
    public void Slow_block_reports_even_with_the_error_switch_off()
    {
        var seen = new List<string>();
        Engine.Debug.LogMessageReceived += (m, _, k) => { if (k == LogKind.Error) seen.Add(m); };
        GameDebugLog.m_LogErrorEnabled = false;
        // With a limit of 0 even an empty block counts as too slow. The report comes when the
        // using statement disposes the watch, and it gets past the error switch turned off above.
        using (new FunctionTimeWatch(0, "block")) { }
        GameDebugLog.m_LogErrorEnabled = true;
        Assert.StartsWith("block:超时", Assert.Single(seen));
    }

    [Fact]
    public void The_window_lists_the_lines_in_their_colours_and_its_button_clears_them()
    {
        ClientStartup.Boot(_host, new ClientStartupOptions(LogConsoleEnabled: true));
        Engine.Debug.LogError("broken");
        Engine.Debug.Log("note");
        _host.StepFrames(2);
        var window = ZROutLogTool.Instance.Window!;
        Assert.True(window.Root.ActiveInHierarchy);
        Assert.Equal("Log", window.Root.Transform.FindDeep("Title")!.FindDeep("Text")!.GameObject.GetComponent<Text>()!.Content);
        var rows = window.ShownRows.ToList();
        // The stored line ends in a line break, but the row's text does not, so EndsWith can match
        // the bare message.
        var broken = Assert.Single(rows, r => r.Content.EndsWith("[Error]broken", StringComparison.Ordinal));
        Assert.Equal(Color.Red, broken.Color);
        Assert.Contains(rows, r => r.Content.EndsWith("[Log]note", StringComparison.Ordinal) && r.Color == Color.Green);

        UITest.Click(_host, window.Root.Transform.FindDeep("ClearBtn")!.GameObject);
        _host.Step();
        // The button clears the tool's stored lines, not just the rows; the step before this lets
        // the window catch up.
        Assert.Empty(ZROutLogTool.m_Lines);
        Assert.Empty(window.ShownRows);
    }

    [Fact]
    public void Lines_written_from_other_threads_are_left_to_them_while_the_game_threads_are_kept()
    {
        ClientStartup.Boot(_host, new ClientStartupOptions(LogConsoleEnabled: true));
        int start = ZROutLogTool.m_Index, queued = ZROutLogTool.m_WriteTxt.Count;
        // the built-in server and the network log from threads of their own, many at once
        var others = Enumerable.Range(0, 8).Select(_ => new Thread(() => { for (int k = 0; k < 200; k++) Engine.Debug.LogError("server " + k); })).ToList();
        others.ForEach(t => t.Start());
        // Every thread has ended before the game's own line is logged, so a captured line of
        // theirs would show up in the checks below.
        others.ForEach(t => t.Join());
        Engine.Debug.LogError("game");
        Assert.Equal([$"{start}.[Error]game\n"], ZROutLogTool.m_Lines.Skip(start).Select(l => l.text));
        // Only the game line was queued, as its three texts; the first is the numbered line
        // without a line break.
        Assert.Equal(queued + 3, ZROutLogTool.m_WriteTxt.Count);
        Assert.Equal($"{start}.[Error]game", ZROutLogTool.m_WriteTxt[queued]);
    }

    [Fact]
    public void The_toggle_key_hides_and_shows_the_window_and_the_title_bar_drags_it()
    {
        ClientStartup.Boot(_host, new ClientStartupOptions(LogConsoleEnabled: false));
        _host.Step();
        // The console option is off, so it is the key press alone that brings the window up.
        UITest.Key(_host, ZROutLogTool.ToggleKey);
        var tool = ZROutLogTool.Instance;
        Assert.True(tool.m_show);
        Assert.True(tool.Window!.Root.ActiveSelf);

        // it opens at the right edge, off the screens' return buttons at the top left
        Assert.Equal(1920 - tool.windowRect.width - 20, tool.windowRect.x);
        float x = tool.windowRect.x;
        var title = tool.Window.Root.Transform.FindDeep("Title")!;
        var from = title.WorldRect.center;
        UITest.Drag(_host, from, from + new System.Numerics.Vector2(-300, -100));
        // The drag moves 300 to the left, and the range accepts a window that ends up to 50 short
        // of that or 10 beyond it.
        Assert.InRange(tool.windowRect.x, x - 310, x - 250);
        // The pointer moves by -100 while windowRect.y grows from 20, because the window's y
        // counts downwards and the pointer's upwards.
        Assert.InRange(tool.windowRect.y, 20 + 50, 20 + 110);

        UITest.Key(_host, ZROutLogTool.ToggleKey);
        Assert.False(tool.m_show);
        // The second press only deactivates the window; its root object is still there to be shown
        // again.
        Assert.False(tool.Window.Root.ActiveSelf);
    }
}
