/*
 * Shows one flash-sale goods as a list row and passes its clicks on. Init binds the controls and
 * fixed captions, and must run before UpdateInfo, which writes to those controls. The panel sets
 * Owner, then calls UpdateInfo with the configured goods and the server's counts; this also picks
 * the sale phase and starts the countdown. A buy click goes back to the panel, which asks for
 * confirmation before sending anything. The panel calls Stop on its rows when it hides, rebuilds
 * the list or is destroyed.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogActivitySecKillMall
{
    /// <summary>One flash-sale goods: item, prices, discount, purchases against the limit, quantity left, and its sale window counting down.</summary>
    public sealed class SecKillMallItem : ZRUIListViewItem
    {
        public const uint BuyTextId = 10278, OriginalWordId = 10680, PresentWordId = 10681, ColonId = 10040, DiscountTextId = 11476;
        public const uint LimitTextId = 11492, SurplusTextId = 11493, BeforeTextId = 11494, DuringTextId = 11495, AfterTextId = 11496;
        /// <summary>A window that has ended, in the format its running countdown has (one screen, one format).</summary>
        public static string Zero => CommonVariable.TimelongToCount(0, CountDownType.HmS);

        public Text NameTxt = null!, DiscountNumberTxt = null!, BuyBtnTxt = null!, OriginalPriceTxt = null!, PresentPriceTxt = null!, NumberTxt = null!,
            TimedBuyTxt = null!, OriginalPriceWordTxt = null!, PresentPriceWordTxt = null!, DiscountTxt = null!, SurplusTxt = null!, TimeTxt = null!, TimeDiscountTxt = null!;
        public Button BuyBtn = null!, ItemBtn = null!;
        public Image LineImg = null!, FrameImg = null!, IconImg = null!, PieceImg = null!, FrameEffectImg = null!, NumberImg = null!;
        /// <summary>
        /// Null until the first UpdateInfo, which is why Stop checks for it.
        /// </summary>
        public CountDownTools? countDownTools;
        public uint Id;
        public ItemTableData? TableData;
        public SecKillMallItemInfo? secKillMallItemInfo;
        /// <summary>
        /// Set by the panel right after the row is added; while it is null, a buy click does
        /// nothing.
        /// </summary>
        internal DialogActivitySecKillMall? Owner;

        /// <summary>The row's set-up hook; the row needs nothing beyond <see cref="Init"/>.</summary>
        public void InitDialog()
        {
        }

        /// <summary>
        /// The paths mirror the nesting of the template's objects, so renaming or moving a child
        /// there means changing its path here.
        /// </summary>
        public override void Init()
        {
            base.Init();
            NameTxt = Child<Text>("NameTxt");
            DiscountNumberTxt = Child<Text>("DiscountNumberTxt");
            BuyBtn = Child<Button>("BuyBtn");
            BuyBtnTxt = Child<Text>("BuyBtn/BuyBtnTxt");
            OriginalPriceTxt = Child<Text>("OriginalPriceTxt");
            LineImg = Child<Image>("OriginalPriceTxt/LineImg");
            PresentPriceTxt = Child<Text>("PresentPriceTxt");
            ItemBtn = Child<Button>("Item");
            FrameImg = Child<Image>("Item/FrameImg");
            IconImg = Child<Image>("Item/FrameImg/IconImg");
            PieceImg = Child<Image>("Item/FrameImg/PieceImg");
            FrameEffectImg = Child<Image>("Item/FrameImg/FrameEffectImg");
            NumberImg = Child<Image>("Item/FrameImg/NumberImg");
            NumberTxt = Child<Text>("Item/FrameImg/NumberImg/NumberTxt");
            TimedBuyTxt = Child<Text>("TimedBuyTxt");
            OriginalPriceWordTxt = Child<Text>("OriginalPriceWordTxt");
            PresentPriceWordTxt = Child<Text>("PresentPriceWordTxt");
            DiscountTxt = Child<Text>("DiscountTxt");
            SurplusTxt = Child<Text>("SurplusTxt");
            TimeTxt = Child<Text>("TimeTxt");
            TimeDiscountTxt = Child<Text>("TimeDiscountTxt");
            // The listeners are added here and not in UpdateInfo, because filling the same row
            // again would otherwise stack them and one click would fire several times.
            BuyBtn.OnClick.AddListener(OnClick);
            ItemBtn.OnClick.AddListener(OnItemClick);
            var words = LanguageTableManager.Instance;
            BuyBtnTxt.Content = words.GetContent(BuyTextId);
            OriginalPriceWordTxt.Content = words.GetContent(OriginalWordId) + words.GetContent(ColonId);
            PresentPriceWordTxt.Content = words.GetContent(PresentWordId) + words.GetContent(ColonId);
            GameObject.SetActive(true);
        }

        /// <summary>
        /// Combines two sources: info is the configuration (prices, limit, window), data the
        /// server's state (bought so far, quantity left). The panel passes an empty state for goods
        /// the server did not list.
        /// </summary>
        public void UpdateInfo(uint id, SecKillMallItemInfo info, SecKillMallData data)
        {
            Id = id;
            secKillMallItemInfo = info;
            // An item id without a table row leaves TableData null; the name is then blank and a
            // click on the item opens no tip.
            TableData = ItemTableManager.Instance.TryGetValue(info.ItemId, out var row) ? row : null;
            CommonVariable.SetItemIconBg(FrameImg, TableData, true, false, 1f);
            CommonVariable.SetItemIconBg(FrameEffectImg, TableData, true, true, 1f);
            CommonVariable.SetItemIcon(IconImg, TableData, true, 1.8f, nameShown: true);
            CommonVariable.SetItemPieceFlag(PieceImg, TableData, true);
            NumberTxt.Content = info.ItemNumber.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(NumberImg, NumberTxt, TableData, true);
            var words = LanguageTableManager.Instance;
            // An original price of 0 means there is nothing to compare with, so both discount
            // texts are emptied and hidden.
            bool discounted = info.OriginalPrice != 0;
            // The result is in tenths of the original price: 30 against 120 gives 0.25 * 10, shown
            // as "2.5", and 50 against 100 shows "5".
            DiscountNumberTxt.Content = Discount(info.PresentPrice, info.OriginalPrice);
            DiscountTxt.Content = discounted ? words.GetContent(DiscountTextId) : "";
            DiscountTxt.GameObject.SetActive(discounted);
            DiscountNumberTxt.GameObject.SetActive(discounted);
            OriginalPriceTxt.Content = info.OriginalPrice.ToString(CultureInfo.InvariantCulture);
            PresentPriceTxt.Content = info.PresentPrice.ToString(CultureInfo.InvariantCulture);
            NameTxt.Content = TableData?.Name ?? "";
            // Reads as bought/limit: 2 purchases with a limit of 5 end in "2/5".
            TimedBuyTxt.Content = words.GetContent(LimitTextId) + data.TimedBuy.ToString(CultureInfo.InvariantCulture) + "/" + info.TimedBuyCount.ToString(CultureInfo.InvariantCulture);
            SurplusTxt.Content = words.GetContent(SurplusTextId) + data.Surplus.ToString(CultureInfo.InvariantCulture);
            countDownTools = TimeTxt.GameObject.GetOrAddComponent<CountDownTools>();
            // Stopped before the new state is chosen, since the ended case writes the time text
            // directly and a countdown left from an earlier fill could write over it.
            countDownTools.Stop();
            var now = CommonVariable.GetNowServerTimeByStopWatch();
            // The start belongs to the window and the end does not. With a sale from 10:00 to
            // 12:00, 09:59 counts down to 10:00, 10:00 counts down to 12:00, and 12:00 has no
            // target.
            DateTime? target = now < info.StartTime ? info.StartTime : now < info.OverTime ? info.OverTime : null;
            // Uses the same comparisons and the same now as the target above, so caption and
            // countdown cannot disagree about the phase; change both together.
            TimeDiscountTxt.Content = words.GetContent(now < info.StartTime ? BeforeTextId : now < info.OverTime ? DuringTextId : AfterTextId);
            long seconds = target is { } t ? CountdownLength(t, now) : 0;
            // An ended window has length 0 and gets the fixed zero text instead of a countdown.
            if (seconds <= 0) TimeTxt.Content = Zero;
            else countDownTools.Starts(seconds, CountDownType.HmS, "", "", true, 0);
        }

        public void Stop() => countDownTools?.Stop();

        /// <summary>
        /// Only hands the goods to the panel, which keeps the id for its confirmation; TableData
        /// may be null here, and the panel then uses an empty name.
        /// </summary>
        public void OnClick()
        {
            if (secKillMallItemInfo != null) Owner?.OnBuyItemClick(Id, TableData, secKillMallItemInfo);
        }

        /// <summary>
        /// The sound plays even when the item has no table row and no tip opens.
        /// </summary>
        public void OnItemClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
            if (TableData != null) ItemTips.Show(TableData.Id, false);
        }
    }
}
