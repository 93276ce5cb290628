/*
 * Defines the two kinds of list item the dialog fills: a tab for an exchange and a row for an
 * offered entry. The dialog creates each from a template, sets its dialogConversion and then calls
 * Info to fill it. Clicks are passed back to the dialog, which keeps the selection and decides
 * which item is highlighted. An item whose dialogConversion is null ignores clicks.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogConversion
{
    /// <summary>One exchange's tab.</summary>
    public sealed class NameItem : ZRUIListViewItem
    {
        /// <summary>
        /// The owner that receives the click; InitTabs sets it after creating the tab.
        /// </summary>
        internal DialogConversion? dialogConversion;
        public ConversionType conversionType;
        private Button typeNameBtn = null!;
        private Image typeNameMaskImage = null!;
        private Text typeNameText = null!;

        public string Label => typeNameText.Content;
        /// <summary>
        /// The mask doubles as the active mark, so its visibility is the tab's state.
        /// </summary>
        public bool Active => typeNameMaskImage.GameObject.ActiveSelf;

        public override void Init()
        {
            base.Init();
            typeNameBtn = Child<Button>("TypeNameBtn");
            typeNameMaskImage = Child<Image>("TypeNameMaskImage");
            typeNameText = Child<Text>("TypeNameText");
            typeNameBtn.OnClick.AddListener(OnClick);
        }

        /// <summary>
        /// Starts the tab unmarked; OnTabActivated marks the chosen one afterwards.
        /// </summary>
        public void Info(ConversionType type, string text)
        {
            conversionType = type;
            typeNameText.Content = text;
            ShowMask(false);
        }

        public void ShowMask(bool show) => typeNameMaskImage.GameObject.SetActive(show);

        private void OnClick() => dialogConversion?.OnTabActivated(this);

        /// <summary>
        /// The null check covers a tab destroyed before Init found its button.
        /// </summary>
        public override void OnDestroy() => typeNameBtn?.OnClick.RemoveListener(OnClick);
    }

    /// <summary>One offered entry: the item it gives, its count, its price and currency.</summary>
    public sealed class ConversionShopItem : ZRUIListViewItem
    {
        /// <summary>
        /// Text colours of a row at rest and of the highlighted row, given as 0 to 255 channels
        /// scaled to 0 to 1.
        /// </summary>
        private static readonly Color s_oriColor = new(143 / 255f, 95 / 255f, 107 / 255f, 1f), s_selectedColor = new(37 / 255f, 135 / 255f, 135 / 255f, 1f);

        /// <summary>
        /// Must be set before Info, which writes the entry's remaining count into the dialog.
        /// </summary>
        internal DialogConversion? dialogConversion;
        /// <summary>
        /// The record shown; the dialog finds the selected row again by its id.
        /// </summary>
        public Conversion? data;
        public uint propId, conversionCurrencyId;
        private Button shopButton = null!;
        private Image maskImage = null!, shopPictureFrame = null!, shopPicture = null!, goldImage = null!, priceImage = null!, priceFlag = null!;
        private Text shopNameText = null!, priceText = null!, goodsNumText = null!;

        public string NameText => shopNameText.Content;
        public string PriceText => priceText.Content;
        public string CountText => goodsNumText.Content;
        public bool Highlighted => maskImage.GameObject.ActiveSelf;
        public Color NameColor => shopNameText.Color;
        /// <summary>
        /// Lets the dialog reuse this row's frame for the detail picture when the row is clicked.
        /// </summary>
        internal Sprite? FrameSprite => shopPictureFrame.Sprite;

        public override void Init()
        {
            base.Init();
            shopButton = Child<Button>("ShopButton");
            maskImage = Child<Image>("MaskImage");
            shopPictureFrame = Child<Image>("ShopFrame");
            shopPicture = Child<Image>("ShopFrame/ShopPicture");
            goldImage = Child<Image>("GoldImage");
            shopNameText = Child<Text>("ShopNameText");
            priceText = Child<Text>("PriceText");
            goodsNumText = Child<Text>("ShopFrame/GoodNumImage/GoodsNumText");
            priceImage = Child<Image>("ShopFrame/GoodNumImage");
            priceFlag = Child<Image>("ShopFrame/PieceFlag");
            shopButton.OnClick.AddListener(OnClick);
        }

        public void Info(Conversion record)
        {
            data = record;
            // A refilled row may still carry the highlight of its former entry, so it is cleared
            // before anything can return early.
            ShowHighlight(false);
            // Without a table row the texts and pictures stay as they were; InitList leaves such
            // records out beforehand.
            if (!ConversionTableManager.Instance.TryGetValue(record.id, out var row) || row == null) return;
            conversionCurrencyId = row.conversionCurrency;
            propId = row.conversionPropId;
            priceText.Content = row.conversionPrice.ToString(CultureInfo.InvariantCulture);
            goodsNumText.Content = row.propNum.ToString(CultureInfo.InvariantCulture);
            // A missing item leaves name and pictures unchanged, while price and quantity are
            // already set from the table row.
            if (ItemTableManager.Instance.TryGetValue(propId, out var item) && item != null)
            {
                shopNameText.Content = item.Name ?? "";
                CommonVariable.SetItemIconBg(shopPictureFrame, item, true, false, 1f);
                CommonVariable.SetItemIcon(shopPicture, item, true, 1.8f, nameShown: true);
                CommonVariable.SetItemPieceFlag(priceFlag, item, true);
                CommonVariable.SetItemNumBg(priceImage, goodsNumText, item, true);
            }
            // Each filled row overwrites the dialog's remaining count, so after a loop it holds
            // the last row's. InitList then restores the selected entry's count when that entry is
            // listed, and ShowFirst sets it for the first entry.
            if (dialogConversion != null) dialogConversion.selectTotleCanBuyNum = record.totleCanBuyNum;
            // Types 1, 2, 3, 5 and 6 get a currency icon; factionsBT (4) and values outside 1 to 6
            // leave the picture as it is.
            if (row.conversionType is not ConversionType.factionsBT && (uint)row.conversionType is >= 1 and <= 6)
                CommonVariable.SetCurrencyIcon(goldImage, row.conversionCurrency.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>
        /// Mask and text colours change together, so Highlighted and NameColor agree once this has
        /// run.
        /// </summary>
        public void ShowHighlight(bool show)
        {
            maskImage.GameObject.SetActive(show);
            shopNameText.Color = show ? s_selectedColor : s_oriColor;
            priceText.Color = show ? s_selectedColor : s_oriColor;
        }

        /// <summary>
        /// The row does not highlight itself: OnRowClicked first clears the old selection, then
        /// marks this one.
        /// </summary>
        private void OnClick() => dialogConversion?.OnRowClicked(this);

        public override void OnDestroy() => shopButton?.OnClick.RemoveListener(OnClick);
    }
}
