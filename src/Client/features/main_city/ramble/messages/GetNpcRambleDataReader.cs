/*
 * Turns the server's stroll message into a RambleData and passes it to DialogCompanionData. Each
 * message builds a new object with new lists, so nothing of an earlier state is merged in.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A companion's stroll state (33, 2), handed whole to the companion data.</summary>
public sealed class GetNpcRambleDataReader : ResponseReader<GetNpcRambleDataMessage.Response>
{
    public static RambleData ToRambleData(GetNpcRambleDataMessage.Response body)
    {
        var data = new RambleData
        {
            rambleNpcId = body.NpcId, curTaskId = body.CurTaskId, taskPlan = body.TaskPlan, taskSumNum = body.TaskSumNum,
            curResetNum = body.CurResetNum, recordCount = body.Records.Count,
        };
        foreach (var record in body.Records)
        {
            // Overwritten for each record: records with 2 and then 5 items leave 5, and a message
            // without records leaves 0.
            data.itemCount = record.Items.Count;
            var award = new RambleAwardItemList { rankId = record.RankId, taskSumNum = record.TaskSumNum };
            foreach (var item in record.Items) award.itemList.Add(new RambleItem { itemId = item.ItemId, itemNum = item.ItemNum });
            data.awardRecordList.Add(award);
        }
        return data;
    }

    protected override void Handle(GetNpcRambleDataMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().UpdateRambleData(ToRambleData(m));
}
