using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A welfare activity's initialised flag (155, 32): handed to the activity data.</summary>
public sealed class ReceiveWelfareAchievedInitResult : ResponseReader<WelfareAchievedInitMessage.Response>
{
    protected override void Handle(WelfareAchievedInitMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().IsWelfareTaskInited(r.ActivityId, r.Inited);
    }
}
