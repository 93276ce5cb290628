namespace Client;

/// <summary>One level-up of the player's role: the servant record that stands for it, the level before and the new level.</summary>
public sealed class RolePromotionStats
{
    public uint RolePromotionId;
    public uint RolePromotionLatestLv;
    public uint RolePromotionLv;
}
