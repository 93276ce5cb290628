/*
 * Feeds hand-built (1, 400) frames to the broadcast command and checks the requests sent, the
 * observers notified, the values stored and the lines logged. A frame holds an int32 kind and then
 * that kind's own fields; the kind selects a handler from the feature registry, and some handlers
 * also look at whether their screen is shown. The constructor installs a sender that records
 * requests as text in _sent. The allocation tests replace it with a CountingSender, so that
 * recording does not add to the bytes they measure.
 */
using Wq.Engine.Net;

namespace Client.Tests.Broadcast;

/// <summary>Server broadcasts (1, 400): what each kind sends, calls and stores.</summary>
public sealed class BroadcastTests : IDisposable
{
    private readonly LogCapture _log;
    private readonly List<string> _sent = new();

    public BroadcastTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        // The text is made during the send, so later reuse of the writer cannot change what was
        // recorded.
        RecordingSender.Install(w => _sent.Add(Describe(w)));
        // Broadcasts are dropped until a role has entered, so without this nearly every test here
        // would see no effect.
        UserInfo.Instance.IsRoleInSuccess = true;
    }

    public void Dispose()
    {
        _log.Dispose();
    }

    /// <summary>
    /// Gives "big/small:" and the body in hex, so "13/2:00" has one zero byte and "13/3:" has no
    /// body. The second argument of AsSpan is a length, so BodyEndingPos is used here as counted
    /// from the end of the header.
    /// </summary>
    private static string Describe(AbstractBinaryMsgWriter w)
    {
        var data = w.Data;
        return w.BigId + "/" + w.SmallId + ":" + Convert.ToHexString(data.AsSpan(w.HeaderSize, w.BodyEndingPos));
    }

    /// <summary>
    /// Builds one frame and runs it through the command. Fields may come as hex, from the callback
    /// or from both, the hex being written first. Integers are little-endian: "2A000000" is 42.
    /// </summary>
    private static void Broadcast(int kind, string fieldsHex = "", Action<AbstractBinaryMsgWriter>? fields = null)
    {
        var w = new BinaryMsgWriter(1, 400, MsgType.Logic);
        w.WriteInt32(kind);
        w.WriteBytes(Convert.FromHexString(fieldsHex));
        fields?.Invoke(w);
        new CmdBroadCastFromPsData().DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
    }

    /// <summary>
    /// GetInstance alone gives a dialog that is built but hidden; activating its object is what
    /// makes the handlers treat it as shown.
    /// </summary>
    private static void Shown<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>().GameObject.SetActive(true);

    /// <summary>
    /// Brings the screens into the state a row names. A text without a case, such as the empty one,
    /// leaves them unbuilt.
    /// </summary>
    private static void Setup(string setup)
    {
        switch (setup)
        {
            case "round shown":
            case "round shown, unknown round":
                // Both cases show the screen and load a table with round 101 only. The current
                // round is then 101, which the table has, or 102, which it lacks, so the second
                // case isolates the table lookup.
                Shown<InterfaceStorylineRound>();
                LevelTableManager.Instance.Load("guanka_base_data", "关卡编号\n101\n"u8.ToArray());
                InterfaceStorylineSectionStats.Instance.CurrentRoundId = setup == "round shown" ? 101u : 102u;
                break;
            case "round hidden":
                // Built but not activated. The round is valid, so only the hidden screen can hold
                // back the 3/12 request.
                ZRUIHelper.Instance.GetInstance<InterfaceStorylineRound>();
                LevelTableManager.Instance.Load("guanka_base_data", "关卡编号\n101\n"u8.ToArray());
                InterfaceStorylineSectionStats.Instance.CurrentRoundId = 101;
                break;
            case "members shown":
                Shown<DialogFactionMember>();
                // The sort is fixed here so that the 26/35 request has a known body, 02 in its
                // row.
                ZRUIHelper.Instance.GetInstance<DialogFactionMember>().sortType = FactionMemberSort.Post;
                break;
            case "appoint shown": Shown<DialogAppoint>(); break;
            case "appoint hidden": ZRUIHelper.Instance.GetInstance<DialogAppoint>(); break;
            case "dungeon shown": Shown<DialogFactionPhotoCopy>(); break;
            case "stroll shown": Shown<DialogCourtRamble>(); break;
        }
    }

    private const string Refresh = "3/1:";
    private const string Open = "story notice 10";
    private const string Shut = "story notice 11";

    /// <summary>
    /// Each row holds the kind, its fields in hex, the screen setup, the expected requests and the
    /// expected story notices, both in order. For kind 28 with the round shown, 65000000 is 101,
    /// the round chosen in Setup. Of the three values tried for kind 94, only 1 sends anything.
    /// </summary>
    public static TheoryData<int, string, string, string[], string[]> Kinds => new()
    {
        { 0, "07000000", "", [Refresh], [Open] },
        { 13, "07000000", "", [Refresh], [Open] },
        { 24, "07000000", "", [Refresh], [Open] },
        { 26, "", "", ["13/2:00", "13/3:"], [] },
        { 28, "", "", [Refresh], [] },
        { 28, "", "round hidden", [Refresh], [] },
        { 28, "", "round shown", [Refresh, "3/12:65000000"], [] },
        { 28, "", "round shown, unknown round", [Refresh], [] },
        { 31, "", "", ["20/5:", "61/1:01"], [] },
        { 33, "", "", ["17/1:"], [] },
        { 34, "", "", ["17/2:"], [] },
        { 35, "", "", ["27/1:"], [] },
        { 36, "", "", ["27/1:"], [] },
        { 37, "", "", ["28/2:"], [] },
        { 40, "", "", ["32/1:", "7/1:003C"], [] }, // the arena points (500028) travel as their low byte
        { 41, "07000000", "", [Refresh], [] },
        { 42, "07000000", "", [Refresh], [Shut] },
        { 43, "", "", [], [] },
        { 43, "", "members shown", ["26/35:02"], [] },
        { 59, "", "", ["28/5:"], [] },
        { 60, "", "", ["26/43:"], [] },
        { 61, "", "", [], [] },
        { 61, "", "stroll shown", ["33/2:00000000"], [] },
        { 62, "", "", ["15/20:"], [] },
        { 80, "", "", ["22/3:"], [] },
        { 81, "", "", ["26/39:00"], [] },
        { 82, "", "", ["26/39:00"], [] },
        { 87, "", "", ["56/7:"], [] },
        { 89, "", "", [], [] },
        { 89, "", "appoint hidden", [], [] },
        { 89, "", "appoint shown", ["45/8:00", "45/1:"], [] },
        { 90, "", "", ["45/1:"], [] },
        { 92, "", "", [], [] },
        { 92, "", "dungeon shown", ["26/57:"], [] },
        { 95, "", "dungeon shown", ["26/57:"], [] },
        { 93, "", "", ["64/1:"], [] },
        { 94, "01000000", "", ["65/30:00", "65/30:01"], [] },
        { 94, "00000000", "", [], [] },
        { 94, "02000000", "", [], [] },
        { 104, "03000000", "", [], [] },
        // kinds without an action, kinds with no value and kinds out of range
        { -1, "", "", [], [] }, { 25, "", "", [], [] }, { 27, "", "", [], [] }, { 29, "", "", [], [] },
        { 30, "", "", [], [] }, { 32, "", "", [], [] }, { 38, "", "", [], [] }, { 39, "", "", [], [] },
        { 44, "", "", [], [] }, { 46, "", "", [], [] }, { 49, "", "", [], [] }, { 50, "", "", [], [] },
        { 51, "", "", [], [] }, { 57, "", "", [], [] }, { 63, "", "", [], [] }, { 70, "", "", [], [] },
        { 71, "", "", [], [] }, { 77, "", "", [], [] }, { 79, "", "", [], [] }, { 83, "", "", [], [] },
        { 84, "", "", [], [] }, { 88, "", "", [], [] }, { 91, "", "", [], [] }, { 96, "", "", [], [] },
        { 100, "", "", [], [] }, { 103, "", "", [], [] }, { 106, "", "", [], [] }, { 110, "", "", [], [] },
        { 113, "", "", [], [] }, { 5000, "", "", [], [] }, { int.MinValue, "", "", [], [] },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_sends_its_requests_in_order(int kind, string fields, string setup, string[] sends, string[] calls)
    {
        // Setup runs before the observer is added, so notices raised by building a screen are not
        // counted. _sent is not cleared, though, so a request sent during setup would fail the
        // comparison below.
        Setup(setup);
        var story = new State.RecordingObserver();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, story);
        Broadcast(kind, fields);
        Assert.Equal(sends, _sent);
        Assert.Equal(calls, story.Calls.Select(c => "story notice " + c.Code));
    }

    /// <summary>
    /// The kinds differ in their other effects, such as the 3/1 request of 0, 41 and 42, but each
    /// stores the number that follows the kind.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(19)]
    [InlineData(41)]
    [InlineData(42)]
    public void Hourly_kinds_store_the_time_id_that_follows_the_kind(int kind)
    {
        Broadcast(kind, "2A000000");
        Assert.Equal(42u, UserInfo.Instance.CurOClockTimeId);
    }

    /// <summary>Handlers for kinds on both sides of the handled range.</summary>
    private sealed class KindProbe(List<int> reached) : IClientFeature
    {
        public void Register(FeatureRegistry r)
        {
            // The three kinds lie just below, just above and further above the range 0 to 105, and
            // each has a handler, so silence cannot be put down to a missing registration.
            foreach (int kind in new[] { -1, 106, 113 }) r.Broadcast((emRefreshFromPsType)kind, _ => reached.Add(kind));
        }
    }

    [Fact]
    public void Kinds_below_zero_or_above_105_reach_no_handler_even_where_one_is_registered()
    {
        var reached = new List<int>();
        // The probe is added to the usual features instead of replacing them, so the ordinary
        // kinds keep their handlers.
        ClientContext.Current.Features = FeatureRegistry.Build([.. ClientFeatures.All, new KindProbe(reached)]);
        foreach (int kind in new[] { -1, 106, 113 }) Broadcast(kind, "2A000000");
        Assert.Empty(reached);
        // A kind inside the range must still work; otherwise an empty list could also mean that
        // the rebuilt registry handles nothing.
        Broadcast(19, "2A000000");
        Assert.Equal(42u, UserInfo.Instance.CurOClockTimeId);
    }

    [Fact]
    public void Before_a_role_has_entered_the_game_a_broadcast_is_dropped_whole()
    {
        // Both kinds used below act once a role is in: 0 stores its time id, sends 3/1 and
        // notifies the story observer, and 33 sends 17/1. The empty results therefore come from
        // this flag.
        UserInfo.Instance.IsRoleInSuccess = false;
        var story = new State.RecordingObserver();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, story);
        Broadcast(0, "2A000000");
        Broadcast(33);
        Assert.Empty(_sent);
        Assert.Equal(0u, UserInfo.Instance.CurOClockTimeId);
        Assert.Empty(story.Calls);
    }

    [Fact]
    public void The_stroll_reset_without_its_screen_is_only_logged()
    {
        // The stroll screen was never built, so the handler logs instead of sending the 33/2
        // request.
        Broadcast(61);
        Assert.Contains("漫步数据已重置", _log.Errors);
    }

    [Fact]
    public void World_boss_kinds_update_the_activity_data()
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        var observer = new Client.Tests.State.RecordingObserver();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, observer);
        Broadcast(58);
        Assert.False(data.IsWorldBossTimerEnd);
        // The hit points are above the 32-bit range, so reading them as a narrower number would be
        // caught here.
        Broadcast(85, "", w => { w.WriteUint32(12); w.WriteUint64(9_000_000_000UL); });
        Assert.Equal((12u, 9_000_000_000UL), (data.WorldBossData.Level, data.WorldBossData.Hp));
        // Damage adds up by name: 500 + 250 = 750 for the first player, while the second keeps a
        // separate total of 100.
        Broadcast(86, "", w => { w.WriteUint64(500); w.WriteString("沈婉如"); });
        Broadcast(86, "", w => { w.WriteUint64(250); w.WriteString("沈婉如"); });
        Broadcast(86, "", w => { w.WriteUint64(100); w.WriteString("苏清歌"); });
        Assert.Equal(750UL, data.RankingListData.DicHurt["沈婉如"]);
        Assert.Equal(100UL, data.RankingListData.DicHurt["苏清歌"]);
        Broadcast(78);
        Assert.True(data.IsWorldBossTimerEnd);
        // One code for each broadcast in order: 22 for kind 58, 4 for 85, 5 for each of the three
        // 86, and 23 for 78.
        Assert.Equal([22, 4, 5, 5, 5, 23], observer.Calls.Select(c => c.Code));
        Assert.Empty(_sent);
    }

    [Fact]
    public void The_first_world_boss_countdown_start_asks_the_deadline_without_allocating() => LeastBytes.AtMost(0, this, static t => t.FirstCountdownStartBytes());

    /// <summary>
    /// Returns the bytes that the handler alone allocates, which the caller requires to be 0. The
    /// lookup, the frame and the pooled writer are prepared before the first reading so that they
    /// do not count.
    /// </summary>
    private long FirstCountdownStartBytes()
    {
        var sender = new CountingSender();
        ClientContext.Current.Sender = sender;
        Assert.True(ClientContext.Current.Features.TryGetBroadcast(emRefreshFromPsType.WORLD_BOSS_COUNTDOWN_START, out var handle));
        var frame = new BinaryMsgWriter(1, 400, MsgType.Logic);
        frame.WriteInt32(87);
        var reader = BinaryMsgReader.FromFrame(frame.Data);
        // The handler is called directly, so the kind that the command would have read must be
        // skipped here.
        reader.ReadInt32();
        // a running game has sent before: its writer pool holds one
        WriterPool.Return(WriterPool.Rent(1, 2, MsgType.Logic));

        // The counter covers only this thread, so allocations on other threads do not enter the
        // difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        handle(reader);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checked after the second reading, so the assertion's own allocations stay out. It also
        // proves that the request was sent, since a handler that did nothing would cost 0 bytes
        // too.
        Assert.Equal([(56, 7)], sender.Pairs);
        return bytes;
    }

    /// <summary>Broadcasts that send whatever screen is shown; run alone, each row is its kinds' first send in the process.</summary>
    public static TheoryData<int, string, string[]> SendingKinds => new()
    {
        { 26, "", ["13/2", "13/3"] },
        { 28, "", ["3/1"] },
        { 31, "", ["20/5", "61/1"] },
        { 33, "", ["17/1"] },
        { 34, "", ["17/2"] },
        { 35, "", ["27/1"] },
        { 37, "", ["28/2"] },
        { 40, "", ["32/1", "7/1"] },
        { 59, "", ["28/5"] },
        { 60, "", ["26/43"] },
        { 62, "", ["15/20"] },
        { 80, "", ["22/3"] },
        { 81, "", ["26/39"] },
        { 90, "", ["45/1"] },
        { 93, "", ["64/1"] },
        { 94, "01000000", ["65/30", "65/30"] },
    };

    [Theory]
    [MemberData(nameof(SendingKinds))]
    public void A_broadcasts_first_requests_cost_no_more_than_its_later_ones(int kind, string fieldsHex, string[] pairs)
    {
        // A pass is good when the first and second broadcast cost the same, which means that no
        // one-time allocation fell on the first. The text in passes shows the measured pairs if
        // the check fails.
        var (least, passes) = LeastBytes.Measure(LeastBytes.Fresh(this, t => t.FirstAndLaterRequestBytes(kind, fieldsHex, pairs)), static m => m[0] == m[1]);
        Assert.True(least[0] == least[1], "bytes of the first and the second request in each pass: " + passes);
    }

    /// <summary>
    /// Sends the same broadcast twice and returns the bytes of each, the first at index 0. What a
    /// running game would already have created is set up beforehand, so that only costs tied to
    /// this kind's first request can make the two differ.
    /// </summary>
    private long[] FirstAndLaterRequestBytes(int kind, string fieldsHex, string[] pairs)
    {
        var sender = new CountingSender();
        ClientContext.Current.Sender = sender;
        var push = new CmdBroadCastFromPsData();
        // a running game has had broadcasts, its story statistics and sends before
        push.DoLogic(null!, Frame(25, ""));
        _ = InterfaceStorylineSectionStats.Instance;
        _ = ZRUIHelper.Instance.DialogVisible<InterfaceStorylineRound>();
        // Both writers are rented before either is returned. Renting and returning one at a time
        // could hand out the same writer twice and leave only one in the pool.
        var held = new[] { WriterPool.Rent(1, 2, MsgType.Logic), WriterPool.Rent(1, 2, MsgType.Logic) };
        foreach (var w in held) WriterPool.Return(w);

        var bytes = new long[2];
        for (int i = 0; i < bytes.Length; i++)
        {
            // Each pass gets a fresh reader, built before the counter is read so that its cost is
            // left out.
            var reader = Frame(kind, fieldsHex);
            long before = GC.GetAllocatedBytesForCurrentThread();
            push.DoLogic(null!, reader);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            // Compared in the first pass only, because Pairs is never cleared and holds both
            // passes' requests after the second.
            if (i == 0) Assert.Equal(pairs, sender.Pairs.Select(p => p.Item1 + "/" + p.Item2));
        }
        return bytes;
    }

    /// <summary>
    /// Uses the same layout as Broadcast but returns the reader unread, so that a caller can build
    /// it outside the measured span.
    /// </summary>
    private static BinaryMsgReader Frame(int kind, string fieldsHex)
    {
        var frame = new BinaryMsgWriter(1, 400, MsgType.Logic);
        frame.WriteInt32(kind);
        frame.WriteBytes(Convert.FromHexString(fieldsHex));
        return BinaryMsgReader.FromFrame(frame.Data);
    }

    /// <summary>Notes each request's pair and gives its writer back, allocating nothing once its list has room.</summary>
    private sealed class CountingSender : IMessageSender
    {
        /// <summary>
        /// Room for two passes of at most two requests each, the most that a SendingKinds row
        /// expects, so the list does not grow while bytes are being counted.
        /// </summary>
        public readonly List<(int, int)> Pairs = new(4);

        public void Send(AbstractBinaryMsgWriter writer)
        {
            Pairs.Add((writer.BigId, writer.SmallId));
            WriterPool.Return(writer);
        }
    }

    [Fact]
    public void The_schedule_reset_with_its_screen_shown_restarts_the_tasks_and_applies_the_liveness()
    {
        Shown<DialogSchedule>();
        var store = ZRTaskMain.Instance.Data;
        // One task of the schedule type and one of another type, each with progress, to show which
        // of them the reset touches.
        var tasks = new[] { new stQuestInfo { id = 1, questtype = emTaskType.SCHEDULE, progress = 3 }, new stQuestInfo { id = 2, questtype = emTaskType.LIFEEXP, progress = 4 } };
        foreach (var t in tasks) store.AddNewTask(t);
        var data = ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();
        data.BoxIdList.Add(1);
        // Drops anything sent while the screen was shown or the tasks were added, leaving only the
        // broadcast's requests to compare.
        _sent.Clear();
        Broadcast(45, "50000000");
        // The schedule task falls from 3 to 0, while the other type keeps its 4.
        Assert.Equal([0, 4], tasks.Select(t => t.progress));
        // the reward states, then the box states asked by the data and by the screen's box refresh
        Assert.Equal(["20/20:", "20/18:", "20/18:"], _sent);
        // The field 50000000 is 80, kept as a float in the user data and as an unsigned integer in
        // the schedule data.
        Assert.Equal((80f, 80u), (UserInfo.Instance.LivenessNum, data.playerLiveness));
        Assert.Empty(data.BoxIdList);
    }

    [Fact]
    public void The_schedule_reset_with_its_screen_hidden_logs_and_still_applies_the_liveness()
    {
        // Built but not shown: the handler logs, leaves the task at 3 and skips 20/20, yet still
        // stores the liveness, 1E or 30.
        ZRUIHelper.Instance.GetInstance<DialogSchedule>();
        var task = new stQuestInfo { id = 1, questtype = emTaskType.SCHEDULE, progress = 3 };
        ZRTaskMain.Instance.Data.AddNewTask(task);
        _sent.Clear();
        Broadcast(45, "1E000000");
        Assert.Contains("重置日程活跃度", _log.Errors);
        Assert.Equal(3, task.progress);
        Assert.DoesNotContain("20/20:", _sent);
        Assert.Equal(30f, UserInfo.Instance.LivenessNum);
    }

    [Fact]
    public void The_schedule_reset_reads_the_liveness_even_when_the_screen_was_never_built()
    {
        Broadcast(45, "0C000000");
        // Checked after the broadcast, so it also shows that the handler did not build the screen
        // just to ask about it.
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogSchedule>());
        Assert.Equal(12f, UserInfo.Instance.LivenessNum);
        Assert.Equal(12u, ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().playerLiveness);
        Assert.DoesNotContain("重置日程活跃度", _log.Errors);
    }

    [Fact]
    public void Push_kinds_hand_the_rest_to_the_push_reader_which_feeds_the_banners()
    {
        // Row 1 links to content 1 and allows the system channel and the horn, with 2 runs. Row 3
        // has no linked content and allows the system channel and the left panel, with 1 run.
        PushTableManager.Instance.Load("tuisong_ol_data", System.Text.Encoding.UTF8.GetBytes(
            "推送编号,关联提示,系统频道,大喇叭推送,左侧大喇叭推送,循环次数,推送背景\n1,1,1,1,0,2,1\n3,0,1,0,1,1,0\n"));
        PushContentTableManager.Instance.Load("tuisong_content_data", System.Text.Encoding.UTF8.GetBytes("内容编号,类型,内容\n1,0,世界首领出现了\n"));

        // After kind 48 come a type byte (0 takes the text from the content table, 1 carries it in
        // the message), a horn switch, the push row's number and, for type 1, the text.
        Broadcast(48, "", w => { w.WriteUint8(0); w.WriteUint8(1); w.WriteUint32(1); }); // from the content table, horn on
        Assert.Equal("世界首领出现了", CommonVariable.tx_content!.text);
        Assert.Single(CommonVariable.msgQueue!); // two runs: one showing, one waiting
        // Row 1 allows the horn, but the message's own switch is 0, so the text reaches the system
        // list and the horn queue stays as it was.
        Broadcast(48, "", w => { w.WriteUint8(1); w.WriteUint8(0); w.WriteUint32(1); w.WriteString("不上喇叭"); }); // horn off
        Assert.Single(CommonVariable.msgQueue!);
        Assert.Equal("不上喇叭", ZRDataSubjectManager.Instance.GetData<DialogChatData>().systemContentList[^1]);
        Broadcast(48, "", w => { w.WriteUint8(1); w.WriteUint8(1); w.WriteUint32(9); w.WriteString("无此推送"); }); // no push row: dropped
        Assert.Single(CommonVariable.msgQueue!);

        // The fields are the push row, the text and the number of runs. With 2 runs one is showing
        // and one waits, although row 3 itself says 1.
        Broadcast(105, "", w => { w.WriteUint32(3); w.WriteString("左侧喇叭"); w.WriteUint32(2); });
        Assert.Equal("左侧喇叭", CommonVariable.leftRumpetPushMsg_content!.Content);
        Assert.Single(CommonVariable.leftRumpetPushMsgQueue!);
        Broadcast(105, "", w => { w.WriteUint32(1); w.WriteString("不进左侧"); w.WriteUint32(1); }); // its row keeps it off the panel
        Assert.Single(CommonVariable.leftRumpetPushMsgQueue!);
        Assert.Empty(_sent);
    }

    [Fact]
    public void A_push_row_of_both_channels_feeds_both_lists_interaction_last_and_a_free_text_the_system_one()
    {
        // Row 7 allows the system and interaction channels but has 0 for the horn.
        PushTableManager.Instance.Load("tuisong_ol_data", System.Text.Encoding.UTF8.GetBytes(
            "推送编号,关联提示,系统频道,互动频道推送,大喇叭推送,循环次数\n7,1,1,1,0,1\n"));
        PushContentTableManager.Instance.Load("tuisong_content_data", System.Text.Encoding.UTF8.GetBytes("内容编号,类型,内容\n1,0,双频推送\n"));
        var chat = ZRDataSubjectManager.Instance.GetData<DialogChatData>();

        // The horn switch is 1 here, yet the row's 0 still wins: a push tied to a row needs both
        // to reach the horn.
        Broadcast(48, "", w => { w.WriteUint8(0); w.WriteUint8(1); w.WriteUint32(7); });
        Assert.Equal(("双频推送", "双频推送"), (chat.systemContentList[^1], chat.interactContentList[^1]));
        // The order is part of the check: the system entry goes into the shared channel list
        // before the interaction entry.
        Assert.Equal([ChatListType.SystemPush, ChatListType.InteractPush], chat.chatChannelList.TakeLast(2).Select(c => c.type));
        Assert.Null(CommonVariable.tx_content); // the row keeps it off the horn

        // Type 2 names no push row, only the horn switch and the text, so no row can keep it off
        // the horn.
        Broadcast(48, "", w => { w.WriteUint8(2); w.WriteUint8(1); w.WriteString("大喇叭"); });
        Assert.Equal(("大喇叭", ChatListType.SystemPush), (chat.systemContentList[^1], chat.chatChannelList[^1].type));
        Assert.Equal("大喇叭", CommonVariable.tx_content!.text);

        int pushes = chat.systemContentList.Count;
        // The frame ends after the unknown type 3; the handler logs it and adds nothing, as the
        // count taken before shows.
        Broadcast(48, "", w => w.WriteUint8(3));
        Assert.Equal(pushes, chat.systemContentList.Count);
        Assert.Contains("Only number 0 or 1 instant msg type could be accept", _log.Errors);
    }
}
