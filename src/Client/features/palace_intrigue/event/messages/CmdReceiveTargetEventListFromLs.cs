/*
 * Unpacks an event-log answer into the shared DialogScheduleData. Selection and marks are written
 * before UpdateCurSelectedEventListShow hands over the records, because DialogEventList reads them
 * from the schedule data while it handles that list.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The event log of one class and small type (74, 1): the selection and the new marks go to the schedule data, which passes the records on.</summary>
public sealed class CmdReceiveTargetEventListFromLs : ResponseReader<TargetEventListMessage.Response>
{
    protected override void Handle(TargetEventListMessage.Response r)
    {
        var schedule = ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();
        schedule.curSelectedBigType = (EventBigType)r.ClassId;
        schedule.curSelectedSmallType = (EventSmallType)r.SmallTypeId;
        schedule.bigTypeUpgradeList.Clear();
        // Marks are kept by position: 0, 2, 1 become false, true, true, and the dialog gives entry
        // 0 to tab 1.
        schedule.bigTypeUpgradeList.AddRange(r.ClassMarks.Select(static m => m != 0));
        schedule.smallTypeUpgradeDic.Clear();
        // The indexer lets a repeated small type overwrite its earlier mark, where Add would
        // throw.
        foreach (var m in r.SmallTypeMarks) schedule.smallTypeUpgradeDic[m.SmallTypeId] = m.Mark != 0;
        schedule.UpdateCurSelectedEventListShow(r.Records.Select(Record).ToList());
    }

    public static EventListRecord Record(TargetEventListMessage.EventRecord e) => new()
    {
        initatorId = e.InitiatorId, receiverId = e.ReceiverId, eventContent = (SpecificOperation)e.Kind, timeHappenTicks = e.TimeText, sortNum = e.SortNum,
        flowerIDSent = e.FlowerId, flowerCountSent = e.FlowerCount, awardId = e.AwardId, awardNum = e.AwardNum, moneyId = e.MoneyId, moneyNum = e.MoneyNum,
        arenaResult = (ResultType)e.ArenaResult, initatorName = e.InitiatorName, hongbaoTime = e.HongbaoTime, hongbaoOnlyId = e.HongbaoOnlyId,
        hongbaoAmount = e.HongbaoAmount, hongbaoContentID = e.ContentId, eventTime = e.EventTime,
    };
}
