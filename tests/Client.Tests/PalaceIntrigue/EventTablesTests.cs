/*
 * Checks the lookups of the two event tables and how an event-list answer ends up in the schedule
 * data. The table tests load short csv texts or the shipped files and query the shared instances
 * by sort index or type number. The answer tests pass a message to
 * CmdReceiveTargetEventListFromLs, either encoded from a typed response or written as bytes, then
 * read DialogScheduleData and the notifications caught by the observer.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

using Client.Tests.State;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The event classes and small types and the event-log answer as the schedule data receives it.</summary>
public sealed class EventTablesTests : IDisposable
{
    private readonly RecordingObserver _schedule;

    public EventTablesTests()
    {
        EngineHost.CreateHeadless();
        _schedule = new RecordingObserver();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SCHEDULE, _schedule);
    }

    /// <summary>
    /// The subject manager is shared, so an observer left registered could go on collecting changes
    /// made by later tests.
    /// </summary>
    public void Dispose() => ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SCHEDULE, _schedule);

    [Fact]
    public void The_lookups_take_the_first_row_in_file_order_and_give_zero_when_none_matches()
    {
        // Nothing has been loaded yet: both lookups must give 0 and not throw, and the test
        // depends on finding the tables empty.
        Assert.Equal(0u, EventClassifyTableManager.Instance.GetBigIdBySortIndex(1));
        Assert.Equal(0u, EventSmallClassifyTableManager.Instance.GetSmallTypeIdByTypeNum(1));
        // two classes with sort index 1: the one stored first wins, also after a later row replaced an earlier id
        EventClassifyTableManager.Instance.Load("shijian_data", Encoding.UTF8.GetBytes(
            "编号,大类型,排序,名称,小类型组\n1003,4,1,红包,\"9,10\"\n1000,1,1,花园,\"1,2\"\n1002,3,2,,5\n1003,4,1,红包同游,\"9,10\"\n"));
        EventSmallClassifyTableManager.Instance.Load("shijian_type_data", Encoding.UTF8.GetBytes("编号,名称,小类型\n1008,红包,9\n1009,同游,9\n"));
        // Classes 1003 and 1000 both have sort index 1. The last line replaces the content of 1003
        // but not its place before 1000, so the lookup still gives 1003, now under the new name.
        Assert.Equal(1003u, EventClassifyTableManager.Instance.GetBigIdBySortIndex(1));
        Assert.Equal("红包同游", EventClassifyTableManager.Instance[1003].eventName);
        Assert.Equal([9u, 10u], EventClassifyTableManager.Instance[1003].smallTypeGroup);
        Assert.Equal("", EventClassifyTableManager.Instance[1002].eventName);
        // Type number 9 stands in rows 1008 and 1009 and gives the first; 10 stands in neither and
        // gives 0, although class 1003 lists it in its group.
        Assert.Equal((1008u, 0u), (EventSmallClassifyTableManager.Instance.GetSmallTypeIdByTypeNum(9), EventSmallClassifyTableManager.Instance.GetSmallTypeIdByTypeNum(10)));
    }

    [Fact]
    public void The_shipped_classes_name_small_types_that_exist()
    {
        EventClassifyTableManager.Instance.Load("shijian_data", Resources.LoadBytes("csvData/shijian_data.csv")!);
        EventSmallClassifyTableManager.Instance.Load("shijian_type_data", Resources.LoadBytes("csvData/shijian_type_data.csv")!);
        Assert.Equal([1000u, 1002u, 1003u, 1001u], Enumerable.Range(1, 4).Select(i => EventClassifyTableManager.Instance.GetBigIdBySortIndex((uint)i)));
        // 0 is the lookup's answer for no match, so each number in a class's group must lead to
        // some other id.
        Assert.All(EventClassifyTableManager.Instance.Select(c => c.Value).SelectMany(c => c.smallTypeGroup),
            n => Assert.NotEqual(0u, EventSmallClassifyTableManager.Instance.GetSmallTypeIdByTypeNum(n)));
    }

    [Fact]
    public void The_answer_keeps_the_selection_and_marks_and_hands_the_records_on_with_code_3()
    {
        // The message is encoded and framed before the handler reads it, so writer and reader must
        // agree on the fields. The class marks 0 and 1 come out as false and true, and kind 15 as
        // HONGBAOGET.
        var body = new TargetEventListMessage.Response(1003, 1008, ValueList.Of<byte>(0, 1), ValueList.Of(new TargetEventListMessage.SmallTypeMark(1008, 1)),
            ValueList.Of(new TargetEventListMessage.EventRecord("a", "b", 15, "2026-03-10 09:00", "e1_1", InitiatorName: "林若兰", HongbaoTime: 4,
                HongbaoOnlyId: "hb1_a", HongbaoAmount: 12, ContentId: "hb1_a", EventTime: 5)));
        new CmdReceiveTargetEventListFromLs().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));
        var schedule = ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();
        Assert.Equal((EventBigType.PLAYINGMETHOD, (EventSmallType)1008, true), (schedule.curSelectedBigType, schedule.curSelectedSmallType, schedule.smallTypeUpgradeDic[1008]));
        Assert.Equal([false, true], schedule.bigTypeUpgradeList);
        var (code, payload) = (Assert.Single(_schedule.Calls).Code, _schedule.Calls[0].Payload);
        Assert.Equal(3, code);
        var record = Assert.Single(Assert.IsType<List<EventListRecord>>(payload));
        Assert.Equal((SpecificOperation.HONGBAOGET, "林若兰", "hb1_a", 12u, 5L), (record.eventContent, record.initatorName, record.hongbaoOnlyId, record.hongbaoAmount, record.eventTime));
    }

    /// <summary>
    /// Builds the reader directly on the body, without a frame; the spaces in the hex text are
    /// there for the eye and are removed first.
    /// </summary>
    private static void Receive(string hex)
    {
        var body = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        new CmdReceiveTargetEventListFromLs().DoLogic(null!, new BinaryMsgReader(74, 1, MsgType.Logic, body, 0, body.Length));
    }

    // a one-letter text: i32 length, its byte
    private const string A = "01000000 61", B = "01000000 62", T = "01000000 74";

    [Fact]
    public void Recorded_bytes_read_each_kinds_own_tail_and_a_kind_without_one_ends_at_its_record_id()
    {
        Receive("EB030000 F0030000 02000000 01 00 01000000 F0030000 01 04000000 "
            + A + B + " 01000000 " + T + " 01000000 31" + " C1D40100 03000000 "
            + A + B + " 09000000 " + T + " 01000000 32" + " 02 "
            + A + B + " 0E000000 " + T + " 01000000 33" + " 01000000 4E 0400000000000000 01000000 68 0C000000 01000000 63 0500000000000000 "
            + A + B + " 19000000 " + T + " 01000000 34");
        var records = Assert.IsType<List<EventListRecord>>(Assert.Single(_schedule.Calls).Payload);
        // The records follow one another in one body, so a tail read too short or too long would
        // spoil the ids after it. Ids 1 to 4 arriving whole show that the flower, arena and
        // envelope tails were consumed exactly.
        Assert.Equal(["1", "2", "3", "4"], records.Select(static r => r.sortNum));
        Assert.Equal((120001u, 3u), (records[0].flowerIDSent, records[0].flowerCountSent));
        Assert.Equal(ResultType.FAILFORFULL, records[1].arenaResult);
        Assert.Equal(("N", 4L, "h", 12u, "c", 5L), (records[2].initatorName, records[2].hongbaoTime, records[2].hongbaoOnlyId, records[2].hongbaoAmount, records[2].hongbaoContentID, records[2].eventTime));
        // Kind 25 brings no tail, so the name stays empty and the flower id 0.
        Assert.Equal(((SpecificOperation)25, "", 0u), (records[3].eventContent, records[3].initatorName, records[3].flowerIDSent));
        var schedule = ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();
        Assert.Equal([true, false], schedule.bigTypeUpgradeList);

        // no events: the marks are still replaced and code 3 carries an empty list
        Receive("EA030000 EE030000 01000000 00 00000000 00000000");
        // The earlier marks, true and false, are gone and not merged with the new single one.
        Assert.Equal([false], schedule.bigTypeUpgradeList);
        Assert.Empty(schedule.smallTypeUpgradeDic);
        Assert.Equal(3, _schedule.Calls[^1].Code);
        Assert.Empty(Assert.IsType<List<EventListRecord>>(_schedule.Calls[^1].Payload));
    }
}
