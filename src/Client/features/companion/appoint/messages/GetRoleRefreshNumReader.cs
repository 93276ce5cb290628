using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The refresh-cost answer (45, 7): the refresh count, then whether a refresh can be paid.</summary>
public sealed class GetRoleRefreshNumReader : ResponseReader<RoleRefreshNumMessage.Response>
{
    protected override void Handle(RoleRefreshNumMessage.Response answer)
    {
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().IsCostEnough((RefreshCostResult)answer.CostResult, answer.HaveRefresh);
    }
}
