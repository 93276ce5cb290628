using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to an appointment (26, 50), kept by the faction data (change 20).</summary>
public sealed class AppointActionMessageReader : ResponseToLs
{
    public Em_AppointResult em_AppointResult;

    public AppointActionMessageReader() : base(AppointPostMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        em_AppointResult = (Em_AppointResult)AppointPostMessage.Response.Read(reader).Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdatePostAppointResult(this);
    }
}
