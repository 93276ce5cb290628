/*
 * Draws one suit and gathers the totals of its pieces. UpdateInfo follows each piece id to its
 * store row and from there to its first skin row, collecting the bonus, the owned count, the price
 * of missing pieces and the merged attribute lists, and then paints the controls that Init found.
 * The collected SkinTableList and StoreTableData are what the dialog's try-on methods read once
 * the suit has been dropped on the model.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogClothStore
{
    /// <summary>
    /// One suit: icon and name, owned pieces of all ("2/4", red with the not-complete mark until all are
    /// owned), the summed bonus as a power figure, and in the shop the price of the missing pieces or,
    /// for a suit not sold, where it comes from. A tap only sounds: suits are tried on by dragging.
    /// </summary>
    public sealed class Suit : IconDragRow
    {
        public const uint SourceTextId = 11795;
        /// <summary>
        /// Channels are given in the range 0 to 1, so the 0 to 255 values are divided by 255f;
        /// integer division would turn all but 255 into 0.
        /// </summary>
        public static readonly Color CompleteColor = new(128 / 255f, 84 / 255f, 51 / 255f, 1f), IncompleteColor = new(1f, 42 / 255f, 0f, 1f);

        public ClotheStoreTableData? StoreTableData { get; set; }
        public List<ChangeSkinTableData> SkinTableList { get; set; } = new();
        public uint Number { get; set; }
        public AttributeData Attribute { get; set; } = new();
        /// <summary>
        /// Runs in parallel with AttributeNumberList: the number at an index belongs to the id at
        /// the same index, and each id occurs once.
        /// </summary>
        public List<uint> AttributeIdList { get; set; } = new();
        public List<float> AttributeNumberList { get; set; } = new();
        public RectTransform? suitCombatPower;

        private Operation m_OperationGuide = null!;
        private Button suitBtn = null!;
        private Image iconImg = null!, notGather = null!, moneyBg = null!, moneyImg = null!;
        private Text numberTxt = null!, equipTxt = null!, sourceTxt = null!, moneyTxt = null!;
        private RectTransform combatPowerPanel = null!;

        public string ShownName => equipTxt.Content;
        public string ShownCount => numberTxt.Content;
        public Color CountColor => numberTxt.Color;
        public bool NotGatherShown => notGather.GameObject.ActiveSelf;
        public string ShownPrice => moneyBg.GameObject.ActiveSelf ? moneyTxt.Content : "";
        public string ShownSource => sourceTxt.Content;
        public Vector3 MoneyImgPosition => moneyImg.Transform.LocalPosition;
        public uint ShownPower { get; private set; }

        protected override Image DragIcon => iconImg;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            suitBtn = Child<Button>("SuitBtn");
            _ = Child<Image>("SuitBtn/LayerImg");
            iconImg = Child<Image>("SuitBtn/IconImg");
            _ = Child<Image>("SuitBtn/NumberImg");
            numberTxt = Child<Text>("SuitBtn/NumberImg/NumberTxt");
            _ = Child<Image>("SuitBtn/EquipImg");
            equipTxt = Child<Text>("SuitBtn/EquipImg/EquipTxt");
            sourceTxt = Child<Text>("SuitBtn/SourceTxt");
            combatPowerPanel = Child("SuitBtn/SuitCombatPowerPanel");
            notGather = Child<Image>("SuitBtn/NotGather");
            moneyBg = Child<Image>("SuitBtn/MoneyBg");
            moneyImg = Child<Image>("SuitBtn/MoneyBg/MoneyImg");
            moneyTxt = Child<Text>("SuitBtn/MoneyBg/MoneyTxt");
            var guide = Child<Image>("GuideObj/GuideOperation");
            suitBtn.OnClick.AddListener(OnClick);
            SkinTableList = new List<ChangeSkinTableData>();
            m_OperationGuide = guide.GameObject.GetOrAddComponent<Operation>();
            InitDrag();
        }

        public override void OperationEvent()
        {
            base.OperationEvent();
            // The guide handle is assigned near the end of Init, so a call before that binds just
            // what the base class handles.
            if (m_OperationGuide != null) Bind(m_OperationGuide);
        }

        /// <summary>Sums the suit's pieces; a piece without its store row ends the filling there, one without its skin row is passed over.</summary>
        public void UpdateInfo(SkinData skinData, ClotheStoreTableData table, ClothStoreType currentClothStoreType)
        {
            // A row can be filled again, so all totals start over; otherwise the pieces of the
            // former suit would be counted in.
            Number = 0;
            SkinTableList.Clear();
            AttributeIdList = new List<uint>();
            AttributeNumberList = new List<float>();
            // The record's own store row is preferred, with the given row as fallback. It supplies
            // the icon and the try-on pieces, whereas name, quality, count and source come from
            // the given row.
            StoreTableData = ClotheStoreTableManager.Instance.TryGetValue(skinData.Id, out var own) ? own : table;
            Attribute = new AttributeData();
            uint price = 0;
            var skins = ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>();
            foreach (uint pieceId in table.SkinIdList)
            {
                // Leaves before the display part below, so icon, texts and figure keep what they
                // showed, while the totals hold the pieces gathered up to here.
                if (!ClotheStoreTableManager.Instance.TryGetValue(pieceId, out var piece)) return;
                // A skipped piece still counts in the total below, so a suit of four with one such
                // piece reaches at most "3/4" and stays marked as not complete.
                if (piece.SkinIdList.Count == 0 || !ChangeSkinTableManager.Instance.TryGetValue(piece.SkinIdList[0], out var row)) continue;
                Attribute += row.AttributeData;
                SkinTableList.Add(row);
                // Owned pieces raise the count and missing ones the price. With four pieces, two
                // owned and the others costing 30 and 50, the row shows "2/4" and a price of 80.
                // The sum wraps around on overflow instead of throwing.
                if (skins.GetHaveSkin(row.Id)) Number++;
                else price = unchecked(price + piece.NeedForeverGold);
                for (int j = 0; j < row.AttributeIdList.Count; j++)
                {
                    float value = j < row.AttributeNumberList.Count ? row.AttributeNumberList[j] : 0f;
                    // Equal ids are merged: if one piece gives 10 and another 15 for the same id,
                    // the lists hold that id once with 25. New ids are appended, which keeps the
                    // order of first appearance.
                    int at = AttributeIdList.IndexOf(row.AttributeIdList[j]);
                    if (at >= 0) AttributeNumberList[at] += value;
                    else
                    {
                        AttributeIdList.Add(row.AttributeIdList[j]);
                        AttributeNumberList.Add(value);
                    }
                }
            }
            ImageExtend.SetRes(iconImg, SuitIconPath, "Icon_ClothingStore2", StoreTableData.Icon);
            equipTxt.Content = table.Name;
            CommonVariable.SetQualityColor(equipTxt, table.Quality);
            int all = table.SkinIdList.Count;
            numberTxt.Content = Number.ToString(CultureInfo.InvariantCulture) + "/" + all.ToString(CultureInfo.InvariantCulture);
            // A suit with an empty piece list counts as complete, since 0 equals 0.
            bool complete = Number == all;
            numberTxt.Color = complete ? CompleteColor : IncompleteColor;
            notGather.GameObject.SetActive(!complete);
            sourceTxt.Content = table.NotBuy == 1 ? LanguageTableManager.Instance.GetContent(SourceTextId) + table.GetSource : "";
            // The power is calculated from the bonus of all pieces found, owned or not, so it
            // tells what the full suit would give.
            ShownPower = ServantAttributeManager.Instance.GetCombatPower(Attribute);
            suitCombatPower = ShowFigure(ShownPower, combatPowerPanel, FontType.BLOOD, 0.65f, new Vector2(25f, 32.5f), suitCombatPower);
            string text = price.ToString(CultureInfo.InvariantCulture);
            moneyTxt.Content = text;
            var p = moneyImg.Transform.LocalPosition;
            moneyImg.Transform.LocalPosition = new Vector3(p.X - 2 * text.Length, p.Y, 0);
            // The price text is written in any case; this decides whether it can be seen. The
            // wardrobe hides it, and so does a suit that may not be bought.
            moneyBg.GameObject.SetActive(currentClothStoreType != ClothStoreType.MySkin && table.NotBuy != 1);
        }

        public void OnClick() => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Cloth_ShopSkin);

        protected override void Dropped() => Dialog.OnDrop(this);
    }
}
