namespace Client;

/// <summary>The VIP badge beside a chat name: the rank atlas' "V" + level, reading "VIP" + level while the art is missing.</summary>
public static class ChatVipBadge
{
    public const uint VipTextId = CommonVariable.VipBadgeTextId;

    public static void Set(Image badge, uint level) => CommonVariable.SetRankVipBadge(badge, level);
}
