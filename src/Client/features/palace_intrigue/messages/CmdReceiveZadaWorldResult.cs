using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The grace-to-the-world result (28, 16).</summary>
public sealed class CmdReceiveZadaWorldResult : ResponseToLs
{
    public CmdReceiveZadaWorldResult() : base(ZadaAllMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnZadaAll((ZadaErrorState)ZadaAllMessage.Response.Read(reader).Result);
    }
}
