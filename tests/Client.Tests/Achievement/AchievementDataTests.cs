using System.Text;

namespace Client.Tests.Achievement;

/// <summary>The achievement tables and data model: submission on task events, the server's verdicts, ratios, point-reward order and red dots.</summary>
public sealed class AchievementDataTests : IDisposable
{
    private readonly LogCapture _log;
    private readonly RecordingSender _sent;
    private readonly DialogAchievementData _data;
    private readonly DataNotices _notices;

    public AchievementDataTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        _sent = RecordingSender.Install();
        _data = new DialogAchievementData();
        AchievementTableManager.Instance.Load("achievement_data", Encoding.UTF8.GetBytes(
            "任务编号,类型,小类型,成就点数,多余\n1,1,2,10,x\n2,1,1,10,\n3,1,2,10,\n4,1,5,20,\n5,2,1,5,\n"));
        AchievementTitleTableManager.Instance.Load("achievement_chenghao_data", Encoding.UTF8.GetBytes(
            "任务编号,成就点,性别1,奖励1,数量1,性别2,奖励2,数量2\n1,100,1,\"1001,1002\",\"5,6\",2,2001,1\n2,300,,,,,,\n3,600,1,7,\"\",2,8,2\n"));
        _notices = new DataNotices(ZRDataType.ACHIEVEMENT);
    }

    public void Dispose()
    {
        _notices.Dispose();
        _log.Dispose();
    }

    private static AchievementData Record(uint id, emTaskState state, int progress = 0, bool received = false) =>
        new() { Id = id, TaskState = state, CurProgress = progress, IsReceivePoint = received };

    private void Hold(params AchievementData[] records)
    {
        var map = new OrderedDictionary<uint, AchievementData>();
        foreach (var r in records) map[r.Id] = r;
        _data.NotifyUpdate(map);
    }

    private int Sends(int big, int small) => _sent.Readers.Count(r => (r.BigId, r.SmallId) == (big, small));

    [Fact]
    public void The_tables_keep_file_order_and_build_both_reward_sets()
    {
        Assert.Equal([AchievementSmallType.CHAPTER, AchievementSmallType.GROWUP, AchievementSmallType.FRIEND],
            AchievementTableManager.Instance.GetSmallTypeListByLargeType(AchievementLargeType.GROWUP));
        Assert.False(AchievementTableManager.Instance.IsMeetType(99, AchievementLargeType.GROWUP, AchievementSmallType.GROWUP));
        Assert.True(AchievementTitleTableManager.Instance.TryGetValue(1, out var row));
        Assert.Equal(new Dictionary<uint, int> { [1001] = 5, [1002] = 6 }, row.DicReward[emSexType.Male]);
        Assert.Equal(new Dictionary<uint, int> { [2001] = 1 }, row.DicReward[emSexType.Female]);
        Assert.True(AchievementTitleTableManager.Instance.TryGetValue(3, out var short1));
        Assert.Empty(short1.DicReward[emSexType.Male]); // an item without a count is skipped
    }

    [Theory]
    [InlineData(emTaskState.QUESTCOMPLETED, false, 3, 0)]
    [InlineData(emTaskState.QUESTDOING, true, 3, 0)]
    [InlineData(emTaskState.QUESTDOING, false, 2, 0)]
    [InlineData(emTaskState.QUESTDOING, false, 3, 1)]
    public void A_task_event_reports_only_new_progress_of_an_open_achievement(emTaskState state, bool submitted, int progress, int sends)
    {
        var known = Record(1, state, 2);
        known.IsSubmit = submitted;
        Hold(known);
        _data.EventUpdate(new stQuestInfo { id = 1, questtype = emTaskType.ACHIEVEMENT, nState = emTaskState.QUESTDOING, progress = progress });
        Assert.Equal(sends, Sends(25, 2));
        _data.EventUpdate(new stQuestInfo { id = 77, questtype = emTaskType.ACHIEVEMENT, progress = 1 }); // unknown yet: reported
        Assert.Equal(sends + 1, Sends(25, 2));
    }

    [Fact]
    public void A_valid_verdict_takes_the_state_and_only_a_completion_is_handed_in_and_told()
    {
        Hold(Record(1, emTaskState.QUESTDOING), Record(2, emTaskState.QUESTDOING));
        _data.NotifySubmitSingleAchievement(new CmdUpdateSingleAchievementResponseData { Id = 1, ReturnCode = SubmitSingleAchievementReturnCode.VALID, TaskState = emTaskState.QUESTDOING });
        Assert.False(_data.DicAchievement[1].IsSubmit);
        Assert.DoesNotContain(_notices, n => n.Code == 6);

        _data.NotifySubmitSingleAchievement(new CmdUpdateSingleAchievementResponseData { Id = 2, ReturnCode = SubmitSingleAchievementReturnCode.VALID, TaskState = emTaskState.QUESTCOMPLETED });
        Assert.True(_data.DicAchievement[2].IsSubmit);
        Assert.Equal(2u, _notices.Single(n => n.Code == 6).Payload);
        Assert.Equal(1, Sends(15, 2));
        Assert.Contains(_data.DicAchievement[2], _data.ListDoingAchievement); // until the next rebuild

        _data.NotifySubmitSingleAchievement(new CmdUpdateSingleAchievementResponseData { Id = 9, ReturnCode = SubmitSingleAchievementReturnCode.VALID, TaskState = emTaskState.QUESTCOMPLETED });
        Assert.Contains(_log.Errors, e => e.Contains("没有这个提交的成就", StringComparison.Ordinal));
        Assert.Single(_notices, n => n.Code == 6);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    [InlineData(2, false)]
    public void A_verdict_read_off_the_wire_is_typed_and_only_a_valid_one_takes_its_state(byte code, bool taken)
    {
        var hub = ZRDataSubjectManager.Instance.GetData<DialogAchievementData>();
        hub.NotifyUpdate(new OrderedDictionary<uint, AchievementData> { [1] = Record(1, emTaskState.QUESTDOING) });
        var reply = new CmdUpdateSingleAchievementResponseData();
        var body = new Protocol.Messages.SingleAchievementMessage.Response(1, code, (byte)emTaskState.QUESTCOMPLETED);
        reply.DoLogic(null!, Wq.Engine.Net.BinaryMsgReader.FromFrame(Protocol.Messages.MessageBody.Frame(body).Data));
        Assert.Equal((SubmitSingleAchievementReturnCode)code, reply.ReturnCode);
        Assert.Equal(taken ? emTaskState.QUESTCOMPLETED : emTaskState.QUESTDOING, hub.DicAchievement[1].TaskState);
        Assert.Equal(taken, _notices.Any(n => n.Code == 6));
    }

    [Fact]
    public void Ratios_count_the_completed_records_and_round_halves_up()
    {
        Assert.Equal("0%", _data.GetAchievementTotalProgressPercent());
        Hold(Record(1, emTaskState.QUESTCOMPLETED), Record(2, emTaskState.QUESTDOING), Record(3, emTaskState.QUESTDOING));
        Assert.Equal("33%", _data.GetAchievementTotalProgressPercent());
        Assert.Equal("50%", _data.GetAchievementCurTypeProgressPercent(AchievementLargeType.GROWUP, AchievementSmallType.CHAPTER));
        Assert.Equal("0%", _data.GetAchievementCurTypeProgressPercent(AchievementLargeType.SOCIAL, AchievementSmallType.GROWUP));
        Assert.Equal("13%", DialogAchievementData.Percent(0.125f));
        Assert.Equal("50%", DialogAchievementData.Percent(0.5f));
    }

    [Fact]
    public void Point_rewards_list_the_receivable_first_by_points_then_the_received()
    {
        UserInfo.Instance.AchievementPoint = 500;
        _data.NotifyDeliverPointRewardRecord([
            new AchievementPointRewardData { Id = 42 }, new AchievementPointRewardData { Id = 1, IsReceive = true }, new AchievementPointRewardData { Id = 3 },
            new AchievementPointRewardData { Id = 2 }]);
        Assert.Equal([2u, 3u, 42u, 1u], _data.ListGetAchievementRewardRecord.Select(r => r.Id));
        Assert.Equal([true, false, false, false], _data.ListGetAchievementRewardRecord.Select(r => r.IsCanReceive));
        Assert.True(_data.IsShowReceivePointRewardRedDot());
    }

    [Fact]
    public void A_title_answer_of_too_few_points_still_sets_the_title_unless_it_is_1()
    {
        UserInfo.Instance.AchievementTitleId = 0;
        _data.NotifyUpdateTitle(UpdateAchievementTitleReturnCode.POINTMOSTLESS, 7);
        Assert.Equal(7u, UserInfo.Instance.AchievementTitleId);
        _data.NotifyUpdateTitle(UpdateAchievementTitleReturnCode.VALID, 1);
        Assert.Equal(7u, UserInfo.Instance.AchievementTitleId);
        _data.NotifyUpdateTitle(UpdateAchievementTitleReturnCode.INVALIDID, 9);
        Assert.Equal([2, 2, 3], _notices.Select(n => n.Code));
        _data.ResetType();
        Assert.Equal((UpdateAchievementTitleReturnCode)0, _data.TitleReturnCode);
    }

    [Fact]
    public void The_red_dot_waits_for_the_function_and_the_notices_are_marked_shown_together()
    {
        Hold(Record(1, emTaskState.QUESTCOMPLETED), Record(2, emTaskState.QUESTCOMPLETED), Record(3, emTaskState.QUESTDOING));
        FunctionEntranceTableManager.Instance.Load("xt_open_data", Encoding.UTF8.GetBytes("编号,开放等级\n10025,99\n"));
        UserInfo.Instance.dwUserLevel = 10;
        Assert.False(_data.IsShowRedDot());
        UserInfo.Instance.dwUserLevel = 99;
        Assert.True(_data.IsShowRedDot());
        Assert.Null(TipManager.Instance.Last); // asking for the dot never tips the lock
        Hold(Record(1, emTaskState.QUESTCOMPLETED, received: true), Record(3, emTaskState.QUESTDOING));
        Assert.False(_data.IsShowRedDot());
        Hold(Record(1, emTaskState.QUESTCOMPLETED), Record(2, emTaskState.QUESTCOMPLETED), Record(3, emTaskState.QUESTDOING));
        _data.FinishPopUp();
        Assert.Equal([true, true, false], _data.DicAchievement.Values.Select(a => a.IsPopUp));
    }

    [Theory]
    // the player's points, whether the row was taken: whether the 300-point reward can be taken
    [InlineData(300u, false, true)]
    [InlineData(299u, false, false)]
    [InlineData(600u, true, false)]
    public void A_point_reward_can_be_taken_from_its_very_points_until_taken(uint points, bool taken, bool can)
    {
        UserInfo.Instance.AchievementPoint = points;
        var record = new AchievementPointRewardData { Id = 2, IsReceive = taken };
        _data.UpdateAchievementPointList([record]);
        Assert.Equal(can, record.IsCanReceive);
    }

    [Fact]
    public void One_completed_achievement_of_one_is_all_of_them()
    {
        var map = new OrderedDictionary<uint, AchievementData> { [1] = Record(1, emTaskState.QUESTCOMPLETED) };
        _data.NotifyUpdate(map);
        Assert.Equal(("100%", 1f), (_data.GetAchievementTotalProgressPercent(), _data.GetAchievementCurTypeProgressRatio(AchievementLargeType.GROWUP, (AchievementSmallType)2)));
    }

    [Theory]
    [InlineData(1, "成长")]
    [InlineData(20, "御膳")]
    [InlineData(0, "")]
    [InlineData(21, "")]
    public void A_small_type_is_named_by_its_row_from_one_to_twenty(int type, string name)
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        Assert.Equal(name, DialogAchievementData.GetAchievementSmallTypeStringValue((AchievementSmallType)type));
    }

    [Fact]
    public void The_submission_and_the_point_claim_carry_their_fields()
    {
        ClientContext.Send(CmdSubmitSingleAchievementRequestData.Instance.Writer(4, emTaskState.QUESTCOMPLETED, 3));
        ClientContext.Send(CmdUpdateAchievementPointRequestData.Instance.Writer(120));
        var frames = _sent.Readers.ToList();
        Assert.Equal((25, 2, new Protocol.Messages.SingleAchievementMessage.Request(4, 2, 3)), (frames[^2].BigId, frames[^2].SmallId, Protocol.Messages.SingleAchievementMessage.Request.Read(frames[^2])));
        Assert.Equal((25, 3, new Protocol.Messages.AchievementPointMessage.Request(120)), (frames[^1].BigId, frames[^1].SmallId, Protocol.Messages.AchievementPointMessage.Request.Read(frames[^1])));
    }

    [Fact]
    public void Init_reports_the_held_points_and_listens_to_achievement_quests_until_removed_and_a_logout_empties_the_lists()
    {
        UserInfo.Instance.AchievementPoint = 120;
        _data.Init();
        Assert.Equal(new Protocol.Messages.AchievementPointMessage.Request(120), Protocol.Messages.AchievementPointMessage.Request.Read(_sent.Readers.Single(r => (r.BigId, r.SmallId) == (25, 3))));
        void Update(emTaskType type) => ZRTaskMain.Instance.Data.DispatchEvent(ZREventDispatchType.EVENT_TASK_UPDATE,
            new object[] { new stQuestInfo { id = 9, questtype = type, nState = emTaskState.QUESTDOING, progress = 1 } });
        Update(emTaskType.GROWUP);
        Assert.Equal(0, Sends(25, 2));
        Update(emTaskType.ACHIEVEMENT);
        Assert.Equal(1, Sends(25, 2));
        _data.RemoveTaskListener();
        Update(emTaskType.ACHIEVEMENT);
        Assert.Equal(1, Sends(25, 2));

        Hold(Record(1, emTaskState.QUESTCOMPLETED), Record(3, emTaskState.QUESTDOING));
        Assert.NotEmpty(_data.ListCompletedAchievement);
        _data.Reset();
        Assert.Equal((0, 0, 0), (_data.DicAchievement.Count, _data.ListDoingAchievement.Count, _data.ListCompletedAchievement.Count));
    }
}
