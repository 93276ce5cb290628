/*
 * Completes a record row for a flower that was given: the icon comes from the item table as soon
 * as the entry is set, while the log line waits for the recipient's name in RefreshPersonInfo.
 */
using System.Globalization;

namespace Client;

/// <summary>One flower the player gave: the flower's icon, the log line with the recipient's name once known, the date.</summary>
public sealed class GiveFlowerInfoItem : FlowerLogRow
{
    public const uint LogText = 10579;

    public override void RefreshPlayerDataList(FlowerLogItemDataInfo entry)
    {
        base.RefreshPlayerDataList(entry);
        if (ItemTableManager.Instance.TryGetValue(entry.flowerID, out var item)) ImageExtend.SetRes(FriendHeadIconImage, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower", item.Icon);
    }

    public override void RefreshPersonInfo(Info info)
    {
        if (Entry != null && FlowerChahuaTableManager.Instance.TryGetValue(Entry.flowerID, out var flower))
        {
            var lang = LanguageTableManager.Instance;
            // The words go in by position, so name, count and flower must keep this order to match
            // the language text; a missing nickname becomes an empty string.
            FlowerPresentLogText.Content = lang.ReplaceWords(lang.GetContent(LogText),
                [info.NickName ?? "", Entry.flowerCount.ToString(CultureInfo.InvariantCulture), flower.FlowerName]);
        }
        SetSex(info);
    }
}
