using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The world boss's opening time and whether it is over for now (56, 7), kept in the activity data.</summary>
[FeatureFace]
public sealed class ResponseWorldBossCountdownDeadline : ResponseToLs
{
    public long Deadline;
    public bool IsWorldBossTimerEnd;

    public ResponseWorldBossCountdownDeadline() : base(WorldBossCountdownDeadlineMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = WorldBossCountdownDeadlineMessage.Response.Read(reader);
        (Deadline, IsWorldBossTimerEnd) = (body.Deadline, body.IsWorldBossTimerEnd);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().NotifyUpdateWorldBossCountdownDeadline(this);
    }
}
