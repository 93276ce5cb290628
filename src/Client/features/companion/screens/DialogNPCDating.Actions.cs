using System.Globalization;
using System.Numerics;

namespace Client;

// The dating screen's taps, requests and notices. Before the answers to the show's requests the
// model has no entry for the companion: a tap that needs one is ignored and the request sent again.
public sealed partial class DialogNPCDating
{
    private static CmdCompanionNPCMessageRequestData Writers => CmdCompanionNPCMessageRequestData.Instance;

    public void ClientGetCompanionNPCInfoDataCmd() => ClientContext.Send(Writers.GetCompanionDataWriter(CompanionNPCMessageType.GET_NPCINFO));

    public void ClientGetKeepsakeInNPCDatingCmd(uint npcID) =>
        ClientContext.Send(Writers.GetOrUpgradeKeepsakeInNPCDatingWriter(CompanionNPCMessageType.GET_KEEPSAKE_IN_NPCDATING, npcID));

    public void ClientUpgradeKeepsakeInNPCDatingCmd(uint npcID) =>
        ClientContext.Send(Writers.GetOrUpgradeKeepsakeInNPCDatingWriter(CompanionNPCMessageType.UPGRADE_KEEPSAKE_IN_NPCDATING, npcID));

    public void ClientGetDayGiveGiftCountInNPCDatingCmd(uint npcItemID) => ClientContext.Send(Writers.GiveDayGiveGiftCountInNPCDatingWriter(npcItemID));

    public void ClientBuyInteractionCountInNPCDating(uint npcItemID) => ClientContext.Send(Writers.BuyInteractionCountDatingWriter(npcItemID));

    public void ClientGiveGiftInNPCDatingCmd(uint npcID, uint giftItemId) => ClientContext.Send(Writers.GiveGiftInNPDDatingWriter(npcID, giftItemId));

    public void ClientSpeedNPCDateDataCmd(uint moneyID, uint moneyCount) => ClientContext.Send(Writers.SpeedNPCTalkDataWriter(CompanionNPCMessageType.SPEED_NPCDATE, moneyID, moneyCount));

    /// <summary>The interactions left today for the current companion; false (asked for again) before the answer.</summary>
    private bool InteractionsLeft(out uint left)
    {
        if (dialogCompanionData.NPCDayGiveGiftSurplusCountDic.TryGetValue(CurrentItem, out left)) return true;
        ClientGetDayGiveGiftCountInNPCDatingCmd(CurrentItem);
        return false;
    }

    /// <summary>Slot k (1 to 3): after the slot's pulse, the interaction is given when one is left and a piece held (else the tip or the quick buy).</summary>
    public void OnNPCGiftButtonClick(int buttonIndex)
    {
        if (buttonIndex < 1 || buttonIndex > npcGiftComponentList.Count)
        {
            GameDebugLog.LogError("Error,no interaction slot " + buttonIndex);
            return;
        }
        var slot = npcGiftComponentList[buttonIndex - 1];
        ShieldSelectableTools.ShieldSelectable(slot.NPCGiftButton, SlotShieldSeconds, ShieldSelectableType.ENABLE);
        ZRTweenAction.Instance.DoButtonScale(slot.NPCGiftImage.Transform, Vector3.One, new Vector3(1.1f, 1.1f, 1f), SlotPulseSeconds, () =>
        {
            if (!InteractionsLeft(out uint left)) return;
            if (left == 0)
            {
                TipManager.Instance.ShowTip(NoInteractionLeftTip);
                return;
            }
            if (slot.NPCGiftID == 0) return;
            if (dialogItemData.GetItemCount(slot.NPCGiftID) == 0)
            {
                ShopScreens.QuickBuy(slot.NPCGiftID);
                return;
            }
            ClientGiveGiftInNPCDatingCmd(CurrentNpc, slot.NPCGiftID);
        });
    }

    /// <summary>Buying one more interaction: refused at the day's maximum; asks first when the player wants to be asked.</summary>
    public void OnSurplusButtonClick()
    {
        if (!InteractionsLeft(out uint left)) return;
        if (left >= ConstTableManager.Instance.GetUintValue(DailyInteractionsConstant))
        {
            TipManager.Instance.ShowTip(InteractionsFullTip);
            return;
        }
        UserInfo.Instance.IsRemindWhenBuy = PlayerPreference.Instance.IsRemindWhenBuy;
        if (!UserInfo.Instance.IsRemindWhenBuy)
        {
            OnConfirm();
            return;
        }
        string question = LanguageTableManager.Instance.ReplaceWord(LanguageTableManager.Instance.GetContent(BuyQuestionId), InteractionPrice.ToString(CultureInfo.InvariantCulture));
        MsgDlg.ShowBuy(question, OnConfirm);
    }

    public void OnConfirm()
    {
        if (UserInfo.Instance.dwUserGold >= InteractionPrice) ClientBuyInteractionCountInNPCDating(CurrentItem);
        else TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NoGoldTipId));
    }

    /// <summary>The keepsake's next star: refused at the cap or at the player's level; too few keepsakes open the quick buy.</summary>
    public void OnUpgradeButtonClick()
    {
        if (!dialogCompanionData.CompanionNPCStarLVAdditionDic.TryGetValue(CurrentItem, out var keepsake))
        {
            ClientGetKeepsakeInNPCDatingCmd(CurrentItem);
            return;
        }
        uint s = keepsake.KeepsakeStarLV;
        if (s >= KeepsakeCap) TipManager.Instance.ShowTip(KeepsakeFullTip);
        else if (s >= (ulong)UserInfo.Instance.dwUserLevel * CompanionKeepsakeStarLV.StarsPerLevel) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(LevelCapTipId));
        else if (dialogItemData.GetItemCount(KeepsakeItem) < KeepsakeCost(s)) ShopScreens.QuickBuy(KeepsakeItem);
        else ClientUpgradeKeepsakeInNPCDatingCmd(CurrentItem);
    }

    /// <summary>The keepsakes the star after <paramref name="keepsakeStarLV"/> costs: level × 2 + 2.</summary>
    public static uint KeepsakeCost(uint keepsakeStarLV) => keepsakeStarLV / CompanionKeepsakeStarLV.StarsPerLevel * 2 + 2;

    public void OnNPCCompanionTitleButtonClick()
    {
        ZRUIHelper.Instance.GetInstance<DialogIntimacyTitleShow>().Show(CurrentItem);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_Title);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogNPCDating>()) return;
        if (eventData?.dataType == ZRDataType.ITEM)
        {
            if (type != (int)DialogBagDataType.BAGLIST) return;
            RefreshKeepsakeCount();
            RefreshNPGGiftCount();
            return;
        }
        if (eventData?.dataType != ZRDataType.ROLE) return;
        switch ((CompanionNPCMessageType)type)
        {
            case CompanionNPCMessageType.GIVEGIFT_IN_NPCDATING:
                if (obj is not GiveGiftInNPCDatingMessage given) { GameDebugLog.LogError(GiftPayloadLog); return; }
                OnRefreshGiveGiftInNPCDatingDataChange(given);
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(GivenTipId));
                break;
            case CompanionNPCMessageType.GET_KEEPSAKE_IN_NPCDATING:
                if (obj is not GetKeepsakeInNPCDatingMessage keepsake) { GameDebugLog.LogError(KeepsakePayloadLog); return; }
                OnRefreshGetKeepsakeInNPCDating(keepsake);
                break;
            case CompanionNPCMessageType.UPGRADE_KEEPSAKE_IN_NPCDATING:
                if (obj is not GetKeepsakeInNPCDatingMessage raised) { GameDebugLog.LogError(KeepsakePayloadLog); return; }
                OnRefreshGetKeepsakeInNPCDating(raised);
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(UpgradedTipId));
                break;
            case CompanionNPCMessageType.GET_DAYGIVEGIFTSURPLUSCOUNT_IN_NPCDATING:
                if (obj is not GiveGiftCountInNPCDatingMessage count) { GameDebugLog.LogError(CountPayloadLog); return; }
                OnRefreshGetGiveGiftCountInNPCDating(count);
                break;
            case CompanionNPCMessageType.BUT_INTERACTIONCOUNT_IN_NPCDATING:
                // 42 also carries the appointment screens' notices, with payloads of their own
                if (obj is not GiveGiftCountInNPCDatingMessage bought) { GameDebugLog.LogError(CountPayloadLog); return; }
                OnRefreshBuyInteractionCountInNPCDating(bought);
                break;
            case CompanionNPCMessageType.SPEED_NPCDATE:
                if (obj is bool isSuccess) OnRefreshSpeedNPCDateDataChange(isSuccess);
                break;
        }
    }

    /// <summary>An interaction given: the slots of that item show the pieces left, the intimacy is shown again, the count (for the current companion) and the picture.</summary>
    public void OnRefreshGiveGiftInNPCDatingDataChange(GiveGiftInNPCDatingMessage m)
    {
        foreach (var slot in npcGiftComponentList)
        {
            if (slot.NPCGiftID != m.GiftID) continue;
            slot.NPCGiftIconCountText.Content = m.GiftCount.ToString(CultureInfo.InvariantCulture);
            RefreshCurrentNPC();
            RefreshIntimacyGrade();
            if (m.NPCItemID == CurrentItem) RefershSurplusCount(m.DayGiveGiftSurplusCount);
            if (CompanionInteractionTableManager.Instance.GetCompanionInteractionTableDataWithDateInteractionItemID(m.GiftID) is { } row)
                ShowInteractionImage(row.DateInteractionIcon);
        }
    }

    /// <summary>The current companion's keepsake: level, lit stars, keepsakes held, the bonus and the next star's cost.</summary>
    public void OnRefreshGetKeepsakeInNPCDating(GetKeepsakeInNPCDatingMessage m)
    {
        if (m.NPCItemID != CurrentItem) return;
        var keepsake = new CompanionKeepsakeStarLV(m.KeepsakeStarLV);
        KeepsakeLVText.Content = keepsake.Level.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < starComponentList.Count; i++) starComponentList[i].StarShineImage.GameObject.SetActive(i < keepsake.Stars);
        KeepsakeCountText.Content = m.KeepsakeCount.ToString(CultureInfo.InvariantCulture);
        if (CompanionConfessionTableManager.Instance.GetPropertyInfo(CurrentItem, keepsake.Stars, keepsake.Level) is { } property)
            AdditionText.Content = (CompanionTexts.AttributeName(property.PropertyID) ?? string.Empty) + "+" + property.ProperValue.ToString(CultureInfo.InvariantCulture);
        UpgradeSpendKeepsakeCountText.Content = LanguageTableManager.Instance.ReplaceWord(CostText, KeepsakeCost(m.KeepsakeStarLV).ToString(CultureInfo.InvariantCulture));
    }

    public void OnRefreshGetGiveGiftCountInNPCDating(GiveGiftCountInNPCDatingMessage m)
    {
        if (m.NPCItemID != CurrentItem)
        {
            GameDebugLog.Log(OtherNpcLog); // the new day's counts of every companion arrive too: no fault
            return;
        }
        RefershSurplusCount(m.DayGiveGiftSurplusCount);
    }

    public void OnRefreshBuyInteractionCountInNPCDating(GiveGiftCountInNPCDatingMessage m)
    {
        if (m.NPCItemID != CurrentItem)
        {
            GameDebugLog.Log(OtherNpcLog); // the new day's counts of every companion arrive too: no fault
            return;
        }
        RefershSurplusCount(m.DayGiveGiftSurplusCount);
        TipManager.Instance.ShowTip(BoughtTip);
    }

    public void OnRefreshSpeedNPCDateDataChange(bool isSuccess)
    {
        if (IsDialogShow && !isSuccess) TipManager.Instance.ShowTip(SpeedUpFailedTip);
    }
}
