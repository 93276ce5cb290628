using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The summons' result (28, 14): the name only when it succeeded.</summary>
public sealed class CmdReceiveSummonOtherResult : ResponseToLs
{
    public CmdReceiveSummonOtherResult() : base(SummonOtherMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = SummonOtherMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnSummoneOther((SummonErrorState)r.State, r.State == SummonOtherMessage.Response.Succ ? r.TargetName : string.Empty);
    }
}
