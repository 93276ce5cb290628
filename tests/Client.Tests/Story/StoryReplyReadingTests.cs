/*
 * Sends server messages through the client's own response readers and checks what becomes of them.
 * Receive frames a message body to bytes and passes it to a reader's DoLogic, which updates the
 * shared InterfaceStorylineSectionStats. Three recorders then show the effects: _told holds the
 * chapter notices, _sent the messages the client sent in return, and _log the logged errors. The
 * constructor sets these up anew for each test, so their lists start with the test's own first
 * message.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Story;

/// <summary>The story answer and replay messages as the client reads them into the story progress model.</summary>
public sealed class StoryReplyReadingTests : IDisposable
{
    private readonly LogCapture _log;
    private readonly RecordingSender _sent;
    private readonly DataNotices<SectionStatsEnum> _told;

    /// <summary>
    /// The headless engine comes first, then the recorders. They must stand before a message is
    /// received, since they can only show what happens after they are in place.
    /// </summary>
    public StoryReplyReadingTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        _sent = RecordingSender.Install();
        _told = new DataNotices<SectionStatsEnum>(ZRDataType.CHAPTER, static code => (SectionStatsEnum)code);
    }

    public void Dispose()
    {
        _told.Dispose();
        _log.Dispose();
    }

    private static InterfaceStorylineSectionStats Story => InterfaceStorylineSectionStats.Instance;

    /// <summary>
    /// The body travels as bytes and is parsed again, so the reader's field order and widths are
    /// tested together with its logic. DoLogic gets null as its first argument, so this helper
    /// suits only responses that do not use it.
    /// </summary>
    private static void Receive<T>(Wq.ClientLib.ResponseToLs response, T body) where T : IMessageBody<T> =>
        response.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_enemy_formation_that_is_not_a_bare_robot_asks_for_the_rest(bool robot, int asks)
    {
        // Both enemies stand at position 2, and the later one, 300002, is kept. The robot flag
        // alone decides whether message 3/20 goes out to ask for the rest: once for false, not at
        // all for true.
        Receive(new RespondRefreshEnemyBattleArrayStats(), new EnemyBattleArrayMessage.Push(robot,
            ValueList.Of(new EnemyBattleArrayMessage.Enemy(2, 300001), new EnemyBattleArrayMessage.Enemy(2, 300002))));
        Assert.Equal(300002u, Story.DictionaryEnemyBattleArray[2]);
        Assert.Equal(asks, _sent.Readers.Count(r => (r.BigId, r.SmallId) == (3, 20)));
    }

    [Fact]
    public void A_reused_reader_leaves_nothing_of_its_last_message_in_the_formation_or_the_answers()
    {
        // One reader instance takes both messages, as a registered reader would. If its parsed
        // fields were not emptied between them, positions 1 and 2 would still be in the formation
        // beside 3.
        var formation = new RespondRefreshEnemyBattleArrayStats();
        Receive(formation, new EnemyBattleArrayMessage.Push(true, ValueList.Of(new EnemyBattleArrayMessage.Enemy(1, 300001), new EnemyBattleArrayMessage.Enemy(2, 300002))));
        Receive(formation, new EnemyBattleArrayMessage.Push(true, ValueList.Of(new EnemyBattleArrayMessage.Enemy(3, 300003))));
        Assert.Equal([(3, 300003u)], Story.DictionaryEnemyBattleArray.Select(p => (p.Key, p.Value)));

        var answers = new RespondRefreshDialogueAnswerStatus();
        Receive(answers, new DialogueAnswerStatusMessage.Response(ValueList.Of(new DialogueAnswerStatusMessage.Answer(7, 1, true))));
        Receive(answers, new DialogueAnswerStatusMessage.Response(ValueList.Of(new DialogueAnswerStatusMessage.Answer(8, 2, true))));
        Assert.Equal([8u], Story.DictionaryDialogueAnswer.Keys);
    }

    [Fact]
    public void A_bought_challenge_keeps_the_count_left_only_on_success()
    {
        Receive(new RespondPurchaseNumberOfChallengeStats(), new PurchaseChallengeMessage.Response(3, 0));
        Receive(new RespondPurchaseNumberOfChallengeStats(), new PurchaseChallengeMessage.Response(1, 4));
        // The payload differs by outcome: a failure passes on the result code as a byte, a success
        // the count left as an int. The values are compared as boxed objects, so the cast to byte
        // is needed; an int 3 would not equal it.
        Assert.Equal([(SectionStatsEnum.BUYLEVELCHALLENGENUMDEFEAT, (object?)(byte)3), (SectionStatsEnum.BUYLEVELCHALLENGENUMSUCCESS, 4)], _told);
        // The bought count lands in the same property that a sweep reply fills with the sweeps
        // left.
        Assert.Equal(4, Story.CurrentLeftOverRapidStrikeAmount);
    }

    [Fact]
    public void Answers_are_kept_by_line_with_the_later_of_a_repeated_one_and_a_choice_is_passed_on()
    {
        Receive(new RespondRefreshDialogueAnswerStatus(), new DialogueAnswerStatusMessage.Response(ValueList.Of(
            new DialogueAnswerStatusMessage.Answer(7, 1, false), new DialogueAnswerStatusMessage.Answer(7, 2, true))));
        Assert.Equal(((byte)2, true), (Story.DictionaryDialogueAnswer[7].ChosedNumber, Story.DictionaryDialogueAnswer[7].WhetherAnswerChoose));
        Receive(new RespondFinishSelectDialogueAnswerStatus(), new FinishSelectDialogueMessage.Response(true, 7, 2));
        Assert.Equal(SectionStatsEnum.SELECTTALKOPTION, _told[^1].Code);
        // The notice carries the response object itself, so listeners read its properties. A
        // payload of another type falls to the default tuple, which cannot equal the expected one
        // and fails the test.
        Assert.Equal((true, 7u, (byte)2), _told[^1].Payload is RespondFinishSelectDialogueAnswerStatus m ? (m.IsValueUp, m.DialogueId, m.NumberOfOption) : default);
    }

    [Fact]
    public void Replayable_chapters_are_replaced_and_a_single_round_changes_only_a_known_one()
    {
        Receive(new ResponseUpdateStoryData(), new StoryDataMessage.Response(ValueList.Of(new StoryChapterRecord(1, true, ValueList.Of(new StoryRoundRecord(1, 100101, false))))));
        // Level 100101 arrives locked with its chapter and is opened by this single update.
        Receive(new ResponseUpdateSingleStoryRoundData(), new SingleStoryRoundMessage.Response(new StoryRoundRecord(1, 100101, true)));
        // Chapter 9 was never listed, so nothing is stored for it, yet the notice still goes out;
        // that is why two single-level notices are expected below.
        Receive(new ResponseUpdateSingleStoryRoundData(), new SingleStoryRoundMessage.Response(new StoryRoundRecord(9, 5, true)));
        Assert.True(Story.DictionaryStorySectionStats[1].DicStoryRound[100101].IsStoryRoundUnlock);
        Assert.False(Story.DictionaryStorySectionStats.ContainsKey(9));
        Assert.Equal([SectionStatsEnum.UPDATEPLOT, SectionStatsEnum.UPDATESINGLEPLOTLEVEL, SectionStatsEnum.UPDATESINGLEPLOTLEVEL], _told.Select(t => t.Code));

        // An empty list still replaces the stored chapters, leaving none, and logs one error.
        Receive(new ResponseUpdateStoryData(), new StoryDataMessage.Response(ValueList<StoryChapterRecord>.Empty));
        Assert.Empty(Story.DictionaryStorySectionStats);
        Assert.Equal([ResponseUpdateStoryData.NoChaptersError], _log.Errors);
        RequestUpdateStoryData.Instance.SendMsg();
        // This is the full list of sent messages, so the replies above asked for nothing by
        // themselves and the request went out once, as 80/1.
        Assert.Equal(["80/1"], _sent.Readers.Select(r => $"{r.BigId}/{r.SmallId}"));
    }

    [Fact]
    public void A_passed_plot_level_reports_the_current_level_talk_as_watched()
    {
        // The report is put together from client state, not from the reply: the talk id from the
        // current level's table row and the role id from UserInfo. Both must be set before the
        // reply arrives.
        UserInfo.Instance.LeadingRoleId = 7;
        Story.CurrentRoundSheetStats = new RoundTableData { TalkId = 20001 };
        Receive(new RespondGoThroughStroyRoundStats(), new GoThroughStoryRoundMessage.Response(100001, 1, true, 1, false));
        Receive(new RespondGoThroughStroyRoundStats(), new GoThroughStoryRoundMessage.Response(100001, 5, false, 1, false));
        // The 104 record reads as talk 20001, chapter kind 1, then 1, then role 7. The reply with
        // 5 and false adds no second 104, so a talk counts as watched only through the reply that
        // passed.
        Assert.Equal(["104:20001+1+1+7", "5:0+163", "5:0+162"], _sent.Readers.Select(r => r.ReadUint8() + ":" + r.ReadString()));
        // a hard chapter's pass names its kind as 2
        Story.CurrentStorylineSectionStats = new StorylineSectionStats { SectionType = KindType.DIFFICULTY };
        Receive(new RespondGoThroughStroyRoundStats(), new GoThroughStoryRoundMessage.Response(100001, 1, true, 1, false));
        // Skips the three records checked above. Only the chapter kind has changed in the text,
        // from 1 to 2, taken from the chapter now set as current.
        Assert.Equal("104:20001+2+1+7", _sent.Readers.Skip(3).Select(r => r.ReadUint8() + ":" + r.ReadString()).First());
        Assert.Equal([SectionStatsEnum.CLEARPLOTLEVEL, SectionStatsEnum.CLEARPLOTLEVEL, SectionStatsEnum.CLEARPLOTLEVEL], _told.Select(t => t.Code));
    }

    [Fact]
    public void An_empty_chapter_list_is_logged_and_still_sets_the_hour_slot()
    {
        // The error does not end the handling: the slot 9 that follows the empty list is still
        // stored, and the notice still goes out once.
        Receive(new RespondRefreshStorylineSectionStats(), new StorylineSectionStatsMessage.Response(ValueList<StorylineSectionStatsMessage.Chapter>.Empty, 9));
        Assert.Equal(["服务端传来的章节数为0"], _log.Errors);
        Assert.Equal(9u, UserInfo.Instance.CurOClockTimeId);
        Assert.Equal(SectionStatsEnum.UPDATECHAPTER, Assert.Single(_told).Code);
    }

    [Theory]
    [InlineData((int)KindType.NORMAL, true)]
    [InlineData((int)KindType.DIFFICULTY, true)]
    [InlineData((int)KindType.BIOGRAPHY, false)]
    public void A_passed_story_chapter_is_reported_as_action_101(int kind, bool reported)
    {
        StoryFixture.LoadTables([], [(7, (KindType)kind), (8, KindType.NORMAL)]);
        // Chapter 7 is the one passed and 8 the one unlocked. The report depends on the kind of 7;
        // chapter 8 is NORMAL in each case and so cannot explain the difference.
        Receive(new RespondUnlocksetStorylineSectionStats(), new UnlockStorylineSectionMessage.Push(false, 7, 8));
        // The type byte stands before the text in the message, so the two reads must keep this
        // order. The list is made once, and both checks below work on the values already read.
        var actions = _sent.Readers.Select(r => (Type: r.ReadUint8(), Text: r.ReadString())).ToList();
        Assert.Equal(reported, actions.Any(a => a.Type == 101 && a.Text.StartsWith("7+", StringComparison.Ordinal)));
        // Counting the whole list also rules out other actions sent beside the 101, and for a
        // biography chapter shows that nothing was sent.
        Assert.Equal(reported ? 1 : 0, actions.Count);
        // The unlock itself reaches the model and its listeners for each of the three kinds,
        // reported or not.
        Assert.Equal((SectionStatsEnum.UNLOCKCHAPTER, 8u), (_told[^1].Code, Story.UnlocksetStorylineSectionId));
    }

    [Fact]
    public void Only_a_sweep_that_succeeds_is_reported_as_action_101()
    {
        // The reply does not name the level, so the report takes it from here; 100102 returns as
        // the start of the record's text.
        Story.CurrentRoundId = 100102;
        Receive(new RespondRapidStrikeStats(), new RapidStrikeMessage.Response(5, 2, 3, ValueList<RapidStrikeMessage.Run>.Empty));
        // Has to be checked before the second reply, while an unwanted record could still come
        // only from the failed sweep.
        Assert.Empty(_sent.Readers);
        Receive(new RespondRapidStrikeStats(), new RapidStrikeMessage.Response(1, 2, 3, ValueList.Of(new RapidStrikeMessage.Run(ValueList.Of((7u, 4))))));
        var r = Assert.Single(_sent.Readers);
        Assert.Equal(101, r.ReadUint8());
        Assert.StartsWith("100102+", r.ReadString(), StringComparison.Ordinal);
        Assert.Equal([SectionStatsEnum.SWEEPDEFEAT, SectionStatsEnum.SWEEPSUCCESS], _told.Select(t => t.Code));
    }
}
