using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a staff hand-in (26, 201): the task and the result, handed to the faction data (change 33).</summary>
public sealed class CmdGetContributionStaffTaskResultFromLs : ResponseReader<ContributionStaffTaskMessage.Response>
{
    public uint taskID;
    public byte result;

    protected override void Handle(ContributionStaffTaskMessage.Response body)
    {
        (taskID, result) = (body.TaskId, body.Result);
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().GetFactionStaffTaskResult(taskID, result);
    }
}
