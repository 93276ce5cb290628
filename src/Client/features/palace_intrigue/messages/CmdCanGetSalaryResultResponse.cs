using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The salary state (28, 5): taken or not.</summary>
public sealed class CmdCanGetSalaryResultResponse : ResponseToLs
{
    public CmdCanGetSalaryResultResponse() : base(CheckCanGetSalaryMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
        data.RefreshSalaryResult(CheckCanGetSalaryMessage.Response.Read(reader).Taken);
        data.CountLeftRefresh();
    }
}
