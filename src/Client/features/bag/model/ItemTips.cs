namespace Client;

/// <summary>The bag's opener of the item tip: what other features call to show an item's details.</summary>
[FeatureFace]
public static class ItemTips
{
    /// <summary>Shows the tip of <paramref name="itemId"/>; <paramref name="isShowAchieveApproach"/> adds the where-to-get button, <paramref name="onlyId"/> names one owned piece.</summary>
    public static void Show(uint itemId, bool isShowAchieveApproach = true, string? onlyId = null) =>
        ZRUIHelper.Instance.GetInstance<DialogItemTip>().Show(itemId, isShowAchieveApproach, onlyId);

    /// <summary>The item the where-to-get panel was last opened for, or 0 when it was never built.</summary>
    public static uint SourceItemId => ZRUIHelper.Instance.ContainInstance<DialogBagSource>() ? ZRUIHelper.Instance.GetInstance<DialogBagSource>().Item?.Id ?? 0 : 0;

    /// <summary>Shows where an item is found (its source panel); nothing for an item the table lacks.</summary>
    public static void ShowSource(uint itemId)
    {
        if (!ItemTableManager.Instance.TryGetValue(itemId, out var item)) return;
        var source = ZRUIHelper.Instance.GetInstance<DialogBagSource>();
        source.ShowDlg(true);
        source.UpdateSource(item, item.PathwayTypeList, item.ChildPathwayTypeList);
    }

    /// <summary>Shows the quick-use tip, or hides it when it was built.</summary>
    public static void QuickTip(bool show)
    {
        if (show) ZRUIHelper.Instance.GetInstance<DialogQuickTip>().ShowDlg(true);
        else if (ZRUIHelper.Instance.ContainInstance<DialogQuickTip>()) ZRUIHelper.Instance.GetInstance<DialogQuickTip>().ShowDlg(false);
    }

    /// <summary>Whether <paramref name="dialog"/> is the quick-use tip's dialog.</summary>
    public static bool IsQuickTip(GameObject dialog) =>
        ZRUIHelper.Instance.ContainInstance<DialogQuickTip>() && ZRUIHelper.Instance.GetInstance<DialogQuickTip>().GameObject == dialog;

    /// <summary>Destroys the tip when it was built (a screen that tears down its layer takes the tip with it).</summary>
    public static void Destroy()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogItemTip>()) ZRUIHelper.Instance.GetInstance<DialogItemTip>().OnDestory();
    }
}
