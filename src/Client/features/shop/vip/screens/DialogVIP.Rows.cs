/*
 * Fills the two lists of the privileges tab for one VIP level: its descriptive lines and the items
 * of its gift. They share state on the dialog, so order matters. UpdateVipItem comes first and,
 * through DesItem.Info, stores the level's buyTime. PropList follows and, through
 * PropItem.PropInfo, stores selectId and calls ShowPrices, which reads buyTime to choose between
 * the buy button and the bought mark. GiftItems returns a row's items as plain ids and counts for
 * the reward window.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogVIP
{
    /// <summary>Left padding of the gift rows by their number (1 to 5); other counts keep the padding.</summary>
    public static int? GiftPaddingFor(int rows) => rows switch
    {
        1 => 275,
        2 => 180,
        3 => 110,
        4 or 5 => 30,
        _ => null,
    };

    /// <summary>The privilege lines of the displayed level, one per gift record of that level.</summary>
    public void UpdateVipItem(Dictionary<uint, VIP> records)
    {
        itemList.RemoveAll();
        desItemList.Clear();
        foreach (var record in records.Values)
        {
            // The level comes from the table row, not from the record, and a record without a row
            // is skipped. When nothing matches, the list ends empty and buyTime keeps its value.
            if (!VIPTableManager.Instance.TryGetValue(record.Id, out var row) || row == null || row.VIPLevel != displayedLevel) continue;
            var item = itemList.AddItemForUnReUse<DesItem>(desTemplate);
            // Owner must be set before Info, which without it stores the record and returns.
            item.Owner = this;
            item.Info(record);
            desItemList.Add(item);
        }
        itemList.RePostionForUnReUse();
    }

    /// <summary>The gift of row <paramref name="id"/>: its items (clothes only of the player's gender), the prices and the buy state.</summary>
    public void PropList(uint id)
    {
        propList.RemoveAll();
        propItemList.Clear();
        // An id without a row gives an empty list; selectId and the prices stay as they were.
        if (!VIPTableManager.Instance.TryGetValue(id, out var row) || row == null)
        {
            propList.RePostionForUnReUse();
            return;
        }
        var items = ItemTableManager.Instance;
        foreach (var (position, itemId) in row.PropsList.OrderBy(p => p.Key))
        {
            bool piece;
            if (items.IsClothes(itemId))
            {
                // Skipped before a row is made, so the padding below counts only the items on
                // show.
                if (!ShopClothes.ForPlayersGender(itemId)) continue;
                piece = false;
            }
            else piece = items.IsOutFrameACircle(itemId);
            var item = propList.AddItemForUnReUse<PropItem>(propTemplate);
            item.Owner = this;
            // Passes the position as well, because the item's count is stored under that key. Each
            // call also sets selectId and the prices, with the same values for the whole gift.
            item.PropInfo(id, itemId, position, piece);
            propItemList.Add(item);
        }
        propList.RePostionForUnReUse();
        // Three rows give 110. For 0 or more than 5 rows the result is null, the pattern does not
        // match and the old padding stays.
        if (GiftPaddingFor(propItemList.Count) is { } padding) content.PaddingLeft = padding;
    }

    /// <summary>The gift's items and counts in position order, clothes of the other gender left out; a position without a count gives 0.</summary>
    public static (List<uint> Ids, List<uint> Counts) GiftItems(VIPTableData row)
    {
        var ids = new List<uint>();
        var counts = new List<uint>();
        foreach (var (position, itemId) in row.PropsList.OrderBy(p => p.Key))
        {
            // The check comes before both lists are filled, so an index means the same item in
            // each: leaving out one of three items gives two ids and two counts.
            if (!ShopClothes.Fits(itemId)) continue;
            ids.Add(itemId);
            counts.Add(row.PropsNum.GetValueOrDefault(position));
        }
        return (ids, counts);
    }

    private void ShowPrices(VIPTableData row)
    {
        originalNumText.Content = originalPrice + colon + row.OriginalPrice.ToString(CultureInfo.InvariantCulture);
        currentPriceNumText.Content = currentPrice + colon + row.CurrentPrice.ToString(CultureInfo.InvariantCulture);
        lineImage.Transform.SizeDelta = new Vector2(originalNumText.PreferredWidth + 75, 2);
        // A buyTime of 0 shows the gift as bought.
        ShowBought(buyTime == 0);
    }

    /// <summary>One privilege line.</summary>
    public sealed class DesItem : ZRUIListViewItem
    {
        internal DialogVIP? Owner;
        private Text des = null!;
        public VIP? Desvip;

        public string Text => des.Content;

        public override void Init()
        {
            base.Init();
            des = Child<Text>("DesText");
        }

        /// <summary>
        /// Also hands the record's BuyTime to the dialog; with several records for one level, the
        /// last one handled decides.
        /// </summary>
        public void Info(VIP record)
        {
            Desvip = record;
            if (Owner == null) return;
            Owner.buyTime = record.BuyTime;
            foreach (var row in VIPTableManager.Instance.Select(p => p.Value))
            {
                // The table writes a line break as two characters, a backslash and an n, which
                // become one real line break here.
                if (row.Id == record.Id && row.VIPLevel == Owner.displayedLevel)
                    des.Content = (row.Des ?? "").Replace("\\n", "\n", StringComparison.Ordinal);
            }
        }
    }

    /// <summary>One gift item: its frame, icon, count and piece mark; a tap shows its tip.</summary>
    public sealed class PropItem : ZRUIListViewItem
    {
        public const string RoundCountSprite = "frame_A_generic_avatar_box_5_5", SquareCountSprite = "frame_6";

        internal DialogVIP? Owner;
        private Button itemButton = null!;
        private Image iconEffectImg = null!, itemImage = null!, numImage = null!;
        private Text itemNumText = null!;
        private GameObject pieceGo = null!;
        private uint propItemId;
        private bool isCircle;

        public uint ItemId => propItemId;
        public string CountText => itemNumText.Content;
        public bool PieceShown => pieceGo.ActiveSelf;
        public float CountWidth => numImage.Transform.SizeDelta.X;

        public override void Init()
        {
            base.Init();
            itemButton = Child<Button>("ItemButton");
            iconEffectImg = Child<Image>("ItemButton/EffectImg");
            itemImage = Child<Image>("ItemButton/ItemImage");
            numImage = Child<Image>("ItemButton/NumImage");
            itemNumText = Child<Text>("ItemButton/NumImage/ItemNumText");
            pieceGo = Child("PieceFlag").GameObject;
            itemButton.OnClick.AddListener(OnClickButton);
        }

        /// <summary>
        /// The number argument is the item's position in the gift, not an amount: it is the key
        /// into PropsNum, and a position without a count shows 0.
        /// </summary>
        public void PropInfo(uint id, uint propId, int number, bool piece)
        {
            if (Owner == null) return;
            // Stored before the lookups, so a purchase refers to this row even when the item is
            // unknown.
            Owner.selectId = id;
            propItemId = propId;
            if (VIPTableManager.Instance.TryGetValue(id, out var row) && row != null && ItemTableManager.Instance.TryGetValue(propId, out var item) && item != null)
            {
                CommonVariable.SetItemIconBg(itemButton.GetComponent<Image>(), item, true, false, 1f);
                CommonVariable.SetItemIconBg(iconEffectImg, item, true, true, 1f);
                CommonVariable.SetItemIcon(itemImage, item, true, 1.8f);
                isCircle = ItemTableManager.Instance.IsOutFrameACircle(propId);
                ImageExtend.SetRes(numImage, CommonVariable.BundlePath(UtilityConfig.CommonSpritePath + "Common"), "Common", isCircle ? RoundCountSprite : SquareCountSprite);
                itemNumText.Content = row.PropsNum.GetValueOrDefault(number).ToString(CultureInfo.InvariantCulture);
                float width = itemNumText.PreferredWidth;
                // The badge is at least 40 wide: a text of 15 gives 40, one of 20 also gives 40,
                // and one of 34 gives 54.
                numImage.Transform.SizeDelta = new Vector2(width < 20 ? 40 : width + 20, 36);
                Owner.ShowPrices(row);
            }
            // Outside the lookup, so the mark is set for an unknown item too.
            pieceGo.SetActive(piece);
        }

        public void OnClickButton()
        {
            ItemTips.Show(propItemId, false, null);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Vip_Item);
        }

        public override void OnDestroy() => itemButton?.OnClick.RemoveListener(OnClickButton);
    }
}
