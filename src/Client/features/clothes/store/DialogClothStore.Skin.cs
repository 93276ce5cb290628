/*
 * Draws one piece for both the wardrobe and the shop and hands clicks and drops to the dialog.
 * Init must run before either UpdateInfo overload, since it finds the controls they write to. The
 * overloads differ in where the store row, name and price come from, then meet in Fill, which
 * keeps the records and repaints the rest. A click opens the information panel, while dropping the
 * dragged icon goes to the dialog's OnDrop, which may try the piece on.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogClothStore
{
    /// <summary>One piece of the wardrobe or the shop: icon, name in its quality colour, new mark, price, selection mark.</summary>
    public sealed class Skin : IconDragRow
    {
        public SkinData? Data { get; set; }
        public ClotheStoreTableData? storeTableData { get; set; }
        public ChangeSkinTableData? skinTableData { get; set; }

        private Button skinBtn = null!;
        private Image selectImg = null!, iconImg = null!, newImg = null!, layerImg = null!, moneyBg = null!;
        private Text equipTxt = null!, moneyTxt = null!;

        public string ShownName => equipTxt.Content;
        /// <summary>
        /// Depends on the price plate being visible, because the text control holds a number even
        /// for pieces that may not be bought.
        /// </summary>
        public string ShownPrice => moneyBg.GameObject.ActiveSelf ? moneyTxt.Content : "";
        public bool Selected => selectImg.GameObject.ActiveSelf;
        public bool NewShown => newImg.GameObject.ActiveSelf;
        public bool LayerShown => layerImg.GameObject.ActiveSelf;
        public Button Button => skinBtn;

        protected override Image DragIcon => iconImg;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            skinBtn = Child<Button>("SkinBtn");
            selectImg = Child<Image>("SkinBtn/SelectImg");
            iconImg = Child<Image>("SkinBtn/IconImg");
            newImg = Child<Image>("SkinBtn/NewImg");
            _ = Child<Image>("SkinBtn/EquipImg");
            equipTxt = Child<Text>("SkinBtn/EquipImg/EquipTxt");
            _ = Child<Image>("SkinBtn/LevelImg");
            _ = Child<Text>("SkinBtn/LevelImg/LevelTxt");
            layerImg = Child<Image>("SkinBtn/LayerImg");
            moneyBg = Child<Image>("SkinBtn/MoneyBg");
            moneyTxt = Child<Text>("SkinBtn/MoneyBg/MoneyTxt");
            skinBtn.OnClick.AddListener(OnClick);
            selectImg.GameObject.SetActive(false);
            // Comes after iconImg has been found, because DragIcon returns that field.
            InitDrag();
        }

        /// <summary>A shop piece: the given store row; its price unless it may not be bought.</summary>
        public void UpdateInfo(SkinData skinData, ClotheStoreTableData storeTable, ChangeSkinTableData skinTable, bool show)
        {
            moneyBg.GameObject.SetActive(storeTable.NotBuy != 1);
            moneyTxt.Content = storeTable.NeedForeverGold.ToString(CultureInfo.InvariantCulture);
            Fill(skinData, storeTable, skinTable, show, skinTable.Name);
        }

        /// <summary>An owned piece: the store row that sells its skin alone; no price.</summary>
        public void UpdateInfo(SkinData skinData, ChangeSkinTableData skinTable, bool show)
        {
            // May be null when no store row sells this skin alone. Fill then uses quality 0 and no
            // selection mark, and the name falls back to the skin row's.
            var storeTable = ClotheStoreTableManager.Instance.GetStoreTable(skinTable.Id);
            moneyBg.GameObject.SetActive(false);
            moneyTxt.Content = "";
            Fill(skinData, storeTable, skinTable, show, storeTable?.Name ?? skinTable.Name);
        }

        private void Fill(SkinData skinData, ClotheStoreTableData? storeTable, ChangeSkinTableData skinTable, bool show, string name)
        {
            layerImg.GameObject.SetActive(show);
            Data = skinData;
            storeTableData = storeTable;
            skinTableData = skinTable;
            // Writes into the skin row object itself, so whoever else holds that object sees this
            // record's OnlyId. The last fill with the same object wins.
            skinTable.OnlyId = skinData.OnlyId;
            equipTxt.Content = name;
            CommonVariable.SetQualityColor(equipTxt, storeTable?.Quality ?? 0);
            newImg.GameObject.SetActive(skinData.New);
            ImageExtend.SetRes(iconImg, PieceIconPath, "Icon_ClothingStore", skinTable.Icon);
            // Derives the mark from the current outfit, so refilling the list brings it back on
            // the piece being worn. Without a store row there is no id to compare and the mark is
            // off.
            SetSelect(storeTable != null && Dialog.CurrentSkin(skinTable.Type, storeTable.Id));
        }

        public void SetSelect(bool select) => selectImg.GameObject.SetActive(select);

        /// <summary>Opens the piece's information; a new piece's mark is cleared on the server and hidden here.</summary>
        public void OnClick()
        {
            Dialog.OnSelectInfo(this);
            // The pattern also covers a row without a record, for which nothing is sent. The
            // message names the record by its OnlyId.
            if (Data is { New: true } data)
            {
                ClientContext.Send(OnClickNewSkinWriter.Instance.Writer(data.OnlyId));
                newImg.GameObject.SetActive(false);
            }
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Cloth_ListView);
        }

        protected override void Dropped() => Dialog.OnDrop(this);
    }
}
