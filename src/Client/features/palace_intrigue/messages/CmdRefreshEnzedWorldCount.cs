using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The day's grace counts (28, 18, pushed).</summary>
public sealed class CmdRefreshEnzedWorldCount : ResponseToLs
{
    public CmdRefreshEnzedWorldCount() : base(EnzedWorldCountMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = EnzedWorldCountMessage.Push.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnRefreshZadaCount(r.Count, r.Used);
    }
}
