using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A grab's result (28, 32).</summary>
public sealed class CmdReceiveGrabeHongbaoResult : ResponseToLs
{
    public CmdReceiveGrabeHongbaoResult() : base(GrabeHongbaoResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = GrabeHongbaoResultMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnGrabeHongbao((GrabeHongbaoErrorState)r.Result, RedEnvelopeReader.Shares(r.Shares), r.OnlyId, r.Index, r.Amount);
    }
}
