using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The salary taken (28, 6): silver and feats.</summary>
public sealed class CmdReceiveSalaryResultResponse : ResponseToLs
{
    public uint silver;
    public uint officialPoint;

    public CmdReceiveSalaryResultResponse() : base(GetSalaryMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = GetSalaryMessage.Response.Read(reader);
        silver = r.Silver;
        officialPoint = r.Merit;
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnGetSalary(silver, officialPoint);
    }
}
