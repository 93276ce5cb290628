namespace Client;

/// <summary>The bag's opener of its item pop-up and card-draw result for other features.</summary>
[FeatureFace]
public static class BagScreens
{
    /// <summary>
    /// Opens the item pop-up of <paramref name="itemId"/> with both buttons, their captions and
    /// actions, the left one marked, without the count badge.
    /// </summary>
    public static void ShowItemChoice(uint itemId, Action left, Action right, string leftText, string rightText, ZRUIDialogBase? caller)
    {
        var popup = ZRUIHelper.Instance.GetInstance<DialogCommonItem>();
        popup.Show(itemId, new DialogCommonItem.Handle(left), new DialogCommonItem.Handle(right), leftText, rightText, caller, false);
        popup.SetLeftButton();
    }

    /// <summary>Hides the item pop-up.</summary>
    public static void CloseItem() => ZRUIHelper.Instance.GetInstance<DialogCommonItem>().ShowDlg(false);

    /// <summary>Plays the draw result of one card.</summary>
    public static void ShowSingleCard(uint cardId) => ZRUIHelper.Instance.GetInstance<DialogDrawCardResult>().ShowSingleCardEffect(cardId);

    /// <summary>Hides the draw result when it is shown.</summary>
    public static void CloseDrawResult()
    {
        if (ZRUIHelper.Instance.DialogVisible<DialogDrawCardResult>()) ZRUIHelper.Instance.GetInstance<DialogDrawCardResult>().ShowDlg(false);
    }
}
