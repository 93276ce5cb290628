/*
 * Checks the path from a story message to the story data: a body is framed, read back and handled
 * by its response class, which passes the result on. `Receive` does all of this in one call, so
 * effects can be checked at once without stepping the host. `Last` exposes the latest value given
 * to the story data, and `RecordingSender` shows which requests the client sent in turn.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Story;

/// <summary>The story progress messages as the client reads them and hands them to the story data.</summary>
public sealed class StoryMessageTests : IDisposable
{
    private readonly LogCapture _log;
    private readonly RecordingSender _sent;

    public StoryMessageTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        _sent = RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    private static void Receive<T>(Wq.ClientLib.ResponseToLs response, T body) where T : IMessageBody<T> =>
        response.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    /// <summary>
    /// Typed as object because each response hands over something different, either itself or a
    /// dictionary; a test casts it to the type it expects.
    /// </summary>
    private static object? Last => InterfaceStorylineSectionStats.Instance.LastInform;

    [Fact]
    public void The_chapter_list_fills_chapters_with_their_levels_and_an_empty_one_logs_and_still_sets_the_period()
    {
        var round = new RoundRecord(1, 100101, true, false, false, 0, 2, 3, 1);
        // The same response object receives both messages, so the empty second list also proves
        // that the chapters of the first do not linger.
        var response = new RespondRefreshStorylineSectionStats();
        Receive(response, new StorylineSectionListMessage.Response(ValueList.Of(
            new StorylineSectionRecord(1, 1, true, false, false, 1, ValueList.Of(new StarRewardRecord(3, false)), ValueList.Of(round))), 7));
        var chapter = response.DictionaryStorylineSection[1];
        Assert.Equal((KindType.NORMAL, false, 3, 7u), (chapter.SectionType, chapter.DictionaryStorylineSectionTakeNotesStarReward[3], chapter.DictionaryRound[100101].CurrentRoundLeftOverChallengeAmount, UserInfo.Instance.CurOClockTimeId));

        Receive(response, new StorylineSectionListMessage.Response(ValueList<StorylineSectionRecord>.Empty, 9));
        Assert.Empty(response.DictionaryStorylineSection);
        Assert.Equal(9u, UserInfo.Instance.CurOClockTimeId);
        Assert.Equal([RespondRefreshStorylineSectionStats.NoChaptersError], _log.Errors);
    }

    [Fact]
    public void Failed_results_carry_only_their_codes_and_a_failed_sweep_still_updates_both_counts()
    {
        var star = new RespondAchieveStorylineSectionStarRewardStats();
        Receive(star, new SectionStarRewardMessage.Response(5, ValueList<StoryItem>.Empty));
        Assert.Equal((ReceiveChapterStarRewardReturnCode.HasReceived, 0), (star.RetCode, star.DictionaryReward.Count));

        var sweep = new RespondRapidStrikeStats();
        // Result 3 reads as `SWEEPTIMESLESS`, yet the 2 falling and 0 sweep attempts beside it are
        // still taken over. The reward groups stay empty.
        Receive(sweep, new RapidStrikeMessage.Response(3, 2, 0, ValueList<ValueList<RapidStrikeMessage.Reward>>.Empty));
        Assert.Equal((SweepLevelReturnCode.SWEEPTIMESLESS, 2, 0, 0), (sweep.RetCode, sweep.CurrentLeftOverFallingAmount, sweep.CurrentLeftOverRapidStrikeAmount, sweep.RapidStrikeRewardGroupStatsList.Count));
        Assert.Same(sweep, Last);
    }

    /// <summary>
    /// Only the formation not flagged as a robot's triggers a follow-up request, message 3/20.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_enemy_formation_that_is_not_a_bare_robot_asks_for_the_rest(bool robot, int asks)
    {
        // Both enemies use position 2. The dictionary is keyed by position, so the later one,
        // 300002, replaces the first without an error.
        Receive(new RespondRefreshEnemyBattleArrayStats(), new EnemyBattleArrayMessage.Push(robot, ValueList.Of(new EnemyBattleArrayMessage.Enemy(2, 300001), new EnemyBattleArrayMessage.Enemy(2, 300002))));
        Assert.Equal(300002u, ((Dictionary<int, uint>)Last!)[2]);
        Assert.Equal(asks, _sent.Readers.Count(r => (r.BigId, r.SmallId) == (3, 20)));
    }

    [Fact]
    public void Answers_and_replay_chapters_are_kept_by_id()
    {
        // Dialogue 7 appears twice, and the later answer wins: option 2, marked as chosen.
        Receive(new RespondRefreshDialogueAnswerStatus(), new DialogueAnswerStatusMessage.Response(ValueList.Of(
            new DialogueAnswerStatusMessage.Answer(7, 1, false), new DialogueAnswerStatusMessage.Answer(7, 2, true))));
        var answer = ((Dictionary<uint, DialogueAnswerStats>)Last!)[7];
        Assert.Equal(((byte)2, true), (answer.ChosedNumber, answer.WhetherAnswerChoose));

        Receive(new ResponseUpdateStoryData(), new StoryDataMessage.Response(ValueList.Of(new StoryChapterRecord(1, true, ValueList.Of(new StoryRoundRecord(1, 100101, true))))));
        Assert.True(((Dictionary<uint, StoryChapterData>)Last!)[1].DicStoryRound[100101].IsStoryRoundUnlock);
        RequestUpdateStoryData.Instance.SendMsg();
        // This covers everything sent during the test, so it also proves that receiving answers
        // and replay chapters sends nothing; the only message is the explicit request.
        Assert.Equal(["80/1"], _sent.Readers.Select(r => $"{r.BigId}/{r.SmallId}"));
    }
}
