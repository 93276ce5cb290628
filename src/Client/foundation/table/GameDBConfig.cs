namespace Client;

/// <summary>
/// Reads every configuration table, in three batches: start-up (<see cref="Init"/>), enter-game
/// (<see cref="ReloadInit"/>) and role (<see cref="MaleOrFemaleReloadInit"/>). Each file is asked
/// of the resource centre and handed to its manager's Load in the order of the batch's list,
/// whatever order the files arrive in; when the last file of a batch has reported, the batch's
/// continuation runs.
/// Every file reports exactly once, also when it is missing or its manager fails, so a batch
/// always ends; the problems of a batch are logged with file, line and column and shown to the
/// player when the batch ends. A batch with an error does not go on: its continuation is dropped
/// and the game stops at the notice, ending with <see cref="TableErrorExitCode"/> however the player
/// leaves it. Batches never overlap: one started while another runs waits
/// for it, and a report that belongs to an earlier batch is ignored.
/// The enter-game batch may be read ahead (<see cref="ReadAheadEnterGame"/>): its files are asked
/// for a few a frame while the login screen stands, and <see cref="ReloadInit"/> then reads what
/// is left at once and goes on. The role batch may be read ahead too (<see cref="ReadAheadRole"/>), for
/// the sex the role is likely to have, a few files a frame: after an enter-game read-ahead that ended
/// clean, and while the role entry is awaited. The role's own batch then takes it (the rest read at
/// once) when the sex is the same, and reads the batch anew when it is not.
/// </summary>
public sealed class GameDBConfig : SingletonTemplate<GameDBConfig>
{
    private sealed class Entry
    {
        public required GameDBTableEntry Table;
        public required string Path;
        private IConfigTable? _manager;
        // made when its file is parsed: a batch read ahead spreads the managers' making over its frames too
        public IConfigTable Manager => _manager ??= Table.Manager();
        public bool Arrived;
        public string? File;
        public byte[]? Bytes;
        public bool Reported;
    }

    public int CsvCount;
    public string CsvPrefixStr = "csvData/";
    public string CsvSuffixStr = ".csv";
    public string XmlPrefixStr = "xmlData/";
    public string XmlSuffixStr = ".xml";
    private readonly List<GameDBLoadingParam> _loadingList = new();
    private readonly List<GameDBLoadingParam> _PreloadingList = new();
    private readonly List<GameDBLoadingParam> _ReloadingList = new();
    private Action? onCallBack;
    private Action? onPreloadCallBack;
    private Action? onReloadCallBack;

    private int _generation;
    private bool _running;
    private Entry? _current;
    private List<Entry> _entries = new();
    private int _nextToParse;
    private readonly Queue<Action> _waiting = new();
    private readonly List<TableFormatError> _errors = new();
    private readonly List<IConfigTable> _loaded = new();
    private readonly HashSet<IConfigTable> _loadedSet = new(ReferenceEqualityComparer.Instance);

    private enum Ahead { None, Reading, Ended, Failed, Taken }
    private Ahead _ahead;
    private GameDBLoadingParam[] _spread = [];
    private int _spreadAt;
    private int _spreadGeneration;
    private bool _spreadHooked;
    private Ahead _roleAhead;
    private int _roleAheadSex;

    /// <summary>What a frame may spend asking for read-ahead files (at least one file a frame).</summary>
    public static readonly TimeSpan ReadAheadBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>The code the game ends with after a table batch failed.</summary>
    public const int TableErrorExitCode = 4;

    /// <summary>Shows a batch's problems to the player; by default the error notice's message box, whose close ends the game.</summary>
    public static Action<string> ShowLoadFailure { get; set; } = ShowAndStop;

    static GameDBConfig() => EngineStatics.Register(static () => ShowLoadFailure = ShowAndStop);

    // however the player leaves the notice (its buttons, Escape, the window closed), the game ends with the table code
    private static void ShowAndStop(string text)
    {
        Platform.HoldExitCode(TableErrorExitCode);
        ErrorNotice.ShowError(text, () => Platform.Quit(TableErrorExitCode));
    }

    /// <summary>Where no one can close the notice (a run without a window): the failure goes to the terminal and the game ends at once.</summary>
    public static void PrintAndStop(string text)
    {
        ErrorNotice.Record(text);
        Console.Error.WriteLine("Pebblewick: " + text);
        Platform.Quit(TableErrorExitCode);
    }

    /// <summary>Where the files come from; by default the resource centre's <c>LoadFile</c>. The callback may come later, in any order.</summary>
    public Action<string, GameDBLoadingParam.LoadingBytesFinishedDelegate>? FileSource { get; set; }

    /// <summary>True while a batch is reading.</summary>
    public bool IsLoading => _running;

    /// <summary>Problems of the last batch (empty when it was clean).</summary>
    public IReadOnlyList<TableFormatError> LastErrors => _lastErrors;
    private List<TableFormatError> _lastErrors = new();

    public IReadOnlyList<GameDBLoadingParam> LoadingList => _loadingList;
    public IReadOnlyList<GameDBLoadingParam> PreloadingList => _PreloadingList;
    public IReadOnlyList<GameDBLoadingParam> ReloadingList => _ReloadingList;

    /// <summary>The start-up batch; sets the path parts from the resource centre's packing flag.</summary>
    public void Init(Action callback)
    {
        Start(() =>
        {
            bool inBundle = ResourceCenter.instance.inBundle;
            CsvPrefixStr = inBundle ? "txtData/" : "csvData/";
            CsvSuffixStr = inBundle ? string.Empty : ".csv";
            XmlPrefixStr = "xmlData/";
            XmlSuffixStr = inBundle ? string.Empty : ".xml";
            onCallBack = callback;
            Run(GameDBTables.Startup, _loadingList, 2);
        });
    }

    /// <summary>The enter-game batch (its continuation at once when it was read ahead and ended clean).</summary>
    public void ReloadInit(Action callback)
    {
        // a role batch still being read ahead is read to its end first
        if (_roleAhead == Ahead.Reading && _running) AskSpread(TimeSpan.MaxValue);
        switch (_ahead)
        {
            case Ahead.Reading when _running:
                _ahead = Ahead.Taken;
                onPreloadCallBack = callback;
                AskSpread(TimeSpan.MaxValue);
                return;
            case Ahead.Ended:
                _ahead = Ahead.Taken;
                Start(() => Invoke(callback));
                return;
            case Ahead.Failed:
                // the notice is up and the game ends when it closes
                _ahead = Ahead.Taken;
                return;
        }
        Start(() =>
        {
            onPreloadCallBack = callback;
            Run(GameDBTables.EnterGame, _PreloadingList, 2);
        });
    }

    /// <summary>
    /// Starts the enter-game batch ahead of <see cref="ReloadInit"/>, its files asked for in the
    /// frames that follow within <see cref="ReadAheadBudget"/> each; it ends as any batch does
    /// (errors shown), without a continuation. Once a run, and only while no batch runs.
    /// </summary>
    public void ReadAheadEnterGame()
    {
        if (_ahead != Ahead.None || _running || _waiting.Count > 0) return;
        _ahead = Ahead.Reading;
        Run(GameDBTables.EnterGame, _PreloadingList, 2, spread: true);
    }

    /// <summary>
    /// The role batch for a role of <paramref name="sex"/> (<see cref="emSexType"/>); its tables are emptied first.
    /// A batch read ahead for the same sex is taken (its continuation at once when it ended clean).
    /// </summary>
    public void MaleOrFemaleReloadInit(int sex, Action callback)
    {
        var ahead = _roleAhead;
        _roleAhead = Ahead.None;
        if (sex == _roleAheadSex)
            switch (ahead)
            {
                case Ahead.Reading when _running:
                    onReloadCallBack = callback;
                    AskSpread(TimeSpan.MaxValue);
                    return;
                case Ahead.Ended:
                    Start(() =>
                    {
                        Invoke(callback);
                        Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_GAMEDB_OK);
                    });
                    return;
                case Ahead.Failed:
                    // the notice is up and the game ends when it closes
                    return;
            }
        Start(() =>
        {
            onReloadCallBack = callback;
            foreach (var t in GameDBTables.Role) t.Manager().ClearTable();
            Run(GameDBTables.Role, _ReloadingList, sex);
        });
    }

    /// <summary>
    /// Reads the role batch for <paramref name="sex"/> ahead of <see cref="MaleOrFemaleReloadInit"/>, as that
    /// reads it but without a continuation (errors shown when it ends), its files asked in the frames that
    /// follow within <see cref="ReadAheadBudget"/> each. Only while no batch runs, and not again for a sex
    /// read ahead already.
    /// </summary>
    public void ReadAheadRole(int sex)
    {
        if (_running || _waiting.Count > 0 || (_roleAhead == Ahead.Ended && _roleAheadSex == sex)) return;
        _roleAhead = Ahead.Reading;
        _roleAheadSex = sex;
        foreach (var t in GameDBTables.Role) t.Manager().ClearTable();
        Run(GameDBTables.Role, _ReloadingList, sex, spread: true);
    }

    /// <summary>The sex whose role tables are read ahead: female, unless the last role was male (only female roles can be made).</summary>
    public static int LikelyRoleSex => (int)(UserInfo.Instance.Gender == emSexType.Male ? emSexType.Male : emSexType.Female);

    /// <summary>The path of a table file under the current path rule.</summary>
    public string PathOf(GameDBTableEntry table, int sex = 2) =>
        table.IsXml ? XmlPrefixStr + table.Name + XmlSuffixStr : CsvPrefixStr + table.NameForSex(sex) + CsvSuffixStr;

    /// <summary>Called by a manager's Load as its last step.</summary>
    public void OnOneCsvLoadOK()
    {
        var entry = _current;
        if (entry == null)
        {
            GameDebugLog.Log("GameDBConfig.OnOneCsvLoadOK: 不在读表过程中，已忽略");
            return;
        }
        if (entry.Reported) return;
        entry.Reported = true;
        CountDown();
    }

    /// <summary>Records a problem of the running batch and logs it.</summary>
    public static void ReportTableError(TableFormatError error)
    {
        if (error.IsWarning)
        {
            GameDebugLog.LogWarning("配置表警告 " + error);
            return;
        }
        GameDebugLog.LogError("配置表错误 " + error);
        var self = Instance;
        self._failedThisRun.Add(error);
        if (self._running) self._errors.Add(error);
    }

    /// <summary>Every table error since start-up (warnings aside), over all batches.</summary>
    public IReadOnlyList<TableFormatError> ErrorsThisRun => _failedThisRun;
    private readonly List<TableFormatError> _failedThisRun = new();

    private void Start(Action begin)
    {
        if (_running)
        {
            GameDebugLog.Log("GameDBConfig: 上一批配置表仍在读取，新的一批排队等候");
            _waiting.Enqueue(begin);
            return;
        }
        begin();
    }

    private void Run(IReadOnlyList<GameDBTableEntry> tables, List<GameDBLoadingParam> list, int sex, bool spread = false)
    {
        _running = true;
        int generation = ++_generation;
        _errors.Clear();
        list.Clear();
        var entries = new List<Entry>(tables.Count);
        _entries = entries;
        _nextToParse = 0;
        foreach (var t in tables)
        {
            var entry = new Entry { Table = t, Path = PathOf(t, sex) };
            entries.Add(entry);
            list.Add(new GameDBLoadingParam(entry.Path, (file, bytes) => OnFileLoaded(generation, entry, file, bytes)));
        }
        CsvCount = list.Count;
        if (CsvCount == 0) { Finish(); return; }
        if (spread)
        {
            _spread = list.ToArray();
            _spreadAt = 0;
            _spreadGeneration = generation;
            if (!_spreadHooked) FrameLoop.LateUpdate += OnReadAheadFrame;
            _spreadHooked = true;
            return;
        }
        foreach (var p in list.ToArray()) Ask(p);
    }

    private void Ask(GameDBLoadingParam p)
    {
        var source = FileSource ?? ((path, done) => ResourceCenter.instance.LoadFile(path, done, null));
        try { source(p.path, p.finishDelegate); }
        catch (Exception e)
        {
            GameDebugLog.LogError("GameDBConfig: " + p.path + " 读取失败: " + e.Message);
            p.finishDelegate(p.path, null!);
        }
    }

    private void OnReadAheadFrame() => AskSpread(ReadAheadBudget);

    /// <summary>Asks for the read-ahead batch's next files, at least one, until <paramref name="budget"/> is spent.</summary>
    private void AskSpread(TimeSpan budget)
    {
        // the budget is the frame's work, spent on the machine's clock (a stepped clock stands still within a frame)
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (_spreadGeneration == _generation && _spreadAt < _spread.Length)
        {
            Ask(_spread[_spreadAt++]);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start) >= budget) break;
        }
        if (_spreadGeneration == _generation && _spreadAt < _spread.Length) return;
        _spread = [];
        if (_spreadHooked) FrameLoop.LateUpdate -= OnReadAheadFrame;
        _spreadHooked = false;
    }

    /// <summary>
    /// A file has come: it waits until every file of an earlier place has been parsed, so the
    /// tables are parsed in the order of their places whatever order the files arrive in.
    /// </summary>
    private void OnFileLoaded(int generation, Entry entry, string file, byte[]? bytes)
    {
        if (generation != _generation || !_running)
        {
            GameDebugLog.LogError("GameDBConfig: 过期的读表回调已忽略 " + file);
            return;
        }
        if (entry.Arrived || entry.Reported) return;
        entry.Arrived = true;
        entry.File = file;
        entry.Bytes = bytes;
        var entries = _entries;
        while (generation == _generation && _running && _nextToParse < entries.Count && entries[_nextToParse].Arrived)
        {
            var next = entries[_nextToParse++];
            var content = next.Bytes;
            next.Bytes = null;
            Parse(next, next.File ?? next.Path, content);
        }
    }

    private void Parse(Entry entry, string file, byte[]? bytes)
    {
        if (entry.Reported) return;
        var outer = _current;
        _current = entry;
        try
        {
            if (bytes == null) ReportTableError(new TableFormatError(entry.Path, 0, 0, "file missing"));
            else
            {
                if (_loadedSet.Add(entry.Manager)) _loaded.Add(entry.Manager);
                entry.Manager.Load(file, bytes);
            }
        }
        catch (Exception e)
        {
            ReportTableError(new TableFormatError(entry.Path, 0, 0, "not read: " + e.Message));
        }
        finally
        {
            _current = outer;
            if (!entry.Reported)
            {
                entry.Reported = true;
                CountDown();
            }
        }
    }

    private void CountDown()
    {
        CsvCount--;
        if (CsvCount > 0) return;
        Finish();
    }

    private void Finish()
    {
        _running = false;
        _lastErrors = new List<TableFormatError>(_errors);
        _errors.Clear();
        bool enterGameAhead = _ahead == Ahead.Reading && _lastErrors.Count == 0;
        if (_ahead == Ahead.Reading) _ahead = _lastErrors.Count > 0 ? Ahead.Failed : Ahead.Ended;
        if (_roleAhead == Ahead.Reading) _roleAhead = _lastErrors.Count > 0 ? Ahead.Failed : Ahead.Ended;
        foreach (var table in _loaded.ToArray())
        {
            try { table.OnConfigReadOk(); }
            catch (Exception e) { GameDebugLog.LogError("GameDBConfig: OnConfigReadOk 失败 " + table.GetType().Name + ": " + e.Message); }
        }
        if (_lastErrors.Count > 0)
        {
            var files = _lastErrors.Select(e => e.Line > 0 ? $"{e.File}（第{e.Line}行，第{e.Column}列）" : e.File).Distinct();
            ShowLoadFailure("配置表读取失败：" + string.Join("、", files));
            // the game does not go on with what the tables failed to give
            onCallBack = onPreloadCallBack = onReloadCallBack = null;
        }

        var startup = onCallBack; onCallBack = null;
        Invoke(startup);
        var enter = onPreloadCallBack; onPreloadCallBack = null;
        Invoke(enter);
        var role = onReloadCallBack; onReloadCallBack = null;
        if (role != null)
        {
            Invoke(role);
            Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_GAMEDB_OK);
        }

        if (!_running && _waiting.Count > 0) _waiting.Dequeue()();
        // the enter-game tables read ahead clean: the role's next, in the frames after
        else if (enterGameAhead && !_running) ReadAheadRole(LikelyRoleSex);
    }

    private static void Invoke(Action? continuation)
    {
        if (continuation == null) return;
        try { continuation(); }
        catch (Exception e) { GameDebugLog.LogError("GameDBConfig: 读表完成回调失败: " + e); }
    }
}
