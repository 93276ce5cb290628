using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A level-up of the player's role (6, 101): a new record per message.</summary>
public sealed class RespondRolePromotion : ResponseToLs
{
    public RolePromotionStats? RolePromotionStats;

    public RespondRolePromotion() : base(RolePromotionMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = RolePromotionMessage.Push.Read(reader);
        RolePromotionStats = new RolePromotionStats { RolePromotionId = m.PromotionId, RolePromotionLatestLv = m.OldLevel, RolePromotionLv = m.NewLevel };
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RolePromote(RolePromotionStats);
    }
}
