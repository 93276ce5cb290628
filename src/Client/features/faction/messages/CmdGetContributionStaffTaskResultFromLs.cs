using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a staff hand-in (26, 201): the task and the result, handed to the faction data (change 33).</summary>
public sealed class CmdGetContributionStaffTaskResultFromLs : ResponseToLs
{
    public uint taskID;
    public byte result;

    public CmdGetContributionStaffTaskResultFromLs() : base(ContributionStaffTaskMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = ContributionStaffTaskMessage.Response.Read(reader);
        (taskID, result) = (body.TaskId, body.Result);
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().GetFactionStaffTaskResult(taskID, result);
    }
}
