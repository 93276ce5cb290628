/*
 * Draws one goods row of the faction shop and reports taps on it to the dialog. Init finds the
 * controls and attaches the tap; UpdateFactionItem then ties the row to its dialog and data and
 * must run before the row can be tapped. Price and pack size come from the shop table, name and
 * picture from the item table, and the sold-out mark from the data passed in.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogFactionShop
{
    /// <summary>One goods: quality frame and icon, items per unit, name, unit price, and the sold-out mark.</summary>
    public sealed class ListViewFactionShopPrefab : ZRUIListViewItem
    {
        public FacShopData? facShopData;
        public uint m_FationShowGrade;
        private DialogFactionShop dialogFactionShop = null!;
        private Button m_ShopBtn = null!;
        private Image m_BgFram = null!, m_SellOutImage = null!, m_ShopFrame = null!, m_ShopPicture = null!;
        private Text m_OneBuyText = null!, m_ShopNameText = null!, m_PriceText = null!;

        public string PriceText => m_PriceText.Content;
        public string OneBuyText => m_OneBuyText.Content;
        public string ShownName => m_ShopNameText.Content;
        /// <summary>
        /// Reads the mark on display, so it is false until UpdateFactionItem has found stock of 0.
        /// </summary>
        public bool SoldOut => m_SellOutImage.GameObject.ActiveSelf;
        public Button Button => m_ShopBtn;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            m_ShopBtn = GameObject.GetComponent<Button>()!;
            Child("ItemIcon");
            m_BgFram = Child<Image>("m_BgFram");
            m_SellOutImage = Child<Image>("m_SellOutImage");
            m_ShopNameText = Child<Text>("m_ShopNameText");
            Child<Image>("m_IngotImage");
            m_PriceText = Child<Text>("m_PriceText");
            m_ShopFrame = Child<Image>("ItemIcon/ShopFrame");
            m_ShopPicture = Child<Image>("ItemIcon/ShopFrame/ShopPicture");
            Child<Image>("ItemIcon/m_OneBuyBg");
            m_OneBuyText = Child<Text>("ItemIcon/m_OneBuyBg/m_OneBuyText");
            m_BgFram.GameObject.SetActive(false);
            m_SellOutImage.GameObject.SetActive(false);
            // The dialog field is read at the tap, not here, where it is still unset.
            m_ShopBtn.OnClick.AddListener(() => dialogFactionShop.OnRowChosen(this));
        }

        /// <summary>The quality frame of an item: pieces have their own frames.</summary>
        public static void SetFrame(Image image, ItemTableData item) =>
            ImageExtend.SetRes(image, UtilityConfig.CommonSpritePath, "Common",
                (item.Type == ItemType.PIECE ? "pieceframe_" : "frame_") + item.Quality.ToString(CultureInfo.InvariantCulture), true);

        public void UpdateFactionItem(DialogFactionShop dialog, FacShopData data)
        {
            dialogFactionShop = dialog;
            facShopData = data;
            // Goods missing from either table end the update here: dialog and data are already
            // stored, but the pictures, texts and sold-out mark stay as they were.
            if (!FactionShopTableManager.Instance.GetFacShopDataByGoodId(data.goodsId, out var row) || row == null
                || !ItemTableManager.Instance.TryGetValue(data.goodsId, out var item) || item == null) return;
            SetFrame(m_ShopFrame, item);
            ImageExtend.SetRes(m_ShopPicture, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", item.Icon, false);
            // Has to follow SetRes, since the size is taken from the sprite just set.
            m_ShopPicture.SetNativeSize();
            m_ShopNameText.Content = item.Name;
            m_PriceText.Content = row.m_NeedHelpGong.ToString(CultureInfo.InvariantCulture);
            m_OneBuyText.Content = row.m_GoodsNum.ToString(CultureInfo.InvariantCulture);
            // The stock in data decides this, not m_GoodsNum above, which is the pack size. It is
            // set both ways, so refilling a row with stock removes the mark.
            m_SellOutImage.GameObject.SetActive(data.goodsNum == 0);
        }

        public void Frame(bool on) => m_BgFram.GameObject.SetActive(on);
    }
}
