using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The main screen's tip flags (38, 3), by tip type; a repeated type keeps its last flag.</summary>
public sealed class CmdMainTipResponseData : ResponseReader<MainTipMessage.Response>
{
    public readonly Dictionary<MainTipType, bool> DicMainTip = new();

    protected override void Handle(MainTipMessage.Response body)
    {
        DicMainTip.Clear();
        foreach (var tip in body.Tips) DicMainTip[(MainTipType)tip.Type] = tip.Flag;
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().NotifyUpdateTip(this);
    }
}
