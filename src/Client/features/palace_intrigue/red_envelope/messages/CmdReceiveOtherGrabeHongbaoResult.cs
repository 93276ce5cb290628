using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Another player's grab of an envelope on screen (28, 33).</summary>
public sealed class CmdReceiveOtherGrabeHongbaoResult : ResponseReader<OtherGrabeHongbaoMessage.Push>
{
    protected override void Handle(OtherGrabeHongbaoMessage.Push r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnRefreshHongbaoDialog(RedEnvelopeReader.Shares(r.Shares), r.OnlyId);
    }
}
