using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The main screen's tip flags (38, 3), by tip type; a repeated type keeps its last flag.</summary>
public sealed class CmdMainTipResponseData : ResponseToLs
{
    public readonly Dictionary<MainTipType, bool> DicMainTip = new();

    public CmdMainTipResponseData() : base(MainTipMessage.Id)
    {
    }

    public void Read(AbstractBinaryMsgReader reader)
    {
        var body = MainTipMessage.Response.Read(reader);
        DicMainTip.Clear();
        foreach (var tip in body.Tips) DicMainTip[(MainTipType)tip.Type] = tip.Flag;
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().NotifyUpdateTip(this);
    }
}
