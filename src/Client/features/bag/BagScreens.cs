namespace Client;

/// <summary>The bag's opener of its item pop-up, card draws and recruit preview for other features.</summary>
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

    /// <summary>Whether the card-draw screen is shown.</summary>
    public static bool DrawCardShown => ZRUIHelper.Instance.DialogVisible<DialogDrawCard>();

    /// <summary>Plays the draw result of one card.</summary>
    public static void ShowSingleCard(uint cardId) => ZRUIHelper.Instance.GetInstance<DialogDrawCardResult>().ShowSingleCardEffect(cardId);

    /// <summary>Lays the curtains of a shown recruit preview again (after a screen above it closed).</summary>
    public static void RefreshRecruitPreview()
    {
        if (ZRUIHelper.Instance.DialogVisible<DialogRecruitPreview>()) ZRUIHelper.Instance.GetInstance<DialogRecruitPreview>().UpdateUiSkeletonAnim();
    }

    /// <summary>Hides the draw result when it is shown.</summary>
    public static void CloseDrawResult()
    {
        if (ZRUIHelper.Instance.DialogVisible<DialogDrawCardResult>()) ZRUIHelper.Instance.GetInstance<DialogDrawCardResult>().ShowDlg(false);
    }
}
