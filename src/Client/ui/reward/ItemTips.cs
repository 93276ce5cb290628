namespace Client;

/// <summary>Opens the tip of an item; the bag provides the screen.</summary>
public delegate void ItemTipOpener(uint itemId, bool isShowAchieveApproach, string? onlyId);

/// <summary>The item tip as the shared cells open it.</summary>
public static class ItemTips
{
    /// <summary>Shows the tip of the item (with its sources when asked); nothing when no feature provides the tip.</summary>
    public static void Show(uint itemId, bool isShowAchieveApproach, string? onlyId = null) =>
        ClientContext.Current.Features.Service<ItemTipOpener>()?.Invoke(itemId, isShowAchieveApproach, onlyId);
}
