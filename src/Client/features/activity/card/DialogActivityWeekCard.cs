/*
 * Shows the week and month cards and leads to the pay screen for buying or renewing them. Init
 * binds both sets of controls, reads the two pay rows and writes the fixed texts. Each show draws
 * the end times already kept in the shared card data, then asks the server for new ones; the
 * answer updates that data, whose notification reaches OnActivityData and redraws both cards. The
 * two cards run through the same helpers, which take a card's controls or end time as arguments.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The week and month cards side by side: price, gold, daily bonus, days left, buy or renew, the
/// privilege shop and an explanation panel. A card is active while its end lies after the server
/// clock; renewing is offered only in a card's last three days.
/// </summary>
public sealed class DialogActivityWeekCard : ActivityWatchingPage
{
    public const uint WeekRightTextId = 11679, MonthRightTextId = 11680, ShopTextId = 11673, GoldSuffixTextId = 11674;
    public const uint MonthTipTextId = 11675, WeekTipTextId = 11676, DaysLeftTextId = 11677, BuyTextId = 11678, BottomTextId = 11681;
    public const uint RenewLaterTextId = 11682, BoughtTextId = DialogActivityWeekCardData.BoughtTextId;
    /// <summary>
    /// Each starts a run of ExplainLines consecutive text ids: 43000 to 43006 for the week card,
    /// 44000 to 44006 for the month card.
    /// </summary>
    public const uint WeekExplainFirst = 43000, MonthExplainFirst = 44000;
    public const int ExplainLines = 7, RenewDays = 3;
    public const uint PayExecuteId = 500046;
    public const string WeekEffect = "zhoukayinselizi", MonthEffect = "yuekajinselizi";

    /// <summary>One card's controls.</summary>
    public sealed record CardControls(Image Card, Image Top, Image Icon, Button RightBtn, Text RightTxt, Button GoldBtn, Text GoldTxt,
        Button ShopBtn, Text ShopTxt, Button BuyBtn, Text BuyTxt, Button RenewedBtn, Text ValidTxt, Image TipImg, Text TipTxt, Image Effect);

    public CardControls week = null!, month = null!;
    public Button rightBackBtn = null!;
    public Image topTipImg = null!, bgTipImg = null!, bottomTipImg = null!;
    public Text topTiptxt = null!, rightInfoTxt = null!, bottomTipTxt = null!;
    public DialogActivityWeekCardData dialogActivityWeekCardData = null!;
    /// <summary>
    /// Null when the pay table lacks the card's id; SetTexts tests both before reading either.
    /// </summary>
    public PayTableData? weekpayData, monthpayData;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        week = Controls("Week");
        month = Controls("Month");
        rightBackBtn = Clicks("RightTipBtn", RightBackBtn);
        topTipImg = Ctrl<ZRUIImage>("TipImg").image;
        topTiptxt = Child<Text>(topTipImg, "Text");
        bgTipImg = Ctrl<ZRUIImage>("TipBg").image;
        rightInfoTxt = Child<Text>(bgTipImg, "RightInfo");
        bottomTipImg = Ctrl<ZRUIImage>("BottomTip").image;
        bottomTipTxt = Child<Text>(bottomTipImg, "Text");
        week.RightBtn.OnClick.AddListener(() => CardRightBtn(CardKinds.WeekCards));
        month.RightBtn.OnClick.AddListener(() => CardRightBtn(CardKinds.MonthCards));
        week.ShopBtn.OnClick.AddListener(() => CardShopBtn(1));
        month.ShopBtn.OnClick.AddListener(() => CardShopBtn(1));
        // Both buy buttons share one handler, because the pay screen is opened the same way
        // whichever card was clicked.
        week.BuyBtn.OnClick.AddListener(CardBuyBtn);
        month.BuyBtn.OnClick.AddListener(CardBuyBtn);
        week.RenewedBtn.OnClick.AddListener(WeekCardRenewedBtn);
        month.RenewedBtn.OnClick.AddListener(MonthCardRenewedBtn);
        dialogActivityWeekCardData = ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>();
        weekpayData = PayTableManager.Instance.TryGetValue(PayTableManager.WeekCardId, out var weekRow) ? weekRow : null;
        monthpayData = PayTableManager.Instance.TryGetValue(PayTableManager.MonthCardId, out var monthRow) ? monthRow : null;
        // Runs last because it writes to the controls and reads the pay rows set above.
        SetTexts();
    }

    /// <summary>
    /// Finds one card's controls by name prefix, so "Week" looks up "WeekRightBtn", "WeekTip" and
    /// so on, and both cards must use the same endings. The arguments follow CardControls' order;
    /// many neighbours share a type, so a swapped pair would still compile.
    /// </summary>
    private CardControls Controls(string k)
    {
        var right = Ctrl<ZRUIButton>(k + "RightBtn");
        var gold = Ctrl<ZRUIButton>(k + "GoldBtn");
        var shop = Ctrl<ZRUIButton>(k + "ShopBtn");
        var buy = Ctrl<ZRUIButton>(k + "BuyBtn");
        var tip = Ctrl<ZRUIImage>(k + "Tip");
        return new CardControls(Ctrl<ZRUIImage>(k + "CardItem").image, Ctrl<ZRUIImage>(k + "Top").image, Ctrl<ZRUIImage>(k + "Center").image,
            right.button, Child<Text>(right, "RigTxt"), gold.button, Child<Text>(gold, "GoldTxt"), shop.button, Child<Text>(shop, "ShopTxt"),
            buy.button, Child<Text>(buy, "BuyTxt"), Ctrl<ZRUIButton>(k + "RenewedBtn").button, Ctrl<ZRUIText>(k + "ValidTxt").text,
            tip.image, Child<Text>(tip, "Text"), Ctrl<ZRUIImage>(k + "Effct").image);
    }

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    private void SetTexts()
    {
        week.RightTxt.Content = W(WeekRightTextId);
        month.RightTxt.Content = W(MonthRightTextId);
        week.ShopTxt.Content = month.ShopTxt.Content = W(ShopTextId);
        bottomTipTxt.Content = W(BottomTextId);
        // One missing pay row leaves the gold, tip and buy texts of both cards unwritten. The
        // texts above need no pay row and are set either way.
        if (weekpayData == null || monthpayData == null)
        {
            GameDebugLog.LogError("周卡提示有问题");
            return;
        }
        var lang = LanguageTableManager.Instance;
        week.GoldTxt.Content = weekpayData.Gold.ToString(CultureInfo.InvariantCulture) + W(GoldSuffixTextId);
        month.GoldTxt.Content = monthpayData.Gold.ToString(CultureInfo.InvariantCulture) + W(GoldSuffixTextId);
        // FirstOrDefault lets an empty item list give the default count instead of throwing.
        week.TipTxt.Content = lang.ReplaceWords(W(WeekTipTextId), new object?[] { weekpayData.EveryDayPresented, weekpayData.WeekCardItemNum.FirstOrDefault() });
        month.TipTxt.Content = lang.ReplaceWords(W(MonthTipTextId), new object?[] { monthpayData.EveryDayPresented, monthpayData.WeekCardItemNum.FirstOrDefault() });
        week.BuyTxt.Content = lang.ReplaceWord(W(BuyTextId), weekpayData.Price.ToString(CultureInfo.InvariantCulture));
        month.BuyTxt.Content = lang.ReplaceWord(W(BuyTextId), monthpayData.Price.ToString(CultureInfo.InvariantCulture));
    }

    public override void ShowActivity(uint activityId, bool show) => ShowRow(activityId, show);

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Stops the two effects that showing starts; the return keeps a hide from redrawing or
            // sending a request.
            ZRParticleSystemManager.CloseParticle(new List<string> { WeekEffect, MonthEffect });
            return;
        }
        ChangeRedPointType();
        // the cards are the role's, whichever hub's activity shows them: a card bought while hidden shows its days at once
        UpdateMains();
        Transform.SetAsLastSibling();
        ClientContext.Send(CmdRequestGetCardInfo.Instance.Writer());
        ZRParticleSystemManager.PlayParticle(week.Effect.RectTransform, WeekEffect, true);
        ZRParticleSystemManager.PlayParticle(month.Effect.RectTransform, MonthEffect, true);
    }

    /// <summary>
    /// Marks the page as seen: RedPoint stays false from here until the data's Reset puts the flag
    /// back to 1. It notifies nobody.
    /// </summary>
    public void ChangeRedPointType() => dialogActivityWeekCardData.IsRedShow = 0;

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        // Other codes on the activity channel are ignored. The purchase kind in obj is not needed,
        // since both cards are redrawn.
        if (code == DialogActivityDataType.UPDATA_CARDINFO) UpdateMains();
    }

    /// <summary>Each active card shows renew and its days left, an expired one buy (a purchase's tip is the card data's).</summary>
    public void UpdateMains()
    {
        // One clock reading serves both cards, so they are judged at the same moment.
        var now = CommonVariable.GetNowServerTimeOffsetByStopWatch();
        ShowCard(week, dialogActivityWeekCardData.weekCardTime, now);
        ShowCard(month, dialogActivityWeekCardData.monthCardTime, now);
    }

    private static void ShowCard(CardControls card, long end, DateTimeOffset now)
    {
        var endAt = CommonVariable.TicksToDateTimeOffset(end);
        // An end equal to now counts as expired. Buy and renew take opposite values, so exactly
        // one of them is switched on.
        bool active = endAt > now;
        card.BuyBtn.GameObject.SetActive(!active);
        card.RenewedBtn.GameObject.SetActive(active);
        card.ValidTxt.GameObject.SetActive(active);
        // Written only while the label is shown. With 5 days 6 hours left it says 5, and during
        // the last 24 hours it says 0.
        if (active) card.ValidTxt.Content = LanguageTableManager.Instance.ReplaceWord(W(DaysLeftTextId), DaysLeft(endAt, now).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whole days (truncated) from now to the end.</summary>
    public static int DaysLeft(DateTimeOffset end, DateTimeOffset now) => (int)(end - now).TotalDays;

    public void CardRightBtn(CardKinds kind)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Act_Word);
        // A kind other than the two cards gives 0 and leaves the panel as it was, though the click
        // sound has already played.
        uint first = kind switch { CardKinds.MonthCards => MonthExplainFirst, CardKinds.WeekCards => WeekExplainFirst, _ => 0 };
        if (first == 0) return;
        // Switching on the back button's object opens the explanation; RightBackBtn closes it by
        // switching the same object off.
        rightBackBtn.GameObject.SetActive(true);
        // Offsets 0 to 6 are added to the first id and the seven texts joined, one per line.
        rightInfoTxt.Content = string.Join("\n", Enumerable.Range(0, ExplainLines).Select(i => W(first + (uint)i)));
    }

    public void RightBackBtn() => rightBackBtn.GameObject.SetActive(false);

    /// <summary>The mall on its privilege page, sub-page <paramref name="n"/>.</summary>
    public void CardShopBtn(int n)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Act_Word);
        ShopScreens.ShowPrivilegeShop(n);
    }

    public void CardBuyBtn()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Act_Word);
        OpenPay();
    }

    /// <summary>The pay screen, by the jump the main screen's gold uses.</summary>
    private static void OpenPay() => ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.AfterRecharge, PayExecuteId);

    /// <summary>
    /// The end is read at the click, so an answer that arrived after the page opened already
    /// counts.
    /// </summary>
    public void WeekCardRenewedBtn() => Renew(dialogActivityWeekCardData.weekCardTime);

    public void MonthCardRenewedBtn() => Renew(dialogActivityWeekCardData.monthCardTime);

    /// <summary>Opens the pay screen once the card is in its last three days (or over); earlier, a tip.</summary>
    private static void Renew(long end)
    {
        var now = CommonVariable.GetNowServerTimeOffsetByStopWatch();
        var endAt = CommonVariable.TicksToDateTimeOffset(end);
        // DaysLeft drops the fraction, so 3 days 23 hours counts as 3 and opens the pay screen,
        // while exactly 4 days gives the tip. The first test sends an ended card straight to the
        // pay screen.
        if (endAt > now && DaysLeft(endAt, now) > RenewDays) TipManager.Instance.ShowTip(W(RenewLaterTextId));
        else OpenPay();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Act_Word);
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityWeekCard>();
        base.OnDestory();
    }
}
