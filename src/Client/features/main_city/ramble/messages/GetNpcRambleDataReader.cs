using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A companion's stroll state (33, 2), handed whole to the companion data.</summary>
public sealed class GetNpcRambleDataReader : ResponseToLs
{
    public GetNpcRambleDataReader() : base(GetNpcRambleDataMessage.Id)
    {
    }

    public static RambleData ToRambleData(GetNpcRambleDataMessage.Response body)
    {
        var data = new RambleData
        {
            rambleNpcId = body.NpcId, curTaskId = body.CurTaskId, taskPlan = body.TaskPlan, taskSumNum = body.TaskSumNum,
            curResetNum = body.CurResetNum, recordCount = body.Records.Count,
        };
        foreach (var record in body.Records)
        {
            data.itemCount = record.Items.Count;
            var award = new RambleAwardItemList { rankId = record.RankId, taskSumNum = record.TaskSumNum };
            foreach (var item in record.Items) award.itemList.Add(new RambleItem { itemId = item.ItemId, itemNum = item.ItemNum });
            data.awardRecordList.Add(award);
        }
        return data;
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().UpdateRambleData(ToRambleData(GetNpcRambleDataMessage.Response.Read(reader)));
}
