/*
 * Turns the staff task answer into FactionStaffTaskData objects and passes the whole list to the
 * faction data.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The faction's staff tasks (26, 200), handed to the faction data (change 32) in the order received.</summary>
public sealed class CmdGetStaffTaskResultFromLs : ResponseReader<FactionStaffTaskMessage.Response>
{
    public readonly List<FactionStaffTaskData> FactionStaffTaskList = new();

    protected override void Handle(FactionStaffTaskMessage.Response body)
    {
        // The same list object is refilled for each answer, so whoever keeps a reference to it
        // sees the new tasks; the task objects themselves are made anew.
        FactionStaffTaskList.Clear();
        foreach (var t in body.Tasks)
        {
            var task = new FactionStaffTaskData
            {
                taskId = t.TaskId, taskItemId = t.ItemId, itemMaxNumber = t.MaxNumber, itemCurrentNumber = t.CurrentNumber, content = t.Content, isParticipant = t.IsParticipant,
            };
            foreach (var reward in t.Rewards)
            {
                // Ids and counts go into two parallel lists: the same index in both describes one
                // reward.
                task.taskRewardIdList.Add(reward.ItemId);
                task.taskRewardNumberList.Add(reward.Count);
            }
            FactionStaffTaskList.Add(task);
        }
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().GetFactionStaffTaskList(FactionStaffTaskList);
    }
}
