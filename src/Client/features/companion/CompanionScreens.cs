namespace Client;

/// <summary>The companions' screens as other features reach them.</summary>
[FeatureFace]
public static class CompanionScreens
{
    /// <summary>The gift screen's list and present panel drawn again, when the screen was built.</summary>
    public static void RefreshGifts()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogNPCGift>()) ZRUIHelper.Instance.GetInstance<DialogNPCGift>().RefreshGift();
    }
}
