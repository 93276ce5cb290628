/*
 * Drives the investment side of the VIP screen, where two plans share one panel and one row list.
 * Opening a tab sets frontInvest and redraws the panel from the records in dialogPayData and the
 * invest kind table. Buying goes from InverstBtnRemind, which checks VIP level and gold, through a
 * confirmation to InvestBtnOnclick, which sends the request; InvestBtnReceive handles the answer.
 * GetRewardResponse shows what a drawn step gave, using the remembered step id. InitInvest must
 * run before the other methods, since it binds the controls, and TagName supplies the cached
 * prices and multiples.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The VIP screen's two investment tabs: the plan's price and multiple, its purchase guarded by VIP
/// level and gold, one row per step with its condition, rewards and draw, and a red dot per tab. The
/// tab in front is kept apart from the rows: a plan's record only rebuilds the list when its tab is in
/// front, the purchase names the front tab's plan, and the draw remembers its own step.
/// </summary>
public sealed partial class DialogVIP
{
    public const uint InvestMoneyTip = 10672, MayDrawDayTip = 10673, MayDrawTip = 10671, DrawTip = 10066, AlreadyDrawTip = 10674, DayNumberTip = 10675,
        InvestConfirmTip = 10645, DrawnTip = 10870, LevelTooLowTip = 10464;
    /// <summary>
    /// Stands for gold in the reward window, because a fund step's reward is a plain amount and not
    /// a list of props.
    /// </summary>
    public const uint GoldItem = 500000;
    public const uint PreferenceTab = 2, FundTab = 3;
    public const float InvestShieldSeconds = 1f, DrawShieldSeconds = 1f;
    public const string DigitSprite = "rrecharge_number_", DigitAtlas = "Texture/UI/Recharge/Recharge";

    private uint selectGetRewardId;
    /// <summary>
    /// Names the plan whose rows were built last, which InvestRows relies on. It can differ from
    /// frontInvest: InitInvest builds the fund rows while no tab is in front, and HideInvest leaves
    /// it unchanged.
    /// </summary>
    private InvestType currentInvestType = InvestType.fundInvest;
    private InvestType? frontInvest;
    private string invest = "", fundInvest = "";
    /// <summary>
    /// Cached from the invest kind table and 0 until read. TagName fills all four, and InitIsInvest
    /// renews the price of its own plan.
    /// </summary>
    private uint preferenceDouble, fundDouble, preferenceGoldNum, fundGoldNum;
    /// <summary>
    /// At most one of the two holds rows at a time, since InitInvestList empties both before it
    /// fills one.
    /// </summary>
    private readonly List<InvestItem> preferenceInvestList = new(), fundInvestList = new();

    private GameObject investObject = null!, canGetDays = null!, investItemTemplate = null!;
    private Text moneyText = null!, dayText = null!, mayDrawText = null!, vipCanBuyLevelReminderText = null!;
    private Image oneImage = null!, twoImage = null!, threeImage = null!, doubleImage = null!, alreadyInvestImage = null!;
    private Button investButton = null!;
    private ZRUIListView investList = null!;

    /// <summary>The plan whose tab is in front; null on the privileges tab.</summary>
    public InvestType? FrontInvest => frontInvest;
    public uint SelectGetRewardId => selectGetRewardId;
    public bool InvestShown => investObject.ActiveSelf;
    /// <summary>
    /// Requires both the stamp to be active and the button to be inactive, the pair that
    /// InitIsInvest and InvestBtnReceive switch together.
    /// </summary>
    public bool InvestBought => alreadyInvestImage.GameObject.ActiveSelf && !investButton.GameObject.ActiveSelf;
    public string MoneyText => moneyText.Content;
    public string InvestDayText => dayText.Content;
    public string MayDrawText => mayDrawText.Content;
    public bool MayDrawShown => mayDrawText.GameObject.ActiveSelf;
    public string ReminderText => vipCanBuyLevelReminderText.Content;
    public bool ReminderShown => vipCanBuyLevelReminderText.GameObject.ActiveSelf;
    public IReadOnlyList<InvestItem> InvestRows => currentInvestType == InvestType.preferenceInvest ? preferenceInvestList : fundInvestList;

    private void InitInvest()
    {
        investObject = Ctrl<ZRUIPanel>("InvestObject").GameObject;
        moneyText = Ctrl<ZRUIText>("MoneyText").text;
        oneImage = Ctrl<ZRUIImage>("OneImage").image;
        twoImage = Ctrl<ZRUIImage>("TwoImage").image;
        threeImage = Ctrl<ZRUIImage>("ThreeImage").image;
        doubleImage = Ctrl<ZRUIImage>("DoubleImage").image;
        investButton = Clicks("InvestButton", InverstBtnRemind);
        alreadyInvestImage = Ctrl<ZRUIImage>("AlreadyInvestImage").image;
        canGetDays = Ctrl<ZRUIPanel>("CanGetDays").GameObject;
        // The trailing space belongs to the control's name; the lookup uses the string exactly as
        // written.
        dayText = Ctrl<ZRUIText>("DayText ").text;
        mayDrawText = Ctrl<ZRUIText>("MayDrawText").text;
        vipCanBuyLevelReminderText = Ctrl<ZRUIText>("VipCanBuyLevelReminderText").text;
        investList = Ctrl<ZRUIListView>("InvestList");
        investItemTemplate = Child(investList, "InvestItem").GameObject;
        // The template only serves as the pattern that InitInvestList hands over for its rows, so
        // it stays inactive itself.
        investItemTemplate.SetActive(false);
        foreach (string still in new[] { "InvestImage", "GoldOneImage", "PeopleImage", "GoldTwoImage", "Invest" }) Ctrl<ZRUIImage>(still);
        var t = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("InvestBtnText").text.Content = t.GetContent(BuyBtnTip);
        Ctrl<ZRUIText>("AlreadyInvestText");
        Ctrl<ZRUIText>("InvestMoneyText").text.Content = t.GetContent(InvestMoneyTip) + t.GetContent(ColonTip);
        Ctrl<ZRUIText>("MayDrawDayText").text.Content = t.GetContent(MayDrawDayTip) + t.GetContent(ColonTip);
        investObject.SetActive(false);
        // Without a fund record the argument is null, which InitInvestList treats as a plan
        // without steps.
        InitInvestList(InvestType.fundInvest, dialogPayData.fundInvest?.fundInvestDic);
    }

    /// <summary>The names, multiples and prices of invest kinds 1000 and 1001.</summary>
    public void TagName()
    {
        // A missing kind row leaves the earlier name, multiple and price in place.
        if (InvestKindTableManager.Instance.TryGetValue(InvestKindTableManager.PreferenceKind, out var p) && p != null)
            (invest, preferenceDouble, preferenceGoldNum) = (p.investName, p.rewardMultiple, p.moneyNum);
        if (InvestKindTableManager.Instance.TryGetValue(InvestKindTableManager.FundKind, out var f) && f != null)
            (fundInvest, fundDouble, fundGoldNum) = (f.investName, f.rewardMultiple, f.moneyNum);
    }

    public void PreferenceInvestInvestOnclick() => OpenInvestTab(InvestType.preferenceInvest);

    public void FundInvestOnclick() => OpenInvestTab(InvestType.fundInvest);

    private void OpenInvestTab(InvestType type)
    {
        bool fund = type == InvestType.fundInvest;
        currentInvestType = type;
        // Must be set before RefreshFrontPlan below, which picks its plan by this field and does
        // nothing while it is null.
        frontInvest = type;
        superPrivilege.SetActive(false);
        vipLevelShow.SetActive(false);
        leftBtn.GameObject.SetActive(false);
        rightBtn.GameObject.SetActive(false);
        investObject.SetActive(true);
        mayDrawText.GameObject.SetActive(fund);
        SetDigit(doubleImage, fund ? fundDouble : preferenceDouble);
        ShowInvestMoney(fund ? fundGoldNum : preferenceGoldNum);
        // Has to come before the visibility block below. InitIsInvest, reached through this call,
        // shows the day or draw line and hides the reminder regardless of the bought state, and
        // the block then sets them by whether the plan is bought.
        RefreshFrontPlan();
        // Comparing with true turns a missing record into "not bought", as the null-conditional
        // yields null.
        bool bought = fund ? dialogPayData.fundInvest?.fundIsInvest == true : dialogPayData.preferenceInvest?.preferenceIsInvest == true;
        if (!fund)
        {
            canGetDays.SetActive(bought);
            vipCanBuyLevelReminderText.GameObject.SetActive(!bought);
        }
        else
        {
            canGetDays.SetActive(false);
            vipCanBuyLevelReminderText.GameObject.SetActive(!bought);
            mayDrawText.GameObject.SetActive(bought);
        }
        // Only an unbought plan shows the reminder, so its text is filled only then, with the VIP
        // level the kind row demands.
        if (!bought && InvestKindTableManager.Instance.TryGetValue(fund ? InvestKindTableManager.FundKind : InvestKindTableManager.PreferenceKind, out var kind) && kind != null)
            vipCanBuyLevelReminderText.Content = LanguageTableManager.Instance.ReplaceWords(vipLevelReminder, new object?[] { kind.vipLevel.ToString(CultureInfo.InvariantCulture) });
    }

    /// <summary>The front plan's rows and bought state from its record (a missing record: not bought, no steps).</summary>
    private void RefreshFrontPlan()
    {
        if (frontInvest == InvestType.preferenceInvest)
        {
            InitInvestList(InvestType.preferenceInvest, dialogPayData.preferenceInvest?.preferenceInvestDic);
            InitIsInvest(InvestType.preferenceInvest, dialogPayData.preferenceInvest?.preferenceIsInvest == true);
        }
        else if (frontInvest == InvestType.fundInvest)
        {
            InitInvestList(InvestType.fundInvest, dialogPayData.fundInvest?.fundInvestDic);
            InitIsInvest(InvestType.fundInvest, dialogPayData.fundInvest?.fundIsInvest == true);
        }
    }

    /// <summary>The privileges tab: the investment panel hides.</summary>
    private void HideInvest()
    {
        frontInvest = null;
        investObject.SetActive(false);
    }

    /// <summary>
    /// The whole number goes into the sprite name, so a multiple of 10 asks for
    /// rrecharge_number_10, a single sprite and not two digits.
    /// </summary>
    private static void SetDigit(Image image, uint number) =>
        ImageExtend.SetRes(image, UtilityConfig.ResourcePrefix, DigitAtlas, DigitSprite + number.ToString(CultureInfo.InvariantCulture));

    /// <summary>The price as three digit sprites: hundreds (not reduced to one digit), tens, ones.</summary>
    public void ShowInvestMoney(uint money)
    {
        // A price of 688 gives 6, 8, 8 and 98 gives 0, 9, 8, with the leading zero drawn. 1288
        // gives 12, 8, 8, so the first picture is looked up as rrecharge_number_12.
        var (hundreds, tens, ones) = PriceDigitsOf(money);
        SetDigit(oneImage, hundreds);
        SetDigit(twoImage, tens);
        SetDigit(threeImage, ones);
    }

    /// <summary>The digit sprites' numbers of a price: hundreds, tens, ones.</summary>
    public static (uint, uint, uint) PriceDigitsOf(uint money) => (money / 100, money % 100 / 10, money % 10);

    public void InitIsInvest(InvestType type, bool isInvest)
    {
        // The buy button and the bought stamp exclude each other, so both are switched from the
        // same flag.
        investButton.GameObject.SetActive(!isInvest);
        alreadyInvestImage.GameObject.SetActive(isInvest);
        var t = LanguageTableManager.Instance;
        if (type == InvestType.preferenceInvest)
        {
            canGetDays.SetActive(true);
            vipCanBuyLevelReminderText.GameObject.SetActive(false);
            dayText.Content = (dialogPayData.preferenceInvest?.preferenceInvestGetDays ?? 0).ToString(CultureInfo.InvariantCulture) + day;
        }
        else
        {
            mayDrawText.Content = t.GetContent(MayDrawTip) + colon + (dialogPayData.fundInvest?.canGetReward ?? 0).ToString(CultureInfo.InvariantCulture);
            vipCanBuyLevelReminderText.GameObject.SetActive(false);
            mayDrawText.GameObject.SetActive(true);
        }
        // Renews only the price of the given plan, which InverstBtnRemind compares with the
        // player's gold. Without a row of that kind the cached price stays.
        foreach (var (key, row) in InvestKindTableManager.Instance)
        {
            if (type == InvestType.preferenceInvest && key == InvestKindTableManager.PreferenceKind) preferenceGoldNum = row.moneyNum;
            if (type == InvestType.fundInvest && key == InvestKindTableManager.FundKind) fundGoldNum = row.moneyNum;
        }
    }

    /// <summary>One row per step of <paramref name="type"/> in the record's order; the other plan's row list empties.</summary>
    public void InitInvestList(InvestType type, Dictionary<uint, PayGoods>? steps)
    {
        // The view and both row lists are emptied together, because the plans share this one list
        // view and InvestRows must not return rows that have left it.
        investList.RemoveAll();
        preferenceInvestList.Clear();
        fundInvestList.Clear();
        investList.SetViewPosition(0f);
        currentInvestType = type;
        foreach (var step in (steps ?? new Dictionary<uint, PayGoods>()).Values)
        {
            var item = investList.AddItemForUnReUse<InvestItem>(investItemTemplate);
            // Assigned before SetInfo so that the row already has its dialog while it fills
            // itself.
            item.dialogVip = this;
            item.SetInfo(type, step);
            (type == InvestType.preferenceInvest ? preferenceInvestList : fundInvestList).Add(item);
        }
        // Positions the rows once, after the last one has been added.
        investList.RePostionForUnReUse();
    }

    // ---- buying a plan ----

    /// <summary>The front tab's plan: refused here for a missing kind row, a VIP level or gold short of it, else confirmed.</summary>
    public void InverstBtnRemind()
    {
        CommonVariable.Press(investButton, null, shieldSeconds: InvestShieldSeconds);
        var t = LanguageTableManager.Instance;
        var user = UserInfo.Instance;
        uint price;
        // Chosen by frontInvest and not by currentInvestType, which starts as the fund even when
        // no investment tab is open.
        switch (frontInvest)
        {
            case InvestType.preferenceInvest:
                if (!InvestKindTableManager.Instance.TryGetValue(InvestKindTableManager.PreferenceKind, out var p) || p == null)
                {
                    PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pay_Invest);
                    return;
                }
                // VIP level is tested before gold here, so a player short of both gets the VIP
                // tip. Having exactly the required level or price is enough.
                if (user.dwUserVipLevel < p.vipLevel)
                {
                    TipManager.Instance.ShowTip(t.GetContent(VipTooLowTip));
                    return;
                }
                if (user.dwUserGold < preferenceGoldNum)
                {
                    TipManager.Instance.ShowTip(t.GetContent(GoldShortTip));
                    return;
                }
                price = preferenceGoldNum;
                break;
            case InvestType.fundInvest:
                if (!InvestKindTableManager.Instance.TryGetValue(InvestKindTableManager.FundKind, out var f) || f == null)
                {
                    PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pay_Invest);
                    return;
                }
                // On this tab a shortage of gold takes precedence. A player who lacks both the
                // level and the gold sees the gold tip, the reverse of the preference tab.
                if (user.dwUserVipLevel < f.vipLevel || user.dwUserGold < fundGoldNum)
                {
                    TipManager.Instance.ShowTip(t.GetContent(user.dwUserGold < fundGoldNum ? GoldShortTip : VipTooLowTip));
                    PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pay_Invest);
                    return;
                }
                price = fundGoldNum;
                break;
            default:
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pay_Invest);
                return;
        }
        string text = t.ReplaceWords(InvestConfirmTip, new object?[] { price.ToString(CultureInfo.InvariantCulture), gold });
        // Nothing is sent yet; the request goes out from InvestBtnOnclick, which is passed as the
        // callback.
        MsgDlg.Show(remind, text, InvestBtnOnclick, null, null, sure, cancel);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pay_Invest);
    }

    /// <summary>Sends the front tab's plan: (1000, 1) on the preference tab, (1001, 2) on the fund tab.</summary>
    public void InvestBtnOnclick()
    {
        // The tab is read again at confirmation, so if the privileges tab has come to the front
        // meanwhile, nothing is sent.
        if (frontInvest is not { } type) return;
        ShieldSelectableTools.ShieldSelectable(investButton, InvestShieldSeconds, ShieldSelectableType.ENABLE);
        uint kind = type == InvestType.preferenceInvest ? InvestKindTableManager.PreferenceKind : InvestKindTableManager.FundKind;
        // No gold or bought state is changed locally; the button and stamp wait for the answer in
        // InvestBtnReceive.
        ClientContext.Send(CmdInvestBtnSendMessageData.Instance.Writer(kind, type));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pay_Invest);
    }

    /// <summary>The purchase's answer: bought marks the plan's tab (when in front) and sets its dot; 2 and 3 tip.</summary>
    public void InvestBtnReceive()
    {
        var t = LanguageTableManager.Instance;
        // An answer other than the three listed codes has no effect.
        switch (dialogPayData.num)
        {
            case InvestBuyMessageCodes.Bought:
                // The answer may arrive after the player has changed tabs. The button and stamp
                // belong to the shared panel, so they change only if the bought plan is still in
                // front.
                if (frontInvest == dialogPayData.investType)
                {
                    investButton.GameObject.SetActive(false);
                    alreadyInvestImage.GameObject.SetActive(true);
                }
                // Buying the preference plan lights its dot without a further check, while the
                // fund's dot also needs its first step to be due. If that step is not due or has
                // no table row, the dot is left as it was.
                if (dialogPayData.investType == InvestType.preferenceInvest) dialogPublicUI?.SetToggleUpgrade(this, PreferenceTab, true);
                else if (dialogPayData.investType == InvestType.fundInvest && FirstFundStepDue(dialogPayData.fundInvest) == true)
                    dialogPublicUI?.SetToggleUpgrade(this, FundTab, true);
                break;
            case InvestBuyMessageCodes.GoldShort: TipManager.Instance.ShowTip(t.GetContent(GoldShortTip)); break;
            case InvestBuyMessageCodes.VipShort: TipManager.Instance.ShowTip(t.GetContent(VipTooLowTip)); break;
        }
    }

    /// <summary>The answer to a draw: the tip and the drawn step's reward from the table.</summary>
    public void GetRewardResponse()
    {
        if (dialogPayData.getRewardnumber != 1) return;
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(DrawnTip));
        // The step comes from selectGetRewardId, not from the answer. If it has no table row, only
        // the reward window is left out, as the tip has already been shown.
        if (!InvestTableManager.Instance.TryGetValue(selectGetRewardId, out var row) || row == null) return;
        if (row.InvestId == InvestKindTableManager.FundKind) ShowRewardWindow(new List<uint> { GoldItem }, new List<uint> { row.getGold });
        else
        {
            var ids = new List<uint>();
            var counts = new List<uint>();
            // Items and counts are paired by their position key, and sorting fixes the display
            // order. PropList {2: 7001, 1: 7000} with PropNumList {1: 5} gives items 7000, 7001
            // and counts 5, 0, because a position without a count yields 0.
            foreach (var (position, item) in row.PropList.OrderBy(p => p.Key))
            {
                ids.Add(item);
                counts.Add(row.PropNumList.GetValueOrDefault(position));
            }
            ShowRewardWindow(ids, counts);
        }
    }

    // ---- red dots ----

    /// <summary>Whether the fund's first step is undrawn and within the role's level; null when that step has no table row.</summary>
    private static bool? FirstFundStepDue(Fund? fund)
    {
        // An absent or unbought fund is simply not due. The count check also protects First below,
        // which throws on an empty dictionary.
        if (fund is not { fundIsInvest: true } || fund.fundInvestDic.Count == 0) return false;
        var (id, step) = fund.fundInvestDic.First();
        if (!InvestTableManager.Instance.TryGetValue(id, out var row) || row == null) return null;
        return !step.Back && UserInfo.Instance.dwUserLevel >= row.ConditionValue;
    }

    public void PreferenceInvestDotIsShow() =>
        dialogPublicUI?.SetToggleUpgrade(this, PreferenceTab, dialogPayData.preferenceInvest is { preferenceIsInvest: true, isGetRewardToday: false });

    /// <summary>
    /// Here a missing table row (null) turns the dot off, whereas JudgeDotIsShow leaves the dot
    /// alone in that case.
    /// </summary>
    public void FundInvestDotIsShow() => dialogPublicUI?.SetToggleUpgrade(this, FundTab, FirstFundStepDue(dialogPayData.fundInvest) == true);

    /// <summary>On show: both tabs' dots from the records.</summary>
    public void JudgeDotIsShow()
    {
        var p = dialogPayData.preferenceInvest;
        // An unbought plan clears its dot. A bought one not yet drawn today follows whether its
        // first step is still undrawn, and in the remaining cases (drawn today, or no steps) the
        // dot is not touched.
        if (p is not { preferenceIsInvest: true }) dialogPublicUI?.SetToggleUpgrade(this, PreferenceTab, false);
        else if (!p.isGetRewardToday && p.preferenceInvestDic.Count > 0)
            dialogPublicUI?.SetToggleUpgrade(this, PreferenceTab, !p.preferenceInvestDic.First().Value.Back);
        if (FirstFundStepDue(dialogPayData.fundInvest) is { } due) dialogPublicUI?.SetToggleUpgrade(this, FundTab, due);
    }

    /// <summary>A plan's record: its rows rebuild only while its tab is in front; its dot always follows.</summary>
    private void OnInvestRecord(InvestType type)
    {
        // Rebuilding for a plan that is not in front would replace the visible tab's rows, as both
        // plans use the same list.
        if (frontInvest == type) RefreshFrontPlan();
        if (type == InvestType.preferenceInvest) PreferenceInvestDotIsShow();
        else FundInvestDotIsShow();
    }

    private static class InvestBuyMessageCodes
    {
        /// <summary>
        /// Values of dialogPayData.num as InvestBtnReceive distinguishes them; they are separate
        /// from the VIP gift codes in DialogVIPData, where 3 means bought.
        /// </summary>
        public const ushort Bought = 1, GoldShort = 2, VipShort = 3;
    }
}
