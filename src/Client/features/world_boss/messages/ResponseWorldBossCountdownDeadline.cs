using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The world boss's opening time and whether it is over for now (56, 7), kept in the activity data.</summary>
[FeatureFace]
public sealed class ResponseWorldBossCountdownDeadline : ResponseReader<WorldBossCountdownDeadlineMessage.Response>
{
    public long Deadline;
    public bool IsWorldBossTimerEnd;

    protected override void Handle(WorldBossCountdownDeadlineMessage.Response body)
    {
        (Deadline, IsWorldBossTimerEnd) = (body.Deadline, body.IsWorldBossTimerEnd);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().NotifyUpdateWorldBossCountdownDeadline(this);
    }
}
