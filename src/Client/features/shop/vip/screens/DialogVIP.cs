/*
 * Runs the VIP dialog from Init to OnDestory and holds the state its lists work on. Init resolves
 * the controls and subscribes to the VIP and pay data. Each show runs VIPLevel, Assign and
 * PrivilegeOnclick in that order, since Assign reads the level and missing amount that VIPLevel
 * stores. Paging changes displayedLevel and redraws the lines, then the gift, which leaves the
 * gift's row id in selectId. A purchase goes from BuyOnclick through AskToBuy and the confirmation
 * to SureOnClick, which sends selectId; the answer returns through OnDataChange to IsCanBuy.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public enum VIPList
{
    SuperPriviege = 0,
    Nobillity = 1,
}

/// <summary>
/// The VIP screen's privileges tab: the player's level with its progress and hint, the levels paged
/// one by one with their privilege lines and VIP gift, the gift bought for gold, and the way to recharge.
/// </summary>
public sealed partial class DialogVIP : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Keys into the language table. InitLanguage loads the fixed words once, while the tips and
    /// the hint are looked up when they are shown.
    /// </summary>
    public const uint PrivilegeTip = 10274, RemindTip = 10255, SureTip = 10225, CancelTip = 10226, OriginalPriceTip = 10680, CurrentPriceTip = 10681,
        ColonTip = 10040, VipLevelReminderTip = 10465, DayTip = 10194, GoldTip = 10076, PayBtnTip = 10277, BuyBtnTip = 10278,
        VipTooLowTip = 10363, ConfirmTip = 10670, GoldShortTip = 10302, RefusedTip = 10669, BoughtTip = 10309, HintTip = 10280, TopLevelTip = 10281;
    /// <summary>
    /// Paging right stops at this level, and for a player who has reached it the progress uses the
    /// level's own row and the hint changes.
    /// </summary>
    public const uint TopVipLevel = 15;
    public const float PayShieldSeconds = 0.5f, BuyShieldSeconds = 1f;

    /// <summary>
    /// Row ids and levels are different things here: currentId, selectId and selectVipId are ids of
    /// table rows, while userVIPLevel, displayedLevel and selectVip are levels. The gift on show,
    /// and the one a purchase names, is selectId.
    /// </summary>
    private uint currentId, userVIPLevel, selectId, buyTime, selectVip, selectVipId, displayedLevel;
    /// <summary>
    /// Name of the level after the player's own, used in the hint.
    /// </summary>
    private string levelDownVIP = "";
    /// <summary>
    /// Experience still missing for the next level, held at 0 or above.
    /// </summary>
    private long payNum;
    private VIPTableData? tableData;
    private VIPList vipList;

    /// <summary>The tab shown: the privileges.</summary>
    public VIPList Tab => vipList;
    private string privilege = "", remind = "", sure = "", cancel = "", originalPrice = "", currentPrice = "", colon = "", vipLevelReminder = "", day = "", gold = "";

    private readonly List<DesItem> desItemList = new();
    private readonly List<PropItem> propItemList = new();

    private DialogVIPData dialogVIPData = null!;
    private DialogPayData dialogPayData = null!;

    /// <summary>The shared top bar this screen uses; set on its first show.</summary>
    public DialogPublicUI? dialogPublicUI;
    private DialogUISkeletonAnim? skeletonAnim;

    private Button leftBtn = null!, rightBtn = null!, vipPayBtn = null!, buyBtn = null!;
    private GameObject vipLevelShow = null!, superPrivilege = null!, vipPanel = null!, innerPanel = null!, desTemplate = null!, propTemplate = null!;
    private Text vipNumText = null!, haveGoldText = null!, needGoldText = null!, topText = null!, originalNumText = null!, currentPriceNumText = null!, buyText = null!, alreadyBuyText = null!;
    private Image twigImage = null!, fill = null!, lineImage = null!, alreadyImage = null!;
    private ZRUIListView itemList = null!, propList = null!;
    private HorizontalLayoutGroup content = null!;
    private RectTransform bg = null!;

    public uint DisplayedLevel => displayedLevel;
    public uint SelectId => selectId;
    public uint BuyTime => buyTime;
    public long PayNum => payNum;
    public string LevelText => vipNumText.Content;
    public string HaveGold => haveGoldText.Content;
    public string NeedGold => needGoldText.Content;
    public string TopText => topText.Content;
    public float FillAmount => fill.FillAmount;
    public string OriginalPriceText => originalNumText.Content;
    public string CurrentPriceText => currentPriceNumText.Content;
    public bool BuyEnabled => buyBtn.Interactable;
    public bool AlreadyBought => alreadyBuyText.GameObject.ActiveSelf && alreadyImage.GameObject.ActiveSelf;
    public bool LeftEnabled => leftBtn.Interactable;
    public bool RightEnabled => rightBtn.Interactable;
    public int GiftPadding => content.PaddingLeft;
    public IReadOnlyList<DesItem> DesItems => desItemList;
    public IReadOnlyList<PropItem> PropItems => propItemList;

    /// <summary>
    /// The controls must be resolved before InitLanguage, which writes the buy and recharge
    /// captions. The data objects are fetched before the callbacks are registered, because
    /// OnDataChange reads them without a null check.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        leftBtn = Clicks("LeftBtn", LeftOnClickBtn);
        rightBtn = Clicks("RightBtn", RightOnClickBtn);
        vipLevelShow = Ctrl<ZRUIPanel>("VipLevelShow").GameObject;
        vipNumText = Ctrl<ZRUIText>("VIPNumText").text;
        twigImage = Ctrl<ZRUIImage>("TwigImage").image;
        haveGoldText = Ctrl<ZRUIText>("HaveGoldText").text;
        needGoldText = Ctrl<ZRUIText>("NeedGoldText").text;
        fill = Ctrl<ZRUIImage>("Fill").image;
        topText = Ctrl<ZRUIText>("TopText").text;
        vipPayBtn = Clicks("VIPPayBtn", VIPPayOnClickBtn);
        superPrivilege = Ctrl<ZRUIPanel>("Super-Privilege").GameObject;
        itemList = Ctrl<ZRUIListView>("ItemList");
        desTemplate = Child(itemList, "DesItem").GameObject;
        // Only a pattern that UpdateVipItem hands to the list for each line, so it is hidden;
        // propTemplate below serves PropList in the same way.
        desTemplate.SetActive(false);
        propList = Ctrl<ZRUIListView>("PropList");
        propTemplate = Child(propList, "BagItem").GameObject;
        propTemplate.SetActive(false);
        content = Child<HorizontalLayoutGroup>(propList, "Viewport/Content");
        originalNumText = Ctrl<ZRUIText>("OriginalNumText").text;
        lineImage = Ctrl<ZRUIImage>("LineImage").image;
        currentPriceNumText = Ctrl<ZRUIText>("CurrentPriceNumText").text;
        buyBtn = Clicks("BuyBtn", BuyOnclick);
        buyText = Ctrl<ZRUIText>("BuyText").text;
        alreadyBuyText = Ctrl<ZRUIText>("AlreadyBuyText").text;
        alreadyImage = Ctrl<ZRUIImage>("AlreadyImage").image;
        bg = Ctrl<ZRUIImage>("Bg").image.Transform;
        vipPanel = Ctrl<ZRUIPanel>("VipPanel").GameObject;
        innerPanel = Ctrl<ZRUIPanel>("InnerPanel").GameObject;
        foreach (string still in new[] { "Sprit", "Background", "BgImage", "CurrentPriceImage", "OriginalImage" }) Ctrl<ZRUIImage>(still);
        Ctrl<ZRUIPanel>("OriginalPanel");

        dialogVIPData = ZRDataSubjectManager.Instance.GetData<DialogVIPData>();
        dialogPayData = ZRDataSubjectManager.Instance.GetData<DialogPayData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.VIP, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PAY, this);
        InitLanguage();
        // The bought marks start hidden, and ShowPrices sets the real state once a gift is drawn.
        alreadyBuyText.GameObject.SetActive(false);
        alreadyImage.GameObject.SetActive(false);
        InitInvest();
    }

    /// <summary>
    /// The words are kept in fields because the price texts, the top bar and the purchase question
    /// use them again long after Init.
    /// </summary>
    private void InitLanguage()
    {
        var t = LanguageTableManager.Instance;
        privilege = t.GetContent(PrivilegeTip);
        remind = t.GetContent(RemindTip);
        sure = t.GetContent(SureTip);
        cancel = t.GetContent(CancelTip);
        originalPrice = t.GetContent(OriginalPriceTip);
        currentPrice = t.GetContent(CurrentPriceTip);
        colon = t.GetContent(ColonTip);
        vipLevelReminder = t.GetContent(VipLevelReminderTip);
        day = t.GetContent(DayTip);
        gold = t.GetContent(GoldTip);
        Ctrl<ZRUIText>("VIPPayBtnText").text.Content = t.GetContent(PayBtnTip);
        buyText.Content = t.GetContent(BuyBtnTip);
    }

    /// <summary>
    /// Hiding recycles the panel and clears the skeleton animations, then returns. The data
    /// callbacks stay registered until OnDestory, so a hidden dialog can still receive changes.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            PanelTweenManager.Instance.RecycleBigPanel(this);
            if (ZRUIHelper.Instance.ContainInstance<DialogUISkeletonAnim>()) ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>().Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.VipLevel, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        TagName();
        // Has to run before the later lines that use dialogPublicUI, which is null until the first
        // show.
        UpdatePublicUI();
        // Stores userVIPLevel and payNum for Assign. PrivilegeOnclick then brings the privileges
        // tab to the front, whichever tab was open before.
        VIPLevel();
        Assign();
        PrivilegeOnclick();
        dialogPublicUI!.SetTopUIPrant(bg);
        dialogPublicUI.SetTogglePrant(bg);
        leftBtn.Interactable = true;
        rightBtn.Interactable = true;
        UpdateUISkeletonAnim();
        dialogPublicUI.PlayAnimation(true);
        PanelTweenManager.Instance.PlaySingleBigPanel(vipPanel, innerPanel, false, this, null);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_VIP, true);
        JudgeDotIsShow();
    }

    /// <summary>
    /// The bar is fetched once and kept, but it is shared, so its title, tabs and return action are
    /// handed over again on each show.
    /// </summary>
    private void UpdatePublicUI()
    {
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.VIP,
            Title = "writing_vip",
            Tabs = [new(privilege, PrivilegeOnclick), new(invest, PreferenceInvestInvestOnclick), new(fundInvest, FundInvestOnclick)],
            Lit = 1,
            ReturnTo = MainDlg.Screen,
            OnReturn = OnClickReturn,
        });
    }

    /// <summary>
    /// Both curtains are registered with this dialog's GameObject, the same object ShowDlg gives to
    /// Clear when hiding.
    /// </summary>
    private void UpdateUISkeletonAnim()
    {
        skeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        var parent = vipPanel.Transform;
        skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.BigCurtainLeft, Position = new Vector2(-801.4f, 452f), Parent = parent }, GameObject);
        skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.BigCurtainRight, Position = new Vector2(860.8f, 446.7f), Parent = parent }, GameObject);
    }

    // ---- the player's level ----

    /// <summary>The experience against the next level's need (the top level's own at the top), the bar and what is still missing.</summary>
    public void VIPLevel()
    {
        userVIPLevel = UserInfo.Instance.dwUserVipLevel;
        haveGoldText.Content = UserInfo.Instance.VipExp.ToString(CultureInfo.InvariantCulture);
        foreach (var row in VIPTableManager.Instance.Select(p => p.Value))
        {
            // The && binds tighter than the ||, so the second test counts only at the top level. A
            // player at level 3 gets the Money of level 4, and one at level 15 gets that of level
            // 15. Without a matching row the text keeps its earlier content.
            if (row.VIPLevel == userVIPLevel + 1 || userVIPLevel == TopVipLevel && row.VIPLevel == TopVipLevel)
                needGoldText.Content = row.Money.ToString(CultureInfo.InvariantCulture);
        }
        // Both amounts are read back from the texts just written, and one that cannot be parsed
        // counts as 0.
        long need = long.TryParse(needGoldText.Content, out var n) ? n : 0, have = long.TryParse(haveGoldText.Content, out var h) ? h : 0;
        payNum = Math.Max(0, need - have);
        // With 300 of 1000 the missing amount is 700 and the bar stands at 0.3; with 1500 of 1000
        // they are 0 and 1. A need of 0 gives a full bar and avoids the division.
        fill.FillAmount = need == 0 ? 1f : Math.Clamp(have / (float)need, 0f, 1f);
    }

    /// <summary>The level shown is the player's; the hint names the next level; then that level's lines and gift.</summary>
    public void Assign()
    {
        // Drops any level paged to earlier and returns to the player's own.
        displayedLevel = userVIPLevel;
        vipNumText.Content = displayedLevel.ToString(CultureInfo.InvariantCulture);
        ImageExtend.SetRes(twigImage, UtilityConfig.VIPSpritePath, "DialogVIP", "vip" + userVIPLevel.ToString(CultureInfo.InvariantCulture));
        twigImage.SetNativeSize();
        foreach (var row in VIPTableManager.Instance.Select(p => p.Value))
        {
            // The loop runs to the end, so the last row of a level decides; without a match,
            // currentId and levelDownVIP keep their values.
            if (row.VIPLevel == userVIPLevel) currentId = row.Id;
            if (row.VIPLevel == userVIPLevel + 1)
            {
                levelDownVIP = row.Name ?? "";
            }
        }
        var t = LanguageTableManager.Instance;
        // True from level 15 on. Below that, the hint takes the missing amount and the next
        // level's name.
        topText.Content = userVIPLevel > TopVipLevel - 1
            ? t.GetContent(TopLevelTip)
            : t.ReplaceWords(HintTip, new object?[] { payNum.ToString(CultureInfo.InvariantCulture), levelDownVIP });
        // The lines go before the gift, because filling them stores the buyTime that decides the
        // gift's buy state.
        UpdateVipItem(dialogVIPData.DicVip);
        PropList(currentId);
    }

    /// <summary>
    /// Switches what is visible and turns both arrows on, but does not itself change displayedLevel
    /// or redraw the lists.
    /// </summary>
    public void PrivilegeOnclick()
    {
        vipList = VIPList.SuperPriviege;
        HideInvest();
        leftBtn.GameObject.SetActive(true);
        rightBtn.GameObject.SetActive(true);
        leftBtn.Interactable = true;
        rightBtn.Interactable = true;
        superPrivilege.SetActive(true);
        vipLevelShow.SetActive(true);
    }

    // ---- paging ----

    public void RightOnClickBtn()
    {
        leftBtn.Interactable = true;
        if (displayedLevel <= TopVipLevel - 1) displayedLevel++;
        // The last page follows from the number of records, with levels counted from 0: with 16
        // records, the step from 14 to 15 disables the button, since 15 >= 16 - 1. With no records
        // the first press disables it.
        if (dialogVIPData.DicVip.Count == 0 || displayedLevel >= dialogVIPData.DicVip.Count - 1) rightBtn.Interactable = false;
        Paged(UISoundEnum.Vip_Right);
    }

    public void LeftOnClickBtn()
    {
        rightBtn.Interactable = true;
        // The level is unsigned, so 0 must not be lowered or it could wrap to a huge number. The
        // step from 1 to 0 leaves the button on, and a further press at 0 turns it off.
        if (displayedLevel != 0) displayedLevel--;
        else leftBtn.Interactable = false;
        Paged(UISoundEnum.Vip_Left);
    }

    /// <summary>
    /// Runs on each press, also when the level has stayed at its end, so the lists are redrawn and
    /// the sound plays there too.
    /// </summary>
    private void Paged(UISoundEnum sound)
    {
        vipNumText.Content = displayedLevel.ToString(CultureInfo.InvariantCulture);
        UpdateVipItem(dialogVIPData.DicVip);
        PropList(VipLevelId());
        PWAudioPlayer.Instance.PlayUIAudio(sound);
    }

    /// <summary>The row id of the displayed level (the last row of that level; the last found when none is).</summary>
    public uint VipLevelId()
    {
        // Both the level and the id found are kept in fields, which is why a level without a row
        // returns the id from an earlier search.
        selectVip = displayedLevel;
        foreach (var row in VIPTableManager.Instance.Select(p => p.Value))
        {
            if (row.VIPLevel == selectVip) selectVipId = row.Id;
        }
        return selectVipId;
    }

    // ---- recharge and the gift ----

    public void VIPPayOnClickBtn()
    {
        ShieldSelectableTools.ShieldSelectable(vipPayBtn, PayShieldSeconds, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Vip_Pay);
        CommonVariable.StartClickScaleTween(vipPayBtn, () =>
        {
            // This dialog is hidden first, so its panel and animations are cleared before the
            // recharge dialog is shown.
            ShowDlg(false);
            ZRUIHelper.Instance.GetInstance<DialogPay>().ShowDlg(true);
        });
    }

    /// <summary>
    /// Sends nothing itself: the question is the tween's callback, and the request waits for the
    /// player's confirmation.
    /// </summary>
    public void BuyOnclick()
    {
        ShieldSelectableTools.ShieldSelectable(buyBtn, BuyShieldSeconds, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Vip_Buy);
        CommonVariable.StartClickScaleTween(buyBtn, AskToBuy);
    }

    /// <summary>The shown level's gift: refused at once below its VIP level, else confirmed for its price (gold is the server's to check).</summary>
    public void AskToBuy()
    {
        // The row comes from selectId, set when the gift was drawn, and not from displayedLevel.
        // Without a row the tap ends here, with no question and no tip.
        if (!VIPTableManager.Instance.TryGetValue(selectId, out tableData) || tableData == null) return;
        var t = LanguageTableManager.Instance;
        // Reads the role's current VIP level instead of userVIPLevel, which is a copy taken in
        // VIPLevel. Equal levels pass: level 5 may buy the gift of level 5.
        if (UserInfo.Instance.dwUserVipLevel < tableData.VIPLevel)
        {
            TipManager.Instance.ShowTip(t.GetContent(VipTooLowTip));
            return;
        }
        string text = t.ReplaceWords(ConfirmTip, new object?[] { tableData.CurrentPrice.ToString(CultureInfo.InvariantCulture), tableData.PropName });
        MsgDlg.Show(remind, text, SureOnClick, null, null, sure, cancel);
    }

    /// <summary>
    /// Sends the row id as it stands when the player confirms; the price is not passed along.
    /// </summary>
    public void SureOnClick() => ClientContext.Send(CmdVIPSendIsCanBuyMessageData.Instance.Writer(selectId));

    /// <summary>The answer to the shown row's purchase: a tip per result; bought, the gift is marked and shown.</summary>
    public void IsCanBuy()
    {
        // An answer for another row is dropped: if the player has paged from row 3 to row 4, the
        // answer for row 3 gives no tip here. A missing answer ends the method as well.
        if (dialogVIPData.buy is not { } answer || answer.id != selectId) return;
        var t = LanguageTableManager.Instance;
        switch (answer.num)
        {
            case DialogVIPData.VipTooLow: TipManager.Instance.ShowTip(t.GetContent(VipTooLowTip)); break;
            case DialogVIPData.GoldShort: TipManager.Instance.ShowTip(t.GetContent(GoldShortTip)); break;
            case DialogVIPData.Refused: TipManager.Instance.ShowTip(t.GetContent(RefusedTip)); break;
            case DialogVIPData.Bought:
                // Without a record for the row the method returns, so no mark, tip or reward
                // window appears.
                if (!dialogVIPData.DicVip.TryGetValue(selectId, out var record)) return;
                buyTime = record.BuyTime;
                // Marked as bought on the strength of the answer itself, without testing the
                // BuyTime just stored.
                ShowBought(true);
                TipManager.Instance.ShowTip(t.GetContent(BoughtTip));
                if (VIPTableManager.Instance.TryGetValue(selectId, out var row) && row != null)
                {
                    var (ids, counts) = GiftItems(row);
                    ShowRewardWindow(ids, counts);
                }
                break;
        }
    }

    /// <summary>
    /// The buy caption and the bought marks are opposites, and the button can be pressed only while
    /// the caption is shown.
    /// </summary>
    private void ShowBought(bool bought)
    {
        buyBtn.Interactable = !bought;
        buyText.GameObject.SetActive(!bought);
        alreadyBuyText.GameObject.SetActive(bought);
        alreadyImage.GameObject.SetActive(bought);
    }

    /// <summary>
    /// The two lists run in parallel, as GiftItems builds them: entry n of counts belongs to entry
    /// n of ids.
    /// </summary>
    public static void ShowRewardWindow(List<uint> ids, List<uint> counts)
    {
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        reward.ShowDlg(true);
        reward.UpdateRewardList(ids, counts, null, false, true, false, 0);
    }

    /// <summary>
    /// The null check covers a call before the first show, when there is no bar yet.
    /// </summary>
    public void OnClickReturn() => dialogPublicUI?.ClearAnimation();

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The class of the data is tested before the cast because the same type number can mean
        // different things in the two enums. Pay data goes to the invest handlers, and data of any
        // other class than these two is ignored.
        if (eventData is DialogPayData)
        {
            switch ((DialogPayData.DialogPayDataType)type)
            {
                case DialogPayData.DialogPayDataType.preferenceInvest: OnInvestRecord(InvestType.preferenceInvest); break;
                case DialogPayData.DialogPayDataType.fundInvest: OnInvestRecord(InvestType.fundInvest); break;
                case DialogPayData.DialogPayDataType.investBtn: InvestBtnReceive(); break;
                case DialogPayData.DialogPayDataType.getReward: GetRewardResponse(); break;
            }
            return;
        }
        if (eventData is not DialogVIPData) return;
        switch ((DialogVIPData.DialogVIPDataType)type)
        {
            case DialogVIPData.DialogVIPDataType.vip: UpdateVipItem(dialogVIPData.DicVip); break;
            case DialogVIPData.DialogVIPDataType.isCanBuy: IsCanBuy(); break;
        }
    }

    /// <summary>
    /// Takes back both callbacks registered in Init, so data changes no longer reach this dialog
    /// once its GameObject is destroyed.
    /// </summary>
    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogVIP>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.VIP, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PAY, this);
        GameObject.Destroy(GameObject);
    }
}
