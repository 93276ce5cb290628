/*
 * Turns the level-up push into a RolePromotionStats object and passes that object, not itself, to
 * InterfaceRoleInfoStats.RolePromote.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A level-up of the player's role (6, 101): a new record per message.</summary>
public sealed class RespondRolePromotion : ResponseReader<RolePromotionMessage.Push>
{
    public RolePromotionStats? RolePromotionStats;

    protected override void Handle(RolePromotionMessage.Push m)
    {
        // RolePromotionLatestLv holds the level before the promotion and RolePromotionLv the one
        // after it.
        RolePromotionStats = new RolePromotionStats { RolePromotionId = m.PromotionId, RolePromotionLatestLv = m.OldLevel, RolePromotionLv = m.NewLevel };
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RolePromote(RolePromotionStats);
    }
}
