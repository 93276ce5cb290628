using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a thumbs-up (6, 4); the popularity is carried only when it was accepted.</summary>
public sealed class RespondPopulationValueStats : ResponseReader<PopularityMessage.Response>
{
    public string RoleUid = string.Empty;
    public PopularityReturnCode RetCode = PopularityReturnCode.VALID;
    public ulong RolePopulationValue;

    protected override void Handle(PopularityMessage.Response m)
    {
        RoleUid = m.Uid;
        RetCode = (PopularityReturnCode)m.RetCode;
        RolePopulationValue = m.Popularity;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RefreshRolePopulationValue(this);
    }
}
