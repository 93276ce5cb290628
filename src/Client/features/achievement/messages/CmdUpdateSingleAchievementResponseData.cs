using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's verdict on one achievement (25, 2): its id, the verdict and, when valid, its state.</summary>
public sealed class CmdUpdateSingleAchievementResponseData : ResponseReader<SingleAchievementMessage.Response>
{
    public uint Id;
    public SubmitSingleAchievementReturnCode ReturnCode;
    public emTaskState TaskState;

    protected override void Handle(SingleAchievementMessage.Response body)
    {
        (Id, ReturnCode, TaskState) = (body.AchievementId, (SubmitSingleAchievementReturnCode)body.ReturnCode, (emTaskState)body.TaskState);
        ZRDataSubjectManager.Instance.GetData<DialogAchievementData>().NotifySubmitSingleAchievement(this);
    }
}
