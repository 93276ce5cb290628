/*
 * Exercises the loading of the game's config tables in three batches, startup, enter-game and
 * role, through the shared GameDBConfig.Instance. Most tests put in their own FileSource: either
 * HeldFiles, which keeps requests until told to answer, or a delegate that answers within the
 * call. That lets them choose the order, timing and content of what arrives. They then check when
 * continuations and EVENT_GAMEDB_OK come, what the tables hold, and how a failed batch leads to
 * the notice and exit code 4. Batches read ahead move on as the test steps the host's frames.
 */
using System.Text;

namespace Client.Tests.Foundation;

public class TableLoaderTests
{
    private static readonly string AssetRoot = ShippedAssets.Root;

    /// <summary>
    /// Kept because tests step its frames to drive the read-ahead and read its quit state and exit
    /// code.
    /// </summary>
    private readonly EngineHost _host;

    public TableLoaderTests() => _host = EngineHost.CreateHeadless();

    /// <summary>A file source that holds every request until the test completes it.</summary>
    private sealed class HeldFiles
    {
        /// <summary>
        /// Holds the requests in the order they were made. Its count shows how many files have been
        /// asked for since the last CompleteAll.
        /// </summary>
        public readonly List<(string path, GameDBLoadingParam.LoadingBytesFinishedDelegate done)> Pending = new();
        // the shipped files, so that a batch ends clean and goes on
        public Func<string, byte[]?> Content = p => File.Exists(Path.Combine(ShippedAssets.Root, p)) ? File.ReadAllBytes(Path.Combine(ShippedAssets.Root, p)) : Encoding.UTF8.GetBytes("编号\n");
        public void Request(string path, GameDBLoadingParam.LoadingBytesFinishedDelegate done) => Pending.Add((path, done));

        /// <summary>
        /// Leaves the entry in Pending, so indexes stay valid and the same file can be reported
        /// twice. When Content gives null, that null is passed on, which is how a test plays a
        /// missing file.
        /// </summary>
        public void Complete(int index)
        {
            var (path, done) = Pending[index];
            done(path, Content(path)!);
        }

        public void CompleteAll(bool reverse = false)
        {
            // Works on a copy and clears the list first, because the last report of a batch can
            // start a waiting one, whose requests land in Pending during the loop. Looping over
            // Pending itself would then throw, and clearing it afterwards would lose those
            // requests. They stay for the next call.
            var items = Pending.ToList();
            Pending.Clear();
            if (reverse) items.Reverse();
            foreach (var (path, done) in items) done(path, Content(path)!);
        }
    }

    /// <summary>
    /// Call this before starting a batch: requests go to whatever FileSource is set when they are
    /// made.
    /// </summary>
    private static GameDBConfig LoaderWith(HeldFiles files)
    {
        var db = GameDBConfig.Instance;
        db.FileSource = files.Request;
        return db;
    }

    /// <summary>
    /// Only sex 2 gives the plain name of a table that depends on sex; 0 and 1 both give the male
    /// file. npc_data, guanka_monster_data and zd_time_data belong to the role batch too, but keep
    /// their plain name for a sex that is not female.
    /// </summary>
    public static TheoryData<string, int, string> SexPaths => new()
    {
        { "mission_data", 0, "csvData/mission_male_data.csv" },
        { "mission_data", 1, "csvData/mission_male_data.csv" },
        { "mission_data", 2, "csvData/mission_data.csv" },
        { "talk_group_data", 1, "csvData/talk_group_male_data.csv" },
        { "stroll_talk_group_data", 0, "csvData/stroll_talk_group_male_data.csv" },
        { "guanka_base_data", 2, "csvData/guanka_base_data.csv" },
        { "npc_data", 1, "csvData/npc_data.csv" },
        { "guanka_monster_data", 0, "csvData/guanka_monster_data.csv" },
        { "zd_time_data", 1, "csvData/zd_time_data.csv" },
    };

    [Theory]
    [MemberData(nameof(SexPaths))]
    public void Role_batch_inserts_male_before_the_final_data_unless_female(string table, int sex, string path)
    {
        // Single also fails the test if the role batch lists the name twice or not at all.
        var entry = GameDBTables.Role.Single(t => t.Name == table);
        Assert.Equal(path, GameDBConfig.Instance.PathOf(entry, sex));
    }

    [Theory]
    [InlineData(false, "csvData/client_tishi_data.csv", "xmlData/SpriteAnimationConfig.xml")]
    [InlineData(true, "txtData/client_tishi_data", "xmlData/SpriteAnimationConfig")]
    public void Path_parts_follow_the_packing_flag(bool inBundle, string csv, string xml)
    {
        // Set before Init, because the paths requested there already depend on it. In a bundle the
        // extension is dropped and csvData becomes txtData, while xmlData stays.
        ResourceCenter.instance.inBundle = inBundle;
        var files = new HeldFiles();
        var db = LoaderWith(files);
        db.Init(() => { });
        Assert.Contains(files.Pending, p => p.path == csv);
        Assert.Equal(xml, db.PathOf(GameDBTables.EnterGame[^1]));
        files.CompleteAll();
    }

    [Fact]
    public void Batches_list_the_tables_in_order_with_one_xml_last()
    {
        // The counts are written out, so adding or removing a table means changing them here. The
        // 12 and 17 recur as literals in later tests of this class, and 34 is twice 17.
        Assert.Equal(12, GameDBTables.Startup.Length);
        Assert.Equal(184, GameDBTables.EnterGame.Length);
        Assert.Equal(17, GameDBTables.Role.Length);
        Assert.Equal(11, GameDBTables.Role.Count(t => t.SexDependent));
        Assert.Equal("client_tishi_data", GameDBTables.Startup[2].Name);
        Assert.True(GameDBTables.EnterGame[^1].IsXml);
        Assert.Single(GameDBTables.EnterGame, t => t.IsXml);
        var all = GameDBTables.Startup.Concat(GameDBTables.EnterGame).Concat(GameDBTables.Role).ToList();
        Assert.Equal(all.Count, all.Select(t => t.Name).Distinct().Count());
        // Two entries with the same manager type would load into the same table, so the types must
        // differ as well as the names.
        Assert.Equal(all.Count, all.Select(t => t.Manager().GetType()).Distinct().Count());
    }

    [Fact]
    public void Every_listed_file_is_shipped_with_its_exact_name()
    {
        // The names are compared with a directory listing, letter case included, because
        // File.Exists would accept a wrong case on a file system that ignores it.
        var shipped = new HashSet<string>(Directory.GetFiles(Path.Combine(AssetRoot, "csvData")).Select(Path.GetFileName)!, StringComparer.Ordinal);
        var db = GameDBConfig.Instance;
        var missing = new List<string>();
        foreach (var t in GameDBTables.Startup.Concat(GameDBTables.EnterGame).Concat(GameDBTables.Role))
        {
            if (t.IsXml)
            {
                if (!File.Exists(Path.Combine(AssetRoot, "xmlData", t.Name + ".xml"))) missing.Add(t.Name);
                continue;
            }
            // Both the male and the plain name are looked up. For a table that does not depend on
            // sex they are the same, so a missing file of that kind is listed twice.
            foreach (var sex in new[] { 1, 2 })
            {
                var name = t.NameForSex(sex) + ".csv";
                if (!shipped.Contains(name)) missing.Add(name);
            }
        }
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void All_three_batches_load_the_shipped_files_without_error(int sex)
    {
        // No FileSource is set here, so the loader's own is used. The checks right after each
        // call, with no frame stepped, hold only if that source answers within the call.
        var db = GameDBConfig.Instance;
        var done = new List<string>();
        int dbOk = 0;
        void OnDbOk() => dbOk++;
        Messenger.Instance.AddEventListener(MessageEventType.EVENT_GAMEDB_OK, OnDbOk);
        db.Init(() => { done.Add("init"); Assert.Empty(db.LastErrors); });
        Assert.Equal(0, dbOk);
        db.ReloadInit(() => { done.Add("enter"); Assert.Empty(db.LastErrors); });
        Assert.Equal(0, dbOk);
        db.MaleOrFemaleReloadInit(sex, () => { done.Add("role"); Assert.Empty(db.LastErrors); });
        Assert.Equal(new[] { "init", "enter", "role" }, done);
        Assert.Equal(1, dbOk);
        Assert.Empty(ErrorNotice.Errors);
        // The expected number is the non-empty lines less the title row. That holds only while
        // audio_data.csv has no comment lines, no cells that span lines and no repeated ids.
        Assert.Equal(File.ReadLines(Path.Combine(AssetRoot, "csvData", "audio_data.csv")).Count(l => l.Length > 0) - 1, AudioTableCount());
        // a table that builds its lists once its batch has ended: the palace-fight actions, by their order
        var actions = HaremFightTableManager.Instance.ReturnList();
        Assert.Equal(((IConfigTable)HaremFightTableManager.Instance).Count, actions.Count);
        Assert.NotEmpty(actions);
        // OrderBy is stable, so actions with equal Order cannot fail this check; only a real
        // inversion can.
        Assert.Equal(actions.OrderBy(r => r.Order).Select(r => r.Id), actions.Select(r => r.Id));
    }

    private static int AudioTableCount() => ((IConfigTable)AudioTableManager.Instance).Count;

    /// <summary>
    /// The enter-game batch read ahead: nothing is asked in the call itself, files come in later
    /// frames, each once, and the game goes on when it enters, whether the batch ended before that
    /// (at once) or not (the rest read then); a bad file shows the notice when the batch ends, and
    /// entering goes no further.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1000, false)]
    [InlineData(1000, true)]
    public void A_read_ahead_enter_game_batch_asks_each_file_once_and_goes_on_at_the_entry(int frames, bool badJobTable)
    {
        var asked = new List<string>();
        var db = GameDBConfig.Instance;
        // Answers within the call, so a file asked for is also a file finished. The bad job table
        // has the single title 名称 and no 编号, which is enough to fail its batch.
        db.FileSource = (path, done) =>
        {
            asked.Add(path);
            done(path, badJobTable && path.EndsWith("/job_data.csv", StringComparison.Ordinal) ? "名称\n"u8.ToArray()
                : File.ReadAllBytes(Path.Combine(ShippedAssets.Root, path)));
        };
        db.Init(() => { });
        // Forgets the startup files, so that what follows counts only the read-ahead and the
        // entry.
        asked.Clear();
        db.ReadAheadEnterGame();
        Assert.Empty(asked);
        // The limit of frames keeps a batch that never ends from hanging the test. With 0 the loop
        // is skipped and the entry below has to read everything itself.
        for (int i = 0; i < frames && db.IsLoading; i++) _host.Step();
        if (frames > 0) Assert.NotEmpty(asked);
        // at least one file a frame: far fewer frames than these end it
        if (frames != 1) Assert.Equal(frames == 0, db.IsLoading);
        Assert.Equal(badJobTable ? 1 : 0, ErrorNotice.Errors.Count);
        int entered = 0;
        // The source answers at once, so whatever the read-ahead left over is read within this
        // call and the result can be checked without another frame.
        db.ReloadInit(() => entered++);
        Assert.Equal(badJobTable ? 0 : 1, entered);
        Assert.False(db.IsLoading);
        // Used to tell the two batches apart, since a role read-ahead may have followed. PathOf
        // without a sex must name the same files that this read-ahead asks for, or they would be
        // counted as enter-game files.
        var role = GameDBTables.Role.Select(t => db.PathOf(t)).ToHashSet(StringComparer.Ordinal);
        var enterAsked = asked.Where(p => !role.Contains(p)).ToList();
        Assert.Equal(GameDBTables.EnterGame.Length, enterAsked.Count);
        // No path may appear twice, which proves that the entry took over the files already read
        // instead of asking again.
        Assert.Equal(asked.Count, asked.Distinct().Count());
        // a batch that ended clean before the entry is followed by the role batch, read to its end by the entry at the latest
        if (frames != 1) Assert.Equal(frames > 1 && !badJobTable ? GameDBTables.Role.Length : 0, asked.Count - enterAsked.Count);
        // a later entry (after a logout) reads the batch again
        asked.Clear();
        db.ReloadInit(() => entered++);
        // Exactly one enter-game batch: the earlier result is used up by the first entry, and no
        // role file is asked for here.
        Assert.Equal(GameDBTables.EnterGame.Length, asked.Count);
    }

    [Fact]
    public void Out_of_order_completion_calls_back_once_after_the_last_file()
    {
        var files = new HeldFiles();
        var db = LoaderWith(files);
        int calls = 0;
        db.Init(() => calls++);
        Assert.Equal(12, files.Pending.Count);
        Assert.True(db.IsLoading);
        // Runs from the last file down to index 1 and leaves file 0 open, so 11 of 12 are reported
        // and the callback must still wait.
        for (int i = files.Pending.Count - 1; i > 0; i--)
        {
            files.Complete(i);
            Assert.Equal(0, calls);
        }
        // Were this repeat counted, it would be the twelfth report and would end the batch while
        // file 0 is still out.
        files.Complete(3);                 // a second report of a finished file counts nothing
        Assert.Equal(0, calls);
        files.Complete(0);
        Assert.Equal(1, calls);
        Assert.False(db.IsLoading);
    }

    [Fact]
    public void A_missing_or_unreadable_file_still_ends_the_batch_and_the_game_stops_at_the_notice()
    {
        var files = new HeldFiles();
        var shipped = files.Content;
        files.Content = p => p.Contains("audio_data") && !p.Contains("ui_") ? null
            : p.Contains("client_tishi") ? Encoding.UTF8.GetBytes("编号,内容\n1,\"open\n")
            : shipped(p);
        var db = LoaderWith(files);
        int calls = 0;
        db.Init(() => calls++);
        files.CompleteAll(reverse: true);
        // The batch is over, yet its continuation must not run: errors stop the game at the
        // notice.
        Assert.Equal(0, calls);
        Assert.False(db.IsLoading);
        Assert.Contains(db.LastErrors, e => e.File == "csvData/audio_data.csv" && e.Message == "file missing");
        Assert.Contains(db.LastErrors, e => e.File == "csvData/client_tishi_data.csv" && e.Line == 2 && e.Column == 2);
        var shown = Assert.Single(ErrorNotice.Errors);
        // One text covers the whole batch. A file with a known place gets its line and column,
        // while a missing file is named alone.
        Assert.Equal("配置表读取失败：csvData/client_tishi_data.csv（第2行，第2列）、csvData/audio_data.csv", shown);
        var notice = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.Equal(shown, notice.MsgText.Content);
        Assert.False(_host.QuitRequested);
        notice.confirmBtn.Press();
        // Nothing has asked to quit before the button is pressed; 1.1 seconds of host time then
        // have to be enough for the quit to come.
        _host.StepSeconds(1.1f);
        Assert.True(_host.QuitRequested);
        Assert.Equal(4, _host.ExitCode);
    }

    /// <summary>
    /// Closing the window must give the same exit code 4 as the notice's button. The other files
    /// hold just a title row, so they load as empty tables and only the missing audio data fails.
    /// </summary>
    [Fact]
    public void Closing_the_window_at_the_table_notice_ends_the_game_with_the_table_code()
    {
        var files = new HeldFiles { Content = p => p.Contains("audio_data") ? null : Encoding.UTF8.GetBytes("编号\n") };
        var db = LoaderWith(files);
        db.Init(() => { });
        files.CompleteAll();
        Assert.Single(ErrorNotice.Errors);
        _host.Quit();
        Assert.Equal(4, _host.ExitCode);
    }

    /// <summary>
    /// A read-ahead asked for while a batch runs asks nothing (the running batch ends and goes on), and one
    /// asked for again after it ended clean asks nothing either, unless it is a role read-ahead for another sex.
    /// </summary>
    [Theory]
    [InlineData("enter", "enter", 0)]
    [InlineData("role 2", "role 2", 0)]
    [InlineData("role 2", "role 1", 17)]
    [InlineData("role 1", "role 1", 0)]
    public void A_read_ahead_waits_for_no_batch_and_is_not_read_twice(string first, string again, int askedAgain)
    {
        using var log = new LogCapture();
        var files = new HeldFiles();
        var db = LoaderWith(files);
        // Turns the words of the test data into calls: "role 1" reads for sex 1, and any other
        // role word for sex 2.
        void ReadAhead(string which)
        {
            if (which == "enter") db.ReadAheadEnterGame();
            else db.ReadAheadRole(which == "role 1" ? 1 : 2);
        }
        int started = 0;
        db.Init(() => started++);
        // The 12 startup files are still held, so this request must be dropped. The five frames
        // after it give a wrong read-ahead time to show itself as more than 12 pending.
        ReadAhead(first);
        _host.StepFrames(5);
        Assert.Equal(12, files.Pending.Count);
        files.CompleteAll();
        Assert.Equal(1, started);
        Assert.False(db.IsLoading);

        // The same request again, now with no batch running, so this time it starts. The loop
        // steps a frame and answers what was asked until nothing is loading or pending.
        ReadAhead(first);
        for (int i = 0; i < 1000 && (db.IsLoading || files.Pending.Count > 0); i++)
        {
            _host.Step();
            files.CompleteAll();
        }
        Assert.Empty(db.LastErrors);
        // a batch read ahead ends without a continuation: nothing fails when it ends
        Assert.DoesNotContain(log.Errors, e => e.Contains("读表完成回调失败", StringComparison.Ordinal));
        ReadAhead(again);
        // Nothing is answered during these frames, so Pending gathers all that is asked: 0 when
        // the earlier read still serves, 17 when a role batch for the other sex begins.
        _host.StepFrames(50);
        Assert.Equal(askedAgain, files.Pending.Count);
        files.CompleteAll();
    }

    /// <summary>
    /// A clean read-ahead for sex 2 would let the entry for sex 2 go on. This one fails on the open
    /// quote in talk_data.csv, so the entry must bring neither its continuation nor
    /// EVENT_GAMEDB_OK, and seen stays empty.
    /// </summary>
    [Fact]
    public void A_role_read_ahead_that_failed_is_not_taken_as_read()
    {
        var files = new HeldFiles();
        var shipped = files.Content;
        files.Content = p => p == "csvData/talk_data.csv" ? Encoding.UTF8.GetBytes("编号,内容\n1,\"open\n") : shipped(p);
        var db = LoaderWith(files);
        var seen = new List<string>();
        void OnOk() => seen.Add("ok");
        Messenger.Instance.AddEventListener(MessageEventType.EVENT_GAMEDB_OK, OnOk);
        db.ReadAheadRole(2);
        for (int i = 0; i < 1000 && db.IsLoading; i++)
        {
            _host.Step();
            files.CompleteAll();
        }
        Assert.Single(ErrorNotice.Errors);
        db.MaleOrFemaleReloadInit(2, () => seen.Add("role"));
        files.CompleteAll();
        Assert.Empty(seen);
    }

    [Fact]
    public void A_batch_started_while_one_runs_waits_and_late_reports_are_ignored()
    {
        var files = new HeldFiles();
        var db = LoaderWith(files);
        var order = new List<string>();
        db.Init(() => order.Add("init"));
        db.MaleOrFemaleReloadInit(2, () => order.Add("role"));
        Assert.Equal(12, files.Pending.Count);           // the role batch has not started
        // Taken before CompleteAll clears the list, so that it can be reported once more after its
        // batch is over.
        var stale = files.Pending[0];
        // The last startup report ends that batch and starts the waiting one within this call, so
        // its 17 requests are pending when the call returns.
        files.CompleteAll();
        Assert.Equal(new[] { "init" }, order);
        Assert.Equal(17, files.Pending.Count);           // now it runs
        stale.done(stale.path, Encoding.UTF8.GetBytes("编号\n"));  // late report of the old batch
        // Still 17, so the stale report was not counted against the role batch now running.
        Assert.Equal(17, db.CsvCount);
        files.CompleteAll();
        Assert.Equal(new[] { "init", "role" }, order);
    }

    /// <summary>
    /// The female file has ids 1 and 2 and the male file id 3. Without emptying the table first,
    /// the second load would leave 1, 2 and 3.
    /// </summary>
    [Fact]
    public void Role_batch_empties_its_tables_so_a_male_role_sees_only_male_rows()
    {
        var files = new HeldFiles
        {
            Content = p => p switch
            {
                "csvData/talk_data.csv" => Encoding.UTF8.GetBytes("编号\n1\n2\n"),
                "csvData/talk_male_data.csv" => Encoding.UTF8.GetBytes("编号\n3\n"),
                _ => Encoding.UTF8.GetBytes("编号\n"),
            },
        };
        var db = LoaderWith(files);
        db.MaleOrFemaleReloadInit(2, () => { });
        files.CompleteAll();
        Assert.Equal(new uint[] { 1, 2 }, TalkTableManager.Instance.Select(p => p.Key));
        db.MaleOrFemaleReloadInit(1, () => { });
        files.CompleteAll();
        Assert.Equal(new uint[] { 3 }, TalkTableManager.Instance.Select(p => p.Key));
    }

    /// <summary>
    /// The role batch read ahead for a guessed sex, a few files a frame: the role's own batch takes it when
    /// the sex is the same (each file asked once, what is left read at once), and reads the batch anew when
    /// it is not; the continuation runs once and the tables hold the role's sex.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new uint[] { 1, 2 }, 17)]
    [InlineData(2, 1000, new uint[] { 1, 2 }, 17)]
    [InlineData(1, 0, new uint[] { 3 }, 34)]
    [InlineData(1, 1000, new uint[] { 3 }, 34)]
    public void A_role_batch_read_ahead_is_taken_for_the_same_sex_and_read_anew_for_another(int sex, int frames, uint[] talks, int asks)
    {
        var shipped = new HeldFiles().Content;
        var asked = new List<string>();
        var db = GameDBConfig.Instance;
        // Gives the two talk files different ids, so the keys in the table show which sex was
        // loaded last, and records each path to count the requests.
        db.FileSource = (path, done) =>
        {
            asked.Add(path);
            done(path, path switch
            {
                "csvData/talk_data.csv" => Encoding.UTF8.GetBytes("编号\n1\n2\n"),
                "csvData/talk_male_data.csv" => Encoding.UTF8.GetBytes("编号\n3\n"),
                _ => shipped(path)!,
            });
        };
        var seen = new List<string>();
        void OnOk() => seen.Add("ok");
        Messenger.Instance.AddEventListener(MessageEventType.EVENT_GAMEDB_OK, OnOk);
        // The guess is always sex 2. An entry for sex 2 takes over its 17 files; an entry for sex
        // 1 reads 17 more, which makes 34.
        db.ReadAheadRole(2);
        Assert.Empty(asked);
        for (int i = 0; i < frames && db.IsLoading; i++) _host.Step();
        Assert.Equal(frames == 0, db.IsLoading);
        // A batch read ahead sends no EVENT_GAMEDB_OK, even when it has ended; only the entry
        // does.
        Assert.Empty(seen);

        db.MaleOrFemaleReloadInit(sex, () => seen.Add("role"));
        // the same sex goes on at once; another waits for the read-ahead's frames, then reads its own
        Assert.Equal(sex == 2 || frames > 0, seen.Count > 0);
        for (int i = 0; i < 1000 && db.IsLoading; i++) _host.Step();
        // The continuation runs before the event, and each comes once, even where two batches were
        // read.
        Assert.Equal(new[] { "role", "ok" }, seen);
        Assert.Equal(asks, asked.Count);
        Assert.Equal(talks, TalkTableManager.Instance.Select(p => p.Key));
        Assert.Empty(db.LastErrors);
        // a later entry without a read-ahead reads the batch again
        db.MaleOrFemaleReloadInit(sex, () => seen.Add("again"));
        // A further full batch is asked for, 17 + 17 = 34 or 34 + 17 = 51, because a read-ahead
        // serves a single entry.
        Assert.Equal(asks + 17, asked.Count);
    }

    [Fact]
    public void A_role_batch_with_a_bad_number_refuses_the_entry_with_the_notice()
    {
        var files = new HeldFiles();
        var shipped = files.Content;
        // Changes one number cell of the shipped text to "x0". The replaced piece must occur in
        // talk_data.csv as written; if that row is edited, nothing is replaced, the batch loads
        // clean and the test fails.
        files.Content = p => p == "csvData/talk_data.csv"
            ? Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(shipped(p)!).Replace("1000202,是，&这就去。,0,", "1000202,是，&这就去。,x0,", StringComparison.Ordinal))
            : shipped(p);
        var db = LoaderWith(files);
        var seen = new List<string>();
        void OnOk() => seen.Add("ok");
        Messenger.Instance.AddEventListener(MessageEventType.EVENT_GAMEDB_OK, OnOk);
        db.MaleOrFemaleReloadInit(2, () => seen.Add("role"));
        files.CompleteAll();
        Assert.Empty(seen);
        // A single bad cell is enough to refuse the entry, although the row's field merely keeps
        // its default.
        var error = Assert.Single(db.LastErrors);
        Assert.Equal("csvData/talk_data.csv:3:3: column \"对话人物\": \"x0\" is not a whole number; the field keeps its default", error.ToString());
        Assert.Contains("csvData/talk_data.csv（第3行，第3列）", Assert.Single(ErrorNotice.Errors));
    }

    [Fact]
    public void EVENT_GAMEDB_OK_follows_the_role_batch_only()
    {
        var files = new HeldFiles();
        var db = LoaderWith(files);
        var seen = new List<string>();
        void OnOk() => seen.Add("ok");
        Messenger.Instance.AddEventListener(MessageEventType.EVENT_GAMEDB_OK, OnOk);
        db.Init(() => seen.Add("init"));
        files.CompleteAll();
        db.ReloadInit(() => seen.Add("enter"));
        files.CompleteAll();
        db.MaleOrFemaleReloadInit(0, () => seen.Add("role"));
        files.CompleteAll();
        // The event comes after the role continuation, so code run in that continuation cannot
        // count on its listeners having acted. The startup and enter-game batches send none.
        Assert.Equal(new[] { "init", "enter", "role", "ok" }, seen);
    }

    /// <summary>
    /// A name that ends in _data gets "male" before that ending; one without it, such as role_look,
    /// gets _male at the end. A table not marked as depending on sex ignores the sex. The manager
    /// factory may return null here because only the name is worked out.
    /// </summary>
    [Theory]
    [InlineData("role_skill_data", true, 1, "role_skill_male_data")]
    [InlineData("role_skill_data", true, 0, "role_skill_male_data")] // a role not yet chosen reads the male file
    [InlineData("role_skill_data", true, 2, "role_skill_data")]
    [InlineData("role_look", true, 1, "role_look_male")]
    [InlineData("role_skill_data", false, 1, "role_skill_data")]
    public void A_role_table_reads_its_male_file_for_any_sex_but_female(string name, bool sexDependent, int sex, string expected) =>
        Assert.Equal(expected, new GameDBTableEntry(name, () => null!, sexDependent: sexDependent).NameForSex(sex));
}
