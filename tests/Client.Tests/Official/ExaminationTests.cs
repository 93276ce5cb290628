/*
 * Drives the examination list and the answering window as a server would, by handing hex-coded
 * bodies to the response readers. The readers update DialogActivityData, the dialogs draw from it,
 * and requests going out are picked from the fixture's sent messages and decoded. Small CSV tables
 * and a fixed synced clock make every text and window predictable, and delays pass only through
 * StepSeconds. A state list has to be pushed before the answering window is opened, since that
 * window shows the state of the examination named in the start reply.
 */
using System.Text;
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Official;

/// <summary>The examination list and the answering window over small tables of their own: the states read, the windows, the start's replies, picks, the delay and the single send.</summary>
public sealed class ExaminationTests : IDisposable
{
    // today 20:45 UTC: examination 1 (20:30 for an hour) is open, examination 3 (09:00 for a minute) closed
    private static readonly long Now = new DateTimeOffset(2026, 3, 10, 20, 45, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>
    /// The time cell is hour and minute, the duration seconds. Row 1 names two rewards but one
    /// amount, row 2 is hidden, and row 3 shares row 2's type and asks level 11, one above the
    /// fixture's level.
    /// </summary>
    private const string Examinations =
        "编号,名称,类型,是否显示,开启中文描述,周期,时间,持续时间,等级,最大答目次数,每次答题时间,每次正确分数,晋升需要分数,每题奖励名称,每题奖励数量\n"
        + "1,每日科举,1,1,每日开放,\"1,2\",\"20,30\",3600,10,3,20,10,20,\"500001,100004\",200\n"
        + "2,隐藏,2,0,每日开放,,\"0,0\",86399,1,3,20,10,20,,\n"
        + "3,夜试,2,1,每日限时,,\"9,0\",60,11,3,20,10,20,,\n";

    // question 1 answers 2 and has two options; question 2 has options of 7 and 8 characters and a third
    private const string Questions = "编号,题目,答案,选项一,选项二,选项三\n"
        + "1,问一,2,甲,乙,\n"
        + "2,问二,3,一二三四五六七,一二三四五六七八,丙\n"
        + "3,问三,1,,左,右\n";

    /// <summary>
    /// The table managers are singletons, so each is cleared before loading; otherwise rows left by
    /// another test could mix with these. Examinations and questions are the small tables above,
    /// while items come from the real CSV because reward names are checked.
    /// </summary>
    private readonly MainScreenFixture _f = new(level: 10, before: static () =>
    {
        CommonVariable.ApplyTimeSync(Now);
        IimperialExaminationTableManager.Instance.ClearTable();
        IimperialExaminationTableManager.Instance.Load("keju_data", Encoding.UTF8.GetBytes(Examinations));
        AnswerTableManager.Instance.ClearTable();
        AnswerTableManager.Instance.Load("dati_data", Encoding.UTF8.GetBytes(Questions));
        ItemTableManager.Instance.ClearTable();
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
    });

    /// <summary>
    /// One reader serves all pushes of a test, which lets the tests check that its list is the very
    /// one the model holds.
    /// </summary>
    private readonly IimperialExaminationListReader _reader = new();

    public void Dispose() => _f.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private static DialogIimperialExamination List => ZRUIHelper.Instance.GetInstance<DialogIimperialExamination>();

    private static DialogExamination Answering => ZRUIHelper.Instance.GetInstance<DialogExamination>();

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Calls the reader's logic directly with a null first argument, so no connection takes part.
    /// Spaces in the hex are only for legibility and are stripped before decoding; 63 is the same
    /// message group the sent requests are filtered by.
    /// </summary>
    private static void Receive(ResponseToLs response, ushort command, string hex)
    {
        var body = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        response.DoLogic(null!, new BinaryMsgReader(63, command, MsgType.Logic, body, 0, body.Length));
    }

    /// <summary>One state in the wire's own order: id, current question, right answers, mark, finished, then the question ids.</summary>
    private static string State(uint id, uint current, uint right, bool finish, params uint[] questions) =>
        Hex(id) + Hex(current) + Hex(right) + "00000000" + (finish ? "01" : "00") + Hex((uint)questions.Length) + string.Concat(questions.Select(Hex));

    /// <summary>
    /// Gives the four bytes in machine order, which on little-endian hardware turns 3 into
    /// 03000000, the form the handwritten bodies use.
    /// </summary>
    private static string Hex(uint v) => Convert.ToHexString(BitConverter.GetBytes(v));

    /// <summary>
    /// Prefixes the number of states, so one call is one complete list; it replaces the previous
    /// one and does not add to it.
    /// </summary>
    private void Push(params string[] states) => Receive(_reader, 1, Hex((uint)states.Length) + string.Concat(states));

    /// <summary>
    /// Collects the answers sent since the test began, in sending order, so counts are cumulative
    /// and the last entry is the newest.
    /// </summary>
    private List<(uint Id, byte Index)> Answers() => _f.Sent.Readers.Where(static r => r.BigId == 63 && r.SmallId == 2)
        .Select(static r => ExaminationAnswerMessage.Request.Read(r)).Select(static a => (a.ExaminationId, a.Index)).ToList();

    /// <summary>
    /// Sends the accepting reply, result byte 00 followed by the id, and insists that the window is
    /// visible before returning it. The state for this id must have been pushed already.
    /// </summary>
    private DialogExamination OpenOn(uint id)
    {
        Receive(new StartExaminationReader(), 3, "00" + Hex(id));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogExamination>());
        return Answering;
    }

    [Fact]
    public void The_tables_read_every_column_and_keep_only_the_filled_options_in_column_order()
    {
        var row = IimperialExaminationTableManager.Instance[1];
        Assert.Equal((IimperialExaminationType.EVERY_DAY, true, 3600u, 10u, 3u), (row.Type, row.Show, row.TargetTime, row.Level, row.AnswerCount));
        Assert.Equal([20u, 30u], row.TimeList);
        Assert.Equal([500001u, 100004u], row.RewardIdList);
        // The single amount stays single and isn't repeated to match the two reward ids.
        Assert.Equal([200u], row.RewardNumberList);
        Assert.False(IimperialExaminationTableManager.Instance[2].Show);
        Assert.Equal(["甲", "乙"], AnswerTableManager.Instance[1].OptionList);
        // Question 3 leaves its first option empty, so 左 from the second column moves up to index
        // 0 and 右 to index 1.
        Assert.Equal(["左", "右"], AnswerTableManager.Instance[3].OptionList);
        Assert.Equal((byte)3, AnswerTableManager.Instance[2].Answer);
        Assert.Equal([1u, 2u, 3u], AnswerTableManager.Instance.GetIimperialExaminationIdList());
    }

    [Fact]
    public void The_state_list_is_read_from_the_wire_into_one_list_the_model_keeps_and_its_kinds_are_found_in_list_order()
    {
        var notices = new List<int>();
        using var watch = new Watch(ZRDataType.ACTIVITY, (type, _) => notices.Add(type));
        // Reads as two states. The first has id 3, question 2, 1 right, mark 0A = 10, unfinished,
        // and two question ids, 0B and 0C. The second has id 2, question 1, nothing right, no
        // mark, finished, and zero question ids.
        Receive(_reader, 1, "02000000 03000000 02000000 01000000 0A000000 00 02000000 0B000000 0C000000 02000000 01000000 00000000 00000000 01 00000000");
        var list = Data.IimperialExamination;
        Assert.Same(_reader.ExaminationList, list);
        Assert.Equal((3u, 2u, 1u, 10u, false), (list[0].Id, list[0].CurrentQuestion, list[0].RightAnswer, list[0].Mark, list[0].Finish));
        Assert.Equal([11u, 12u], list[0].QuestionList);
        Assert.True(list[1].Finish);
        // Two states in one message raise a single notice.
        Assert.Equal([(int)DialogActivityDataType.IIMPERIAL_EXAMINATION_LIST], notices);
        // examinations 3 and 2 are both metropolitan: the first in the list is the one found
        Assert.Equal(3u, Data.GetIimperialExaminationTypeData(IimperialExaminationType.METROPOLITAN)?.Id);
        // A kind that no listed state belongs to gives null and doesn't throw.
        Assert.Null(Data.GetIimperialExaminationTypeData(IimperialExaminationType.IMPERIAL));

        Push(State(1, 1, 0, false, 1, 2));
        // The list is refilled in place: the instance is the same, but the two former entries are
        // gone and only examination 1 is left.
        Assert.Same(list, Data.IimperialExamination);
        Assert.Equal(1u, Assert.Single(list).Id);
    }

    /// <summary>
    /// The opening second counts and the closing one doesn't: 20:30:00 plus 3600 seconds closes at
    /// 21:30:00, so 21:29:59 is the last open second. With an opening at 23:30, ten past midnight
    /// is measured against the new day's 23:30 and is therefore closed.
    /// </summary>
    public static TheoryData<string, uint, uint, uint, string, bool> Windows => new()
    {
        // opening hour:minute, seconds open, the moment looked at (of the day after the 10th when it is earlier than the opening)
        { "a second before the opening", 20, 30, 3600, "2026-03-10 20:29:59", false },
        { "the opening moment", 20, 30, 3600, "2026-03-10 20:30:00", true },
        { "the last second", 20, 30, 3600, "2026-03-10 21:29:59", true },
        { "the closing moment", 20, 30, 3600, "2026-03-10 21:30:00", false },
        { "past midnight the window is today's, not yesterday's", 23, 30, 3600, "2026-03-11 00:10:00", false },
        { "a whole day", 0, 0, 86399, "2026-03-11 23:59:58", true },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void An_examination_is_open_within_todays_window_only(string what, uint hour, uint minute, uint seconds, string at, bool open)
    {
        // The row is built by hand and the moment is passed in, so neither the loaded tables nor
        // the synced clock matter here.
        var row = new IimperialExaminationTableData { TimeList = [hour, minute], TargetTime = seconds };
        Assert.True(open == ListViewExamination.IsOpenAt(row, DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture)), what);
    }

    [Fact]
    public void The_list_shows_the_shown_examinations_in_the_servers_order_with_their_window_look_and_level_condition()
    {
        // Pushed as 3, 2, 1: the hidden 2 drops out and the others keep that order, unsorted by
        // id.
        Push(State(3, 1, 0, false, 3), State(2, 1, 0, false, 3), State(1, 1, 0, false, 1, 2, 3));
        List.ShowDlg(true);
        Assert.Equal([3u, 1u], List.listViewExaminationList.Select(static r => r.Examination!.Id));
        var (closed, open) = (List.listViewExaminationList[0], List.listViewExaminationList[1]);

        // The end time is computed from the opening plus the duration, 20:30:00 + 3600 s =
        // 21:30:00.
        Assert.Equal((true, Word(11036), "20:30:00" + Word(11035) + "21:30:00"), (open.IsOpen, open.examinationBtnTxt.Content, open.timeTxt.Content));
        Assert.Equal((ListViewExamination.Green, ListViewExamination.Green, ListViewExamination.OpenButtonText), (open.timeTxt.Color, open.weekTxt.Color, open.examinationBtnTxt.Color));
        // Examination 3 ran from 09:00 to 09:01, long past at 20:45, so its row gets the closed
        // text and colours.
        Assert.Equal((false, Word(10964)), (closed.IsOpen, closed.examinationBtnTxt.Content));
        Assert.Equal((ListViewExamination.Red, ListViewExamination.ClosedButtonText), (closed.timeTxt.Color, closed.examinationBtnTxt.Color));
        // level 10: examination 1 asks 10, examination 3 asks 11
        Assert.Equal((Word(10034) + "10", Word(11031), ListViewExamination.Green), (open.levelConditionTxt.Content, open.finishTxt.Content, open.finishTxt.Color));
        Assert.Equal((Word(11032), ListViewExamination.Red), (closed.finishTxt.Content, closed.finishTxt.Color));
        Assert.Equal((Word(11033), Word(11034)), (open.joinTimeTxt.Content, open.conditionTxt.Content));

        // an answer reply leaves the list; a new state list refills it
        Data.BackAnswer(true);
        Assert.Equal(2, List.listViewExaminationList.Count);
        Push(State(1, 2, 1, false, 1, 2, 3));
        Assert.Equal([1u], List.listViewExaminationList.Select(static r => r.Examination!.Id));
    }

    [Fact]
    public void A_row_tap_asks_to_start_and_the_reply_opens_the_window_or_tips_its_refusal()
    {
        Push(State(3, 1, 0, false, 3), State(1, 1, 0, false, 1, 2, 3));
        List.ShowDlg(true);
        // Row 0 is the closed examination 3, and the tap still sends the request: the refusal
        // comes from the reply, not from the row.
        List.listViewExaminationList[0].OnClick();
        var ask = Assert.Single(_f.Sent.Readers, static r => r.BigId == 63 && r.SmallId == 3);
        Assert.Equal(3u, StartExaminationMessage.Request.Read(ask).ExaminationId);

        var start = new StartExaminationReader();
        int tips = TipManager.Instance.Shown.Count;
        // The first byte is the result and the id follows. Result 3 neither tips nor opens the
        // window, 1 and 2 tip a refusal, and 0 opens it.
        Receive(start, 3, "03 03000000");
        Assert.Equal((tips, false), (TipManager.Instance.Shown.Count, ZRUIHelper.Instance.DialogVisible<DialogExamination>()));
        Receive(start, 3, "01 03000000");
        Assert.Equal(Word(11078), TipManager.Instance.Last);
        // the level refusal names the examination's level; one the tables do not know keeps the bare refusal
        Receive(start, 3, "02 03000000");
        Assert.Equal("等级不足，需达到11级才能参加此科举", TipManager.Instance.Last);
        // 63 hex is id 99, which has no row, so there is no level to name.
        Receive(start, 3, "02 63000000");
        Assert.Equal(Word(11074), TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogExamination>());
        Receive(start, 3, "00 01000000");
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogExamination>());
        Assert.Equal(1u, Answering.examinationData?.Id);
    }

    [Fact]
    public void A_pick_judges_every_option_and_tips_only_itself_and_the_first_pick_is_sent_once_after_the_delay()
    {
        Push(State(1, 1, 0, false, 1, 2, 3));
        var screen = OpenOn(1);
        Assert.Equal(["A.", "B."], screen.listViewAnswerList.Select(static r => r.abcTxt.Content));
        // The counter sets the current question, 1, against the three ids in the state.
        Assert.Equal((Word(11039) + "1/3", Word(11040) + "0"), (screen.currentAnswerTxt.Content, screen.rightAnswerTxt.Content));
        var (first, second) = (screen.listViewAnswerList[0], screen.listViewAnswerList[1]);

        int tips = TipManager.Instance.Shown.Count;
        // Question 1's answer is 2, so this pick is wrong: the picked option shows the error mark
        // and the other one the right mark. Although both options are judged, the tip count rises
        // by only one.
        first.OnClick();
        Assert.Equal((true, false, true, false), (first.ErrorShown, first.RightShown, second.RightShown, second.ErrorShown));
        Assert.Equal((Word(11093), tips + 1), (TipManager.Instance.Last, TipManager.Instance.Shown.Count));
        // a second pick during the delay is ignored: the mark stays, no tip, the first pick goes
        second.OnClick();
        Assert.Equal((true, false, tips + 1), (first.ChosenShown, second.ChosenShown, TipManager.Instance.Shown.Count));

        // The two steps bracket the delay: nothing has gone out after 0.9 seconds, and the answer
        // is there after 1.1.
        _f.Host.StepSeconds(0.9f);
        Assert.Empty(Answers());
        _f.Host.StepSeconds(0.2f);
        // The index sent counts from 1, like the table's answer column, so the first option goes
        // out as 1.
        Assert.Equal([(1u, (byte)1)], Answers());
        // sent: no pick, no confirm, no second send until the next state list
        second.OnClick();
        screen.OnSureBtnClick();
        // Two seconds outlast the delay, so a second send started by the extra pick or the confirm
        // would show up in the count.
        _f.Host.StepSeconds(2f);
        Assert.Equal((1, false, false), (Answers().Count, second.ChosenShown, screen.sureBtn.Interactable));
        Assert.Null(screen.timer);

        // The next state list is what unlocks the window: it moves to question 2, enables the
        // confirm button again and rebuilds the options.
        Push(State(1, 2, 0, false, 1, 2, 3));
        Assert.True(screen.sureBtn.Interactable);
        Assert.Equal(["A.", "B.", "C."], screen.listViewAnswerList.Select(static r => r.abcTxt.Content));
        // Alignment depends on the text's length: seven characters and one character stay centred,
        // eight switch to the upper left.
        Assert.Equal([TextAnchor.MiddleCenter, TextAnchor.UpperLeft, TextAnchor.MiddleCenter], screen.listViewAnswerList.Select(static r => r.examinationTxt.Alignment));
        // Option 3 is question 2's answer, so the tip is now the one for a right pick, and the
        // delayed send carries 3.
        screen.listViewAnswerList[2].OnClick();
        Assert.Equal(Word(11094), TipManager.Instance.Last);
        _f.Host.StepSeconds(1.1f);
        Assert.Equal((1u, (byte)3), Answers()[^1]);
    }

    [Fact]
    public void Confirm_without_a_pick_tips_and_sends_nothing()
    {
        Push(State(1, 1, 0, false, 1, 2, 3));
        OpenOn(1).OnSureBtnClick();
        // Waiting past the delay shows that the confirm didn't merely postpone a send.
        _f.Host.StepSeconds(1.5f);
        Assert.Equal((Word(11108), 0), (TipManager.Instance.Last, Answers().Count));
    }

    [Fact]
    public void Every_question_answered_shows_the_count_only_and_a_finished_daily_one_its_finish_panel_while_other_kinds_show_their_times()
    {
        // Current question 4 with only three ids means that all are answered, though the finish
        // flag is not yet set.
        Push(State(1, 4, 2, false, 1, 2, 3), State(3, 1, 0, false, 3));
        var screen = OpenOn(1);
        // The counter stops at 3/3 and no options are listed.
        Assert.Equal((Word(11039) + "3/3", Word(11040) + "2", 0), (screen.currentAnswerTxt.Content, screen.rightAnswerTxt.Content, screen.listViewAnswerList.Count));
        // Unlike the counter, this text carries the state's own number, 4.
        Assert.Equal(ReplaceCount(4), screen.answerTxt.Content);
        Assert.Equal((false, true, false), (screen.withTimeTxt.GameObject.ActiveSelf, screen.answerPanel.ActiveSelf, screen.answerFinishPanel.ActiveSelf));
        // the reward counts the row lacks are 0
        Assert.Equal([(500001u, "200"), (100004u, "0")], screen.listViewAnswerRewardList.Select(static r => (r.ItemId, r.numberTxt.Content)));
        // an item without its art reads as its name, a currency or not
        Assert.Equal(["银两", "玉料"], screen.listViewAnswerRewardList.Select(static r => r.iconImg.ArtText));

        // Only the finish flag differs from the first push; the open window swaps its answer panel
        // for the finish panel without being reopened.
        Push(State(1, 4, 2, true, 1, 2, 3), State(3, 1, 0, false, 3));
        Assert.Equal((false, true, false), (screen.answerPanel.ActiveSelf, screen.answerFinishPanel.ActiveSelf, screen.rankRewardPanel.ActiveSelf));
        Assert.Equal((Word(11047), Word(10071)), (screen.answerFinishTxt.Content, screen.answerFinishBtnTxt.Content));

        // Examination 3 isn't a daily one, so switching the same window to it brings up the time
        // texts that stayed hidden for examination 1.
        screen.UpdateQuestionList(3);
        Assert.True(screen.withTimeTxt.GameObject.ActiveSelf && screen.answerTimeTxt.GameObject.ActiveSelf && screen.nextAnswerTimeTxt.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Builds the expected text from the same language entry, with the number formatted
    /// independently of the machine's culture.
    /// </summary>
    private static string ReplaceCount(uint n) => LanguageTableManager.Instance.ReplaceWord(Word(11044), n.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>An observer of one data type for the test's span.</summary>
    private sealed class Watch : ZRUIObserver, IDisposable
    {
        private readonly ZRDataType _type;
        private readonly Action<int, object?> _seen;

        public Watch(ZRDataType type, Action<int, object?> seen)
        {
            (_type, _seen) = (type, seen);
            // Registers only after both fields are set, so a notice can never meet an empty
            // callback.
            ZRDataSubjectManager.Instance.AddOnChangedCallback(type, this);
        }

        /// <summary>
        /// Passes on the notice's kind and payload and drops the data object, which the tests read
        /// through Data instead.
        /// </summary>
        public void OnDataChange(ZRBaseData eventData, int type, object? obj) => _seen(type, obj);

        /// <summary>
        /// The subject manager is a singleton and would keep this observer beyond the test, so the
        /// using declaration removes it even when an assertion fails.
        /// </summary>
        public void Dispose() => ZRDataSubjectManager.Instance.RemoveOnChangedCallback(_type, this);
    }
}
