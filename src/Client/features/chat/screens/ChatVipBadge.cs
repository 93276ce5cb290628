using System.Globalization;

namespace Client;

/// <summary>The VIP badge beside a chat name: the rank atlas' "V" + level, reading "VIP" + level while the art is missing.</summary>
public static class ChatVipBadge
{
    public const uint VipTextId = 10345;

    public static void Set(Image badge, uint level)
    {
        string digits = level.ToString(CultureInfo.InvariantCulture);
        ImageExtend.SetRes(badge, UtilityConfig.ResourcePrefix + "Texture/UI/DialogOfficialRankVIP/", "DialogOfficialRankVIP", "V" + digits);
        badge.ArtText = LanguageTableManager.Instance.GetContent(VipTextId) + digits;
    }
}
