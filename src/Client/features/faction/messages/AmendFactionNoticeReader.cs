using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a notice edit (26, 49), kept by the faction data (change 18).</summary>
public sealed class AmendFactionNoticeReader : ResponseReader<AmendNoticeMessage.Response>
{
    public Em_AmendResult em_AmendNotResult;

    protected override void Handle(AmendNoticeMessage.Response m)
    {
        em_AmendNotResult = (Em_AmendResult)m.Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionNotice(this);
    }
}
