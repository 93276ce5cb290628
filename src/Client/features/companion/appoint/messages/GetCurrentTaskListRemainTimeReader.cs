using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>One task's remaining seconds (45, 9), for the speed-up dialog.</summary>
public sealed class GetCurrentTaskListRemainTimeReader : ResponseReader<AppointRemainTimeMessage.Response>
{
    protected override void Handle(AppointRemainTimeMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().UpdateAccelerateUI(m.RemainTime);
}
