namespace Client;

/// <summary>The companions' screens as other features reach them.</summary>
[FeatureFace]
public static class CompanionScreens
{
    /// <summary>The button of the gift row of <paramref name="giftId"/> among a list's rows, or null (a guide step points at it).</summary>
    public static GameObject? GiftButton(IEnumerable<ZRUIListViewItem> rows, uint giftId) =>
        rows.OfType<NPCGiftItem>().FirstOrDefault(r => r.CurrentItemDataInfo.NPCGiftID == giftId)?.NPCGiftButton.GameObject;

    /// <summary>The gift screen's list and present panel drawn again, when the screen was built.</summary>
    public static void RefreshGifts()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogNPCGift>()) ZRUIHelper.Instance.GetInstance<DialogNPCGift>().RefreshGift();
    }
}
