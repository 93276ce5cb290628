/*
 * Feeds achievement answers to their reply readers and checks what comes out at the other end.
 * Each test builds a response message, hands it with a reader to Feed, and then looks at the
 * shared DialogAchievementData or UserInfo and at the notices recorded for the ACHIEVEMENT data
 * type. The notice code tells the outcome: 0 for a list, 2 or 3 for a title, 4 or 5 for points, 7
 * for a reward and 8 for the point reward records. The recorder must exist before a test feeds
 * anything, so the constructor makes it right after the host.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Achievement;

/// <summary>The achievement replies of module 25 read off the wire into the achievement data and its notices.</summary>
public sealed class AchievementRepliesTests : IDisposable
{
    private readonly DataNotices _notices;

    public AchievementRepliesTests()
    {
        _ = EngineHost.CreateHeadless();
        _notices = new DataNotices(ZRDataType.ACHIEVEMENT);
    }

    public void Dispose() => _notices.Dispose();

    private static DialogAchievementData Data => ZRDataSubjectManager.Instance.GetData<DialogAchievementData>();

    [Fact]
    public void The_list_replaces_the_records_by_id_and_tells_an_update()
    {
        // one reader for every list, as the registry keeps one
        var list = new CmdUpdateAchievementResponseData();
        // State 2 must come out as QUESTCOMPLETED and state 1 as QUESTDOING, and the fifth value
        // becomes CurProgress: 3 for record 4, 1 for record 9.
        Feed(list, new AchievementListMessage.Response(ValueList.Of(
            new AchievementRecord(4, 2, false, false, 3, 3, 0, false), new AchievementRecord(9, 1, false, false, 1, 5, 0, false))));
        Assert.Equal("4:QUESTCOMPLETED:3 9:QUESTDOING:1", string.Join(" ", Data.DicAchievement.Values.Select(a => a.Id + ":" + a.TaskState + ":" + a.CurProgress)));
        Assert.Equal([0], _notices.Select(n => n.Code));
        // The second list goes through the same reader and names 9 alone, so key 4 has to
        // disappear: neither the reader nor the data may keep entries of the previous list.
        Feed(list, new AchievementListMessage.Response(ValueList.Of(new AchievementRecord(9, 2, false, false, 5, 5, 0, false))));
        Assert.Equal([9u], Data.DicAchievement.Keys);
    }

    [Theory]
    // answer code, title: the notice, and the title the player holds afterwards (0 untouched)
    [InlineData((byte)1, 7u, 2, 7u)]
    [InlineData((byte)3, 8u, 2, 8u)]
    [InlineData((byte)1, 1u, 2, 0u)]
    [InlineData((byte)5, 9u, 3, 0u)]
    public void A_title_answer_sets_the_title_on_success_and_tells_which(byte code, uint title, int notice, uint held)
    {
        // UserInfo is a shared singleton, so the title is zeroed first; a held value of 0 then
        // shows that the answer left no new title. Title 1 is the odd case: it succeeds with
        // notice 2, yet the player still ends at 0.
        UserInfo.Instance.AchievementTitleId = 0;
        Feed(new CmdUpdateAchievementTitleResponseData(), new AchievementTitleMessage.Response(code, title));
        Assert.Equal((notice, held), (_notices.Single().Code, UserInfo.Instance.AchievementTitleId));
    }

    [Fact]
    public void A_reward_answer_carries_its_type_code_and_items()
    {
        Feed(new CmdGetAchievementRewardResponseData(), new AchievementRewardMessage.Response(2, 3, ValueList.Of(new AchievementRewardItem(500001, 5), new AchievementRewardItem(101003, 1))));
        var (code, payload) = _notices.Single();
        var reply = Assert.IsType<CmdGetAchievementRewardResponseData>(payload);
        Assert.Equal((7, GetAchievementRewardType.GetAllFinishReward, GetAchievementRewardReturnCode.HASGOT, "500001x5 101003x1"),
            (code, reply.GetRewardType, reply.ReturnCode, string.Join(" ", reply.DicReward.Select(p => p.Key + "x" + p.Value))));
    }

    [Theory]
    // kind (1 one achievement, 2 all of them), answer: the notice, the id read (only a single one carries it)
    [InlineData((byte)1, (byte)1, 4, 4u, ReceiveAchievementPointReturnCode.Valid)]
    [InlineData((byte)2, (byte)1, 4, 0u, ReceiveAchievementPointReturnCode.Valid)]
    [InlineData((byte)2, (byte)6, 5, 0u, ReceiveAchievementPointReturnCode.Defeat)]
    public void A_points_receipt_tells_its_success_or_its_code(byte kind, byte answer, int notice, uint id, ReceiveAchievementPointReturnCode code)
    {
        using var log = new LogCapture();
        Feed(new CmdReceiveAchievementPointResponseData(), new ReceiveAchievementPointMessage.Response(kind, 4, answer));
        // a refusal writes its code's name to the error log
        Assert.Equal(code == ReceiveAchievementPointReturnCode.Valid ? [] : ["领取成就点数和奖励失败! " + code], log.Warnings.Where(e => e.StartsWith("领取", StringComparison.Ordinal)));
        var (told, payload) = _notices.Single();
        Assert.Equal(notice, told);
        // A notice carries either the whole reply or the bare return code, so the payload's type
        // picks the check; kind and id can be compared in the first case alone.
        if (payload is CmdReceiveAchievementPointResponseData reply) Assert.Equal(((ReceiveAchievementPointType)kind, id, code), (reply.ReceiveType, reply.Id, reply.ReturnCode));
        else Assert.Equal(code, payload);
    }

    [Fact]
    public void The_point_reward_records_arrive_with_their_taken_marks()
    {
        Feed(new CmdDeliverPointRewardRecordResponseData(), new PointRewardRecordMessage.Response(ValueList.Of(new PointRewardRecord(1, true), new PointRewardRecord(2, false))));
        Assert.Equal([8], _notices.Select(n => n.Code));
        // Sorted by id before comparing, so the order in which the data keeps the records is not
        // fixed here.
        Assert.Equal("1:True 2:False", string.Join(" ", Data.ListGetAchievementRewardRecord.OrderBy(r => r.Id).Select(r => r.Id + ":" + r.IsReceive)));
    }
}
