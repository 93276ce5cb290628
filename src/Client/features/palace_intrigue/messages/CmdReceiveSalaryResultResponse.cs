/*
 * Keeps the two amounts of the reply in its own fields and then passes them to
 * DialogGongdouData.OnGetSalary.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The salary taken (28, 6): silver and feats.</summary>
public sealed class CmdReceiveSalaryResultResponse : ResponseReader<GetSalaryMessage.Response>
{
    public uint silver;
    public uint officialPoint;

    protected override void Handle(GetSalaryMessage.Response r)
    {
        // The fields hold the last reply handled and are overwritten by the next.
        silver = r.Silver;
        officialPoint = r.Merit;
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnGetSalary(silver, officialPoint);
    }
}
