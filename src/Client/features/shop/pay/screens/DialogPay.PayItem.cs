/*
 * Fills one row of the recharge list from a server entry and its table row, and turns a tap on it
 * into an order. Init must run first, since it looks up the children that all the other methods
 * use. UpdatePayInfo then stores the product and switches the row between its card layout and its
 * ordinary layout. A tap goes to the owning screen's OnSelectClick, which decides whether an order
 * may start and calls back OnSlecte; that call marks the row and sends the request.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogPay
{
    public const uint PresentWordTip = 10902, FirstPayTip = 10901, DoubleTip = 10903, PriceUnitTip = 10926;

    /// <summary>The words the card group's label picture spells where its art is missing.</summary>
    public const uint EveryDayWordTip = 96302;
    /// <summary>
    /// The sprite prefix takes one decimal digit at its end, so digit 4 gives
    /// "Arrecharge_number_4".
    /// </summary>
    public const string RechargeAtlasPath = "Texture/UI/Recharge/Recharge", NumberSprite = "Arrecharge_number_";

    /// <summary>One product: icon, price, gold, the first-purchase double of an ordinary product or the daily gold of a card.</summary>
    public sealed class PayItem : ZRUIListViewItem
    {
        /// <summary>
        /// Null until UpdatePayInfo runs; both senders here and the screen's OnSelectClick check it
        /// before they use the id.
        /// </summary>
        public PayGoods? payGoods;
        /// <summary>
        /// Set by UpdatePayList right after the row is added. Without an owner a tap plays its
        /// sound but orders nothing.
        /// </summary>
        internal DialogPay? Owner;

        private Button onClickBtn = null!;
        private Image slecteImg = null!, iconImg = null!, presentBgImage = null!, everyCanGetImage = null!, oneNumImage = null!, twoNumImage = null!;
        private Text priceText = null!, goldNumText = null!, presentNumText = null!;
        private GameObject presentSomeThings = null!, presentGoldNum = null!, firstDouble = null!, everyCanGet = null!;

        public string Price => priceText.Content;
        public string Gold => goldNumText.Content;
        public bool Selected => slecteImg.GameObject.ActiveSelf;
        /// <summary>
        /// Both flags are needed because ActiveSelf reads only an object's own state: a card hides
        /// the parent and leaves FirstDouble's own flag as it was.
        /// </summary>
        public bool DoubleShown => presentSomeThings.ActiveSelf && firstDouble.ActiveSelf;
        public bool CardShown => everyCanGet.ActiveSelf;

        /// <summary>The sprite names of a card's two daily-bonus digits.</summary>
        public (string? Tens, string? Ones) BonusDigits => (SpriteName(oneNumImage), SpriteName(twoNumImage));

        /// <summary>What the card group's label and digits spell in the game's font where their art is missing.</summary>
        public string CardWords => everyCanGetImage.ArtText + oneNumImage.ArtText + twoNumImage.ArtText;

        /// <summary>
        /// Falls back to the missing sprite's name, so a digit can be read whether or not its
        /// picture was found.
        /// </summary>
        private static string? SpriteName(Image image) => image.Sprite?.Name ?? image.MissingSprite;

        public override void Init()
        {
            base.Init();
            onClickBtn = Child<Button>("OnClickBtn");
            slecteImg = Child<Image>("SlecteImg");
            iconImg = Child<Image>("IconImg");
            priceText = Child<Text>("PriceText");
            goldNumText = Child<Text>("GoldNumText");
            presentSomeThings = Child("PresentSomeThings").GameObject;
            presentBgImage = Child<Image>("PresentSomeThings/PresentBgImage");
            presentGoldNum = Child("PresentSomeThings/PresentGoldNum").GameObject;
            presentNumText = Child<Text>("PresentSomeThings/PresentGoldNum/PresentNumText");
            Child<Image>("PresentSomeThings/PresentGoldNum/PresentGoldImage");
            firstDouble = Child("PresentSomeThings/FirstDouble").GameObject;
            everyCanGet = Child("EveryCanGet").GameObject;
            everyCanGetImage = Child<Image>("EveryCanGet/EveryCanGetImage");
            oneNumImage = Child<Image>("EveryCanGet/OneNumImage");
            twoNumImage = Child<Image>("EveryCanGet/TwoNumImage");
            var t = LanguageTableManager.Instance;
            Child<Text>("PresentSomeThings/PresentGoldNum/PresentWordText").Content = t.GetContent(PresentWordTip);
            Child<Text>("PresentSomeThings/FirstDouble/FirstPayText").Content = t.GetContent(FirstPayTip);
            Child<Text>("PresentSomeThings/FirstDouble/DoubleText").Content = t.GetContent(DoubleTip);
            everyCanGetImage.ArtText = t.GetContent(EveryDayWordTip);
            slecteImg.GameObject.SetActive(false);
            // Added once per row here and taken off again in OnDestroy.
            onClickBtn.OnClick.AddListener(OnClikPayBtn);
        }

        /// <summary>
        /// Needs Init to have run. The server's entry supplies the id and the first-purchase flag,
        /// the table row everything that is displayed.
        /// </summary>
        public void UpdatePayInfo(PayGoods data, PayTableData payTableData)
        {
            payGoods = data;
            goldNumText.Content = payTableData.Gold.ToString(CultureInfo.InvariantCulture);
            priceText.Content = payTableData.Price.ToString(CultureInfo.InvariantCulture) + LanguageTableManager.Instance.GetContent(PriceUnitTip);
            presentNumText.Content = payTableData.EveryDayPresented.ToString(CultureInfo.InvariantCulture);
            string atlas = CommonVariable.BundlePath(RechargeAtlasPath);
            ImageExtend.SetRes(iconImg, atlas, "Recharge", payTableData.Icon ?? "");
            iconImg.SetNativeSize();
            // Read before the switch so that each layout keeps the icon's X and replaces only its
            // Y.
            var at = iconImg.Transform.AnchoredPosition;
            switch (payTableData.Goods)
            {
                // Cards show their daily gold as two digit pictures and hide the first-purchase
                // part.
                case GoodsType.MonthCard or GoodsType.WeekCard:
                    presentSomeThings.SetActive(false);
                    everyCanGet.SetActive(true);
                    // Integer division gives the tens and the remainder gives the ones: 45 becomes
                    // digits 4 and 5, and 8 becomes 0 and 8.
                    ImageExtend.SetRes(oneNumImage, atlas, "Recharge", NumberSprite + payTableData.EveryDayPresented / 10);
                    ImageExtend.SetRes(twoNumImage, atlas, "Recharge", NumberSprite + payTableData.EveryDayPresented % 10);
                    // The same digits are kept as text, which CardWords joins to the label from
                    // Init.
                    oneNumImage.ArtText = (payTableData.EveryDayPresented / 10).ToString(CultureInfo.InvariantCulture);
                    twoNumImage.ArtText = (payTableData.EveryDayPresented % 10).ToString(CultureInfo.InvariantCulture);
                    iconImg.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
                    iconImg.Transform.AnchoredPosition = new Vector2(at.X, -12.9f);
                    break;
                // An ordinary product shows the double badge and its background only while the
                // server's Back flag is set; the gold count stays hidden either way.
                case GoodsType.OrdinaryGoods:
                    everyCanGet.SetActive(false);
                    presentSomeThings.SetActive(true);
                    presentGoldNum.SetActive(false);
                    presentBgImage.GameObject.SetActive(data.Back);
                    firstDouble.SetActive(data.Back);
                    // Position and scale are both written in each layout, so neither depends on
                    // what the template or an earlier call left.
                    iconImg.Transform.AnchoredPosition = new Vector2(at.X, 13f);
                    iconImg.Transform.LocalScale = Vector3.One;
                    break;
            }
        }

        public void OnClikPayBtn()
        {
            // The screen may ignore the tap while another order is open; the sound plays
            // regardless.
            Owner?.OnSelectClick(this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pay_Item);
        }

        /// <summary>Shows or hides the mark; selected, it orders the row's product.</summary>
        public void OnSlecte(bool selected)
        {
            slecteImg.GameObject.SetActive(selected);
            // Clearing the mark sends nothing, so the screen can unmark all its rows without
            // ordering. Passing true sends an order on each call, so call it only once an order
            // has been opened.
            if (selected && payGoods != null) ClientContext.Send(PayMoneyWriter.Instance.Writer(payGoods.Id));
        }

        public void OnSureClick()
        {
            if (payGoods != null) ClientContext.Send(PayMoneyWriter.Instance.Writer(payGoods.Id));
        }

        /// <summary>
        /// The null check covers a row destroyed before Init found its button.
        /// </summary>
        public override void OnDestroy() => onClickBtn?.OnClick.RemoveListener(OnClikPayBtn);
    }
}
