using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a purpose edit (26, 48), kept by the faction data (change 19).</summary>
public sealed class AmendFactionPurposeReader : ResponseReader<AmendPurposeMessage.Response>
{
    public Em_AmendResult em_AmendPurResult;

    protected override void Handle(AmendPurposeMessage.Response m)
    {
        em_AmendPurResult = (Em_AmendResult)m.Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionPurpose(this);
    }
}
