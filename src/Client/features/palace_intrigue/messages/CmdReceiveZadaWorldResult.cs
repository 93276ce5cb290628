/*
 * Casts the result number to ZadaErrorState and forwards it to DialogGongdouData.OnZadaAll, its
 * only argument.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The grace-to-the-world result (28, 16).</summary>
public sealed class CmdReceiveZadaWorldResult : ResponseReader<ZadaAllMessage.Response>
{
    protected override void Handle(ZadaAllMessage.Response m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnZadaAll((ZadaErrorState)m.Result);
    }
}
