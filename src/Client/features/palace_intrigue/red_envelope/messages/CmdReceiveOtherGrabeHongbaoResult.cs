using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Another player's grab of an envelope on screen (28, 33).</summary>
public sealed class CmdReceiveOtherGrabeHongbaoResult : ResponseToLs
{
    public CmdReceiveOtherGrabeHongbaoResult() : base(OtherGrabeHongbaoMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = OtherGrabeHongbaoMessage.Push.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnRefreshHongbaoDialog(RedEnvelopeReader.Shares(r.Shares), r.OnlyId);
    }
}
