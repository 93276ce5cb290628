/*
 * Checks how quest records and two server answers are read from binary messages. Message and Quest
 * write frames in the field order the readers expect, and the task rows loaded in the constructor
 * supply the texts, targets and rewards. For the answers, the class registers itself as an
 * observer, so that OnDataChange collects in _seen what DoLogic publishes; the matching requests
 * are checked by reading back the frames they write.
 */
using System.Text;
using Wq.Engine.Net;

namespace Client.Tests.Records;

public sealed class QuestRecordTests : ZRUIObserver, IDisposable
{
    private readonly LogCapture _log;
    private readonly List<(ZRBaseData data, int type, object? payload)> _seen = new();

    public QuestRecordTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        // Quest 101 has two conditions and names reward 30001 twice. Quest 201 has placeholders in
        // its three state texts, while 202 has none.
        TaskDataManager.Instance.Load("mission_data", Encoding.UTF8.GetBytes(
            "任务编号,任务名称,任务类型,开始NPC,结束NPC,显示等级,图标,可接而未接描述,进行中描述,完成描述,开始目标描述,任务目标描述,任务达成条件,奖励物品\n" +
            "101,初入宫门,4,2001,2002,1,7,可以接取,正在进行,已经完成,去见嬷嬷,拜见嬷嬷,\"<j><i id=\"\"5\"\" co=\"\"1\"\"/><i id=\"\"9\"\" co=\"\"3\"\"/></j>\",\"<j><i id=\"\"30001\"\" co=\"\"100\"\"/><i id=\"\"30002\"\" co=\"\"2\"\"/><i id=\"\"30001\"\" co=\"\"5\"\"/></j>\"\n" +
            "201,每日签到,11,0,0,5,8,可签到%s次,已签到（%s次）,签满%s次,,签到,,\n" +
            "202,无占位,11,0,0,5,8,可接,进行,完成,,登录,,\n"));
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Keeps each notification in order of arrival, so a test can check both its content and that
    /// there was just one.
    /// </summary>
    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _seen.Add((eventData, type, obj));

    /// <summary>
    /// Writes a frame and opens it for reading. The quest tests hand the reader straight to the
    /// record, so the message ids 9 and 1 play no part in them.
    /// </summary>
    private static BinaryMsgReader Message(Action<BinaryMsgWriter> body)
    {
        var w = new BinaryMsgWriter(9, 1, MsgType.Logic);
        body(w);
        return BinaryMsgReader.FromFrame(w.Data);
    }

    /// <summary>
    /// Writes the id, the state as one byte and the progress, in the order in which stQuestInfo
    /// reads them. An activity quest needs its maximum written after these.
    /// </summary>
    private static void Quest(BinaryMsgWriter w, uint id, emTaskState state, int progress)
    {
        w.WriteUint32(id);
        w.WriteUint8((byte)state);
        w.WriteInt32(progress);
    }

    [Fact]
    public void A_quest_without_a_task_row_keeps_the_server_fields_and_the_next_quest_reads_complete()
    {
        // Quest 999 has no task row, yet its nine bytes must still be consumed. Otherwise the type
        // and id of quest 101 behind it would be read from the wrong place.
        var reader = Message(w =>
        {
            w.WriteUint8((byte)emTaskType.SYSTEM); Quest(w, 999, emTaskState.QUESTDOING, 4);
            w.WriteUint8((byte)emTaskType.SYSTEM); Quest(w, 101, emTaskState.QUESTDOING, 2);
        });
        var quests = new List<stQuestInfo>();
        while (reader.Remaining > 0)
        {
            var type = (emTaskType)reader.ReadUint8();
            var q = new stQuestInfo();
            if (type == emTaskType.ACTIVITY) q.ActivityRead(reader); else q.Read(reader);
            quests.Add(q);
        }
        Assert.Equal((999u, emTaskState.QUESTDOING, 4, ""), (quests[0].id, quests[0].nState, quests[0].progress, quests[0].questname));
        Assert.Null(quests[0].TargetEvent);
        var q2 = quests[1];
        Assert.Equal(("初入宫门", emTaskType.SYSTEM, 2001u, 2002u, 7u, 1u), (q2.questname, q2.questtype, q2.beginnpcid, q2.endnpcid, q2.iconId, q2.openLv));
        Assert.Equal("正在进行", q2.dis);
        Assert.Equal("去见嬷嬷", q2.strStartTargetDescribe);
        // The conditions carry the counts 1 and 3, and the result is 3, not their sum.
        Assert.Equal(3u, q2.maxProgress);
        // The two entries of 30001 are joined as 100 + 5 = 105 and stand where the first one was.
        Assert.Equal(new[] { (30001u, 105), (30002u, 2) }, q2.lstRewards.Select(r => (r.id, r.count)));
        Assert.Equal("拜见嬷嬷 2/3", q2.TargetEvent!.m_strDescribe);
    }

    /// <summary>
    /// QUESTCOMPLETED still shows the in-progress text; the finished text belongs to QUESTFINISH.
    /// New and failed quests show nothing.
    /// </summary>
    [Theory]
    [InlineData(emTaskState.QUESTNEW, "")]
    [InlineData(emTaskState.QUESTDOING, "正在进行")]
    [InlineData(emTaskState.QUESTCOMPLETED, "正在进行")]
    [InlineData(emTaskState.QUESTFINISH, "已经完成")]
    [InlineData(emTaskState.QUESTFAIL, "")]
    [InlineData(emTaskState.QUESTNO, "可以接取")]
    public void The_shown_text_follows_the_state(emTaskState state, string dis)
    {
        var q = new stQuestInfo();
        q.Read(Message(w => Quest(w, 101, state, 0)));
        Assert.Equal(dis, q.dis);
        Assert.Equal("拜见嬷嬷", q.TargetEvent!.m_strDescribe); // progress 0: the bare target text
    }

    [Fact]
    public void Activity_quests_fill_their_texts_with_the_progress_needed_each_time()
    {
        // The progress sent is 1 while the maximum varies, so the texts reveal which of the two
        // fills the placeholder.
        stQuestInfo Read(int max, emTaskState state = emTaskState.QUESTDOING) 
        {
            var q = new stQuestInfo();
            q.ActivityRead(Message(w => { Quest(w, 201, state, 1); w.WriteInt32(max); }));
            return q;
        }
        var first = Read(5);
        // A second quest is read from the same row with another maximum. Had the first read filled
        // the row's own text, the 5 would still stand here.
        var second = Read(8);
        Assert.Equal("已签到（5次）", first.dis);
        Assert.Equal(("已签到（8次）", "签满8次"), (second.strInProgressDescribe, second.strFinshDescribe));
        Assert.Equal("可签到8次", Read(8, emTaskState.QUESTNO).dis);
        Assert.Equal("已签到（%s次）", TaskDataManager.Instance[201].strInProgressDescribe); // the row is left as it was
        Assert.Empty(second.lstRewards);
        Assert.Equal("签到 1/8", second.TargetEvent!.m_strDescribe);
        // A negative maximum from the message becomes 0 and does not wrap round to a huge unsigned
        // number.
        Assert.Equal(0u, Read(-1).maxProgress);
    }

    [Fact]
    public void An_activity_text_without_a_placeholder_is_kept()
    {
        var q = new stQuestInfo();
        // The texts have no place for the maximum of 3, so they must come through unchanged.
        q.ActivityRead(Message(w => { Quest(w, 202, emTaskState.QUESTFINISH, 0); w.WriteInt32(3); }));
        Assert.Equal("完成", q.dis);
        Assert.Equal("进行", q.strInProgressDescribe);
    }

    [Fact]
    public void The_vitality_pill_request_and_answer()
    {
        // The request is read back as a frame; no bytes remaining means that it carries the pet id
        // and nothing more.
        var r = BinaryMsgReader.FromFrame(UseVitalityPillRequest.Instance.Writer(77).Data);
        Assert.Equal((76, 5, 77u, 0), (r.BigId, r.SmallId, r.ReadUint32(), r.Remaining));

        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROYALCAT, this);
        var w = new BinaryMsgWriter(76, 5, MsgType.Logic);
        w.WriteUint32(77);
        w.WriteUint8(2);
        // DoLogic gets null as its first argument, so handling this answer must not depend on it.
        new UseVitalityPillResponse().DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
        var (data, type, payload) = Assert.Single(_seen);
        Assert.IsType<DialogPetCultivateData>(data);
        Assert.Equal(105, type);
        Assert.Equal((77u, (byte)2), (((UseVitalityPillData)payload!).petId, ((UseVitalityPillData)payload).back));
    }

    /// <summary>
    /// The result byte is cast to the enum without a range check, so 9 arrives as 9.
    /// </summary>
    [Theory]
    [InlineData((byte)1)]
    [InlineData((byte)4)]
    [InlineData((byte)9)] // outside the known results: handed on unchanged
    public void The_vacant_post_answer_reaches_the_faction_data(byte result)
    {
        var r = BinaryMsgReader.FromFrame(EmptyPostMessageSend.Instance.Writer(3, "贤妃").Data);
        Assert.Equal((26, 51, 3u, "贤妃", 0), (r.BigId, r.SmallId, r.ReadUint32(), r.ReadString(), r.Remaining));

        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
        var w = new BinaryMsgWriter(26, 51, MsgType.Logic);
        w.WriteUint8(result);
        var message = new EmptyPostMessageReader();
        message.DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
        Assert.Equal((Em_AppointResult)result, ZRDataSubjectManager.Instance.GetData<DialogFactionData>().em_EmptyPostResult);
        var (_, type, payload) = Assert.Single(_seen);
        Assert.Equal(21, type);
        // The payload is the message object itself, so an observer reads the result from the same
        // instance that parsed it.
        Assert.Same(message, payload);
    }
}
