using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The refresh-cost answer (45, 7): the refresh count, then whether a refresh can be paid.</summary>
public sealed class GetRoleRefreshNumReader : ResponseToLs
{
    public GetRoleRefreshNumReader() : base(RoleRefreshNumMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var answer = RoleRefreshNumMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().IsCostEnough((RefreshCostResult)answer.CostResult, answer.HaveRefresh);
    }
}
