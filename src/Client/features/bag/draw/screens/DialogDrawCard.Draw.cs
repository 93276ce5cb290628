/*
 * Takes a draw from the button press to its result. OnDrawCardClick blocks the buttons and sends a
 * check through QuestDrawCard; the answer comes back by way of OnDataChange to BeforeDrawCard,
 * which tips, opens a purchase or hands a lack of premium tickets to ShowMsgDlg. That method can
 * send the same check again with gold as payment, and the draw itself later ends in
 * DrawCardSuccess or DrawCardDefeat. The answers carry no draw kind, so the handlers read it, and
 * the payment mode, from m_DialogDrawCardData. The remaining handlers serve the ticket icons, page
 * arrows, preview buttons and tabs.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogDrawCard
{
    /// <summary>
    /// Ids in the language table. GoldText is a word of its own that is inserted into
    /// MoneyShortText and BuyAskText.
    /// </summary>
    public const uint GeneralFailText = 90001, BagFullText = 10013, MoneyShortText = 10082, GoldText = 10076, DrawsUsedUpText = 10382,
        BuyAskText = 10075, PaidWithGoldText = 10309, RewardCountText = 11037;

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static void Tip(string text) => TipManager.Instance.ShowTip(text);

    /// <summary>Shields the other two draws and presses this one for the draw's 1.5 s, then asks the server whether it may draw.</summary>
    public void OnDrawCardClick(DrawCardType type)
    {
        // The pressed button gets its block from Press and the other two from Shield, so no second
        // draw can be started from the three buttons during the same 1.5 s. An unknown kind plays
        // the sound and sends nothing.
        switch (type)
        {
            case DrawCardType.NORMAL:
                Shield(m_BtnDraftOne, m_BtnDraftTen);
                CommonVariable.Press(m_BtnCouponsOrSilver, null, shieldSeconds: DrawShieldSeconds);
                break;
            case DrawCardType.ONEGOLD:
                Shield(m_BtnDraftTen, m_BtnCouponsOrSilver);
                CommonVariable.Press(m_BtnDraftOne, null, shieldSeconds: DrawShieldSeconds);
                break;
            case DrawCardType.TENGOLD:
                Shield(m_BtnCouponsOrSilver, m_BtnDraftOne);
                CommonVariable.Press(m_BtnDraftTen, null, shieldSeconds: DrawShieldSeconds);
                // Copies the stored ask preference into UserInfo before the request below passes
                // it on; ShowMsgDlg reads it afresh in the same way.
                UserInfo.Instance.IsRemindWhenBuy = PlayerPreference.Instance.IsRemindWhenBuy;
                break;
            default:
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dra_Draft);
                return;
        }
        // A press starts with isBuyMoney false. Paying with gold is requested from ShowMsgDlg,
        // after the server has reported the tickets short.
        QuestDrawCard(type, false, UserInfo.Instance.IsRemindWhenBuy);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dra_Draft);
    }

    private static void Shield(Button a, Button b)
    {
        ShieldSelectableTools.ShieldSelectable(a, DrawShieldSeconds, ShieldSelectableType.ENABLE);
        ShieldSelectableTools.ShieldSelectable(b, DrawShieldSeconds, ShieldSelectableType.ENABLE);
    }

    /// <summary>
    /// Sends the check and returns at once. The answer reaches the open screen as a BeforeDrawn
    /// notice in OnDataChange, so nothing may be assumed about the draw after this call.
    /// </summary>
    public static void QuestDrawCard(DrawCardType type, bool isBuyMoney, bool isNeedPopUp) =>
        ClientContext.Send(CmdBeforeDrawCardRequestData.Instance.Writer(type, isBuyMoney, isNeedPopUp));

    /// <summary>The check's answer: a shortage asks to buy, a refusal tips; a valid check waits for the draw reply.</summary>
    public void BeforeDrawCard(BeforeDrawCardReturnCode returnCode)
    {
        // The answer is a bare code; the kind it belongs to has to come from the draw data.
        var type = m_DialogDrawCardData.DrawCardType;
        switch (returnCode)
        {
            case BeforeDrawCardReturnCode.MONEYLESS:
                Tip(LanguageTableManager.Instance.ReplaceWordInTable(MoneyShortText, GoldText));
                break;
            case BeforeDrawCardReturnCode.NORMALITEMLESS:
                // Picks the ticket to offer in the shop. A ten-premium draw maps to null here, and
                // so does a kind whose item row was not found in InitDraft; in both cases no shop
                // opens.
                var item = type switch
                {
                    DrawCardType.ONEGOLD => m_ItemTableDraftOne,
                    DrawCardType.NORMAL => m_ItemTableCouponsOrSilver,
                    _ => null,
                };
                if (item != null) ShopScreens.QuickBuy(item.Id);
                break;
            case BeforeDrawCardReturnCode.GOLDITEMLESS:
                ShowMsgDlg();
                break;
            case BeforeDrawCardReturnCode.CARDTYPETABLEERROR:
                Tip(Word(GeneralFailText));
                GameDebugLog.LogError("抽卡表中card_type_data表错误");
                break;
            case BeforeDrawCardReturnCode.DRAWCARDCOUNTLESS:
                Tip(Word(DrawsUsedUpText));
                break;
        }
    }

    /// <summary>
    /// Too few premium tickets: without the ask preference the draw is bought with gold at once
    /// (unless that very check already asked to buy, which would go round for ever); with it the
    /// player confirms the gold the missing tickets cost.
    /// </summary>
    public void ShowMsgDlg()
    {
        var type = m_DialogDrawCardData.DrawCardType;
        // The preference may have changed since the request went out, so it is read again before
        // deciding between buying at once and asking.
        UserInfo.Instance.IsRemindWhenBuy = PlayerPreference.Instance.IsRemindWhenBuy;
        if (!UserInfo.Instance.IsRemindWhenBuy)
        {
            // IsBuyMoney tells the two rounds apart: false on the first shortage, which leads to
            // one repeat with gold, and true if that repeat is answered short too, which stops
            // here with a tip.
            if (m_DialogDrawCardData.IsBuyMoney)
            {
                GameDebugLog.LogError(GetType().Name + " a premium draw bought with gold was answered short of tickets again");
                Tip(Word(GeneralFailText));
                return;
            }
            QuestDrawCard(type, true, false);
            return;
        }
        // A failed lookup has two causes, told apart by row: null means the draw kind has no card
        // row, otherwise the row exists but its ticket has no price among the mall's new goods.
        // The total cannot be shown in either case, so no dialog opens.
        if (!CardTypeTableManager.Instance.TryGetPrice(type, ShoppingItemType.NewItem, out uint price, out var row))
        {
            if (row == null) GameDebugLog.LogError(GetType().Name + " Couldn't find this type " + type + " in card_type_data");
            else GameDebugLog.LogError(GetType().Name + " no goods of the ticket " + row.ItemId + " in the mall's new goods");
            Tip(Word(GeneralFailText));
            return;
        }
        if (!ItemTableManager.Instance.TryGetValue(row!.ItemId, out var item))
        {
            GameDebugLog.LogError(GetType().Name + " Couldn't find this id " + row.ItemId + " in item_data");
            return;
        }
        // The sum shown is the price of one ticket times the tickets a draw takes: at a price of
        // 100 and an ItemNum of 10 the player is asked about 1000. The ticket count and the item's
        // name follow it in the text.
        string text = LanguageTableManager.Instance.ReplaceWordsMutilple(BuyAskText, [GoldText], [1],
            [(price * row.ItemNum).ToString(CultureInfo.InvariantCulture), row.ItemNum.ToString(CultureInfo.InvariantCulture), item.Name]);
        // Confirming repeats the check with gold as payment and without the ask flag, since the
        // player has just agreed. The request is sent from the callback, not when the dialog
        // opens.
        MsgDlg.ShowBuy(text, () => QuestDrawCard(type, true, false));
    }

    /// <summary>The draw's result: the reveal when it gave cards and the animation is wanted, else the reward popup.</summary>
    public void DrawCardSuccess()
    {
        // An exception from the reveal or the popup is logged here and does not reach
        // OnDataChange. The steps after the failing one are skipped, so the count tip may be
        // missing.
        try
        {
            var data = m_DialogDrawCardData;
            if (data.IsBuyMoney) Tip(Word(PaidWithGoldText));
            // Both conditions are needed for the reveal. A draw that left the card list empty goes
            // to the reward popup even with the animation switched on.
            if (data.ListAllCardTableId.Count > 0 && PlayerPreference.Instance.DrawCardAnimationOnOff)
                ZRUIHelper.Instance.GetInstance<DialogDrawCardResult>().ShowCardResult();
            else
                ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(data.GetResultIdList(), data.GetResultNumList(), null, false, true, true, 0);
            // A draw the server marks as a first normal or first one-premium draw gets no tip with
            // the reward count.
            if (data.Prop_FirstDrawType == FirstDrawType.NONE)
                Tip(LanguageTableManager.Instance.ReplaceWord(Word(RewardCountText), data.RewardNum.ToString(CultureInfo.InvariantCulture)));
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
    }

    /// <summary>
    /// Relies on the numeric order of DrawCardReturnCode: 2 to 10 and 12 share the general text,
    /// while 11, the full bag, is tested first and has its own. VALID and unknown values show
    /// nothing. A new code placed between 2 and 10 would fall under the general text without a
    /// change here.
    /// </summary>
    public static void DrawCardDefeat(DrawCardReturnCode returnCode)
    {
        if (returnCode == DrawCardReturnCode.BAGFULL) Tip(Word(BagFullText));
        else if (returnCode is >= DrawCardReturnCode.SPENDERROR and <= DrawCardReturnCode.MONSTERTABLEERROR or DrawCardReturnCode.ADDDRAWREWARDDEFEAT) Tip(Word(GeneralFailText));
    }

    public void OnPropOneBtnClick() => TicketTip(m_BtnPropOne, m_ItemTableCouponsOrSilver);

    public void OnPropTwoBtnClick() => TicketTip(m_BtnPropTwo, m_ItemTableDraftOne);

    public void OnPropThreeBtnClick() => TicketTip(m_BtnPropThree, m_ItemTableDraftTen);

    /// <summary>
    /// The icon reacts to the press even when the item is null, which happens when InitDraft did
    /// not get as far as this ticket; the item tip is then left out.
    /// </summary>
    private static void TicketTip(Button icon, ItemTableData? item) =>
        CommonVariable.Press(icon, () =>
        {
            if (item != null) ItemTips.Show(item.Id, true, null);
        });

    /// <summary>
    /// Adds sound and a scale effect, and moves no page itself. The same button is handed to
    /// m_PageView in InitControls; the right arrow is set up alike.
    /// </summary>
    public void OnMoveLeftBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Draw_MoveLeft);
        CommonVariable.StartClickScaleTween(m_BtnDrawCardLeft, null);
    }

    public void OnMoveRightBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Draw_MoveRight);
        CommonVariable.StartClickScaleTween(m_BtnDrawCardRight, null);
    }

    /// <summary>
    /// Plays no sound: the click handler made in InitControls does that before calling this method,
    /// so a direct call is silent.
    /// </summary>
    public void OnManualClick()
    {
        ShieldSelectableTools.ShieldSelectable(m_BtnManual, ManualShieldSeconds, ShieldSelectableType.ENABLE);
        Entrances.Open("DialogManual");
    }

    public void OnRecruitPreviewClick()
    {
        CommonVariable.Press(m_BtnRecruitPreview, null, UISoundEnum.Dra_Manual);
        ZRUIHelper.Instance.GetInstance<DialogRecruitPreview>().ShowDlg(true);
    }

    /// <summary>
    /// Shows the pressed label while the button is held. The matching release handler is also
    /// attached to the end of a drag in Init.
    /// </summary>
    private void OnManualBtnPointerDown(PointerEventData? e) => PressedLabels.Apply(m_BtnManual, m_TxtManualClose, m_TxtManualOpen, true);

    private void OnManualBtnPointerUp(PointerEventData? e) => PressedLabels.Apply(m_BtnManual, m_TxtManualClose, m_TxtManualOpen, false);

    private void OnRecruitPreviewBtnPointerDown(PointerEventData? e) => PressedLabels.Apply(m_BtnRecruitPreview, m_TxtRecruitPreviewClose, m_TxtRecruitPreviewOpen, true);

    private void OnRecruitPreviewBtnPointerUp(PointerEventData? e) => PressedLabels.Apply(m_BtnRecruitPreview, m_TxtRecruitPreviewClose, m_TxtRecruitPreviewOpen, false);


    /// <summary>The piece store's tab: this screen makes way for the store.</summary>
    public void OnPieceStoreClick()
    {
        // Hiding comes first, so the countdowns, pages and models are torn down before the store
        // appears.
        ShowDlg(false);
        ZRUIHelper.Instance.GetInstance<DialogPieceStore>().ShowDlg(true);
    }

    /// <summary>
    /// Clears the top bar's animation and nothing else; the screen to return to is given to the bar
    /// as ReturnTo in UpdatePublicUi.
    /// </summary>
    public void OnReturnClick() => ZRUIHelper.Instance.Cached(ref m_DialogPublicUI).ClearAnimation();
}
