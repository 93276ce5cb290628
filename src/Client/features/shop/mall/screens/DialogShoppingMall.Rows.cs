/*
 * Builds the two kinds of row the mall dialog clones from its templates: a goods cell of the grid
 * and a sub-tab button. Init fetches a row's controls and hooks its listener, and must have run
 * before the dialog fills the row through SetData or Setup. The rows decide nothing about
 * selection themselves: a tapped goods calls back into the dialog through Mall, and a sub-tab
 * reports its index through the callback it was given. The dialog then drives their look with
 * MaskShow and SetOn.
 */
namespace Client;

public sealed partial class DialogShoppingMall
{
    public static readonly Color NormalColor = new(0.5607f, 0.3725f, 0.4196f, 1f), SelectedColor = new(0.145f, 0.5294f, 0.5294f, 1f);
    public const float SubTogShieldSeconds = 1f;

    /// <summary>One goods of the grid: item, tag, price with its discount, stack badge and the sold-out mark.</summary>
    public sealed class ShoppingItem : ZRUIListViewItem
    {
        public Button goodsitemBtn = null!;
        private Image maskImage = null!, shopFrame = null!, shopPicture = null!, pieceImg = null!, sellOutImage = null!, goodsNumImage = null!, tagImage = null!;
        private Image discountGoldImage = null!, goldImage = null!, horLineImage = null!;
        private Text shopNameText = null!, goodsNumText = null!, tagText = null!, discountRateText = null!, priceText = null!;
        private GameObject discountRate = null!;

        public ShoppingGoodsData? shoppingGoods;
        /// <summary>
        /// Stays null when SetData finds no mall row for the goods; OnThisGoodsClicked tests it
        /// before handing a price to the dialog.
        /// </summary>
        public ShopTableData? shoppingTable;
        public ItemTableData? itemTable;
        public uint goodsItemId;
        public bool isCircle;

        /// <summary>
        /// Set by the dialog's Fill right after the row is created. While it is null a tap plays
        /// its sound and goes no further.
        /// </summary>
        internal DialogShoppingMall? Mall;

        public string NameText => shopNameText.Content;
        public string PriceText => priceText.Content;
        public string DiscountText => discountRateText.Content;
        public bool DiscountShown => discountRate.ActiveSelf;
        public bool SoldOut => sellOutImage.GameObject.ActiveSelf;
        public bool Selected => maskImage.GameObject.ActiveSelf;
        /// <summary>
        /// Reads the label only while the tag is shown, because ShowGoodsTag hides the image
        /// without clearing the text.
        /// </summary>
        public string TagText => tagImage.GameObject.ActiveSelf ? tagText.Content : string.Empty;

        public override void Init()
        {
            base.Init();
            goodsitemBtn = Child<Button>("ShopButton");
            maskImage = Child<Image>(goodsitemBtn, "MaskImage");
            shopFrame = Child<Image>(goodsitemBtn, "ShopFrame");
            shopPicture = Child<Image>(goodsitemBtn, "ShopPicture");
            pieceImg = Child<Image>(goodsitemBtn, "PieceImg");
            sellOutImage = Child<Image>(goodsitemBtn, "SellOutImage");
            shopNameText = Child<Text>(goodsitemBtn, "ShopNameText");
            goodsNumImage = Child<Image>(goodsitemBtn, "GoodsNumImage");
            goodsNumText = Child<Text>(goodsitemBtn, "GoodsNumText");
            tagImage = Child<Image>(goodsitemBtn, "TagImage");
            tagText = Child<Text>(goodsitemBtn, "TagImage/TagText");
            discountRate = Child(goodsitemBtn, "DiscountRate").GameObject;
            discountRateText = Child<Text>(goodsitemBtn, "DiscountRate/DiscountRateText");
            discountGoldImage = Child<Image>(goodsitemBtn, "DiscountRate/DiscountRateGoldImage");
            goldImage = Child<Image>(goodsitemBtn, "PriceLine/GoldImage");
            priceText = Child<Text>(goodsitemBtn, "PriceLine/PriceText");
            horLineImage = Child<Image>(goodsitemBtn, "PriceLine/HorLineImage");
            // Makes Selected false from the start. The text colours stay as the template has them
            // until the first MaskShow.
            maskImage.GameObject.SetActive(false);
            goodsitemBtn.OnClick.AddListener(OnClick);
        }

        private void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Shop_ShopBtn);
            OnThisGoodsClicked();
        }

        /// <summary>Shows a goods; a goods without a mall row keeps the template's look, one without an item row has no icon or name.</summary>
        public void SetData(ShoppingGoodsData goods)
        {
            // Stored before the lookups, so a goods without a mall row can still be found by its
            // goodsId and marked as selected when tapped.
            shoppingGoods = goods;
            if (!ShopTableManager.Instance.TryGetValue(goods.goodsId, out var row) || row == null) return;
            shoppingTable = row;
            ShowGoodsTag(row);
            ShowDiscountLine(row);
            ShowCurrency(goldImage, row.MoneyType);
            goodsNumText.Content = row.GoodsNum.ToString();
            // Kept even if the item lookup below fails. OnThisGoodsClicked repeats that lookup
            // with this id to decide whether the purchase panel may be filled.
            goodsItemId = row.GoodsId;
            if (!ItemTableManager.Instance.TryGetValue(row.GoodsId, out var item)) return;
            itemTable = item;
            isCircle = ItemTableManager.Instance.IsOutFrameACircle(row.GoodsId);
            pieceImg.GameObject.SetActive(isCircle);
            ImageExtend.SetRes(goodsNumImage, UtilityConfig.CommonSpritePath, "Common", isCircle ? "frame_A_generic_avatar_box_5_5" : "frame_6");
            float width = goodsNumText.PreferredWidth;
            // Sizes the badge to its number with a floor of 40: a text 12 wide gives 40, one 35
            // wide gives 55. Both branches meet at 20, so the width does not jump.
            goodsNumImage.Transform.SizeDelta = new System.Numerics.Vector2(width < 20 ? 40 : width + 20, 36);
            CommonVariable.SetItemIconBg(shopFrame, item, true, false, 1f);
            shopNameText.Content = item.Name;
            CommonVariable.SetItemIcon(shopPicture, item, true, 1.8f, nameShown: true);
            // Only a count of exactly 0 marks the goods as sold out. The button is switched on for
            // goods that can be bought, but a sold-out one leaves Interactable as it was.
            bool soldOut = goods.canBuyGoodsCount == 0;
            sellOutImage.GameObject.SetActive(soldOut);
            if (!soldOut) goodsitemBtn.Interactable = true;
        }

        private void ShowGoodsTag(ShopTableData row)
        {
            if (row.Tag == TagType.None)
            {
                tagImage.GameObject.SetActive(false);
                return;
            }
            tagImage.GameObject.SetActive(true);
            var t = LanguageTableManager.Instance;
            // The VIP tag is the one label that depends on the row: its word is followed by
            // BuyVIPLevel, so level 3 puts a 3 at the end.
            var (sprite, text) = row.Tag switch
            {
                TagType.New => ("impression_Red_label", t.GetContent(10461)),
                TagType.Hot => ("impression_Red_label", t.GetContent(10462)),
                TagType.SpecialOffer => ("impression_green_label", t.GetContent(10925)),
                TagType.VIPTag => ("impression_Red_label", t.GetContent(10345) + row.BuyVIPLevel),
                _ => ("", ""),
            };
            ImageExtend.SetRes(tagImage, UtilityConfig.CommonSpritePath, "Common", sprite);
            tagText.Content = text;
        }

        private void ShowDiscountLine(ShopTableData row)
        {
            // A DiscountedPrice of 0 means there is no discount, so a goods cannot be offered at a
            // reduced price of 0 through this field.
            bool discount = row.DiscountedPrice != 0;
            horLineImage.GameObject.SetActive(discount);
            discountRate.SetActive(discount);
            if (discount)
            {
                ShowCurrency(discountGoldImage, row.MoneyType);
                // Holds the reduced price itself, not a percentage, in spite of the control's
                // name. OnThisGoodsClicked parses this text again, so it must stay a plain number.
                discountRateText.Content = row.DiscountedPrice.ToString();
                var size = horLineImage.Transform.SizeDelta;
                horLineImage.Transform.SizeDelta = new System.Numerics.Vector2(goldImage.Transform.SizeDelta.X + priceText.PreferredWidth, size.Y);
            }
            priceText.Content = row.OriginalPrice.ToString();
        }

        private static void ShowCurrency(Image image, CurrencyType type) =>
            CommonVariable.SetCurrencyIcon(image, CurrencySprite(type));

        public void MaskShow(bool show)
        {
            // Lets the dialog loop over its rows without checking each one for destruction first.
            if (IsDestroyed) return;
            maskImage.GameObject.SetActive(show);
            var colour = show ? SelectedColor : NormalColor;
            shopNameText.Color = colour;
            priceText.Color = colour;
        }

        /// <summary>A tap: the row shows as selected and, when its item is known, fills the purchase panel.</summary>
        public void OnThisGoodsClicked()
        {
            if (Mall == null || shoppingGoods == null) return;
            // The marking comes before the item check, so a goods whose item is unknown still
            // looks selected although the panel is not filled for it.
            Mall.ShowMinusMask();
            Mall.ShowSelectedImg(this);
            if (!ItemTableManager.Instance.TryGetValue(goodsItemId, out _) || shoppingTable == null) return;
            // Takes the price back from the text on screen, so the dialog gets the figure the
            // player saw. With OriginalPrice 100 and DiscountedPrice 80 it passes 80; with
            // DiscountedPrice 0 it passes 100.
            uint shown = CommonFunc.ToSafeUint32(shoppingTable.DiscountedPrice != 0 ? discountRateText.Content : priceText.Content);
            Mall.OnGoodsSelected(this, shown);
        }

        /// <summary>
        /// The null check covers a row destroyed before Init fetched its button.
        /// </summary>
        public override void OnDestroy() => goodsitemBtn?.OnClick.RemoveListener(OnClick);
    }

    /// <summary>One sub-tab: its toggle and label; switched on it lists its goods.</summary>
    public sealed class SubTogItem : ZRUIListViewItem
    {
        private Toggle toggle = null!;
        private Text tagText = null!;
        private Action<int>? togClickEvent;

        public string Label => tagText.Content;
        public bool IsOn => toggle.IsOn;

        public override void Init()
        {
            base.Init();
            toggle = Child<Toggle>("Toggle");
            tagText = Child<Text>(toggle, "TagText");
            toggle.OnValueChanged.AddListener(OnToggle);
        }

        public void Setup(string name, int i, Action<int> onClick)
        {
            tagText.Content = name;
            index = i;
            togClickEvent = onClick;
            // Starts the row off without raising the change event, so that a later SetOn(true,
            // true) is a real change and reaches OnToggle.
            toggle.SetIsOnWithoutNotify(false);
        }

        /// <summary>Switches the toggle; with <paramref name="notify"/> a change runs as a tap would.</summary>
        public void SetOn(bool on, bool notify)
        {
            if (IsDestroyed) return;
            if (notify) toggle.IsOn = on;
            else toggle.SetIsOnWithoutNotify(on);
        }

        private void OnToggle(bool on)
        {
            // the tab shown stays on when tapped again
            if (!on)
            {
                // Put back silently: a notifying change would enter OnToggle again and list the
                // same goods once more.
                toggle.SetIsOnWithoutNotify(true);
                return;
            }
            // Reached by taps and by SetOn with notify alike, so a sub-tab switched on from code
            // also gets the one-second shield and the sound.
            ShieldSelectableTools.ShieldSelectable(toggle, SubTogShieldSeconds, ShieldSelectableType.RAYCASTTARGET);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Har_Toggle);
            togClickEvent?.Invoke(index);
        }

        public override void OnDestroy() => toggle?.OnValueChanged.RemoveListener(OnToggle);
    }
}
