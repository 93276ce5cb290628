using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's verdict on one achievement (25, 2): its id, the verdict and, when valid, its state.</summary>
public sealed class CmdUpdateSingleAchievementResponseData : ResponseToLs
{
    public uint Id;
    public SubmitSingleAchievementReturnCode ReturnCode;
    public emTaskState TaskState;

    public CmdUpdateSingleAchievementResponseData() : base(SingleAchievementMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = SingleAchievementMessage.Response.Read(reader);
        (Id, ReturnCode, TaskState) = (body.AchievementId, (SubmitSingleAchievementReturnCode)body.ReturnCode, (emTaskState)body.TaskState);
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifySubmitSingleAchievement(this);
    }
}
