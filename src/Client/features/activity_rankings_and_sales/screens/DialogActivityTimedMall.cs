/*
 * Runs the limited-time mall from the configuration text to the purchase. GetHttpActivityInfoList
 * fills timedMallInfo, starts the sale and sends the settings; the rows are built when the
 * server's list arrives or Refresh is called, by joining the configuration with the state in
 * dialogActivityData. A tap on a row's button asks for confirmation, then sends the purchase, and
 * the answer returns to BuyBack as a code. BuyBack shows a tip and nothing more: a row turns to
 * bought when the rows are rebuilt from the changed state.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The limited-time mall panel: the description, title picture and countdown, and one row per goods that both the
/// configuration and the server's state list, each bought at most once after a confirmation.
/// </summary>
public sealed partial class DialogActivityTimedMall : ActivitySalePanel
{
    public const string ReadFailedSuffix = ",类型：限时商城,读取Json失败";
    /// <summary>
    /// All of these, here and on the next line, are language-table ids, not texts or prices.
    /// </summary>
    public const uint DiscountTextId = 11476, BoughtTextId = 11480, BuyTextId = 10278, BoughtTipId = 11481;
    public const uint ConfirmTitleId = 10222, ConfirmTextId = 12000, ConfirmOkId = 10225, ConfirmCancelId = 10226, BoughtNowTipId = 10309, ShortTipId = 11426;

    public ZRUIListView TimedMallListView = null!;
    public GameObject item = null!;
    /// <summary>
    /// The rows in display order, cleared and filled together with TimedMallListView.
    /// </summary>
    public readonly List<TimedMallItem> listViewSinglePayList = new();
    public readonly TimedMallInfo timedMallInfo = new();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        TimedMallListView = Ctrl<ZRUIListView>("TimedMallListView");
        // The template from which each goods row is added.
        item = Child(TimedMallListView, "Item").GameObject;
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            // Runs on showing and not on hiding, so the activity is reported as seen once the
            // panel has actually been opened.
            dialogActivityData.SeenTimedMall(ActivityId);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
        }
    }

    /// <summary>A text that does not read is logged; the goods already read stay, and nothing is started or sent.</summary>
    public override void GetHttpActivityInfoList(string? info)
    {
        GameDebugLog.Log(info ?? "");
        if (!ReadSale<TimedMallJsonInfo>(info, ReadFailedSuffix, json =>
            {
                TimeReader(timedMallInfo, json.StartTime, json.OverTime, json.RewardStartTime, json.RewardOverTime);
                RankingAndSaleReaders.FillTimedMall(json, timedMallInfo);
            })) return;
        // Has to follow the read, because it takes the times and the picture name from the freshly
        // filled timedMallInfo.
        StartSale(timedMallInfo, timedMallInfo.ImgName);
        ClientContext.Send(TimedMallListWriter.Writer(ActivityId, timedMallInfo));
    }

    /// <summary>
    /// A purchase answer counts only with a byte payload; any other payload is ignored. The list
    /// message's payload is not used, as the rows are drawn from dialogActivityData.
    /// </summary>
    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if (code == DialogActivityDataType.TIMED_MALL_BUY_ITEM && obj is byte back) BuyBack(back);
        else if (code == DialogActivityDataType.TIMED_MALL_LIST) UpdateActivitySinglePayRewardList();
    }

    protected override void Refresh() => UpdateActivitySinglePayRewardList();

    /// <summary>The goods of the configuration, in its order, that the server's state also lists.</summary>
    public void UpdateActivitySinglePayRewardList()
    {
        // The description and countdown are set before the state is looked up, so they appear even
        // while the server's list is still missing.
        DescribeTxt.Content = timedMallInfo.Describe ?? "";
        if (countDownTools != null)
        {
            string prefix = LanguageTableManager.Instance.GetContent(CountdownPrefixTextId) + LanguageTableManager.Instance.GetContent(CountdownColonTextId);
            // Every redraw starts the countdown again with a length worked out from the current
            // server time, so repeated redraws do not lengthen it.
            countDownTools.Starts(CountdownLength(timedMallInfo.OverTime, CommonVariable.GetNowServerTimeByStopWatch()), CountDownType.LDHmS2, prefix, "", true, 0);
        }
        // Emptied before the state check, so an activity without state shows no rows instead of
        // old ones.
        TimedMallListView.RemoveAll();
        listViewSinglePayList.Clear();
        if (!dialogActivityData.TimedMall.TryGetValue(ActivityId, out var state)) return;
        foreach (var (id, goods) in timedMallInfo.DicTimedMallItemInfo)
        {
            // A row needs both sides: with goods 1, 2 and 3 configured and state for 3 and 1, the
            // rows are 1 and 3, in the configuration's order. An id known to the state alone gets
            // no row.
            if (!state.DicTimedMall.TryGetValue(id, out var bought)) continue;
            var row = TimedMallListView.AddItemForUnReUse<TimedMallItem>(item);
            row.UpdateInfo(ActivityId, id, goods, bought);
            listViewSinglePayList.Add(row);
        }
        TimedMallListView.RePostionForUnReUse();
    }

    /// <summary>The purchase's code as a tip: 0 bought, 2 bought before, 3 short of gold; any other shows nothing.</summary>
    public static uint? BuyTip(byte back) => back switch
    {
        0 => BoughtNowTipId,
        2 => BoughtTipId,
        3 => ShortTipId,
        _ => null,
    };

    /// <summary>
    /// A code without a tip, such as 1, passes silently.
    /// </summary>
    public void BuyBack(byte back)
    {
        if (BuyTip(back) is { } tip) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(tip));
    }

    /// <summary>The present price in tenths of the original, one optional decimal ("3", "8.8", "10"); empty when there is no original price.</summary>
    public static string Discount(uint presentPrice, uint originalPrice) =>
        originalPrice == 0 ? "" : ((float)presentPrice / originalPrice * 10f).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>One goods: its item, count, prices, discount and the buy button.</summary>
    public sealed class TimedMallItem : ZRUIListViewItem
    {
        public const int BuySound = 414002, ItemSound = 30002;
        public const string BoughtSprite = "button_Universal_red_button_7", OpenSprite = "button_Universal_red_button_5";

        /// <summary>
        /// Both ids are kept on the row because the purchase is sent later, from the confirmation,
        /// and needs them then.
        /// </summary>
        public uint activityId, Id;
        public TimedMallItemInfo? timedMallItemInfo;
        /// <summary>
        /// The purchase state as it was when the row was filled; OnClick relies on it, so a row
        /// must be refilled after the state changes.
        /// </summary>
        public bool buy;
        public ItemTableData? TableData;
        public Text DiscountTxt = null!, NameTxt = null!, DiscountNumberTxt = null!, BuyBtnTxt = null!, OriginalPriceTxt = null!, PresentPriceTxt = null!, NumberTxt = null!;
        public Button BuyBtn = null!, ItemBtn = null!;
        public Image BuyBtnImg = null!, OriginalPriceBg = null!, LineImg = null!, PresentPriceBg = null!, FrameImg = null!, IconImg = null!, PieceImg = null!, FrameEffectImg = null!, NumberImg = null!;

        public override void Init()
        {
            base.Init();
            DiscountTxt = Child<Text>("DiscountTxt");
            NameTxt = Child<Text>("NameTxt");
            DiscountNumberTxt = Child<Text>("DiscountNumberTxt");
            BuyBtn = Child<Button>("BuyBtn");
            // The sprite to swap sits on the button's own object, not on a child.
            BuyBtnImg = BuyBtn.GameObject.GetComponent<Image>()!;
            BuyBtnTxt = Child<Text>("BuyBtn/BuyBtnTxt");
            OriginalPriceBg = Child<Image>("OriginalPriceBg");
            OriginalPriceTxt = Child<Text>("OriginalPriceBg/OriginalPriceTxt");
            LineImg = Child<Image>("OriginalPriceBg/LineImg");
            PresentPriceBg = Child<Image>("PresentPriceBg");
            PresentPriceTxt = Child<Text>("PresentPriceBg/PresentPriceTxt");
            ItemBtn = Child<Button>("ItemBtn");
            FrameImg = Child<Image>("ItemBtn/FrameImg");
            IconImg = Child<Image>("ItemBtn/FrameImg/IconImg");
            PieceImg = Child<Image>("ItemBtn/FrameImg/PieceImg");
            FrameEffectImg = Child<Image>("ItemBtn/FrameImg/FrameEffectImg");
            NumberImg = Child<Image>("ItemBtn/FrameImg/NumberImg");
            NumberTxt = Child<Text>("ItemBtn/FrameImg/NumberImg/NumberTxt");
            // Attached once per row. The handlers read the row's fields when tapped, so UpdateInfo
            // can refill it without adding listeners.
            BuyBtn.OnClick.AddListener(OnClick);
            ItemBtn.OnClick.AddListener(OnItemClick);
            GameObject.SetActive(true);
        }

        /// <summary>
        /// Fills the row from the configured goods and the server's state for it. The fields are
        /// stored as well as drawn, because the tap handlers work from them.
        /// </summary>
        public void UpdateInfo(uint id, uint goodsId, TimedMallItemInfo itemInfo, TimedMallData timedMallData)
        {
            activityId = id;
            Id = goodsId;
            timedMallItemInfo = itemInfo;
            buy = timedMallData.Buy;
            // With an item id missing from the table the row still shows prices and button, but
            // its name is empty and a tap on the item opens no tip.
            TableData = ItemTableManager.Instance.TryGetValue(itemInfo.ItemId, out var row) ? row : null;
            // The frame and its effect layer go through the same helper and differ in the fourth
            // argument.
            CommonVariable.SetItemIconBg(FrameImg, TableData, true, false, 1f);
            CommonVariable.SetItemIconBg(FrameEffectImg, TableData, true, true, 1f);
            CommonVariable.SetItemIcon(IconImg, TableData, true, 1.8f, nameShown: true);
            CommonVariable.SetItemPieceFlag(PieceImg, TableData, true);
            NumberTxt.Content = itemInfo.ItemNumber.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(NumberImg, NumberTxt, TableData, true);
            OriginalPriceTxt.Content = itemInfo.OriginalPrice.ToString(CultureInfo.InvariantCulture);
            PresentPriceTxt.Content = itemInfo.PresentPrice.ToString(CultureInfo.InvariantCulture);
            // An original price of 0 means no discount: the label, the number and the old price
            // with its line are hidden, and the present price stays. Zero also has to be kept out
            // of the division in Discount.
            bool discounted = itemInfo.OriginalPrice != 0;
            // A price of 60 against 80 gives 0.75 times 10, shown as "7.5".
            DiscountNumberTxt.Content = Discount(itemInfo.PresentPrice, itemInfo.OriginalPrice);
            DiscountTxt.Content = discounted ? LanguageTableManager.Instance.GetContent(DiscountTextId) : "";
            DiscountTxt.GameObject.SetActive(discounted);
            DiscountNumberTxt.GameObject.SetActive(discounted);
            OriginalPriceBg.GameObject.SetActive(discounted);
            NameTxt.Content = TableData?.Name ?? "";
            ImageExtend.SetRes(BuyBtnImg, CommonVariable.BundlePath("Texture/Public/Common"), "Common", buy ? BoughtSprite : OpenSprite, true);
            BuyBtnTxt.Content = LanguageTableManager.Instance.GetContent(buy ? BoughtTextId : BuyTextId);
        }

        /// <summary>A bought goods tips and sends nothing; otherwise the purchase waits for the player's confirmation.</summary>
        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(BuySound);
            if (timedMallItemInfo == null) return;
            // Ends here without asking the server; if this row is out of date, the server's code 2
            // leads to the same tip.
            if (buy)
            {
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(BoughtTipId));
                return;
            }
            var words = LanguageTableManager.Instance;
            // The order of the values matters, as they fill the text's places by position: price,
            // item count, item name.
            string text = words.ReplaceWords(words.GetContent(ConfirmTextId), new object?[]
            {
                timedMallItemInfo.PresentPrice.ToString(CultureInfo.InvariantCulture), timedMallItemInfo.ItemNumber.ToString(CultureInfo.InvariantCulture), TableData?.Name ?? "",
            });
            // The purchase is handed over as the confirm callback, so nothing has been sent when
            // this method returns.
            MsgDlg.Show(words.GetContent(ConfirmTitleId), text, OnBuyItemSureClick, null, null, words.GetContent(ConfirmOkId), words.GetContent(ConfirmCancelId));
        }

        /// <summary>
        /// Sends the two ids without price or count; the answer comes back to the panel's BuyBack,
        /// not to this row.
        /// </summary>
        public void OnBuyItemSureClick() => ClientContext.Send(TimedMallBuyItemWriter.Writer(activityId, Id));

        public void OnItemClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(ItemSound);
            // An item missing from the table has no tip to open, though the sound has already
            // played.
            if (TableData != null) ItemTips.Show(TableData.Id, false);
        }
    }
}
