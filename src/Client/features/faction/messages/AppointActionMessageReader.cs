using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to an appointment (26, 50), kept by the faction data (change 20).</summary>
public sealed class AppointActionMessageReader : ResponseReader<AppointPostMessage.Response>
{
    public Em_AppointResult em_AppointResult;

    protected override void Handle(AppointPostMessage.Response m)
    {
        em_AppointResult = (Em_AppointResult)m.Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdatePostAppointResult(this);
    }
}
