/*
 * Converts a grab's result and hands it to the palace data hub.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A grab's result (28, 32).</summary>
public sealed class CmdReceiveGrabeHongbaoResult : ResponseReader<GrabeHongbaoResultMessage.Response>
{
    protected override void Handle(GrabeHongbaoResultMessage.Response r)
    {
        // The cast accepts a number that has no named state; DialogGrabeHongbaos has a default
        // case that shows no tip for one.
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnGrabeHongbao((GrabeHongbaoErrorState)r.Result, RedEnvelopeReader.Shares(r.Shares), r.OnlyId, r.Index, r.Amount);
    }
}
