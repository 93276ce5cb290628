/*
 * Fills the three currency slots, refreshes their counts and answers taps on them. SetMoneyType
 * stores a slot's item row and an optional dialog. The tap handlers show that dialog while it
 * lives; otherwise they may open one through MoneyDoorOf and keep the result in the slot.
 * OnDataChange arrives through the UPDATE_MONEY subscription made in Init and reads the counts
 * again by the stored rows.
 */
using System.Numerics;

namespace Client;

public sealed partial class DialogPublicUI
{
    public const uint SilverGainEffect = 400003;
    public const uint FortuneCatFunction = 10004;
    public const uint DailyPointsItem = 500062, ActivePointsItem = 500065;
    public const uint DailyPointsTipId = 11503, ActivePointsTipId = 11504;
    public const float SlotIconScale = 1.1f, SlotIconScaleRatio = 1.8f;

    /// <summary>Fills a currency slot with an item and its count; an item without a row or an unknown slot changes nothing.</summary>
    public void SetMoneyType(MoneyTitlePosition position, uint itemId, ZRUIDialogBase? dialogBase)
    {
        // The row is looked up before the slot is touched, so a failed lookup keeps the old item,
        // dialog, count and icon together.
        if (!ItemTableManager.Instance.TryGetValue(itemId, out var row)) return;
        Text text;
        Image icon;
        switch (position)
        {
            case MoneyTitlePosition.ONE: oneItem = row; oneDialogBase = dialogBase; text = oneMoneyTxt; icon = oneItemImg; break;
            case MoneyTitlePosition.TWO: twoItem = row; twoDialogBase = dialogBase; text = twoMoneyTxt; icon = twoItemImg; break;
            case MoneyTitlePosition.THREE: threeItem = row; threeDialogBase = dialogBase; text = threeMoneyTxt; icon = threeItemImg; break;
            default: return;
        }
        text.Content = CommonVariable.FormatThousandth(dialogItemData.GetItemCount(itemId));
        CommonVariable.SetItemIcon(icon, row, true, SlotIconScaleRatio);
        // nothing beside a slot names what it counts: without the art its icon reads as the item's name, currency or not
        icon.ArtText = row.Name;
        icon.ArtTextShare = CommonVariable.CurrencyNameShare;
        icon.Transform.LocalScale = new Vector3(SlotIconScale);
    }

    public void SetMoneyColor(Color color)
    {
        oneMoneyTxt.Color = color;
        twoMoneyTxt.Color = color;
        threeMoneyTxt.Color = color;
    }

    private void OnSilverBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(oneItemBtn, ButtonShieldSeconds, ShieldSelectableType.ENABLE);
        // A destroyed dialog counts as none, so the tap goes on to open a new one.
        if (oneDialogBase is { IsDestroyed: false })
        {
            currentDialog?.ShowDlg(false);
            oneDialogBase.ShowDlg(true);
        }
        else
        {
            // Only opening a new dialog is gated; a refusal ends the click before the sound and
            // leaves the slot's dialog as it was.
            if (!FunctionEntranceTableManager.Instance.CanOpen(FortuneCatFunction, true)) return;
            // Without a door the slot's dialog becomes null, so the next tap tries again.
            oneDialogBase = ClientContext.Current.Features.MoneyDoorOf(MoneyType.SILVER)?.Invoke();
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Silver);
    }

    private void OnGoldBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(twoItemBtn, ButtonShieldSeconds, ShieldSelectableType.ENABLE);
        if (twoDialogBase is { IsDestroyed: false })
        {
            currentDialog?.ShowDlg(false);
            twoDialogBase.ShowDlg(true);
            // Showing a stored dialog ends here without the gold sound; only the door path below
            // plays it.
            return;
        }
        twoDialogBase = ClientContext.Current.Features.MoneyDoorOf(MoneyType.GOLD)?.Invoke();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Gold);
    }

    private void OnPointBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(threeItemBtn, ButtonShieldSeconds, ShieldSelectableType.ENABLE);
        if (threeDialogBase is { IsDestroyed: false })
        {
            // Unlike in the other two slots, a current dialog that the navigation system holds is
            // not hidden here.
            if (currentDialog != null && !ZRNavigationSystem.Instance.Contain(currentDialog)) currentDialog.ShowDlg(false);
            threeDialogBase.ShowDlg(true);
        }
        else if (threeItem?.Id == (uint)MoneyType.POINT)
        {
            // The door serves points only: with another item and no living dialog, a tap just
            // plays the sound.
            threeDialogBase = ClientContext.Current.Features.MoneyDoorOf(MoneyType.POINT)?.Invoke();
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Point);
    }

    /// <summary>Counts refreshed on a currency update (and the silver burst on a gain); a tip when daily points come back.</summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData == null || eventData.dataType != ZRDataType.UPDATE_MONEY) return;
        if (type == (int)DialogMoneyDataType.UPDATE)
        {
            RefreshCount(oneItem, oneMoneyTxt);
            RefreshCount(twoItem, twoMoneyTxt);
            RefreshCount(threeItem, threeMoneyTxt);
            if (oneItem?.Id == (uint)MoneyType.SILVER)
            {
                uint silver = UserInfo.Instance.dwUserSilver;
                // With lastSilver at 100, an update to 150 plays the burst and stores 150. A drop
                // to 120 plays nothing but is stored too, so a later rise to 130 counts as a gain.
                if (silver > lastSilver) ZRParticleSystemManager.PlayParticle(oneItemImg.Transform, SilverGainEffect, false);
                lastSilver = silver;
            }
        }
        else if (type == (int)DialogMoneyDataType.POINT_DAILY && obj is MoneyType moneyType)
        {
            // The money type is compared as an item id; types other than these two bring no tip.
            if ((uint)moneyType == DailyPointsItem) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(DailyPointsTipId));
            else if ((uint)moneyType == ActivePointsItem) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(ActivePointsTipId));
        }
    }

    private void RefreshCount(ItemTableData? item, Text text)
    {
        if (item == null) return;
        text.Content = CommonVariable.FormatThousandth(dialogItemData.GetItemCount(item.Id));
    }
}
