using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The appointment counts (45, 8): refreshes made and the most appointments, then the appointments left.</summary>
public sealed class UpdateAppointTimesReader : ResponseToLs
{
    public UpdateAppointTimesReader() : base(UpdateAppointTimesMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = UpdateAppointTimesMessage.Response.Read(reader);
        var data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        data.haveRefreshNum = body.HaveRefreshTimes;
        data.curPlayerMaxNum = body.MaxTimes;
        data.UpdateMainUIData(body.RemainTimes);
    }
}
