using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The appointment counts (45, 8): refreshes made and the most appointments, then the appointments left.</summary>
public sealed class UpdateAppointTimesReader : ResponseReader<UpdateAppointTimesMessage.Response>
{
    protected override void Handle(UpdateAppointTimesMessage.Response body)
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        data.haveRefreshNum = body.HaveRefreshTimes;
        data.curPlayerMaxNum = body.MaxTimes;
        data.UpdateMainUIData(body.RemainTimes);
    }
}
