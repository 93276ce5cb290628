/*
 * Runs the recharge screen as a loop of requests and change callbacks. Init binds the controls and
 * subscribes to the pay, VIP and palace-intrigue data, and ShowDlg(true) asks the server for the
 * pay list. Replies arrive in OnDataChange, which passes them to the row, VIP or hand-out methods
 * according to data class, type and payload. Taps go back out through OnSelectClick, for orders,
 * and OnHandoutSure, for envelopes. The hand-out methods share offeredEnvelope and handoutSent,
 * which tie a result to this screen's own request. OnDestory ends the subscriptions that Init
 * began.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The recharge screen: the server's pay list as product rows (Android channel, no shop products),
/// the VIP progress with a way to the VIP screen, and the red-envelope hand-out panel. Tapping a row
/// orders it at once, one order at a time.
/// </summary>
public sealed partial class DialogPay : ZRUIDialogBase, ZRUIObserver
{
    public const uint PayTabTip = 10277, VipBtnTip = 10368, HintTip = 10280, TopLevelTip = 10281, CardRefusedTip = 11682, ToWorldTip = 11180, ToFactionTip = 11181;
    /// <summary>
    /// Caps the level looked up for the next step, and from this level on the hint is replaced by
    /// the top-level text.
    /// </summary>
    public const uint TopVipLevel = 15;

    /// <summary>The paid hand-out panel's texts, and its tips for the refusals 6, 7, 8 and 9.</summary>
    public const uint HandoutAskText = 11940, HandoutTitle = 11624, HandedOutTip = 16900, NoPurchaseTip = 16901, GivenUpTip = 16902, HandoutFailedTip = 11341;
    public const float VipShieldSeconds = 0.5f, VipClickShieldSeconds = 1f;

    /// <summary>
    /// Holds the same rows as payList in the same order; UpdatePayList clears and fills both
    /// together.
    /// </summary>
    private readonly List<PayItem> payItemList = new();
    private uint userVIPLevel;
    /// <summary>
    /// Name of the level the hint points to. It keeps its last value when the VIP table has no row
    /// for that level.
    /// </summary>
    private string levelDownVIP = "";
    /// <summary>
    /// What is still missing to the next level, never below zero.
    /// </summary>
    private long payNum;
    private string pay = "";
    /// <summary>
    /// Targets of the hand-out, kept in step with the two toggles by their change handlers and sent
    /// by OnHandoutSure.
    /// </summary>
    private bool toWorld = true, toFaction;

    /// <summary>The paid envelope the hand-out panel offers; its results are this screen's while it waits for one.</summary>
    private SendHongbaoData? offeredEnvelope;
    /// <summary>
    /// True from the press on the sure button until success, a cancel or a new offer; OnHandedOut
    /// ignores results while it is false.
    /// </summary>
    private bool handoutSent;

    /// <summary>
    /// Fetched on first use and then kept, so it is null until the screen has been shown once.
    /// </summary>
    private DialogPublicUI? publicUI;
    private DialogUISkeletonAnim? skeletonAnim;
    private DialogPayData dialogPayData = null!;

    private RectTransform bg = null!;
    private GameObject payPanel = null!, innerPanel = null!, payObject = null!, handoutPanel = null!, itemTemplate = null!;
    private Button vipBtn = null!;
    private Text haveGoldText = null!, needGoldText = null!, topText = null!, handoutTitleText = null!, handoutAskText = null!;
    private Image twigImage = null!, fill = null!;
    private ZRUIListView payList = null!;
    private Toggle toWorldTog = null!, toFactionTog = null!;

    public IReadOnlyList<PayItem> PayItemList => payItemList;
    public long PayNum => payNum;
    public string HaveGold => haveGoldText.Content;
    public string NeedGold => needGoldText.Content;
    public string TopText => topText.Content;
    public float FillAmount => fill.FillAmount;
    public bool ToWorld => toWorld;
    public bool ToFaction => toFaction;
    public bool HandoutShown => handoutPanel.ActiveSelf;
    public string ShownHandout => handoutTitleText.Content + ": " + handoutAskText.Content;

    /// <summary>
    /// Binds everything the other methods use, so it has to run before the screen is shown or
    /// receives data.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg = Ctrl<ZRUIImage>("Bg").image.Transform;
        payPanel = Ctrl<ZRUIPanel>("PayPanel").GameObject;
        innerPanel = Ctrl<ZRUIPanel>("InnerPanel").GameObject;
        payObject = Ctrl<ZRUIPanel>("PayObject").GameObject;
        vipBtn = Clicks("VIPBtn", OnClickVip);
        haveGoldText = Ctrl<ZRUIText>("HaveGoldText").text;
        needGoldText = Ctrl<ZRUIText>("NeedGoldText").text;
        twigImage = Ctrl<ZRUIImage>("TwigImage").image;
        fill = Ctrl<ZRUIImage>("Fill").image;
        topText = Ctrl<ZRUIText>("TopText").text;
        payList = Ctrl<ZRUIListView>("PayList");
        itemTemplate = Child(payList, "Item").GameObject;
        // The template only serves as the source for the rows UpdatePayList adds, so it is kept
        // out of sight itself.
        itemTemplate.SetActive(false);
        handoutPanel = Ctrl<ZRUIPanel>("HandoutPanel").GameObject;
        toWorldTog = Ctrl<ZRUICheckBox>("ToWorldTog").checkBox;
        toFactionTog = Ctrl<ZRUICheckBox>("ToFactionTog").checkBox;
        toWorldTog.OnValueChanged.AddListener(OnToWorldChanged);
        toFactionTog.OnValueChanged.AddListener(OnToFactionChanged);
        Clicks("CancelBtn", HideHandout);
        Clicks("SetCloseBtn", HideHandout);
        Clicks("SureBtn", OnHandoutSure);
        handoutTitleText = Ctrl<ZRUIText>("HandoutTittleText").text;
        handoutAskText = Ctrl<ZRUIText>("TipContentText").text;

        var t = LanguageTableManager.Instance;
        // Kept in a field because SetPublicUI needs the tab's caption at each showing.
        pay = t.GetContent(PayTabTip);
        Ctrl<ZRUIText>("VIPBtnText").text.Content = t.GetContent(VipBtnTip);
        Child<Text>(Ctrl<ZRUICheckBox>("ToWorldTog"), "to_world_text").Content = t.GetContent(ToWorldTip);
        Child<Text>(Ctrl<ZRUICheckBox>("ToFactionTog"), "to_faction_text").Content = t.GetContent(ToFactionTip);
        handoutPanel.SetActive(false);

        dialogPayData = ZRDataSubjectManager.Instance.GetData<DialogPayData>();
        // These subscriptions last until OnDestory, not just while the screen is visible, which is
        // how an envelope offer can open a hidden screen.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PAY, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.VIP, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.HAREMFIGHT, this);
    }

    /// <summary>
    /// Hiding cleans up and returns early; showing requests fresh data and rebuilds the top bar
    /// before it starts the animations.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            PanelTweenManager.Instance.RecycleBigPanel(this);
            // The ContainInstance checks here and for the first-pay dialog keep hiding limited to
            // screens that already exist.
            if (ZRUIHelper.Instance.ContainInstance<DialogUISkeletonAnim>()) ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>().Clear(GameObject);
            // back to the role screen: its next refresh reopens the decoration panel
            if (ZRNavigationSystem.Instance.Contain(TaskTargrType.RESEARCH, ResearchType.ShowDialogPlayer, 0))
                ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().IsOnDecoration = true;
            if (ZRUIHelper.Instance.ContainInstance<DialogFirstPay>()) ZRUIHelper.Instance.GetInstance<DialogFirstPay>().ShowDlg(false);
            return;
        }
        Transform.SetAsLastSibling();
        ShieldSelectableTools.ShieldSelectable(vipBtn, VipShieldSeconds, ShieldSelectableType.ENABLE);
        // The reply comes later through OnDataChange and rebuilds the rows; until then the earlier
        // rows stay.
        ClientContext.Send(UpDatePayListWriter.Instance.Writer());
        // Has to come before the next lines, because it is what fills publicUI.
        SetPublicUI();
        publicUI!.SetTopUIPrant(bg);
        publicUI.SetTogglePrant(bg);
        // Shows the VIP figures already known at once; UpdatePayList refreshes them when the list
        // arrives.
        UpdateVipInfo();
        payObject.SetActive(true);
        publicUI.PlayAnimation(true);
        PanelTweenManager.Instance.PlaySingleBigPanel(payPanel, innerPanel, false, this, null);
        GuideSystem.Instance.ResetDialog(this);
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.ITEMGET, ResearchType.AfterRecharge, 500046, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_PAY, true);
    }

    /// <summary>
    /// Called at each showing, so the bar is set up again for this screen after others have used
    /// it.
    /// </summary>
    private void SetPublicUI()
    {
        var bar = publicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.RECHARGE,
            Title = "writing_Recharge",
            Tabs = [new(pay, null)],
            Lit = 1,
            ReturnTo = MainDlg.Screen,
            OnReturn = OnClickReturn,
        });
    }

    /// <summary>The two curtains over the pay panel.</summary>
    public void UpdateUISkeletonAnim()
    {
        // Both curtains are registered under this screen's GameObject, the same key ShowDlg(false)
        // passes to Clear.
        skeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        var parent = payPanel.Transform;
        skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.BigCurtainLeft, Position = new Vector2(-759f, 436f), Parent = parent }, GameObject);
        skeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.BigCurtainRight, Position = new Vector2(912f, 431f), Parent = parent }, GameObject);
    }

    // ---- the rows ----

    /// <summary>Rebuilds the rows from a pay list: Android products that are not shop products, in the server's order.</summary>
    public void UpdatePayList(int type, IReadOnlyList<PayGoods> list)
    {
        // The view and the list are emptied together, so that OnSelectClick does not touch rows
        // that were removed.
        payList.RemoveAll();
        payItemList.Clear();
        foreach (var goods in list)
        {
            // Products without a table row are skipped, as price and icon come from there. A list
            // of six with one unknown id and one shop product gives four rows.
            if (!PayTableManager.Instance.TryGetValue(goods.Id, out var row) || row == null) continue;
            if (row.Goods == GoodsType.ShopGoods || row.Channel != ChannelType.Android) continue;
            var item = payList.AddItemForUnReUse<PayItem>(itemTemplate);
            item.Owner = this;
            item.UpdatePayInfo(goods, row);
            payItemList.Add(item);
        }
        // Laid out once, after all rows are in.
        payList.RePostionForUnReUse();
        UpdateVipInfo();
    }

    /// <summary>A tapped row becomes the selected one and orders its product; nothing while another order is open.</summary>
    public void OnSelectClick(PayItem row)
    {
        // The null test comes first, so a row without a product never opens an order. When
        // TryBeginOrder refuses, the earlier mark stays and nothing is sent.
        if (row.payGoods == null || !dialogPayData.TryBeginOrder(row.payGoods.Id, Time.RealtimeSinceStartup)) return;
        // All marks are cleared before the new one is set, which leaves a single marked row; only
        // the last call sends an order.
        foreach (var item in payItemList) item.OnSlecte(false);
        row.OnSlecte(true);
    }

    // ---- the VIP panel ----

    public void UpdateVipInfo()
    {
        var user = UserInfo.Instance;
        haveGoldText.Content = user.VipExp.ToString(CultureInfo.InvariantCulture);
        userVIPLevel = user.dwUserVipLevel;
        // Level 3 looks up row 4, while level 15 and above stay on row 15.
        uint next = userVIPLevel >= TopVipLevel ? TopVipLevel : userVIPLevel + 1;
        if (VIPTableManager.Instance.GetVIPTableDataByVIP(next, out var row) && row != null)
        {
            needGoldText.Content = row.Money.ToString(CultureInfo.InvariantCulture);
            levelDownVIP = row.Name ?? "";
        }
        // Reads the amount back from the label, so if no table row was found the last shown
        // requirement still counts. Text that is not a number counts as 0.
        long need = long.TryParse(needGoldText.Content, out var n) ? n : 0, have = user.VipExp;
        // With 1000 needed and 250 collected, 750 is left and the bar stands at 0.25. Collecting
        // more than needed gives 0 left and a full bar.
        payNum = Math.Max(0, need - have);
        // A requirement of 0 is treated as full, which avoids dividing by zero.
        fill.FillAmount = need == 0 ? 1f : Math.Clamp(have / (float)need, 0f, 1f);
        ImageExtend.SetRes(twigImage, UtilityConfig.VIPSpritePath, "DialogVIP", "vip" + userVIPLevel);
        twigImage.SetNativeSize();
        var t = LanguageTableManager.Instance;
        // True from level 15 on, where there is no next level to name; below that the hint gets
        // the missing amount and the next level's name.
        topText.Content = userVIPLevel > TopVipLevel - 1
            ? t.GetContent(TopLevelTip)
            : t.ReplaceWords(HintTip, new object?[] { payNum.ToString(CultureInfo.InvariantCulture), levelDownVIP });
    }

    // ---- changes ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The data class is tested along with the number, since each class numbers its changes by
        // its own enum. A change whose payload has another type matches no case and is dropped.
        switch (eventData)
        {
            case DialogPayData when type == (int)DialogPayData.DialogPayDataType.pay && obj is IReadOnlyList<PayGoods> list:
                UpdatePayList(type, list);
                break;
            case DialogPayData when type == (int)DialogPayData.DialogPayDataType.payMoney && obj is PayMoneyData data:
                PayBack(data);
                break;
            // Needs no payload, because UpdateVipInfo reads the current values from UserInfo.
            case DialogVIPData when type == (int)DialogVIPData.DialogVIPDataType.vip:
                UpdateVipInfo();
                break;
            case DialogGongdouData when type == (int)GoudouDataType.SendChargeRedEnvelopes && obj is SendHongbaoData offer:
                OfferEnvelope(offer);
                break;
            case DialogGongdouData when type == (int)GoudouDataType.HandOutRedEnvelopes && obj is SendOutHongbaoState state:
                OnHandedOut(state);
                break;
        }
    }

    /// <summary>A refused card order: the card is still running.</summary>
    public void PayBack(PayMoneyData data)
    {
        // The two ids form one pattern, so the refusal test applies to both cards. Other refused
        // products, and accepted orders, show no tip.
        if (!data.Back && data.PayId is PayTableManager.MonthCardId or PayTableManager.WeekCardId)
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(CardRefusedTip));
    }

    // ---- buttons ----

    public void OnClickVip()
    {
        ShieldSelectableTools.ShieldSelectable(vipBtn, VipClickShieldSeconds, ShieldSelectableType.ENABLE);
        // Hiding comes first, so this screen's cleanup is done before the VIP screen opens.
        ShowDlg(false);
        ZRUIHelper.Instance.GetInstance<DialogVIP>().ShowDlg(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pay_Vip);
    }

    /// <summary>
    /// Handed to the top bar as its return action; it only clears the bar's animation.
    /// </summary>
    public void OnClickReturn() => publicUI?.ClearAnimation();

    public void OnPayClick()
    {
        payObject.SetActive(true);
        // Asks for the list again; the rows change only when the reply reaches UpdatePayList.
        ClientContext.Send(UpDatePayListWriter.Instance.Writer());
    }

    // ---- the hand-out panel (its envelopes come from palace intrigue) ----

    private void OnToWorldChanged(bool on)
    {
        toWorld = on;
        // At least one target must stay chosen: switching off the last one switches it on again.
        // The field was just set to false, so it relies on the toggle's change event to become
        // true again.
        if (!on && !toFactionTog.IsOn) toWorldTog.IsOn = true;
    }

    private void OnToFactionChanged(bool on)
    {
        toFaction = on;
        // The same rule from the other side: the faction toggle cannot go off while the world
        // toggle is off.
        if (!on && !toWorldTog.IsOn) toFactionTog.IsOn = true;
    }

    /// <summary>A bought envelope: the screen (opened when hidden) asks to hand out the row's sum; an unknown row offers nothing.</summary>
    public void OfferEnvelope(SendHongbaoData offer)
    {
        // Checked before anything changes, so a rejected offer neither opens the screen nor
        // replaces an earlier envelope.
        if (string.IsNullOrEmpty(offer.onlyId) || !HaremFightHongBaoTableManager.Instance.TryGetValue(offer.itemId, out var row) || row == null)
        {
            GameDebugLog.LogWarning("paid envelope offer of no envelope row: " + offer.itemId);
            return;
        }
        if (!GameObject.ActiveSelf) ShowDlg(true);
        offeredEnvelope = offer;
        // A result still due for an earlier envelope must not be taken as the answer to this one.
        handoutSent = false;
        var t = LanguageTableManager.Instance;
        handoutTitleText.Content = t.GetContent(HandoutTitle);
        handoutAskText.Content = t.GetContent(HandoutAskText).Replace(LanguageTableManager.Placeholder, row.HongBaoSize.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        // World goes on before faction goes off. In the reverse order, with only faction chosen,
        // its handler would find both off and switch faction back on.
        toWorldTog.IsOn = toWorld = true;
        toFactionTog.IsOn = toFaction = false;
        handoutPanel.SetActive(true);
        // Moved to the end of its siblings so that it is drawn over the rest of the screen.
        handoutPanel.Transform.SetAsLastSibling();
    }

    private void HideHandout()
    {
        handoutPanel.SetActive(false);
        // After a cancel, a late result is no longer treated as this screen's own. The envelope
        // itself is kept until a success or the next offer.
        handoutSent = false;
    }

    private void OnHandoutSure()
    {
        // Nothing is sent without an offered envelope. The flag is set before the request goes
        // out, so the result finds it already raised.
        if (offeredEnvelope is not { } offer) return;
        handoutSent = true;
        ClientContext.Send(CmdSendOutHongbaoRequest.Instance.Writer(offer.itemId, toWorld, toFaction, SendoutSource.Recharge, offer.onlyId));
    }

    /// <summary>The result of this screen's own hand-out: the grab screen on success, a tip for 6 to 9; others are the send dialog's.</summary>
    public void OnHandedOut(SendOutHongbaoState state)
    {
        // Results also reach this screen when it did not ask for them or is hidden; both cases
        // stop here.
        if (!handoutSent || !GameObject.ActiveSelf) return;
        uint tip = state switch
        {
            SendOutHongbaoState.AlredlyHandouted => HandedOutTip,
            SendOutHongbaoState.ChargeRedEnvelopeNotExsit => NoPurchaseTip,
            SendOutHongbaoState.AlreadyGiveuped => GivenUpTip,
            SendOutHongbaoState.Other => HandoutFailedTip,
            _ => 0,
        };
        // Zero stands for no tip, which covers success and states not listed above.
        if (tip != 0) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(tip));
        // A refusal leaves the panel open with its envelope and the flag still set, so the player
        // can change the targets and press sure again, or cancel.
        if (state != SendOutHongbaoState.Succ) return;
        // Dropped before the panel closes, so the same envelope cannot be sent again from here.
        offeredEnvelope = null;
        HideHandout();
        PalaceIntrigueScreens.ShowHandedOutHongbao();
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogPay>();
        // Mirrors the three registrations in Init; a kind added there has to be removed here too,
        // or changes would still be delivered to a destroyed screen.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PAY, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.VIP, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        GameObject.Destroy(GameObject);
    }
}
