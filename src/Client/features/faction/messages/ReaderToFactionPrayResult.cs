using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a prayer (26, 44), handed to the faction data (change 14).</summary>
public sealed class ReaderToFactionPrayResult : ResponseReader<ToFactionPrayMessage.Response>
{
    public Em_ToPrayResult reult;

    protected override void Handle(ToFactionPrayMessage.Response m)
    {
        reult = (Em_ToPrayResult)m.Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateToPrayResult(reult);
    }
}
