using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a thumbs-up (6, 4); the popularity is carried only when it was accepted.</summary>
public sealed class RespondPopulationValueStats : ResponseToLs
{
    public string RoleUid = string.Empty;
    public PopularityReturnCode RetCode = PopularityReturnCode.VALID;
    public ulong RolePopulationValue;

    public RespondPopulationValueStats() : base(PopularityMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = PopularityMessage.Response.Read(reader);
        RoleUid = m.Uid;
        RetCode = (PopularityReturnCode)m.RetCode;
        RolePopulationValue = m.Popularity;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RefreshRolePopulationValue(this);
    }
}
